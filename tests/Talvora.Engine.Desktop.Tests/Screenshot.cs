using StbImageSharp;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>A saved PNG's pixels, read at canvas points of a letterboxed window.</summary>
public sealed class Screenshot
{
    private readonly ImageResult _image;

    public Screenshot(string path)
    {
        _image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    /// <summary>The RGBA bytes, row by row.</summary>
    public byte[] Pixels() => _image.Data;

    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * _image.Width + x) * 4;
        return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
    }

    /// <summary>The pixel under a canvas point (1080×1920, y up) in a window of the same aspect.</summary>
    public (byte R, byte G, byte B) AtCanvas(float x, float y)
    {
        var scale = Width / 1080f;
        return At((int)(x * scale), (int)((1920 - y) * scale));
    }

    public static void AssertNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B) actual, int tolerance = 6, string? where = null)
    {
        var near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"{where}: expected about {expected}, found {actual}");
    }
}
