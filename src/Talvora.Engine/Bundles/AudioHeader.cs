/*
 * Identifies a recording by its leading signature and works out its playing time from header
 * fields alone. TryRead hands the whole buffer to the WAV or the OGG reader, which walk it by
 * offset and share no state. On failure they answer false with a default info and a reason in
 * problem; on success problem is empty. Lengths are checked before slicing, because a span throws
 * when sliced past its end.
 */
using System.Buffers.Binary;
using Talvora.Engine.Audio;

namespace Talvora.Engine.Bundles;

/// <summary>
/// Reads length, rate and channels from a WAV or OGG Vorbis file without decoding it: WAV from its
/// format and data chunks, OGG from the identification header and the granule position of the last page.
/// </summary>
public static class AudioHeader
{
    public static bool TryRead(ReadOnlySpan<byte> data, out AudioInfo info, out string problem)
    {
        if (data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return TryReadWav(data, out info, out problem);
        }

        if (data.Length >= 4 && data[..4].SequenceEqual("OggS"u8))
        {
            return TryReadOgg(data, out info, out problem);
        }

        info = default;
        problem = "neither a WAV nor an OGG file";
        return false;
    }

    private static bool TryReadWav(ReadOnlySpan<byte> data, out AudioInfo info, out string problem)
    {
        info = default;
        int channels = 0, rate = 0, byteRate = 0;
        // -1 means no data chunk was met, which keeps it apart from an empty chunk: that gives 0
        // and a valid length of 0 seconds.
        long dataBytes = -1;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var start = offset + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || start + 16 > data.Length)
                {
                    problem = "WAV format chunk is too short";
                    return false;
                }

                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(start + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(start + 4, 4));
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(start + 8, 4));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Streamed writers leave the size open; the bytes present are what plays.
                dataBytes = Math.Min(size, data.Length - start);
                // The walk ends here, so a format chunk placed after the data is not seen and the
                // file is refused below.
                break;
            }

            // RIFF chunks are padded to an even size: a 5-byte chunk starting at 44 puts the next
            // header at 50.
            offset = (int)Math.Min(int.MaxValue, start + size + (size & 1));
        }

        if (channels <= 0 || rate <= 0 || byteRate <= 0)
        {
            problem = "WAV has no usable format chunk";
            return false;
        }

        if (dataBytes < 0)
        {
            problem = "WAV has no data chunk";
            return false;
        }

        // 88200 bytes at 176400 bytes per second give 0.5 seconds.
        info = new AudioInfo(AudioEncoding.Wav, (float)((double)dataBytes / byteRate), rate, channels);
        problem = "";
        return true;
    }

    private static bool TryReadOgg(ReadOnlySpan<byte> data, out AudioInfo info, out string problem)
    {
        info = default;
        if (data.Length < 27 || data[4] != 0)
        {
            problem = "OGG first page is damaged";
            return false;
        }

        var serial = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(14, 4));
        // Byte 26 counts the segment table entries, one byte each, that follow the 27-byte page
        // header; with one entry the packet starts at 28.
        var packetStart = 27 + data[26];
        if (packetStart + 16 > data.Length || data[packetStart] != 1 || !data.Slice(packetStart + 1, 6).SequenceEqual("vorbis"u8))
        {
            problem = "OGG stream does not start with a Vorbis identification header";
            return false;
        }

        int channels = data[packetStart + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(packetStart + 12, 4));
        if (channels <= 0 || rate <= 0)
        {
            problem = "Vorbis identification header has no rate or channels";
            return false;
        }

        // The last page of the stream that completes a packet carries the total sample count.
        for (var at = data.Length - 27; at >= 0; at--)
        {
            // The slice ends four bytes past at, so a match can start at that position or earlier;
            // the loop's decrement then steps past a rejected match.
            at = data[..(at + 4)].LastIndexOf("OggS"u8);
            if (at < 0)
            {
                break;
            }

            // The serial passes over pages of other streams in the same file, and most chance
            // matches inside packet data.
            if (at + 27 > data.Length || data[at + 4] != 0 || BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 14, 4)) != serial)
            {
                continue;
            }

            var granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(at + 6, 8));
            // A granule position of -1 marks a page on which no packet ends, so the search moves
            // to an earlier page.
            if (granule < 0)
            {
                continue;
            }

            // Vorbis granules count samples per channel, so channels play no part: 96000 at 48000
            // Hz is 2 seconds.
            info = new AudioInfo(AudioEncoding.OggVorbis, (float)((double)granule / rate), rate, channels);
            problem = "";
            return true;
        }

        problem = "OGG stream has no page with a sample position";
        return false;
    }
}
