namespace Talvora.Engine.Audio;

/// <summary>
/// Makes the sound of the audio channels. The engine keeps the channel state (and ends a clip after
/// its length by itself); the backend follows what it is told. Volumes given are the channel's own;
/// the master volume comes separately.
/// </summary>
public interface IAudioBackend
{
    void Play(AudioSource channel, AudioClip clip, float volume, bool loop, float startTime);
    void Stop(AudioSource channel);
    void Pause(AudioSource channel);
    void Resume(AudioSource channel);
    void SetVolume(AudioSource channel, float volume);
    void PlayOneShot(AudioSource channel, AudioClip clip, float volume);
    void SetMasterVolume(float volume);
}
