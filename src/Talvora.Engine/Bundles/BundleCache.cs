using System.Buffers;
using System.IO.Enumeration;
using System.IO.Hashing;
using Microsoft.Extensions.Logging;
using Microsoft.Win32.SafeHandles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Json;
using Talvora.Engine.Storage;

namespace Talvora.Engine.Bundles;

/// <summary>
/// Downloaded bundles on disk: a folder per bundle stem, one entry per version (32 hexadecimal digits).
/// An entry is the archive (<c>VERSION.bundle</c>) and beside it its length, CRC-32 and hash (<c>VERSION.info</c>),
/// written before the archive is renamed into place, so an entry without both is never taken; a download
/// in progress lives in <c>VERSION.part</c> and is resumed from where it stopped.
/// </summary>
public sealed class BundleCache
{
    internal const string BundleExtension = ".bundle";
    internal const string InfoExtension = ".info";
    internal const string PartExtension = ".part";

    private static readonly ILogger Log = EngineLog.For<BundleCache>();
    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdefABCDEF");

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
        if (ReadInfo(paths.Info) is not { } info)
        {
            return false;
        }

        var bundle = new FileInfo(paths.Bundle);
        return bundle.Exists && bundle.Length == info.length;
    }

    /// <summary>The versions held for <paramref name="stem"/>, in lower-case hexadecimal.</summary>
    public IReadOnlyList<string> GetCachedVersions(string stem)
    {
        var folder = StemFolder(stem);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        // One pass over the folder gives every archive with its length; only those are worth an info read.
        var archives = new FileSystemEnumerable<(string Version, long Length)>(folder,
            (ref FileSystemEntry entry) => (entry.FileName[..^BundleExtension.Length].ToString(), entry.Length))
        {
            ShouldIncludePredicate = (ref FileSystemEntry entry) => !entry.IsDirectory
                && entry.FileName.EndsWith(BundleExtension, StringComparison.Ordinal)
                && IsVersion(entry.FileName[..^BundleExtension.Length]),
        };
        return [.. archives
            .Where(archive => ReadInfo(Path.Combine(folder, archive.Version + InfoExtension)) is { } info && info.length == archive.Length)
            .Select(archive => archive.Version)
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
        // No flush to disk: an entry is checked byte for byte against its info whenever it is used, and a torn
        // one is fetched again.
        AtomicFile.Write(path, ContentJson.ToUtf8Bytes(info), flushToDisk: false);
    }

    /// <summary>
    /// Opens a held entry and checks length and checksum of the file behind that handle, which it answers
    /// (kept open, it reads those very bytes however the entry is replaced later); a damaged or incomplete
    /// entry is deleted so that it is fetched again, and answers null.
    /// </summary>
    internal SafeFileHandle? OpenVerifiedEntry(EntryPaths paths, uint expectedCrc, string key)
    {
        using var measure = FrameProfile.Measure(FrameWork.BundleCheck, key);
        var info = ReadInfo(paths.Info);
        var handle = OpenOrNull(paths.Bundle);
        if (info is null || handle is null)
        {
            handle?.Dispose();
            if (info is not null || File.Exists(paths.Bundle))
            {
                Log.LogWarning("Bundle cache entry {Key} {Version} is incomplete; fetching it again", key, paths.Version);
                DeleteEntry(paths);
            }

            return null;
        }

        string? problem;
        try
        {
            problem = CheckFile(handle, info, expectedCrc);
        }
        catch
        {
            handle.Dispose();
            throw;
        }

        if (problem is null)
        {
            return handle;
        }

        handle.Dispose();
        Log.LogWarning("Bundle cache entry {Key} {Version} is damaged ({Problem}); fetching it again", key, paths.Version, problem);
        DeleteEntry(paths);
        return null;
    }

    /// <summary>Null when the file's bytes are the ones stored (and those the catalogue's), else what is wrong.</summary>
    private static string? CheckFile(SafeFileHandle handle, CacheEntryInfo info, uint expectedCrc)
    {
        var length = RandomAccess.GetLength(handle);
        if (length != info.length)
        {
            return $"{length} bytes where {info.length} were stored";
        }

        // Read in pieces: the archive stays on disk, and a big one must not pass through the managed heap.
        var xxh3 = info.xxh3 != 0 ? new XxHash3() : null;
        var crc32 = info.xxh3 != 0 ? null : new Crc32();
        var buffer = ArrayPool<byte>.Shared.Rent(1 << 20);
        try
        {
            long offset = 0;
            int read;
            while ((read = RandomAccess.Read(handle, buffer, offset)) > 0)
            {
                offset += read;
                if (offset > length)
                {
                    break;
                }

                xxh3?.Append(buffer.AsSpan(0, read));
                crc32?.Append(buffer.AsSpan(0, read));
            }

            if (offset != length)
            {
                return $"the archive changed length while read ({info.length} bytes stored)";
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        if (xxh3 is not null)
        {
            var hash = Math.Max(1, xxh3.GetCurrentHashAsUInt64());
            if (hash != info.xxh3)
            {
                return $"hash {hash:x16} where {info.xxh3:x16} was stored";
            }
        }
        else
        {
            var crc = crc32!.GetCurrentHashAsUInt32();
            if (crc != info.crc)
            {
                return $"CRC {crc} where {info.crc} was stored";
            }
        }

        return expectedCrc != 0 && info.crc != expectedCrc ? $"CRC {info.crc} where the catalogue expects {expectedCrc}" : null;
    }

    /// <summary>The hash kept in an entry's info; never 0, which marks an entry without one.</summary>
    internal static ulong StoredHash(ReadOnlySpan<byte> bytes)
    {
        return Math.Max(1, XxHash3.HashToUInt64(bytes));
    }

    private static SafeFileHandle? OpenOrNull(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static void DeleteEntry(EntryPaths paths)
    {
        // The info goes first: an archive without its info is never taken as an entry.
        File.Delete(paths.Info);
        File.Delete(paths.Bundle);
    }

    private static bool IsVersion(string? text)
    {
        return text is not null && IsVersion(text.AsSpan());
    }

    private static bool IsVersion(ReadOnlySpan<char> text)
    {
        return text.Length == 32 && !text.ContainsAnyExcept(HexDigits);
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

    /// <summary>XXH3-64 of the same bytes, checked on every use; 0 in entries stored before it was kept.</summary>
    public ulong xxh3;
    public string url = "";
}
