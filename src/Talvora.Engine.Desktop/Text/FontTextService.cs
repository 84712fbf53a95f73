using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Texts;

namespace Talvora.Engine.Desktop.Text;

/// <summary>
/// The text service on real fonts: measures with the glyph advances of FontStashSharp and lays out
/// with the engine's line breaker. It needs no graphics device, so the headless host and the window
/// measure alike; the renderer draws each glyph where this layout put it. A font name the service
/// does not know falls back to the default family (the first added). Used from one thread.
/// </summary>
public sealed class FontTextService : ITextService, IDisposable
{
    private static readonly ILogger Log = EngineLog.For<FontTextService>();

    private readonly FontSources _sources = new();

    /// <summary>Faces parsed and held for the families, each once however many chain it.</summary>
    internal int ParsedFaces => _sources.Count;
    private readonly Dictionary<string, FontFamily> _families = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, FontFamily> _bold = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _unknownReported = new(StringComparer.OrdinalIgnoreCase);
    private FontFamily? _default;
    private FontFamily? _builtIn;
    private bool _builtInTried;

    /// <summary>
    /// The face drawn with while no family is added (a start whose fonts are not at hand yet): a font file
    /// beside the program, so that such a start shows its message instead of failing.
    /// </summary>
    public static string BuiltInFacePath { get; set; } = Path.Combine(AppContext.BaseDirectory, "Fonts", "builtin.ttf");

    public IReadOnlyCollection<string> FamilyNames => _families.Keys;

    /// <summary>Goes up whenever a family is added, replaced or made the default: glyphs drawn from an older one may be gone.</summary>
    internal int Generation { get; private set; }

    /// <summary>
    /// Adds a family under <paramref name="name"/>: the faces in fallback order (for example the
    /// interface font, then a phonetic font), and optionally the faces for bold runs.
    /// </summary>
    public FontFamily AddFamily(string name, IReadOnlyList<ReadOnlyMemory<byte>> faces, IReadOnlyList<ReadOnlyMemory<byte>>? boldFaces = null)
    {
        ArgumentNullException.ThrowIfNull(faces);
        // The families keep the blocks they parse; these holds go once they are made.
        var copies = new List<FontFace>();
        try
        {
            List<FontFace> Blocks(IReadOnlyList<ReadOnlyMemory<byte>> chain) => chain.Select(face =>
            {
                var copy = FontFace.Copy(face.Span);
                copies.Add(copy);
                return copy;
            }).ToList();
            return AddFamily(name, Blocks(faces), boldFaces is null ? null : Blocks(boldFaces));
        }
        finally
        {
            foreach (var copy in copies)
                copy.Dispose();
        }
    }

    /// <summary>
    /// Adds a family under <paramref name="name"/> from faces in native blocks (the caller still disposes its
    /// own; the family holds what it parses).
    /// </summary>
    public FontFamily AddFamily(string name, IReadOnlyList<FontFace> faces, IReadOnlyList<FontFace>? boldFaces = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(faces);
        var family = new FontFamily(name, faces, _sources);
        if (_families.Remove(name, out var old))
        {
            old.Dispose();
            // A replaced default must not keep measuring with the disposed faces.
            if (ReferenceEquals(_default, old))
                _default = family;
        }
        _families[name] = family;
        _default ??= family;
        Generation++;
        if (boldFaces is { Count: > 0 })
        {
            if (_bold.Remove(name, out var oldBold))
                oldBold.Dispose();
            _bold[name] = new FontFamily(name + " bold", boldFaces, _sources);
        }
        return family;
    }

    /// <summary>
    /// Parses faces ahead of <see cref="AddFamily(string, IReadOnlyList{FontFace}, IReadOnlyList{FontFace}?)"/>,
    /// on any thread (parsing a large face takes milliseconds the drawing thread should not spend); the families
    /// then take the parsed faces. Dispose the answer once the families are made, or when they never will be.
    /// </summary>
    public IDisposable ParseAhead(IEnumerable<FontFace> faces)
    {
        ArgumentNullException.ThrowIfNull(faces);
        var keys = new List<FontSources.FaceKey>();
        var parsed = new ParsedAhead(_sources, keys);
        try
        {
            foreach (var face in faces)
            {
                _sources.Acquire(face, out var key);
                keys.Add(key);
            }
        }
        catch
        {
            parsed.Dispose();
            throw;
        }
        return parsed;
    }

    private sealed class ParsedAhead(FontSources sources, List<FontSources.FaceKey> keys) : IDisposable
    {
        public void Dispose()
        {
            foreach (var key in keys)
                sources.Release(key);
            keys.Clear();
        }
    }

    /// <summary>Adds a family from bundle fonts, in fallback order.</summary>
    public FontFamily AddFamily(string name, params FontAsset[] faces) => AddFamily(name, faces.Select(f => f.Data).ToList());

    /// <summary>The family a text of <paramref name="fontName"/> is drawn with ("" and unknown names give the default); null before any is added.</summary>
    public FontFamily? FamilyFor(string fontName) => _families.TryGetValue(fontName, out var family) ? family : _default;

    /// <summary>Makes a registered family the one used for "" and unknown names.</summary>
    public void SetDefault(string name)
    {
        _default = _families.TryGetValue(name, out var family) ? family : throw new ArgumentException($"No font family '{name}' is registered.", nameof(name));
        Generation++;
    }

    public FontMetrics GetMetrics(string fontName, float fontSize)
    {
        var font = Sized(new TextStyle(fontName, fontSize));
        return new FontMetrics(font.LineHeight, font.Ascent, font.Descent);
    }

    public float MeasureWidth(ReadOnlySpan<char> text, TextStyle style)
    {
        var font = Sized(style);
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = CodepointAt(text, ref i);
            width += font.Advance(codepoint);
        }
        return width;
    }

    public TextLayout Layout(TextLayoutRequest request) => TextLayoutEngine.Layout(request, this);

    internal SizedFont Sized(TextStyle style) => Family(style.FontName, style.Bold).At(MathF.Max(1, style.FontSize));

    internal FontFamily Family(string name, bool bold)
    {
        if (bold && _bold.TryGetValue(name.Length == 0 ? _default?.Name ?? "" : name, out var boldFamily))
            return boldFamily;
        if (name.Length > 0 && _families.TryGetValue(name, out var family))
            return family;
        if (_default is null)
            return BuiltIn() ?? throw new InvalidOperationException($"The text service has no font and no built-in face at {BuiltInFacePath}: add a family before measuring text.");
        if (name.Length > 0 && _unknownReported.Add(name))
            Log.LogWarning("Font {Font} is not registered; using {Default}", name, _default.Name);
        return _default;
    }

    private FontFamily? BuiltIn()
    {
        if (_builtInTried)
            return _builtIn;
        _builtInTried = true;
        try
        {
            using var face = FontFace.Copy(File.ReadAllBytes(BuiltInFacePath));
            _builtIn = new FontFamily("built-in", [face], _sources);
            Log.LogWarning("No font family is added yet; drawing in the built-in face {Path}", BuiltInFacePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.LogError("No font family is added and the built-in face {Path} cannot be read: {Error}", BuiltInFacePath, exception.Message);
        }
        return _builtIn;
    }

    /// <summary>The codepoint at <paramref name="i"/>, moving past a surrogate pair; a lone surrogate reads as U+FFFD.</summary>
    internal static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }

    public void Dispose()
    {
        foreach (var family in _families.Values.Concat(_bold.Values))
            family.Dispose();
        _families.Clear();
        _bold.Clear();
        _default = null;
        _builtIn?.Dispose();
        _builtIn = null;
        _sources.Dispose();
    }
}
