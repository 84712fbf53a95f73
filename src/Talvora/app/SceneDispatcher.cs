using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;

namespace Talvora;

/// <summary>The only way between screens: records the move and hands it to the loading scene.</summary>
public static class SceneDispatcher
{
    private static ILogger Log => EngineLog.For(nameof(SceneDispatcher));

    public static void GoTo(SceneInfo info) => GoTo(info, [], false);

    /// <param name="inHistory">True when the entry exists already (a move back), so none is added.</param>
    public static void GoTo(SceneInfo info, string[]? extraAssetBundleDependencies, bool inHistory)
    {
        ArgumentNullException.ThrowIfNull(info);
        var extra = extraAssetBundleDependencies ?? [];
        if (!inHistory)
        {
            SceneHistory.Add(info, extra);
        }

        Loading.LoadSenceAndDependencies(info.sceneKey, info.BuildAssetBundleDependencies(extra));
    }

    /// <summary>Back along the history; on the first entry it opens that entry again.</summary>
    public static void Back()
    {
        // Before the first move there is nothing to return to; no screen offers Back that early.
        if (SceneHistory.Pre() is not { } entry)
        {
            Log.LogWarning("Back with an empty history: nothing to return to");
            return;
        }

        GoTo(entry.info, entry.extraDependencies, true);
    }
}
