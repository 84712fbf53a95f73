/*
 * Logs its lifecycle calls as text, so that tests can compare their order across components that
 * share one list.
 */
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Scene;

/// <summary>Writes "label:Phase" for every lifecycle call into a shared log.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Replace this before Awake runs, or the first entries end up in the default list.
    /// </summary>
    public List<string> log = [];
    public string label = "";
    public Action<Recorder>? onUpdate;

    private void Write(string phase) => log.Add(label.Length == 0 ? phase : $"{label}:{phase}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");

    protected override void Update()
    {
        Write("Update");
        // Runs after the entry is written, so a throwing callback still leaves Update logged.
        onUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Write("LateUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
}
