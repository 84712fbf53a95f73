using Talvora.Engine.Routines;

namespace Talvora.Engine.Scenes;

/// <summary>A scene load or unload that completes in a later frame; yield it from a routine to wait.</summary>
public sealed class SceneOperation : IFrameWait
{
    internal SceneOperation(string sceneName, bool isUnload, LoadSceneMode mode)
    {
        this.sceneName = sceneName;
        IsUnload = isUnload;
        Mode = mode;
    }

    public string sceneName { get; }

    internal bool IsUnload { get; }

    internal LoadSceneMode Mode { get; }

    internal Scene? BuiltScene;

    /// <summary>When the activation gate first held the built scene back.</summary>
    internal long? HeldSince;

    public bool isDone { get; internal set; }

    /// <summary>0 while queued, 0.9 once built and waiting for activation, 1 when done.</summary>
    public float progress { get; internal set; }

    /// <summary>While false the built scene waits at 0.9 (and later operations wait behind it).</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Why the operation failed; null when it succeeded or is still running.</summary>
    public string? error { get; internal set; }

    /// <summary>The opened scene once done (null for an unload or a failure).</summary>
    public Scene? scene { get; internal set; }

    /// <summary>Called once when the operation completes, successful or not.</summary>
    public event Action<SceneOperation>? completed;

    bool IFrameWait.KeepWaiting => !isDone;

    internal void Complete(string? failure)
    {
        error = failure;
        progress = 1;
        isDone = true;
        completed?.Invoke(this);
    }
}
