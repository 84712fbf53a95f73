namespace Talvora.Engine.Texts;

/// <summary>
/// A text service without fonts, for tests and the plain headless host: every character advances
/// by <see cref="Advance"/> × the font size (CJK and other wide characters by twice that), bold
/// and italic alike; a line is <see cref="LineHeightFactor"/> × the font size high.
/// </summary>
public sealed class FixedAdvanceTextService : ITextService
{
    public float Advance { get; init; } = 0.5f;

    public float LineHeightFactor { get; init; } = 1.2f;

    public FontMetrics GetMetrics(string fontName, float fontSize) =>
        new(fontSize * LineHeightFactor, fontSize * (LineHeightFactor - 0.25f), fontSize * 0.25f);

    public float MeasureWidth(ReadOnlySpan<char> text, TextStyle style)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var pair = char.IsHighSurrogate(text[i]) && i + 1 < text.Length;
            width += style.FontSize * Advance * (TextLayoutEngine.IsWide(text[i], pair ? 2 : 1) ? 2 : 1);
            if (pair)
                i++;
        }
        return width;
    }

    public TextLayout Layout(TextLayoutRequest request) => TextLayoutEngine.Layout(request, this);
}
