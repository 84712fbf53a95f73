using Microsoft.Xna.Framework;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Desktop.Rendering;

namespace Talvora.Desktop.Bench;

/// <summary>A host's last frame as plain quads with copies of their textures' pixels, to replay on another device.</summary>
internal sealed class CapturedFrame
{
    public int Width { get; private init; }
    public int Height { get; private init; }
    public Color Clear { get; private init; }
    public List<Quad> Quads { get; } = [];
    public Dictionary<int, (int Width, int Height, Color[] Pixels)> Textures { get; } = [];

    public static CapturedFrame Of(DesktopHost host, Color clear)
    {
        // The batch keeps as its last frame only one drawn with unchanged frames reused: with reuse off
        // (as measured) that is a frame from the screen's opening, before its large pictures arrived.
        var renderer = host.Renderer!;
        var reuse = renderer.ReuseUnchangedFrames;
        renderer.ReuseUnchangedFrames = true;
        host.RunFrame();
        renderer.ReuseUnchangedFrames = reuse;
        var quads = new List<FrameQuad>();
        renderer.Batch.CopyLastFrame(quads);
        var frame = new CapturedFrame { Width = host.BackBufferWidth, Height = host.BackBufferHeight, Clear = clear };
        var ids = new Dictionary<Microsoft.Xna.Framework.Graphics.Texture2D, int>(ReferenceEqualityComparer.Instance);
        foreach (var quad in quads)
        {
            if (!ids.TryGetValue(quad.Texture, out var id))
            {
                id = ids.Count;
                ids[quad.Texture] = id;
                var pixels = new Color[quad.Texture.Width * quad.Texture.Height];
                quad.Texture.GetData(pixels);
                frame.Textures[id] = (quad.Texture.Width, quad.Texture.Height, pixels);
            }
            frame.Quads.Add(new Quad(id, quad.Min, quad.Max, Vector2.Min(quad.UvMin, quad.UvMax), Vector2.Max(quad.UvMin, quad.UvMax), quad.Color));
        }
        return frame;
    }

    internal readonly record struct Quad(int Texture, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax, Color Color);
}
