/*
 * Unpacks a whole bundle into memory, then resolves assets in two steps: an asset name leads to
 * its manifest record, whose file field names the zip entry holding the bytes. It stays
 * independent of the app's own loader.
 */
using System.IO.Compression;
using System.Text.Json;
using Talvora.Engine.Bundles;

namespace Talvora.Content.Tests;

/// <summary>Reads a built bundle back with nothing but the zip format and the manifest record.</summary>
internal sealed class BundleArchive
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly Dictionary<string, byte[]> _entries = new(StringComparer.Ordinal);

    public BundleArchive(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
        {
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            _entries[entry.FullName] = copy.ToArray();
        }
        // Kept in archive order, because a test requires the manifest to be the first entry.
        EntryNames = zip.Entries.Select(e => e.FullName).ToList();
        Manifest = JsonSerializer.Deserialize<BundleManifest>(_entries[BundleManifest.EntryName], Json)!;
    }

    public BundleManifest Manifest { get; }
    public IReadOnlyList<string> EntryNames { get; }

    /// <summary>
    /// Asset names match in any case, while entry names are matched exactly. No match, or two names
    /// differing only in case, throws.
    /// </summary>
    public BundleManifestAsset Asset(string name) =>
        Manifest.assets.Single(a => string.Equals(a.name, name, StringComparison.OrdinalIgnoreCase));

    public byte[] Bytes(string name) => _entries[Asset(name).file];

    public string Text(string name) => System.Text.Encoding.UTF8.GetString(Bytes(name));
}
