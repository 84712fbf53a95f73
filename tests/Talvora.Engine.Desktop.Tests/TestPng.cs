/*
 * Encodes PNG pictures by hand, so tests can make a picture of known pixels in memory. Make fills
 * a raw buffer from the pixel function, compresses it, and hands header, data and end marker in
 * that order to Chunk, which frames each one with its length and checksum. Solid wraps a
 * one-colour result in a Sprite.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using Talvora.Engine.Graphics;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>Small PNG pictures made in code, and reading pixels back from a screenshot.</summary>
public static class TestPng
{
    /// <summary>An RGBA picture from a function of (x, y), y from the top.</summary>
    public static byte[] Make(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        // Each row takes one filter byte, left at 0 for "no filter", plus four bytes per pixel: a
        // 2 x 3 picture needs (2 * 4 + 1) * 3 = 27 bytes.
        var raw = new byte[(width * 4 + 1) * height];
        for (var y = 0; y < height; y++)
        {
            var row = y * (width * 4 + 1);
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                var i = row + 1 + x * 4;
                raw[i] = r;
                raw[i + 1] = g;
                raw[i + 2] = b;
                raw[i + 3] = a;
            }
        }
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel and colour type 6, which is RGBA; the three bytes left at zero
        // select the standard compression, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // Disposing the zlib stream writes its last block and checksum, so ToArray has to come
            // after this block.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
                zlib.Write(raw);
            Chunk(output, "IDAT", compressed.ToArray());
        }
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    public static Sprite Solid(string name, int width, int height, byte r, byte g, byte b) =>
        new(name, Make(width, height, (_, _) => (r, g, b, 255)), width, height);

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and the data but not the length.
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        Span<byte> sum = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, crc.GetCurrentHashAsUInt32());
        output.Write(sum);
    }
}
