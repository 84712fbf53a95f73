using Talvora.Engine.Diagnostics;

/// <summary>The main-thread frames of one kind of load, over every round: the longest, the 99th percentile and what the long ones did.</summary>
internal sealed class FrameSet(string what)
{
    private readonly List<FrameRecord> _frames = [];
    private readonly List<int> _rounds = [];

    /// <summary>The bench's round now; the first round in the process also compiles the code it runs.</summary>
    public int Round { get; set; }

    // Frames in which no load ran (the bench runs frames back to back while transfers go on) say nothing of loads.
    public void Add(FrameRecord record)
    {
        if (!record.LoadWork)
            return;
        _frames.Add(record);
        _rounds.Add(Round);
    }

    public double Longest => _frames.Count == 0 ? 0 : _frames.Max(f => f.Milliseconds);

    public double Percentile(double p) => Percentile(_frames.Select(f => f.Milliseconds), p);

    private static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return 0;
        return sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private IEnumerable<FrameRecord> Compiled => _frames.Where((_, i) => _rounds[i] > 0);

    public double LongestLoad => _frames.Count == 0 ? 0 : _frames.Max(f => f.LoadMilliseconds);

    public int Over(double milliseconds) => _frames.Count(f => f.Milliseconds > milliseconds);

    public void Print()
    {
        Console.WriteLine(FormattableString.Invariant(
            $"{what}: {_frames.Count} frames with loading work, longest {Longest:0.0} ms, 99th percentile {Percentile(99):0.0} ms, {Over(FrameProfile.BudgetMilliseconds)} over {FrameProfile.BudgetMilliseconds} ms; loading work in one frame at most {LongestLoad:0.0} ms"));
        Console.WriteLine(FormattableString.Invariant(
            $"  after the first round (code compiled): longest {Compiled.DefaultIfEmpty().Max(f => f?.Milliseconds ?? 0):0.0} ms, 99th percentile {Percentile(Compiled.Select(f => f.Milliseconds), 99):0.0} ms, loading work in one frame at most {Compiled.DefaultIfEmpty().Max(f => f?.LoadMilliseconds ?? 0):0.0} ms"));
        foreach (var frame in _frames.OrderByDescending(f => f.Milliseconds).Take(8))
            Console.WriteLine("  " + frame);
        // Summed over every frame over the budget: which work makes long frames.
        var longFrames = _frames.Where(f => f.Milliseconds > FrameProfile.BudgetMilliseconds).ToList();
        if (longFrames.Count > 0)
        {
            var sums = Enum.GetValues<FrameWork>().Select(w => (w, longFrames.Sum(f => f[w]))).Where(p => p.Item2 > 0.05).OrderByDescending(p => p.Item2);
            Console.WriteLine("  in the long frames altogether: " + string.Join(", ", sums.Select(p => FormattableString.Invariant($"{p.w} {p.Item2:0.0}")))
                + FormattableString.Invariant($"; jit {longFrames.Sum(f => f.JitMilliseconds):0.0}, gc pause {longFrames.Sum(f => f.GcPauseMilliseconds):0.0}, gen2 {longFrames.Sum(f => f.Gen2)}"));
        }
    }

    public void PrintResults(string name)
    {
        Console.WriteLine(FormattableString.Invariant($"RESULT\tlongest frame during {name}\tms\t{Longest:0.0}\t8\t{Longest / 8:0.00}\t<= 8 ms"));
        Console.WriteLine(FormattableString.Invariant($"RESULT\t99th percentile frame during {name}\tms\t{Percentile(99):0.0}\t8\t{Percentile(99) / 8:0.00}\t<= 8 ms"));
        Console.WriteLine(FormattableString.Invariant($"RESULT\tlongest loading work in one frame during {name}\tms\t{LongestLoad:0.0}\t8\t{LongestLoad / 8:0.00}\t<= 8 ms"));
    }
}
