/*
 * Samples a clock once per frame and derives the loop's real and scaled times from it. BeginFrame
 * must run once at the start of each frame; the values it sets then hold until the next call,
 * while RealtimeNow and Now read the clock directly.
 */
namespace Talvora.Engine.Time;

/// <summary>The time state of one engine loop; <see cref="GameTime"/> reads the current loop's.</summary>
public sealed class FrameTiming
{
    private readonly IClock _clock;
    private double _timeScale = 1;
    private double _lastRealtime;

    internal FrameTiming(IClock clock)
    {
        _clock = clock;
        _lastRealtime = clock.RealtimeSinceStart;
        UnscaledTime = _lastRealtime;
    }

    public IClock Clock => _clock;
    public double DeltaTime { get; private set; }
    public double UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double RealtimeNow => _clock.RealtimeSinceStart;
    public int FrameCount { get; private set; }
    public DateTime Now => _clock.Now;

    /// <summary>Largest scaled step of one frame, so a stall does not make game time jump.</summary>
    public double MaximumDeltaTime { get; set; } = 1.0 / 3.0;

    public double TimeScale
    {
        get => _timeScale;
        set
        {
            // Written as a negated comparison so that NaN is rejected too.
            if (!(value >= 0) || double.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            _timeScale = value;
        }
    }

    internal void BeginFrame()
    {
        var realtime = _clock.RealtimeSinceStart;
        UnscaledDeltaTime = Math.Max(0, realtime - _lastRealtime);
        _lastRealtime = realtime;
        UnscaledTime = realtime;
        // The cap applies before the scale: a 2 second stall at scale 2 with the default cap steps
        // about 0.67 seconds, while UnscaledDeltaTime keeps the full 2.
        DeltaTime = Math.Min(UnscaledDeltaTime, MaximumDeltaTime) * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
