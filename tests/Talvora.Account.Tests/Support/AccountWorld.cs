using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Randomness;
using Talvora.Engine.Storage;
using Talvora.UserInfo;
using Talvora.UserInfo.Storage;

namespace Talvora.Account.Tests.Support;

/// <summary>
/// What one test runs in: a fresh preference store in a temp folder, a headless host, the loaded courseware,
/// a real user-info service on a SQLite file with a recording server in front of it (the base URL the account
/// layer uses), and a log capture. The account layer itself is made by the test, through UserManager.Singleton.
/// </summary>
public sealed class AccountWorld : IAsyncDisposable
{
    private readonly RandomSource _random = RandomSource.Shared;

    private AccountWorld(string folder, UserInfoHost service, LoopbackServer recorder)
    {
        Folder = folder;
        Service = service;
        Recorder = recorder;
        Host = new HeadlessHost();
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public LogCapture Log { get; } = new();
    public UserInfoHost Service { get; }

    /// <summary>Every request the account layer sent, in order of arrival.</summary>
    public LoopbackServer Recorder { get; }

    public string PreferencesFile => Path.Combine(Folder, "preferences.dat");
    public string DatabaseFile => Path.Combine(Folder, "userinfo.db");

    public static async Task<AccountWorld> StartAsync()
    {
        LoadedContent.EnsureLoaded();
        var folder = Path.Combine(Path.GetTempPath(), $"talvora-account-{Guid.NewGuid():N}");
        TemporaryFolders.Add(folder);
        Directory.CreateDirectory(folder);
        var service = await UserInfoServer.StartAsync(new UserInfoOptions
        {
            Urls = ["http://127.0.0.1:0"],
            Store = StoreSpec.Sqlite(Path.Combine(folder, "userinfo.db")),
            RateLimitPerSecond = 0,
            ConfigureLogging = _ => { },
        });
        var recorder = await LoopbackServer.StartForwardingAsync(service.Address);
        var world = new AccountWorld(folder, service, recorder);
        world.Reset(recorder.Url + UserInfoSettings.servicePath);
        return world;
    }

    /// <summary>Points a fresh account layer at <paramref name="baseUrl"/> with an empty store and log.</summary>
    public void Reset(string baseUrl)
    {
        UserManager.ResetForTests();
        DeviceClock.Reset();
        Preferences.Store = new PreferenceStore(PreferencesFile);
        EngineLog.Factory = Log;
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        UserInfoSettings.baseUrlOverride = baseUrl;
        Host.Loop.MakeCurrent();
    }

    /// <summary>The account layer on this world's loop, made on first use as the app makes it.</summary>
    public UserManager Manager
    {
        get
        {
            // The current loop flows with the async context, which the test method does not share with set-up.
            Host.Loop.MakeCurrent();
            return UserManager.Singleton;
        }
    }

    /// <summary>The service's requests to one endpoint, such as "check" or "update-game-volume".</summary>
    public IReadOnlyList<SeenRequest> RequestsTo(string endpoint) =>
        [.. Recorder.Requests.Where(request => request.Path.EndsWith("/" + endpoint, StringComparison.Ordinal))];

    /// <summary>Runs frames until <paramref name="count"/> account-layer uploads have ended (logged "done" or an error).</summary>
    public void PumpUntilUploadsEnded(int count)
    {
        try
        {
            LoadedContent.Pump(Host, () => Log.Messages(nameof(UserManager)).Count(IsUploadEnd) >= count, seconds: 30);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"Fewer than {count} uploads ended; log:\n{Log.AllText}");
        }
    }

    public void Pump(Func<bool> condition) => LoadedContent.Pump(Host, condition, seconds: 30);

    /// <summary>The service's own store, opened beside the running service to read what it kept.</summary>
    public async Task<T> ReadStoreAsync<T>(Func<IUserInfoStore, Task<T>> read)
    {
        await using var store = StoreSpec.Sqlite(DatabaseFile).Open();
        return await read(store);
    }

    public async ValueTask DisposeAsync()
    {
        UserManager.ResetForTests();
        UserInfoSettings.baseUrlOverride = null;
        Reachability.Override = null;
        RandomSource.Shared = _random;
        DeviceClock.Reset();
        await Recorder.DisposeAsync();
        await Service.DisposeAsync();
        TemporaryFolders.Remove(Folder);
    }

    private static bool IsUploadEnd(string message) => message == "done" || message.Contains(" Error ", StringComparison.Ordinal);
}
