/*
 * Keeps the running routines in one list and advances each when its wait is over. Start takes the
 * first step at once; from then on ResumeFrame and ResumeEndOfFrame walk the list and call Step,
 * which runs the enumerator to its next wait and records that wait in the routine for IsReady to
 * test later. A routine that ends is only marked done and stays listed until Compact, so routines
 * may stop one another during a walk. Compact itself has to run outside those walks, since it
 * shifts the indexes they use.
 */
using System.Collections;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Routines;

/// <summary>
/// Resumes the routines of one engine loop: once per frame after Update, and those waiting for the
/// end of the frame after LateUpdate. A routine yielding another enumerator runs it inline and goes
/// on when it is done.
/// </summary>
internal sealed class RoutineRunner
{
    // Frame times are sums of steps; a wait of 0.5 s at 60 frames a second must end on frame 30, not 31.
    private const double Tolerance = 1e-6;

    private readonly EngineLoop _loop;
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Set through MarkDirty when a routine finishes; lets Compact skip the scan when nothing
    /// ended.
    /// </summary>
    private bool _dirty;

    public RoutineRunner(EngineLoop loop) => _loop = loop;

    /// <summary>
    /// Includes finished routines until the next Compact.
    /// </summary>
    public int Count => _routines.Count;

    public void MarkDirty() => _dirty = true;

    /// <summary>
    /// Runs the routine up to its first wait before returning, so the result may already be done.
    /// The owner's count goes up before that step because Finish takes it down again.
    /// </summary>
    public Routine Start(Component owner, IEnumerator root)
    {
        var routine = new Routine(owner, root, this);
        owner.RoutineCount++;
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Component owner, IEnumerator root)
    {
        foreach (var routine in _routines)
        {
            if (routine.owner == owner && routine.Root == root)
                routine.Stop();
        }
    }

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0)
            return;
        foreach (var routine in _routines)
        {
            if (routine.owner == owner)
                routine.Stop();
        }
    }

    public void ResumeFrame()
    {
        var frame = _loop.Timing.FrameCount;
        // Routines started during the pass land beyond this count; Start has already given them
        // their step.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            // The frame check skips a routine started earlier in this frame or already woken by
            // the one it waited for.
            if (routine.isDone || routine.LastStepFrame == frame || routine.Kind == Routine.WaitKind.EndOfFrame)
                continue;
            if (IsReady(routine))
                StepAndWakeWaiters(routine);
        }
    }

    /// <summary>A routine waiting on one that ends here goes on in the same frame, whatever their list order.</summary>
    private void StepAndWakeWaiters(Routine routine)
    {
        Step(routine);
        if (!routine.isDone || routine.Waiters is not { Count: > 0 } waiters)
            return;
        var frame = _loop.Timing.FrameCount;
        for (var i = 0; i < waiters.Count; i++)
        {
            var waiter = waiters[i];
            // A waiter that already stepped this frame is passed over, yet clearing the list does
            // not strand it: its Wait still points here, and IsReady finds that done on the next
            // frame.
            if (!waiter.isDone && ReferenceEquals(waiter.Wait, routine) && waiter.LastStepFrame != frame)
                StepAndWakeWaiters(waiter);
        }
        waiters.Clear();
    }

    public void ResumeEndOfFrame()
    {
        var frame = _loop.Timing.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            // Tracked apart from LastStepFrame, so a routine that yields WaitForEndOfFrame in its
            // step after Update still resumes at the end of that same frame.
            if (routine.isDone || routine.Kind != Routine.WaitKind.EndOfFrame || routine.EndOfFrameStepFrame == frame)
                continue;
            routine.EndOfFrameStepFrame = frame;
            Step(routine);
        }
    }

    /// <summary>Seconds until a routine is due: 0 for one that checks every frame, infinity when none waits.</summary>
    public double SecondsUntilDue()
    {
        var timing = _loop.Timing;
        var soonest = double.PositiveInfinity;
        foreach (var routine in _routines)
        {
            if (routine.isDone)
                continue;
            switch (routine.Kind)
            {
                // Converts scaled time to real time: with 2 scaled seconds left at a time scale of
                // 0.5, the wait is due in 4.
                case Routine.WaitKind.ScaledSeconds:
                    // Scaled time stands still at a time scale of 0: nothing comes from that wait.
                    if (timing.TimeScale > 0)
                        soonest = Math.Min(soonest, (routine.WaitTarget - timing.Time) / timing.TimeScale);
                    break;
                case Routine.WaitKind.RealSeconds:
                    soonest = Math.Min(soonest, routine.WaitTarget - timing.UnscaledTime);
                    break;
                default:
                    return 0;
            }
        }
        return soonest;
    }

    public void Compact()
    {
        if (!_dirty)
            return;
        _dirty = false;
        _routines.RemoveAll(static r => r.isDone);
    }

    private bool IsReady(Routine routine)
    {
        var timing = _loop.Timing;
        switch (routine.Kind)
        {
            case Routine.WaitKind.ScaledSeconds:
                return timing.Time >= routine.WaitTarget - Tolerance;
            case Routine.WaitKind.RealSeconds:
                return timing.UnscaledTime >= routine.WaitTarget - Tolerance;
            case Routine.WaitKind.Custom:
                try
                {
                    return !routine.Wait!.KeepWaiting;
                }
                catch (Exception exception)
                {
                    _loop.Report(exception, routine.owner);
                    routine.Finish();
                    // Finish has emptied the stack, so the caller must not go on to Step.
                    return false;
                }
            // NextFrame: ResumeFrame has already ruled out a routine stepped in this frame.
            default:
                return true;
        }
    }

    private void Step(Routine routine)
    {
        var owner = routine.owner;
        if (owner.isDestroyRequested || owner.isDestroyed)
        {
            routine.Stop();
            return;
        }
        var timing = _loop.Timing;
        while (true)
        {
            // The innermost enumerator runs; those below it wait for it to end.
            var top = routine.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                _loop.Report(exception, owner);
                routine.Finish();
                return;
            }
            // The enumerator's own code may have stopped this routine, which empties the stack;
            // popping it or recording a wait would then be wrong.
            if (routine.isDone)
                return;
            if (!moved)
            {
                routine.Stack.RemoveAt(routine.Stack.Count - 1);
                if (routine.Stack.Count == 0)
                {
                    routine.Finish();
                    return;
                }
                // The outer enumerator goes on without losing a frame. If a nested one yields null
                // twice from frame 1, it ends in frame 3 and the outer code continues in frame 3.
                continue;
            }

            routine.Wait = null;
            switch (top.Current)
            {
                case null:
                    routine.Kind = Routine.WaitKind.NextFrame;
                    break;
                case WaitForEndOfFrame:
                    routine.Kind = Routine.WaitKind.EndOfFrame;
                    break;
                case WaitForSeconds wait:
                    routine.Kind = Routine.WaitKind.ScaledSeconds;
                    routine.WaitTarget = timing.Time + wait.seconds;
                    break;
                case WaitForSecondsRealtime wait:
                    routine.Kind = Routine.WaitKind.RealSeconds;
                    routine.WaitTarget = timing.UnscaledTime + wait.seconds;
                    break;
                // Tested before IFrameWait, so an object that is both is run as a nested
                // enumerator.
                case IEnumerator nested:
                    routine.Stack.Add(nested);
                    continue;
                case IFrameWait wait:
                    bool keepWaiting;
                    try
                    {
                        keepWaiting = wait.KeepWaiting;
                    }
                    catch (Exception exception)
                    {
                        _loop.Report(exception, owner);
                        routine.Finish();
                        return;
                    }
                    // A wait that is already over costs no frame.
                    if (!keepWaiting)
                        continue;
                    routine.Kind = Routine.WaitKind.Custom;
                    routine.Wait = wait;
                    // Registers for the wake-up in StepAndWakeWaiters. Where the awaited routine
                    // ends by another path, such as Stop, polling in IsReady resumes this one.
                    if (wait is Routine awaited)
                        (awaited.Waiters ??= []).Add(routine);
                    break;
                default:
                    routine.Kind = Routine.WaitKind.NextFrame;
                    break;
            }
            routine.LastStepFrame = timing.FrameCount;
            return;
        }
    }
}
