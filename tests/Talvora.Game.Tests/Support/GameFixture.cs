/*
 * Runs the game headless against courseware served over loopback HTTP. StartAsync resets the
 * process-wide state, starts the content and user-info servers, points the settings at them and
 * then runs the bundle loader; Open writes a selection and enters a level's scene. Frames are
 * driven by the fixture's own calls, so a routine started through Run moves on while that call
 * steps the loop. Since preferences, managers and settings are shared by the process, one fixture
 * must be disposed before the next is started.
 */
using System.Diagnostics;
using Talvora.Content;
using Talvora.Content.Serving;
using Talvora.Engine.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Randomness;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.Time;
using Talvora.UI;

namespace Talvora.Game.Tests.Support;

/// <summary>
/// One game scene in a headless host: the courseware built once per run and served on loopback, a data
/// folder of its own, the start-up bundles, a lesson chosen and the game opened as the loading scene would.
/// </summary>
public sealed class GameFixture : IAsyncDisposable
{
    public const string Volume = "108_J_1_T";
    public const string Lesson = "108_J_1_T_U1";
    public const string BossLesson = "108_J_1_T_B1";

    /// <summary>
    /// Lazy builds on the first access and gives later fixtures the same folder. A failed build is
    /// remembered too: its exception is thrown again for each fixture that follows, without a
    /// second attempt.
    /// </summary>
    private static readonly Lazy<string> Built = new(BuildCourseware);

    private GameFixture(string folder)
    {
        Folder = folder;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        Host = new HeadlessHost();
        Host.Loop.MakeCurrent();
        // The store is a file in this fixture's own folder, so keys written by one test aren't
        // read by the next.
        Preferences.Store = new PreferenceStore(Path.Combine(folder, "data", "prefs.json"));
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        // A fixed seed restarts the random sequence for each fixture, so draws don't depend on
        // which tests ran before.
        RandomSource.Shared = new RandomSource(42);
        SceneHistory.Clear();
        SceneTable.Reset();
        EventManager.Reset();
        UserManager.ResetForTests();
        Host.Scenes.AddSource(GameComponents.CreateSceneSource());
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public ContentServer? Server { get; private set; }
    public UploadRecorder? UserInfo { get; private set; }

    public static async Task<GameFixture> StartAsync()
    {
        var fixture = new GameFixture(Path.Combine(Path.GetTempPath(), "talvora-gametests-" + Guid.NewGuid().ToString("N")));
        // Port 0 lets the system pick a free port. The server has to be up before the settings are
        // built, because ContentRoot takes the real address from it.
        fixture.Server = await ContentServer.StartAsync(Path.Combine(Built.Value, "root"), "http://127.0.0.1:0");
        fixture.UserInfo = await UploadRecorder.StartAsync();
        UserInfoSettings.baseUrlOverride = fixture.UserInfo.Url;
        Infos.Configure(new AppSettings
        {
            ContentRoot = fixture.Server.Url + "/",
            DataFolder = Path.Combine(fixture.Folder, "data"),
            PackagedFolder = Path.Combine(Built.Value, "packaged"),
            Edition = "T",
        });
        // Run returns when the loader's start-up routine has finished, so Load starts from an
        // initialised loader.
        fixture.Run(AssetBundleLoader.Init());
        fixture.Load(["basic", "fonts", "commonsound", "music", "audio", DataProvider.GetMenuKey()]);
        return fixture;
    }

    /// <summary>Writes the choice the chart would write and opens the game scene with its bundles.</summary>
    public void Open(string level, string lessonCode = Lesson, string bossNo = "1", Selection? extra = null)
    {
        (extra ?? new Selection()).Write();
        // Written second, so where both selections set a key, the value here replaces the one from
        // extra.
        new Selection
        {
            EduSystemCode = "J",
            EduSystemName = "國中",
            VolumeName = "第一冊",
            VolumeCode = Volume,
            VersionCode = "T",
            LessonCode = lessonCode,
            Game = level,
            Island = level == "boss" ? "boss_1" : "island_1",
            BossNo = bossNo,
        }.Write();
        SceneTable.Reset();
        // A boss battle has no recordings of its own: only the bundles the catalogues hold are loaded.
        Load(GameManager.GetSceneInfo().BuildAssetBundleDependencies(null).SelectMany(key => key.Split(',')).Select(key => key.Trim())
            .Where(key => AssetBundleLoader.GetAssetBundleListItem(key) is not null || AssetBundleLoader.GetAssetBundleVolumeListItem(key) is not null));
        // The scene is opened after its bundles are in; the frames that follow let it start up
        // before the test looks at it.
        Host.LoadScene(AssetBundleLoader.FindSceneName(level));
        Host.RunFrames(3);
    }

    public GameManager Game => GameManager.Singleton ?? throw new InvalidOperationException("No game open.");

    public UIScreen Screen(UIScreenInfo kind) => UIManager.Singleton!.GetUIScreen(kind)!;

    public string Text(string path) => Host.Get(path).GetComponent<Engine.UI.Text>()!.text;

    /// <summary>Runs frames, letting the loopback transfers finish, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition)
    {
        // Real time is measured because the transfers use real sockets. A condition that already
        // holds runs no frame. The limit is checked between frames, so it can't cut short a single
        // frame that hangs.
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new TimeoutException("Condition not met after 30 s.");
            }

            Host.RunFrame();
            Thread.Sleep(1);
        }
    }

    public void Click(string path)
    {
        // A null result fails the test at the click itself, not later at an assertion about its
        // effect.
        Assert.NotNull(Host.Click(path));
        Host.RunFrame();
    }

    public void Load(IEnumerable<string> keys)
    {
        // Run waits for the end but doesn't judge the outcome; the load object holds that, so a
        // failed bundle is reported here with its reasons.
        var load = AssetBundleLoader.Load(keys);
        Run(load);
        Assert.True(load.succeeded, string.Join("; ", load.failures));
    }

    public void Run(System.Collections.IEnumerator routine)
    {
        Host.Loop.MakeCurrent();
        // A coroutine needs a component to run on, so each call adds an object with an empty
        // TestRunner to carry this one.
        var running = new GameObject("TestRunner").AddComponent<TestRunner>().StartCoroutine(routine);
        var watch = Stopwatch.StartNew();
        while (!running.isDone)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(60))
            {
                throw new TimeoutException("Routine not done after 60 s.");
            }

            Host.RunFrame();
            Thread.Sleep(1);
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Leaving the scene destroys its managers and screens, which removes their class-wide subscriptions.
        Host.Scenes.RegisterScene("Empty", _ => { });
        Host.LoadScene("Empty");
        Host.RunFrames(2);
        // The time scale is static: a game left paused would otherwise hand its stopped clock to
        // the next test.
        GameTime.timeScale = 1;
        Reachability.Override = null;
        if (Server is not null)
        {
            await Server.DisposeAsync();
        }

        UserInfoSettings.baseUrlOverride = null;
        if (UserInfo is not null)
        {
            await UserInfo.DisposeAsync();
        }

        try
        {
            // A file still held open raises IOException, which is swallowed so that clean-up
            // doesn't fail a passed test. UnauthorizedAccessException is not an IOException and
            // still gets out.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string BuildCourseware()
    {
        var folder = Path.Combine(Path.GetTempPath(), "talvora-gametests-content-" + Guid.NewGuid().ToString("N"));
        var courseware = AppContext.BaseDirectory;
        // Climbs from the test output until a folder holds courseware/bundles. At the root
        // GetDirectoryName returns null, which ends the search with an exception instead of an
        // endless loop.
        while (!Directory.Exists(Path.Combine(courseware, "courseware", "bundles")))
        {
            courseware = Path.GetDirectoryName(courseware) ?? throw new DirectoryNotFoundException("courseware folder not found above the test output");
        }

        var result = ContentBuilder.Build(new BuildOptions
        {
            CoursewareDirectory = Path.Combine(courseware, "courseware"),
            OutputDirectory = Path.Combine(folder, "root"),
            PackagedDirectory = Path.Combine(folder, "packaged"),
            LayoutChecker = new RegistryLayoutChecker(GameComponents.Registry),
        });
        return result.Succeeded ? folder : throw new InvalidOperationException("Courseware build failed: " + string.Join("; ", result.Problems));
    }

    private sealed class TestRunner : Component
    {
    }
}
