namespace Talvora.Engine.UI;

/// <summary>
/// Something that tells a layout group how large it wants to be (a nested group). Sizes are asked
/// after <see cref="CalculateLayoutInputHorizontal"/> (widths) and
/// <see cref="CalculateLayoutInputVertical"/> (heights), children before parents.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();

    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
}
