using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Talvora.Engine.Desktop.Text;
using Talvora.Engine.Scenes;
using Talvora.Engine.Texts;
using EngineColor = Talvora.Engine.UI.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>
/// A text layout's glyph quads at one pixel size, as FontStashSharp makes them at the origin
/// without rotation or scale, in draw order. Made once per layout and size, then each frame only
/// moves them through the element's transform, so drawing a text costs no font calls. Underlines of
/// glyphs that touch in one run are one quad after the last of them (same colour, so the order
/// inside the run does not show), which keeps the glyph texture from alternating with the white one.
/// </summary>
internal sealed class TextQuads
{
    public enum Kind : byte
    {
        Glyph,
        Underline,
        Sprite,
    }

    /// <summary>One piece: a glyph (offsets in pixels from its anchor, y down), an underline or an inline sprite (rectangle in local units).</summary>
    public struct Piece
    {
        public Kind Kind;
        public Texture2D? Texture;
        public System.Numerics.Vector2 Anchor;
        public XnaVector2 P0, P1, P2, P3;
        public XnaVector2 Uv0, Uv1, Uv2, Uv3;
        public EngineColor? RunColor;
        public TextRun? Run;
    }

    private Piece[] _pieces = [];

    public TextLayout? Layout { get; private set; }
    public float PixelSize { get; private set; }
    public int Count { get; private set; }
    public ReadOnlySpan<Piece> Pieces => _pieces.AsSpan(0, Count);

    private System.Numerics.Vector2 _corner;
    private int _fonts;

    public bool Matches(TextLayout layout, float pixelSize, Rect rect, FontTextService text) =>
        ReferenceEquals(Layout, layout) && PixelSize == pixelSize && _corner == new System.Numerics.Vector2(rect.xMin, rect.yMax) && _fonts == text.Generation;

    /// <param name="rect">The text's rectangle (local units, y up).</param>
    public void Build(TextLayout layout, float pixelSize, Rect rect, FontTextService text, string fontName, bool baseBold, float fontSize, Recorder recorder)
    {
        Layout = layout;
        PixelSize = pixelSize;
        _corner = new System.Numerics.Vector2(rect.xMin, rect.yMax);
        _fonts = text.Generation;
        Count = 0;
        var metrics = layout.Metrics;
        var underlineThickness = fontSize / 16f;
        // Underline of the glyphs of one run on one line that touch: [start, end) at height y.
        var open = false;
        float lineLeft = 0, lineRight = 0, lineY = 0;
        int openRun = -1, openLine = -1;
        for (var i = 0; i < layout.Glyphs.Count; i++)
        {
            var glyph = layout.Glyphs[i];
            var run = layout.Runs[glyph.RunIndex];
            var box = glyph.Bounds;
            var left = rect.xMin + box.X;
            var top = rect.yMax - box.Top;
            if (open && (glyph.RunIndex != openRun || glyph.LineIndex != openLine || MathF.Abs(left - lineRight) > 1e-3f || !run.Underline))
            {
                AddUnderline(layout.Runs[openRun], lineLeft, lineRight, lineY, underlineThickness);
                open = false;
            }
            if (run.IsSprite)
            {
                var height = MathF.Min(box.Height, fontSize);
                var bottom = top - (box.Height + height) / 2;
                ref var sprite = ref Next();
                sprite = new Piece { Kind = Kind.Sprite, Run = run, RunColor = run.Color, P0 = new(left, bottom), P3 = new(left + box.Width, bottom + height) };
            }
            else
            {
                var c = run.Text[glyph.CharIndex];
                if (c != ' ' && c != '\t' && c != '\u3000')
                {
                    var font = text.Family(fontName, baseBold || run.Bold).At(pixelSize).Font;
                    recorder.Begin(this, new System.Numerics.Vector2(left, top), run.Color);
                    font.DrawText(recorder, new StringSegment(run.Text, glyph.CharIndex, glyph.Length), XnaVector2.Zero, Microsoft.Xna.Framework.Color.White);
                }
            }
            if (run.Underline && !run.IsSprite)
            {
                if (!open)
                {
                    var line = layout.Lines[glyph.LineIndex];
                    lineY = rect.yMax - (line.Baseline + metrics.Descent * 0.35f);
                    lineLeft = left;
                    openRun = glyph.RunIndex;
                    openLine = glyph.LineIndex;
                    open = true;
                }
                lineRight = left + box.Width;
            }
        }
        if (open)
            AddUnderline(layout.Runs[openRun], lineLeft, lineRight, lineY, underlineThickness);
    }

    private void AddUnderline(TextRun run, float left, float right, float y, float thickness)
    {
        ref var piece = ref Next();
        // The thickness is finished per frame: at least one window pixel.
        piece = new Piece { Kind = Kind.Underline, RunColor = run.Color, P0 = new(left, y), P3 = new(right, y), Uv0 = new(thickness, 0) };
    }

    private ref Piece Next()
    {
        if (Count == _pieces.Length)
            Array.Resize(ref _pieces, Math.Max(16, _pieces.Length * 2));
        return ref _pieces[Count++];
    }

    /// <summary>
    /// Where a glyph's offsets land in the window: turned and stretched about the glyph's anchor as
    /// FontStashSharp does for a text drawn at that point (scale, then rotation).
    /// </summary>
    internal readonly struct Placement
    {
        private readonly System.Numerics.Vector2 _ax;
        private readonly System.Numerics.Vector2 _ay;

        public Placement(float rotation, System.Numerics.Vector2 scale)
        {
            var (sin, cos) = MathF.SinCos(rotation);
            _ax = new(cos * scale.X, sin * scale.X);
            _ay = new(-sin * scale.Y, cos * scale.Y);
        }

        public Microsoft.Xna.Framework.Vector3 Apply(System.Numerics.Vector2 anchor, XnaVector2 offset) =>
            new(anchor.X + _ax.X * offset.X + _ay.X * offset.Y, anchor.Y + _ax.Y * offset.X + _ay.Y * offset.Y, 0);
    }

    /// <summary>Takes FontStashSharp's quads for one glyph as pieces of the text being built.</summary>
    internal sealed class Recorder(GraphicsDevice device) : IFontStashRenderer2
    {
        private TextQuads? _target;
        private System.Numerics.Vector2 _anchor;
        private EngineColor? _runColor;

        public GraphicsDevice GraphicsDevice { get; } = device;

        public void Begin(TextQuads target, System.Numerics.Vector2 anchor, EngineColor? runColor)
        {
            _target = target;
            _anchor = anchor;
            _runColor = runColor;
        }

        public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
            ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
        {
            ref var piece = ref _target!.Next();
            piece = new Piece
            {
                Kind = Kind.Glyph,
                Texture = texture,
                Anchor = _anchor,
                RunColor = _runColor,
                P0 = Flat(topLeft),
                P1 = Flat(topRight),
                P2 = Flat(bottomLeft),
                P3 = Flat(bottomRight),
                Uv0 = topLeft.TextureCoordinate,
                Uv1 = topRight.TextureCoordinate,
                Uv2 = bottomLeft.TextureCoordinate,
                Uv3 = bottomRight.TextureCoordinate,
            };
        }

        private static XnaVector2 Flat(in VertexPositionColorTexture v) => new(v.Position.X, v.Position.Y);
    }
}
