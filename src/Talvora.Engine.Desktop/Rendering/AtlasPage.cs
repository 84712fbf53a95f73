using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>
/// One texture shared by many small sprites, filled shelf by shelf, so that a screen of pictures
/// draws in a few calls instead of one per texture change. Each sprite gets a one-pixel rim copied
/// from its edge, so linear filtering never samples a neighbour. Space of released sprites is not
/// reused; the page goes when its last sprite does.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    // 4 MiB of texture memory a page; a page of 2048 took 16 MiB even for a screen of five icons.
    public const int Size = 1024;
    private const int Rim = 1;

    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public AtlasPage(GraphicsDevice device)
    {
        Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
    }

    public Texture2D Texture { get; }

    public int Sprites { get; set; }

    /// <summary>Copies premultiplied RGBA pixels in; null when the page has no room.</summary>
    public SpriteRegion? TryAdd(byte[] rgba, int width, int height) => TryAdd(Pad(rgba, width, height), width, height);

    /// <summary>The pixels with their rim, as <see cref="TryAdd(Color[], int, int)"/> takes them; on any thread.</summary>
    public static Color[] Pad(byte[] rgba, int width, int height)
    {
        var w = width + 2 * Rim;
        var h = height + 2 * Rim;
        var padded = new Color[w * h];
        for (var row = 0; row < h; row++)
        {
            var sy = Math.Clamp(row - Rim, 0, height - 1);
            for (var column = 0; column < w; column++)
            {
                var sx = Math.Clamp(column - Rim, 0, width - 1);
                var i = (sy * width + sx) * 4;
                padded[row * w + column] = new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
            }
        }
        return padded;
    }

    /// <summary>Copies pixels made by <see cref="Pad"/> in; null when the page has no room.</summary>
    public SpriteRegion? TryAdd(Color[] padded, int width, int height)
    {
        var w = width + 2 * Rim;
        var h = height + 2 * Rim;
        if (_shelfX + w > Size)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + h > Size || w > Size)
            return null;
        var x = _shelfX;
        var y = _shelfY;
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        Texture.SetData(0, new Rectangle(x, y, w, h), padded, 0, padded.Length);
        Sprites++;
        return new SpriteRegion(Texture,
            new Vector2((x + Rim) / (float)Size, (y + Rim) / (float)Size),
            new Vector2((x + Rim + width) / (float)Size, (y + Rim + height) / (float)Size),
            this);
    }

    public void Dispose() => Texture.Dispose();
}
