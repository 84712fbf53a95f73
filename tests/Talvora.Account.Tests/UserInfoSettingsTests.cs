/*
 * Checks which base address UserInfoSettings gives for a build status and how it treats an address
 * set by the host. The override is static, so Dispose clears it after each case; otherwise it
 * would leak into later tests.
 */
namespace Talvora.Account.Tests;

public sealed class UserInfoSettingsTests : IDisposable
{
    public void Dispose() => UserInfoSettings.baseUrlOverride = null;

    /// <summary>
    /// Of these statuses only "test" gets the test address; "demo" shares the production one.
    /// </summary>
    [Theory]
    [InlineData("test", UserInfoSettings.testBaseUrl)]
    [InlineData("production", UserInfoSettings.productionBaseUrl)]
    [InlineData("demo", UserInfoSettings.productionBaseUrl)]
    public void BuildStatusPicksTheAddress(string status, string expected)
    {
        Assert.Equal(expected, UserInfoSettings.BaseUrlFor(status));
        Assert.EndsWith("/tarnwick-bg/user-info/", expected, StringComparison.Ordinal);
    }

    /// <summary>
    /// An address with no path, with or without "/", gets the service path added. One with a path
    /// keeps it and gains only a missing final slash.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5081", "http://127.0.0.1:5081/tarnwick-bg/user-info/")]
    [InlineData("http://127.0.0.1:5081/", "http://127.0.0.1:5081/tarnwick-bg/user-info/")]
    [InlineData("https://accounts.school.example/tarnwick-bg/user-info", "https://accounts.school.example/tarnwick-bg/user-info/")]
    [InlineData("https://accounts.school.example/other/base/", "https://accounts.school.example/other/base/")]
    public void HostAddressWinsAndEndsInASlash(string given, string expected)
    {
        UserInfoSettings.baseUrlOverride = given;

        Assert.Equal(expected, UserInfoSettings.baseUrl);
    }

    /// <summary>
    /// The cases lack a scheme, use one other than HTTP, carry a query or are relative. The setter
    /// throws before storing anything, so the production address still applies.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:5081")]
    [InlineData("ftp://files.example/")]
    [InlineData("http://127.0.0.1:5081/?x=1")]
    [InlineData("relative/path")]
    public void AddressThatIsNotAPlainHttpBaseIsRefused(string given)
    {
        Assert.Throws<ArgumentException>(() => UserInfoSettings.baseUrlOverride = given);
        Assert.Equal(UserInfoSettings.productionBaseUrl, UserInfoSettings.baseUrl);
    }
}
