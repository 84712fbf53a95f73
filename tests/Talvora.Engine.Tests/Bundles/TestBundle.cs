/*
 * Builds test input in memory: zip bundles with a manifest, and PNG, WAV and Ogg data with just
 * enough structure for a header reader to find sizes and lengths. Sample ties these together by
 * handing generated media to Zip, which writes the manifest first and then the entries. The PNG
 * and Ogg data have no decodable content and their checksums stay zero, so they suit code that
 * parses headers, not real decoders.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Talvora.Engine.Bundles;
using Talvora.Engine.Json;

namespace Talvora.Engine.Tests.Bundles;

/// <summary>Writes small bundle archives and media files for tests.</summary>
public static class TestBundle
{
    public static byte[] Zip(BundleManifest manifest, params (string File, byte[] Bytes)[] entries)
    {
        var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(archive, BundleManifest.EntryName, Encoding.UTF8.GetBytes(ContentJson.ToJson(manifest)));
            foreach (var (file, bytes) in entries)
            {
                Write(archive, file, bytes);
            }
        }

        // Taken after the archive is disposed, because only then is the zip's central directory
        // written.
        return memory.ToArray();
    }

    /// <summary>A bundle with one asset of each kind plus a scene; <paramref name="salt"/> makes its bytes differ.</summary>
    public static byte[] Sample(string salt = "")
    {
        var manifest = new BundleManifest
        {
            name = "title",
            assets =
            [
                new() { name = "Star_enabled", type = BundleAssetType.Sprite, file = "sprites/star.png", border = [1, 2, 3, 4] },
                new() { name = "click", type = BundleAssetType.AudioClip, file = "audio/click.wav" },
                new() { name = "word", type = BundleAssetType.AudioClip, file = "audio/word.ogg" },
                new() { name = "kk2", type = BundleAssetType.Font, file = "fonts/kk2.ttf" },
                new() { name = "VolumeList.json", type = BundleAssetType.Text, file = "text/VolumeList.json" },
                new() { name = "Title", type = BundleAssetType.Layout, file = "layouts/Title.json" },
                new() { name = "Modal", type = BundleAssetType.Layout, file = "layouts/Modal.json" },
            ],
            scenes = ["Title"],
        };
        // Entry names must equal the file values in the manifest above. The WAV lasts 11,025 /
        // 22,050 = 0.5 s and the Ogg 33,075 / 22,050 = 1.5 s. The salt goes into VolumeList.json
        // alone.
        return Zip(manifest,
            ("sprites/star.png", Png(64, 32)),
            ("audio/click.wav", Wav(22_050, 1, 11_025)),
            ("audio/word.ogg", Ogg(22_050, 2, 33_075)),
            ("fonts/kk2.ttf", [0, 1, 0, 0, .. new byte[60]]),
            ("text/VolumeList.json", Encoding.UTF8.GetBytes("""{"items":[]}""" + salt)),
            ("layouts/Title.json", """{"name":"Canvas"}"""u8.ToArray()),
            ("layouts/Modal.json", """{"name":"Modal"}"""u8.ToArray()));
    }

    public static byte[] Png(int width, int height)
    {
        // The 33 bytes are the 8-byte signature plus one IHDR chunk: 4 for length, 4 for type, 13
        // of data and 4 for the CRC.
        var bytes = new byte[33];
        ((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]).CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>A 16-bit PCM WAV of <paramref name="frames"/> sample frames, with an extra chunk before the data.</summary>
    public static byte[] Wav(int rate, int channels, int frames)
    {
        var dataBytes = frames * channels * 2;
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size counts all that follows it: "WAVE" 4, fmt chunk 24, LIST chunk 12, data
        // header 8, then the samples. For 11,025 mono frames that is 48 + 22,050 = 22,098.
        writer.Write(4 + 24 + 12 + 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write("LIST"u8);
        // The size is odd and leaves out the padding byte written after the text, so a reader that
        // skips exactly 3 bytes misses the start of the data chunk.
        writer.Write(3);
        writer.Write("abc\0"u8);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        writer.Write(new byte[dataBytes]);
        return stream.ToArray();
    }

    /// <summary>
    /// An Ogg Vorbis stream shape: the identification header page, a middle page, and a last page whose
    /// granule position is <paramref name="samples"/>, followed by a page of another stream.
    /// </summary>
    public static byte[] Ogg(int rate, int channels, long samples)
    {
        var identification = new byte[30];
        identification[0] = 1;
        "vorbis"u8.CopyTo(identification.AsSpan(1));
        identification[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(identification.AsSpan(12), rate);
        // The last page has another serial and ten times the position. A reader that took it for
        // the end of stream 7 would get 15 s instead of 1.5 s for the sample.
        return [.. Page(7, 0, identification), .. Page(7, samples / 2, new byte[200]), .. Page(7, samples, new byte[100]), .. Page(99, samples * 10, new byte[10])];
    }

    /// <summary>
    /// Packets must stay under 255 bytes: the page has a single length entry, stored as one byte,
    /// and 255 would mean that the packet goes on.
    /// </summary>
    private static byte[] Page(uint serial, long granule, byte[] packet)
    {
        var header = new byte[28];
        "OggS"u8.CopyTo(header);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), serial);
        header[26] = 1;
        header[27] = (byte)packet.Length;
        return [.. header, .. packet];
    }

    private static void Write(ZipArchive archive, string name, byte[] bytes)
    {
        var entry = archive.CreateEntry(name, CompressionLevel.Fastest);
        // In create mode the archive allows one open entry at a time, so this stream must be
        // closed before the next entry is made.
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
