using System.Numerics;
using Talvora.App.Tests.Support;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.TestSupport;
using Talvora.UI;

namespace Talvora.App.Tests;

public sealed class LoadingSceneTests : IAsyncLifetime
{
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
        Reachability.Override = NetworkReachability.NotReachable;
        _app.Host.Click("Canvas/Background");
        _app.Host.RunUntil(() => _app.ActiveScene == GameFixture.LoadingScene);
        var loading = _app.Host.Get("Canvas").GetComponent<Loading>()!;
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
        Assert.Equal(loading.loadingBox9GridWidth, loading.barValue);

        loading.OnProgress(0.5f);
        var half = (loading.barValue, plane.localPosition.X, percent.text);
        loading.OnProgress(0.3f);
        Assert.Equal(half, (loading.barValue, plane.localPosition.X, percent.text));
        Assert.Equal("50%", percent.text);
        Assert.Equal(start + MathF.Floor(0.5f * (end - start)), plane.localPosition.X);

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

        _app.Host.RunFor(4.8);
        Assert.Equal(first, tip.text);
        _app.Host.RunFor(0.4);
        var second = tip.text;
        Assert.Contains(second, Loading.tips);
        _app.Host.RunFor(4.8);
        Assert.Equal(second, tip.text);
        _app.Host.RunFor(0.4);
        Assert.Contains(tip.text, Loading.tips);
        Assert.NotEqual(second, tip.text);
    }

    [Fact]
    public void AlertComesUpAfterAboutOneSecondOfLostNetworkAndGoesAboutOneSecondAfterItReturns()
    {
        _app.Host.Loop.MakeCurrent();
        var loading = HeldLoadingScene();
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

        Report(true, 0.9);
        Assert.False(ConnectionAlertPopupBox.isShown);
        Report(true, 0.3);
        Assert.True(ConnectionAlertPopupBox.isShown);
        Assert.True(_app.Host.IsActive("Canvas/ConnectionAlertPopupBox"));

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

        Assert.Equal(before + 60, icon.rotation, 3);
    }
}
