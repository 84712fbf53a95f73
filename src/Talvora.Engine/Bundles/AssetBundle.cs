using System.Buffers.Binary;
using System.IO.Compression;
using Microsoft.Extensions.Logging;
using Microsoft.Win32.SafeHandles;
using Talvora.Engine.Audio;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Json;

namespace Talvora.Engine.Bundles;

/// <summary>
/// An opened bundle archive: a zip with a <see cref="BundleManifest"/> naming every asset. Assets are
/// made on first request and kept, so asking twice answers the same object, until the bundle is unloaded.
/// The whole archive is checked when opened, so a damaged bundle fails there and not mid-scene.
/// An archive opened from a file stays on disk: its handle is held open while the bundle is loaded (a file
/// replaced meanwhile does not change what it reads), and an asset's bytes are read when the asset is made.
/// </summary>
public sealed class AssetBundle
{
    private static readonly ILogger Log = EngineLog.For<AssetBundle>();
    private static readonly List<AssetBundle> Loaded = [];

    private readonly ZipArchive _archive;
    private readonly Dictionary<string, BundleManifestAsset> _assets;
    private readonly Dictionary<string, ZipArchiveEntry> _entries;
    private readonly Dictionary<string, object> _made = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _scenes;

    /// <summary>Recordings longer than this, of a bundle on disk, are streamed from it when played.</summary>
    internal const long StreamedClipBytes = 1 << 20;

    // The archive's stream is shared by its entries, and assets may be made off the main thread.
    private readonly object _read = new();
    private readonly bool _inMemory;

    private AssetBundle(string name, string? filePath, ZipArchive archive, BundleManifest manifest,
        Dictionary<string, BundleManifestAsset> assets, Dictionary<string, ZipArchiveEntry> entries, HashSet<string> scenes, bool inMemory)
    {
        _inMemory = inMemory;
        Name = name;
        FilePath = filePath;
        Manifest = manifest;
        _archive = archive;
        _assets = assets;
        _entries = entries;
        _scenes = scenes;
    }

    /// <summary>
    /// Raised for every asset made from a bundle when the bundle is unloaded with its objects, so the
    /// backend frees the texture, sound or font it attached. Called on the thread that unloads.
    /// </summary>
    public static event Action<AssetBundle, object>? AssetReleased;

    /// <summary>The name it was opened under (the bundle key); the manifest's own name is in <see cref="Manifest"/>.</summary>
    public string Name { get; private set; }

    public string? FilePath { get; }
    public BundleManifest Manifest { get; }
    public bool IsUnloaded { get; private set; }

    public static IReadOnlyList<AssetBundle> GetAllLoadedAssetBundles()
    {
        return [.. Loaded];
    }

    /// <summary>The loaded bundle opened under <paramref name="name"/> (letter case ignored), or null.</summary>
    public static AssetBundle? FindLoaded(string name)
    {
        return Loaded.Find(bundle => string.Equals(bundle.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    /// <param name="name">The bundle key; without it, the file name without extension.</param>
    public static AssetBundle LoadFromFile(string path, string? name = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        name ??= Path.GetFileNameWithoutExtension(path);
        SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new BundleException(name, null, $"Bundle '{name}': cannot read {path}: {exception.Message}", exception);
        }

        return Register(Open(name, path, handle));
    }

    /// <summary>
    /// Opens the archive behind <paramref name="handle"/>, whose bytes the caller checked; the bundle owns the
    /// handle from here on, so it reads those bytes however the file at <paramref name="path"/> is replaced.
    /// </summary>
    public static AssetBundle LoadFromHandle(SafeFileHandle handle, string path, string name)
    {
        ArgumentNullException.ThrowIfNull(handle);
        ArgumentException.ThrowIfNullOrEmpty(name);
        return Register(Open(name, path, handle));
    }

    public static AssetBundle LoadFromMemory(byte[] bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentException.ThrowIfNullOrEmpty(name);
        return Register(Parse(name, null, bytes));
    }

    /// <summary>
    /// Opens and checks an archive without making it a loaded bundle, so it can be done off the main thread;
    /// <see cref="Register"/> it there. <paramref name="bytes"/> must not change afterwards.
    /// </summary>
    internal static AssetBundle Parse(string name, string? path, byte[] bytes)
    {
        return Parse(name, path, new MemoryStream(bytes, writable: false));
    }

    /// <summary>
    /// Opens an archive from a file handle, which the bundle then owns (closed when it is unloaded, or here
    /// when the archive is unusable). Whoever checked the file's bytes keeps the handle they checked.
    /// </summary>
    internal static AssetBundle Open(string name, string path, SafeFileHandle handle)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(handle, FileAccess.Read, bufferSize: 4096);
        }
        catch
        {
            handle.Dispose();
            throw;
        }

        return Parse(name, path, stream);
    }

    private static AssetBundle Parse(string name, string? path, Stream stream)
    {
        var source = path ?? "memory";
        using var measure = FrameProfile.Measure(FrameWork.BundleOpen, name);
        ZipArchive archive;
        try
        {
            archive = new ZipArchive(stream, ZipArchiveMode.Read);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            var length = stream.CanSeek ? stream.Length : -1;
            stream.Dispose();
            throw new BundleException(name, null, $"Bundle '{name}' ({source}, {length} bytes) is not a zip archive: {exception.Message}", exception);
        }

        try
        {
            var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
            foreach (var entry in archive.Entries)
            {
                entries.TryAdd(entry.FullName, entry);
            }

            if (!entries.TryGetValue(BundleManifest.EntryName, out var manifestEntry))
            {
                throw new BundleException(name, null, $"Bundle '{name}' ({source}) has no {BundleManifest.EntryName}.");
            }

            BundleManifest manifest;
            try
            {
                manifest = ContentJson.FromJson<BundleManifest>(ReadEntry(manifestEntry));
            }
            catch (Exception exception) when (exception is ContentJsonException or InvalidDataException or IOException)
            {
                throw new BundleException(name, null, $"Bundle '{name}' ({source}): {BundleManifest.EntryName} is unreadable: {exception.Message}", exception);
            }

            if (manifest.format > BundleManifest.CurrentFormat)
            {
                throw new BundleException(name, null, $"Bundle '{name}' ({source}) has format {manifest.format}; this program reads up to {BundleManifest.CurrentFormat}.");
            }

            var assets = new Dictionary<string, BundleManifestAsset>(StringComparer.OrdinalIgnoreCase);
            foreach (var asset in manifest.assets)
            {
                if (string.IsNullOrEmpty(asset.name))
                {
                    throw new BundleException(name, null, $"Bundle '{name}' ({source}): an asset of the manifest has no name.");
                }

                if (!assets.TryAdd(asset.name, asset))
                {
                    throw new BundleException(name, asset.name, $"Bundle '{name}' ({source}): asset '{asset.name}' is listed twice (names ignore letter case).");
                }

                if (ClrType(asset.type) is null)
                {
                    throw new BundleException(name, asset.name, $"Bundle '{name}' ({source}): asset '{asset.name}' has the unknown type '{asset.type}'.");
                }

                if (!entries.ContainsKey(asset.file))
                {
                    throw new BundleException(name, asset.name, $"Bundle '{name}' ({source}): asset '{asset.name}' names the entry '{asset.file}', which the archive lacks.");
                }
            }

            var scenes = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var scene in manifest.scenes)
            {
                var layout = FindSceneAsset(manifest, scene)
                    ?? throw new BundleException(name, scene, $"Bundle '{name}' ({source}): scene '{scene}' is not one of its layout documents.");
                scenes.Add(layout.name);
            }

            return new AssetBundle(name, path, archive, manifest, assets, entries, scenes, stream is MemoryStream);
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    /// <summary>Makes a parsed bundle a loaded one; main thread only, like every other use of the loaded list.</summary>
    internal static AssetBundle Register(AssetBundle bundle)
    {
        if (bundle.IsUnloaded)
        {
            throw new InvalidOperationException($"Bundle '{bundle.Name}' was discarded before it was registered.");
        }

        if (!Loaded.Contains(bundle))
        {
            Loaded.Add(bundle);
        }

        return bundle;
    }

    /// <summary>Gives a parsed bundle that was never registered the name it is opened under.</summary>
    internal void Rename(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Loaded.Contains(this))
        {
            throw new InvalidOperationException($"Bundle '{Name}' is loaded; a loaded bundle keeps its name.");
        }

        Name = name;
    }

    /// <summary>Drops a parsed bundle that was never registered.</summary>
    internal void Discard()
    {
        IsUnloaded = true;
        lock (_read)
        {
            _archive.Dispose();
        }
    }

    public bool Contains(string assetName)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        return _assets.ContainsKey(assetName);
    }

    public string[] GetAllAssetNames()
    {
        return [.. Manifest.assets.Select(asset => asset.name)];
    }

    /// <summary>The scene documents as the manifest lists them, in build order.</summary>
    public string[] GetAllScenePaths()
    {
        return [.. Manifest.scenes];
    }

    /// <summary>The scene names without folder and extension; scenes are opened by these.</summary>
    public string[] GetSceneNames()
    {
        return [.. Manifest.scenes.Select(SceneName)];
    }

    /// <summary>The type of the asset by the manifest, or null when the bundle lacks it.</summary>
    public Type? GetAssetType(string assetName)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        return _assets.TryGetValue(assetName, out var asset) ? ClrType(asset.type) : null;
    }

    public T LoadAsset<T>(string assetName) where T : class
    {
        return (T)LoadAsset(assetName, typeof(T));
    }

    /// <summary>The asset named <paramref name="assetName"/> in any letter case, made as <paramref name="type"/> (object: whatever it is).</summary>
    public object LoadAsset(string assetName, Type type)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        ArgumentNullException.ThrowIfNull(type);
        if (IsUnloaded)
        {
            throw new BundleException(Name, assetName, $"Bundle '{Name}' is unloaded; asset '{assetName}' cannot be loaded from it.");
        }

        if (!_assets.TryGetValue(assetName, out var asset))
        {
            throw new BundleException(Name, assetName, $"Bundle '{Name}' has no asset '{assetName}'.");
        }

        var actual = ClrType(asset.type)!;
        if (!type.IsAssignableFrom(actual))
        {
            throw new BundleException(Name, asset.name, $"Bundle '{Name}': asset '{asset.name}' is of type '{asset.type}' ({actual.Name}), not {type.Name}.");
        }

        if (!_made.TryGetValue(asset.name, out var made))
        {
            made = Make(asset);
            _made[asset.name] = made;
        }

        return made;
    }

    public bool TryLoadAsset<T>(string assetName, out T? asset) where T : class
    {
        asset = null;
        if (IsUnloaded || !_assets.TryGetValue(assetName, out var entry) || !typeof(T).IsAssignableFrom(ClrType(entry.type)))
        {
            return false;
        }

        asset = LoadAsset<T>(assetName);
        return true;
    }

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> every asset made from it is released
    /// (see <see cref="AssetReleased"/>); without, assets already made stay usable but the bundle makes no more.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded)
        {
            return;
        }

        IsUnloaded = true;
        Loaded.Remove(this);
        if (unloadAllLoadedObjects)
        {
            foreach (var made in _made.Values)
            {
                try
                {
                    AssetReleased?.Invoke(this, made);
                }
                catch (Exception exception)
                {
                    Log.LogError(exception, "Releasing {Asset} of bundle {Bundle} failed", made, Name);
                }
            }
        }

        _made.Clear();
        lock (_read)
        {
            _archive.Dispose();
        }
    }

    public override string ToString() => $"AssetBundle({Name}, {Manifest.assets.Count} assets)";

    internal static string SceneName(string scenePath)
    {
        return Path.GetFileNameWithoutExtension(scenePath.Replace('\\', '/').Split('/')[^1]);
    }

    private static Type? ClrType(string assetType) => assetType switch
    {
        BundleAssetType.Sprite => typeof(Sprite),
        BundleAssetType.AudioClip => typeof(AudioClip),
        BundleAssetType.Font => typeof(FontAsset),
        BundleAssetType.Text => typeof(TextAsset),
        BundleAssetType.Layout => typeof(LayoutAsset),
        BundleAssetType.Controller => typeof(ControllerAsset),
        _ => null,
    };

    private static BundleManifestAsset? FindSceneAsset(BundleManifest manifest, string scene)
    {
        var sceneName = SceneName(scene);
        return manifest.assets.Find(asset => asset.type == BundleAssetType.Layout
            && (string.Equals(asset.name, scene, StringComparison.OrdinalIgnoreCase)
                || string.Equals(asset.file, scene, StringComparison.OrdinalIgnoreCase)
                || string.Equals(SceneName(asset.name), sceneName, StringComparison.OrdinalIgnoreCase)));
    }

    private static byte[] ReadEntry(ZipArchiveEntry entry, int limit = int.MaxValue)
    {
        if (entry.Length > Array.MaxLength)
        {
            throw new InvalidDataException($"entry '{entry.FullName}' claims {entry.Length} bytes");
        }

        using var stream = entry.Open();
        var bytes = new byte[Math.Min(entry.Length, limit)];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private object Make(BundleManifestAsset asset)
    {
        // A font's face is copied whole by the glyph source that parses it; held here too it would be twice.
        if (asset.type == BundleAssetType.Font && !_inMemory)
        {
            var head = ReadAssetBytes(asset, 12);
            try
            {
                var length = _entries[asset.file].Length;
                if (length > Array.MaxLength)
                {
                    throw new BundleException(Name, asset.name, $"Bundle '{Name}': entry '{asset.file}' claims {length} bytes");
                }

                return new FontAsset(asset.name, head, (int)length, destination => ReadAssetInto(asset, destination));
            }
            catch (ArgumentException exception)
            {
                throw new BundleException(Name, asset.name, $"Bundle '{Name}': asset '{asset.name}' ({asset.file}): {exception.Message}", exception);
            }
        }

        // A long recording is played from the archive a little at a time, not held decoded or whole.
        if (asset.type == BundleAssetType.AudioClip && !_inMemory && asset is { length: > 0, frequency: > 0, channels: > 0 }
            && _entries[asset.file].Length > StreamedClipBytes)
        {
            var head = ReadAssetBytes(asset, 4);
            AudioEncoding? encoding = head.AsSpan().SequenceEqual("RIFF"u8) ? AudioEncoding.Wav : head.AsSpan().SequenceEqual("OggS"u8) ? AudioEncoding.OggVorbis : null;
            if (encoding is null)
            {
                throw new BundleException(Name, asset.name, $"Bundle '{Name}': asset '{asset.name}' ({asset.file}): neither a WAV nor an OGG file");
            }

            return new AudioClip(asset.name, encoding.Value, () => OpenAssetStream(asset), asset.length, asset.frequency, asset.channels);
        }

        var bytes = ReadAssetBytes(asset, int.MaxValue);
        try
        {
            return asset.type switch
            {
                BundleAssetType.Sprite => MakeSprite(asset, bytes),
                BundleAssetType.AudioClip => MakeClip(asset, bytes),
                BundleAssetType.Font => new FontAsset(asset.name, bytes),
                BundleAssetType.Text => new TextAsset(asset.name, bytes),
                BundleAssetType.Controller => new ControllerAsset(asset.name, TextAsset.Decode(bytes)),
                _ => new LayoutAsset(asset.name, TextAsset.Decode(bytes), _scenes.Contains(asset.name)),
            };
        }
        catch (ArgumentException exception)
        {
            throw new BundleException(Name, asset.name, $"Bundle '{Name}': asset '{asset.name}' ({asset.file}): {exception.Message}", exception);
        }
    }

    /// <summary>A stream over the entry that shares the archive with other readers, one read at a time.</summary>
    private Stream OpenAssetStream(BundleManifestAsset asset)
    {
        lock (_read)
        {
            if (IsUnloaded)
            {
                throw new BundleException(Name, asset.name, $"Bundle '{Name}' is unloaded; asset '{asset.name}' cannot be read from it.");
            }

            return new SharedEntryStream(_entries[asset.file].Open(), _read);
        }
    }

    /// <summary>The entry's bytes into <paramref name="destination"/>, its length exactly.</summary>
    private void ReadAssetInto(BundleManifestAsset asset, Span<byte> destination)
    {
        try
        {
            using var measure = FrameProfile.Measure(FrameWork.ArchiveRead, asset.name);
            lock (_read)
            {
                if (IsUnloaded)
                {
                    throw new BundleException(Name, asset.name, $"Bundle '{Name}' is unloaded; asset '{asset.name}' cannot be read from it.");
                }

                using var stream = _entries[asset.file].Open();
                stream.ReadExactly(destination);
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            throw new BundleException(Name, asset.name, $"Bundle '{Name}': entry '{asset.file}' of asset '{asset.name}' is damaged: {exception.Message}", exception);
        }
    }

    /// <summary>The entry's bytes, or its first <paramref name="limit"/> of them.</summary>
    private byte[] ReadAssetBytes(BundleManifestAsset asset, int limit)
    {
        if (IsUnloaded)
        {
            throw new BundleException(Name, asset.name, $"Bundle '{Name}' is unloaded; asset '{asset.name}' cannot be read from it.");
        }

        byte[] bytes;
        try
        {
            using var measure = FrameProfile.Measure(FrameWork.ArchiveRead, asset.name);
            lock (_read)
            {
                if (IsUnloaded)
                {
                    throw new BundleException(Name, asset.name, $"Bundle '{Name}' is unloaded; asset '{asset.name}' cannot be read from it.");
                }

                bytes = ReadEntry(_entries[asset.file], limit);
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            throw new BundleException(Name, asset.name, $"Bundle '{Name}': entry '{asset.file}' of asset '{asset.name}' is damaged: {exception.Message}", exception);
        }

        return bytes;
    }

    private static Sprite MakeSprite(BundleManifestAsset asset, byte[] png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new ArgumentException("not a PNG picture");
        }

        var width = asset.width > 0 ? asset.width : BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        var height = asset.height > 0 ? asset.height : BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        var border = asset.border is [var left, var bottom, var right, var top] ? new BorderInsets(left, bottom, right, top) : default;
        return new Sprite(asset.name, png, width, height, border);
    }

    private static AudioClip MakeClip(BundleManifestAsset asset, byte[] data)
    {
        if (!AudioHeader.TryRead(data, out var info, out var problem))
        {
            throw new ArgumentException(problem);
        }

        // The build measured the recording; its figures win over the header's.
        var length = asset.length > 0 ? asset.length : info.Length;
        var frequency = asset.frequency > 0 ? asset.frequency : info.Frequency;
        var channels = asset.channels > 0 ? asset.channels : info.Channels;
        return new AudioClip(asset.name, info.Encoding, data, length, frequency, channels);
    }
}
