/*
 * Checks how UserInfoCommandLine turns arguments into options: lists, store choice and numbers
 * parsed, defaults filled in, and bad input answered with an ArgumentException that carries a
 * message.
 */
using Talvora.UserInfo.Storage;

namespace Talvora.UserInfo.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void OptionsAreReadFromTheCommandLine()
    {
        // Semicolons split the --urls value into two addresses, but the same sign inside the
        // --store value belongs to the connection string, which must arrive whole.
        var options = UserInfoCommandLine.Parse(
            ["--urls", "http://127.0.0.1:6001;http://127.0.0.1:6002", "--store", "postgres:Host=db;Password=hunter2", "--rate-limit", "0"]);

        Assert.Equal(["http://127.0.0.1:6001", "http://127.0.0.1:6002"], options.Urls);
        Assert.Equal(StoreSpec.Postgres("Host=db;Password=hunter2"), options.Store);
        Assert.DoesNotContain("hunter2", options.Store!.ToString());
        Assert.Equal(0, options.RateLimitPerSecond);
    }

    [Fact]
    public void TheDefaultStoreIsASqliteFileInTheDataFolderAndTheDefaultAddressIsLoopback()
    {
        var options = UserInfoCommandLine.Parse(["--data-dir", "/tmp/talvora-data"]);

        Assert.Equal(StoreSpec.Sqlite(Path.Combine("/tmp/talvora-data", "userinfo.db")), options.ResolveStore());
        Assert.StartsWith("http://127.0.0.1:", Assert.Single(options.Urls));
    }

    /// <summary>
    /// The cases are an unknown store kind, an empty SQLite path, a limit that is no number, an
    /// unknown option and an option lacking its value.
    /// </summary>
    [Theory]
    [InlineData("--store", "mysql:x")]
    [InlineData("--store", "sqlite:")]
    [InlineData("--rate-limit", "many")]
    [InlineData("--verbose", "1")]
    [InlineData("--urls")]
    public void BadOptionsAreRefusedWithAMessage(params string[] args) =>
        Assert.NotEmpty(Assert.Throws<ArgumentException>(() => UserInfoCommandLine.Parse(args)).Message);
}
