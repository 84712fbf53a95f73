using Talvora.Engine.Layout;

namespace Talvora;

/// <summary>The component types layout documents may name: the engine's and the game's own.</summary>
public static class GameComponents
{
    // Builds and tests ask from several threads at once; the registry is filled once, then only read.
    private static readonly Lazy<ComponentRegistry> Filled = new(() =>
    {
        ComponentRegistry.Default.RegisterAssembly(typeof(GameComponents).Assembly);
        return ComponentRegistry.Default;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The default registry, with the game's assembly added on first use.</summary>
    public static ComponentRegistry Registry => Filled.Value;

    /// <summary>A scene source over the scene documents of the loaded bundles, knowing the game's components.</summary>
    public static LayoutSceneSource CreateSceneSource() => new(Registry);
}
