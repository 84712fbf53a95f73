using System.Collections;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Scenes;
using Talvora.Utilities;

namespace Talvora;

/// <summary>
/// What every screen's controller shares: the start (<see cref="Init"/> at once, or in development mode
/// <see cref="DevPreInit"/> first) and subscriptions that end by themselves when the screen's element is
/// destroyed. A screen keeps its static <c>sceneInfo</c> and hands it over in <see cref="Info"/>.
/// </summary>
public abstract class SceneScreen : Component
{
    private List<Action>? _undo;
    private SceneScreen? _undoOwner;

    /// <summary>The screen's own <c>sceneInfo</c>: the bundles development mode loads.</summary>
    protected abstract SceneInfo Info { get; }

    /// <summary>The selection context a screen started alone writes before it loads its bundles; none by default.</summary>
    protected virtual Selection? SampleSelection => null;

    /// <summary>True for screens that build themselves only after their first frame has been drawn.</summary>
    protected virtual bool InitAtEndOfFirstFrame => false;

    /// <summary>Subscriptions made through <see cref="Listen(PropertyEvent, Action, bool)"/> and its kin, not yet undone.</summary>
    public int listenerCount => Undo.Count;

    private static ILogger Log => EngineLog.For(nameof(SceneScreen));

    private List<Action> Undo
    {
        get
        {
            // A copied element copies the field; its screen starts with subscriptions of its own.
            if (_undo is null || !ReferenceEquals(_undoOwner, this))
            {
                _undo = [];
                _undoOwner = this;
            }

            return _undo;
        }
    }

    /// <summary>Builds the screen: binds its buttons and fills it from the selection context and the catalogues.</summary>
    public abstract void Init();

    /// <summary>Development mode: <see cref="DevelopmentStart"/>; a screen with more to prepare overrides it and ends with that routine.</summary>
    public virtual IEnumerator DevPreInit() => DevelopmentStart();

    protected sealed override void Start()
    {
        Prepare();
        if (Infos.IsDevMode())
        {
            StartCoroutine(DevPreInit());
        }
        else if (InitAtEndOfFirstFrame)
        {
            StartCoroutine(InitAfterFirstFrame());
        }
        else
        {
            Init();
        }
    }

    /// <summary>Runs on the first frame before the start switch, in either mode (elements found, state reset).</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>
    /// The shared development start: the catalogues, "year" and "version" from the code map, a fresh scene
    /// table (its keys carry the year), the sample selection, this screen's bundles, then <see cref="Init"/>.
    /// </summary>
    protected IEnumerator DevelopmentStart()
    {
        yield return AssetBundleLoader.Init();
        if (AssetBundleLoader.assetBundleCodeMap is { } map)
        {
            Infos.year = map.TryGetValue("year", out var year) ? year : Infos.year;
            Infos.version = map.TryGetValue("version", out var version) ? version : Infos.version;
        }

        SceneTable.Reset();
        SampleSelection?.Write();
        // One entry may name two bundles ("volume, lesson"), as the loading scene reads it.
        var keys = Info.BuildAssetBundleDependencies(null).SelectMany(key => key.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        var load = AssetBundleLoader.Load(keys.Distinct(StringComparer.Ordinal));
        yield return load;
        if (!load.succeeded)
        {
            Log.LogWarning("{Screen} started alone without all its bundles: {Failures}", GetType().Name, string.Join("; ", load.failures));
        }

        Init();
    }

    /// <summary>Subscribes to a value's assignments until this screen is destroyed; <paramref name="fireNow"/> calls once with the current value.</summary>
    protected void Listen<T>(Property<T> property, Action<T> onChanged, bool fireNow = false, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(property);
        if (fireNow)
        {
            property.AddEventAndFire(onChanged, this, callEvenIfDisabled);
        }
        else
        {
            property.AddEvent(onChanged, this, callEvenIfDisabled);
        }

        Undo.Add(() => property.RemoveEvent(onChanged));
    }

    /// <summary>As the other form, with the new and the previous value.</summary>
    protected void Listen<T>(Property<T> property, Action<T, T> onChanged, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(property);
        property.AddEvent(onChanged, this, callEvenIfDisabled);
        Undo.Add(() => property.RemoveEvent(onChanged));
    }

    /// <summary>Subscribes to a keyed event until this screen is destroyed.</summary>
    protected void Listen(PropertyEvent keyedEvent, Action onFired, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(keyedEvent);
        keyedEvent.AddEvent(onFired, this, callEvenIfDisabled);
        Undo.Add(() => keyedEvent.RemoveEvent(onFired));
    }

    protected void Listen<T>(PropertyEvent<T> keyedEvent, Action<T> onFired, bool callEvenIfDisabled = false)
    {
        ArgumentNullException.ThrowIfNull(keyedEvent);
        keyedEvent.AddEvent(onFired, this, callEvenIfDisabled);
        Undo.Add(() => keyedEvent.RemoveEvent(onFired));
    }

    /// <summary>
    /// Subscribes to a class-wide event until this screen is destroyed:
    /// <c>Listen(h => GameManager.OnGameStart += h, h => GameManager.OnGameStart -= h, OnGameStart)</c>.
    /// </summary>
    protected void Listen(Action<Action> subscribe, Action<Action> unsubscribe, Action handler) => ListenTo(subscribe, unsubscribe, handler);

    protected void Listen<T>(Action<Action<T>> subscribe, Action<Action<T>> unsubscribe, Action<T> handler) => ListenTo(subscribe, unsubscribe, handler);

    protected void Listen<T1, T2>(Action<Action<T1, T2>> subscribe, Action<Action<T1, T2>> unsubscribe, Action<T1, T2> handler) => ListenTo(subscribe, unsubscribe, handler);

    /// <summary>The same for an event of any delegate type.</summary>
    protected void ListenTo<TDelegate>(Action<TDelegate> subscribe, Action<TDelegate> unsubscribe, TDelegate handler)
        where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(subscribe);
        ArgumentNullException.ThrowIfNull(unsubscribe);
        ArgumentNullException.ThrowIfNull(handler);
        subscribe(handler);
        Undo.Add(() => unsubscribe(handler));
    }

    protected sealed override void OnDestroy()
    {
        var undo = Undo;
        for (var i = undo.Count - 1; i >= 0; i--)
        {
            try
            {
                undo[i]();
            }
            catch (Exception exception)
            {
                Log.LogError(exception, "{Screen}: removing a subscription failed", GetType().Name);
            }
        }

        undo.Clear();
        OnScreenDestroyed();
    }

    /// <summary>Runs when the screen's element is destroyed, after its subscriptions have been removed.</summary>
    protected virtual void OnScreenDestroyed()
    {
    }

    private IEnumerator InitAfterFirstFrame()
    {
        yield return new Engine.Routines.WaitForEndOfFrame();
        // A screen's first-frame set-up is part of its opening, as its components' starts are.
        using (FrameProfile.Measure(FrameWork.ComponentStart, GetType().Name))
            Init();
    }
}
