/*
 * Ignores every command; clips still end on time because AudioSource counts their position itself,
 * and AudioSystem falls back to this backend when given null.
 */
namespace Talvora.Engine.Audio;

/// <summary>Silence: for tests and for machines without a sound device.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>
    /// Holds no state, so one instance can serve several audio systems.
    /// </summary>
    public static readonly NullAudioBackend Instance = new();

    public void Play(AudioSource channel, AudioClip clip, float volume, bool loop, float startTime) { }
    public void Stop(AudioSource channel) { }
    public void Pause(AudioSource channel) { }
    public void Resume(AudioSource channel) { }
    public void SetVolume(AudioSource channel, float volume) { }
    public void PlayOneShot(AudioSource channel, AudioClip clip, float volume) { }
    public void SetMasterVolume(float volume) { }
}
