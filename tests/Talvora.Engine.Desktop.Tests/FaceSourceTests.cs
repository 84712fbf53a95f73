/*
 * Compares FaceSource, which reads glyphs from a FontFace block, with FontStashSharp's own
 * StbTrueTypeSharp loader, and checks how long FontTextService keeps such a block. The comparison
 * loads one file into both sources and asks them the same questions at four sizes, from line
 * metrics down to drawn pixels. The lifetime tests use Span as the probe: it reads while the block
 * is held and throws ObjectDisposedException once it has gone.
 */
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Talvora.Engine.Desktop.Text;
using Talvora.Engine.Texts;

namespace Talvora.Engine.Desktop.Tests;

public sealed class FaceSourceTests
{
    // Latin, CJK, the KK symbols, Thai digits and a codepoint no face has.
    private const string Sample = "Ag,fi Wy 船島學習 ŋəʃʌʒ ๑๒๓ \uE000";

    [DesktopFact]
    public void TheFaceOnANativeBlockMeasuresAndDrawsAsTheStockSource()
    {
        foreach (var file in new[] { "NotoSansTC.ttf", "NotoSansTC-Bold.ttf", "kk2.ttf", "BYPH.ttf", "NotoSansThai.ttf" })
            MeasuresAndDrawsAsTheStockSource(file);
    }

    /// <summary>
    /// The stock loader is the reference, so results are compared for exact equality, with no
    /// tolerance.
    /// </summary>
    private static void MeasuresAndDrawsAsTheStockSource(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(TestFonts.Directory!, file));
        using var stock = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(bytes);
        using var face = FontFace.Copy(bytes);
        using var ours = new FaceSource(face);
        var glyphs = 0;
        foreach (var size in new[] { 11f, 20.5f, 36f, 72f })
        {
            stock.GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
            ours.GetMetricsForSize(size, out var ourAscent, out var ourDescent, out var ourLineHeight);
            Assert.Equal((ascent, descent, lineHeight), (ourAscent, ourDescent, ourLineHeight));
            // Starts empty for each size, so the first glyph has no kerning pair. A rune the face
            // lacks leaves it alone, so the next pair spans the gap.
            int? previous = null;
            foreach (var rune in Sample.EnumerateRunes())
            {
                var id = stock.GetGlyphId(rune.Value);
                Assert.Equal(id, ours.GetGlyphId(rune.Value));
                // Null means the face has no glyph for the rune. Both sources have already had to
                // agree on that.
                if (id is not { } glyph)
                    continue;
                glyphs++;
                stock.GetGlyphMetrics(glyph, size, out var advance, out var x0, out var y0, out var x1, out var y1);
                ours.GetGlyphMetrics(glyph, size, out var ourAdvance, out var ourX0, out var ourY0, out var ourX1, out var ourY1);
                Assert.Equal((advance, x0, y0, x1, y1), (ourAdvance, ourX0, ourY0, ourX1, ourY1));
                if (previous is { } before)
                    Assert.Equal(stock.GetGlyphKernAdvance(before, glyph, size), ours.GetGlyphKernAdvance(before, glyph, size));
                previous = glyph;
                // Drawn at an offset into a strided buffer, as the glyph pages are.
                int width = x1 - x0, height = y1 - y0, stride = width + 3, start = stride + 1;
                // A glyph 10 wide and 12 high has stride 13 and start 14, so the buffer holds 14 +
                // 13 × 12 = 170 bytes. A glyph without height still gets one row. Comparing whole
                // buffers also catches bytes written into the margin or the gaps between rows.
                var expected = new byte[start + stride * Math.Max(height, 1)];
                var actual = new byte[expected.Length];
                stock.RasterizeGlyphBitmap(glyph, size, expected, start, width, height, stride);
                ours.RasterizeGlyphBitmap(glyph, size, actual, start, width, height, stride);
                Assert.Equal(expected, actual);
            }
        }
        // Glyphs are counted once per size: two mapped runes give 8 and fail, three give 12 and
        // pass. Without this a file that maps nothing would compare nothing and succeed.
        Assert.True(glyphs > 8, $"{file} covers only {glyphs} of the sample's glyphs");
    }

    [DesktopFact]
    public void TheBlockStaysWhileAFamilyParsedItAndGoesWithTheLast()
    {
        var bytes = File.ReadAllBytes(Path.Combine(TestFonts.Directory!, TestFonts.Interface));
        var phonetic = File.ReadAllBytes(Path.Combine(TestFonts.Directory!, TestFonts.Phonetic));
        using var service = new FontTextService();
        var face = FontFace.Copy(bytes);
        var again = FontFace.Copy(bytes);
        service.AddFamily("Noto", [face], [face]);
        // The same file in another block is the same face, parsed once; the caller's holds go.
        service.AddFamily("kk2", [again, face]);
        // The second Dispose of the same face must not take a hold that belongs to the service:
        // the first block still has to read below, while the duplicate's block is gone.
        face.Dispose();
        again.Dispose();
        face.Dispose();
        Assert.Equal(1, service.ParsedFaces);
        Assert.Throws<ObjectDisposedException>(() => _ = again.Span.Length);
        Assert.Equal(bytes.Length, face.Span.Length);
        var style = new TextStyle("kk2", 40);
        Assert.True(service.MeasureWidth("船 boat", style) > 0);

        // Replacing one family drops only its own hold, and "Noto" still keeps the first block
        // alive.
        service.AddFamily("kk2", [phonetic]);
        Assert.Equal(bytes.Length, face.Span.Length);
        service.AddFamily("Noto", [phonetic], [phonetic]);
        // Every family on the first block is gone, and with them the block.
        Assert.Throws<ObjectDisposedException>(() => _ = face.Span.Length);
        Assert.Equal(1, service.ParsedFaces);
    }

    [DesktopFact]
    public void AFileThatIsNoFontIsRefusedAndItsBlockLetGo()
    {
        using var service = new FontTextService();
        var face = FontFace.Copy(new byte[64]);
        Assert.Throws<ArgumentException>(() => service.AddFamily("Noto", [face]));
        Assert.Throws<ArgumentException>(() => service.ParseAhead([face]).Dispose());
        // This one Dispose has to free the block. Had either refused call kept a hold, Span would
        // still read.
        face.Dispose();
        Assert.Equal(0, service.ParsedFaces);
        Assert.Throws<ObjectDisposedException>(() => _ = face.Span.Length);
    }
}
