using System.Collections;
using Talvora.Engine.Bundles;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora;

/// <summary>How the library and account screens start, and the skin templates they copy rows from.</summary>
internal static class ScreenStart
{
    /// <summary>Runs <paramref name="init"/> now, or, opened alone under the development host, once its bundles are in.</summary>
    public static void Run(Component screen, SceneInfo info, Action init)
    {
        if (Infos.IsDevMode())
        {
            screen.StartCoroutine(DevPreInit(info, init));
        }
        else
        {
            init();
        }
    }

    /// <summary>A template tree built once from the bundle; copy it per row with <see cref="EngineObject.Instantiate(GameObject, RectTransform?)"/>.</summary>
    public static GameObject Template(string bundle, string name) =>
        LayoutLoader.LoadTemplate(AssetBundleLoader.LoadAsset<LayoutAsset>(bundle, name), GameComponents.Registry);

    /// <summary>The element of that name inside the screen's own scene, found once by the caller.</summary>
    public static RectTransform Element(Component screen, string name)
    {
        foreach (var root in screen.gameObject.scene?.GetRootGameObjects() ?? [])
        {
            if (root.name == name)
            {
                return root.transform;
            }

            if (root.transform.FindDeep(name) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"{screen.GetType().Name}: no element '{name}' in the scene.");
    }

    private static IEnumerator DevPreInit(SceneInfo info, Action init)
    {
        yield return AssetBundleLoader.Init();
        if (AssetBundleLoader.assetBundleCodeMap is { } map)
        {
            Infos.year = map.TryGetValue("year", out var year) ? year : Infos.year;
        }

        // The dynamic bundles are worked out from the menu bundle, so that one comes first; the loading
        // scene's bundles let the screen move on to others.
        yield return AssetBundleLoader.Load([.. info.assetBundleDependencies ?? [], SceneTable.Loading.sceneKey, .. SceneTable.Loading.assetBundleDependencies ?? []]);
        yield return AssetBundleLoader.Load(info.BuildAssetBundleDependencies(null));
        init();
    }
}
