namespace Talvora.Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at the rectangle's width.</summary>
    Wrap,

    /// <summary>Lines run on past the rectangle; only line breaks in the text break them.</summary>
    Overflow,
}
