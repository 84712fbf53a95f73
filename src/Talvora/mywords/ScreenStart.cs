using System.Collections;
using Talvora.Engine.Bundles;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora;

/// <summary>What the library and account screens share: their development start, their row templates, their elements.</summary>
internal static class ScreenStart
{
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

    /// <summary>
    /// Started alone: the menu bundle, which the dynamic bundles are worked out from, and the loading scene's
    /// bundles, so that the screen can move on to others. The shared development start follows.
    /// </summary>
    public static IEnumerator DevelopmentBundles()
    {
        yield return AssetBundleLoader.Init();
        if (AssetBundleLoader.assetBundleCodeMap is { } map)
        {
            Infos.year = map.TryGetValue("year", out var year) ? year : Infos.year;
        }

        SceneTable.Reset();
        yield return AssetBundleLoader.Load([DataProvider.GetMenuKey(), SceneTable.Loading.sceneKey, .. SceneTable.Loading.assetBundleDependencies ?? []]);
    }
}
