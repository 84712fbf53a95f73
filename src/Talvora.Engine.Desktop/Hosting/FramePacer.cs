namespace Talvora.Engine.Desktop.Hosting;

/// <summary>
/// Holds a running loop to a frame rate and lets a still screen sleep. After each frame the host
/// says whether the picture changed and how soon the engine has timed work; the pacer waits until
/// the next frame is due, or, once the picture has stood still for a few frames and nothing is due,
/// until input arrives, the work is due or <see cref="MaxIdleSeconds"/> have gone by (a component
/// that polls the clock in its Update is then seen at least that often). Vertical sync does
/// nothing under a virtual display or off screen, so the cap is kept here, not by the display.
/// </summary>
public sealed class FramePacer
{
    public const int DefaultFps = 60;

    /// <summary>Unchanged frames in a row before the loop may sleep: input and one-frame states settle in that many.</summary>
    public const int StillFramesBeforeIdle = 3;

    public const double MaxIdleSeconds = 0.1;

    private readonly Func<double> _now;
    private readonly IFrameWaiter _waiter;
    private int _fps;
    private double _started = double.NaN;

    /// <param name="now">Seconds on a steady clock.</param>
    public FramePacer(int fps, Func<double> now, IFrameWaiter waiter)
    {
        Fps = fps;
        _now = now;
        _waiter = waiter;
    }

    /// <summary>Frames a second at most; 0 runs frames back to back (benchmarks, fast stepping). A still screen sleeps either way.</summary>
    public int Fps
    {
        get => _fps;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _fps = value;
            _started = double.NaN;
        }
    }

    /// <summary>Frames in a row whose picture did not change.</summary>
    public int StillFrames { get; private set; }

    /// <summary>Whether the last wait was a still screen's sleep rather than the cap.</summary>
    public bool Sleeping { get; private set; }

    /// <summary>Frames that slept because the screen stood still, for diagnostics.</summary>
    public long IdleFrames { get; private set; }

    /// <summary>Input arrived: the next frames run at the cap until the picture settles again.</summary>
    public void Wake() => StillFrames = 0;

    /// <summary>
    /// Waits after a frame: <paramref name="changed"/> whether its picture differed from the one
    /// before, <paramref name="secondsUntilWork"/> when the engine next has timed work (0 for every
    /// frame). Returns the seconds waited for.
    /// </summary>
    public double AfterFrame(bool changed, double secondsUntilWork)
    {
        StillFrames = changed ? 0 : StillFrames + 1;
        var now = _now();
        var period = _fps > 0 ? 1.0 / _fps : 0;
        // The next frame starts a period after this one started; a frame slower than that is not caught up on.
        var until = double.IsNaN(_started) ? now : Math.Max(now, _started + period);
        Sleeping = StillFrames >= StillFramesBeforeIdle && secondsUntilWork > period;
        if (Sleeping)
        {
            IdleFrames++;
            until = Math.Max(until, now + Math.Min(secondsUntilWork, MaxIdleSeconds));
        }
        var wait = until - now;
        if (wait <= 0)
        {
            _started = now;
            return 0;
        }
        if (_waiter.Wait(wait, Sleeping))
        {
            StillFrames = 0;
            _started = _now();
        }
        else
        {
            // The time aimed at, not the time woken: a late wake-up shortens the next wait.
            _started = until;
        }
        return wait;
    }
}
