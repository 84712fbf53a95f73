/*
 * Serves glyph lookup, metrics and bitmaps to the font library from a face parsed in place in
 * native memory. The parsed font reads through a pointer into the FontFace's block, so the
 * constructor takes a hold on that block and Dispose gives it back. Vertical metrics are read once
 * in font units; each call scales them to the requested pixel size.
 */
using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace Talvora.Engine.Desktop.Text;

/// <summary>
/// A parsed face on a <see cref="FontFace"/>'s block, without the copy the stock glyph source makes of its
/// file; it measures and rasterizes as that source does with default settings (scale by pixel height, no
/// oversampling kernel).
/// </summary>
internal sealed unsafe class FaceSource : IFontSource
{
    private readonly FontFace _face;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineHeight;
    private stbtt_fontinfo? _font;

    public FaceSource(FontFace face)
    {
        // Held before the pointer is read, so the block cannot be freed while the parser works on
        // it.
        face.Hold();
        _face = face;
        var font = new stbtt_fontinfo();
        if (stbtt_InitFont(font, face.Pointer, 0) == 0)
        {
            // No instance reaches the caller, so no Dispose would return this hold.
            face.Drop();
            throw new ArgumentException("The face could not be parsed.");
        }

        _font = font;
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(font, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        // Descent is normally negative, so subtracting it adds its depth: 800, -200 and a gap of
        // 90 give 1090.
        _lineHeight = ascent - descent + lineGap;
    }

    private stbtt_fontinfo Font => _font ?? throw new ObjectDisposedException(nameof(FaceSource));

    private float Scale(float size) => stbtt_ScaleForPixelHeight(Font, size);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        // The cast cuts toward zero, so a negative descent needs -0.5 to round to nearest: -4.6
        // becomes -5.1, then -5.
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        var glyph = stbtt_FindGlyphIndex(Font, codepoint);
        // Index 0 is the font's missing-glyph entry, reported as null so that the caller can tell
        // the character is absent.
        return glyph == 0 ? null : glyph;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var scale = Scale(fontSize);
        int advanceWidth, leftSideBearing;
        stbtt_GetGlyphHMetrics(Font, glyphId, &advanceWidth, &leftSideBearing);
        advance = (int)(advanceWidth * scale + 0.5f);
        int left, top, right, bottom;
        // The box is in whole pixels relative to the baseline with y down, so y0 is usually
        // negative.
        stbtt_GetGlyphBitmapBox(Font, glyphId, scale, scale, &left, &top, &right, &bottom);
        x0 = left;
        y0 = top;
        x1 = right;
        y1 = bottom;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var scale = Scale(fontSize);
        // Pins the managed array while native-style code writes through the pointer. The scale
        // matches GetGlyphMetrics, so the bitmap fits the box reported there for the same size.
        fixed (byte* output = &buffer[startIndex])
            stbtt_MakeGlyphBitmap(Font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    /// <summary>
    /// Cuts toward zero without rounding, so a kern of -0.8 pixels becomes 0.
    /// </summary>
    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)(stbtt_GetGlyphKernAdvance(Font, previousGlyphId, glyphId) * Scale(fontSize));

    public void Dispose()
    {
        if (_font is null)
            return;
        _font.Dispose();
        _font = null;
        // Dropped last, because this may free the block the parsed font points into; a second
        // Dispose returns early and cannot drop twice.
        _face.Drop();
    }
}
