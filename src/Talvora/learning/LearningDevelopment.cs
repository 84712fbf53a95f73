using System.Collections;
using Talvora.Engine.Storage;

namespace Talvora;

/// <summary>
/// A learning screen started alone: its sample is picked from the catalogues (the fourth junior-high volume
/// of the configured edition, or the last there is), so the menu bundle comes first, then any bundles the
/// sample brings; the shared development start follows.
/// </summary>
public static class LearningDevelopment
{
    public const string sampleVolumeName = "第四冊";

    /// <param name="writeLesson">Writes the lesson part of the sample, once the sample volume's bundle is in.</param>
    /// <param name="extraBundles">Bundles the sample brings besides the screen's own (the chart's picture).</param>
    public static IEnumerator PrepareSample(Action? writeLesson = null, Func<VolumeItem, string[]>? extraBundles = null)
    {
        yield return AssetBundleLoader.Init();
        if (AssetBundleLoader.assetBundleCodeMap is { } map)
        {
            Infos.year = map.TryGetValue("year", out var year) ? year : Infos.year;
            Infos.version = map.TryGetValue("version", out var version) ? version : Infos.version;
        }

        SceneTable.Reset();
        yield return AssetBundleLoader.Load([DataProvider.GetMenuKey()]);
        if (WriteSampleVolume() is not { } volume)
        {
            yield break;
        }

        yield return AssetBundleLoader.Load([DataProvider.GetVolumeKey(volume.code)]);
        writeLesson?.Invoke();
        if (extraBundles is not null)
        {
            yield return AssetBundleLoader.Load(extraBundles(volume));
        }
    }

    /// <summary>Writes the junior-high sample volume and returns it; null when the catalogue has none.</summary>
    public static VolumeItem? WriteSampleVolume()
    {
        var volumes = DataProvider.VolumeItems().Where(volume => volume.system == "J" && volume.version == Infos.version).ToArray();
        var volume = volumes.FirstOrDefault(volume => volume.name == sampleVolumeName) ?? volumes.LastOrDefault();
        new Selection { EduSystemCode = "J", EduSystemName = "國中" }.Write();
        if (volume is null)
        {
            return null;
        }

        new Selection { VolumeName = volume.name, VersionCode = Infos.version, VolumeCode = volume.code }.Write();
        return volume;
    }

    /// <summary>After the sample volume: its first lesson with words, and with a type also that lesson's text and its first sentence.</summary>
    public static void WriteSampleLesson(string? sentenceType, bool writeSentence = false)
    {
        var lesson = DataProvider.LessonItems(Preferences.GetString(Infos.PlayerPrefKey.volumeCode)).FirstOrDefault(lesson => lesson.word.Length > 0);
        if (lesson is null)
        {
            return;
        }

        new Selection { LessonCode = lesson.code }.Write();
        if (sentenceType is null)
        {
            return;
        }

        var group = lesson.sentenceGroup.FirstOrDefault(group => group.type == sentenceType) ?? lesson.sentenceGroup.FirstOrDefault();
        new Selection { SentenceType = group?.type ?? sentenceType }.Write();
        if (writeSentence && group is { sentence.Length: > 0 })
        {
            new Selection { SentenceCode = group.sentence[0] }.Write();
        }
        else
        {
            Preferences.DeleteKey(Infos.PlayerPrefKey.sentenceCode);
        }
    }
}
