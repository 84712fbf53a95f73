namespace Talvora.Engine.Texts;

/// <summary>
/// One placed character or inline picture. <see cref="Bounds"/> is its advance cell: its pen
/// position, advance width and the full height of its line, so that hit tests have no gaps.
/// </summary>
/// <param name="RunIndex">Index into <see cref="TextLayout.Runs"/>.</param>
/// <param name="CharIndex">Index of the first UTF-16 unit in the run's text (0 for a picture).</param>
/// <param name="Length">UTF-16 units: 1, or 2 for a surrogate pair (1 for a picture).</param>
/// <param name="LineIndex">Index into <see cref="TextLayout.Lines"/>.</param>
public readonly record struct TextGlyph(int RunIndex, int CharIndex, int Length, int LineIndex, TextBox Bounds);
