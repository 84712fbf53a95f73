using System.Diagnostics;

namespace Talvora.Engine.Time;

/// <summary>The machine's clock, for the desktop loop.</summary>
public sealed class RealClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double RealtimeSinceStart => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime Now => DateTime.Now;
}
