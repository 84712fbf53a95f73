namespace Talvora.Engine.Animation;

/// <summary>What a clip track changes on its element.</summary>
public enum AnimatedProperty
{
    /// <summary>The rectangle's anchored position (value x, y).</summary>
    AnchoredPosition,

    /// <summary>The rectangle's scale (value x, y; z stays).</summary>
    Scale,

    /// <summary>The rectangle's turn in degrees (value x).</summary>
    Rotation,

    /// <summary>The canvas group's alpha, or without one the graphic's (value x).</summary>
    Alpha,

    /// <summary>The graphic's colour (value r, g, b, a).</summary>
    Color,

    /// <summary>The picture's sprite (key sprite); changes in steps.</summary>
    Sprite,

    /// <summary>The element's active flag (value x above 0.5); changes in steps.</summary>
    Active,
}
