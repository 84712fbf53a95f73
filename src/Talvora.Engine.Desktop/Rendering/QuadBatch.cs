using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured triangles in window pixels and draws them in as few calls as the
/// texture and clip changes allow. Pictures, fills and FontStashSharp's glyph quads all go through
/// it, so a frame keeps its draw order without switching batchers. Colours are premultiplied.
/// A whole frame is collected before anything is sent; a frame equal to the last one (same
/// triangles, textures, clips, clear and texture contents) is copied from an image of it kept
/// off screen instead of being drawn again, since on software GL the triangles cost far more
/// than the copy.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    // Indices are 16-bit and relative to their draw call's first vertex.
    private const int MaxVerticesPerCall = short.MaxValue;

    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RenderTargetBinding[] _bindings = new RenderTargetBinding[4];
    private readonly VertexPositionColorTexture[] _blit = new VertexPositionColorTexture[4];
    private static readonly short[] BlitIndices = [0, 1, 2, 1, 3, 2];
    private Frame _frame = new();
    private Frame _last = new();
    private bool _lastValid;
    private RenderTarget2D? _image;
    private bool _imageValid;
    private bool _closedSame;
    private bool[] _changed = new bool[8192];
    private int _commandVertexStart;
    private int _commandIndexStart;
    private Texture2D? _texture;
    private Rectangle _scissor;
    private bool _begun;

    private int _vertexCount
    {
        get => _frame.VertexCount;
        set => _frame.VertexCount = value;
    }

    private int _indexCount
    {
        get => _frame.IndexCount;
        set => _frame.IndexCount = value;
    }

    private VertexPositionColorTexture[] _vertices => _frame.Vertices;

    private short[] _indices => _frame.Indices;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>A white pixel, for plain rectangles and underlines.</summary>
    public Texture2D White { get; }

    public int DrawCalls { get; private set; }

    /// <summary>Whether the last frame was copied from the image of the one before.</summary>
    public bool Reused { get; private set; }

    /// <summary>Pixels drawn again in the last frame when only part of it changed; 0 when it was drawn whole or copied.</summary>
    public long PartialPixels { get; private set; }

    /// <summary>The kept image of the last frame, for tests.</summary>
    internal RenderTarget2D? KeptImage => _imageValid ? _image : null;

    /// <summary>Vertices sent in the last frame.</summary>
    public int Vertices { get; private set; }

    /// <summary>When set, <see cref="FilledPixels"/> adds up the area of the triangles sent (for the benchmark).</summary>
    public bool CountFill { get; set; }

    /// <summary>Window pixels covered by the triangles of the last frame, overlaps counted each time (with <see cref="CountFill"/>; quads cut by a clip count whole).</summary>
    public double FilledPixels { get; private set; }

    /// <summary>Stopwatch ticks spent handing triangles to the device in the last frame.</summary>
    public long SubmitTicks { get; private set; }

    /// <summary>Starts a frame that is first cleared to <paramref name="clear"/>; the clear waits for the first flush, so it can still be replaced.</summary>
    public void Begin(int width, int height, Color clear)
    {
        _frame.Reset(width, height, clear);
        _commandVertexStart = 0;
        _commandIndexStart = 0;
        _texture = null;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _scissor = new Rectangle(0, 0, width, height);
        DrawCalls = 0;
        Vertices = 0;
        SubmitTicks = 0;
        FilledPixels = 0;
        PartialPixels = 0;
        Reused = false;
        _begun = true;
    }

    /// <summary>Nothing has been queued or drawn in this frame yet.</summary>
    public bool IsEmpty => _vertexCount == 0;

    /// <summary>Clears to another colour instead; only while <see cref="IsEmpty"/> (an opaque full-window rectangle drawn first is this clear).</summary>
    public void ReplaceClear(Color color)
    {
        if (!IsEmpty)
            throw new InvalidOperationException("The frame has begun drawing.");
        _frame.Clear = color;
    }

    public Rectangle Scissor
    {
        get => _scissor;
        set
        {
            if (value == _scissor)
                return;
            Flush();
            _scissor = value;
        }
    }

    public void Quad(Texture2D texture, XnaVector2 topLeft, XnaVector2 topRight, XnaVector2 bottomLeft, XnaVector2 bottomRight,
        XnaVector2 uvMin, XnaVector2 uvMax, Color color)
    {
        var a = new VertexPositionColorTexture(new XnaVector3(topLeft, 0), color, uvMin);
        var b = new VertexPositionColorTexture(new XnaVector3(topRight, 0), color, new XnaVector2(uvMax.X, uvMin.Y));
        var c = new VertexPositionColorTexture(new XnaVector3(bottomLeft, 0), color, new XnaVector2(uvMin.X, uvMax.Y));
        var d = new VertexPositionColorTexture(new XnaVector3(bottomRight, 0), color, uvMax);
        DrawQuad(texture, ref a, ref b, ref c, ref d);
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        // Wholly outside the clip (scrolled away, off screen): no pixel centre of it could be drawn.
        if (Outside(topLeft.Position, topRight.Position, bottomLeft.Position, bottomRight.Position))
            return;
        Prepare(texture, 4);
        if (CountFill)
            FilledPixels += Area(topLeft.Position, topRight.Position, bottomLeft.Position) + Area(topRight.Position, bottomRight.Position, bottomLeft.Position);
        var v = (short)(_vertexCount - _commandVertexStart);
        _vertices[_vertexCount++] = topLeft;
        _vertices[_vertexCount++] = topRight;
        _vertices[_vertexCount++] = bottomLeft;
        _vertices[_vertexCount++] = bottomRight;
        _indices[_indexCount++] = v;
        _indices[_indexCount++] = (short)(v + 1);
        _indices[_indexCount++] = (short)(v + 2);
        _indices[_indexCount++] = (short)(v + 1);
        _indices[_indexCount++] = (short)(v + 3);
        _indices[_indexCount++] = (short)(v + 2);
    }

    /// <summary>
    /// A grid of quads sharing their corners (a nine-slice): <paramref name="points"/> row by row,
    /// <paramref name="columns"/> + 1 to a row, the first row at the bottom of the picture; only the
    /// cells whose bit is set in <paramref name="cells"/> are drawn. Each cell is cut like <see cref="DrawQuad"/>.
    /// </summary>
    public void Grid(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> points, int columns, int cells)
    {
        var stride = columns + 1;
        var rows = points.Length / stride - 1;
        Prepare(texture, points.Length);
        var first = _vertexCount;
        var relative = first - _commandVertexStart;
        var used = false;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if ((cells & (1 << (row * columns + column))) == 0)
                    continue;
                var bl = row * stride + column;
                var tl = bl + stride;
                if (Outside(points[tl].Position, points[tl + 1].Position, points[bl].Position, points[bl + 1].Position))
                    continue;
                if (CountFill)
                    FilledPixels += Area(points[tl].Position, points[tl + 1].Position, points[bl].Position)
                        + Area(points[tl + 1].Position, points[bl + 1].Position, points[bl].Position);
                bl += relative;
                tl += relative;
                _indices[_indexCount++] = (short)tl;
                _indices[_indexCount++] = (short)(tl + 1);
                _indices[_indexCount++] = (short)bl;
                _indices[_indexCount++] = (short)(tl + 1);
                _indices[_indexCount++] = (short)(bl + 1);
                _indices[_indexCount++] = (short)bl;
                used = true;
            }
        }
        if (!used)
            return;
        points.CopyTo(_vertices.AsSpan(first));
        _vertexCount += points.Length;
    }

    private bool Outside(XnaVector3 a, XnaVector3 b, XnaVector3 c, XnaVector3 d)
    {
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX <= _scissor.Left || minX >= _scissor.Right || maxY <= _scissor.Top || minY >= _scissor.Bottom;
    }

    /// <summary>A fan of triangles around the first vertex (a radial fill).</summary>
    public void Fan(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> points)
    {
        if (points.Length < 3)
            return;
        Prepare(texture, points.Length);
        var first = (short)(_vertexCount - _commandVertexStart);
        foreach (var point in points)
            _vertices[_vertexCount++] = point;
        for (var i = 1; i < points.Length - 1; i++)
        {
            if (CountFill)
                FilledPixels += Area(points[0].Position, points[i].Position, points[i + 1].Position);
            _indices[_indexCount++] = first;
            _indices[_indexCount++] = (short)(first + i);
            _indices[_indexCount++] = (short)(first + i + 1);
        }
    }

    private static double Area(XnaVector3 a, XnaVector3 b, XnaVector3 c) =>
        Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;

    private void Prepare(Texture2D texture, int vertices)
    {
        if (!_begun)
            throw new InvalidOperationException("Begin the batch before drawing.");
        if (texture != _texture || _vertexCount - _commandVertexStart + vertices > MaxVerticesPerCall)
        {
            Flush();
            _texture = texture;
        }
        _frame.Reserve(vertices);
    }

    /// <summary>Ends the current draw call (texture or clip change); nothing is sent before <see cref="End"/>.</summary>
    public void Flush()
    {
        if (_vertexCount == _commandVertexStart || _texture is null)
            return;
        _frame.Commands.Add(new Command(_texture, _scissor, _commandVertexStart, _vertexCount - _commandVertexStart, _commandIndexStart, _indexCount - _commandIndexStart));
        _commandVertexStart = _vertexCount;
        _commandIndexStart = _indexCount;
    }

    /// <summary>
    /// Draws the collected frame into the current target, or copies it from the kept image when it
    /// equals the last one. <paramref name="contentVersion"/> changes whenever texture pixels may
    /// have changed; <paramref name="reuse"/> false draws it anyway and leaves the kept frame alone.
    /// </summary>
    public void End(long contentVersion, bool reuse = true)
    {
        Close(contentVersion);
        Render(reuse);
    }

    /// <summary>Ends the collection of the frame; true when it equals the last frame rendered.</summary>
    public bool Close(long contentVersion)
    {
        Flush();
        _texture = null;
        _begun = false;
        _frame.ContentVersion = contentVersion;
        _closedSame = _lastValid && _frame.SameAs(_last);
        return _closedSame;
    }

    /// <summary>Renders the closed frame (see <see cref="End"/>).</summary>
    public void Render(bool reuse = true)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!reuse)
        {
            Submit();
        }
        else if (_closedSame)
        {
            if (!_imageValid)
                DrawImage();
            Blit();
            Reused = true;
        }
        else if (_lastValid && _frame.ChangedArea(_last, ref _changed) is { } dirty)
        {
            // The same triangles, some moved or recoloured (a blinking prompt, a filling bar): only the
            // rectangle they cover, before and after, is drawn again into the kept image.
            if (_imageValid && (long)dirty.Width * dirty.Height * 2 < (long)_frame.Width * _frame.Height)
            {
                DrawImage(dirty);
                PartialPixels = (long)dirty.Width * dirty.Height;
            }
            else
            {
                DrawImage();
            }
            Blit();
        }
        else
        {
            Submit();
            _imageValid = false;
        }
        SubmitTicks = System.Diagnostics.Stopwatch.GetTimestamp() - start;
        if (reuse)
            KeepClosed();
    }

    /// <summary>Renders nothing for a closed frame equal to the last one: what is on screen already shows it.</summary>
    /// <summary>Draws nothing of the closed frame, which may differ from the last: the last drawn stays what the next is compared with.</summary>
    public void Discard()
    {
        DrawCalls = 0;
        Vertices = 0;
        SubmitTicks = 0;
    }

    public void Skip()
    {
        if (!_closedSame)
            throw new InvalidOperationException("Only a frame equal to the last one can be skipped.");
        DrawCalls = 0;
        Vertices = 0;
        SubmitTicks = 0;
        Reused = true;
        KeepClosed();
    }

    private void KeepClosed()
    {
        (_frame, _last) = (_last, _frame);
        _lastValid = true;
    }

    private void Submit(Rectangle? dirty = null)
    {
        var device = GraphicsDevice;
        var whole = new Rectangle(0, 0, _frame.Width, _frame.Height);
        var area = dirty ?? whole;
        device.RasterizerState = _rasterizer;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (dirty is null)
        {
            device.ScissorRectangle = whole;
            device.Clear(_frame.Clear);
        }
        else
        {
            // The device's clear ignores the clip, so the clear colour is laid over the rectangle instead.
            device.BlendState = BlendState.Opaque;
            device.ScissorRectangle = area;
            _blit[0] = new VertexPositionColorTexture(new XnaVector3(area.Left, area.Top, 0), _frame.Clear, XnaVector2.Zero);
            _blit[1] = new VertexPositionColorTexture(new XnaVector3(area.Right, area.Top, 0), _frame.Clear, XnaVector2.Zero);
            _blit[2] = new VertexPositionColorTexture(new XnaVector3(area.Left, area.Bottom, 0), _frame.Clear, XnaVector2.Zero);
            _blit[3] = new VertexPositionColorTexture(new XnaVector3(area.Right, area.Bottom, 0), _frame.Clear, XnaVector2.Zero);
            _effect.Texture = White;
            _effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _blit, 0, 4, BlitIndices, 0, 2);
        }
        if (_frame.Commands.Count == 0)
            return;
        device.BlendState = BlendState.AlphaBlend;
        foreach (var command in _frame.Commands)
        {
            var scissor = Rectangle.Intersect(command.Scissor, area);
            if (scissor.Width <= 0 || scissor.Height <= 0)
                continue;
            device.ScissorRectangle = scissor;
            _effect.Texture = command.Texture;
            _effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _frame.Vertices, command.VertexStart, command.VertexCount,
                _frame.Indices, command.IndexStart, command.IndexCount / 3);
            DrawCalls++;
            Vertices += command.VertexCount;
        }
    }

    /// <summary>Draws the frame into the kept image, whole or only within <paramref name="dirty"/> (the rest of the image is this frame already).</summary>
    private void DrawImage(Rectangle? dirty = null)
    {
        var device = GraphicsDevice;
        var (width, height) = (_frame.Width, _frame.Height);
        if (_image is null || _image.Width != width || _image.Height != height)
        {
            _image?.Dispose();
            _image = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        var count = device.RenderTargetCount;
        device.GetRenderTargets(_bindings);
        device.SetRenderTarget(_image);
        Submit(dirty);
        device.SetRenderTarget(count == 0 ? null : (RenderTarget2D)_bindings[0].RenderTarget);
        _imageValid = true;
    }

    /// <summary>Copies the kept image texel for pixel onto the target: opaque, nearest, so the copy is exact.</summary>
    private void Blit()
    {
        var device = GraphicsDevice;
        var (w, h) = (_frame.Width, _frame.Height);
        _blit[0] = new VertexPositionColorTexture(new XnaVector3(0, 0, 0), Color.White, new XnaVector2(0, 0));
        _blit[1] = new VertexPositionColorTexture(new XnaVector3(w, 0, 0), Color.White, new XnaVector2(1, 0));
        _blit[2] = new VertexPositionColorTexture(new XnaVector3(0, h, 0), Color.White, new XnaVector2(0, 1));
        _blit[3] = new VertexPositionColorTexture(new XnaVector3(w, h, 0), Color.White, new XnaVector2(1, 1));
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _rasterizer;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.ScissorRectangle = new Rectangle(0, 0, w, h);
        _effect.Texture = _image;
        _effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _blit, 0, 4, BlitIndices, 0, 2);
        DrawCalls = 1;
        Vertices = 4;
    }

    /// <summary>
    /// The last frame kept, as axis-aligned textured quads in draw order (each pair of triangles one
    /// quad), for the benchmark's plain sprite-batch limit.
    /// </summary>
    internal void CopyLastFrame(List<FrameQuad> into)
    {
        if (!_lastValid)
            return;
        var frame = _last;
        foreach (var command in frame.Commands)
        {
            for (var i = 0; i + 6 <= command.IndexCount; i += 6)
            {
                var at = command.IndexStart + i;
                var tl = frame.Vertices[command.VertexStart + frame.Indices[at]];
                var br = frame.Vertices[command.VertexStart + frame.Indices[at + 4]];
                into.Add(new FrameQuad(command.Texture,
                    new XnaVector2(MathF.Min(tl.Position.X, br.Position.X), MathF.Min(tl.Position.Y, br.Position.Y)),
                    new XnaVector2(MathF.Max(tl.Position.X, br.Position.X), MathF.Max(tl.Position.Y, br.Position.Y)),
                    tl.TextureCoordinate, br.TextureCoordinate, tl.Color));
            }
        }
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
        _image?.Dispose();
        White.Dispose();
    }

    private readonly record struct Command(Texture2D Texture, Rectangle Scissor, int VertexStart, int VertexCount, int IndexStart, int IndexCount);

    /// <summary>One frame's triangles and draw calls, kept to compare with the next.</summary>
    private sealed class Frame
    {
        public VertexPositionColorTexture[] Vertices = new VertexPositionColorTexture[8192];
        public short[] Indices = new short[8192 * 3];
        public readonly List<Command> Commands = [];
        public int VertexCount;
        public int IndexCount;
        public int Width;
        public int Height;
        public Color Clear;
        public long ContentVersion;

        public void Reset(int width, int height, Color clear)
        {
            VertexCount = 0;
            IndexCount = 0;
            Commands.Clear();
            Width = width;
            Height = height;
            Clear = clear;
        }

        /// <summary>Room for <paramref name="vertices"/> more vertices and their indices: never four per vertex (a quad has six for four, a grid 54 for 16).</summary>
        public void Reserve(int vertices)
        {
            if (VertexCount + vertices > Vertices.Length)
                Array.Resize(ref Vertices, Math.Max(Vertices.Length * 2, VertexCount + vertices));
            var indices = vertices * 4;
            if (IndexCount + indices > Indices.Length)
                Array.Resize(ref Indices, Math.Max(Indices.Length * 2, IndexCount + indices));
        }

        /// <summary>
        /// For a frame with the same draw calls, textures, clips and triangles as <paramref name="other"/>
        /// whose vertices differ only in place or colour: the window rectangle covering every triangle
        /// with a changed vertex, as it was and as it is. Null when anything else differs.
        /// </summary>
        public Rectangle? ChangedArea(Frame other, ref bool[] changed)
        {
            if (VertexCount != other.VertexCount || IndexCount != other.IndexCount || Width != other.Width || Height != other.Height
                || Clear != other.Clear || ContentVersion != other.ContentVersion || Commands.Count != other.Commands.Count)
                return null;
            for (var i = 0; i < Commands.Count; i++)
            {
                var (a, b) = (Commands[i], other.Commands[i]);
                if (!ReferenceEquals(a.Texture, b.Texture) || a.Scissor != b.Scissor || a.VertexStart != b.VertexStart
                    || a.VertexCount != b.VertexCount || a.IndexStart != b.IndexStart || a.IndexCount != b.IndexCount)
                    return null;
            }
            if (!Indices.AsSpan(0, IndexCount).SequenceEqual(other.Indices.AsSpan(0, IndexCount)))
                return null;
            if (changed.Length < VertexCount)
                Array.Resize(ref changed, VertexCount);
            var any = false;
            for (var v = 0; v < VertexCount; v++)
            {
                changed[v] = !Vertices[v].Equals(other.Vertices[v]);
                any |= changed[v];
            }
            if (!any)
                return null;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var command in Commands)
            {
                for (var i = command.IndexStart; i + 2 < command.IndexStart + command.IndexCount; i += 3)
                {
                    int p = command.VertexStart + Indices[i], q = command.VertexStart + Indices[i + 1], r = command.VertexStart + Indices[i + 2];
                    if (!changed[p] && !changed[q] && !changed[r])
                        continue;
                    foreach (var frame in (ReadOnlySpan<Frame>)[this, other])
                    {
                        foreach (var position in (ReadOnlySpan<XnaVector3>)[frame.Vertices[p].Position, frame.Vertices[q].Position, frame.Vertices[r].Position])
                        {
                            minX = MathF.Min(minX, position.X);
                            minY = MathF.Min(minY, position.Y);
                            maxX = MathF.Max(maxX, position.X);
                            maxY = MathF.Max(maxY, position.Y);
                        }
                    }
                }
            }
            // A pixel touched by a triangle's edge counts whole.
            var left = Math.Clamp((int)MathF.Floor(minX) - 1, 0, Width);
            var top = Math.Clamp((int)MathF.Floor(minY) - 1, 0, Height);
            var right = Math.Clamp((int)MathF.Ceiling(maxX) + 1, 0, Width);
            var bottom = Math.Clamp((int)MathF.Ceiling(maxY) + 1, 0, Height);
            return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }

        public bool SameAs(Frame other)
        {
            if (VertexCount != other.VertexCount || IndexCount != other.IndexCount || Width != other.Width || Height != other.Height
                || Clear != other.Clear || ContentVersion != other.ContentVersion || Commands.Count != other.Commands.Count)
                return false;
            for (var i = 0; i < Commands.Count; i++)
            {
                var (a, b) = (Commands[i], other.Commands[i]);
                if (!ReferenceEquals(a.Texture, b.Texture) || a.Scissor != b.Scissor || a.VertexStart != b.VertexStart
                    || a.VertexCount != b.VertexCount || a.IndexStart != b.IndexStart || a.IndexCount != b.IndexCount)
                    return false;
            }
            return System.Runtime.InteropServices.MemoryMarshal.AsBytes(Vertices.AsSpan(0, VertexCount))
                    .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(other.Vertices.AsSpan(0, VertexCount)))
                && Indices.AsSpan(0, IndexCount).SequenceEqual(other.Indices.AsSpan(0, IndexCount));
        }
    }
}
