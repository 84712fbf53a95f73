using Talvora.Engine.Hosting;

namespace Talvora.Engine.Scenes;

/// <summary>
/// Base of <see cref="GameObject"/> and <see cref="Component"/>: a name, a destroyed state and the
/// object-wide operations (destroy, copy, keep across scene changes), reachable unqualified from
/// component code.
/// </summary>
public abstract class EngineObject
{
    public abstract string name { get; set; }

    /// <summary>True once <see cref="Destroy"/> was asked for, even before the end of the frame.</summary>
    public bool isDestroyRequested => DestroyRequested;

    /// <summary>True once the object is gone for good.</summary>
    public bool isDestroyed => Destroyed;

    internal bool DestroyRequested;
    internal bool Destroyed;

    /// <summary>Destroys the object at the end of the current frame; from now on it gets no more updates or routine steps.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.Destroyed || target.DestroyRequested)
            return;
        switch (target)
        {
            case GameObject gameObject:
                gameObject.Loop.RequestDestroy(gameObject);
                break;
            case Component component:
                component.Loop.RequestDestroy(component);
                break;
        }
    }

    /// <summary>Destroys the object at once, with OnDisable and OnDestroy called before returning.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.Destroyed)
            return;
        switch (target)
        {
            case GameObject gameObject:
                gameObject.DestroyNow();
                break;
            case Component component:
                component.DestroyNow();
                break;
        }
    }

    /// <summary>Copies <paramref name="template"/> with its whole tree as the last child of <paramref name="parent"/> (or as a root of the active scene).</summary>
    public static GameObject Instantiate(GameObject template, RectTransform? parent = null) =>
        Cloner.Instantiate(template, parent);

    /// <summary>Copies the tree of the component's element and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, RectTransform? parent = null)
        where T : Component
    {
        Cloner.Instantiate(template.gameObject, parent, out var map);
        return (T)map[template];
    }

    /// <summary>Keeps the element's tree alive across scene changes (moves it to the persistent scene).</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var gameObject = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException("Only elements and components can be kept.", nameof(target)),
        };
        gameObject.Loop.Scenes.KeepAcrossLoads(gameObject);
    }

    public override string ToString() => $"{GetType().Name}({name})";
}
