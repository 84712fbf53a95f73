namespace Talvora.Engine.Bundles;

/// <summary>A bundle that cannot be opened, or an asset that cannot be had from it; names both.</summary>
public sealed class BundleException : Exception
{
    public BundleException(string bundleName, string? assetName, string message, Exception? innerException = null)
        : base(message, innerException)
    {
        BundleName = bundleName;
        AssetName = assetName;
    }

    public string BundleName { get; }
    public string? AssetName { get; }
}
