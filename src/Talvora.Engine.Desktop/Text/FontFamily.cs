using FontStashSharp;
using FontStashSharp.Interfaces;

namespace Talvora.Engine.Desktop.Text;

/// <summary>
/// One named font of the text service: a chain of faces (the interface font first, then fonts that
/// supply what it lacks, such as the KK symbols) in one glyph system, so a missing glyph comes from
/// the next face. Metrics are those of the first face.
/// </summary>
public sealed class FontFamily : IDisposable
{
    /// <summary>The side of a glyph page: 1 MiB.</summary>
    internal const int GlyphPageSize = 512;

    private readonly Dictionary<float, SizedFont> _sizes = [];
    private readonly IFontSource _primary;
    private readonly RecordingLoader _loader;

    internal FontFamily(string name, IReadOnlyList<FontFace> faces, FontSources sources)
    {
        if (faces.Count == 0)
            throw new ArgumentException($"Font '{name}' needs at least one face.", nameof(faces));
        Name = name;
        var loader = _loader = new RecordingLoader(sources);
        // Software GL clears every texture it makes, so a glyph page costs its whole size at once; a family
        // whose glyphs outgrow a page gets another (the screens draw no slower with 512² pages than 1024²).
        System = new FontSystem(new FontSystemSettings { FontLoader = loader, TextureWidth = GlyphPageSize, TextureHeight = GlyphPageSize })
        {
            // Glyphs are placed one by one from the layout, so pair kerning would only shift them apart from their hit boxes.
            UseKernings = false,
        };
        foreach (var face in faces)
        {
            if (Engine.Graphics.FontAsset.DetectFormat(face.Span) is null)
                throw new ArgumentException($"A face of font '{name}' is neither a single TrueType nor an OpenType file (collections do not load).");
            loader.Next = face;
            System.AddFont(RecordingLoader.Token);
        }
        _primary = loader.First ?? throw new InvalidOperationException($"Font '{name}' loaded no face.");
    }

    public string Name { get; }

    /// <summary>Whether some face of the chain has a glyph for <paramref name="codepoint"/>.</summary>
    public bool Covers(int codepoint) => _loader.Sources.Any(source => source.GetGlyphId(codepoint) is not null);

    internal FontSystem System { get; }

    internal SizedFont At(float size)
    {
        if (!_sizes.TryGetValue(size, out var font))
        {
            _primary.GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
            font = new SizedFont(System.GetFont(size), ascent, Math.Abs(descent), lineHeight);
            _sizes[size] = font;
        }
        return font;
    }

    public void Dispose()
    {
        System.Dispose();
        _loader.ReleaseAll();
    }

    /// <summary>
    /// Takes the faces from the service's shared ones, and keeps them for the fallback checks. The glyph system
    /// asks for a face by an array; it is given <see cref="Token"/> and the loader answers with <see cref="Next"/>.
    /// </summary>
    private sealed class RecordingLoader(FontSources shared) : IFontLoader
    {
        internal static readonly byte[] Token = [];

        private readonly List<FontSources.FaceKey> _keys = [];

        public FontFace? Next { get; set; }

        public IFontSource? First => Sources.Count > 0 ? Sources[0] : null;

        public List<IFontSource> Sources { get; } = [];

        public IFontSource Load(byte[] data)
        {
            var face = Next ?? throw new InvalidOperationException("A face is added through the family only.");
            Next = null;
            var source = shared.Acquire(face, out var key);
            _keys.Add(key);
            Sources.Add(source);
            return source;
        }

        public void ReleaseAll()
        {
            foreach (var key in _keys)
                shared.Release(key);
            _keys.Clear();
        }
    }
}
