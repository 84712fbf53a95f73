namespace Talvora.Engine.Scenes;

/// <summary>A named set of root elements, open from its activation until it is unloaded.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, bool isPersistent = false)
    {
        this.name = name;
        this.isPersistent = isPersistent;
        isLoaded = isPersistent;
    }

    public string name { get; }

    /// <summary>True from activation to unloading; components of a scene that is still being built do not run.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>The scene of the elements kept across scene changes.</summary>
    public bool isPersistent { get; }

    public int rootCount => _roots.Count;

    public IReadOnlyList<GameObject> rootObjects => _roots;

    internal List<GameObject> Roots => _roots;

    internal bool IsAlive => isLoaded;

    public GameObject[] GetRootGameObjects() => [.. _roots];

    internal void AddRoot(GameObject root)
    {
        root.RootScene = this;
        _roots.Add(root);
        root.Loop.TreeChanged();
    }

    internal void RemoveRoot(GameObject root)
    {
        _roots.Remove(root);
        if (root.RootScene == this)
            root.RootScene = null;
        root.Loop.TreeChanged();
    }

    internal int IndexOfRoot(GameObject root) => _roots.IndexOf(root);

    internal void MoveRoot(GameObject root, int index)
    {
        if (!_roots.Remove(root))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
        root.Loop.TreeChanged();
    }

    public override string ToString() => $"Scene({name}{(isLoaded ? "" : ", not loaded")})";
}
