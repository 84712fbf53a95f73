namespace Talvora.Content;

/// <summary>What the build will put into which bundle, for checkers that follow references.</summary>
public interface IContentIndex
{
    bool HasBundle(string bundleKey);

    /// <summary>Whether the bundle will hold an asset of that name (any letter case), optionally of one kind (a <c>BundleAssetType</c> constant).</summary>
    bool HasAsset(string bundleKey, string assetName, string? assetType = null);

    /// <summary>The source text of a layout document the bundle will hold (any letter case), or null.</summary>
    string? LayoutText(string bundleKey, string assetName) => null;

    /// <summary>The source text of an animator controller document the bundle will hold (any letter case), or null.</summary>
    string? ControllerText(string bundleKey, string assetName) => null;
}
