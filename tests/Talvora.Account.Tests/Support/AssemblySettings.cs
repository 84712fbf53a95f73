// The preference store, the bundle loader, the account layer and the log are process-wide, as in the app: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
