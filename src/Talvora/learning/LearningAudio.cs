using Microsoft.Extensions.Logging;
using Talvora.Engine.Audio;
using Talvora.Engine.Diagnostics;

namespace Talvora;

/// <summary>Recordings of a lesson bundle; a name the bundle does not hold plays nothing instead of failing.</summary>
public static class LearningAudio
{
    private static ILogger Log => EngineLog.For(nameof(LearningAudio));

    public static AudioClip? FindClip(string assetBundleKey, string clipName)
    {
        ArgumentNullException.ThrowIfNull(assetBundleKey);
        if (string.IsNullOrEmpty(clipName))
        {
            return null;
        }

        if (AssetBundleLoader.assetBundleMap.TryGetValue(assetBundleKey.Trim(), out var bundle) && bundle.TryLoadAsset<AudioClip>(clipName, out var clip))
        {
            return clip;
        }

        Log.LogWarning("No recording {Clip} in bundle {Bundle}", clipName, assetBundleKey);
        return null;
    }

    /// <summary>Plays the clip on the voice channel; false when there is none to play.</summary>
    public static bool PlayVoice(string assetBundleKey, string clipName)
    {
        if (FindClip(assetBundleKey, clipName) is not { } clip)
        {
            return false;
        }

        AudioManager.Singleton.PlayVoice(clip);
        return true;
    }
}
