using Talvora.Engine.Storage;

namespace Talvora;

/// <summary>
/// The bundles of every screen, in one place. Each screen's static <c>sceneInfo</c> is taken from here
/// the first time it is used, so a menu key carries the year that start-up has set by then.
/// </summary>
public static class SceneTable
{
    // One entry per screen, built on first use; the name of the property is the key.
    private static readonly Dictionary<string, SceneInfo> Table = new(StringComparer.Ordinal);

    /// <summary>The key of every scene the game opens by name (its bundle key), in the order of the pupil's walk; one a line.</summary>
    public static readonly string[] SceneKeys =
    [
        "loading",
        "title",
        "chooseedusystem",
        "choosevolume",
        "chooselesson",
        "lessonwords",
        "lessonsentences",
        "lessonsentencedetail",
        "mywords_menu",
        "mywords",
        "review_words",
        "profile",
        "rank",
        "level1",
        "level2",
        "level3",
        "boss",
    ];

    /// <summary>
    /// Stored as the lesson code, this marks a review of saved words: Game then takes the bundles
    /// of the saved selection instead of one volume and lesson. The comparison is exact, letter
    /// case included.
    /// </summary>
    public const string MywordsReviewLesson = "mywords_review";
    /// <summary>
    /// A closing separator adds no entry, because SplitList drops empty pieces: "a###b###" gives
    /// "a" and "b".
    /// </summary>
    public const string ListSeparator = "###";

    public static SceneInfo Loading => Built(nameof(Loading), () => new() { sceneKey = "loading", sceneSkinKey = "loading_skin", assetBundleDependencies = ["loading_skin"] });

    public static SceneInfo Title => Built(nameof(Title), () => new() { sceneKey = "title", sceneSkinKey = "title_skin" });

    public static SceneInfo ChooseEduSystem => Built(nameof(ChooseEduSystem), () => new()
    {
        sceneKey = "chooseedusystem",
        sceneSkinKey = "chooseedusystem_skin",
        assetBundleDependencies = [DataProvider.GetMenuKey()],
    });

    public static SceneInfo ChooseVolume => Built(nameof(ChooseVolume), () => new()
    {
        sceneKey = "choosevolume",
        sceneSkinKey = "choosevolume_skin",
        assetBundleDependencies = ["chooseedusystem_skin", DataProvider.GetMenuKey()],
    });

    public static SceneInfo ChooseLesson => Built(nameof(ChooseLesson), () => new()
    {
        sceneKey = "chooselesson",
        sceneSkinKey = "chooselesson_skin",
        assetBundleDependencies = [Infos.AssetBundlesKey.nav, DataProvider.GetMenuKey()],
        dynamicAssetBundleDependenciesFunc = () => [SelectedVolumeKey()],
    });

    public static SceneInfo LessonWords => Built(nameof(LessonWords), () => new()
    {
        sceneKey = "lessonwords",
        sceneSkinKey = "lessonwords_skin",
        assetBundleDependencies = [DataProvider.GetMenuKey()],
        dynamicAssetBundleDependenciesFunc = VolumeAndLesson,
    });

    public static SceneInfo LessonSentences => Built(nameof(LessonSentences), () => new()
    {
        sceneKey = "lessonsentences",
        sceneSkinKey = "lessonsentences_skin",
        assetBundleDependencies = [Infos.AssetBundlesKey.fonts],
        dynamicAssetBundleDependenciesFunc = VolumeAndLesson,
    });

    public static SceneInfo LessonSentenceDetail => Built(nameof(LessonSentenceDetail), () => new()
    {
        sceneKey = "lessonsentencedetail",
        assetBundleDependencies = ["lessonsentences_skin", "lessonwords_skin"],
        dynamicAssetBundleDependenciesFunc = VolumeAndLesson,
    });

    public static SceneInfo MyWordsMenu => Built(nameof(MyWordsMenu), () => new()
    {
        sceneKey = "mywords_menu",
        sceneSkinKey = "mywords_skin",
        assetBundleDependencies = [DataProvider.GetMenuKey()],
        dynamicAssetBundleDependenciesFunc = EveryVolumeKey,
    });

    public static SceneInfo MyWords => Built(nameof(MyWords), () => new()
    {
        sceneKey = "mywords",
        sceneSkinKey = "mywords_skin",
        assetBundleDependencies = [DataProvider.GetMenuKey()],
        dynamicAssetBundleDependenciesFunc = EveryVolumeKey,
    });

    public static SceneInfo ReviewWords => Built(nameof(ReviewWords), () => new()
    {
        sceneKey = "review_words",
        sceneSkinKey = "mywords_skin",
        assetBundleDependencies = [DataProvider.GetMenuKey()],
        dynamicAssetBundleDependenciesFunc = SavedWordSelectionKeys,
    });

    public static SceneInfo Profile => Built(nameof(Profile), () => new()
    {
        sceneKey = "profile",
        sceneSkinKey = "profile_skin",
        assetBundleDependencies = [DataProvider.GetMenuKey()],
        dynamicAssetBundleDependenciesFunc = EveryVolumeKey,
    });

    public static SceneInfo Rank => Built(nameof(Rank), () => new()
    {
        sceneKey = "rank",
        sceneSkinKey = "rank_skin",
        assetBundleDependencies = [DataProvider.GetMenuKey()],
        dynamicAssetBundleDependenciesFunc = EveryVolumeKey,
    });

    /// <summary>A game scene's bundles, built afresh for every game from the stored "level" and "lessonCode".</summary>
    public static SceneInfo Game()
    {
        // Read once and captured below, so the descriptor keeps its level even if the stored one
        // changes. SceneHistory holds the descriptor itself, so going back to a game reopens that
        // level, while the lesson code is read anew.
        var level = Preferences.GetString(Infos.PlayerPrefKey.game);
        return new SceneInfo
        {
            sceneKey = level,
            assetBundleDependencies = [Infos.AssetBundlesKey.level, level + "_skin", DataProvider.GetMenuKey()],
            dynamicAssetBundleDependenciesFunc = () =>
            {
                if (Preferences.GetString(Infos.PlayerPrefKey.lessonCode) == MywordsReviewLesson)
                {
                    return SavedWordSelectionKeys();
                }

                // A "boss" level takes the volume bundle alone; other levels add the lesson
                // bundle, here as a separate element rather than joined as in VolumeAndLesson.
                return level == "boss" ? [SelectedVolumeKey()] : [SelectedVolumeKey(), SelectedLessonKey()];
            },
        };
    }

    /// <summary>The fixed descriptor of a scene key (not the game scenes), or null.</summary>
    public static SceneInfo? Find(string sceneKey) =>
        new[] { Title, ChooseEduSystem, ChooseVolume, ChooseLesson, LessonWords, LessonSentences, LessonSentenceDetail, MyWordsMenu, MyWords, ReviewWords, Profile, Rank }
            .FirstOrDefault(info => string.Equals(info.sceneKey, sceneKey, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the bundle key is one of the four game scenes.</summary>
    public static bool IsGameScene(string key) => key is "level1" or "level2" or "level3" or "boss";

    /// <summary>The bundle key of a lesson: its code in lower case, ".", the year.</summary>
    public static string LessonKey(string lessonCode) => lessonCode.ToLowerInvariant() + "." + Infos.year;

    /// <summary>The pieces of a "###"-terminated list, empty pieces dropped.</summary>
    public static string[] SplitList(string value) => value.Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Forgets the built descriptors, so that the next use takes the year in force (tests, a new start).</summary>
    public static void Reset()
    {
        lock (Table)
        {
            Table.Clear();
        }
    }

    private static SceneInfo Built(string key, Func<SceneInfo> make)
    {
        lock (Table)
        {
            if (!Table.TryGetValue(key, out var info))
            {
                info = make();
                Table[key] = info;
            }

            return info;
        }
    }

    private static string SelectedVolumeKey() => DataProvider.GetVolumeKey(Preferences.GetString(Infos.PlayerPrefKey.volumeCode));

    /// <summary>
    /// The year is appended at each call, so unlike the menu key this follows a later change of
    /// Infos.year without Reset.
    /// </summary>
    private static string SelectedLessonKey() => LessonKey(Preferences.GetString(Infos.PlayerPrefKey.lessonCode));

    // One element holding both keys: the loading scene splits it at "," and the loader trims the blank.
    private static string[] VolumeAndLesson() => [SelectedVolumeKey() + ", " + SelectedLessonKey()];

    private static string[] EveryVolumeKey() => [.. DataProvider.VolumeItems().Select(volume => DataProvider.GetVolumeKey(volume.code))];

    private static string[] SavedWordSelectionKeys()
    {
        // The two lists are independent and need not match in length: "V1###V2###" with "L1###"
        // gives two volume keys, then one lesson key. Two empty lists give an empty array.
        var volumes = SplitList(Preferences.GetString(Infos.PlayerPrefKey.mywordsVols)).Select(DataProvider.GetVolumeKey);
        var lessons = SplitList(Preferences.GetString(Infos.PlayerPrefKey.mywordsLessons)).Select(LessonKey);
        return [.. volumes, .. lessons];
    }
}
