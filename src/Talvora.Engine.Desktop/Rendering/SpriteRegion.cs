using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>Where a sprite's pixels are: a texture (often a shared atlas page) and the part of it, in texture coordinates.</summary>
internal sealed record SpriteRegion(Texture2D Texture, XnaVector2 UvMin, XnaVector2 UvMax, AtlasPage? Page)
{
    /// <summary>
    /// A picture taller than one texture may be is kept as horizontal strips, top first: each strip's
    /// region and the part of the whole picture's height (v from 0 at the top to 1) it covers.
    /// </summary>
    public IReadOnlyList<(SpriteRegion Region, float V0, float V1)>? Tiles { get; init; }

    public void DisposeTextures()
    {
        if (Tiles is null)
        {
            Texture.Dispose();
            return;
        }

        foreach (var tile in Tiles)
            tile.Region.Texture.Dispose();
    }

    public XnaVector2 Map(float u, float v) => new(UvMin.X + (UvMax.X - UvMin.X) * u, UvMin.Y + (UvMax.Y - UvMin.Y) * v);
}
