using Xunit.Sdk;

namespace Talvora.UserInfo.Tests;

/// <summary>A fact that is skipped, with the reason, in a <see cref="RequiresPostgresAttribute"/> class when no server can be reached.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("Talvora.UserInfo.Tests.StoreTestDiscoverers+Fact", "Talvora.UserInfo.Tests")]
public sealed class StoreFactAttribute : FactAttribute;
