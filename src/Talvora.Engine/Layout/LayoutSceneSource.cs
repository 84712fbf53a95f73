using Talvora.Engine.Bundles;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Layout;

/// <summary>
/// Opens scenes from the scene documents of the loaded bundles: a scene is found by its name (the
/// document's name without folder and extension, any letter case). Add it once with
/// <see cref="SceneManager.AddSource"/>.
/// </summary>
public sealed class LayoutSceneSource : ISceneSource
{
    private readonly ComponentRegistry _registry;
    private readonly IAssetResolver? _resolver;

    public LayoutSceneSource(ComponentRegistry? registry = null, IAssetResolver? resolver = null)
    {
        _registry = registry ?? ComponentRegistry.Default;
        _resolver = resolver;
    }

    public bool CanBuild(string sceneName) => FindScene(sceneName) is not null;

    public void Build(Scene scene)
    {
        var asset = FindScene(scene.name) ?? throw new InvalidOperationException($"No loaded bundle holds the scene '{scene.name}'.");
        LayoutLoader.BuildScene(asset.Name, asset.Json, _registry, _resolver ?? AssetResolvers.Default);
    }

    /// <summary>The scene document of that name in the loaded bundles, or null.</summary>
    public static LayoutAsset? FindScene(string sceneName)
    {
        foreach (var bundle in AssetBundle.GetAllLoadedAssetBundles())
        {
            if (bundle.IsUnloaded || !bundle.GetSceneNames().Contains(sceneName, StringComparer.OrdinalIgnoreCase))
                continue;
            foreach (var assetName in bundle.GetAllAssetNames())
            {
                if (bundle.GetAssetType(assetName) != typeof(LayoutAsset))
                    continue;
                var layout = bundle.LoadAsset<LayoutAsset>(assetName);
                if (layout.IsScene && string.Equals(AssetBundle.SceneName(assetName), sceneName, StringComparison.OrdinalIgnoreCase))
                    return layout;
            }
        }
        return null;
    }
}
