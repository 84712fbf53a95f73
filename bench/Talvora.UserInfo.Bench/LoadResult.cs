using System.Diagnostics;

namespace Talvora.UserInfo.Bench;

/// <summary>What one load run measured; the child prints it as one JSON line.</summary>
public sealed record LoadResult(long Requests, long Errors, double Seconds, double RequestsPerSecond, double P50Ms, double P99Ms, double MaxMs)
{
    /// <summary>CPU time of the serving process per request, measured by the driver.</summary>
    public double CpuMsPerRequest { get; init; }

    /// <summary>The rate and percentiles of requests timed in <see cref="Stopwatch"/> ticks.</summary>
    public static LoadResult From(IEnumerable<long> ticks, long errors, double seconds)
    {
        var all = ticks.Order().ToArray();
        double Percentile(double p) => all.Length == 0 ? 0 : all[Math.Min(all.Length - 1, (int)(p * all.Length))] * 1000.0 / Stopwatch.Frequency;
        return new LoadResult(all.Length, errors, seconds, all.Length / seconds, Percentile(0.50), Percentile(0.99), Percentile(1.0 - 1e-9));
    }
}
