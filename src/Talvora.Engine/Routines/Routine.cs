using System.Collections;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Routines;

/// <summary>
/// A running routine started by <see cref="Component.StartCoroutine"/>. Yield it from another
/// routine to wait until it has finished or was stopped.
/// </summary>
public sealed class Routine : IFrameWait
{
    private readonly RoutineRunner _runner;

    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double WaitTarget;
    internal IFrameWait? Wait;
    internal List<Routine>? Waiters;
    internal int LastStepFrame = -1;
    internal int EndOfFrameStepFrame = -1;

    internal Routine(Component owner, IEnumerator root, RoutineRunner runner)
    {
        this.owner = owner;
        Root = root;
        _runner = runner;
        Stack.Add(root);
    }

    public Component owner { get; }

    internal IEnumerator Root { get; }

    /// <summary>True once it ran to its end, failed or was stopped.</summary>
    public bool isDone { get; private set; }

    /// <summary>True when it ended by being stopped rather than by running out.</summary>
    public bool wasStopped { get; private set; }

    public void Stop()
    {
        if (isDone)
            return;
        wasStopped = true;
        Finish();
    }

    internal void Finish()
    {
        if (isDone)
            return;
        isDone = true;
        Wait = null;
        Stack.Clear();
        owner.RoutineCount--;
        _runner.MarkDirty();
    }

    bool IFrameWait.KeepWaiting => !isDone;

    internal enum WaitKind
    {
        NextFrame,
        EndOfFrame,
        ScaledSeconds,
        RealSeconds,
        Custom,
    }
}
