namespace Talvora.Engine.Bundles;

/// <summary>
/// The table of contents of a bundle archive, stored in the archive as <see cref="EntryName"/>.
/// Asset names are unique within a bundle regardless of letter case.
/// </summary>
public sealed class BundleManifest
{
    public const string EntryName = "manifest.json";
    public const int CurrentFormat = 1;

    public int format = CurrentFormat;

    /// <summary>The bundle key it was built for, informational only.</summary>
    public string name = "";

    public List<BundleManifestAsset> assets = [];

    /// <summary>Names of the scene documents in the bundle, in build order; the first one is the bundle's scene.</summary>
    public List<string> scenes = [];
}

/// <summary>One asset of a bundle: its lookup name, its kind and the archive entry that holds its bytes.</summary>
public sealed class BundleManifestAsset
{
    public string name = "";

    /// <summary>One of the <see cref="BundleAssetType"/> constants.</summary>
    public string type = "";

    /// <summary>Path of the archive entry with the asset's bytes.</summary>
    public string file = "";

    /// <summary>Sprites: pixel size of the picture and its nine-slice border (left, bottom, right, top); zero border means none.</summary>
    public int width;
    public int height;
    public int[] border = [];

    /// <summary>Audio clips: length in seconds, sample rate and channel count, so no decoding is needed to know them.</summary>
    public float length;
    public int frequency;
    public int channels;
}

/// <summary>The asset kinds a bundle can hold.</summary>
public static class BundleAssetType
{
    /// <summary>A PNG picture.</summary>
    public const string Sprite = "sprite";

    /// <summary>A WAV (PCM 16-bit) or OGG Vorbis recording.</summary>
    public const string AudioClip = "audio";

    /// <summary>A single-face TTF or OTF font.</summary>
    public const string Font = "font";

    /// <summary>A UTF-8 text, such as a JSON content file.</summary>
    public const string Text = "text";

    /// <summary>A layout document (JSON) of a scene or a template.</summary>
    public const string Layout = "layout";

    /// <summary>An animator controller document (JSON): layers, states, parameters and clips, shared by every layout that names it.</summary>
    public const string Controller = "controller";

    public static readonly IReadOnlyList<string> All = [Sprite, AudioClip, Font, Text, Layout, Controller];
}
