using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>One textured quad of a drawn frame, in window pixels; texture coordinates at its two corners.</summary>
internal readonly record struct FrameQuad(Texture2D Texture, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax, Color Color);
