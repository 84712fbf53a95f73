using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;

namespace Talvora.Engine.Scenes;

/// <summary>
/// Opens and closes scenes of one engine loop. Loads and unloads are queued and carried out at the
/// start of the next frame, before input; an opened scene's components wake after every element of
/// the scene has been built.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    public const string UntitledSceneName = "Untitled";

    private static readonly ILogger Log = EngineLog.For<SceneManager>();

    private readonly EngineLoop _loop;
    private readonly List<ISceneSource> _sources = [];
    private readonly CodeSceneSource _codeScenes = new();
    private readonly List<Scene> _open = [];
    private readonly List<SceneOperation> _pending = [];
    private Scene? _building;

    internal SceneManager(EngineLoop loop)
    {
        _loop = loop;
        _sources.Add(_codeScenes);
        persistentScene = new Scene(PersistentSceneName, isPersistent: true);
    }

    /// <summary>The scene manager of the current engine loop.</summary>
    public static SceneManager Current => EngineLoop.Current.Scenes;

    public event Action<Scene, LoadSceneMode>? sceneLoaded;
    public event Action<Scene>? sceneUnloaded;

    /// <summary>Open scenes in the order they were opened; the persistent scene is not among them.</summary>
    public IReadOnlyList<Scene> openScenes => _open;

    public int sceneCount => _open.Count;

    /// <summary>Where new root elements go; the last scene opened in single mode.</summary>
    public Scene? activeScene { get; private set; }

    /// <summary>Holds the elements kept across scene changes; always loaded.</summary>
    public Scene persistentScene { get; }

    /// <summary>A scene built by <paramref name="build"/>, which creates its elements in code.</summary>
    public void RegisterScene(string name, Action<Scene> build) => _codeScenes.Register(name, build);

    public void AddSource(ISceneSource source) => _sources.Add(source);

    public bool CanLoad(string name) => FindSource(name) is not null;

    /// <summary>Queues the opening of a scene; it is open after the start of the next frame.</summary>
    public SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (FindSource(name) is null)
            throw new ArgumentException($"No scene named '{name}' is registered with any scene source.", nameof(name));
        var operation = new SceneOperation(name, isUnload: false, mode);
        _pending.Add(operation);
        return operation;
    }

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(name, mode);

    /// <summary>Queues the closing of an open scene; its elements are destroyed at the start of the next frame.</summary>
    public SceneOperation UnloadScene(string name)
    {
        var operation = new SceneOperation(name, isUnload: true, LoadSceneMode.Additive);
        _pending.Add(operation);
        return operation;
    }

    public SceneOperation UnloadSceneAsync(string name) => UnloadScene(name);

    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in _open)
        {
            if (scene.name == name)
                return scene;
        }
        return name == PersistentSceneName ? persistentScene : null;
    }

    public void SetActiveScene(Scene scene)
    {
        if (!_open.Contains(scene))
            throw new ArgumentException($"Scene '{scene.name}' is not open.", nameof(scene));
        activeScene = scene;
    }

    /// <summary>Open scenes, then the persistent scene: the order of roots for drawing and finding.</summary>
    internal void CollectLoadedScenes(List<Scene> into)
    {
        into.AddRange(_open);
        into.Add(persistentScene);
    }

    internal Scene DefaultSceneForNewObjects
    {
        get
        {
            if (_building is not null)
                return _building;
            if (activeScene is not null)
                return activeScene;
            // Elements made before any scene opened land in a scene that the first single load closes.
            var untitled = new Scene(UntitledSceneName) { isLoaded = true };
            _open.Add(untitled);
            _loop.TreeChanged();
            activeScene = untitled;
            return untitled;
        }
    }

    internal void KeepAcrossLoads(GameObject gameObject)
    {
        if (gameObject.transform.parent is not null)
            gameObject.transform.SetParent(null, worldPositionStays: true);
        if (gameObject.RootScene == persistentScene)
            return;
        gameObject.RootScene?.RemoveRoot(gameObject);
        persistentScene.AddRoot(gameObject);
        _loop.Refresh(gameObject);
    }

    /// <summary>Carries out queued operations in order; one held at activation holds those behind it.</summary>
    /// <summary>Loads or unloads wait for the next frame.</summary>
    internal bool HasPending => _pending.Count > 0;

    internal void ProcessPending()
    {
        while (_pending.Count > 0)
        {
            var operation = _pending[0];
            if (operation.IsUnload)
            {
                var scene = GetSceneByName(operation.sceneName);
                if (scene is null || scene.isPersistent)
                {
                    operation.Complete($"Scene '{operation.sceneName}' is not open.");
                }
                else
                {
                    Close(scene);
                    operation.Complete(null);
                }
                _pending.RemoveAt(0);
                continue;
            }

            if (operation.BuiltScene is null && !Build(operation))
            {
                _pending.RemoveAt(0);
                continue;
            }
            if (!operation.allowSceneActivation || Held(operation))
                return;
            _pending.RemoveAt(0);
            Activate(operation);
        }
    }

    /// <summary>
    /// Adds a check asked once a frame before a built scene opens while another is on screen: while any check
    /// answers false the scene (and every operation behind it) waits, so the host can get what the scene draws
    /// (pictures, fonts) ready in the background while the open scene goes on moving. A scene is held at most
    /// <see cref="MaxActivationHoldSeconds"/>.
    /// </summary>
    public void AddActivationGate(Func<Scene, bool> gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        _gates.Add(gate);
    }

    public const double MaxActivationHoldSeconds = 3;

    private readonly List<Func<Scene, bool>> _gates = [];

    private bool Held(SceneOperation operation)
    {
        if (_gates.Count == 0 || _open.Count == 0)
            return false;
        var ready = true;
        // Every check is asked, so each starts its own work in the same frame.
        foreach (var gate in _gates)
        {
            try
            {
                ready &= gate(operation.BuiltScene!);
            }
            catch (Exception exception)
            {
                Log.LogError(exception, "An activation check failed for scene {Scene}; not waiting for it", operation.sceneName);
            }
        }
        if (ready)
            return false;
        operation.HeldSince ??= System.Diagnostics.Stopwatch.GetTimestamp();
        if (System.Diagnostics.Stopwatch.GetElapsedTime(operation.HeldSince.Value).TotalSeconds < MaxActivationHoldSeconds)
            return true;
        Log.LogWarning("Scene {Scene} opens before the host had it ready, after {Seconds} s", operation.sceneName, MaxActivationHoldSeconds);
        return false;
    }

    private bool Build(SceneOperation operation)
    {
        var source = FindSource(operation.sceneName);
        var scene = new Scene(operation.sceneName);
        if (source is null)
        {
            operation.Complete($"No scene named '{operation.sceneName}' is registered with any scene source.");
            return false;
        }
        _building = scene;
        using var measure = FrameProfile.Measure(FrameWork.SceneBuild, operation.sceneName);
        try
        {
            source.Build(scene);
        }
        catch (Exception exception)
        {
            Log.LogError(exception, "Scene {Scene} failed to build", operation.sceneName);
            _building = null;
            DestroyRoots(scene);
            operation.Complete($"Scene '{operation.sceneName}' failed to build: {exception.Message}");
            return false;
        }
        finally
        {
            _building = null;
        }
        operation.BuiltScene = scene;
        operation.progress = 0.9f;
        return true;
    }

    private void Activate(SceneOperation operation)
    {
        var scene = operation.BuiltScene!;
        if (operation.Mode == LoadSceneMode.Single)
        {
            for (var i = _open.Count - 1; i >= 0; i--)
                Close(_open[i]);
        }
        _open.Add(scene);
        _loop.TreeChanged();
        scene.isLoaded = true;
        if (operation.Mode == LoadSceneMode.Single || activeScene is null)
            activeScene = scene;
        // Roots are woken from a copy: Awake may add or remove roots.
        using (FrameProfile.Measure(FrameWork.ComponentStart))
        {
            foreach (var root in scene.GetRootGameObjects())
                _loop.Refresh(root);
        }
        operation.scene = scene;
        operation.Complete(null);
        _loop.Invoke(sceneLoaded, scene, operation.Mode);
    }

    private void Close(Scene scene)
    {
        using var _ = FrameProfile.Measure(FrameWork.SceneClose);
        _open.Remove(scene);
        _loop.TreeChanged();
        if (activeScene == scene)
            activeScene = _open.Count > 0 ? _open[^1] : null;
        DestroyRoots(scene);
        scene.isLoaded = false;
        _loop.Invoke(sceneUnloaded, scene);
    }

    private void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
            _loop.DestroyTreeNow(root);
    }

    private ISceneSource? FindSource(string name)
    {
        foreach (var source in _sources)
        {
            if (source.CanBuild(name))
                return source;
        }
        return null;
    }

    private sealed class CodeSceneSource : ISceneSource
    {
        private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

        public void Register(string name, Action<Scene> build) => _builders[name] = build;

        public bool CanBuild(string sceneName) => _builders.ContainsKey(sceneName);

        public void Build(Scene scene) => _builders[scene.name](scene);
    }
}
