namespace Talvora.Engine.Diagnostics;

/// <summary>
/// One main-thread frame as <see cref="FrameProfile"/> saw it: its length and, per kind of work, the
/// milliseconds spent in it (each scope counts its own time, not that of scopes inside it), with the
/// time the runtime spent compiling code and pausing for collections within the frame.
/// </summary>
public sealed class FrameRecord
{
    internal FrameRecord(long frame, double milliseconds, double[] work, double jitMilliseconds, double gcPauseMilliseconds, int gen0, int gen1, int gen2, long allocatedBytes, bool loadWork, (string What, double Milliseconds)? longestScope)
    {
        LoadWork = loadWork;
        LongestScope = longestScope;
        Frame = frame;
        Milliseconds = milliseconds;
        _work = work;
        JitMilliseconds = jitMilliseconds;
        GcPauseMilliseconds = gcPauseMilliseconds;
        Gen0 = gen0;
        Gen1 = gen1;
        Gen2 = gen2;
        AllocatedBytes = allocatedBytes;
    }

    private readonly double[] _work;

    /// <summary>The frame's number in this thread's count of profiled frames.</summary>
    public long Frame { get; }

    public double Milliseconds { get; }

    /// <summary>Code compiled on this thread during the frame (overlaps the kinds of work).</summary>
    public double JitMilliseconds { get; }

    /// <summary>Time the process was paused for collections during the frame (overlaps the kinds of work).</summary>
    public double GcPauseMilliseconds { get; }

    public int Gen0 { get; }
    public int Gen1 { get; }
    public int Gen2 { get; }

    /// <summary>Bytes allocated by this thread during the frame.</summary>
    public long AllocatedBytes { get; }

    /// <summary>Whether loading work (anything but drawing and plain updates) ran in the frame.</summary>
    public bool LoadWork { get; }

    /// <summary>The single longest measured scope of the frame (its own time), with the asset it worked on when known.</summary>
    public (string What, double Milliseconds)? LongestScope { get; }

    public double this[FrameWork work] => _work[(int)work];

    /// <summary>Milliseconds of loading work: the frame less its drawing and the time in no measured work (updates, routines).</summary>
    public double LoadMilliseconds => Milliseconds - _work[(int)FrameWork.Other] - _work[(int)FrameWork.Draw];

    /// <summary>The kinds of work that took time, longest first, with their milliseconds.</summary>
    public IEnumerable<(FrameWork Work, double Milliseconds)> Breakdown()
    {
        return Enum.GetValues<FrameWork>()
            .Select(work => (work, _work[(int)work]))
            .Where(pair => pair.Item2 >= 0.05)
            .OrderByDescending(pair => pair.Item2);
    }

    public override string ToString()
    {
        var parts = string.Join(", ", Breakdown().Select(pair => FormattableString.Invariant($"{FrameProfile.Label(pair.Work)} {pair.Milliseconds:0.0}")));
        var runtime = FormattableString.Invariant($"jit {JitMilliseconds:0.0}, gc pause {GcPauseMilliseconds:0.0} (gen0 {Gen0}, gen1 {Gen1}, gen2 {Gen2}), allocated {AllocatedBytes / 1024} KiB");
        var longest = LongestScope is { } scope ? FormattableString.Invariant($"; longest: {scope.What} {scope.Milliseconds:0.0}") : "";
        return FormattableString.Invariant($"frame {Frame}: {Milliseconds:0.0} ms: {parts}; {runtime}{longest}");
    }
}
