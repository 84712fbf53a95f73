using System.IO.Hashing;
using System.Runtime.CompilerServices;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Talvora.Engine.Desktop.Text;

/// <summary>
/// The parsed faces of one text service: one per font file, however many families chain it. The
/// parser keeps its own native copy of every face it loads (seven megabytes for the interface font,
/// which four families chain), so a face is parsed once and lent to each family, and freed when
/// the last family that uses it goes. Faces are told apart by their bytes, not by the array that brought
/// them, so the arrays can go once parsed: the parser's copy is the only one held.
/// </summary>
internal sealed class FontSources : IDisposable
{
    private readonly StbTrueTypeSharpLoader _parser = new(new StbTrueTypeSharpSettings());
    private readonly Dictionary<FaceKey, (IFontSource Source, int Users)> _loaded = [];
    private readonly object _gate = new();
    private readonly ConditionalWeakTable<byte[], StrongBox<FaceKey>> _keys = [];

    /// <summary>Faces parsed and held now.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
                return _loaded.Count;
        }
    }

    /// <summary>The face for <paramref name="data"/>, parsed on first use; give it back with <see cref="Release"/> and the key.</summary>
    public IFontSource Acquire(byte[] data, out FaceKey key)
    {
        // A face's array is hashed once: the families of one install chain the same few arrays a dozen times,
        // megabytes each (faces are only read, so an array's key never changes).
        key = _keys.GetValue(data, static bytes => new StrongBox<FaceKey>(new FaceKey(bytes.Length, XxHash3.HashToUInt64(bytes)))).Value;
        lock (_gate)
        {
            var (source, users) = _loaded.TryGetValue(key, out var entry) ? entry : (_parser.Load(data), 0);
            _loaded[key] = (source, users + 1);
            return new Lent(source);
        }
    }

    public void Release(FaceKey key)
    {
        lock (_gate)
        {
            if (!_loaded.TryGetValue(key, out var entry))
                return;
            if (entry.Users > 1)
            {
                _loaded[key] = (entry.Source, entry.Users - 1);
                return;
            }
            _loaded.Remove(key);
            entry.Source.Dispose();
        }
    }

    /// <summary>A face by its length and the hash of its bytes.</summary>
    internal readonly record struct FaceKey(int Length, ulong Hash);

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var (source, _) in _loaded.Values)
                source.Dispose();
            _loaded.Clear();
        }
    }

    /// <summary>A face lent to one glyph system: that system's disposal leaves the face to the others.</summary>
    private sealed class Lent(IFontSource face) : IFontSource
    {
        public int? GetGlyphId(int codepoint) => face.GetGlyphId(codepoint);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) => face.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            face.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            face.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            face.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

        public void Dispose()
        {
        }
    }
}
