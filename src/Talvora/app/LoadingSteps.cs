using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Net;
using Talvora.Engine.Time;
using Talvora.Engine.UI;

namespace Talvora;

/// <summary>What the preloader and the loading scene do alike: the bar's value, the alert's delay, loading until every bundle is in.</summary>
internal static class LoadingSteps
{
    /// <summary>The delays between bundle-load attempts: the first, doubled each time up to the last, as for the catalogues.</summary>
    public const double FirstRetrySeconds = 1;
    public const double LastRetrySeconds = 30;

    /// <summary>What the pupil is told when content cannot be had with the network up.</summary>
    public const string ContentNotice = "內容更新中，請稍後再試。";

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
    /// Loads the bundles until every one is in. While the network is unreachable the loader raises the
    /// connection alert through <paramref name="alert"/>, and only then. A load that fails with the network up
    /// is a content fault (a bundle in neither catalogue, a server that refuses): it is logged once with its
    /// keys, <paramref name="notice"/> is raised, and the load is tried again after 1, 2, 4 … 30 s, one log line
    /// per retry, the notice going down once the bundles are in.
    /// </summary>
    public static IEnumerator LoadUntilComplete(string[] bundles, Action<float> progress, Action<bool> alert, Action<bool> notice, ILogger log, string target)
    {
        var delay = FirstRetrySeconds;
        var attempt = 0;
        while (true)
        {
            var load = AssetBundleLoader.Load(bundles, progress, alert);
            yield return load;
            if (load.succeeded)
            {
                notice(false);
                yield break;
            }

            attempt++;
            var contentFault = Reachability.IsReachable;
            if (attempt == 1)
            {
                log.LogError(
                    "Bundles for {Target} not available ({Cause}): {Failures}; trying again after 1, 2, 4 … {Last} s",
                    target, contentFault ? "content fault, the network is up" : "network unreachable", string.Join("; ", load.failures.Select(f => f.ToString())), LastRetrySeconds);
            }

            log.LogInformation("Retry {Attempt} of {Keys} in {Seconds} s", attempt, string.Join(",", load.failures.Select(f => f.key)), delay);
            notice(contentFault);
            var waited = 0.0;
            while (waited < delay - 1e-6)
            {
                waited += GameTime.unscaledDeltaTime;
                alert(!Reachability.IsReachable);
                if (!contentFault && Reachability.IsReachable)
                {
                    // The network is back: no reason to wait out the delay.
                    break;
                }

                yield return null;
            }

            delay = Math.Min(delay * 2, LastRetrySeconds);
        }
    }
}
