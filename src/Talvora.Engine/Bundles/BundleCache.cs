using System.Buffers;
using System.IO.Hashing;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Json;

namespace Talvora.Engine.Bundles;

/// <summary>
/// Downloaded bundles on disk: a folder per bundle stem, one entry per version (32 hexadecimal digits).
/// An entry is the archive (<c>VERSION.bundle</c>) and beside it its length and CRC-32 (<c>VERSION.info</c>),
/// written before the archive is renamed into place, so an entry without both is never taken; a download
/// in progress lives in <c>VERSION.part</c> and is resumed from where it stopped.
/// </summary>
public sealed class BundleCache
{
    internal const string BundleExtension = ".bundle";
    internal const string InfoExtension = ".info";
    internal const string PartExtension = ".part";

    private static readonly ILogger Log = EngineLog.For<BundleCache>();

    public BundleCache(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>Whether a complete entry of that version is held. Cheap (no checksum); a request checks the bytes.</summary>
    public bool IsCached(string stem, string version)
    {
        var paths = new EntryPaths(this, stem, version);
        return ReadInfo(paths.Info) is { } info && File.Exists(paths.Bundle) && new FileInfo(paths.Bundle).Length == info.length;
    }

    /// <summary>The versions held for <paramref name="stem"/>, in lower-case hexadecimal.</summary>
    public IReadOnlyList<string> GetCachedVersions(string stem)
    {
        var folder = StemFolder(stem);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        return [.. Directory.EnumerateFiles(folder, "*" + BundleExtension)
            .Select(Path.GetFileNameWithoutExtension)
            .Where(version => version is not null && IsVersion(version) && IsCached(stem, version))
            .Select(version => version!)
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>Where the archive of that version lies once cached.</summary>
    public string GetEntryPath(string stem, string version) => new EntryPaths(this, stem, version).Bundle;

    /// <summary>
    /// Answers the bundle from the cache when that version is there and intact, else downloads it, checks it
    /// against <paramref name="crc"/> (0: no check) and stores it. Poll it once per frame, or yield it.
    /// </summary>
    /// <param name="key">The bundle key, for messages; the stem when not given.</param>
    public BundleCacheRequest Request(string url, string stem, string version, uint crc, string? key = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        var paths = new EntryPaths(this, stem, version);
        return new BundleCacheRequest(this, url, stem, paths.Version, crc, key ?? stem);
    }

    /// <summary>Deletes one version with any partial download of it; answers whether anything was there.</summary>
    public bool Remove(string stem, string version)
    {
        var paths = new EntryPaths(this, stem, version);
        var any = File.Exists(paths.Bundle) || File.Exists(paths.Info) || File.Exists(paths.Part);
        DeleteEntry(paths);
        File.Delete(paths.Part);
        return any;
    }

    /// <summary>Deletes every version of <paramref name="stem"/> except <paramref name="keepVersion"/>; answers how many went.</summary>
    public int ClearOtherVersions(string stem, string keepVersion)
    {
        var keep = NormalizeVersion(keepVersion);
        var folder = StemFolder(stem);
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var others = Directory.EnumerateFiles(folder)
            .Select(file => Path.GetFileName(file).Split('.')[0])
            .Where(version => IsVersion(version) && !string.Equals(version, keep, StringComparison.OrdinalIgnoreCase))
            .Distinct(StringComparer.OrdinalIgnoreCase)
            .ToList();
        foreach (var version in others)
        {
            Remove(stem, version);
        }

        return others.Count;
    }

    /// <summary>32 hexadecimal digits, in lower case; anything else is refused.</summary>
    public static string NormalizeVersion(string version)
    {
        ArgumentNullException.ThrowIfNull(version);
        var trimmed = version.Trim();
        if (!IsVersion(trimmed))
        {
            throw new ArgumentException($"Bundle version '{version}' is not 32 hexadecimal digits.", nameof(version));
        }

        return trimmed.ToLowerInvariant();
    }

    internal string StemFolder(string stem)
    {
        ArgumentNullException.ThrowIfNull(stem);

        // The stem comes from a downloaded catalogue: it may name a folder under the root and nothing else.
        if (stem.Length is 0 or > 128 || !char.IsAsciiLetterOrDigit(stem[0])
            || !stem.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-') || stem.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException($"Bundle stem '{stem}' is not a plain name (letters, digits, '.', '_', '-').", nameof(stem));
        }

        return Path.Combine(Root, stem);
    }

    internal static CacheEntryInfo? ReadInfo(string path)
    {
        try
        {
            return ContentJson.FromJson<CacheEntryInfo>(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ContentJsonException)
        {
            return null;
        }
    }

    internal static void WriteInfo(string path, CacheEntryInfo info)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(ContentJson.ToUtf8Bytes(info));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    internal static (uint Crc, long Length) ComputeCrc(string path)
    {
        var crc = new Crc32();
        var buffer = ArrayPool<byte>.Shared.Rent(1 << 16);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long length = 0;
            int read;
            while ((read = stream.Read(buffer)) > 0)
            {
                crc.Append(buffer.AsSpan(0, read));
                length += read;
            }

            return (crc.GetCurrentHashAsUInt32(), length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Checks a held entry byte for byte; a damaged one is deleted so that it is fetched again.</summary>
    internal bool VerifyEntry(EntryPaths paths, uint expectedCrc, string key)
    {
        var info = ReadInfo(paths.Info);
        if (info is null || !File.Exists(paths.Bundle))
        {
            if (info is not null || File.Exists(paths.Bundle))
            {
                Log.LogWarning("Bundle cache entry {Key} {Version} is incomplete; fetching it again", key, paths.Version);
                DeleteEntry(paths);
            }

            return false;
        }

        var (crc, length) = ComputeCrc(paths.Bundle);
        string? problem = null;
        if (length != info.length)
        {
            problem = $"{length} bytes where {info.length} were stored";
        }
        else if (crc != info.crc)
        {
            problem = $"CRC {crc} where {info.crc} was stored";
        }
        else if (expectedCrc != 0 && crc != expectedCrc)
        {
            problem = $"CRC {crc} where the catalogue expects {expectedCrc}";
        }

        if (problem is null)
        {
            return true;
        }

        Log.LogWarning("Bundle cache entry {Key} {Version} is damaged ({Problem}); fetching it again", key, paths.Version, problem);
        DeleteEntry(paths);
        return false;
    }

    private static void DeleteEntry(EntryPaths paths)
    {
        // The info goes first: an archive without its info is never taken as an entry.
        File.Delete(paths.Info);
        File.Delete(paths.Bundle);
    }

    private static bool IsVersion(string? text)
    {
        return text is { Length: 32 } && text.All(char.IsAsciiHexDigit);
    }

    internal readonly struct EntryPaths
    {
        public EntryPaths(BundleCache cache, string stem, string version)
        {
            Version = NormalizeVersion(version);
            Folder = cache.StemFolder(stem);
            Bundle = Path.Combine(Folder, Version + BundleExtension);
            Info = Path.Combine(Folder, Version + InfoExtension);
            Part = Path.Combine(Folder, Version + PartExtension);
        }

        public string Version { get; }
        public string Folder { get; }
        public string Bundle { get; }
        public string Info { get; }
        public string Part { get; }
    }
}

/// <summary>The length and checksum kept beside a cached archive.</summary>
internal sealed class CacheEntryInfo
{
    public uint crc;
    public long length;
    public string url = "";
}
