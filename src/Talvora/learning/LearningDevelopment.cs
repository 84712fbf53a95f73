using System.Collections;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Storage;

namespace Talvora;

/// <summary>
/// The development-mode start shared by the learning screens: catalogues, the code-map year and edition,
/// a sample selection, then the screen's own bundles and any extra ones.
/// </summary>
public static class LearningDevelopment
{
    /// <summary>The fourth junior-high volume of the configured edition is the sample of the deeper screens.</summary>
    public const string sampleVolumeName = "第四冊";

    private static ILogger Log => EngineLog.For(nameof(LearningDevelopment));

    public static IEnumerator Prepare(SceneInfo info, Action? writeSample = null, Func<string[]>? extraBundles = null)
    {
        ArgumentNullException.ThrowIfNull(info);
        yield return AssetBundleLoader.Init();
        if (AssetBundleLoader.assetBundleCodeMap is { } map)
        {
            Infos.year = map.TryGetValue("year", out var year) ? year : Infos.year;
            Infos.version = map.TryGetValue("version", out var version) ? version : Infos.version;
        }

        // The sample is picked from the catalogues, and the screen's bundles follow the sample.
        yield return AssetBundleLoader.Load([DataProvider.GetMenuKey()]);
        writeSample?.Invoke();
        var load = AssetBundleLoader.Load(info.BuildAssetBundleDependencies(null));
        yield return load;
        if (extraBundles is not null)
        {
            var extra = AssetBundleLoader.Load(extraBundles());
            yield return extra;
        }

        if (!load.succeeded)
        {
            Log.LogError("Development start of {Scene}: bundles missing: {Failures}", info.sceneKey, string.Join("; ", load.failures));
        }
    }

    /// <summary>Writes the junior-high sample volume (the fourth, or the last there is) and returns it.</summary>
    public static VolumeItem? WriteSampleVolume()
    {
        Preferences.SetString(Infos.PlayerPrefKey.eduSystemName, "國中");
        Preferences.SetString(Infos.PlayerPrefKey.eduSystemCode, "J");
        var volumes = DataProvider.VolumeItems().Where(volume => volume.system == "J" && volume.version == Infos.version).ToArray();
        var volume = volumes.FirstOrDefault(volume => volume.name == sampleVolumeName) ?? volumes.LastOrDefault();
        if (volume is null)
        {
            return null;
        }

        Preferences.SetString(Infos.PlayerPrefKey.volumeName, volume.name);
        Preferences.SetString(Infos.PlayerPrefKey.versionCode, Infos.version);
        Preferences.SetString(Infos.PlayerPrefKey.volumeCode, volume.code);
        return volume;
    }

    /// <summary>The sample volume, its first lesson with words, and with a type also that lesson's first text and sentence.</summary>
    public static void WriteSampleLesson(string? sentenceType, bool writeSentence = false)
    {
        if (WriteSampleVolume() is not { } volume)
        {
            return;
        }

        var lesson = DataProvider.LessonItems(volume.code).FirstOrDefault(lesson => lesson.word.Length > 0);
        if (lesson is null)
        {
            return;
        }

        Preferences.SetString(Infos.PlayerPrefKey.lessonCode, lesson.code);
        if (sentenceType is null)
        {
            return;
        }

        var group = lesson.sentenceGroup.FirstOrDefault(group => group.type == sentenceType) ?? lesson.sentenceGroup.FirstOrDefault();
        Preferences.SetString(Infos.PlayerPrefKey.sentenceType, group?.type ?? sentenceType);
        if (writeSentence && group is { sentence.Length: > 0 })
        {
            Preferences.SetString(Infos.PlayerPrefKey.sentenceCode, group.sentence[0]);
        }
    }
}
