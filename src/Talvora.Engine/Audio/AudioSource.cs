using Talvora.Engine.Scenes;

namespace Talvora.Engine.Audio;

/// <summary>
/// An audio channel on an element. It keeps its own state: a clip that plays runs for its length in
/// real time and then stops by itself unless it loops, so a routine can wait for the end of a
/// recording without a sound device. Deactivating or destroying the element stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1;
    private bool _playing;
    private bool _paused;
    private double _time;

    public AudioClip? clip;

    public bool loop;

    /// <summary>Start playing whenever the channel becomes enabled on an active element.</summary>
    public bool playOnAwake;

    /// <summary>The channel's own volume, 0 to 1 (the master volume applies on top).</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (_playing && IsAttached)
                Backend.SetVolume(this, _volume);
        }
    }

    /// <summary>Playing and not paused.</summary>
    public bool isPlaying => _playing && !_paused;

    public bool isPaused => _playing && _paused;

    /// <summary>Position in the clip in seconds.</summary>
    public float time
    {
        get => (float)_time;
        set => _time = clip is null ? 0 : Math.Clamp(value, 0, clip.Length);
    }

    private IAudioBackend Backend => Loop.Audio.backend;

    public void Play()
    {
        if (clip is null || !isActiveAndEnabled)
            return;
        if (_playing)
            Backend.Stop(this);
        _playing = true;
        _paused = false;
        _time = 0;
        Loop.Audio.Register(this);
        Backend.Play(this, clip, _volume, loop, 0);
    }

    /// <summary>Plays a clip over whatever the channel plays, without changing its state.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1)
    {
        if (isActiveAndEnabled)
            Backend.PlayOneShot(this, oneShot, _volume * Math.Clamp(volumeScale, 0, 1));
    }

    public void Stop()
    {
        var wasPlaying = _playing;
        _playing = false;
        _paused = false;
        _time = 0;
        if (wasPlaying)
            Backend.Stop(this);
    }

    public void Pause()
    {
        if (!_playing || _paused)
            return;
        _paused = true;
        Backend.Pause(this);
    }

    public void UnPause()
    {
        if (!_playing || !_paused)
            return;
        _paused = false;
        Backend.Resume(this);
    }

    public void Resume() => UnPause();

    /// <summary>False once the channel no longer plays.</summary>
    internal bool Advance(double realSeconds)
    {
        if (!_playing || clip is null)
        {
            _playing = false;
            return false;
        }
        if (_paused)
            return true;
        _time += realSeconds;
        var length = clip.Length;
        if (_time < length)
            return true;
        if (loop && length > 0)
        {
            _time %= length;
            return true;
        }
        Stop();
        return false;
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();
}
