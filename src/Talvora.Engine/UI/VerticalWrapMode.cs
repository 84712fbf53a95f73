namespace Talvora.Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines below the rectangle's bottom are not shown (the first line always is).</summary>
    Truncate,

    /// <summary>Every line is shown, past the bottom if need be.</summary>
    Overflow,
}
