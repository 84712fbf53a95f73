using System.Collections;
using System.Diagnostics;
using Talvora.Content;
using Talvora.Content.Serving;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;

namespace Talvora.Tests.Support;

/// <summary>
/// A fresh app for one test: its own data and packaged folders, the loader configured against a server on
/// loopback, a headless host on the test clock, reachability switched on and the log captured.
/// </summary>
public sealed class GameFixture : IAsyncDisposable
{
    private static readonly TimeSpan RealTimeout = TimeSpan.FromSeconds(60);

    private GameFixture(BuiltContent content, string folder)
    {
        Content = content;
        Folder = folder;
        Host = new HeadlessHost();
        Log = new LogCapture();
        EngineLog.Factory = Log;
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    public BuiltContent Content { get; }
    public string Folder { get; }
    public string DataFolder => Path.Combine(Folder, "data");
    public HeadlessHost Host { get; }
    public LogCapture Log { get; }
    public ContentServer? Server { get; private set; }
    public FaultServer? Faults { get; private set; }

    public string ServerUrl => Server?.Url ?? Faults?.Url ?? "http://127.0.0.1:9";

    /// <summary>The fixture served by the content server.</summary>
    public static async Task<GameFixture> StartAsync(BuiltContent? content = null)
    {
        var fixture = Create(content);
        fixture.Server = await ContentServer.StartAsync(fixture.Content.Root, "http://127.0.0.1:0");
        fixture.Configure(fixture.Server.Url + "/");
        return fixture;
    }

    /// <summary>The fixture served by a server whose answers the test can change.</summary>
    public static async Task<GameFixture> StartWithFaultsAsync(BuiltContent? content = null)
    {
        var fixture = Create(content);
        fixture.Faults = await FaultServer.StartAsync(fixture.Content.Root, () => fixture.Host.Clock.RealtimeSinceStart);
        fixture.Configure(fixture.Faults.Url + "/");
        return fixture;
    }

    /// <summary>No server at all (offline tests); the content root points at a closed port.</summary>
    public static GameFixture StartOffline(BuiltContent? content = null)
    {
        var fixture = Create(content);
        fixture.Configure("http://127.0.0.1:9/");
        return fixture;
    }

    public void Configure(string contentRoot)
    {
        Infos.Configure(new AppSettings
        {
            ContentRoot = contentRoot,
            DataFolder = DataFolder,
            PackagedFolder = Content.Packaged,
            Edition = "T",
        });
    }

    public string CopyPath(string copyFile) => DataFolder + copyFile;

    /// <summary>Starts a routine on an element of its own, as a screen would.</summary>
    public Engine.Routines.Routine Start(IEnumerator routine)
    {
        Host.Loop.MakeCurrent();
        var runner = new GameObject("TestRunner").AddComponent<TestRunner>();
        return runner.StartCoroutine(routine);
    }

    /// <summary>Runs frames (letting real time pass for the transfers) until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, Action? eachFrame = null)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > RealTimeout)
            {
                throw new TimeoutException($"Not done after {RealTimeout.TotalSeconds} s of real time ({Host.Loop.Timing.FrameCount} frames).");
            }

            Host.RunFrame();
            eachFrame?.Invoke();
            if (!condition())
            {
                Thread.Sleep(1);
            }
        }
    }

    public Engine.Routines.Routine Run(IEnumerator routine)
    {
        var running = Start(routine);
        RunUntil(() => running.isDone);
        return running;
    }

    /// <summary>Catalogue initialisation to the end.</summary>
    public void Init() => Run(AssetBundleLoader.Init());

    /// <summary>Loads and waits; answers the finished load.</summary>
    public AssetBundleLoad Load(params string[] keys) => Load(keys, null, null);

    public AssetBundleLoad Load(string[] keys, Action<float>? progress, Action<bool>? alert)
    {
        var load = AssetBundleLoader.Load(keys, progress, alert);
        Run(load);
        return load;
    }

    public async ValueTask DisposeAsync()
    {
        Infos.Configure(new AppSettings { DataFolder = DataFolder, PackagedFolder = Content.Packaged });
        Reachability.Override = null;
        if (Server is not null)
        {
            await Server.DisposeAsync();
        }

        if (Faults is not null)
        {
            await Faults.DisposeAsync();
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static GameFixture Create(BuiltContent? content)
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new GameFixture(content ?? BuiltContent.Fixture, folder);
    }

    /// <summary>Paths of the catalogues on the server.</summary>
    public static string CataloguePath(string file) => "/" + ContentBuilder.PlatformFolder + "/" + file;

    private sealed class TestRunner : Component
    {
    }
}
