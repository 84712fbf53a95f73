namespace Talvora.Engine.Texts;

/// <summary>What a run of text is measured with: a font by name (as the backend registered it), a size in canvas pixels and its faces.</summary>
public readonly record struct TextStyle(string FontName, float FontSize, bool Bold = false, bool Italic = false);
