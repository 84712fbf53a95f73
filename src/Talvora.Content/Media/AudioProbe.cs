/*
 * Finds the duration, sample rate and channel count of a sound file by walking its container
 * structure. Read picks the parser from the leading signature bytes, not from the file name, which
 * serves only for the error message. ReadWav steps through chunks until it meets the sample data,
 * and ReadOgg steps through all pages because the length is known only from the last one. Input
 * that cannot be used ends in InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Talvora.Content.Media;

internal readonly record struct AudioFacts(float Length, int Frequency, int Channels);

/// <summary>Reads length, rate and channels from a WAV header or from an OGG Vorbis stream's pages, without decoding.</summary>
internal static class AudioProbe
{
    public static AudioFacts Read(byte[] bytes, string fileName)
    {
        // The length tests come first so that the signature reads cannot run past the end of a
        // tiny file.
        if (bytes.Length >= 12 && Encoding.ASCII.GetString(bytes, 0, 4) == "RIFF" && Encoding.ASCII.GetString(bytes, 8, 4) == "WAVE")
            return ReadWav(bytes);
        if (bytes.Length >= 4 && Encoding.ASCII.GetString(bytes, 0, 4) == "OggS")
            return ReadOgg(bytes);
        throw new InvalidDataException($"{fileName} is neither a RIFF/WAVE nor an Ogg file");
    }

    private static AudioFacts ReadWav(byte[] bytes)
    {
        int channels = 0, rate = 0, blockAlign = 0, bits = 0;
        // Stays -1 until a data chunk is seen, which keeps a missing chunk apart from an empty
        // one: zero bytes of data is accepted and gives length 0.
        long dataLength = -1;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = Encoding.ASCII.GetString(bytes, offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset + 4));
            var body = offset + 8;
            if (id == "fmt " && size >= 16 && body + 16 <= bytes.Length)
            {
                var format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                // 1 is plain PCM and 0xFFFE the extensible form of the header; other codes are
                // refused.
                if (format != 1 && format != 0xFFFE)
                    throw new InvalidDataException($"WAV format {format} is not PCM");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 12));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id == "data")
            {
                // A declared size larger than the file is cut to the bytes present, so the length
                // reflects real data. The walk ends here, so a fmt chunk must come before the data
                // chunk to be seen.
                dataLength = Math.Min(size, bytes.Length - body);
                break;
            }
            // Chunks are padded to an even size, and the pad byte is not counted in the size
            // field: a 5-byte body advances 6 bytes. Without this the next chunk id would be read
            // one byte off.
            offset = body + (int)Math.Min(size, int.MaxValue - body) + (int)(size & 1);
        }
        if (channels <= 0 || rate <= 0 || blockAlign <= 0)
            throw new InvalidDataException("WAV has no usable fmt chunk");
        if (bits != 16)
            throw new InvalidDataException($"WAV has {bits}-bit samples; 16-bit PCM is needed");
        if (dataLength < 0)
            throw new InvalidDataException("WAV has no data chunk");
        // Whole frames divided by rate gives seconds: 176400 bytes at 4 bytes a frame and 44100 Hz
        // is 1.0. The integer division drops an incomplete last frame.
        return new AudioFacts((float)(dataLength / blockAlign / (double)rate), rate, channels);
    }

    private static AudioFacts ReadOgg(byte[] bytes)
    {
        int channels = 0, rate = 0;
        long lastGranule = -1;
        uint? serial = null;
        var offset = 0;
        // 27 bytes is the fixed part of a page header; a shorter remainder at the end of the file
        // is ignored.
        while (offset + 27 <= bytes.Length)
        {
            if (bytes[offset] != 'O' || bytes[offset + 1] != 'g' || bytes[offset + 2] != 'g' || bytes[offset + 3] != 'S')
                throw new InvalidDataException($"Ogg page expected at byte {offset}");
            var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(offset + 6));
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset + 14));
            int segments = bytes[offset + 26];
            if (offset + 27 + segments > bytes.Length)
                throw new InvalidDataException("Ogg page header is truncated");
            // The body size is the sum of the segment table's bytes: entries 255, 255 and 10 make
            // 520.
            var bodyLength = 0;
            for (var i = 0; i < segments; i++)
                bodyLength += bytes[offset + 27 + i];
            var body = offset + 27 + segments;
            if (body + bodyLength > bytes.Length)
                throw new InvalidDataException("Ogg page body is truncated");
            if (serial is null)
            {
                // The first page holds the Vorbis identification header alone.
                if (bodyLength < 30 || bytes[body] != 1 || Encoding.ASCII.GetString(bytes, body + 1, 6) != "vorbis")
                    throw new InvalidDataException("Ogg stream is not Vorbis");
                channels = bytes[body + 11];
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 12));
                // The first page fixes which logical stream is measured; pages with another serial
                // are stepped over.
                serial = pageSerial;
            }
            else if (pageSerial == serial && granule >= 0)
            {
                // The granule position counts samples per channel up to the end of the page, so
                // the last value kept is the total. A page on which no packet ends carries -1 and
                // must not overwrite it.
                lastGranule = granule;
            }
            offset = body + bodyLength;
        }
        if (channels <= 0 || rate <= 0)
            throw new InvalidDataException("Vorbis identification header has no channels or rate");
        if (lastGranule < 0)
            throw new InvalidDataException("Ogg stream has no audio pages");
        // With 96000 samples at 48000 Hz the length is 2.0 seconds, whatever the channel count.
        return new AudioFacts((float)(lastGranule / (double)rate), rate, channels);
    }
}
