/*
 * Tests that an audio channel keeps its own playback clock, without any sound device. NewChannel
 * makes a headless host and a source with an empty clip of a given length, and the tests let time
 * pass and read the source's position and flags. The last test attaches RecordingBackend to the
 * host and compares the calls it received, in order, with the expected list.
 */
using Talvora.Engine.Audio;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;

namespace Talvora.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>Records what the channel asks of the backend (the sound device is the one part tests cannot have).</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        /// <summary>
        /// One line of text per call, in order of arrival, so a single comparison checks order,
        /// arguments and missing or extra calls.
        /// </summary>
        public readonly List<string> calls = [];

        public void Play(AudioSource channel, AudioClip clip, float volume, bool loop, float startTime) => calls.Add($"play {clip.Name} {volume} loop:{loop}");
        public void Stop(AudioSource channel) => calls.Add("stop");
        public void Pause(AudioSource channel) => calls.Add("pause");
        public void Resume(AudioSource channel) => calls.Add("resume");
        public void SetVolume(AudioSource channel, float volume) => calls.Add($"volume {volume}");
        public void PlayOneShot(AudioSource channel, AudioClip clip, float volume) => calls.Add($"oneshot {clip.Name}");
        public void SetMasterVolume(float volume) => calls.Add($"master {volume}");
    }

    private static AudioClip Clip(float length) => new("word_apple", AudioEncoding.OggVorbis, ReadOnlyMemory<byte>.Empty, length, 22050, 1);

    private static (HeadlessHost Host, AudioSource Source) NewChannel(float clipLength)
    {
        // With steps of 0.1 seconds the positions fall on round values: RunFor(0.3) is three
        // frames.
        var host = new HeadlessHost(frameStep: 0.1);
        var source = new GameObject("Voice").AddComponent<AudioSource>();
        source.clip = Clip(clipLength);
        return (host, source);
    }

    [Fact]
    public void AClipPlaysForItsLengthInRealTimeEvenWhileTimeStandsStill()
    {
        var (host, source) = NewChannel(0.7f);
        GameTime.timeScale = 0;
        source.Play();
        host.RunFor(0.3);
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);
        // This makes 1.2 seconds in all, past the clip's 0.7, so the source has stopped and its
        // position is back at 0.
        host.RunFor(0.9);
        Assert.False(source.isPlaying);
        Assert.Equal(0, source.time);
    }

    [Fact]
    public void PauseHoldsThePositionUntilUnpaused()
    {
        var (host, source) = NewChannel(0.7f);
        source.Play();
        host.RunFor(0.3);
        source.Pause();
        // The pause outlasts the clip, so a position that kept running would have reached the end.
        host.RunFor(2);
        Assert.False(source.isPlaying);
        Assert.True(source.isPaused);
        Assert.Equal(0.3f, source.time, 3);

        source.UnPause();
        // Playback goes on from 0.3 to 0.6, just short of 0.7; the next 0.2 seconds pass the end.
        host.RunFor(0.3);
        Assert.True(source.isPlaying);
        host.RunFor(0.2);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void LoopingClipsWrapAndDeactivationStops()
    {
        var (host, source) = NewChannel(0.5f);
        source.loop = true;
        source.Play();
        host.RunFor(1.2);
        Assert.True(source.isPlaying);
        // 1.2 seconds is two rounds of 0.5 and 0.2 into the third.
        Assert.Equal(0.2f, source.time, 3);

        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        // Deactivation is a stop and not a pause: activating the object again does not resume the
        // clip.
        source.gameObject.SetActive(true);
        host.RunFrame();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void TheBackendFollowsTheChannelAndMasterVolume()
    {
        var (host, source) = NewChannel(0.2f);
        var backend = new RecordingBackend();
        host.Audio.backend = backend;
        source.volume = 0.5f;
        source.Play();
        // Volume is limited to 1, so the backend hears "volume 1". The 0.5 set before Play made no
        // call of its own and only travels with "play".
        source.volume = 2;
        source.Pause();
        source.Resume();
        source.PlayOneShot(Clip(0.1f));
        AudioListener.volume = 0.25f;
        // Runs past the 0.2 second clip, and reaching its end adds the final "stop".
        host.RunFor(0.3);

        Assert.Equal(["play word_apple 0.5 loop:False", "volume 1", "pause", "resume", "oneshot word_apple", "master 0.25", "stop"], backend.calls);
        Assert.Equal(0.25f, AudioListener.volume);
    }
}
