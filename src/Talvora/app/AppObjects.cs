using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora;

/// <summary>Helpers for the process-wide managers that live on kept-across-scenes elements.</summary>
internal static class AppObjects
{
    /// <summary>Whether the component exists and belongs to the engine loop that runs now (a test may start a fresh loop).</summary>
    public static bool IsAliveHere(Component? component)
    {
        if (component is null || component.isDestroyed || component.isDestroyRequested)
        {
            return false;
        }

        var loop = EngineLoop.CurrentOrNull;
        if (loop is null)
        {
            return false;
        }

        var scene = component.gameObject.scene;
        return scene is not null && (scene == loop.Scenes.persistentScene || loop.Scenes.openScenes.Contains(scene));
    }

    public static bool IsAliveHere(GameObject? element)
    {
        if (element is null || element.isDestroyed || element.isDestroyRequested)
        {
            return false;
        }

        var loop = EngineLoop.CurrentOrNull;
        var scene = element.scene;
        return loop is not null && scene is not null && (scene == loop.Scenes.persistentScene || loop.Scenes.openScenes.Contains(scene));
    }

    /// <summary>A scene-independent element carrying one new <typeparamref name="T"/>.</summary>
    public static T CreateKept<T>(string name)
        where T : Component, new()
    {
        var element = new GameObject(name);
        EngineObject.DontDestroyOnLoad(element);
        return element.AddComponent<T>();
    }
}
