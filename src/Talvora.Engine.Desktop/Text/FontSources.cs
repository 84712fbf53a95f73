using FontStashSharp.Interfaces;

namespace Talvora.Engine.Desktop.Text;

/// <summary>
/// The parsed faces of one text service: one per font file, however many families chain it (seven
/// megabytes for the interface font, which four families chain), so a face is parsed once and lent to
/// each family, and its block freed when the last family that uses it goes. Faces are told apart by their
/// bytes, not by the block that brought them, so a file read twice is held once.
/// </summary>
internal sealed class FontSources : IDisposable
{
    private readonly Dictionary<FaceKey, (IFontSource Source, int Users)> _loaded = [];
    private readonly object _gate = new();

    /// <summary>Faces parsed and held now.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
                return _loaded.Count;
        }
    }

    /// <summary>The face of <paramref name="face"/>, parsed on first use; give it back with <see cref="Release"/> and the key.</summary>
    public IFontSource Acquire(FontFace face, out FaceKey key)
    {
        key = face.Key;
        lock (_gate)
        {
            var (source, users) = _loaded.TryGetValue(key, out var entry) ? entry : (new FaceSource(face), 0);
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
