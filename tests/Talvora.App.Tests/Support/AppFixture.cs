using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Talvora.Content.Serving;
using Talvora.Engine.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora.App.Tests.Support;

/// <summary>
/// A fresh game for one test: its own data folder and preference store, the loader configured against the
/// fixture content served on loopback, a headless host, and every process-wide manager forgotten.
/// </summary>
public sealed class AppFixture : IAsyncDisposable
{
    private static readonly TimeSpan RealTimeout = TimeSpan.FromSeconds(60);

    private AppFixture(string folder, bool developmentHost)
    {
        Folder = folder;
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost();
        Host.Loop.MakeCurrent();
        Preferences.Store = new PreferenceStore(Path.Combine(DataFolder, "prefs.json"));
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        SceneHistory.Clear();
        SceneTable.Reset();
        EventManager.Reset();
        AppExit.Reset();
        ConnectionAlertPopupBox.isShown = false;
        ExitGamePopupBox.isShown = false;
        DevelopmentHost = developmentHost;
        TestScenes.Register(Host.Scenes);
    }

    public string Folder { get; }
    public string DataFolder => Path.Combine(Folder, "data");
    public HeadlessHost Host { get; }
    public ContentServer? Server { get; private set; }
    public bool DevelopmentHost { get; }

    public static async Task<AppFixture> StartAsync(bool developmentHost = false)
    {
        var fixture = new AppFixture(NewFolder(), developmentHost);
        fixture.Server = await ContentServer.StartAsync(BuiltContent.Fixture.Root, "http://127.0.0.1:0");
        fixture.Configure(fixture.Server.Url + "/");
        return fixture;
    }

    /// <summary>No server: the content root points at a closed port.</summary>
    public static AppFixture StartOffline(string? folder = null)
    {
        var fixture = new AppFixture(folder ?? NewFolder(), false);
        fixture.Configure("http://127.0.0.1:9/");
        return fixture;
    }

    public void Configure(string contentRoot)
    {
        Infos.Configure(new AppSettings
        {
            ContentRoot = contentRoot,
            DataFolder = DataFolder,
            PackagedFolder = BuiltContent.Fixture.Packaged,
            Edition = "T",
            DevelopmentHost = DevelopmentHost,
        });
    }

    /// <summary>Starts a routine on an element of its own, as a screen would.</summary>
    public Routine Start(IEnumerator routine)
    {
        Host.Loop.MakeCurrent();
        var runner = new GameObject("TestRunner").AddComponent<TestRunner>();
        return runner.StartCoroutine(routine);
    }

    /// <summary>Runs frames, letting real time pass for the transfers, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > RealTimeout)
            {
                throw new TimeoutException($"Not done after {RealTimeout.TotalSeconds} s of real time ({Host.Loop.Timing.FrameCount} frames).");
            }

            Host.RunFrame();
            if (!condition())
            {
                Thread.Sleep(1);
            }
        }
    }

    public void Run(IEnumerator routine)
    {
        var running = Start(routine);
        RunUntil(() => running.isDone);
    }

    /// <summary>Catalogues and the bundles that start-up loads, without the preloader scene.</summary>
    public void LoadStartupBundles()
    {
        Run(AssetBundleLoader.Init());
        var load = AssetBundleLoader.Load(["loading", "loading_skin", "basic", "fonts", "commonsound", "music", "audio"]);
        Run(load);
        Assert.True(load.succeeded, string.Join("; ", load.failures));
    }

    /// <summary>Starts the packaged preloader and runs until the title is open.</summary>
    public void StartToTitle()
    {
        Host.Loop.MakeCurrent();
        Host.Scenes.LoadScene(PreloaderScene.sceneName);
        RunUntil(() => Host.Scenes.activeScene?.name == TestScenes.TitleScene);
    }

    public string ActiveScene => Host.Scenes.activeScene?.name ?? "";

    public static Vector2 Center(GameObject element) => element.transform.GetCanvasRect().center;

    public async ValueTask DisposeAsync()
    {
        Reachability.Override = null;
        if (Server is not null)
        {
            await Server.DisposeAsync();
        }

        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "talvora-apptests-" + Guid.NewGuid().ToString("N"));
}
