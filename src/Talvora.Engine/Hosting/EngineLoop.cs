using Microsoft.Extensions.Logging;
using Talvora.Engine.Audio;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Input;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;

namespace Talvora.Engine.Hosting;

/// <summary>
/// One running engine: time, scenes, input, audio and the per-frame order. Every frame runs, in
/// this order:
/// <list type="number">
/// <item>time moves on (delta, scaled time, frame count) and playing audio channels advance in real time;</item>
/// <item>queued scene loads and unloads are carried out;</item>
/// <item>queued input events are delivered to handlers;</item>
/// <item>Start of components that became enabled since the last frame;</item>
/// <item>Update of every enabled component on a live element;</item>
/// <item>routines resume (except those waiting for the end of the frame);</item>
/// <item>LateUpdate;</item>
/// <item>routines waiting for the end of the frame resume;</item>
/// <item>destroyed elements and components go (OnDisable, OnDestroy).</item>
/// </list>
/// A component that throws is logged and reported through <see cref="ComponentError"/>; the
/// frame goes on. Static helpers (<see cref="GameTime"/>, <see cref="GameInput"/>, new elements)
/// act on <see cref="Current"/>: the loop whose frame is running on this thread, else the loop
/// most recently made current in this flow of execution.
/// </summary>
public sealed class EngineLoop
{
    [ThreadStatic]
    private static EngineLoop? t_running;

    private static readonly AsyncLocal<EngineLoop?> s_current = new();
    private static readonly ILogger Log = EngineLog.For<EngineLoop>();

    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _lateUpdates = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<Scene> _sceneBuffer = [];
    private readonly List<GameObject> _rootBuffer = [];
    private bool _updateListsDirty;

    public EngineLoop(IClock clock)
    {
        Timing = new FrameTiming(clock);
        Scenes = new SceneManager(this);
        Input = new InputSystem(this);
        Audio = new AudioSystem();
        Routines = new RoutineRunner(this);
        MakeCurrent();
    }

    public static EngineLoop Current =>
        t_running ?? s_current.Value ?? throw new InvalidOperationException("No engine loop is current: create a HeadlessHost (tests) or start the desktop host first.");

    public static EngineLoop? CurrentOrNull => t_running ?? s_current.Value;

    public FrameTiming Timing { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public AudioSystem Audio { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>
    /// Counts changes to where elements lie and which are walked: geometry, parents, sibling and
    /// root order, active flags, components, open scenes. The hit test keeps its rectangles while it
    /// stands still.
    /// </summary>
    internal long TreeVersion { get; private set; }

    internal void TreeChanged() => TreeVersion++;

    /// <summary>Whether a frame is running now.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Raised for every exception thrown by a component, routine or event handler; the object is the component involved, when known.</summary>
    public event Action<Exception, EngineObject?>? ComponentError;

    /// <summary>Components with an Update, for diagnostics and benchmarks.</summary>
    public int UpdatingComponentCount => _updates.Count;

    public int RoutineCount => Routines.Count;

    public void MakeCurrent() => s_current.Value = this;

    /// <summary>
    /// Seconds until the engine next has work that time alone brings: 0 while something must run
    /// every frame (pending loads, starts or input, routines polling a condition or waiting a frame,
    /// a playing animator), the soonest timed wait or sound end otherwise, infinity when nothing is
    /// due. A host may sleep that long when the screen does not change.
    /// </summary>
    public double SecondsUntilTimedWork()
    {
        if (_pendingStart.Count > 0 || _destroyQueue.Count > 0 || Scenes.HasPending || Input.HasQueued)
            return 0;
        var soonest = Routines.SecondsUntilDue();
        if (soonest <= 0)
            return 0;
        soonest = Math.Min(soonest, Audio.SecondsUntilChannelEnds());
        for (var i = 0; i < _updates.Count && soonest > 0; i++)
        {
            if (_updates[i] is Animation.Animator { EnabledState: true } animator && animator.IsMoving)
                soonest = 0;
        }
        return Math.Max(0, soonest);
    }

    public void RunFrame()
    {
        if (InFrame)
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        var previous = t_running;
        t_running = this;
        InFrame = true;
        FrameProfile.BeginFrame();
        try
        {
            Timing.BeginFrame();
            Audio.Advance(Timing.UnscaledDeltaTime);
            Scenes.ProcessPending();
            Input.BeginFrame();
            RunStarts();
            RunUpdates(_updates, late: false);
            Routines.ResumeFrame();
            RunUpdates(_lateUpdates, late: true);
            Routines.ResumeEndOfFrame();
            RunDestroyQueue();
            CompactUpdateLists();
            Routines.Compact();
        }
        finally
        {
            InFrame = false;
            t_running = previous;
            FrameProfile.EndFrame();
        }
    }

    /// <summary>
    /// Walks every active element of the loaded scenes in draw order without allocating: root
    /// canvases by ascending sorting order (ties in scene order, open scenes before the persistent
    /// one), each tree parent first, children in sibling order.
    /// </summary>
    public void VisitDrawOrder<T>(ref T visitor)
        where T : IDrawOrderVisitor
    {
        _rootBuffer.Clear();
        _sceneBuffer.Clear();
        Scenes.CollectLoadedScenes(_sceneBuffer);
        foreach (var scene in _sceneBuffer)
        {
            foreach (var root in scene.Roots)
                InsertBySortingOrder(root);
        }
        // Copy count: a visitor may add roots; they draw from the next walk on.
        var count = _rootBuffer.Count;
        for (var i = 0; i < count; i++)
            Visit(_rootBuffer[i], ref visitor);
    }

    /// <summary>The active elements in draw order; allocates, for tests and tools.</summary>
    public List<GameObject> GetDrawOrder()
    {
        var list = new List<GameObject>();
        var collector = new ListCollector(list);
        VisitDrawOrder(ref collector);
        return list;
    }

    private void InsertBySortingOrder(GameObject root)
    {
        var order = SortingOrder(root);
        var index = _rootBuffer.Count;
        while (index > 0 && SortingOrder(_rootBuffer[index - 1]) > order)
            index--;
        _rootBuffer.Insert(index, root);
    }

    private static int SortingOrder(GameObject root) => root.GetComponent<Canvas>()?.sortingOrder ?? 0;

    private static void Visit<T>(GameObject element, ref T visitor)
        where T : IDrawOrderVisitor
    {
        if (!element.activeSelf || element.isDestroyed)
            return;
        if (visitor.Enter(element))
        {
            var children = element.transform.Children;
            for (var i = 0; i < children.Count; i++)
                Visit(children[i].gameObject, ref visitor);
        }
        visitor.Exit(element);
    }

    /// <summary>
    /// Brings the lifecycle of every component in the tree in line with its element: Awake when first
    /// live, OnEnable/OnDisable on each change of "live and enabled"; a component whose element is no
    /// longer live loses its routines.
    /// </summary>
    internal void Refresh(GameObject element)
    {
        if (element.isDestroyed)
            return;
        RefreshTree(element, element.IsLive);
    }

    private void RefreshTree(GameObject element, bool live)
    {
        var components = element.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.DestroyRequested || component.Destroyed)
                continue;
            if (component is RectTransform)
            {
                // No behaviour of its own: keep its state true without queueing a Start.
                component.Awoken |= live;
                component.EnabledState = live;
                continue;
            }
            if (live && !component.Awoken)
            {
                component.Awoken = true;
                Invoke(component, static c => c.CallAwake());
                live = element.IsLive;
            }
            var wanted = live && component.enabled;
            if (wanted && !component.EnabledState)
            {
                component.EnabledState = true;
                if (!component.Started)
                {
                    if (!component.PendingStart)
                    {
                        component.PendingStart = true;
                        _pendingStart.Add(component);
                    }
                }
                else
                {
                    AddToUpdateLists(component);
                }
                Invoke(component, static c => c.CallOnEnable());
            }
            else if (!wanted && component.EnabledState)
            {
                component.EnabledState = false;
                _updateListsDirty = true;
                Invoke(component, static c => c.CallOnDisable());
            }
            if (!live)
                Routines.StopAll(component);
        }
        var children = element.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            RefreshTree(child, live && child.activeSelf && !child.DestroyRequested);
        }
    }

    private void AddToUpdateLists(Component component)
    {
        if (component.TypeInfo.HasUpdate && !component.InUpdateList)
        {
            component.InUpdateList = true;
            _updates.Add(component);
        }
        if (component.TypeInfo.HasLateUpdate && !component.InLateUpdateList)
        {
            component.InLateUpdateList = true;
            _lateUpdates.Add(component);
        }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        using var _ = FrameProfile.Measure(FrameWork.ComponentStart);
        // Components enabled by a Start start in this same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            component.PendingStart = false;
            if (!component.EnabledState || component.DestroyRequested || component.Started)
                continue;
            component.Started = true;
            Invoke(component, static c => c.CallStart());
            if (component.EnabledState && !component.DestroyRequested)
                AddToUpdateLists(component);
        }
        _pendingStart.Clear();
    }

    private void RunUpdates(List<Component> list, bool late)
    {
        // Components added during the pass wait for the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.EnabledState || component.DestroyRequested)
                continue;
            try
            {
                if (late)
                    component.CallLateUpdate();
                else
                    component.CallUpdate();
            }
            catch (Exception exception)
            {
                Report(exception, component);
            }
        }
    }

    private void CompactUpdateLists()
    {
        if (!_updateListsDirty)
            return;
        _updateListsDirty = false;
        _updates.RemoveAll(static c =>
        {
            if (c.EnabledState && !c.DestroyRequested && !c.Destroyed)
                return false;
            c.InUpdateList = false;
            return true;
        });
        _lateUpdates.RemoveAll(static c =>
        {
            if (c.EnabledState && !c.DestroyRequested && !c.Destroyed)
                return false;
            c.InLateUpdateList = false;
            return true;
        });
    }

    internal void RequestDestroy(GameObject element)
    {
        MarkDestroyRequested(element);
        _destroyQueue.Add(element);
    }

    private void MarkDestroyRequested(GameObject element)
    {
        element.DestroyRequested = true;
        foreach (var component in element.ComponentList)
        {
            component.DestroyRequested = true;
            Routines.StopAll(component);
        }
        foreach (var child in element.transform.Children)
            MarkDestroyRequested(child.gameObject);
        _updateListsDirty = true;
    }

    internal void RequestDestroy(Component component)
    {
        if (component is RectTransform)
            throw new InvalidOperationException($"The RectTransform of '{component.gameObject.path}' goes only with its element.");
        component.DestroyRequested = true;
        Routines.StopAll(component);
        _updateListsDirty = true;
        _destroyQueue.Add(component);
    }

    private void RunDestroyQueue()
    {
        // OnDestroy may destroy more; those go in this same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject element:
                    DestroyTreeNow(element);
                    break;
                case Component component:
                    DestroyComponentNow(component);
                    break;
            }
        }
        _destroyQueue.Clear();
    }

    internal void DestroyTreeNow(GameObject element)
    {
        if (element.Destroyed)
            return;
        var tree = new List<GameObject>();
        Collect(element, tree);
        foreach (var node in tree)
        {
            node.DestroyRequested = true;
            foreach (var component in node.ComponentList)
            {
                component.DestroyRequested = true;
                Routines.StopAll(component);
            }
        }
        foreach (var node in tree)
        {
            foreach (var component in node.ComponentList)
            {
                if (component.EnabledState)
                {
                    component.EnabledState = false;
                    Invoke(component, static c => c.CallOnDisable());
                }
            }
        }
        foreach (var node in tree)
        {
            foreach (var component in node.ComponentList)
            {
                if (component.Awoken && !component.Destroyed)
                    Invoke(component, static c => c.CallOnDestroy());
                component.Destroyed = true;
            }
            node.Destroyed = true;
        }
        if (element.transform.parent is not null)
            element.transform.DetachFromParent();
        else
            element.RootScene?.RemoveRoot(element);
        TreeChanged();
        Input.DropCatchers();
        _updateListsDirty = true;
    }

    private static void Collect(GameObject element, List<GameObject> into)
    {
        into.Add(element);
        foreach (var child in element.transform.Children)
            Collect(child.gameObject, into);
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.Destroyed)
            return;
        if (component is RectTransform)
            throw new InvalidOperationException($"The RectTransform of '{component.gameObject.path}' goes only with its element.");
        component.DestroyRequested = true;
        Routines.StopAll(component);
        if (component.EnabledState)
        {
            component.EnabledState = false;
            Invoke(component, static c => c.CallOnDisable());
        }
        if (component.Awoken)
            Invoke(component, static c => c.CallOnDestroy());
        component.Destroyed = true;
        component.gameObject.RemoveComponent(component);
        TreeChanged();
        Input.DropCatchers();
        _updateListsDirty = true;
    }

    internal void Report(Exception exception, EngineObject? context)
    {
        Log.LogError(exception, "{Context} threw", context?.ToString() ?? "engine callback");
        var handlers = ComponentError;
        if (handlers is null)
            return;
        try
        {
            handlers(exception, context);
        }
        catch (Exception inner)
        {
            Log.LogError(inner, "A component-error handler threw");
        }
    }

    internal void Invoke(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Report(exception, component);
        }
    }

    internal void Invoke<THandler, TArgument>(THandler handler, TArgument argument, Action<THandler, TArgument> call)
    {
        try
        {
            call(handler, argument);
        }
        catch (Exception exception)
        {
            Report(exception, handler as EngineObject);
        }
    }

    internal void Invoke<T>(Action<T>? action, T argument)
    {
        if (action is null)
            return;
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Report(exception, null);
        }
    }

    internal void Invoke<T1, T2>(Action<T1, T2>? action, T1 first, T2 second)
    {
        if (action is null)
            return;
        try
        {
            action(first, second);
        }
        catch (Exception exception)
        {
            Report(exception, null);
        }
    }

    private readonly struct ListCollector(List<GameObject> into) : IDrawOrderVisitor
    {
        public bool Enter(GameObject element)
        {
            into.Add(element);
            return true;
        }

        public void Exit(GameObject element)
        {
        }
    }
}
