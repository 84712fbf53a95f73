/*
 * Checks how scaled time, unscaled time and the frame count follow a clock that the tests control.
 * GameTime is static and stands for the host created last, so a test that uses it builds its own
 * host first. The stalled frame test works on an engine loop directly, with a clock moved by hand.
 */
using Talvora.Engine.Hosting;
using Talvora.Engine.Time;

namespace Talvora.Engine.Tests.Time;

public class GameTimeTests
{
    [Fact]
    public void ScaledTimeFollowsTheTimeScaleAndRealTimeTheClock()
    {
        var start = new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Local);
        var host = new HeadlessHost(frameStep: 0.25, start);
        host.RunFrames(2);
        GameTime.timeScale = 0.5f;
        host.RunFrame();
        Assert.Equal(0.125f, GameTime.deltaTime);
        GameTime.timeScale = 0;
        host.RunFrame();

        Assert.Equal(0f, GameTime.deltaTime);
        Assert.Equal(0.25f, GameTime.unscaledDeltaTime);
        // Two frames at full scale, one at half and one at zero add up to 0.25 + 0.25 + 0.125 + 0
        // = 0.625.
        Assert.Equal(0.625f, GameTime.time);
        Assert.Equal(1f, GameTime.unscaledTime);
        Assert.Equal(1f, GameTime.realtimeSinceStartup);
        Assert.Equal(4, GameTime.frameCount);
        Assert.Equal(start.AddSeconds(1).Ticks, GameTime.nowTicks);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void InvalidTimeScalesAreRefused(float scale)
    {
        // A new host starts with a scale of 1, which the refused assignment must leave as it was.
        _ = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => GameTime.timeScale = scale);
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void AStalledFrameDoesNotMakeScaledTimeJump()
    {
        var clock = new TestClock();
        var loop = new EngineLoop(clock);
        clock.Advance(5);
        loop.RunFrame();
        // The unscaled step reports all five seconds; only the scaled step is cut to the maximum.
        Assert.Equal(5, loop.Timing.UnscaledDeltaTime, 6);
        Assert.Equal(loop.Timing.MaximumDeltaTime, loop.Timing.DeltaTime, 6);
    }

    [Fact]
    public void EachHostKeepsItsOwnClock()
    {
        var first = new HeadlessHost();
        var second = new HeadlessHost();
        // This reaches the second host, the one created last, so the first keeps its scale of 1.
        GameTime.timeScale = 0;
        first.RunFrames(3);
        Assert.Equal(3, first.Loop.Timing.FrameCount);
        Assert.Equal(0, second.Loop.Timing.FrameCount);
        Assert.Equal(1, first.Loop.Timing.TimeScale);
        Assert.Equal(0, second.Loop.Timing.TimeScale);
    }
}
