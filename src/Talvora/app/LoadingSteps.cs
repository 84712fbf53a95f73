using System.Collections;
using System.Numerics;
using Talvora.Engine.Time;
using Talvora.Engine.UI;

namespace Talvora;

/// <summary>What the preloader and the loading scene do alike: the bar's value, the alert's delay, loading until every bundle is in.</summary>
internal static class LoadingSteps
{
    /// <summary>Seconds between two bundle-load attempts when some bundle could not be had.</summary>
    public const float RetrySeconds = 3f;

    /// <summary>The bar's value for a progress from 0 to 1: from the empty extent to the full one, in whole units.</summary>
    public static float BarValue(float emptyExtent, float fullExtent, float progress) =>
        emptyExtent + MathF.Floor((fullExtent - emptyExtent) * progress);

    /// <summary>Shows a bar value: the bar is a nine-slice picture whose width is the value, its left edge staying.</summary>
    public static void ShowBar(Image? bar, float value)
    {
        if (bar is not null)
        {
            bar.transform.SetSize(new Vector2(value, bar.transform.GetSize().Y));
        }
    }

    /// <summary>
    /// The alert's delay of about one second: counts <paramref name="disconnectTime"/> down while the network is
    /// reported unreachable and up while it is reachable; true once the count is spent and the alert should follow.
    /// </summary>
    public static bool AlertDelayElapsed(ref float disconnectTime, bool show, float delta)
    {
        if (show && disconnectTime > 0)
        {
            disconnectTime -= delta;
            return false;
        }

        if (!show && disconnectTime < 1)
        {
            disconnectTime += delta;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Loads the bundles; while some cannot be had, reports the failures, keeps the alert up and tries again
    /// every <see cref="RetrySeconds"/>, since opening a scene without its bundles would break it.
    /// </summary>
    public static IEnumerator LoadUntilComplete(string[] bundles, Action<float> progress, Action<bool> alert, Action<string> onFailure)
    {
        while (true)
        {
            var load = AssetBundleLoader.Load(bundles, progress, alert);
            yield return load;
            if (load.succeeded)
            {
                yield break;
            }

            onFailure(string.Join("; ", load.failures.Select(failure => failure.ToString())));
            var waited = 0f;
            while (waited < RetrySeconds)
            {
                waited += GameTime.unscaledDeltaTime;
                alert(true);
                yield return null;
            }
        }
    }
}
