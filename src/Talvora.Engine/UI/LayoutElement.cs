namespace Talvora.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads from an element; a negative value (the default) leaves
/// the element's own answer. With <see cref="ignoreLayout"/> groups neither place nor count it.
/// </summary>
public sealed class LayoutElement : UIBehaviour
{
    public bool ignoreLayout { get; set; }
    public float minWidth { get; set; } = -1;
    public float minHeight { get; set; } = -1;
    public float preferredWidth { get; set; } = -1;
    public float preferredHeight { get; set; } = -1;
    public float flexibleWidth { get; set; } = -1;
    public float flexibleHeight { get; set; } = -1;
}
