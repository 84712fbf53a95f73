using Talvora.Engine.Hosting;

namespace Talvora.Engine.Audio;

/// <summary>The master output of the current engine loop.</summary>
public static class AudioListener
{
    /// <summary>Master volume, 0 to 1.</summary>
    public static float volume
    {
        get => EngineLoop.Current.Audio.masterVolume;
        set => EngineLoop.Current.Audio.masterVolume = value;
    }
}
