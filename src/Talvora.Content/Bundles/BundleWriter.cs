/*
 * Gathers the assets and scene names of one bundle in memory and turns them into a zip archive.
 * Add and AddScene fill the lists, then ToArray sorts the assets, describes them in a manifest and
 * writes that manifest as the first entry, ahead of the files. Scene names keep the order of the
 * AddScene calls, so callers must add them in a stable order to get identical bytes.
 */
using System.IO.Compression;
using System.Text.Json;
using Talvora.Engine.Bundles;

namespace Talvora.Content.Bundles;

/// <summary>
/// Collects the assets of one bundle and writes the archive. The same assets always give the same
/// bytes: entries are sorted, timestamps and attributes fixed, and nothing of the machine is recorded.
/// </summary>
public sealed class BundleWriter
{
    /// <summary>
    /// Zip timestamps cover only 1980 to 2107, so the value must stay in that range; changing it
    /// alters the bytes of every bundle.
    /// </summary>
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// System.Text.Json skips public fields by default, so manifest data held in fields would be
    /// lost without this.
    /// </summary>
    private static readonly JsonSerializerOptions ManifestJson = new() { IncludeFields = true };

    private readonly string _name;
    private readonly List<(BundleManifestAsset Asset, byte[] Bytes)> _assets = [];
    private readonly List<string> _scenes = [];

    public BundleWriter(string name) => _name = name;

    public IReadOnlyList<BundleManifestAsset> Assets => _assets.Select(a => a.Asset).ToList();

    /// <summary>Adds an asset; the archive entry is named after its kind and name.</summary>
    public void Add(BundleManifestAsset asset, byte[] bytes)
    {
        // Letter case is ignored: "Cat" after "cat" throws.
        if (_assets.Any(a => string.Equals(a.Asset.name, asset.name, StringComparison.OrdinalIgnoreCase)))
            throw new InvalidOperationException($"bundle {_name} already holds an asset named {asset.name}");
        // A file name set by the caller is kept. An empty one is filled in before storing, because
        // sorting and the manifest both use it.
        if (asset.file.Length == 0)
            asset.file = $"{asset.type}/{asset.name}{DefaultExtension(asset.type, bytes)}";
        _assets.Add((asset, bytes));
    }

    public void AddScene(string layoutName) => _scenes.Add(layoutName);

    public byte[] ToArray()
    {
        // Ordinal order depends neither on the order of Add calls nor on the machine's culture.
        var sorted = _assets.OrderBy(a => a.Asset.file, StringComparer.Ordinal).ToList();
        var manifest = new BundleManifest
        {
            name = _name,
            assets = sorted.Select(a => a.Asset).ToList(),
            scenes = [.. _scenes],
        };
        var manifestBytes = JsonSerializer.SerializeToUtf8Bytes(manifest, ManifestJson);

        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            AddEntry(zip, BundleManifest.EntryName, manifestBytes, CompressionLevel.Optimal);
            foreach (var (asset, bytes) in sorted)
            {
                // PNG and OGG are compressed already; deflating them again only costs time on the device.
                var level = asset.type is BundleAssetType.Sprite || asset.file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)
                    ? CompressionLevel.NoCompression
                    : CompressionLevel.Optimal;
                AddEntry(zip, asset.file, bytes, level);
            }
        }
        // The archive's central directory is written when the zip is disposed, so the buffer is
        // complete only after the block above.
        return buffer.ToArray();
    }

    private static void AddEntry(ZipArchive zip, string name, byte[] bytes, CompressionLevel level)
    {
        var entry = zip.CreateEntry(name, level);
        // In Create mode the entry's time can't be changed once its stream has been opened.
        entry.LastWriteTime = FixedTime;
        entry.ExternalAttributes = 0;
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    /// <summary>
    /// Audio and fonts are told apart by their first four bytes; shorter or unrecognised data falls
    /// back to ".wav" or ".ttf".
    /// </summary>
    private static string DefaultExtension(string type, byte[] bytes) => type switch
    {
        BundleAssetType.Sprite => ".png",
        BundleAssetType.Layout or BundleAssetType.Controller => ".json",
        BundleAssetType.AudioClip => bytes.Length >= 4 && bytes[0] == (byte)'O' && bytes[1] == (byte)'g' && bytes[2] == (byte)'g' && bytes[3] == (byte)'S' ? ".ogg" : ".wav",
        BundleAssetType.Font => bytes.Length >= 4 && bytes[0] == (byte)'O' && bytes[1] == (byte)'T' && bytes[2] == (byte)'T' && bytes[3] == (byte)'O' ? ".otf" : ".ttf",
        _ => "",
    };
}
