using System.Diagnostics;

namespace Talvora.Bench;

/// <summary>
/// Times a piece of work against its limit on a shared, noisy machine: the two in turn, round after
/// round, each round long enough to dwarf the clock, and the ratio taken within each pair, so a
/// slow spell falls on both. Reports medians.
/// </summary>
internal static class Pairs
{
    public readonly record struct Result(double Ns, double LimitNs, double Ratio, double RatioMin, double RatioMax);

    public static Result Measure(Action work, Action limit, int rounds = 15, double roundSeconds = 0.05)
    {
        // Warm both (JIT tiers) and find how many calls fill a round.
        var workCalls = Calls(work, roundSeconds);
        var limitCalls = Calls(limit, roundSeconds);
        var ns = new double[rounds];
        var limitNs = new double[rounds];
        var ratios = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            ns[r] = Time(work, workCalls);
            limitNs[r] = Time(limit, limitCalls);
            ratios[r] = ns[r] / limitNs[r];
        }
        Array.Sort(ratios);
        return new Result(Median(ns), Median(limitNs), ratios[rounds / 2], ratios[0], ratios[^1]);
    }

    private static int Calls(Action action, double seconds)
    {
        var calls = 1;
        while (true)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < calls; i++)
                action();
            if (watch.Elapsed.TotalSeconds >= seconds / 4)
                return Math.Max(1, (int)(calls * seconds / watch.Elapsed.TotalSeconds));
            calls *= 2;
        }
    }

    private static double Time(Action action, int calls)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < calls; i++)
            action();
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / calls;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
