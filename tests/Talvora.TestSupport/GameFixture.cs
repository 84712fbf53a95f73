using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Talvora.Content;
using Talvora.Content.Serving;
using Talvora.Desktop;
using Talvora.Engine.Desktop.Text;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.Texts;

namespace Talvora.TestSupport;

/// <summary>
/// A fresh game for one test: the session reset, its own data folder and preference store, the loader
/// configured against the built courseware on loopback (or a server whose answers the test changes, or no
/// server), a headless host on the test clock, reachability on and the log captured. Screens open from a
/// typed selection through the real dispatcher and loading scene, and measure text with the window's fonts.
/// </summary>
public sealed class GameFixture : IAsyncDisposable
{
    public const string PreloaderScene = Talvora.PreloaderScene.sceneName;
    public const string LoadingScene = "Loading";
    public const string TitleScene = "Title";

    /// <summary>A scene of one empty canvas, for tests of pieces placed by code.</summary>
    public const string BlankScene = "Blank";

    /// <summary>The bundles start-up loads before the title.</summary>
    public static readonly string[] StartupBundles = ["loading", "loading_skin", "basic", "fonts", "commonsound", "music", "audio"];

    private static readonly TimeSpan RealTimeout = TimeSpan.FromSeconds(60);
    private static readonly Lazy<FontTextService> WindowFonts = new(() =>
    {
        var service = new FontTextService();
        var bundle = Engine.Bundles.AssetBundle.LoadFromMemory(Fixture.BundleBytes(Infos.AssetBundlesKey.fonts), "fonts-for-measuring");
        try
        {
            GameFonts.Install(service, bundle);
        }
        finally
        {
            bundle.Unload(true);
        }

        return service;
    });

    private static readonly Lazy<string> Detached = new(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-game-detached-" + Guid.NewGuid().ToString("N"));
        TemporaryFolders.Add(folder);
        return folder;
    });

    private readonly ILoggerFactory _previousLog;

    private GameFixture(BuiltContent content, string folder, bool developmentHost)
    {
        Content = content;
        Folder = folder;
        DevelopmentHost = developmentHost;
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost();
        Host.Loop.MakeCurrent();
        Log = new LogCapture();
        _previousLog = EngineLog.Factory;
        EngineLog.Factory = Log;
        GameSession.Reset();
        Preferences.Store = new PreferenceStore(Path.Combine(DataFolder, "prefs.json"));
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        Talvora.PreloaderScene.Register(Host.Scenes);
        Host.Scenes.AddSource(GameComponents.CreateSceneSource());
        Host.Scenes.RegisterScene(BlankScene, _ => new GameObject("Canvas").AddComponent<Canvas>());
        // Line breaks and link hits in tests are those of the window.
        UseWindowFonts();
    }

    private static BuiltContent Fixture => BuiltContent.Fixture;

    private static string DetachedFolder => Detached.Value;

    public BuiltContent Content { get; }
    public string Folder { get; }
    public string DataFolder => Path.Combine(Folder, "data");
    public bool DevelopmentHost { get; }
    public HeadlessHost Host { get; }
    public LogCapture Log { get; }
    public ContentServer? Server { get; private set; }
    public FaultServer? Faults { get; private set; }

    public string ServerUrl => Server?.Url ?? Faults?.Url ?? "http://127.0.0.1:9";

    public string ActiveScene => Host.Scenes.activeScene?.name ?? "";

    /// <summary>The courseware served by the content server.</summary>
    public static async Task<GameFixture> StartAsync(BuiltContent? content = null, bool developmentHost = false)
    {
        var fixture = Create(content, null, developmentHost);
        fixture.Server = await ContentServer.StartAsync(fixture.Content.Root, "http://127.0.0.1:0");
        fixture.Configure(fixture.Server.Url + "/");
        return fixture;
    }

    /// <summary>The courseware served by a server whose answers the test can change.</summary>
    public static async Task<GameFixture> StartWithFaultsAsync(BuiltContent? content = null)
    {
        var fixture = Create(content, null, false);
        fixture.Faults = await FaultServer.StartAsync(fixture.Content.Root, () => fixture.Host.Clock.RealtimeSinceStart);
        fixture.Configure(fixture.Faults.Url + "/");
        return fixture;
    }

    /// <summary>No server at all; the content root points at a closed port. A given folder keeps an earlier run's data.</summary>
    public static GameFixture StartOffline(BuiltContent? content = null, string? folder = null)
    {
        var fixture = Create(content, folder, false);
        fixture.Configure("http://127.0.0.1:9/");
        return fixture;
    }

    public void Configure(string contentRoot) => Infos.Configure(new AppSettings
    {
        ContentRoot = contentRoot,
        DataFolder = DataFolder,
        PackagedFolder = Content.Packaged,
        Edition = "T",
        DevelopmentHost = DevelopmentHost,
    });

    public string CopyPath(string copyFile) => DataFolder + copyFile;

    /// <summary>Starts a routine on an element of its own, as a screen would.</summary>
    public Routine Start(IEnumerator routine)
    {
        Host.Loop.MakeCurrent();
        var runner = new GameObject("TestRunner").AddComponent<RoutineHolder>();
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
                throw new TimeoutException($"Not done after {RealTimeout.TotalSeconds} s of real time ({Host.Loop.Timing.FrameCount} frames; open: {ActiveScene}).");
            }

            Host.RunFrame();
            eachFrame?.Invoke();
            if (!condition())
            {
                Thread.Sleep(1);
            }
        }
    }

    public Routine Run(IEnumerator routine)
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

    /// <summary>Catalogues and the bundles that start-up loads, without the preloader scene.</summary>
    public void LoadStartupBundles()
    {
        Init();
        var load = Load(StartupBundles);
        if (!load.succeeded)
        {
            throw new InvalidOperationException("Start-up bundles did not load: " + string.Join("; ", load.failures));
        }
    }

    /// <summary>Starts the packaged preloader and runs until the title is open.</summary>
    public void StartToTitle()
    {
        UseWindowFonts();
        Host.Loop.MakeCurrent();
        Host.Scenes.LoadScene(PreloaderScene);
        RunUntil(() => ActiveScene == TitleScene);
    }

    /// <summary>
    /// Opens a screen as a move from another would: <paramref name="selection"/> written, then the dispatcher
    /// and the loading scene; returns once the screen's scene is open and has run its first frames.
    /// </summary>
    public void OpenScreen(SceneInfo screen, Selection? selection = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        UseWindowFonts();
        if (!AssetBundleLoader.CheckSceneIsLoaded("loading"))
        {
            LoadStartupBundles();
        }

        selection?.Write();
        SceneDispatcher.GoTo(screen);
        RunUntil(() => AssetBundleLoader.CheckSceneIsLoaded(screen.sceneKey) && ActiveScene == AssetBundleLoader.FindSceneName(screen.sceneKey));
        Host.RunFrames(2);
    }

    /// <summary>Measures and breaks text with the window's font families instead of the fixed-advance stand-in.</summary>
    public void UseWindowFonts() => TextServices.Set(Host.Loop, WindowFonts.Value);

    public static Vector2 Center(GameObject element) => element.transform.GetCanvasRect().center;

    /// <summary>Paths of the catalogues on the server.</summary>
    public static string CataloguePath(string file) => "/" + ContentBuilder.PlatformFolder + "/" + file;

    public async ValueTask DisposeAsync()
    {
        GameSession.Reset();
        Reachability.Override = null;
        EngineLog.Factory = _previousLog;
        // A test after this one that saves preferences without a store of its own would otherwise make this
        // folder again once it is gone; it gets an empty store in a folder removed at the end of the run.
        Preferences.Store = new PreferenceStore(Path.Combine(DetachedFolder, Guid.NewGuid().ToString("N"), "prefs.json"));
        if (Server is not null)
        {
            await Server.DisposeAsync();
        }

        if (Faults is not null)
        {
            await Faults.DisposeAsync();
        }

        // What cannot go now (a file still being written) goes when the assembly's run ends.
        TemporaryFolders.Remove(Folder);
    }

    private static GameFixture Create(BuiltContent? content, string? folder, bool developmentHost)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "talvora-game-" + Guid.NewGuid().ToString("N"));
        TemporaryFolders.Add(folder);
        Directory.CreateDirectory(folder);
        return new GameFixture(content ?? BuiltContent.Fixture, folder, developmentHost);
    }

    private sealed class RoutineHolder : Component
    {
    }
}
