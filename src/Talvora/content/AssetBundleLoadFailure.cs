namespace Talvora;

/// <summary>A bundle that a load could not bring into memory, with where it was asked for and why.</summary>
public sealed record AssetBundleLoadFailure(string key, string url, string reason);
