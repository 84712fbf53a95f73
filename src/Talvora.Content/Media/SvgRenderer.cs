using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Talvora.Content.Media;

/// <summary>
/// Renders SVG sources to PNG with the courseware's own fonts only, so a picture looks the same on
/// every machine that builds it.
/// </summary>
internal sealed class SvgRenderer : IDisposable
{
    private readonly CoursewareTypefaces _typefaces;

    public SvgRenderer(IReadOnlyList<byte[]> fontFiles) => _typefaces = new CoursewareTypefaces(fontFiles);

    public (byte[] Png, int Width, int Height) Render(byte[] svgBytes, float scale, string sourceName)
    {
        using var svg = new SKSvg();
        svg.Settings.EnableJavaScript = false;
        svg.Settings.EnableExternalJavaScript = false;
        svg.Settings.TypefaceProviders = [_typefaces];
        using var input = new MemoryStream(svgBytes, writable: false);
        SKPicture? picture;
        try
        {
            picture = svg.Load(input);
        }
        catch (System.Xml.XmlException e)
        {
            throw new InvalidDataException($"SVG is not well-formed: {e.Message}", e);
        }
        if (picture is null)
            throw new InvalidDataException("not a readable SVG");
        var bounds = picture.CullRect;
        var width = (int)Math.Round(bounds.Width * scale);
        var height = (int)Math.Round(bounds.Height * scale);
        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"SVG has no size: give the svg element width and height or a viewBox");
        if (width > 8192 || height > 8192)
            throw new InvalidDataException($"SVG would render at {width}x{height}, larger than 8192 pixels");

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("could not create a drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return (data.ToArray(), width, height);
    }

    public void Dispose() => _typefaces.Dispose();

    /// <summary>
    /// Finds a courseware font by family name. The weight is ignored on purpose: every family has one
    /// face here, and a strict match would drop bold text altogether. Unknown families get the font with the most glyphs.
    /// </summary>
    private sealed class CoursewareTypefaces : ITypefaceProvider, IDisposable
    {
        private readonly List<SKTypeface> _faces = [];
        private readonly SKTypeface? _fallback;

        public CoursewareTypefaces(IReadOnlyList<byte[]> fontFiles)
        {
            foreach (var bytes in fontFiles)
            {
                using var data = SKData.CreateCopy(bytes);
                var face = SKTypeface.FromData(data);
                if (face is not null)
                    _faces.Add(face);
            }
            // The fullest font (the CJK one in our courseware) catches every family we do not have.
            _fallback = _faces.OrderByDescending(f => f.GlyphCount).FirstOrDefault();
        }

        public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle)
        {
            if (_faces.Count == 0)
                return null;
            foreach (var part in fontFamily.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                var family = part.Trim('\'', '"');
                var face = _faces.FirstOrDefault(f => string.Equals(f.FamilyName, family, StringComparison.OrdinalIgnoreCase));
                if (face is not null)
                    return face;
            }
            return _fallback;
        }

        public void Dispose()
        {
            foreach (var face in _faces)
                face.Dispose();
        }
    }
}
