using Talvora.Engine.Hosting;

namespace Talvora.Engine.Scenes;

/// <summary>
/// An element of the tree: a name, an active flag, a <see cref="RectTransform"/> (which holds the
/// parent and the children in sibling order) and components. A root element belongs to a
/// <see cref="Scene"/>; a root without a scene is a template: its components keep their field
/// values but never wake up until the tree is copied into a scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private string _name;
    private bool _activeSelf = true;

    internal readonly EngineLoop Loop;

    /// <summary>The scene of a root element; null for children and for template roots.</summary>
    internal Scene? RootScene;

    /// <summary>Creates a root element in the scene being built, else the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, EngineLoop.Current, null)
    {
        var scene = Loop.Scenes.DefaultSceneForNewObjects;
        if (scene is not null)
            scene.AddRoot(this);
        Loop.Refresh(this);
    }

    /// <summary>Creates an element as the last child of <paramref name="parent"/>.</summary>
    public GameObject(string name, GameObject parent)
        : this(name, parent.Loop, null)
    {
        transform.SetParent(parent.transform, false);
    }

    internal GameObject(string name, EngineLoop loop, Scene? scene)
    {
        _name = name;
        Loop = loop;
        transform = new RectTransform();
        transform.Attach(this);
        _components.Add(transform);
        scene?.AddRoot(this);
    }

    /// <summary>Creates the root of a template tree, outside every scene.</summary>
    public static GameObject CreateTemplate(string name) => new(name, EngineLoop.Current, null);

    public override string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public RectTransform transform { get; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                if (!t.gameObject._activeSelf)
                    return false;
            }
            return true;
        }
    }

    /// <summary>The scene of the tree's root; null for a template tree.</summary>
    public Scene? scene => transform.root.gameObject.RootScene;

    /// <summary>In a scene, active in the hierarchy and not being destroyed: its components run.</summary>
    internal bool IsLive => !DestroyRequested && !Destroyed && scene is { IsAlive: true } && activeInHierarchy;

    public IReadOnlyList<Component> components => _components;

    internal List<Component> ComponentList => _components;

    internal void SetActiveSelfSilently(bool value)
    {
        _activeSelf = value;
        Loop.TreeChanged();
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        _activeSelf = value;
        Loop.TreeChanged();
        Loop.Refresh(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (component is RectTransform)
            throw new InvalidOperationException($"Element '{_name}' already has its RectTransform.");
        if (Destroyed)
            throw new InvalidOperationException($"Element '{_name}' is destroyed; no component can be added.");
        AttachComponent(component);
        Loop.Refresh(this);
        return component;
    }

    /// <summary>Adds without running the lifecycle; the copier wakes the whole tree at once.</summary>
    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Loop.TreeChanged();
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Loop.TreeChanged();
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.Destroyed)
                return match;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && !component.Destroyed)
                return component;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.Destroyed)
                found.Add(match);
        }
        return [.. found];
    }

    /// <summary>The first match on this element or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        return FindInTree<T>(this, includeInactive);
    }

    private static T? FindInTree<T>(GameObject element, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !element._activeSelf)
            return null;
        var own = element.GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in element.transform.Children)
        {
            var found = FindInTree<T>(child.gameObject, includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        if (includeInactive || activeInHierarchy)
            CollectInTree(this, includeInactive, found);
        return [.. found];
    }

    private static void CollectInTree<T>(GameObject element, bool includeInactive, List<T> found)
        where T : class
    {
        if (!includeInactive && !element._activeSelf)
            return;
        foreach (var component in element._components)
        {
            if (component is T match && !component.Destroyed)
                found.Add(match);
        }
        foreach (var child in element.transform.Children)
            CollectInTree(child.gameObject, includeInactive, found);
    }

    /// <summary>The first match on this element or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Finds an element. A path with "/" (or a leading "//") is resolved from the roots of the open
    /// scenes, see <see cref="ElementPath"/>; a plain name finds the first active element of that
    /// name anywhere.
    /// </summary>
    public static GameObject? Find(string pathOrName)
    {
        var loop = EngineLoop.Current;
        return pathOrName.Contains('/')
            ? ElementPath.FindFromRoots(loop, pathOrName)
            : ElementPath.FindFromRoots(loop, "//" + pathOrName);
    }

    /// <summary>Path from the root, "Canvas/Content/GoButton".</summary>
    public string path => transform.parent is null ? _name : transform.parent.gameObject.path + "/" + _name;

    internal void DestroyNow() => Loop.DestroyTreeNow(this);
}
