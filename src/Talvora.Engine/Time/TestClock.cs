namespace Talvora.Engine.Time;

/// <summary>
/// A clock that moves only when told to, by a fixed step per frame; the wall clock moves with it from
/// a fixed start date so that tests of dates and durations are repeatable.
/// </summary>
public sealed class TestClock : IClock
{
    public static readonly DateTime DefaultStart = new(2024, 9, 2, 8, 0, 0, DateTimeKind.Local);

    private readonly DateTime _start;

    public TestClock(double step = 1.0 / 60.0, DateTime? start = null)
    {
        if (!(step > 0))
            throw new ArgumentOutOfRangeException(nameof(step), step, "The frame step must be positive.");
        Step = step;
        _start = start ?? DefaultStart;
    }

    /// <summary>Seconds added by <see cref="Advance()"/>.</summary>
    public double Step { get; }

    public double RealtimeSinceStart { get; private set; }

    public DateTime Now => _start + TimeSpan.FromSeconds(RealtimeSinceStart);

    public void Advance() => Advance(Step);

    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock cannot go back.");
        RealtimeSinceStart += seconds;
    }
}
