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
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 8192;

    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxVertices * 3];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private Rectangle _scissor;
    private bool _begun;
    private Color? _pendingClear;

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
        _pendingClear = clear;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _scissor = new Rectangle(0, 0, width, height);
        DrawCalls = 0;
        Vertices = 0;
        SubmitTicks = 0;
        FilledPixels = 0;
        _begun = true;
    }

    /// <summary>Nothing has been queued or drawn in this frame yet.</summary>
    public bool IsEmpty => DrawCalls == 0 && _vertexCount == 0;

    /// <summary>Clears to another colour instead; only while <see cref="IsEmpty"/> (an opaque full-window rectangle drawn first is this clear).</summary>
    public void ReplaceClear(Color color)
    {
        if (!IsEmpty)
            throw new InvalidOperationException("The frame has begun drawing.");
        _pendingClear = color;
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
        var v = (short)_vertexCount;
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
        var used = false;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if ((cells & (1 << (row * columns + column))) == 0)
                    continue;
                var bl = first + row * stride + column;
                var tl = bl + stride;
                if (Outside(points[tl - first].Position, points[tl + 1 - first].Position, points[bl - first].Position, points[bl + 1 - first].Position))
                    continue;
                if (CountFill)
                    FilledPixels += Area(points[tl - first].Position, points[tl + 1 - first].Position, points[bl - first].Position)
                        + Area(points[tl + 1 - first].Position, points[bl + 1 - first].Position, points[bl - first].Position);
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
        var first = (short)_vertexCount;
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
        if (texture != _texture || _vertexCount + vertices > MaxVertices)
        {
            Flush();
            _texture = texture;
        }
    }

    public void Flush()
    {
        if (_vertexCount == 0 || _texture is null)
            return;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var device = GraphicsDevice;
        ClearIfPending();
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _rasterizer;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.ScissorRectangle = _scissor;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        Vertices += _vertexCount;
        SubmitTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        _vertexCount = 0;
        _indexCount = 0;
    }

    private void ClearIfPending()
    {
        if (_pendingClear is { } clear)
        {
            GraphicsDevice.Clear(clear);
            _pendingClear = null;
        }
    }

    public void End()
    {
        Flush();
        ClearIfPending();
        _texture = null;
        _begun = false;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
        White.Dispose();
    }
}
