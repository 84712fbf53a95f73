namespace Talvora.Engine.Time;

/// <summary>The source of real time for the frame loop: a monotonic seconds counter and the wall clock.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock was created; never goes back.</summary>
    double RealtimeSinceStart { get; }

    /// <summary>Local wall-clock time.</summary>
    DateTime Now { get; }
}
