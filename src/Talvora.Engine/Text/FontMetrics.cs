namespace Talvora.Engine.Texts;

/// <param name="LineHeight">Distance from one baseline to the next at line spacing 1.</param>
/// <param name="Ascent">Distance from the top of a line to its baseline.</param>
/// <param name="Descent">Distance from the baseline to the bottom of a line (positive).</param>
public readonly record struct FontMetrics(float LineHeight, float Ascent, float Descent);
