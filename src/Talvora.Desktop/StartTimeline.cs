using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Talvora.Desktop;

/// <summary>Logs how far the start has come, in milliseconds since the process started (not since Main).</summary>
public static class StartTimeline
{
    private static readonly DateTime ProcessStart = ReadProcessStart();

    public static double Milliseconds => (DateTime.UtcNow - ProcessStart).TotalMilliseconds;

    /// <summary>Logs the stage with the time, the resident memory and how much of it is the managed heap.</summary>
    public static void Mark(ILogger log, string stage)
    {
        using var process = Process.GetCurrentProcess();
        log.LogInformation("Start: {Stage} at {Milliseconds:0} ms; resident {Resident} MiB, managed heap {Managed} MiB", stage, Milliseconds,
            process.WorkingSet64 >> 20, GC.GetTotalMemory(forceFullCollection: false) >> 20);
    }

    private static DateTime ReadProcessStart()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            return process.StartTime.ToUniversalTime();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.UtcNow;
        }
    }
}
