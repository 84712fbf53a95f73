namespace Talvora.Engine.Audio;

/// <summary>The audio state of one engine loop: the backend, the master volume and the playing channels.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _playing = [];
    private IAudioBackend _backend = NullAudioBackend.Instance;
    private float _masterVolume = 1;

    internal AudioSystem()
    {
    }

    public IAudioBackend backend
    {
        get => _backend;
        set => _backend = value ?? NullAudioBackend.Instance;
    }

    /// <summary>Volume of all output, 0 to 1.</summary>
    public float masterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0, 1);
            _backend.SetMasterVolume(_masterVolume);
        }
    }

    internal void Register(AudioSource source)
    {
        if (!_playing.Contains(source))
            _playing.Add(source);
    }

    /// <summary>Real seconds until the first playing channel that does not loop comes to its end; infinity when none.</summary>
    public double SecondsUntilChannelEnds()
    {
        var soonest = double.PositiveInfinity;
        foreach (var source in _playing)
        {
            if (source.isPlaying && !source.loop && source.clip is { } clip)
                soonest = Math.Min(soonest, clip.Length - source.time);
        }
        return soonest;
    }

    /// <summary>Moves playing channels on by real seconds; time scale does not touch sound.</summary>
    internal void Advance(double realSeconds)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (!source.Advance(realSeconds))
                _playing.RemoveAt(i);
        }
    }
}
