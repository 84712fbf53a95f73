/*
 * Finds a loaded bundle by key and loads the asset only when its type fits the request; otherwise
 * the answer is null.
 */
using Talvora.Engine.Bundles;

namespace Talvora.Engine.Layout;

/// <summary>Answers from <see cref="AssetBundle.GetAllLoadedAssetBundles"/>, by bundle key.</summary>
public sealed class LoadedBundleAssetResolver : IAssetResolver
{
    public object? Resolve(string bundle, string name, Type type)
    {
        var loaded = AssetBundle.FindLoaded(bundle);
        if (loaded is null || loaded.IsUnloaded)
            return null;
        var actual = loaded.GetAssetType(name);
        // A requested base class or interface also fits: a LayoutAsset can be asked for as object.
        if (actual is null || !type.IsAssignableFrom(actual))
            return null;
        return loaded.LoadAsset(name, type);
    }
}
