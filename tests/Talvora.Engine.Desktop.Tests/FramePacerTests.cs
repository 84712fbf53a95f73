using Talvora.Engine.Desktop.Hosting;

namespace Talvora.Engine.Desktop.Tests;

public sealed class FramePacerTests
{
    /// <summary>A clock that moves only by the waits (plus the frames' own cost), and the waits it saw.</summary>
    private sealed class FakeTime : IFrameWaiter
    {
        public double Now;
        public readonly List<(double Seconds, bool UntilInput)> Waits = [];
        public bool InputDuringNextWait;

        public bool Wait(double seconds, bool untilInput)
        {
            Waits.Add((seconds, untilInput));
            if (untilInput && InputDuringNextWait)
            {
                InputDuringNextWait = false;
                Now += seconds / 10;
                return true;
            }
            Now += seconds;
            return false;
        }
    }

    private static (FramePacer Pacer, FakeTime Time) Make(int fps)
    {
        var time = new FakeTime();
        return (new FramePacer(fps, () => time.Now, time), time);
    }

    [Theory]
    [InlineData(60, 0.002, 60)]
    [InlineData(30, 0.010, 30)]
    [InlineData(60, 0.030, 33.3)] // frames slower than the cap run back to back, with no catching up afterwards
    [InlineData(0, 0.004, 250)]
    public void MovingFramesAreHeldToTheCap(int fps, double frameCost, double expectedRate)
    {
        var (pacer, time) = Make(fps);
        for (var i = 0; i < 120; i++)
        {
            time.Now += frameCost;
            pacer.AfterFrame(changed: true, secondsUntilWork: 0);
        }
        Assert.Equal(expectedRate, 120 / time.Now, 0);
        Assert.All(time.Waits, w => Assert.False(w.UntilInput));
        Assert.Equal(0, pacer.IdleFrames);
    }

    [Theory]
    [InlineData(double.PositiveInfinity, FramePacer.MaxIdleSeconds)]
    [InlineData(0.05, 0.05)]
    [InlineData(0.001, 1 / 60.0)] // work due within the frame: the cap, not a sleep
    [InlineData(0, 1 / 60.0)]
    public void AStillScreenSleepsUntilTimedWorkOrTheIdleLimit(double untilWork, double expectedWait)
    {
        var (pacer, time) = Make(60);
        var waits = new List<double>();
        for (var i = 0; i < 6; i++)
            waits.Add(pacer.AfterFrame(changed: i == 0, untilWork));
        // The first frames after a change still run at the cap: one-frame input states settle.
        Assert.All(waits.Skip(1).Take(FramePacer.StillFramesBeforeIdle - 1), w => Assert.Equal(1 / 60.0, w, 6));
        Assert.Equal(expectedWait, waits[^1], 6);
        Assert.Equal(expectedWait > 1 / 60.0, time.Waits[^1].UntilInput);
    }

    [Fact]
    public void InputEndsTheSleepAndTheNextFramesRunAtTheCapAgain()
    {
        var (pacer, time) = Make(60);
        for (var i = 0; i < 5; i++)
            pacer.AfterFrame(changed: false, double.PositiveInfinity);
        Assert.True(pacer.Sleeping);

        time.InputDuringNextWait = true;
        pacer.AfterFrame(changed: false, double.PositiveInfinity);
        Assert.Equal(0, pacer.StillFrames);
        Assert.Equal(1 / 60.0, pacer.AfterFrame(changed: false, double.PositiveInfinity), 6);
        Assert.False(pacer.Sleeping);
    }
}
