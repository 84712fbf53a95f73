using Talvora.Engine.Storage;

namespace Talvora;

/// <summary>
/// The selection context as one typed value: what a screen leaves in the preference store for the next one.
/// <see cref="Write"/> stores the members that are set and leaves the other keys alone, as the screens do
/// one choice at a time; <see cref="Read"/> gives what is stored now ("" for a key never written).
/// </summary>
public sealed record Selection
{
    public string? EduSystemCode { get; init; }
    public string? EduSystemName { get; init; }
    public string? VolumeName { get; init; }
    public string? VolumeCode { get; init; }
    public string? VersionCode { get; init; }
    public string? LessonCode { get; init; }
    public string? SentenceType { get; init; }
    public string? SentenceCode { get; init; }

    /// <summary>"level1", "level2", "level3" or "boss"; stored under "level".</summary>
    public string? Game { get; init; }
    public string? BossNo { get; init; }
    public string? Island { get; init; }
    public IReadOnlyList<string>? MywordsVols { get; init; }
    public IReadOnlyList<string>? MywordsLessons { get; init; }

    /// <summary>
    /// The choice a screen started alone in development mode begins from: junior high "國中", "第四冊" of
    /// year 107 in the configured edition. Screens add what they need with <c>with</c>.
    /// </summary>
    public static Selection DevelopmentSample => new()
    {
        EduSystemCode = "J",
        EduSystemName = "國中",
        VolumeName = "第四冊",
        VolumeCode = "107_J_4_" + Infos.version,
        VersionCode = Infos.version,
    };

    public void Write()
    {
        Set(Infos.PlayerPrefKey.eduSystemCode, EduSystemCode);
        Set(Infos.PlayerPrefKey.eduSystemName, EduSystemName);
        Set(Infos.PlayerPrefKey.volumeName, VolumeName);
        Set(Infos.PlayerPrefKey.volumeCode, VolumeCode);
        Set(Infos.PlayerPrefKey.versionCode, VersionCode);
        Set(Infos.PlayerPrefKey.lessonCode, LessonCode);
        Set(Infos.PlayerPrefKey.sentenceType, SentenceType);
        Set(Infos.PlayerPrefKey.sentenceCode, SentenceCode);
        Set(Infos.PlayerPrefKey.game, Game);
        Set(Infos.PlayerPrefKey.bossno, BossNo);
        Set(Infos.PlayerPrefKey.island, Island);
        Set(Infos.PlayerPrefKey.mywordsVols, Join(MywordsVols));
        Set(Infos.PlayerPrefKey.mywordsLessons, Join(MywordsLessons));
    }

    public static Selection Read() => new()
    {
        EduSystemCode = Preferences.GetString(Infos.PlayerPrefKey.eduSystemCode),
        EduSystemName = Preferences.GetString(Infos.PlayerPrefKey.eduSystemName),
        VolumeName = Preferences.GetString(Infos.PlayerPrefKey.volumeName),
        VolumeCode = Preferences.GetString(Infos.PlayerPrefKey.volumeCode),
        VersionCode = Preferences.GetString(Infos.PlayerPrefKey.versionCode),
        LessonCode = Preferences.GetString(Infos.PlayerPrefKey.lessonCode),
        SentenceType = Preferences.GetString(Infos.PlayerPrefKey.sentenceType),
        SentenceCode = Preferences.GetString(Infos.PlayerPrefKey.sentenceCode),
        Game = Preferences.GetString(Infos.PlayerPrefKey.game),
        BossNo = Preferences.GetString(Infos.PlayerPrefKey.bossno),
        Island = Preferences.GetString(Infos.PlayerPrefKey.island),
        MywordsVols = SceneTable.SplitList(Preferences.GetString(Infos.PlayerPrefKey.mywordsVols)),
        MywordsLessons = SceneTable.SplitList(Preferences.GetString(Infos.PlayerPrefKey.mywordsLessons)),
    };

    // Every code is followed by the separator, so a stored list ends with it.
    private static string? Join(IReadOnlyList<string>? codes) => codes is null ? null : string.Concat(codes.Select(code => code + SceneTable.ListSeparator));

    private static void Set(string key, string? value)
    {
        if (value is not null)
        {
            Preferences.SetString(key, value);
        }
    }
}
