/*
 * Checks which scene and bundle list a move writes to the preferences, and how the history follows
 * moves and steps back. Tests of moves call SceneDispatcher and read the Scene and Wants keys
 * straight away without running frames, so they cover the decision to move and not the loading.
 * The others build a bundle list directly from a scene's entry. Many lists depend on preferences
 * such as volumeCode and lessonCode, which is why a test writes these first. The history is empty
 * when a test begins, so its first move gets index 0.
 */
using Talvora.App.Tests.Support;
using Talvora.Engine.Storage;
using Talvora.TestSupport;

namespace Talvora.App.Tests;

public sealed class SceneNavigationTests : IAsyncLifetime
{
    private GameFixture _app = null!;

    public async Task InitializeAsync()
    {
        _app = await GameFixture.StartAsync();
        _app.LoadStartupBundles();
    }

    public async Task DisposeAsync() => await _app.DisposeAsync();

    /// <summary>
    /// The bundles of the scene last moved to, joined by commas in the order in which they are
    /// listed.
    /// </summary>
    private static string Wants => Preferences.GetString("Wants");

    private static string Scene => Preferences.GetString("Scene");

    [Fact]
    public void DependencyListHoldsEachBundleOnceInFirstSeenOrder()
    {
        _app.Host.Loop.MakeCurrent();
        var info = new SceneInfo
        {
            sceneKey = "choosevolume",
            sceneSkinKey = "choosevolume_skin",
            assetBundleDependencies = ["chooseedusystem_skin", "menu.108"],
            dynamicAssetBundleDependenciesFunc = () => ["menu.108", "108_j_1_t.108"],
        };

        // The order is scene key, skin key, fixed dependencies, dynamic ones, then these extras. A
        // name seen before is dropped, as menu.108 from the function and chooseedusystem_skin from
        // the extras are here.
        var list = info.BuildAssetBundleDependencies(["chooseedusystem_skin", " menu.108", "extra"]);

        // " menu.108" differs before trimming, so it stays.
        Assert.Equal(["choosevolume", "choosevolume_skin", "chooseedusystem_skin", "menu.108", "108_j_1_t.108", " menu.108", "extra"], list);
    }

    [Fact]
    public void HistoryOfTitleSystemVolumeChartGoesBackAndForwardLikeABrowser()
    {
        _app.Host.Loop.MakeCurrent();
        Preferences.SetString("volumeCode", "108_J_1_T");
        SceneDispatcher.GoTo(SceneTable.Title);
        SceneDispatcher.GoTo(SceneTable.ChooseEduSystem);
        SceneDispatcher.GoTo(SceneTable.ChooseVolume);
        SceneDispatcher.GoTo(SceneTable.ChooseLesson, ["chart_108_j_1_t"], false);
        Assert.Equal(3, SceneHistory.CurrentIndex);
        Assert.Equal("chooselesson", Scene);

        // Going back only moves the index from 3 to 2. The chart's entry stays in the list, so
        // there is still a next one.
        SceneDispatcher.Back();
        Assert.Equal(2, SceneHistory.CurrentIndex);
        Assert.Equal("choosevolume", Scene);
        Assert.True(SceneHistory.HasNext());

        // A new move from the middle drops the entries after the current one: the words screen
        // replaces the chart at index 3, and the count stays 4 instead of growing to 5.
        SceneDispatcher.GoTo(SceneTable.LessonWords);
        Assert.Equal(3, SceneHistory.CurrentIndex);
        Assert.Equal(4, SceneHistory.Count);
        Assert.Same(SceneTable.LessonWords, SceneHistory.Current()!.info);
        Assert.False(SceneHistory.HasNext());
    }

    [Fact]
    public void BackFromTheSystemChoiceOpensTheTitleAndBackOnTheFirstEntryStaysThere()
    {
        _app.Host.Loop.MakeCurrent();
        SceneDispatcher.GoTo(SceneTable.Title);
        SceneDispatcher.GoTo(SceneTable.ChooseEduSystem);

        SceneDispatcher.Back();
        Assert.Equal((0, "title"), (SceneHistory.CurrentIndex, Scene));

        // On the first entry Back opens the same scene again instead of doing nothing, which is
        // why PreScene below is the title as well.
        SceneDispatcher.Back();
        Assert.Equal((0, "title"), (SceneHistory.CurrentIndex, Scene));
        Assert.Equal("title", Preferences.GetString("PreScene"));
    }

    [Fact]
    public void ChartBundlesFollowTheVolumeAtTheMomentOfTheMoveAndBackPassesTheExtrasAgain()
    {
        _app.Host.Loop.MakeCurrent();
        Preferences.SetString("volumeCode", "108_J_1_T");
        SceneDispatcher.GoTo(SceneTable.Title);
        SceneDispatcher.GoTo(SceneTable.ChooseLesson, ["chart_108_j_1_t"], false);
        Assert.Equal("chooselesson,chooselesson_skin,nav,menu.108,108_j_1_t.108,chart_108_j_1_t", Wants);

        SceneDispatcher.GoTo(SceneTable.LessonWords);
        // Changed while another screen is open, to show what Back works out anew and what it
        // repeats.
        Preferences.SetString("volumeCode", "108_J_2_T");
        SceneDispatcher.Back();

        // The volume's bundle follows the new code, 108_j_2_t, while the extra given to the first
        // move returns unchanged with the old one.
        Assert.Equal("chooselesson,chooselesson_skin,nav,menu.108,108_j_2_t.108,chart_108_j_1_t", Wants);
    }

    /// <summary>
    /// A normal level adds the bundle of its lesson and the boss level only that of the volume. The
    /// review takes its volumes and lessons from the two mywords lists instead.
    /// </summary>
    [Theory]
    [InlineData("level1", "108_J_1_T_U2", "level1,level_skin,level1_skin,menu.108,108_j_1_t.108,108_j_1_t_u2.108")]
    [InlineData("boss", "108_J_1_T_B1", "boss,level_skin,boss_skin,menu.108,108_j_1_t.108")]
    [InlineData("level3", "mywords_review", "level3,level_skin,level3_skin,menu.108,108_j_1_t.108,108_j_2_t.108,108_j_1_t_u1.108,108_j_2_t_u2.108")]
    public void GameSceneBundlesFollowTheLevelAndTheLesson(string level, string lessonCode, string expected)
    {
        _app.Host.Loop.MakeCurrent();
        Preferences.SetString("level", level);
        Preferences.SetString("lessonCode", lessonCode);
        Preferences.SetString("volumeCode", "108_J_1_T");
        // Each code is followed by ###, also the last, and that trailing separator must not
        // produce an empty bundle name. Outside the review case both lists have to be ignored.
        Preferences.SetString("mywordsVols", "108_J_1_T###108_J_2_T###");
        Preferences.SetString("mywordsLessons", "108_J_1_T_U1###108_J_2_T_U2###");

        // Game() is called only now because the entry it returns depends on the preferences
        // written above.
        SceneDispatcher.GoTo(SceneTable.Game());

        Assert.Equal(expected, Wants);
    }

    [Fact]
    public void LessonScreensJoinVolumeAndLessonInOneElement()
    {
        _app.Host.Loop.MakeCurrent();
        Preferences.SetString("volumeCode", "108_J_1_T");
        Preferences.SetString("lessonCode", "108_J_1_T_U1");

        // The last element is a single string holding two bundle names with a comma and a space
        // between them. Splitting it in two would change the list and fail here.
        Assert.Equal(["lessonsentencedetail", "lessonsentences_skin", "lessonwords_skin", "108_j_1_t.108, 108_j_1_t_u1.108"],
            SceneTable.LessonSentenceDetail.BuildAssetBundleDependencies(null));
    }

    [Fact]
    public void ScreensOfTheWholeCatalogueNameEveryVolume()
    {
        _app.Host.Loop.MakeCurrent();
        // Loaded first so that the volume items are there for the list under test and for the
        // expected one.
        Run(AssetBundleLoader.Load(["menu.108"]));

        var list = SceneTable.Profile.BuildAssetBundleDependencies(null);

        // Every volume of the catalogue, in its order, after the fixed bundles.
        string[] volumes = [.. DataProvider.VolumeItems().Select(volume => volume.code.ToLowerInvariant() + ".108")];
        // Without this check an empty catalogue would pass, since both lists would then end after
        // the fixed bundles.
        Assert.True(volumes.Length >= 3);
        Assert.Equal(["profile", "profile_skin", "menu.108", .. volumes], list);
    }

    private void Run(System.Collections.IEnumerator routine) => _app.Run(routine);
}
