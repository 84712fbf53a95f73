/*
 * Checks how measured work is charged to frames: nested scopes, an engine frame run inside a host
 * frame, and work that belongs to no frame. FrameEnded is a static event, so each test subscribes
 * only for its own stretch and unsubscribes in finally.
 */
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;

namespace Talvora.Engine.Tests.Diagnostics;

public class FrameProfileTests
{
    [Fact]
    public void NestedWorkCountsOnlyItsOwnTimeAndAnEngineFrameInsideAHostFrameIsPartOfIt()
    {
        var records = new List<FrameRecord>();
        var thread = Environment.CurrentManagedThreadId;
        void Collect(FrameRecord record)
        {
            // Frames ended by other tests on other threads raise the same event and must not be
            // counted.
            if (Environment.CurrentManagedThreadId == thread)
                records.Add(record);
        }

        var host = new HeadlessHost();
        FrameProfile.FrameEnded += Collect;
        try
        {
            FrameProfile.BeginFrame();
            using (FrameProfile.Measure(FrameWork.SceneBuild))
            {
                using (FrameProfile.Measure(FrameWork.ArchiveRead, "bgm"))
                    Thread.Sleep(30);
            }
            // Runs between BeginFrame and EndFrame, so it adds no record of its own; the RunFrame
            // after EndFrame does, which makes two.
            host.RunFrame();
            FrameProfile.EndFrame();
            host.RunFrame();
        }
        finally
        {
            FrameProfile.FrameEnded -= Collect;
        }

        Assert.Equal(2, records.Count);
        var (loaded, idle) = (records[0], records[1]);
        Assert.True(loaded.LoadWork);
        // The inner scope sleeps 30 ms; 29 leaves room for timer rounding.
        Assert.InRange(loaded[FrameWork.ArchiveRead], 29, loaded.Milliseconds);
        Assert.True(loaded[FrameWork.SceneBuild] < 10, $"the scene build was charged its inner read: {loaded}");
        Assert.Equal("archive read bgm", loaded.LongestScope?.What);
        Assert.Contains("archive read bgm", loaded.ToString());
        Assert.False(idle.LoadWork);
    }

    [Fact]
    public async Task WorkOutsideAFrameOrOnAnotherThreadCountsForNoFrame()
    {
        // No frame has been begun here, so this time must not be carried into a later one.
        using (FrameProfile.Measure(FrameWork.PictureDecode))
        {
        }

        var records = new List<FrameRecord>();
        FrameProfile.FrameEnded += records.Add;
        try
        {
            await Task.Run(() =>
            {
                using var _ = FrameProfile.Measure(FrameWork.PictureDecode);
            });
        }
        finally
        {
            FrameProfile.FrameEnded -= records.Add;
        }

        Assert.DoesNotContain(records, r => r[FrameWork.PictureDecode] > 0);
    }
}
