/*
 * Plays, pauses and stops sounds for the engine's channels and owns the MonoGame objects behind
 * them. Play first clears the channel, then either opens a stream for a streamed clip or takes the
 * clip's decoded sound from Sound, which decodes on first use and stores the result on the clip.
 * Decoding, starting and master volume go through Guard, which logs expected failures and, on a
 * missing device, switches the backend to silence and empties both channel tables. When a bundle
 * releases a clip, OnAssetReleased ends what still plays from it before its sound is freed.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;
using Talvora.Engine.Audio;
using Talvora.Engine.Bundles;
using Talvora.Engine.Diagnostics;

namespace Talvora.Engine.Desktop.Audio;

/// <summary>
/// Plays the engine's audio channels through MonoGame: one <see cref="SoundEffectInstance"/> per
/// channel, the decoded sound kept in <see cref="AudioClip.BackendHandle"/> until its bundle
/// releases it; a streamed clip (a long recording kept in its bundle) gets a sound of its own per channel
/// that reads it a few buffers at a time. Without a sound device the first failure is logged once and the backend goes
/// silent for good; the engine's channels still play for their clips' length.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// What each channel plays now, streamed or not, so pause, resume and volume need only this
    /// table. A streamed channel has a second entry in _streams.
    /// </summary>
    private readonly Dictionary<AudioSource, SoundEffectInstance> _instances = [];
    private readonly Dictionary<AudioSource, StreamedSound> _streams = [];
    /// <summary>
    /// The clips whose BackendHandle was filled here, kept so that Dispose can free those sounds.
    /// </summary>
    private readonly List<AudioClip> _decoded = [];
    private readonly Func<AudioClip, SoundEffect> _decode;
    private readonly ILogger _log;

    public MonoGameAudioBackend()
        : this(PcmDecoder.Decode, EngineLog.For<MonoGameAudioBackend>())
    {
    }

    /// <summary>With another decoder, so a missing device can be simulated.</summary>
    internal MonoGameAudioBackend(Func<AudioClip, SoundEffect> decode, ILogger log)
    {
        _decode = decode;
        _log = log;
        // The event is static and holds this backend until Dispose unsubscribes.
        AssetBundle.AssetReleased += OnAssetReleased;
    }

    /// <summary>True once a missing sound device was met; nothing is played from then on.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>Why the backend went silent, as logged.</summary>
    public string? SilentReason { get; private set; }

    public void Play(AudioSource channel, AudioClip clip, float volume, bool loop, float startTime)
    {
        // Comes before any decoding, so a channel has at most one sound, and falls quiet even if
        // the new clip then fails.
        Stop(channel);
        if (clip.IsStreamed)
        {
            PlayStreamed(channel, clip, volume, loop, startTime);
            return;
        }
        var sound = Sound(clip);
        if (sound is null)
            return;
        Guard(() =>
        {
            var instance = sound.CreateInstance();
            instance.IsLooped = loop;
            // MonoGame throws for a volume outside 0 to 1, so 1.4 is played as 1.
            instance.Volume = Math.Clamp(volume, 0, 1);
            instance.Play();
            _instances[channel] = instance;
        });
    }

    public void Stop(AudioSource channel)
    {
        if (_instances.Remove(channel, out var instance))
        {
            instance.Stop();
            instance.Dispose();
        }
        if (_streams.Remove(channel, out var stream))
            stream.Dispose();
    }

    private void PlayStreamed(AudioSource channel, AudioClip clip, float volume, bool loop, float startTime)
    {
        if (IsSilent)
            return;
        // Assigned inside the lambda; still null after Guard means the stream did not start.
        StreamedSound? stream = null;
        using var measure = FrameProfile.Measure(FrameWork.SoundDecode, clip.Name);
        Guard(() =>
        {
            try
            {
                stream = new StreamedSound(clip, loop, startTime);
                stream.Instance.Volume = Math.Clamp(volume, 0, 1);
                stream.Instance.Play();
            }
            catch
            {
                // The stream is in no table yet, so Guard's clean-up would not reach it; it is
                // disposed here and the exception passed on for Guard to judge. If the constructor
                // itself threw, there is nothing to dispose.
                stream?.Dispose();
                stream = null;
                throw;
            }
        });
        if (stream is null)
            return;
        _streams[channel] = stream;
        _instances[channel] = stream.Instance;
    }

    public void Pause(AudioSource channel)
    {
        // No Guard or silence check is needed: going silent empties the table, and a channel
        // without an entry is ignored.
        if (_instances.TryGetValue(channel, out var instance))
            instance.Pause();
    }

    public void Resume(AudioSource channel)
    {
        if (_instances.TryGetValue(channel, out var instance))
            instance.Resume();
    }

    public void SetVolume(AudioSource channel, float volume)
    {
        if (_instances.TryGetValue(channel, out var instance))
            instance.Volume = Math.Clamp(volume, 0, 1);
    }

    /// <summary>
    /// The sound started here enters no table, so Stop, Pause and SetVolume on the channel do not
    /// affect it. The two zeros leave pitch and pan neutral.
    /// </summary>
    public void PlayOneShot(AudioSource channel, AudioClip clip, float volume)
    {
        // A long recording as a one-shot is decoded whole, as before; its sound is made once and kept.
        var sound = Sound(clip);
        if (sound is not null)
            Guard(() => sound.Play(Math.Clamp(volume, 0, 1), 0, 0));
    }

    public void SetMasterVolume(float volume)
    {
        // MasterVolume is static in MonoGame and so applies to all sound effects of the process,
        // not to one channel.
        if (!IsSilent)
            Guard(() => SoundEffect.MasterVolume = Math.Clamp(volume, 0, 1));
    }

    /// <summary>Whether the channel's sound is audible now (false when silent).</summary>
    internal bool IsSounding(AudioSource channel) =>
        _instances.TryGetValue(channel, out var instance) && instance.State == SoundState.Playing;

    internal SoundState? StateOf(AudioSource channel) => _instances.TryGetValue(channel, out var instance) ? instance.State : null;

    /// <summary>
    /// Gives the clip's decoded sound, or null when silent or when decoding failed. A failure is
    /// not remembered, so the next call for that clip decodes again.
    /// </summary>
    private SoundEffect? Sound(AudioClip clip)
    {
        if (IsSilent)
            return null;
        // A handle that was disposed meanwhile does not match and is replaced by a fresh decode.
        if (clip.BackendHandle is SoundEffect { IsDisposed: false } cached)
            return cached;
        SoundEffect? sound = null;
        using (FrameProfile.Measure(FrameWork.SoundDecode))
            Guard(() => sound = _decode(clip));
        if (sound is null)
            return null;
        clip.BackendHandle = sound;
        _decoded.Add(clip);
        return sound;
    }

    /// <summary>
    /// Runs the action unless silent, and returns normally after the failures it knows, so callers
    /// must test their own result. Exceptions outside both filters pass through.
    /// </summary>
    private void Guard(Action action)
    {
        if (IsSilent)
            return;
        try
        {
            action();
        }
        catch (Exception exception) when (IsMissingDevice(exception))
        {
            IsSilent = true;
            SilentReason = exception.Message;
            _log.LogWarning("No sound device ({Message}); running silent", exception.Message);
            // Only the channels' instances and streams go here; decoded sounds stay on their clips
            // until the bundle releases them or Dispose runs.
            foreach (var instance in _instances.Values)
                instance.Dispose();
            _instances.Clear();
            foreach (var stream in _streams.Values)
                stream.Dispose();
            _streams.Clear();
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException or InvalidOperationException or IOException or BundleException)
        {
            _log.LogError("Sound could not be played: {Message}", exception.Message);
        }
    }

    /// <summary>
    /// Also looks one level down, so an InvalidOperationException wrapping NoAudioHardwareException
    /// silences the backend instead of being logged as one bad clip. A missing native library
    /// counts when it broke a type's static initialiser.
    /// </summary>
    private static bool IsMissingDevice(Exception exception) =>
        exception is NoAudioHardwareException || exception.InnerException is NoAudioHardwareException
        || exception is TypeInitializationException { InnerException: NoAudioHardwareException or DllNotFoundException };

    private void OnAssetReleased(AssetBundle bundle, object asset)
    {
        // Both blocks can apply to one clip: a streamed clip also played as a one-shot has a
        // decoded sound too.
        if (asset is AudioClip streamed && streamed.IsStreamed)
        {
            // Copied to a list first because Stop removes entries from _streams.
            foreach (var channel in _streams.Where(p => p.Value.Clip == streamed).Select(p => p.Key).ToList())
                Stop(channel);
        }
        if (asset is AudioClip { BackendHandle: SoundEffect sound } clip)
        {
            // An instance does not name its clip, so the match goes through the channel's current
            // clip. The instances are disposed before the sound they were created from.
            foreach (var (channel, instance) in _instances.Where(p => p.Key.clip == clip).ToList())
            {
                instance.Dispose();
                _instances.Remove(channel);
            }
            sound.Dispose();
            clip.BackendHandle = null;
            _decoded.Remove(clip);
        }
    }

    public void Dispose()
    {
        AssetBundle.AssetReleased -= OnAssetReleased;
        foreach (var instance in _instances.Values)
            instance.Dispose();
        _instances.Clear();
        foreach (var stream in _streams.Values)
            stream.Dispose();
        _streams.Clear();
        foreach (var clip in _decoded)
        {
            (clip.BackendHandle as SoundEffect)?.Dispose();
            // Clearing the handle leaves the clip usable: a later backend finds no sound and
            // decodes it anew.
            clip.BackendHandle = null;
        }
        _decoded.Clear();
    }
}
