using System.Numerics;

namespace Talvora.Engine.Scenes;

/// <summary>
/// Marks a root element as a canvas: its rectangle is the whole reference canvas, whatever its
/// anchors and size say. Canvas space is measured in pixels of the reference canvas, y up, origin at
/// the bottom-left corner; the window backend scales it to the window. Root canvases draw in
/// ascending <see cref="sortingOrder"/>, ties in scene and root order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080, 1920);

    private Vector2 _referenceSize = DefaultReferenceSize;
    private int _sortingOrder;

    public Vector2 referenceSize
    {
        get => _referenceSize;
        set
        {
            if (_referenceSize == value)
                return;
            _referenceSize = value;
            Owner?.Loop.TreeChanged();
        }
    }

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
                return;
            _sortingOrder = value;
            Owner?.Loop.TreeChanged();
        }
    }
}
