using System.Collections;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Scenes;

namespace Talvora.Desktop;

/// <summary>
/// The development host's start (--scene): the catalogues, the scene's own bundle and the common ones,
/// then the scene itself, whose development-mode start fills in the rest.
/// </summary>
public sealed class DevelopmentStart : Component
{
    public const string sceneName = "DevelopmentHost";

    public string sceneKey = "";

    private static ILogger Log => EngineLog.For(nameof(DevelopmentStart));

    public static void Register(SceneManager scenes, string sceneKey)
    {
        scenes.RegisterScene(sceneName, _ =>
        {
            var root = new GameObject("Canvas");
            root.AddComponent<Canvas>();
            root.AddComponent<DevelopmentStart>().sceneKey = sceneKey;
        });
    }

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        if (string.Equals(sceneKey, PreloaderScene.sceneName, StringComparison.OrdinalIgnoreCase))
        {
            SceneManager.Current.LoadScene(PreloaderScene.sceneName);
            yield break;
        }

        yield return AssetBundleLoader.Init();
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

        var load = AssetBundleLoader.Load(keys);
        yield return load;
        if (!load.succeeded)
        {
            Log.LogError("Scene bundle {Key} could not be loaded: {Failures}", sceneKey, string.Join("; ", load.failures));
            yield break;
        }

        EventManager.Singleton.StartListening();
        var name = AssetBundleLoader.FindSceneName(sceneKey);
        Log.LogInformation("Development host: opening scene {Scene} of bundle {Key}", name, sceneKey);
        SceneManager.Current.LoadScene(name);
    }
}
