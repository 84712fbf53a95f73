using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Talvora.Engine.Diagnostics;

/// <summary>
/// Large buffers that live for one step (a decoded picture until its texture exists, a font file until
/// its parser has copied it) land in the large-object heap, which only a full collection gives back; until
/// then they stay resident, however little else the heap holds. Each is reported when let go, and once
/// enough have gone the host collects at its next safe point (after a frame is presented, when no caller
/// still holds one): with the small heap the program keeps, a few milliseconds.
/// </summary>
public static class TransientMemory
{
    /// <summary>Bytes let go that make a collection due.</summary>
    public const long CollectAfterBytes = 4 << 20;

    private static readonly ILogger Log = EngineLog.For(nameof(TransientMemory));
    private static long _dropped;

    /// <summary>Collections made so far.</summary>
    public static int Collections { get; private set; }

    /// <summary>Bytes reported and not collected yet.</summary>
    public static long Pending => Interlocked.Read(ref _dropped);

    /// <summary>Reports <paramref name="bytes"/> of large buffers that are no longer used (or will not be, once the caller returns).</summary>
    public static void Dropped(long bytes)
    {
        if (bytes > 0)
        {
            Interlocked.Add(ref _dropped, bytes);
        }
    }

    /// <summary>Collects when enough was reported; call where no frame's work holds buffers on its stack. True when it collected.</summary>
    public static bool CollectIfDue()
    {
        if (Interlocked.Read(ref _dropped) < CollectAfterBytes)
        {
            return false;
        }

        var started = Stopwatch.GetTimestamp();
        var fullCollections = GC.CollectionCount(2);
        GC.Collect(2, GCCollectionMode.Forced, blocking: false, compacting: false);
        if (GC.CollectionCount(2) == fullCollections)
        {
            // A background collection was under way and took the request; what was let go after it began
            // outlives it, so the collection stays due and the next safe point asks again.
            return false;
        }

        var let = Interlocked.Exchange(ref _dropped, 0);
        Collections++;
        Log.LogDebug("Collected after {Megabytes:0.0} MiB of large buffers went, in {Milliseconds:0.0} ms", let / 1048576.0, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        return true;
    }
}
