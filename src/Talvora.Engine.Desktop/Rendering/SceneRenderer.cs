using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Talvora.Engine.Desktop.Text;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.Texts;
using Talvora.Engine.UI;
using EngineColor = Talvora.Engine.UI.Color;
using EngineText = Talvora.Engine.UI.Text;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>
/// Draws the element tree of an engine loop into the current render target: pictures (simple,
/// nine-slice, filled) and texts, in draw order, with the canvas groups' alpha and the rect masks'
/// clipping, scaled from the reference canvas to the target with letterboxing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontTextService? _text;
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[16];
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineText, TextQuads> _textQuads = [];
    private TextQuads.Recorder? _recorder;
    // Building glyph quads may put new glyphs into FontStashSharp's atlas textures.
    private long _glyphBuilds;
    private Matrix3x2[] _matrices = new Matrix3x2[32];
    private float[] _alphas = new float[32];
    private Rectangle[] _clips = new Rectangle[32];
    private bool[] _clipped = new bool[32];
    private int _depth;
    private Matrix3x2 _canvasToWindow;
    private Scene? _scene;

    /// <param name="text">The service whose fonts draw the texts; without one, texts are not drawn.</param>
    public SceneRenderer(GraphicsDevice device, FontTextService? text)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device);
        _text = text;
    }

    /// <summary>
    /// Whether a frame equal to the last one is copied from an image of it kept off screen instead of
    /// being drawn again (the same pixels; on software GL far cheaper than the triangles).
    /// </summary>
    public bool ReuseUnchangedFrames { get; set; } = true;

    /// <summary>Whether the last frame was copied from the kept image.</summary>
    public bool LastFrameReused => _batch.Reused;

    /// <summary>Colour of the bars around the canvas and behind it.</summary>
    public EngineColor ClearColor { get; set; } = EngineColor.black;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _batch.DrawCalls;

    public int TextureCount => _textures.Count;

    /// <summary>Whether large pictures are still being decoded or uploaded over the coming frames.</summary>
    public bool HasPendingPictures => _textures.HasPending;

    /// <summary>
    /// Whether every picture of the scene's shown elements is uploaded; asks for those that are not, so they
    /// are decoded in the background and uploaded over the next frames while the open scene goes on moving.
    /// </summary>
    public bool IsSceneReady(Scene scene)
    {
        var ready = true;
        foreach (var root in scene.rootObjects)
            ready &= PicturesReady(root);
        return ready;
    }

    private bool PicturesReady(GameObject element)
    {
        if (!element.activeSelf)
            return true;
        var ready = true;
        var components = element.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Image { enabled: true, sprite: { } sprite })
                ready &= _textures.IsReady(sprite);
        }
        var transform = element.transform;
        for (var i = 0; i < transform.childCount; i++)
            ready &= PicturesReady(transform.GetChild(i).gameObject);
        return ready;
    }

    /// <summary>Vertices of the last frame.</summary>
    public int Vertices => _batch.Vertices;

    internal QuadBatch Batch => _batch;

    /// <summary>Texts whose glyph quads were built again (a new layout, size or glyph), since the renderer was made.</summary>
    public long GlyphBuilds => _glyphBuilds;

    /// <summary>Stopwatch ticks of the last frame spent submitting to the device (the rest of Draw is the walk and batch build).</summary>
    public long SubmitTicks => _batch.SubmitTicks;

    /// <summary>Draws every open scene into a target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Draw(EngineLoop loop, int width, int height) => Draw(loop, width, height, ReuseUnchangedFrames);

    /// <summary>
    /// Builds the next frame of every open scene without drawing it; true when it differs from the
    /// frame drawn last. Follow with <see cref="DrawPrepared"/> or, for an unchanged frame, <see cref="SkipPrepared"/>.
    /// </summary>
    public bool Prepare(EngineLoop loop, int width, int height) => !Build(loop, width, height);

    /// <summary>Draws the frame built by <see cref="Prepare"/>.</summary>
    public void DrawPrepared()
    {
        using var _ = FrameProfile.Measure(FrameWork.Draw);
        _batch.Render(ReuseUnchangedFrames);
        FramesDrawn++;
    }

    /// <summary>Frames drawn or copied into the target so far (frames skipped as unchanged are not).</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Draws nothing for the unchanged frame built by <see cref="Prepare"/>: the last picture stays.</summary>
    public void SkipPrepared() => _batch.Skip();

    /// <summary>Draws nothing for the frame built by <see cref="Prepare"/>, changed or not: the last picture stays.</summary>
    public void DiscardPrepared() => _batch.Discard();

    /// <summary>The longest a newly opened scene's frames are held back for its pictures.</summary>
    public const double OpeningHoldSeconds = 0.5;

    /// <summary>
    /// Whether the scene opened in the last <see cref="OpeningHoldSeconds"/> still waits for a picture it draws
    /// (one its screen set in its first frames, decoded in the background): a paced host shows the last frame
    /// until then rather than the new screen with a hole in it.
    /// </summary>
    public bool IsOpeningIncomplete =>
        _textures.HasPendingShown && System.Diagnostics.Stopwatch.GetElapsedTime(_sceneShownAt).TotalSeconds < OpeningHoldSeconds;

    private long _sceneShownAt;

    private void Draw(EngineLoop loop, int width, int height, bool reuse)
    {
        using var _ = FrameProfile.Measure(FrameWork.Draw);
        Build(loop, width, height);
        _batch.Render(reuse);
        FramesDrawn++;
    }

    /// <summary>Collects the frame's triangles; true when they equal the last frame's.</summary>
    private bool Build(EngineLoop loop, int width, int height)
    {
        using var _ = FrameProfile.Measure(FrameWork.Draw);
        _textures.DetailScale = CanvasViewport.For(width, height).Scale;
        _textures.ReleasePending();
        if (!ReferenceEquals(loop.Scenes.activeScene, _scene))
        {
            _scene = loop.Scenes.activeScene;
            _sceneShownAt = System.Diagnostics.Stopwatch.GetTimestamp();
            _textures.NextScene();
        }
        Walk(loop, width, height);
        // Pictures new to this frame were left out; decoded together, they are in the second walk.
        if (_textures.UploadWanted())
            Walk(loop, width, height);
        return _batch.Close(_textures.Version + _glyphBuilds);
    }

    private void Walk(EngineLoop loop, int width, int height)
    {
        var viewport = CanvasViewport.For(width, height);
        _canvasToWindow = viewport.CanvasToWindow;
        _batch.Begin(width, height, ToXna(ClearColor));
        _depth = 0;
        _clips[0] = new Rectangle(0, 0, width, height);
        var visitor = new Visitor(this);
        loop.VisitDrawOrder(ref visitor);
    }

    /// <summary>Renders one frame off screen and writes it as a PNG.</summary>
    public void SavePng(EngineLoop loop, int width, int height, string path)
    {
        // A screenshot shows the frame complete, with the pictures still on their way.
        _textures.CompletePending();
        using var target = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        var previous = _device.GetRenderTargets();
        _device.SetRenderTarget(target);
        try
        {
            Draw(loop, width, height, reuse: false);
        }
        finally
        {
            _device.SetRenderTargets(previous);
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
            target.SaveAsPng(stream, width, height);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Returns false when nothing below the element can be seen: its alpha is zero or its mask
    /// leaves no pixels. _depth is already raised by then and the scissor may be changed, so Exit
    /// is needed in that case too.
    /// </summary>
    private bool Enter(GameObject element)
    {
        var depth = ++_depth;
        // Must come before any write to the slot at this depth. At depth 31 the size asked for is
        // 32, which is not below the first length of 32, so the arrays grow to 64.
        EnsureCapacity(depth + 1);
        var transform = element.transform;
        var parentMatrix = depth == 1 ? _canvasToWindow : _matrices[depth - 1];
        // Points are row vectors, so the left matrix applies first: element to parent, then on to
        // the window. Swapping the two would scale and flip the element's own offset wrongly.
        var matrix = transform.localToParentMatrix * parentMatrix;
        _matrices[depth] = matrix;
        var alpha = depth == 1 ? 1f : _alphas[depth - 1];
        _clips[depth] = _clips[depth - 1];
        _clipped[depth] = false;

        RectMask? mask = null;
        var components = element.components;
        // A pass of its own before any drawing, since a group may stand after the image it fades
        // in the component list. Under a parent alpha of 0.5, a group of 0.5 gives 0.25, or 0.5
        // when it ignores its parents.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { enabled: true } group)
                alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        }
        _alphas[depth] = alpha;
        if (alpha <= 0)
            return false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { enabled: true } image:
                    DrawImage(image, matrix, alpha);
                    break;
                case EngineText { enabled: true } text:
                    DrawText(text, matrix, alpha);
                    break;
                case RectMask { enabled: true } rectMask:
                    mask = rectMask;
                    break;
            }
        }
        // Set only after the element's own pictures and texts are queued, so a mask clips what is
        // drawn below the element and not the element itself.
        if (mask is not null)
        {
            // Intersecting with the parent's clip means a nested mask can only narrow the area,
            // never open it again.
            var clip = Rectangle.Intersect(_clips[depth - 1], WindowBounds(transform.rect, matrix));
            _clips[depth] = clip;
            _clipped[depth] = true;
            _batch.Scissor = clip;
            if (clip.Width <= 0 || clip.Height <= 0)
                return false;
        }
        return true;
    }

    private void Exit(GameObject element)
    {
        // Only an element that set a clip puts the old one back. Setting the scissor ends the
        // batch's current draw call when the value differs, so it is not touched without need.
        if (_clipped[_depth])
            _batch.Scissor = _clips[_depth - 1];
        _depth--;
    }

    /// <summary>
    /// Keeps every array longer than the size asked for. Resizing copies the old slots, so the
    /// values of the ancestors survive in the middle of a walk.
    /// </summary>
    private void EnsureCapacity(int size)
    {
        if (size < _matrices.Length)
            return;
        Array.Resize(ref _matrices, size * 2);
        Array.Resize(ref _alphas, size * 2);
        Array.Resize(ref _clips, size * 2);
        Array.Resize(ref _clipped, size * 2);
    }

    private void DrawImage(Image image, Matrix3x2 matrix, float alpha)
    {
        var color = image.color;
        // Straight alpha is multiplied first and the colour premultiplied only further down, so
        // the element's fade reaches red, green and blue as well.
        color = color.WithAlpha(color.a * alpha);
        if (color.a <= 0)
            return;
        var texture = _textures.White;
        var sprite = image.sprite;
        if (sprite is not null)
        {
            var uploaded = _textures.Get(sprite);
            // A sprite without a texture is left out altogether; falling through would paint a
            // white rectangle in its place.
            if (uploaded is null)
                return;
            texture = uploaded;
        }
        var xna = Premultiplied(color);
        var r = image.GetDrawRect();
        if (r.width <= 0 || r.height <= 0)
            return;
        switch (image.type)
        {
            // A sliced picture without sprite or border matches no case here and falls to the
            // default, which stretches it as a whole. The radial case has to stand before the
            // general filled one.
            case ImageType.Sliced when sprite is not null && !sprite.Border.IsEmpty:
                DrawSliced(texture, sprite.Width, sprite.Height, sprite.Border, r, matrix, xna);
                break;
            case ImageType.Filled when image.fillMethod == FillMethod.Radial360:
                DrawRadial(texture, r, matrix, xna, image.fillAmount, image.fillOrigin, image.fillClockwise);
                break;
            case ImageType.Filled:
                DrawLinearFill(texture, r, matrix, xna, image.fillMethod, image.fillOrigin, image.fillAmount);
                break;
            default:
                if (sprite is null && color.a >= 1 && CoversTarget(r, matrix))
                {
                    // A plain opaque picture over the whole window first in the frame (a background) is the clear: one full-window blend less.
                    _batch.ReplaceClear(xna);
                    break;
                }
                Quad(texture, r.xMin, r.yMin, r.xMax, r.yMax, 0, 0, 1, 1, matrix, xna);
                break;
        }
    }

    /// <summary>
    /// Tells whether a rectangle may replace the clear. The batch must hold no vertices, the
    /// scissor must be the whole target because a clear ignores masks, and the matrix must not
    /// rotate or skew, so that two corners bound the shape. With letterbox bars showing, a picture
    /// just the size of the canvas fails the test and is drawn normally. Several covering pictures
    /// in a row each replace the clear, and the last one wins, as it would when drawn.
    /// </summary>
    private bool CoversTarget(Rect r, Matrix3x2 m)
    {
        if (!_batch.IsEmpty || m.M12 != 0 || m.M21 != 0)
            return false;
        var target = _clips[0];
        if (_batch.Scissor != target)
            return false;
        var a = Vector2.Transform(r.min, m);
        var b = Vector2.Transform(r.max, m);
        // Minimum and maximum are needed because y flips on the way to the window: the local
        // minimum lands at the larger window y.
        return MathF.Min(a.X, b.X) <= target.Left && MathF.Max(a.X, b.X) >= target.Right
            && MathF.Min(a.Y, b.Y) <= target.Top && MathF.Max(a.Y, b.Y) >= target.Bottom;
    }

    /// <summary>A local rectangle (y up) with texture coordinates (v down) through the matrix.</summary>
    private void Quad(SpriteRegion texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Matrix3x2 m, XnaColor color)
    {
        if (x1 <= x0 || y1 <= y0)
            return;
        if (texture.Tiles is { } tiles)
        {
            // Each strip draws its share of the quad; v runs down while local y runs up.
            foreach (var (tile, t0, t1) in tiles)
            {
                var a = MathF.Max(v0, t0);
                var b = MathF.Min(v1, t1);
                if (b <= a || v1 <= v0)
                    continue;
                var top = y1 - (a - v0) / (v1 - v0) * (y1 - y0);
                var bottom = y1 - (b - v0) / (v1 - v0) * (y1 - y0);
                Quad(tile, x0, bottom, x1, top, u0, (a - t0) / (t1 - t0), u1, (b - t0) / (t1 - t0), m, color);
            }
            return;
        }
        _batch.Quad(texture.Texture,
            ToXna(Vector2.Transform(new Vector2(x0, y1), m)),
            ToXna(Vector2.Transform(new Vector2(x1, y1), m)),
            ToXna(Vector2.Transform(new Vector2(x0, y0), m)),
            ToXna(Vector2.Transform(new Vector2(x1, y0), m)),
            texture.Map(u0, v0), texture.Map(u1, v1), color);
    }

    private void DrawSliced(SpriteRegion texture, int width, int height, Graphics.BorderInsets border, Rect r, Matrix3x2 m, XnaColor color)
    {
        // Corners keep their pixel size unless the rectangle is too small for them, then they shrink together.
        float left = border.Left, right = border.Right, bottom = border.Bottom, top = border.Top;
        // Borders of 20 and 20 in a width of 30 give 0.75, so both corners become 15 wide and the
        // middle column vanishes. With both borders zero the test is false, as the width is above
        // zero here, and nothing is divided by zero.
        var fitX = left + right > r.width ? r.width / (left + right) : 1f;
        var fitY = bottom + top > r.height ? r.height / (bottom + top) : 1f;
        Span<float> xs = [r.xMin, r.xMin + left * fitX, r.xMax - right * fitX, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bottom * fitY, r.yMax - top * fitY, r.yMax];
        // These use the full borders without the fit factors, so a shrunken corner shows its whole
        // picture squeezed and not cut. The v values fall from 1 to 0 because the rows go upwards
        // from the bottom.
        Span<float> us = [0, border.Left / (float)width, 1 - border.Right / (float)width, 1];
        Span<float> vs = [1, 1 - border.Bottom / (float)height, border.Top / (float)height, 0];
        // Sixteen shared corners instead of nine quads of four: the same triangles, fewer vertices to transform.
        Span<VertexPositionColorTexture> points = stackalloc VertexPositionColorTexture[16];
        var cells = 0;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var window = Vector2.Transform(new Vector2(xs[column], ys[row]), m);
                points[row * 4 + column] = new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(window.X, window.Y, 0), color, texture.Map(us[column], vs[row]));
                // Each point opens the cell to its upper right; the last row and column only close
                // cells. The bit is row * 3 + column, as Grid reads it, so the bottom left is bit
                // 0 and the top right bit 8. Cells without width or height get no bit.
                if (row < 3 && column < 3 && xs[column + 1] > xs[column] && ys[row + 1] > ys[row])
                    cells |= 1 << (row * 3 + column);
            }
        }
        if (cells != 0)
            _batch.Grid(texture.Texture, points, 3, cells);
    }

    /// <summary>
    /// Cuts rectangle and texture range by the same share, so the picture is revealed and not
    /// squeezed. For example, a width of 200 from x 0 with amount 0.25 and origin 1 gives x0 = 150
    /// and u0 = 0.75, the right quarter.
    /// </summary>
    private void DrawLinearFill(SpriteRegion texture, Rect r, Matrix3x2 m, XnaColor color, FillMethod method, int origin, float amount)
    {
        if (amount <= 0)
            return;
        float x0 = r.xMin, x1 = r.xMax, y0 = r.yMin, y1 = r.yMax, u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (method == FillMethod.Horizontal)
        {
            if (origin == 1)
            {
                x0 = r.xMax - r.width * amount;
                u0 = 1 - amount;
            }
            else
            {
                x1 = r.xMin + r.width * amount;
                u1 = amount;
            }
        }
        else if (origin == 1)
        {
            // Keeps the top part. Since v runs down from the top, it is the lower end of the
            // range, v1, that moves.
            y0 = r.yMax - r.height * amount;
            v1 = amount;
        }
        else
        {
            y1 = r.yMin + r.height * amount;
            v0 = 1 - amount;
        }
        Quad(texture, x0, y0, x1, y1, u0, v0, u1, v1, m, color);
    }

    /// <summary>
    /// Builds a fan around the centre whose outer points lie on the rectangle's edge. A half fill
    /// from the bottom, counter-clockwise on a square, has offsets 0, π/4, 3π/4 and π: bottom
    /// middle, lower right corner, upper right corner, top middle, so three triangles cover the
    /// right half.
    /// </summary>
    private void DrawRadial(SpriteRegion texture, Rect r, Matrix3x2 m, XnaColor color, float amount, int origin, bool clockwise)
    {
        if (amount <= 0)
            return;
        if (amount >= 1)
        {
            Quad(texture, r.xMin, r.yMin, r.xMax, r.yMax, 0, 0, 1, 1, m, color);
            return;
        }
        var center = r.center;
        var half = r.size / 2;
        // Start edge: bottom, right, top, left; angles counter-clockwise from +x.
        var start = (origin & 3) switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        var sweep = MathF.Tau * amount * (clockwise ? -1 : 1);
        Span<float> angles = stackalloc float[8];
        var count = 0;
        angles[count++] = 0;
        var corner = MathF.Atan2(half.Y, half.X);
        // Corners inside the sweep must be points of the fan, otherwise a triangle would cut
        // straight across them. Their angles follow from the rectangle's proportions and are 45
        // degrees off the axes only for a square.
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var c in corners)
        {
            // The corner's offset along the sweep direction, in (0, |sweep|).
            var offset = clockwise ? start - c : c - start;
            // The remainder keeps the sign of its left side, so a turn is added and the remainder
            // taken again to reach 0 up to a full turn. An offset of -π/2 becomes 3π/2.
            offset = ((offset % MathF.Tau) + MathF.Tau) % MathF.Tau;
            if (offset > 0 && offset < MathF.Abs(sweep))
                angles[count++] = offset;
        }
        angles[count++] = MathF.Abs(sweep);
        // The corners were added in a fixed order, not in sweep order. Unsorted, the fan's
        // triangles would overlap and leave gaps.
        angles[..count].Sort();
        _fan[0] = Vertex(center, r, m, color, texture);
        for (var i = 0; i < count; i++)
        {
            var angle = start + (clockwise ? -angles[i] : angles[i]);
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Distance from the centre to the edge along this direction: whichever side is met
            // first, vertical or horizontal. Near an axis one component is almost zero and its
            // side is ruled out instead of divided by; the other is then close to 1, so the result
            // stays finite.
            var reach = MathF.Min(
                MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
                MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
            _fan[i + 1] = Vertex(center + direction * reach, r, m, color, texture);
        }
        _batch.Fan(texture.Texture, _fan.AsSpan(0, count + 1));
    }

    private static VertexPositionColorTexture Vertex(Vector2 local, Rect r, Matrix3x2 m, XnaColor color, SpriteRegion texture)
    {
        var window = Vector2.Transform(local, m);
        // Texture coordinates follow from the position in the rectangle, with v turned over
        // because local y runs up. The divisions rely on DrawImage having turned away empty
        // rectangles.
        var uv = texture.Map((local.X - r.xMin) / r.width, 1 - (local.Y - r.yMin) / r.height);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(window.X, window.Y, 0), color, uv);
    }

    private void DrawText(EngineText text, Matrix3x2 m, float alpha)
    {
        if (_text is null || text.text.Length == 0)
            return;
        var layout = text.GetLayout();
        if (layout.Glyphs.Count == 0)
            return;
        var r = text.rectTransform.rect;
        var scaleX = new Vector2(m.M11, m.M12).Length();
        var scaleY = new Vector2(m.M21, m.M22).Length();
        if (scaleY <= 0)
            return;
        var rotation = MathF.Atan2(m.M12, m.M11);
        // Glyphs are made at a whole pixel size near the drawn size, so text is crisp at every window size.
        var exact = text.fontSize * scaleY;
        var pixelSize = MathF.Max(1, MathF.Round(exact));
        var residual = exact / pixelSize;
        var scale = new Vector2(residual * scaleX / scaleY, residual);
        var quads = _textQuads.GetOrCreateValue(text);
        if (!quads.Matches(layout, pixelSize, r, _text))
        {
            var baseBold = text.fontStyle is FontStyle.Bold or FontStyle.BoldItalic;
            using var _ = FrameProfile.Measure(FrameWork.FontAtlas);
            quads.Build(layout, pixelSize, r, _text, text.font, baseBold, text.fontSize, _recorder ??= new TextQuads.Recorder(_device));
            _glyphBuilds++;
        }

        var placement = new TextQuads.Placement(rotation, scale);
        var baseColor = text.color;
        var underlineFloor = 1f / scaleY;
        foreach (ref readonly var piece in quads.Pieces)
        {
            // A run's own colour still fades with the component's alpha.
            var color = piece.RunColor ?? baseColor;
            color = color.WithAlpha(color.a * (piece.RunColor is null ? 1 : baseColor.a) * alpha);
            if (color.a <= 0)
                continue;
            var xna = Premultiplied(color);
            switch (piece.Kind)
            {
                case TextQuads.Kind.Glyph:
                    {
                        var p = Vector2.Transform(piece.Anchor, m);
                        var tl = new VertexPositionColorTexture(placement.Apply(p, piece.P0), xna, piece.Uv0);
                        var tr = new VertexPositionColorTexture(placement.Apply(p, piece.P1), xna, piece.Uv1);
                        var bl = new VertexPositionColorTexture(placement.Apply(p, piece.P2), xna, piece.Uv2);
                        var br = new VertexPositionColorTexture(placement.Apply(p, piece.P3), xna, piece.Uv3);
                        _batch.DrawQuad(piece.Texture!, ref tl, ref tr, ref bl, ref br);
                        break;
                    }
                case TextQuads.Kind.Underline:
                    {
                        var thickness = MathF.Max(underlineFloor, piece.Uv0.X);
                        Quad(_textures.White, piece.P0.X, piece.P0.Y - thickness, piece.P3.X, piece.P0.Y, 0, 0, 1, 1, m, xna);
                        break;
                    }
                case TextQuads.Kind.Sprite:
                    if (piece.Run!.ResolvedSprite is { } sprite && _textures.Get(sprite) is { } texture)
                        Quad(texture, piece.P0.X, piece.P0.Y, piece.P3.X, piece.P3.Y, 0, 0, 1, 1, m, xna);
                    break;
            }
        }
    }

    /// <summary>
    /// The upright box around all four transformed corners, since a scissor cannot be rotated; a
    /// turned mask therefore clips to its bounding box. Edges are rounded, not sizes, so 10.4 to
    /// 20.6 gives x 10 and width 11, and two masks sharing an edge meet on the same pixel.
    /// </summary>
    private static Rectangle WindowBounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(local.min, m);
        var b = Vector2.Transform(local.max, m);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var x0 = (int)MathF.Round(min.X);
        var y0 = (int)MathF.Round(min.Y);
        return new Rectangle(x0, y0, Math.Max(0, (int)MathF.Round(max.X) - x0), Math.Max(0, (int)MathF.Round(max.Y) - y0));
    }

    private static XnaVector2 ToXna(Vector2 v) => new(v.X, v.Y);

    internal static XnaColor ToXna(EngineColor c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// The batch blends with AlphaBlend, which expects colour already multiplied by alpha: (1, 0.5,
    /// 0) at alpha 0.5 becomes (0.5, 0.25, 0) at 0.5.
    /// </summary>
    private static XnaColor Premultiplied(EngineColor c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);

    /// <summary>
    /// The device and the text service were passed in and are left to their owner.
    /// </summary>
    public void Dispose()
    {
        _textures.Dispose();
        _batch.Dispose();
    }

    /// <summary>
    /// Holds nothing but the renderer, where the state of the walk lives, and keeps Enter and Exit
    /// off the renderer's public surface.
    /// </summary>
    private readonly struct Visitor(SceneRenderer renderer) : IDrawOrderVisitor
    {
        public bool Enter(GameObject element) => renderer.Enter(element);

        public void Exit(GameObject element) => renderer.Exit(element);
    }
}
