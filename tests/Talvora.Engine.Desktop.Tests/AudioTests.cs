/*
 * Checks the MonoGame audio backend and its decoders with clips built in memory and one Ogg
 * recording. The playback tests join a backend, an engine loop and one channel, then step frames
 * and compare what the channel says with the state the backend holds for it. Two of them run on
 * real time, while the test without a device drives a headless host. The streaming tests build WAV
 * bytes, hand them over through a stream factory and compare the samples read back with those put
 * in.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;
using Talvora.Engine.Audio;
using Talvora.Engine.Desktop.Audio;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because several checks
/// depend on real elapsed time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class AudioTests
{
    /// <summary>
    /// Builds a 440 Hz mono 16-bit WAV with the plain 44-byte header, so the RIFF size is 36 plus
    /// the data. At 22050 Hz, 0.4 s gives 8820 samples, 17640 data bytes and a file of 17684 bytes.
    /// </summary>
    private static AudioClip Tone(float seconds, int rate = 22050)
    {
        var samples = (int)(seconds * rate);
        using var wav = new MemoryStream();
        using (var writer = new BinaryWriter(wav, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            writer.Write(36 + samples * 2);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(rate);
            writer.Write(rate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(samples * 2);
            for (var i = 0; i < samples; i++)
                writer.Write((short)(Math.Sin(i * 440.0 * Math.Tau / rate) * 8000));
        }
        return new AudioClip("tone", AudioEncoding.Wav, wav.ToArray(), seconds, rate, 1);
    }

    /// <summary>
    /// The limit is a reading of the clock, not a duration, so callers add their own start time.
    /// The last frame runs after the limit has passed, so the loop has seen that time before the
    /// caller asserts.
    /// </summary>
    private static void RunUntil(EngineLoop loop, RealClock clock, double seconds)
    {
        while (clock.RealtimeSinceStart < seconds)
        {
            loop.RunFrame();
            Thread.Sleep(5);
        }
        loop.RunFrame();
    }

    /// <summary>
    /// The caller keeps ownership of the backend and disposes it. One frame runs before the channel
    /// is returned, so the first Play comes after the new object has been through a frame.
    /// </summary>
    private static (EngineLoop Loop, RealClock Clock, AudioSource Channel) Channel(IAudioBackend backend)
    {
        var clock = new RealClock();
        var loop = new EngineLoop(clock);
        loop.Audio.backend = backend;
        var channel = new GameObject("Voice").AddComponent<AudioSource>();
        loop.RunFrame();
        return (loop, clock, channel);
    }

    [NullSoundDeviceFact]
    public void ClipPlaysForItsLengthAndPauseHoldsIt()
    {
        using var backend = new MonoGameAudioBackend();
        var (loop, clock, channel) = Channel(backend);
        channel.clip = Tone(0.7f);
        var start = clock.RealtimeSinceStart;
        channel.Play();
        RunUntil(loop, clock, start + 0.3);
        Assert.False(backend.IsSilent, backend.SilentReason);
        Assert.True(channel.isPlaying);
        Assert.Equal(SoundState.Playing, backend.StateOf(channel));
        // 1.2 s is well past the 0.7 s tone, so the channel must have stopped by itself and the
        // backend must hold no sound for it.
        RunUntil(loop, clock, start + 1.2);
        Assert.False(channel.isPlaying);
        Assert.Null(backend.StateOf(channel));

        start = clock.RealtimeSinceStart;
        channel.Play();
        RunUntil(loop, clock, start + 0.3);
        channel.Pause();
        var heldAt = channel.time;
        // Without the pause the tone would have ended by now, so an unchanged time and a paused
        // sound show that it was really held.
        RunUntil(loop, clock, start + 1.2);
        Assert.True(channel.isPaused);
        Assert.Equal(heldAt, channel.time);
        Assert.Equal(SoundState.Paused, backend.StateOf(channel));
        channel.UnPause();
        loop.RunFrame();
        Assert.True(channel.isPlaying);
        Assert.Equal(SoundState.Playing, backend.StateOf(channel));
        channel.Stop();
    }

    [Fact]
    public void WithoutASoundDeviceTheChannelsRunSilentAndTheFailureIsLoggedOnce()
    {
        var log = new CountingLogger();
        var attempts = 0;
        // The factory stands for a machine with no sound hardware and counts how often the backend
        // tries to open it.
        using var backend = new MonoGameAudioBackend(_ => { attempts++; throw new NoAudioHardwareException("no device"); }, log);
        var host = new HeadlessHost();
        host.Audio.backend = backend;
        var channel = new GameObject("Voice").AddComponent<AudioSource>();
        channel.clip = Tone(0.7f);
        host.RunFrame();

        channel.Play();
        host.RunFor(0.3);
        Assert.True(channel.isPlaying);
        // Another sound and a second Play give the backend further chances to try the device. The
        // single attempt and single warning checked below show that it remembers the first
        // failure.
        channel.PlayOneShot(Tone(0.1f));
        channel.Play();
        host.RunFor(1.0);
        Assert.False(channel.isPlaying);

        Assert.True(backend.IsSilent);
        Assert.Equal(1, attempts);
        Assert.Equal(1, log.Warnings);
    }

    /// <summary>A WAV file of the given samples, with a chunk before the format and an odd-sized one before the data, as editors write them.</summary>
    private static byte[] Wav(int rate, int channels, int bits, byte[] samples)
    {
        using var wav = new MemoryStream();
        using (var writer = new BinaryWriter(wav, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            // The RIFF size is left at 0, so a reader of this file has to find its way by the
            // chunk headers.
            writer.Write(0);
            writer.Write("WAVE"u8);
            writer.Write("LIST"u8);
            writer.Write(4);
            writer.Write("INFO"u8);
            writer.Write("fmt "u8);
            writer.Write(18);
            writer.Write((short)1);
            writer.Write((short)channels);
            writer.Write(rate);
            writer.Write(rate * channels * bits / 8);
            writer.Write((short)(channels * bits / 8));
            writer.Write((short)bits);
            writer.Write((short)0);
            writer.Write("junk"u8);
            // The chunk declares 3 bytes but takes up 4, since RIFF pads odd chunks to an even
            // length. A reader that skipped just 3 would miss the data header by one byte.
            writer.Write(3);
            writer.Write("abc\0"u8);
            writer.Write("data"u8);
            writer.Write(samples.Length);
            writer.Write(samples);
        }
        return wav.ToArray();
    }

    /// <summary>
    /// Each call of the factory returns a new stream from the first byte, so the callback counts
    /// openings. The length is taken from the whole file, header included: 17684 bytes at 22050 Hz
    /// mono give about 0.401 s.
    /// </summary>
    private static AudioClip Streamed(byte[] file, int rate, int channels, Action? opened = null) =>
        new("music", AudioEncoding.Wav, () =>
        {
            opened?.Invoke();
            return new MemoryStream(file, writable: false);
        }, file.Length / (float)(rate * channels * 2), rate, channels);

    /// <summary>
    /// A read may fill less than the buffer, so just the bytes reported are kept; 0 marks the end.
    /// </summary>
    private static byte[] ReadAll(StreamedSound.IPcmReader reader, int piece)
    {
        var pcm = new List<byte>();
        var buffer = new byte[piece];
        int read;
        while ((read = reader.Read(buffer)) > 0)
            pcm.AddRange(buffer.AsSpan(0, read));
        return [.. pcm];
    }

    /// <summary>
    /// A piece of 4094 bytes is not a whole number of 4-byte stereo frames, so that case asks for a
    /// read ending inside a frame.
    /// </summary>
    [Theory]
    [InlineData(16, 1, 4410)]
    [InlineData(16, 2, 4094)]
    [InlineData(8, 2, 1000)]
    public void StreamedWavReadsTheDataChunkAsSixteenBitSamplesPieceByPiece(int bits, int channels, int piece)
    {
        var frames = 22050;
        var samples = new byte[frames * channels * bits / 8];
        new Random(7).NextBytes(samples);
        // 8-bit WAV samples are unsigned around 128, so 128 becomes 0, 255 becomes 32512 and 0
        // becomes -32768. The expected data is then twice as long as the source.
        var expected = bits == 16 ? samples : [.. samples.SelectMany(b => BitConverter.GetBytes((short)((b - 128) << 8)))];

        using var reader = StreamedSound.Open(Streamed(Wav(22050, channels, bits, samples), 22050, channels));

        Assert.Equal((22050, channels), (reader.SampleRate, reader.Channels));
        Assert.Equal(expected, ReadAll(reader, piece));
    }

    [Fact]
    public void StreamedWavStartsAtTheTimeAskedAndRefusesCompressedFormats()
    {
        var samples = new byte[22050 * 2];
        new Random(3).NextBytes(samples);
        using (var reader = StreamedSound.Open(Streamed(Wav(22050, 1, 16, samples), 22050, 1)))
        {
            // Half a second of 22050 Hz mono at 2 bytes a sample is 22050 bytes, hence the slice
            // below.
            reader.Skip(0.5f);
            Assert.Equal(samples[22050..], ReadAll(reader, 1000));
        }

        // The tag lies at byte 32: 12 bytes of RIFF header, 12 of LIST chunk and 8 of format chunk
        // header.
        var adpcm = Wav(22050, 1, 16, samples);
        // The format tag follows the LIST chunk and the format chunk's header.
        adpcm[32] = 2;
        var error = Assert.Throws<InvalidDataException>(() => StreamedSound.Open(Streamed(adpcm, 22050, 1)));
        Assert.Contains("format 2", error.Message);
    }

    [NullSoundDeviceFact]
    public void AStreamedClipPlaysFromItsStreamLoopsByOpeningItAgainAndEndsWithItsLength()
    {
        using var backend = new MonoGameAudioBackend();
        var (loop, clock, channel) = Channel(backend);
        var tone = Tone(0.4f).Data.ToArray();
        var opens = 0;
        channel.clip = Streamed(tone, 22050, 1, () => opens++);
        channel.loop = true;
        var start = clock.RealtimeSinceStart;
        channel.Play();
        while (clock.RealtimeSinceStart < start + 1.3)
        {
            loop.RunFrame();
            // MonoGame services its streaming sounds from this dispatcher. A running Game updates
            // it each frame, but this bare loop has to do so itself.
            Microsoft.Xna.Framework.FrameworkDispatcher.Update();
            Thread.Sleep(5);
        }
        Assert.False(backend.IsSilent, backend.SilentReason);
        Assert.Equal(SoundState.Playing, backend.StateOf(channel));
        // A 0.4 s loop starts about every 0.4 s, so 1.3 s has room for a fourth opening; asking
        // for three leaves slack for slow frames.
        Assert.True(opens >= 3, $"opened {opens} times in 1.3 s of a 0.4 s loop");

        channel.loop = false;
        start = clock.RealtimeSinceStart;
        channel.Play();
        RunUntil(loop, clock, start + 0.8);
        Assert.False(channel.isPlaying);
        Assert.Null(backend.StateOf(channel));
    }

    [Fact]
    public void OggRecordingsDecodeToTheirLength()
    {
        // Climbs from the test binaries to the folder holding the solution file, because the
        // recording is read from the source tree.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Talvora.slnx")))
            root = root.Parent;
        var ogg = Path.Combine(root!.FullName, "tests/Talvora.Content.Tests/Fixtures/courseware/volumes/108_J_1_T/audio/108_J_1_T_U1/108_J_1_T_U1_D01.ogg");
        var bytes = File.ReadAllBytes(ogg);
        using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes), true);
        var (pcm, rate, channels) = PcmDecoder.DecodeVorbis(bytes);
        Assert.Equal(reader.SampleRate, rate);
        Assert.Equal(reader.Channels, channels);
        // The PCM length is in bytes, so dividing by 2, the channels and the rate gives seconds,
        // compared to two decimals.
        Assert.Equal(reader.TotalTime.TotalSeconds, pcm.Length / 2.0 / channels / rate, 2);
    }

    /// <summary>
    /// Counts entries of exactly Warning level; other levels are accepted but leave the count
    /// alone.
    /// </summary>
    private sealed class CountingLogger : ILogger
    {
        public int Warnings { get; private set; }

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (logLevel == LogLevel.Warning)
                Warnings++;
        }
    }
}
