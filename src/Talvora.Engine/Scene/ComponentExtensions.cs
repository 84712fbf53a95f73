namespace Talvora.Engine.Scenes;

/// <summary>
/// Null-safe liveness checks for code that keeps references to elements and components beyond their
/// life (observers, callbacks): a destroyed or destroy-requested object counts as gone.
/// </summary>
public static class ComponentExtensions
{
    /// <summary>Not null, not destroyed, and (for a component) its element not destroyed either.</summary>
    public static bool IsAlive(this EngineObject? target) => target switch
    {
        null => false,
        Component component => !component.DestroyRequested && !component.Destroyed && component.gameObject.IsAlive(),
        _ => !target.DestroyRequested && !target.Destroyed,
    };

    /// <summary>Alive and its element active in the hierarchy.</summary>
    public static bool IsActiveInHierarchy(this Component? component) =>
        component.IsAlive() && component!.gameObject.activeInHierarchy;

    /// <summary>Alive, active in the hierarchy and enabled.</summary>
    public static bool IsActiveAndEnabled(this Component? component) =>
        component.IsActiveInHierarchy() && component!.enabled;

    public static bool IsActiveInHierarchy(this GameObject? gameObject) =>
        gameObject.IsAlive() && gameObject!.activeInHierarchy;
}
