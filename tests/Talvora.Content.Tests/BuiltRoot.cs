/*
 * Loads the code map, bundle list and volume list of one built platform folder when constructed,
 * then finds bundles through them by code. Tests thus reach a bundle the way the catalogues
 * describe it, not by guessing its file name.
 */
using System.Text.Json;

namespace Talvora.Content.Tests;

internal sealed record CatalogueEntry(string code, string path, string hash, uint crc);

/// <summary>The catalogues of a built content root.</summary>
internal sealed class BuiltRoot
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public BuiltRoot(string platform)
    {
        Platform = platform;
        CodeMap = Items<Dictionary<string, string>>(ContentBuilder.CodeMapFile).ToDictionary(i => i["key"], i => i["value"]);
        BundleList = Items<CatalogueEntry>(ContentBuilder.BundleListFile);
        VolumeList = Items<CatalogueEntry>(ContentBuilder.VolumeListFile);
    }

    public string Platform { get; }
    public Dictionary<string, string> CodeMap { get; }
    public List<CatalogueEntry> BundleList { get; }
    public List<CatalogueEntry> VolumeList { get; }

    /// <summary>
    /// Searches both lists; Single throws when a code is missing or listed twice.
    /// </summary>
    public CatalogueEntry Entry(string code) => BundleList.Concat(VolumeList).Single(e => e.code == code);

    /// <summary>
    /// Catalogue paths start with a slash, and Path.Combine would drop the platform folder if it
    /// were kept.
    /// </summary>
    public byte[] BundleBytes(string code) => File.ReadAllBytes(Path.Combine(Platform, Entry(code).path.TrimStart('/')));

    public BundleArchive Bundle(string code) => new(BundleBytes(code));

    /// <summary>
    /// Every catalogue wraps its array in an object under "items".
    /// </summary>
    private List<T> Items<T>(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Platform, file)));
        return document.RootElement.GetProperty("items").Deserialize<List<T>>(Json)!;
    }
}
