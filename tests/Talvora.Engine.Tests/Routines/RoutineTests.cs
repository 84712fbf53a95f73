/*
 * Pins down on which frame a coroutine resumes and what ends it. A HeadlessHost advances the
 * frames by hand, and the routines write entries to a shared list, often with the frame number, so
 * most checks compare that list with an exact sequence. StartCoroutine runs a routine at once up
 * to its first yield; later steps happen only while the host runs frames. Changing the default
 * frame step or the order inside a frame changes the expected values.
 */
using System.Collections;
using Talvora.Engine.Hosting;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Tests.Scene;
using Talvora.Engine.Time;

namespace Talvora.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own; routines need a component as their owner.
    /// </summary>
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// A wait that ends when the test sets done. It takes the place of a transfer, since the
    /// routine only needs an IFrameWait.
    /// </summary>
    private sealed class ManualWait : IFrameWait
    {
        public bool done;
        public bool KeepWaiting => !done;
    }

    private static Runner NewRunner(string name = "Runner") => new GameObject(name).AddComponent<Runner>();

    /// <summary>
    /// Yields the given object once and then logs the frame on which it was resumed. A null wait
    /// means the next frame.
    /// </summary>
    private static IEnumerator Wait(object wait, List<string> log, string label)
    {
        yield return wait;
        log.Add($"{label}@{GameTime.frameCount}");
    }

    [Fact]
    public void ScaledWaitsStandStillAtTimeScaleZeroWhileRealtimeWaitsEnd()
    {
        // With steps of 0.1 seconds the frame numbers can be worked out: half a second is five
        // frames, so the realtime wait ends on frame 5. The scaled wait makes no progress during
        // the first 20 frames and needs five more once the scale is 1, which gives frame 25.
        var host = new HeadlessHost(frameStep: 0.1);
        var runner = NewRunner();
        var log = new List<string>();
        GameTime.timeScale = 0;
        var scaled = runner.StartCoroutine(Wait(new WaitForSeconds(0.5f), log, "scaled"));
        var real = runner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), log, "real"));

        host.RunFor(2);
        Assert.Equal(["real@5"], log);
        Assert.False(scaled.isDone);
        Assert.True(real.isDone);
        Assert.Equal(0, GameTime.time);

        GameTime.timeScale = 1;
        host.RunFor(0.5);
        Assert.True(scaled.isDone);
        Assert.Equal(["real@5", "scaled@25"], log);
    }

    [Fact]
    public void WaitsForSecondsEndOnTheFrameTheTimeIsReached()
    {
        var host = new HeadlessHost();
        var runner = NewRunner();
        var log = new List<string>();
        // At double speed one scaled second takes half a real second, which is 30 frames at the
        // host's default step.
        GameTime.timeScale = 2;
        runner.StartCoroutine(Wait(new WaitForSeconds(1), log, "scaled"));
        host.RunFrames(40);
        Assert.Equal(["scaled@30"], log);
    }

    [Fact]
    public void RoutinesStopWithTheirOwner()
    {
        var host = new HeadlessHost();
        var counts = new int[3];
        IEnumerator Count(int slot)
        {
            while (true)
            {
                counts[slot]++;
                yield return null;
            }
        }

        var destroyedElement = NewRunner("DestroyedElement");
        var deactivated = NewRunner("Deactivated");
        var destroyedComponent = NewRunner("DestroyedComponent");
        var a = destroyedElement.StartCoroutine(Count(0));
        var b = deactivated.StartCoroutine(Count(1));
        var c = destroyedComponent.StartCoroutine(Count(2));
        host.RunFrames(2);
        // One count comes from StartCoroutine itself, which runs up to the first yield, and two
        // from the frames.
        Assert.Equal([3, 3, 3], counts);

        // Three ways for an owner to go away: its element is destroyed, its element is
        // deactivated, or only the component is destroyed.
        EngineObject.Destroy(destroyedElement.gameObject);
        deactivated.gameObject.SetActive(false);
        EngineObject.Destroy(destroyedComponent);
        host.RunFrames(3);
        // Reactivating the element must not revive the routine: deactivation ends it for good and
        // does not pause it.
        deactivated.gameObject.SetActive(true);
        host.RunFrames(2);

        Assert.Equal([3, 3, 3], counts);
        Assert.True(a.isDone && b.isDone && c.isDone);
        Assert.True(a.wasStopped);
        // The loop must also drop the ended routines, not just stop advancing them.
        Assert.Equal(0, host.Loop.RoutineCount);
    }

    [Fact]
    public void DisablingTheComponentLeavesItsRoutinesRunning()
    {
        var host = new HeadlessHost();
        var runner = NewRunner();
        var log = new List<string>();
        runner.StartCoroutine(Wait(null!, log, "next"));
        // Unlike deactivating the element, this leaves the routine alive, so it still resumes on
        // frame 1.
        runner.enabled = false;
        host.RunFrame();
        Assert.Equal(["next@1"], log);
    }

    [Fact]
    public void RoutinesWaitForNestedRoutinesConditionsAndTransfers()
    {
        var host = new HeadlessHost();
        var runner = NewRunner();
        var log = new List<string>();
        var transfer = new ManualWait();
        var flag = false;

        IEnumerator Child()
        {
            log.Add($"child start@{GameTime.frameCount}");
            yield return null;
            yield return null;
            log.Add($"child end@{GameTime.frameCount}");
        }

        IEnumerator Parent()
        {
            // A yielded enumerator and a yielded coroutine handle both make the parent wait until
            // the child has ended, and the parent goes on in that same frame.
            yield return Child();
            log.Add($"after nested@{GameTime.frameCount}");
            yield return runner.StartCoroutine(Child());
            log.Add($"after handle@{GameTime.frameCount}");
            yield return new WaitUntil(() => flag);
            log.Add($"after until@{GameTime.frameCount}");
            yield return new WaitWhile(() => flag);
            log.Add($"after while@{GameTime.frameCount}");
            yield return transfer;
            log.Add($"after transfer@{GameTime.frameCount}");
        }

        runner.StartCoroutine(Parent());
        // The two children take frames 0 to 4, so frames 5 and 6 pass in WaitUntil. The flag is
        // raised before frame 7 and lowered before frame 8, ending one condition on each. Frames 9
        // and 10 wait for the transfer, which is marked done before frame 11.
        host.RunFrames(6);
        flag = true;
        host.RunFrame();
        flag = false;
        host.RunFrames(3);
        transfer.done = true;
        host.RunFrame();

        Assert.Equal(
            [
                "child start@0", "child end@2", "after nested@2",
                "child start@2", "child end@4", "after handle@4",
                "after until@7", "after while@8", "after transfer@11",
            ],
            log);
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterLateUpdate()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var element = new GameObject("Element");
        var recorder = element.AddRecorder(log);
        // Runs the first frame and clears the log, so that entries from the element's start do not
        // mix with the sequence under test.
        host.RunFrame();
        log.Clear();

        IEnumerator Routine()
        {
            log.Add("routine begins");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame");
            yield return null;
            log.Add("next frame");
        }

        recorder.onUpdate = r =>
        {
            // Removes itself first, so that the routine is started in one Update only.
            r.onUpdate = null;
            r.StartCoroutine(Routine());
        };
        host.RunFrames(2);
        // The routine begins inside Update, and its end-of-frame step follows LateUpdate of the
        // same frame. The plain null yield resumes in the next frame between Update and
        // LateUpdate.
        Assert.Equal(
            ["Update", "routine begins", "LateUpdate", "end of frame", "Update", "next frame", "LateUpdate"],
            log);
    }

    [Fact]
    public void StoppingByHandleOrEnumeratorEndsOnlyThatRoutine()
    {
        var host = new HeadlessHost();
        var runner = NewRunner();
        var log = new List<string>();
        var byHandle = runner.StartCoroutine(Wait(null!, log, "byHandle"));
        // The enumerator is kept in a variable because StopCoroutine has to be given the same
        // object that was started.
        var enumerator = Wait(null!, log, "byEnumerator");
        runner.StartCoroutine(enumerator);
        runner.StartCoroutine(Wait(null!, log, "kept"));

        // All three routines are waiting for frame 1 here, so a stopped one never reaches its log
        // line.
        runner.StopCoroutine(byHandle);
        runner.StopCoroutine(enumerator);
        host.RunFrame();
        Assert.Equal(["kept@1"], log);
    }

    [Fact]
    public void StartingARoutineOnAnInactiveElementIsAnError()
    {
        _ = new HeadlessHost();
        var runner = NewRunner("Sleeping");
        runner.gameObject.SetActive(false);
        // The error comes from StartCoroutine itself, without any frame being run, and its message
        // names the element so that the caller can find it.
        var error = Assert.Throws<InvalidOperationException>(() => runner.StartCoroutine(Wait(null!, [], "x")));
        Assert.Contains("Sleeping", error.Message);
    }
}
