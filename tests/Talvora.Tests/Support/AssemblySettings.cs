// The bundle loader, the preference store and reachability are process-wide, as in the app: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
