/*
 * Hooks folder clean-up into an xUnit run through a chain of overrides: the framework creates the
 * executor, the executor creates the runner, and the runner calls TemporaryFolders.RemoveAll. The
 * first two levels exist only to put the next one in place; running the tests stays with the xUnit
 * base classes.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Talvora.TestSupport;

/// <summary>
/// The standard test framework, which also removes the fixtures' temporary folders once the assembly's last
/// test has run and before the run is reported finished. A test assembly takes it with
/// <c>[assembly: TestFramework(CleaningTestFramework.TypeName, CleaningTestFramework.AssemblyName)]</c>.
/// </summary>
public sealed class CleaningTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    /// <summary>
    /// xUnit looks the framework up by these strings, so they must follow a rename of the class,
    /// its namespace or the assembly.
    /// </summary>
    public const string TypeName = "Talvora.TestSupport.CleaningTestFramework";
    public const string AssemblyName = "Talvora.TestSupport";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        /// <summary>
        /// The base signature returns void, so the caller cannot await this; the end of the run is
        /// told through executionMessageSink.
        /// </summary>
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
        IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        protected override Task BeforeTestAssemblyFinishedAsync()
        {
            // Runs synchronously, so the deletions are over before the base method is called.
            TemporaryFolders.RemoveAll();
            return base.BeforeTestAssemblyFinishedAsync();
        }
    }
}
