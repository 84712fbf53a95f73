/*
 * Checks the loading scene from the outside: which bundles a move releases, how the bar, the tips
 * and the popups behave, and how a move recovers from a lost network or a missing bundle.
 * InitializeAsync brings the game to the title, and a test then makes the engine loop current
 * before it touches the scene. Tests of the scene's own parts go through HeldLoadingScene and call
 * its methods by hand, while the others let a whole move run. Results are read from the canvas and
 * from process-wide state such as Preferences and the popups' isShown flags.
 */
using System.Numerics;
using Talvora.App.Tests.Support;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.Time;
using Talvora.Engine.UI;
using Talvora.TestSupport;
using Talvora.UI;

namespace Talvora.App.Tests;

public sealed class LoadingSceneTests : IAsyncLifetime
{
    /// <summary>
    /// These must still be loaded after a move, although the bundles of the screen just left are
    /// released.
    /// </summary>
    private static readonly string[] NeverReleased = ["audio", "basic", "commonsound", "fonts", "music"];

    private GameFixture _app = null!;

    public async Task InitializeAsync()
    {
        _app = await GameFixture.StartAsync();
        _app.StartToTitle();
    }

    public async Task DisposeAsync() => await _app.DisposeAsync();

    /// <summary>Moves on from the title with the network gone, so the loading scene waits; its loading routine is then stopped so the test drives it.</summary>
    private Loading HeldLoadingScene()
    {
        // Set before the click: with the network up the move would go on and leave the loading
        // scene.
        Reachability.Override = NetworkReachability.NotReachable;
        _app.Host.Click("Canvas/Background");
        _app.Host.RunUntil(() => _app.ActiveScene == GameFixture.LoadingScene);
        var loading = _app.Host.Get("Canvas").GetComponent<Loading>()!;
        // From here on progress and connection reports come only from the test. The tips still
        // change, so they do not depend on the coroutines stopped here.
        loading.StopAllCoroutines();
        return loading;
    }

    [Fact]
    public void MoveReleasesThePreviousScreensBundlesAndLoadsTheNextOnes()
    {
        _app.Host.Loop.MakeCurrent();
        _app.Host.Click("Canvas/Background");
        _app.RunUntil(() => _app.ActiveScene == TestScenes.ChooseEduSystemScene);

        Assert.False(AssetBundleLoader.CheckSceneIsLoaded("title"));
        Assert.False(AssetBundleLoader.CheckSceneIsLoaded("title_skin"));
        Assert.All(["chooseedusystem", "chooseedusystem_skin", "menu.108", "loading", "loading_skin", .. NeverReleased],
            key => Assert.True(AssetBundleLoader.CheckSceneIsLoaded(key), key));
        // PreWants names the bundles of the screen just left, the same two that were found
        // released above.
        Assert.Equal("title,title_skin", Preferences.GetString("PreWants"));
    }

    [Fact]
    public void ProgressBarAndPlaneNeverGoBackNorPastTheEndMarker()
    {
        _app.Host.Loop.MakeCurrent();
        var loading = HeldLoadingScene();
        var plane = _app.Host.Get("Canvas/Plane").transform;
        var end = _app.Host.Get("Canvas/PlaneEnd").transform.localPosition.X;
        var start = plane.localPosition.X;
        var percent = _app.Host.Get("Canvas/Percent").GetComponent<Text>()!;
        Assert.Equal("0%", percent.text);
        // At 0% the bar is not of zero width: it starts at loadingBox9GridWidth and grows to
        // loadingBoxWidth.
        Assert.Equal(loading.loadingBox9GridWidth, loading.barValue);

        loading.OnProgress(0.5f);
        var half = (loading.barValue, plane.localPosition.X, percent.text);
        // A lower value after a higher one must change nothing, so bar, plane and text are
        // compared with the snapshot taken at 0.5.
        loading.OnProgress(0.3f);
        Assert.Equal(half, (loading.barValue, plane.localPosition.X, percent.text));
        Assert.Equal("50%", percent.text);
        // The plane's offset is rounded down to a whole unit: over a distance of 301, half way is
        // 150 and not 150.5.
        Assert.Equal(start + MathF.Floor(0.5f * (end - start)), plane.localPosition.X);

        // Progress above 1 counts as 1: the plane stops exactly on the end marker and the text on
        // 100%.
        loading.OnProgress(1.7f);
        Assert.Equal(end, plane.localPosition.X);
        Assert.Equal(loading.loadingBoxWidth, loading.barValue);
        Assert.Equal("100%", percent.text);
        Assert.Equal(loading.loadingBoxWidth, loading.process!.transform.GetSize().X);
        Assert.Equal(0, plane.localPosition.Z);
    }

    [Fact]
    public void TipsRotateEveryFiveSecondsFromTheShippedList()
    {
        _app.Host.Loop.MakeCurrent();
        var loading = HeldLoadingScene();
        var tip = loading.messageText!;
        var first = tip.text;

        // 4.8 s stays inside the five-second interval and 0.4 s more crosses it, at 5.2 s in
        // total, so the two runs bracket the change.
        _app.Host.RunFor(4.8);
        Assert.Equal(first, tip.text);
        _app.Host.RunFor(0.4);
        var second = tip.text;
        Assert.Contains(second, Loading.tips);
        _app.Host.RunFor(4.8);
        Assert.Equal(second, tip.text);
        _app.Host.RunFor(0.4);
        Assert.Contains(tip.text, Loading.tips);
        // A change has to bring a different text, so a tip may not follow itself.
        Assert.NotEqual(second, tip.text);
    }

    [Fact]
    public void AlertComesUpAfterAboutOneSecondOfLostNetworkAndGoesAboutOneSecondAfterItReturns()
    {
        _app.Host.Loop.MakeCurrent();
        var loading = HeldLoadingScene();
        // Takes the place of the stopped loading routine: it reports the same network state once a
        // frame for the given seconds of the host's real-time clock.
        void Report(bool unreachable, double seconds)
        {
            var until = _app.Host.Clock.RealtimeSinceStart + seconds;
            while (_app.Host.Clock.RealtimeSinceStart < until)
            {
                _app.Host.RunFrame();
                loading.ShowConnectionAlert(unreachable);
            }
        }

        // A short loss shows nothing.
        Report(true, 0.6);
        Report(false, 0.8);
        Assert.False(ConnectionAlertPopupBox.isShown);

        // The earlier 0.6 s of loss must not count here. Added to these 0.9 s it would make 1.5 s
        // and bring the alert up, so the return in between has to reset the count.
        Report(true, 0.9);
        Assert.False(ConnectionAlertPopupBox.isShown);
        // The loss now lasts 0.9 + 0.3 = 1.2 s without a break, which passes the one-second mark.
        Report(true, 0.3);
        Assert.True(ConnectionAlertPopupBox.isShown);
        Assert.True(_app.Host.IsActive("Canvas/ConnectionAlertPopupBox"));

        // Hiding has a delay of its own: the alert is still up after 0.8 s of network and gone
        // after 1.2 s.
        Report(false, 0.8);
        Assert.True(ConnectionAlertPopupBox.isShown);
        Report(false, 0.4);
        Assert.False(ConnectionAlertPopupBox.isShown);
        Assert.Null(_app.Host.Find("Canvas/ConnectionAlertPopupBox"));
    }

    [Fact]
    public void AlertWheelTurnsFifteenDegreesAFrame()
    {
        _app.Host.Loop.MakeCurrent();
        HeldLoadingScene();
        var popup = EventManager.ShowPopup("basic", "ConnectionAlertPopupBox", "Canvas", Vector3.Zero);
        _app.Host.RunFrame();
        var icon = popup.GetComponent<ConnectionAlertPopupBox>()!.icon!.transform;
        var before = icon.rotation;

        _app.Host.RunFrames(4);

        // Four frames of 15 degrees make 60. The angle is read after one frame, so the popup's
        // opening is not part of the sum.
        Assert.Equal(before + 60, icon.rotation, 3);
    }

    [Fact]
    public void BundleInNeitherCatalogueWithTheNetworkUpShowsTheNoticeRetriesOnTheBackoffAndGoesBackOnClose()
    {
        _app.Host.Loop.MakeCurrent();
        var alertSeen = false;

        SceneDispatcher.GoTo(new SceneInfo { sceneKey = "nowhere" });
        // The second delegate runs along with the frames, so an alert that showed only briefly is
        // caught too.
        _app.RunUntil(() => ContentNoticePopupBox.isShown, () => alertSeen |= ConnectionAlertPopupBox.isShown);
        var shownAt = _app.Host.Clock.RealtimeSinceStart;
        // The waits add up to 1 + 2 + 4 + 8 = 15 s for the fifth attempt, and a sixth would come
        // at 31 s. Running 20 s past the notice therefore leaves five retry lines.
        _app.Host.RunUntil(() => _app.Host.Clock.RealtimeSinceStart > shownAt + 20, 30);

        Assert.False(alertSeen || ConnectionAlertPopupBox.isShown);
        Assert.Equal("內容更新中，請稍後再試。", _app.Host.TextAt("Canvas/ContentNoticePopupBox/Message"));
        var lines = _app.Log.Messages("Loading").ToList();
        // The fault is logged once, however many attempts follow.
        Assert.Single(lines, line => line.Contains("not available (content fault, the network is up)") && line.Contains("nowhere"));
        // Attempts at 0, 1, 3, 7 and 15 s: one line each, the delay doubling.
        Assert.Equal(["in 1 s", "in 2 s", "in 4 s", "in 8 s", "in 16 s"],
            lines.Where(line => line.StartsWith("Retry ", StringComparison.Ordinal)).Select(line => line[line.IndexOf("in ", StringComparison.Ordinal)..]));

        _app.Host.ClickText("知道了");
        _app.RunUntil(() => _app.ActiveScene == GameFixture.TitleScene);

        Assert.False(ContentNoticePopupBox.isShown);
        Assert.Equal("title", Preferences.GetString("Scene"));
    }

    [Fact]
    public void LostNetworkShowsTheAlertNeverTheNoticeAndTheMoveEndsOnceItReturns()
    {
        _app.Host.Loop.MakeCurrent();
        Reachability.Override = NetworkReachability.NotReachable;
        var noticeSeen = false;

        _app.Host.Click("Canvas/Background");
        _app.RunUntil(() => ConnectionAlertPopupBox.isShown, () => noticeSeen |= ContentNoticePopupBox.isShown);
        // Nothing is clicked after this: the waiting move has to notice the network and finish by
        // itself.
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        _app.RunUntil(() => _app.ActiveScene == TestScenes.ChooseEduSystemScene, () => noticeSeen |= ContentNoticePopupBox.isShown);

        Assert.False(noticeSeen);
        Assert.False(ConnectionAlertPopupBox.isShown);
    }

    [Fact]
    public void TipsCountRealTimeAndTheNextScreenStartsAtNormalSpeed()
    {
        _app.Host.Loop.MakeCurrent();
        // As a game left while paused leaves the clock.
        GameTime.timeScale = 0;
        var loading = HeldLoadingScene();
        Assert.Equal(1, GameTime.timeScale);

        // The scene has just set the scale back to 1. Stopping scaled time again means that only
        // real time can bring the next tip.
        GameTime.timeScale = 0;
        var first = loading.messageText!.text;
        _app.Host.RunFor(5.2);

        Assert.NotEqual(first, loading.messageText.text);
        Assert.Contains(loading.messageText.text, Loading.tips);
    }
}
