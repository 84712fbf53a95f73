// The game's managers, history, bundle loader and preference store are process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
