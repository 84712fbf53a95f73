using Microsoft.Xna.Framework.Audio;
using NVorbis;
using Talvora.Engine.Audio;

namespace Talvora.Engine.Desktop.Audio;

/// <summary>Turns a clip's bytes into a sound: WAV as MonoGame reads it, OGG Vorbis decoded to 16-bit PCM.</summary>
internal static class PcmDecoder
{
    public static SoundEffect Decode(AudioClip clip)
    {
        if (clip.Encoding == AudioEncoding.Wav)
        {
            using var wav = Stream(clip.Data);
            return SoundEffect.FromStream(wav);
        }
        var (pcm, rate, channels) = DecodeVorbis(clip.Data);
        return new SoundEffect(pcm, rate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    /// <summary>A stream over the clip's bytes, without a copy when they are one array.</summary>
    private static MemoryStream Stream(ReadOnlyMemory<byte> data) =>
        System.Runtime.InteropServices.MemoryMarshal.TryGetArray(data, out var segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(data.ToArray(), writable: false);

    /// <summary>Interleaved little-endian 16-bit samples, the sample rate and the channel count (1 or 2).</summary>
    public static (byte[] Pcm, int SampleRate, int Channels) DecodeVorbis(ReadOnlyMemory<byte> data)
    {
        using var reader = new VorbisReader(Stream(data), closeOnDispose: true);
        if (reader.Channels is < 1 or > 2)
            throw new InvalidDataException($"OGG Vorbis with {reader.Channels} channels is not supported (mono or stereo only).");
        var samples = new List<short>((int)Math.Min(int.MaxValue / 4, Math.Max(0, reader.TotalSamples * reader.Channels)));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (var i = 0; i < read; i++)
                samples.Add((short)Math.Clamp(buffer[i] * short.MaxValue, short.MinValue, short.MaxValue));
        }
        var pcm = new byte[samples.Count * 2];
        for (var i = 0; i < samples.Count; i++)
        {
            pcm[i * 2] = (byte)samples[i];
            pcm[i * 2 + 1] = (byte)(samples[i] >> 8);
        }
        return (pcm, reader.SampleRate, reader.Channels);
    }
}
