using Xunit.Abstractions;
using Xunit.Sdk;

namespace Talvora.UserInfo.Tests;

/// <summary>Discovers store tests, skipping those of PostgreSQL classes when the server is missing.</summary>
public static class StoreTestDiscoverers
{
    private static string? SkipReason(ITestMethod method) =>
        method.TestClass.Class.GetCustomAttributes(typeof(RequiresPostgresAttribute).AssemblyQualifiedName).Any()
            ? PostgresTestServer.SkipReason
            : null;

    private static IXunitTestCase Skipped(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod method, string reason) =>
        new XunitSkippedDataRowTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method, reason);

    public sealed class Fact(IMessageSink sink) : FactDiscoverer(sink)
    {
        public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
            SkipReason(method) is { } reason ? [Skipped(DiagnosticMessageSink, options, method, reason)] : base.Discover(options, method, attribute);
    }

    public sealed class Theory(IMessageSink sink) : TheoryDiscoverer(sink)
    {
        public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
            SkipReason(method) is { } reason ? [Skipped(DiagnosticMessageSink, options, method, reason)] : base.Discover(options, method, attribute);
    }
}
