// The game's managers, practice state, bundle loader and preference store are process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// The fixtures' temporary folders go when the run of the assembly ends.
[assembly: TestFramework(Talvora.TestSupport.CleaningTestFramework.TypeName, Talvora.TestSupport.CleaningTestFramework.AssemblyName)]
