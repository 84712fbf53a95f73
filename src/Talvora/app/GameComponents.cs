using Talvora.Engine.Layout;

namespace Talvora;

/// <summary>The component types layout documents may name: the engine's and the game's own.</summary>
public static class GameComponents
{
    private static bool _registered;

    /// <summary>The default registry, with the game's assembly added on first use.</summary>
    public static ComponentRegistry Registry
    {
        get
        {
            if (!_registered)
            {
                ComponentRegistry.Default.RegisterAssembly(typeof(GameComponents).Assembly);
                _registered = true;
            }

            return ComponentRegistry.Default;
        }
    }

    /// <summary>A scene source over the scene documents of the loaded bundles, knowing the game's components.</summary>
    public static LayoutSceneSource CreateSceneSource() => new(Registry);
}
