using System.Collections;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;

namespace Talvora.Desktop;

/// <summary>
/// The development host's start (--scene): the catalogues, the scene's own bundle and the common ones,
/// then the scene itself, whose development-mode start fills in the rest.
/// </summary>
public sealed class DevelopmentStart : Component
{
    public const string sceneName = "DevelopmentHost";

    /// <summary>The name of the packaged start scene, which needs no bundle.</summary>
    public const string PreloaderKey = "preloader";

    public string sceneKey = "";

    /// <summary>Called with an exit code and a one-line reason when the scene cannot be opened.</summary>
    public Action<int, string>? refused;

    private static ILogger Log => EngineLog.For(nameof(DevelopmentStart));

    /// <summary>Every name --scene takes, taken from the scene table.</summary>
    public static IReadOnlyList<string> SceneNames => [PreloaderKey, .. SceneTable.SceneKeys];

    public static bool IsSceneName(string name) => SceneNames.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>The refusal of a name that is no scene at all.</summary>
    public static string UnknownScene(string name) => $"no scene \"{name}\"; the scenes are: {string.Join(", ", SceneNames)}";

    /// <summary>The scenes the loaded catalogues can open: the preloader and those whose bundle is listed.</summary>
    public static IEnumerable<string> OpenableScenes() =>
        SceneNames.Where(name => name == PreloaderKey || AssetBundleLoader.GetAssetBundleListItem(name) is not null);

    public static void Register(SceneManager scenes, string sceneKey, Action<int, string>? refused = null)
    {
        scenes.RegisterScene(sceneName, _ =>
        {
            var root = new GameObject("Canvas");
            root.AddComponent<Canvas>();
            var start = root.AddComponent<DevelopmentStart>();
            start.sceneKey = sceneKey;
            start.refused = refused;
        });
    }

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        if (string.Equals(sceneKey, PreloaderKey, StringComparison.OrdinalIgnoreCase))
        {
            SceneManager.Current.LoadScene(PreloaderScene.sceneName);
            yield break;
        }

        yield return AssetBundleLoader.Init();
        if (AssetBundleLoader.GetAssetBundleListItem(sceneKey) is null)
        {
            Refuse(2, $"the content has no bundle for scene \"{sceneKey}\"; the scenes it can open are: {string.Join(", ", OpenableScenes())}");
            yield break;
        }

        // The scene's document names pictures and templates of its skin and of its fixed dependencies (the chart's
        // "nav"), so those must be in memory before the scene is built; the ones that follow the selection come later.
        List<string> keys = [sceneKey, Infos.AssetBundlesKey.basic, Infos.AssetBundlesKey.fonts, Infos.AssetBundlesKey.commonsound];
        var entry = SceneTable.Find(sceneKey);
        var skin = entry?.sceneSkinKey ?? sceneKey + "_skin";
        if (AssetBundleLoader.GetAssetBundleListItem(skin) is not null)
        {
            keys.Insert(1, skin);
        }

        // The four games also build from their shared skin (the frame screens are templates there).
        if (SceneTable.IsGameScene(sceneKey))
        {
            keys.Insert(1, Infos.AssetBundlesKey.level);
        }

        foreach (var dependency in entry?.assetBundleDependencies ?? [])
        {
            // An entry may name several bundles, comma-separated, as the loading scene reads them.
            foreach (var key in dependency.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (!keys.Contains(key, StringComparer.Ordinal))
                {
                    keys.Add(key);
                }
            }
        }

        // Downloads wait for the network, which offline never comes: say so rather than wait for good.
        if (!Reachability.IsReachable && keys.Where(key => !AssetBundleLoader.IsAssetBundleDownloaded(key)).ToList() is [_, ..] missing)
        {
            Refuse(1, $"offline, and the bundles {string.Join(", ", missing)} of scene \"{sceneKey}\" are not in the bundle cache; start once without --offline first");
            yield break;
        }

        var load = AssetBundleLoader.Load(keys);
        yield return load;
        if (!load.succeeded)
        {
            Refuse(1, $"scene bundle {sceneKey} could not be loaded: {string.Join("; ", load.failures.Select(failure => $"{failure.key}: {failure.reason}"))}");
            yield break;
        }

        EventManager.Singleton.StartListening();
        var name = AssetBundleLoader.FindSceneName(sceneKey);
        Log.LogInformation("Development host: opening scene {Scene} of bundle {Key}", name, sceneKey);
        SceneManager.Current.LoadScene(name);
    }

    private void Refuse(int exitCode, string reason)
    {
        Log.LogError("Development host: {Reason}", reason);
        refused?.Invoke(exitCode, reason);
    }
}
