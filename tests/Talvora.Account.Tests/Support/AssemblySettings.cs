// The preference store, the bundle loader, the account layer and the log are process-wide, as in the app: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// The fixtures' temporary folders go when the run of the assembly ends.
[assembly: TestFramework(Talvora.TestSupport.CleaningTestFramework.TypeName, Talvora.TestSupport.CleaningTestFramework.AssemblyName)]
