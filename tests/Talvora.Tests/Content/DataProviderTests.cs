/*
 * Checks what the static DataProvider answers from loaded bundles: education systems, volumes,
 * lessons, words, charts and islands, and the keys it builds from the current year. A test starts
 * a GameFixture, runs Init for the catalogues, loads the bundle keys it needs and only then asks
 * for content. The loader, Infos.year and reachability are process-wide, so the tests depend on
 * running one at a time. Two of them share a courseware copy moved to year 109, and the others use
 * the standard fixture.
 */
using Talvora.Engine.Net;
using Talvora.TestSupport;

namespace Talvora.Tests.Content;

public sealed class DataProviderTests
{
    /// <summary>
    /// Built on first use and then shared by two tests. The edits touch a temporary copy, so the
    /// standard fixture keeps year 108.
    /// </summary>
    private static readonly Lazy<BuiltContent> Year109 = new(() => BuiltContent.Build("year109", courseware =>
    {
        var codeMap = Path.Combine(courseware, "codemap.json");
        // The quotes are part of the pattern, so only a whole "108" value changes; a code such as
        // "108_J_1_T" stays as it is.
        File.WriteAllText(codeMap, File.ReadAllText(codeMap).Replace("\"108\"", "\"109\""));
        // A system no volume refers to.
        var systems = Path.Combine(courseware, "menu", "EduSystem.json");
        // Inserting at the head of the array puts X first in the order expected below.
        File.WriteAllText(systems, File.ReadAllText(systems).Replace("\"items\": [", "\"items\": [{ \"code\": \"X\", \"name\": \"特教\", \"background\": \"edu_J\" },"));
        foreach (var file in Directory.GetFiles(Path.Combine(courseware, "volumes"), "108_*_108_*.json", SearchOption.AllDirectories))
        {
            // Only the leading year is swapped: 108_Lesson_108_J_1_T.json becomes
            // 109_Lesson_108_J_1_T.json, and the volume code inside the name keeps its 108.
            File.Move(file, Path.Combine(Path.GetDirectoryName(file)!, "109" + Path.GetFileName(file)[3..]));
        }
    }));

    [Fact]
    public async Task EducationSystemsAreThoseOfTheFileThatSomeVolumeRefersTo()
    {
        await using var app = await GameFixture.StartAsync(Year109.Value);
        app.Init();
        // Init leaves the year at 108, so it is set by hand to match the menu.109 bundle loaded
        // next.
        Infos.year = "109";
        Assert.True(app.Load("menu.109").succeeded);

        Assert.Equal(["X", "J", "H", "V"], DataProvider.EduSystemItems().Select(system => system.code));
        // X is in the file but has no volume, so it drops out here while the file's order is kept
        // for the rest.
        Assert.Equal(["J", "H", "V"], DataProvider.EduSystems().Select(system => system.code));
        Assert.Equal("國中", DataProvider.EduSystems()[0].name);
    }

    [Fact]
    public async Task TwoEditionsOfOneNameGiveTheNameOnceAndBothVolumes()
    {
        await using var app = await LoadedAsync("menu.108");

        Assert.Equal(["第一冊", "第二冊", "第三冊", "第四冊", "第五冊", "第六冊"], DataProvider.DistinctVolumeNamesByEduSystem("J"));
        Assert.Equal(["第一冊", "第二冊"], DataProvider.DistinctVolumeNamesByEduSystem("H"));
        // System codes match by case, and an unknown one gives an empty result instead of
        // throwing.
        Assert.Empty(DataProvider.DistinctVolumeNamesByEduSystem("j"));
        // The shared name stands for two volumes, editions T and K, which is why the name list
        // above shows it once.
        Assert.Equal(["108_J_1_T", "108_J_1_K"], DataProvider.FindVolumesByEduSystemAndVolumeName("J", "第一冊").Select(volume => volume.code));
        Assert.Equal(["108_J_2_T", "108_J_2_K"], DataProvider.FindVolumesByEduSystemAndVolumeName("J", "第二冊").Select(volume => volume.code));
        Assert.Equal("K", DataProvider.FindVolumeByCode("108_J_1_K").version);
        Assert.Contains(app.Log.Messages(), message => message.StartsWith("item:System: J, Volume: 1, Version: K, Code: 108_J_1_K", StringComparison.Ordinal));
        Assert.Contains("GetMenuKey:menu.108", app.Log.Messages());
        Assert.Throws<KeyNotFoundException>(() => DataProvider.FindVolumeByCode("108_j_1_k"));
    }

    [Fact]
    public async Task VolumeContentComesFromTheLowerCaseKeyWithTheCodeKeptInTheAssetName()
    {
        // The key is the code in lower case plus the year: 108_J_1_T gives 108_j_1_t.108.
        await using var app = await LoadedAsync("108_j_1_t.108");

        var lessons = DataProvider.LessonItems("108_J_1_T");
        Assert.Equal("108_J_1_T_U1", lessons[0].code);
        Assert.Equal(["108_J_1_T_U1_W01", "108_J_1_T_U1_W02"], lessons[0].word.Take(2));
        Assert.Equal("D", lessons[0].sentenceGroup[0].type);
        Assert.All(DataProvider.WordItems("108_J_1_T"), word => Assert.StartsWith("108_J_1_T_U", word.code));
        Assert.All(DataProvider.SentenceItem("108_J_1_T"), sentence => Assert.StartsWith("108_J_1_T_U", sentence.lessonID));
        Assert.Equal("108_j_1_t.108", DataProvider.GetVolumeKey("108_J_1_T"));
        // The bundle of this volume was not loaded, which is an InvalidOperationException, unlike
        // the KeyNotFoundException for an unknown code.
        Assert.Throws<InvalidOperationException>(() => DataProvider.LessonItems("108_J_2_T"));
    }

    [Fact]
    public async Task EveryCallReadsFreshRecords()
    {
        await using var app = await LoadedAsync("108_j_1_t.108");

        var first = DataProvider.LessonItems("108_J_1_T");
        // Would show up in the second call if records were cached and handed out again.
        first[0].code = "changed";

        Assert.Equal("108_J_1_T_U1", DataProvider.LessonItems("108_J_1_T")[0].code);
    }

    [Fact]
    public async Task ChartsAndIslandsComeFromBasic()
    {
        await using var app = await LoadedAsync("basic");

        var chart = DataProvider.FindNauticalByCode("nautical_108_J_1_T");
        Assert.Equal(1080u, chart.standardizedWidth);
        Assert.Equal("chart_108_j_1_t", chart.assetBundle);
        var source = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Repository.Path("courseware", "bundles", "basic", "Nauticals.json")));
        // The expected value is read from the courseware source, so editing the chart there does
        // not break the test.
        Assert.Equal(source.RootElement.GetProperty("items")[0].GetProperty("coordinates")[0].GetProperty("x").GetSingle(), chart.coordinates[0].x);
        // An unknown code is left out of the result, whereas the single lookup below throws. Keys
        // are sorted before comparing, so the dictionary's order does not matter.
        var islands = DataProvider.FindIslandsByCodes(["island_1", "boss_1", "nothing"]);
        Assert.Equal(["boss_1", "island_1"], islands.Keys.Order());
        Assert.Equal("chooselesson_skin", islands["island_1"].assetBundle);
        Assert.Throws<KeyNotFoundException>(() => DataProvider.FindNauticalByCode("NAUTICAL_108_J_1_T"));
    }

    [Fact]
    public async Task AChangeOfYearReadsTheBundlesAndFilesOfTheNewYear()
    {
        await using var app = await GameFixture.StartAsync(Year109.Value);
        app.Init();
        // The catalogues are already those of 109, yet the year and the keys built from it stay at
        // 108 until the year is assigned.
        Assert.Equal("108", Infos.year);
        Assert.Equal("menu.108", DataProvider.GetMenuKey());

        // As start-up does, from the code map.
        Infos.year = AssetBundleLoader.assetBundleCodeMap!["year"];
        // Both keys are computed from the year just set, giving menu.109 and 108_j_1_t.109;
        // computed any earlier they would name 108 bundles.
        Assert.True(app.Load(DataProvider.GetMenuKey(), DataProvider.GetVolumeKey("108_J_1_T")).succeeded);

        Assert.Equal("menu.109", DataProvider.GetMenuKey());
        Assert.True(AssetBundleLoader.CheckSceneIsLoaded("108_j_1_t.109"));
        var catalogue = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Repository.Path("courseware", "menu", "VolumeList.json")));
        Assert.Equal(catalogue.RootElement.GetProperty("items").GetArrayLength(), DataProvider.VolumeItems().Length);
        // These records can only come from the files renamed to 109_, since the build left none
        // under the old prefix.
        Assert.Equal("108_J_1_T_U1", DataProvider.LessonItems("108_J_1_T")[0].code);
        Assert.NotEmpty(DataProvider.WordItems("108_J_1_T"));
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it, which also clears the reachability
    /// override.
    /// </summary>
    private static async Task<GameFixture> LoadedAsync(params string[] keys)
    {
        var app = await GameFixture.StartAsync();
        app.Init();
        Assert.True(app.Load(keys).succeeded);
        // Set only after the load, which needs the server; from here on the queries run with the
        // network reported as gone.
        Reachability.Override = NetworkReachability.NotReachable;
        return app;
    }
}
