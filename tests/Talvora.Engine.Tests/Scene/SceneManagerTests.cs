/*
 * Exercises opening, holding and closing scenes through a HeadlessHost whose frames the tests run
 * by hand. Scenes are registered as build callbacks, and recorders placed in them write their
 * lifecycle calls to a shared list. host.LoadScene has the scene open when it returns, while
 * host.Scenes.LoadScene only hands back an operation that later frames complete. Tests that look
 * at progress, holding or errors therefore use the second form and count frames.
 */
using System.Collections;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Scene;

public class SceneManagerTests
{
    /// <summary>
    /// Counts its updates, which shows whether its element still runs after a load or during a held
    /// one.
    /// </summary>
    private sealed class Manager : Component
    {
        public int updates;

        protected override void Update() => updates++;
    }

    private sealed class Loader : Component
    {
        public readonly List<string> log = [];

        /// <summary>
        /// Logs once before and once after the yield, so the log tells on which frame the awaited
        /// operation let the routine go on.
        /// </summary>
        public IEnumerator Load(string scene)
        {
            var operation = SceneManager.Current.LoadScene(scene, LoadSceneMode.Additive);
            log.Add($"progress {operation.progress}");
            yield return operation;
            log.Add($"done {operation.isDone} {operation.scene?.name}");
        }
    }

    /// <summary>
    /// Registers three scenes of the same shape: a Canvas with one child named after the scene,
    /// such as "Canvas/TitleRoot". The recorder's label is the scene name, which gives log entries
    /// such as "Title:OnDestroy". All three roots are called Canvas, so a lookup needs an index
    /// once two of them are open.
    /// </summary>
    private static void RegisterScreens(HeadlessHost host, List<string> log)
    {
        foreach (var name in new[] { "Title", "Chart", "Overlay" })
        {
            host.Scenes.RegisterScene(name, scene =>
            {
                var canvas = new GameObject("Canvas");
                canvas.AddComponent<Canvas>();
                new GameObject(name + "Root", canvas).AddRecorder(log, name);
            });
        }
    }

    [Fact]
    public void LoadingASceneReplacesTheOpenOneButKeepsPersistentElements()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        RegisterScreens(host, log);
        var loaded = new List<string>();
        var unloaded = new List<string>();
        // Attached before the first load, so the list also holds Title; the mode shows that a load
        // without one is Single.
        host.Scenes.sceneLoaded += (scene, mode) => loaded.Add($"{scene.name} {mode}");
        host.Scenes.sceneUnloaded += scene => unloaded.Add(scene.name);

        host.LoadScene("Title");
        var music = new GameObject("Music Player");
        var manager = music.AddComponent<Manager>();
        // Music is created outside a scene's build callback while Title is open; this call is what
        // lets it outlive the Single load below.
        EngineObject.DontDestroyOnLoad(music);
        var titleRoot = host.Get("Canvas/TitleRoot");
        host.RunFrame();

        host.LoadScene("Chart");
        Assert.Equal(["Chart"], host.Scenes.openScenes.Select(s => s.name));
        Assert.True(titleRoot.isDestroyed);
        Assert.Null(host.Find("Canvas/TitleRoot"));
        Assert.NotNull(host.Find("Canvas/ChartRoot"));
        Assert.Same(music, host.Find("Music Player"));
        Assert.True(manager.IsActiveAndEnabled());
        // Read after the load, so that only the one frame run below is counted.
        var updatesBefore = manager.updates;
        host.RunFrame();
        Assert.Equal(updatesBefore + 1, manager.updates);
        Assert.Equal(["Title Single", "Chart Single"], loaded);
        Assert.Equal(["Title"], unloaded);
        Assert.Contains("Title:OnDestroy", log);
        Assert.Equal("Chart", host.Scenes.activeScene!.name);
    }

    [Fact]
    public void AdditiveScenesOpenBesideAndCloseAlone()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        RegisterScreens(host, log);
        host.LoadScene("Chart");
        host.LoadScene("Overlay", LoadSceneMode.Additive);
        Assert.Equal(["Chart", "Overlay"], host.Scenes.openScenes.Select(s => s.name));
        Assert.Equal("Chart", host.Scenes.activeScene!.name);
        Assert.NotNull(host.Scenes.GetSceneByName("Overlay"));
        // Canvas[1] picks the second root of that name, counted from zero. The element's own path
        // is written without the index.
        Assert.Equal("Canvas/OverlayRoot", host.Find("Canvas[1]/OverlayRoot")!.path);

        var unload = host.Scenes.UnloadScene("Overlay");
        host.RunUntil(() => unload.isDone);
        Assert.Null(unload.error);
        Assert.Null(host.Scenes.GetSceneByName("Overlay"));
        Assert.Equal(["Chart"], host.Scenes.openScenes.Select(s => s.name));
        // Closing a scene that is not open does not throw; the operation carries the message, read
        // here after one frame.
        var again = host.Scenes.UnloadScene("Overlay");
        host.RunFrame();
        Assert.Contains("not open", again.error);
    }

    [Fact]
    public void SceneComponentsWakeOnlyWhenTheWholeSceneIsBuilt()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        host.Scenes.RegisterScene("Built", _ =>
        {
            var a = new GameObject("A");
            // The log is assigned after AddComponent, which works only because Awake waits until
            // the build callback has returned. An earlier Awake would not appear in this list
            // behind "built B".
            var recorder = a.AddComponent<Recorder>();
            recorder.log = seen;
            seen.Add("built A");
            new GameObject("B");
            seen.Add("built B");
        });
        host.LoadScene("Built");
        // Without a label the recorder writes bare names. Only the first four entries matter, as
        // later callbacks may follow.
        Assert.Equal(["built A", "built B", "Awake", "OnEnable"], seen.Take(4));
    }

    [Fact]
    public void ALoadCompletesOverFramesAndCanBeAwaitedByARoutine()
    {
        var host = new HeadlessHost();
        RegisterScreens(host, []);
        var loader = new GameObject("Loader").AddComponent<Loader>();
        loader.StartCoroutine(loader.Load("Overlay"));
        // StartCoroutine runs the routine up to its first yield at once, so the first entry is
        // there before any frame.
        Assert.Equal(["progress 0"], loader.log);
        host.RunFrame();
        Assert.Equal(["progress 0", "done True Overlay"], loader.log);

        var held = host.Scenes.LoadScene("Chart");
        // A load that may not activate stops at progress 0.9 however many frames pass, and its
        // scene cannot be found by name until it is let go.
        held.allowSceneActivation = false;
        host.RunFrames(3);
        Assert.False(held.isDone);
        Assert.Equal(0.9f, held.progress);
        Assert.Null(host.Scenes.GetSceneByName("Chart"));
        held.allowSceneActivation = true;
        host.RunFrame();
        Assert.True(held.isDone);
        // Chart was loaded with the default Single mode, so it also closed the Overlay opened
        // above.
        Assert.Equal(["Chart"], host.Scenes.openScenes.Select(s => s.name));
    }

    [Fact]
    public void UnknownOrFailingScenesAreClearErrors()
    {
        var host = new HeadlessHost();
        // An unregistered name fails at the call itself, while a build callback that throws is
        // reported later through the operation's error.
        var unknown = Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", unknown.Message);

        host.Scenes.RegisterScene("Broken", _ =>
        {
            // Created before the exception, so the failed load has to remove it again; the last
            // assertion looks for it.
            new GameObject("Half");
            throw new FormatException("layout is bad");
        });
        var operation = host.Scenes.LoadScene("Broken");
        host.RunFrame();
        Assert.True(operation.isDone);
        Assert.Contains("layout is bad", operation.error);
        Assert.Null(host.Scenes.GetSceneByName("Broken"));
        Assert.Null(host.Find("Half"));
    }

    [Fact]
    public void AHeldSceneOpensOnceEveryCheckPassesWhileTheOpenSceneKeepsRunningAndLaterLoadsWaitBehindIt()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        RegisterScreens(host, log);
        var (picturesReady, fontsReady) = (false, false);
        var asked = new List<string>();
        // Every gate has to pass before a scene opens. This one also notes each scene it is asked
        // about, which shows how often and for which scene the check runs.
        host.Scenes.AddActivationGate(scene =>
        {
            asked.Add(scene.name);
            return picturesReady;
        });
        host.Scenes.AddActivationGate(_ => fontsReady);

        // Nothing on screen: nothing to keep moving, so the first scene is not held.
        host.LoadScene("Title");
        Assert.Empty(asked);
        var title = host.Get("Canvas/TitleRoot").AddComponent<Manager>();

        var chart = host.Scenes.LoadScene("Chart");
        // Queued behind the held Chart. The gate is never asked about it in these three frames, as
        // the list below holds only Chart.
        var overlay = host.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        host.RunFrames(3);
        Assert.False(chart.isDone);
        Assert.False(overlay.isDone);
        Assert.Equal(0.9f, chart.progress);
        Assert.Equal("Title", host.Scenes.activeScene?.name);
        Assert.True(title.updates >= 3, "the open scene stopped while the next one was held");
        // Built once, asked every frame.
        Assert.Equal(["Chart", "Chart", "Chart"], asked);
        Assert.DoesNotContain("Chart:Awake", log);

        picturesReady = true;
        // One of the two gates passes now, which is not enough.
        host.RunFrame();
        Assert.False(chart.isDone);
        fontsReady = true;
        // A single frame finishes both loads: Chart replaces Title, then the waiting Overlay opens
        // beside Chart.
        host.RunFrame();
        Assert.True(chart.isDone);
        Assert.True(overlay.isDone);
        Assert.Contains("Chart:Awake", log);
        Assert.Equal(["Chart", "Overlay"], host.Scenes.openScenes.Select(scene => scene.name));
    }
}
