using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>Where a sprite's pixels are: a texture (often a shared atlas page) and the part of it, in texture coordinates.</summary>
internal sealed record SpriteRegion(Texture2D Texture, XnaVector2 UvMin, XnaVector2 UvMax, AtlasPage? Page)
{
    public XnaVector2 Map(float u, float v) => new(UvMin.X + (UvMax.X - UvMin.X) * u, UvMin.Y + (UvMax.Y - UvMin.Y) * v);
}
