using System.Collections;
using Talvora.Engine.Hosting;
using Talvora.Engine.Routines;

namespace Talvora.Engine.Scenes;

/// <summary>
/// Behaviour attached to an element. The loop calls, in this order over its life:
/// <see cref="Awake"/> once, when the element is first live (in a scene and active in hierarchy);
/// <see cref="OnEnable"/> each time it becomes live and enabled; <see cref="Start"/> once, before its
/// first <see cref="Update"/>; <see cref="Update"/> and <see cref="LateUpdate"/> every frame while
/// live and enabled; <see cref="OnDisable"/> when it stops being so; <see cref="OnDestroy"/> once,
/// if it was awake. Public fields and settable properties are what layout documents fill by name.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    // Lifecycle state; copies start from scratch, see ResetEngineState.
    internal bool Awoken;
    internal bool EnabledState;
    internal bool Started;
    internal bool PendingStart;
    internal bool InUpdateList;
    internal bool InLateUpdateList;
    internal int RoutineCount;
    internal ComponentTypeInfo TypeInfo;

    protected Component()
    {
        TypeInfo = ComponentTypeInfo.For(GetType());
    }

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an element.");

    public RectTransform transform => gameObject.transform;

    /// <summary>The element's name.</summary>
    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_gameObject is not null)
                Loop.Refresh(_gameObject);
        }
    }

    /// <summary>Enabled, on a live element, and its OnEnable has run.</summary>
    public bool isActiveAndEnabled => EnabledState && !DestroyRequested;

    internal EngineLoop Loop => gameObject.Loop;

    internal bool IsAttached => _gameObject is not null;

    internal GameObject? Owner => _gameObject;

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal void ResetEngineState(GameObject owner)
    {
        _gameObject = owner;
        Awoken = EnabledState = Started = PendingStart = InUpdateList = InLateUpdateList = false;
        RoutineCount = 0;
        DestroyRequested = Destroyed = false;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component)
        where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs <paramref name="routine"/> at once up to its first wait and then once per frame after
    /// Update. It stops when this component is destroyed or its element is deactivated.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (DestroyRequested || Destroyed || !gameObject.IsLive)
            throw new InvalidOperationException($"Routine not started: {GetType().Name} on '{gameObject.path}' is inactive or destroyed.");
        return Loop.Routines.Start(this, routine);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine started from this enumerator.</summary>
    public void StopCoroutine(IEnumerator routine)
    {
        if (_gameObject is not null)
            Loop.Routines.Stop(this, routine);
    }

    public void StopAllCoroutines()
    {
        if (_gameObject is not null)
            Loop.Routines.StopAll(this);
    }

    internal void DestroyNow() => Loop.DestroyComponentNow(this);
}
