namespace Talvora.UserInfo.Bench;

/// <summary>What one load run measured; the child prints it as one JSON line.</summary>
public sealed record LoadResult(long Requests, long Errors, double Seconds, double RequestsPerSecond, double P50Ms, double P99Ms, double MaxMs)
{
    /// <summary>CPU time of the serving process per request, measured by the driver.</summary>
    public double CpuMsPerRequest { get; init; }
}
