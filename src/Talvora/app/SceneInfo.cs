namespace Talvora;

/// <summary>A screen's scene bundle and the further bundles it needs.</summary>
public class SceneInfo
{
    public string sceneKey = "";
    public string? sceneSkinKey;
    public string[]? assetBundleDependencies;

    /// <summary>Bundles that follow the current selection context; evaluated at every move.</summary>
    public Func<string[]>? dynamicAssetBundleDependenciesFunc;

    /// <summary>
    /// The scene, its skin, the fixed and the dynamic dependencies, then <paramref name="extra"/>, each key
    /// once (compared exactly, before any trimming), in first-seen order.
    /// </summary>
    public string[] BuildAssetBundleDependencies(IEnumerable<string>? extra)
    {
        var list = new List<string>();
        if (!string.IsNullOrEmpty(sceneKey))
        {
            list.Add(sceneKey);
        }

        if (!string.IsNullOrEmpty(sceneSkinKey))
        {
            list.Add(sceneSkinKey);
        }

        if (assetBundleDependencies is not null)
        {
            list.AddRange(assetBundleDependencies);
        }

        if (dynamicAssetBundleDependenciesFunc is not null)
        {
            list.AddRange(dynamicAssetBundleDependenciesFunc() ?? []);
        }

        if (extra is not null)
        {
            list.AddRange(extra);
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        return [.. list.Where(seen.Add)];
    }

    public override string ToString() => $"SceneInfo({sceneKey})";
}
