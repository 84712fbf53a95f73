namespace Talvora.Engine.Texts;

/// <summary>
/// Measures and lays out text for the engine: the desktop backend answers with the real fonts, tests
/// with <see cref="FixedAdvanceTextService"/>. A service that lays out with
/// <see cref="TextLayoutEngine.Layout"/> breaks lines exactly as the engine's tests expect; one with its own
/// layout must give the same shapes (glyph cells covering the line height, links by run).
/// </summary>
public interface ITextService
{
    FontMetrics GetMetrics(string fontName, float fontSize);

    /// <summary>The advance width of <paramref name="text"/> on one line (line breaks in it are not honoured).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, TextStyle style);

    TextLayout Layout(TextLayoutRequest request);
}
