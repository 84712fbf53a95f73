namespace Talvora.Engine.Layout;

/// <summary>The resolver used when none is given: the game sets its bundle loader's here at start.</summary>
public static class AssetResolvers
{
    public static IAssetResolver Default { get; set; } = new LoadedBundleAssetResolver();
}
