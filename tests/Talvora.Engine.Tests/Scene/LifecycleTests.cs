/*
 * Pins down when components receive their lifecycle calls as elements are activated, enabled,
 * destroyed or added in the middle of a frame. Recorders write their calls into a list, the tests
 * step the host frame by frame, and the list is compared as a whole, so a missing, extra or
 * misplaced call fails. Awake and OnEnable come straight from activation, while Start and the
 * updates need a frame. Logs are often cleared after a first frame to keep the waking calls out of
 * the comparison.
 */
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void PhasesRunInOrderOverAComponentsLife()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var element = new GameObject("Thing");
        element.AddRecorder(log);
        // No frame has run yet: AddRecorder reactivates the element, and that alone triggers both
        // calls.
        Assert.Equal(["Awake", "OnEnable"], log);

        host.RunFrames(2);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], log);

        log.Clear();
        EngineObject.Destroy(element);
        // Destroy is deferred, so nothing is logged until the next frame, which then brings the
        // teardown calls without a further Update.
        Assert.Empty(log);
        host.RunFrame();
        Assert.Equal(["OnDisable", "OnDestroy"], log);
        Assert.True(element.isDestroyed);
        Assert.Null(host.Find("Thing"));
    }

    [Fact]
    public void ComponentUnderInactiveParentWakesOnlyWhenTheParentIsActivated()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        var child = new GameObject("Child", parent);
        var recorder = child.AddComponent<Recorder>();
        // Assigning the log after AddComponent is early enough here, because the inactive parent
        // holds back Awake.
        recorder.log = log;
        host.RunFrames(2);
        Assert.Empty(log);
        // The child's own flag stays true; the parent alone makes it inactive in the hierarchy.
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);

        parent.SetActive(true);
        host.RunFrame();
        parent.SetActive(false);
        host.RunFrame();
        parent.SetActive(true);
        host.RunFrame();

        // Awake and Start appear once although the parent is activated twice. The second
        // activation repeats OnEnable and the updates, and the frame spent inactive adds nothing.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate"],
            log);
    }

    [Fact]
    public void DisabledComponentWakesButStartsOnlyOnceEnabled()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var element = new GameObject("Thing");
        element.SetActive(false);
        var recorder = element.AddComponent<Recorder>();
        recorder.log = log;
        // Must be set before activation, otherwise OnEnable would already have been logged.
        recorder.enabled = false;
        element.SetActive(true);
        host.RunFrame();
        // Awake depends on the element being active, not on the component being enabled, so it
        // arrives without OnEnable or Start.
        Assert.Equal(["Awake"], log);

        recorder.enabled = true;
        host.RunFrame();
        recorder.enabled = false;
        host.RunFrame();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable"], log);
    }

    [Fact]
    public void ComponentDestroyedMidFrameGetsNoLaterUpdate()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var first = new GameObject("First").AddRecorder(log, "first");
        var second = new GameObject("Second").AddRecorder(log, "second");
        var third = new GameObject("Third").AddRecorder(log, "third");
        host.RunFrame();
        log.Clear();

        // The first destroys the second (later in update order) and the third's element.
        first.onUpdate = _ =>
        {
            EngineObject.Destroy(second);
            EngineObject.Destroy(third.gameObject);
            // Both count as dead at once, although their OnDisable and OnDestroy are logged later,
            // after LateUpdate.
            Assert.False(second.IsAlive());
            Assert.False(third.IsAlive());
        };
        host.RunFrame();

        Assert.Equal(
            ["first:Update", "first:LateUpdate", "second:OnDisable", "second:OnDestroy", "third:OnDisable", "third:OnDestroy"],
            log);
        // Just the component was destroyed, so its element can still be queried.
        Assert.Null(second.gameObject.GetComponent<Recorder>());
        log.Clear();
        // Stops the callback from destroying the same objects again in the next frame.
        first.onUpdate = null;
        host.RunFrame();
        Assert.Equal(["first:Update", "first:LateUpdate"], log);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var adder = new GameObject("Adder").AddRecorder(log, "adder");
        Recorder? added = null;
        adder.onUpdate = r =>
        {
            // Clears itself so that a single element is added, not one per frame.
            r.onUpdate = null;
            var element = new GameObject("Added");
            added = element.AddRecorder(log, "added");
        };
        host.RunFrame();
        log.Clear();
        host.RunFrame();
        Assert.NotNull(added);
        // The added component woke during the cleared frame. Its Start comes before adder:Update
        // because pending starts run ahead of the updates, and updates then follow creation order.
        Assert.Equal(["added:Start", "adder:Update", "added:Update", "adder:LateUpdate", "added:LateUpdate"], log);
    }

    [Fact]
    public void ThrowingComponentDoesNotStopTheOthers()
    {
        var host = new HeadlessHost { FailOnComponentError = false };
        var log = new List<string>();
        var broken = new GameObject("Broken").AddRecorder(log, "broken");
        broken.onUpdate = _ => throw new InvalidOperationException("boom");
        new GameObject("Fine").AddRecorder(log, "fine");
        host.RunFrames(2);

        // Fine was added after Broken, so its two updates show that the loop carries on past the
        // exception in both frames.
        Assert.Equal(2, log.Count(entry => entry == "fine:Update"));
        Assert.Equal(2, host.Errors.Count);
        Assert.Same(broken, host.Errors[0].Context);

        // The same exception now leaves RunFrame wrapped in a ComponentErrorException that keeps
        // the message.
        host.FailOnComponentError = true;
        var failure = Assert.Throws<ComponentErrorException>(host.RunFrame);
        Assert.Contains("boom", failure.Message);
    }

    [Fact]
    public void LivenessChecksFollowOwnerActivationAndEnabling()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent);
        var recorder = child.AddComponent<Recorder>();
        Component? missing = null;

        // Calling this on null is valid, since IsAlive is an extension method and answers false.
        Assert.False(missing.IsAlive());
        Assert.True(recorder.IsActiveAndEnabled());
        parent.SetActive(false);
        Assert.True(recorder.IsAlive());
        Assert.False(recorder.IsActiveInHierarchy());
        parent.SetActive(true);
        recorder.enabled = false;
        Assert.True(recorder.IsActiveInHierarchy());
        Assert.False(recorder.IsActiveAndEnabled());
        // Unlike Destroy, this takes effect without a frame and covers the child and its component
        // as well.
        EngineObject.DestroyImmediate(parent);
        Assert.False(recorder.IsAlive());
        Assert.False(child.IsAlive());
    }
}
