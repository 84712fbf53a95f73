using System.Numerics;
using Talvora.Engine.UI;

namespace Talvora.Engine.Texts;

/// <summary>Everything a text is laid out from.</summary>
public sealed record TextLayoutRequest
{
    public required IReadOnlyList<TextRun> Runs { get; init; }

    /// <summary>Font, size and base faces; a run's bold or italic adds to them.</summary>
    public required TextStyle Style { get; init; }

    /// <summary>The rectangle the text sits in; alignment places the lines within it.</summary>
    public Vector2 BoxSize { get; init; }

    /// <summary>Lines break before exceeding this width; positive infinity: only at line breaks in the text.</summary>
    public float WrapWidth { get; init; } = float.PositiveInfinity;

    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Drop lines whose bottom falls below the box (the first line stays).</summary>
    public bool TruncateVertically { get; init; }
}
