namespace Talvora.EndToEnd.Tests;

/// <summary>A server of ours or a peer, reachable at <see cref="Url"/>.</summary>
public interface IServer : IDisposable
{
    /// <summary>The address the game is pointed at, ending in "/".</summary>
    string Url { get; }
}

/// <summary><c>talvora-content serve</c> as its own process.</summary>
public sealed class ContentServer : IServer
{
    private readonly ChildProcess _process;

    private ContentServer(ChildProcess process, string url)
    {
        _process = process;
        Url = url;
    }

    public string Url { get; }

    public ChildProcess Process => _process;

    public static async Task<ContentServer> StartAsync(string root, int? port = null)
    {
        var address = $"http://127.0.0.1:{port ?? Loopback.FreePort()}";
        var process = new ChildProcess(Programs.Content, ["serve", "--root", root, "--urls", address]);
        await Loopback.WaitUntilServingAsync(address + "/", process, TimeSpan.FromSeconds(30));
        return new ContentServer(process, address + "/");
    }

    public void Dispose() => _process.Dispose();
}

/// <summary><c>talvora-userinfo</c> as its own process, on SQLite in a folder or on a PostgreSQL database.</summary>
public sealed class UserInfoService : IServer
{
    private readonly string? _folder;
    private readonly string _store;
    private readonly string _address;
    private ChildProcess _process;

    private UserInfoService(ChildProcess process, string address, string store, string? folder)
    {
        _process = process;
        _address = address;
        _store = store;
        Url = address + "/";
        _folder = folder;
    }

    /// <summary>The service root; the game adds the service path itself.</summary>
    public string Url { get; }

    public string ServiceUrl => Url + "tarnwick-bg/user-info/";

    public static Task<UserInfoService> StartSqliteAsync()
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-e2e-userinfo-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        return StartAsync("sqlite:" + Path.Combine(folder, "userinfo.db"), folder);
    }

    public static Task<UserInfoService> StartPostgresAsync(string connectionString) => StartAsync("postgres:" + connectionString, null);

    private static async Task<UserInfoService> StartAsync(string store, string? folder)
    {
        var address = $"http://127.0.0.1:{Loopback.FreePort()}";
        var process = await LaunchAsync(address, store);
        return new UserInfoService(process, address, store, folder);
    }

    private static async Task<ChildProcess> LaunchAsync(string address, string store)
    {
        var process = new ChildProcess(Programs.UserInfo, ["--urls", address, "--store", store]);
        await Loopback.WaitUntilServingAsync(address + "/", process, TimeSpan.FromSeconds(30));
        return process;
    }

    /// <summary>The service goes away, as a crashed or stopped server does; its store stays.</summary>
    public void Stop() => _process.Kill();

    /// <summary>The service back on the same address and store.</summary>
    public async Task RestartAsync()
    {
        _process.Dispose();
        _process = await LaunchAsync(_address, _store);
    }

    /// <summary>The ranking's first page as the service answers it, as text.</summary>
    public async Task<string> TopAsync()
    {
        using var client = new HttpClient();
        return await client.GetStringAsync(ServiceUrl + "rank-top-200");
    }

    public void Dispose()
    {
        _process.Dispose();
        if (_folder is not null)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
