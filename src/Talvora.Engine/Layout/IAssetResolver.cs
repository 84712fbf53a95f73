namespace Talvora.Engine.Layout;

/// <summary>
/// Finds an asset named in a layout document or a sprite tag: by bundle key and asset name (any
/// letter case). The game's bundle loader provides one; <see cref="LoadedBundleAssetResolver"/> looks
/// in the loaded bundles.
/// </summary>
public interface IAssetResolver
{
    /// <summary>The asset, or null when the bundle is not there or holds no such asset of that type.</summary>
    object? Resolve(string bundle, string name, Type type);
}
