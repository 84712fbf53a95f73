namespace Talvora;

/// <summary>One entry of the code map: a named setting or a bundle-key alias.</summary>
public sealed class AssetBundleMapItem
{
    public string key = "";
    public string value = "";
}
