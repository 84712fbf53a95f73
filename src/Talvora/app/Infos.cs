namespace Talvora;

/// <summary>
/// Build constants, the values start-up takes from the code map, the bundle-name lists of the loader
/// and the names of the preference-store keys. The host calls <see cref="Configure"/> once at start.
/// </summary>
public static class Infos
{
    public const string appStatus = AppStatusKey.production;
    public const string subVersion = "28";
    public const string buildInAssetBundleVersion = "1";
    public const string platform = "Android";

    private static readonly int[] BYPHVolumes = [1, 2, 3, 5, 6];
    private static AppSettings _settings = new();

    public static string assetBundleVersion = _settings.BuiltInRelease;
    public static string year = "108";
    public static string version = _settings.Edition;
    public static bool useBuildInAssetBundle;
    public static string ad1 = "";
    public static string ad1URL = "";
    public static string ad2 = "";
    public static string ad2URL = "";
    public static string? envIsDevMode;

    /// <summary>Volume-code fragments whose word cards use the "BYPH" pronunciation font instead of "kk2".</summary>
    public static string[] fontBYPHWhitelist = WhitelistFor(_settings.Edition);

    public static readonly string[] buildInAssetBundleKey =
    [
        "audio", "basic", "boss", "boss_skin", "chooseedusystem", "chooseedusystem_skin", "chooselesson", "chooselesson_skin",
        "choosevolume", "choosevolume_skin", "commonsound", "fonts", "lessonsentencedetail", "lessonsentences",
        "lessonsentences_skin", "lessonwords", "lessonwords_skin", "level1", "level1_skin", "level2", "level2_skin", "level3",
        "level3_skin", "level_skin", "loading", "loading_skin", "main", "music", "nautical", "nav", "title", "title_skin",
        "mywords", "mywords_skin", "mywords_menu", "review_words", "profile", "profile_skin", "rank", "rank_skin",
    ];

    public static readonly string[] neverUnloadAssetBundleKey = ["audio", "basic", "commonsound", "fonts", "music"];

    /// <summary>The settings in force; replaced by <see cref="Configure"/>.</summary>
    public static AppSettings settings => _settings;

    /// <summary>
    /// Takes the host's settings and puts every value back to its start: the edition and built-in release
    /// from the settings, the code-map values to their defaults, and the bundle loader to an empty state
    /// (its addresses are formed again from the new content root).
    /// </summary>
    public static void Configure(AppSettings newSettings)
    {
        ArgumentNullException.ThrowIfNull(newSettings);
        if (!Uri.TryCreate(newSettings.ContentRoot, UriKind.Absolute, out var root) || (root.Scheme != Uri.UriSchemeHttp && root.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"Content root '{newSettings.ContentRoot}' is not an http or https address.", nameof(newSettings));
        }

        if (newSettings.Edition is not { Length: 1 } || !char.IsAsciiLetterUpper(newSettings.Edition[0]))
        {
            throw new ArgumentException($"Edition '{newSettings.Edition}' is not one capital letter.", nameof(newSettings));
        }

        ArgumentException.ThrowIfNullOrEmpty(newSettings.BuiltInRelease);
        ArgumentException.ThrowIfNullOrEmpty(newSettings.DataFolder);
        ArgumentException.ThrowIfNullOrEmpty(newSettings.PackagedFolder);

        _settings = newSettings;
        assetBundleVersion = newSettings.BuiltInRelease;
        year = "108";
        version = newSettings.Edition;
        useBuildInAssetBundle = false;
        ad1 = ad1URL = ad2 = ad2URL = "";
        envIsDevMode = null;
        fontBYPHWhitelist = WhitelistFor(newSettings.Edition);
        AssetBundleLoader.Reset();
    }

    public static bool IsEditor() => _settings.DevelopmentHost;

    public static bool IsDevMode()
    {
        if (!IsEditor())
        {
            return false;
        }

        if (string.IsNullOrEmpty(envIsDevMode))
        {
            return true;
        }

        return bool.TryParse(envIsDevMode, out var on) && on;
    }

    private static string[] WhitelistFor(string edition)
    {
        var letter = edition.ToLowerInvariant();
        return [.. BYPHVolumes.Select(volume => $"j_{volume}_{letter}")];
    }

    public static class AppStatusKey
    {
        public const string test = "test";
        public const string demo = "demo";
        public const string production = "production";
    }

    public static class AssetBundlesKey
    {
        public const string fonts = "fonts";
        public const string basic = "basic";
        public const string nav = "nav";
        public const string music = "music";
        public const string audio = "audio";
        public const string level = "level_skin";
        public const string commonsound = "commonsound";
    }

    public static class SettingKey
    {
        public const string audio = "audio_setting";
        public const string effects = "effects_setting";
        public const string facebookInterlocking = "facebook_interlocking";
    }

    /// <summary>The selection context: what one screen leaves in the preference store for the next.</summary>
    public static class PlayerPrefKey
    {
        public const string eduSystemCode = "eduSystemCode";
        public const string eduSystemName = "eduSystemName";
        public const string volumeName = "volumeName";
        public const string volumeCode = "volumeCode";
        public const string versionCode = "versionCode";
        public const string lessonCode = "lessonCode";
        public const string sentenceType = "sentenceType";
        public const string sentenceCode = "sentenceCode";
        public const string extraAssetBundleDependencies = "extraAssetBundleDependencies";
        public const string game = "level";
        public const string bossno = "bossno";
        public const string island = "island";
        public const string mywordsVols = "mywordsVols";
        public const string mywordsLessons = "mywordsLessons";
    }
}
