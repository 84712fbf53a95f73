/*
 * Follows the game from the preloader to the title and the first move after it, under good and bad
 * conditions: keys left by an earlier run, a damaged preference file, no network, and a server
 * that refuses. Each test creates its own fixture, because its conditions have to be in place
 * between creating the game and loading the preloader. Results are read from the preferences, the
 * popups' static flags and the elements on the canvas. The last test differs: it opens two scenes
 * one after the other and compares only their layout.
 */
using Talvora.App.Tests.Support;
using Talvora.Engine.Net;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.TestSupport;
using Talvora.UI;

namespace Talvora.App.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// Start-up must leave these loaded, in addition to the bundles of the title itself.
    /// </summary>
    private static readonly string[] StartupBundles = ["loading", "loading_skin", "basic", "fonts", "commonsound", "music", "audio"];

    [Fact]
    public async Task StartUpReachesTheTitleWithTheReleaseTheMusicAndEmptyLoadingKeys()
    {
        await using var app = await GameFixture.StartAsync();
        // Stands for a run that ended in the middle of a move. If start-up kept these keys, the
        // move to the title would take chooselesson as the scene it came from.
        Preferences.SetString("PreScene", "chooselesson");
        Preferences.SetString("PreWants", "nav,menu.108");

        app.StartToTitle();

        // The first move found the keys emptied: it released nothing and noted an empty previous scene.
        Assert.Equal("", Preferences.GetString("PreScene"));
        Assert.Equal("", Preferences.GetString("PreWants"));
        Assert.Equal("title", Preferences.GetString("Scene"));
        Assert.All(StartupBundles.Concat(["title", "title_skin"]), key => Assert.True(AssetBundleLoader.CheckSceneIsLoaded(key), key));
        Assert.Equal("1.00版", app.Host.Get("Canvas/Version").GetComponent<Text>()!.text);
        Assert.False(app.Host.IsActive("Canvas/ClearButton"));
        Assert.Equal("bgm", AudioManager.Singleton.currentTheme);
        Assert.True(AudioManager.Singleton.musicChannel!.isPlaying);
        Assert.Equal(0, SceneHistory.CurrentIndex);
    }

    [Fact]
    public async Task ProgressRestoredFromItsCopyIsToldOnTheTitleOnce()
    {
        await using var app = await GameFixture.StartAsync();
        var file = Path.Combine(app.Folder, "touched.json");
        var before = new PreferenceStore(file);
        before.SetString("ID", "device-1");
        Assert.True(before.Save());
        // Cutting the last four characters leaves the JSON incomplete, so the next store cannot
        // read the file itself and has to take the value from the copy. The one Save above must
        // already have made that copy.
        File.WriteAllText(file, File.ReadAllText(file)[..^4]);
        // A new store is needed, since the old one still holds the value in memory and would prove
        // nothing.
        Preferences.Store = new PreferenceStore(file);
        Assert.Equal("device-1", Preferences.GetString("ID"));

        app.StartToTitle();

        var notice = app.Host.Get("Canvas/ContentNoticePopupBox");
        // The expected text comes from ProgressNotice, so the wording may change without touching
        // this test, but the outcome has to be Restored.
        Assert.Equal(Title.ProgressNotice(PreferenceLoadOutcome.Restored), notice.GetComponent<ContentNoticePopupBox>()!.messageText!.text);
        app.Host.Click("Canvas/ContentNoticePopupBox/CloseButton");
        app.Host.RunFrame();
        Assert.False(ContentNoticePopupBox.isShown);
        Assert.Equal("title", Preferences.GetString("Scene"));
    }

    [Fact]
    public async Task SecondStartWithoutNetworkReachesTheTitleFromStoredCataloguesAndCachedBundles()
    {
        string folder;
        // The inner scope disposes the first game before the second starts, so nothing can still
        // be fetched from it.
        await using (var first = await GameFixture.StartAsync())
        {
            first.StartToTitle();
            folder = first.Folder;
            // Written out before the folder moves, so that the second start finds the preferences
            // on disk.
            Preferences.Save();
            // Keep the data folder for the second start.
            Directory.Move(folder, folder + "-kept");
            // An empty folder takes the old place, because the first fixture still owns that path
            // until it is disposed.
            Directory.CreateDirectory(folder);
        }

        await using var second = GameFixture.StartOffline(folder: folder + "-kept");
        // Beyond having no server, the game is now told that the network is down, so only stored
        // catalogues and cached bundles can bring it to the title.
        Reachability.Override = NetworkReachability.NotReachable;

        second.StartToTitle();

        Assert.Equal("Title", second.ActiveScene);
        Assert.False(ConnectionAlertPopupBox.isShown);
    }

    [Fact]
    public async Task TitleBlinksItsPromptFromTransparentToOpaqueAndLeadsToTheSystemChoice()
    {
        await using var app = await GameFixture.StartAsync();
        app.StartToTitle();
        var prompt = app.Host.Get("Canvas/StartPrompt").GetComponent<Image>()!;
        var alphas = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            app.Host.RunFrame();
            alphas.Add(prompt.color.a);
        }

        // The limits lie just inside 0 and 1 because single frames need not hit the exact ends of
        // the blink.
        Assert.True(alphas.Min() < 0.05f && alphas.Max() > 0.95f);

        // No frame runs between the click and the checks, so the keys and the history have to
        // change within the click itself.
        app.Host.Click("Canvas/Background");

        Assert.Equal("chooseedusystem", Preferences.GetString("Scene"));
        Assert.Equal("title", Preferences.GetString("PreScene"));
        Assert.Equal(1, SceneHistory.CurrentIndex);
    }

    [Fact]
    public async Task FirstStartWhoseContentServerRefusesWithTheNetworkUpShowsTheNoticeNotTheAlert()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        var map = GameFixture.CataloguePath(Talvora.Content.ContentBuilder.CodeMapFile);
        // Answers are looked up by method and path. This one must be in place before the preloader
        // loads, so that the very first request for the code map is refused with 503.
        app.Faults!.Answers["GET " + map] = (context, _, _) =>
        {
            context.Response.StatusCode = 503;
            return Task.CompletedTask;
        };
        var alertSeen = false;
        app.Host.Loop.MakeCurrent();
        app.Host.Scenes.LoadScene(GameFixture.PreloaderScene);

        // The canvas or its Preloader may be missing in a given frame. The pattern then simply
        // does not match, and the run goes on.
        app.RunUntil(() => app.Host.Find("Canvas")?.GetComponent<Preloader>() is { isNoticeShown: true }, () => alertSeen |= ConnectionAlertPopupBox.isShown);
        Assert.False(alertSeen);
        Assert.Equal("內容更新中，請稍後再試。", app.Host.TextAt("Canvas/ContentNoticePopupBox/Board/Message"));

        // Once the server answers again the start goes on and the notice goes.
        app.Faults.Answers.Clear();
        // No click and no reload: the preloader has to repeat the request by itself.
        app.RunUntil(() => app.ActiveScene == GameFixture.TitleScene);
        Assert.False(ContentNoticePopupBox.isShown);
    }

    [Fact]
    public async Task PreloaderDrawsTheLoadingScenesBarSoTheHandOverDoesNotJump()
    {
        await using var app = await GameFixture.StartAsync();
        // The loading scene is opened from its bundle further down, so the bundles have to be
        // there first.
        app.LoadStartupBundles();
        app.Host.FailOnComponentError = false;
        // The centre on the canvas is compared as well, since equal local values under different
        // parents could still be drawn in different places.
        static (System.Numerics.Vector2, System.Numerics.Vector2, System.Numerics.Vector2) Place(Engine.Scenes.GameObject element) =>
            (element.transform.anchoredPosition, element.transform.sizeDelta, element.transform.GetCanvasRect().center);

        app.Host.LoadScene(GameFixture.PreloaderScene);
        var preloader = app.Host.Get("Canvas").GetComponent<Preloader>()!;
        // Taken as plain values before the next scene is loaded, because that replaces the
        // preloader's canvas.
        var (bar, extents) = (Place(app.Host.Get("Canvas/LoadingFrame")), (preloader.loadingBoxWidth, preloader.loadingBox9GridWidth));
        var fillStart = app.Host.Get("Canvas/LoadingFill").transform.GetCanvasRect().xMin;

        app.Host.LoadScene(AssetBundleLoader.FindSceneName("loading"));
        var loading = app.Host.Get("Canvas").GetComponent<Loading>()!;

        Assert.Equal(Place(app.Host.Get("Canvas/BarBack")), bar);
        Assert.Equal((loading.loadingBoxWidth, loading.loadingBox9GridWidth), extents);
        // The two fills have different parents, so their left edges are compared in canvas
        // coordinates, to three decimals.
        Assert.Equal(app.Host.Get("Canvas/BarBack/BarFill").transform.GetCanvasRect().xMin, fillStart, 3);
    }
}
