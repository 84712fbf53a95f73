using Talvora.Engine.Hosting;

namespace Talvora.Engine.Time;

/// <summary>
/// Frame time of the running engine loop. Scaled values (<see cref="deltaTime"/>, <see cref="time"/>)
/// follow <see cref="timeScale"/>; unscaled ones follow the real clock. All values are fixed for the
/// duration of a frame.
/// </summary>
public static class GameTime
{
    /// <summary>Scaled seconds since the previous frame (0 while <see cref="timeScale"/> is 0).</summary>
    public static float deltaTime => (float)EngineLoop.Current.Timing.DeltaTime;

    /// <summary>Real seconds since the previous frame.</summary>
    public static float unscaledDeltaTime => (float)EngineLoop.Current.Timing.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the loop started.</summary>
    public static float time => (float)EngineLoop.Current.Timing.Time;

    public static double timeAsDouble => EngineLoop.Current.Timing.Time;

    /// <summary>Real seconds since the loop started, as of the start of this frame.</summary>
    public static float unscaledTime => (float)EngineLoop.Current.Timing.UnscaledTime;

    /// <summary>Real seconds since the loop started, read from the clock now.</summary>
    public static float realtimeSinceStartup => (float)EngineLoop.Current.Timing.RealtimeNow;

    /// <summary>Global factor applied to scaled time; 0 pauses it. Takes effect from the next frame.</summary>
    public static float timeScale
    {
        get => (float)EngineLoop.Current.Timing.TimeScale;
        set => EngineLoop.Current.Timing.TimeScale = value;
    }

    /// <summary>Number of the current frame, counted from 1.</summary>
    public static int frameCount => EngineLoop.Current.Timing.FrameCount;

    /// <summary>Local wall-clock time of the loop's clock.</summary>
    public static DateTime now => EngineLoop.Current.Timing.Now;

    /// <summary>Ticks of <see cref="now"/> (100 ns units since 0001-01-01).</summary>
    public static long nowTicks => EngineLoop.Current.Timing.Now.Ticks;
}
