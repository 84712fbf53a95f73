using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;

namespace Talvora;

/// <summary>
/// Answers questions about the learning content from the JSON texts inside loaded bundles. Nothing is
/// cached: every call reads the text again and returns fresh records. Comparisons are exact and ordinal.
/// </summary>
public static class DataProvider
{
    public const string nauticalsFile = "Nauticals.json";
    public const string islandsFile = "Islands.json";
    public const string volumeListFile = "VolumeList.json";
    public const string eduSystemFile = "EduSystem.json";
    public const string versionFile = "Version.json";

    private static ILogger Log => EngineLog.For(nameof(DataProvider));

    public static string GetMenuKey() => "menu." + Infos.year;

    /// <summary>The bundle key of a volume: its code in lower case, ".", the year.</summary>
    public static string GetVolumeKey(string volumeCode)
    {
        ArgumentNullException.ThrowIfNull(volumeCode);
        return volumeCode.ToLowerInvariant() + "." + Infos.year;
    }

    public static NauticalItem[] NauticalItems() => Items<NauticalItem>(Infos.AssetBundlesKey.basic, nauticalsFile);

    public static NauticalItem FindNauticalByCode(string code)
    {
        return NauticalItems().FirstOrDefault(item => item.code == code)
            ?? throw new KeyNotFoundException($"No sea chart '{code}' in {nauticalsFile}.");
    }

    public static IslandItem[] IslandItems() => Items<IslandItem>(Infos.AssetBundlesKey.basic, islandsFile);

    /// <summary>The islands whose code is among <paramref name="codes"/>, by code; duplicate codes in the file are an error.</summary>
    public static Dictionary<string, IslandItem> FindIslandsByCodes(IEnumerable<string> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        var wanted = new HashSet<string>(codes, StringComparer.Ordinal);
        var found = new Dictionary<string, IslandItem>(StringComparer.Ordinal);
        foreach (var island in IslandItems())
        {
            if (wanted.Contains(island.code) && !found.TryAdd(island.code, island))
            {
                throw new InvalidDataException($"{islandsFile} has the island code '{island.code}' twice.");
            }
        }

        return found;
    }

    public static VolumeItem[] VolumeItems()
    {
        var menuKey = GetMenuKey();
        Log.LogDebug("GetMenuKey:{MenuKey}", menuKey);
        return Items<VolumeItem>(menuKey, volumeListFile);
    }

    public static EduSystemItem[] EduSystemItems() => Items<EduSystemItem>(GetMenuKey(), eduSystemFile);

    public static VersionItem[] VersionItems() => Items<VersionItem>(GetMenuKey(), versionFile);

    /// <summary>The education systems that at least one volume refers to, in the order of the education-system file.</summary>
    public static EduSystemItem[] EduSystems()
    {
        var used = new HashSet<string>(VolumeItems().Select(volume => volume.system), StringComparer.Ordinal);
        return [.. EduSystemItems().Where(system => used.Contains(system.code))];
    }

    public static string[] DistinctVolumeNamesByEduSystem(string eduSystemCode)
    {
        var volumes = VolumeItems();
        foreach (var volume in volumes)
        {
            Log.LogDebug("item:{Volume}", volume);
        }

        return [.. volumes.Where(volume => volume.system == eduSystemCode).Select(volume => volume.name).Distinct(StringComparer.Ordinal)];
    }

    public static VolumeItem[] FindVolumesByEduSystemAndVolumeName(string eduSystemCode, string volumeName)
    {
        return [.. VolumeItems().Where(volume => volume.system == eduSystemCode && volume.name == volumeName)];
    }

    public static VolumeItem FindVolumeByCode(string code)
    {
        return VolumeItems().FirstOrDefault(volume => volume.code == code)
            ?? throw new KeyNotFoundException($"No volume '{code}' in {volumeListFile}.");
    }

    public static LessonItem[] LessonItems(string volumeCode) => VolumeItemsOf<LessonItem>(volumeCode, "_Lesson_");

    public static WordItem[] WordItems(string volumeCode) => VolumeItemsOf<WordItem>(volumeCode, "_Word_");

    /// <summary>The whole sentence list of a volume.</summary>
    public static SentenceItem[] SentenceItem(string volumeCode) => VolumeItemsOf<SentenceItem>(volumeCode, "_Sentence_");

    private static T[] VolumeItemsOf<T>(string volumeCode, string kind)
    {
        ArgumentNullException.ThrowIfNull(volumeCode);
        return Items<T>(GetVolumeKey(volumeCode), Infos.year + kind + volumeCode + ".json");
    }

    private static T[] Items<T>(string bundleKey, string fileName)
    {
        return AssetBundleLoader.LoadJson<ItemsWrapper<T>>(bundleKey, fileName).items;
    }
}
