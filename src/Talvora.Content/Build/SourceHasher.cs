/*
 * Hashes source files for the builder's change detection, taking a hash from the previous build's
 * stamps where it can and remembering each stamp it hands out, so that they can be saved for the
 * next build.
 */
using System.Collections.Concurrent;
using System.IO.Hashing;

namespace Talvora.Content.Build;

/// <summary>Content hashes of courseware files, reusing the previous build's hash when length and write time are unchanged.</summary>
internal sealed class SourceHasher
{
    private readonly string _root;
    private readonly IReadOnlyDictionary<string, FileStamp> _previous;
    /// <summary>
    /// Safe to fill from several build threads. Holds only files asked for in this build, so stamps
    /// of removed files drop out of the saved state.
    /// </summary>
    private readonly ConcurrentDictionary<string, FileStamp> _used = new(StringComparer.Ordinal);

    public SourceHasher(string root, IReadOnlyDictionary<string, FileStamp> previous)
    {
        _root = root;
        _previous = previous;
    }

    public string Hash(string relative) => _used.GetOrAdd(relative, Stamp).hash;

    public Dictionary<string, FileStamp> UsedStamps() => _used.ToDictionary(StringComparer.Ordinal);

    private FileStamp Stamp(string relative)
    {
        var info = new FileInfo(Path.Combine(_root, relative));
        var ticks = info.LastWriteTimeUtc.Ticks;
        // Both length and write time must match; an empty old hash forces a fresh read.
        if (_previous.TryGetValue(relative, out var old) && old.length == info.Length && old.writeTicks == ticks && old.hash.Length > 0)
            return old;
        var hash = Convert.ToHexStringLower(XxHash128.Hash(File.ReadAllBytes(info.FullName)));
        return new FileStamp { length = info.Length, writeTicks = ticks, hash = hash };
    }
}
