/*
 * Builds a complete WAV file in memory, a fixed 44-byte header followed by the samples, in a PCM
 * layout that AudioProbe can read back.
 */
using System.Buffers.Binary;

namespace Talvora.Content.Media;

internal static class WavFile
{
    /// <summary>16-bit PCM WAV from interleaved samples in -1..1.</summary>
    public static byte[] Write(float[] interleaved, int sampleRate, int channels)
    {
        var dataLength = interleaved.Length * 2;
        var bytes = new byte[44 + dataLength];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8 leading bytes, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataLength);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 48000 Hz in stereo gives 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataLength);
        for (var i = 0; i < interleaved.Length; i++)
        {
            // Out-of-range input is clipped first, since scaled values beyond the 16-bit range
            // would not survive the cast. 1 becomes 32767 and -1 becomes -32767.
            var value = Math.Clamp(interleaved[i], -1f, 1f);
            var sample = (short)Math.Round(value * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], sample);
        }
        return bytes;
    }
}
