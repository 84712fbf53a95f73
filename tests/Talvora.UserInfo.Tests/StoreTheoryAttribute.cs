using Xunit.Sdk;

namespace Talvora.UserInfo.Tests;

/// <summary>The theory form of <see cref="StoreFactAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
[XunitTestCaseDiscoverer("Talvora.UserInfo.Tests.StoreTestDiscoverers+Theory", "Talvora.UserInfo.Tests")]
public sealed class StoreTheoryAttribute : TheoryAttribute;
