/*
 * Measures a codepoint on first use and keeps its width, so measuring the same text again costs
 * only lookups.
 */
using FontStashSharp;

namespace Talvora.Engine.Desktop.Text;

/// <summary>A font family at one pixel size, with the advances measured so far.</summary>
internal sealed class SizedFont(DynamicSpriteFont font, int ascent, int descent, int lineHeight)
{
    private readonly Dictionary<int, float> _advances = [];

    public DynamicSpriteFont Font { get; } = font;
    public int Ascent { get; } = ascent;
    public int Descent { get; } = descent;
    public int LineHeight { get; } = lineHeight;

    public float Advance(int codepoint)
    {
        if (!_advances.TryGetValue(codepoint, out var advance))
        {
            // ConvertFromUtf32 throws on surrogate values; FontTextService.CodepointAt has already
            // turned lone ones into U+FFFD.
            advance = Font.MeasureString(char.ConvertFromUtf32(codepoint)).X;
            _advances[codepoint] = advance;
        }
        return advance;
    }
}
