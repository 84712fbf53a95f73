/*
 * Holds the plan that CoursewareReader fills in while it walks the courseware folder: the bundles
 * with their assets, and the parsed lists and volume sources beside them. The types carry data and
 * check nothing themselves; the rules on keys, names, borders and scales are kept by the reader. A
 * bundle names its scenes by the names of its own layout assets.
 */
using Talvora.Content.Sources;

namespace Talvora.Content.Build;

/// <summary>
/// The kind of source file, apart from the asset type it yields: a PNG and an SVG are both sprites,
/// but one is Copy and the other Svg.
/// </summary>
internal enum AssetSource
{
    Copy,
    Json,
    Svg,
    Score,
}

internal sealed class PlannedAsset
{
    public required string Name { get; init; }
    public required string Type { get; init; }
    public required AssetSource Source { get; init; }

    /// <summary>Relative to the courseware folder, with "/".</summary>
    public required string File { get; init; }

    /// <summary>
    /// Either empty, when none was set, or four numbers of 0 or more in the order left, bottom,
    /// right, top.
    /// </summary>
    public int[] Border { get; set; } = [];
    /// <summary>
    /// Set only for SVG assets, above 0 and at most 8.
    /// </summary>
    public float Scale { get; set; } = 1;
}

/// <summary>
/// The menu and the folders under bundles go to BundleList, volumes and their lessons to
/// VolumeList.
/// </summary>
internal enum BundleCatalogue
{
    BundleList,
    VolumeList,
}

internal sealed class PlannedBundle
{
    public required string Key { get; init; }
    public required BundleCatalogue Catalogue { get; init; }

    /// <summary>Where the bundle's sources are, for messages.</summary>
    public required string Folder { get; init; }

    public List<PlannedAsset> Assets { get; } = [];
    public List<string> Scenes { get; } = [];
}

internal sealed class VolumeSources
{
    public required VolumeSource Volume { get; init; }
    public required string Folder { get; init; }
    /// <summary>
    /// The three file paths stay empty and the lists below them have no items when the volume's
    /// folder can't be used.
    /// </summary>
    public string LessonFile { get; set; } = "";
    public string WordFile { get; set; } = "";
    public string SentenceFile { get; set; } = "";
    public List<LessonSource> Lessons { get; set; } = [];
    public List<WordSource> Words { get; set; } = [];
    public List<SentenceSource> Sentences { get; set; } = [];

    /// <summary>Lesson code to the recordings found for it (clip name to file).</summary>
    public Dictionary<string, Dictionary<string, string>> Recordings { get; } = new(StringComparer.Ordinal);
}

internal sealed class BuildPlan
{
    public string Year { get; set; } = "";
    /// <summary>
    /// A list, so the order of codemap.json is kept; assetBundleVersion comes last.
    /// </summary>
    public List<(string Key, string Value)> CodeMap { get; } = [];
    public List<PlannedBundle> Bundles { get; } = [];
    public List<VolumeSources> Volumes { get; } = [];
    public List<EduSystemSource> EduSystems { get; set; } = [];
    public List<NauticalSource> Nauticals { get; set; } = [];
    public List<IslandSource> Islands { get; set; } = [];
    public List<VolumeSource> VolumeList { get; set; } = [];

    /// <summary>Font files of the courseware, for the text in pictures.</summary>
    public List<string> FontFiles { get; } = [];
}
