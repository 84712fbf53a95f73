namespace Talvora.Engine.Texts;

/// <summary>A laid-out line: its box (aligned within the text's rectangle), baseline (from the top of the text box) and glyph span.</summary>
public readonly record struct TextLine(int Index, TextBox Bounds, float Baseline, int FirstGlyph, int GlyphCount);
