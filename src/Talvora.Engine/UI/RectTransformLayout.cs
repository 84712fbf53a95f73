using System.Numerics;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>Rectangle operations the layout components need.</summary>
public static class RectTransformLayout
{
    /// <summary>Sets the size on one axis along the current anchors' spread, about the pivot.</summary>
    public static void SetSizeOnAxis(RectTransform rect, int axis, float size)
    {
        var parentSize = ParentSize(rect);
        var spread = rect.anchorMax - rect.anchorMin;
        var delta = rect.sizeDelta;
        if (axis == 0)
            delta.X = size - parentSize.X * spread.X;
        else
            delta.Y = size - parentSize.Y * spread.Y;
        rect.sizeDelta = delta;
    }

    /// <summary>
    /// Places a child measured from its parent's top-left corner: <paramref name="position"/> is the
    /// distance of its left (axis 0) or top (axis 1) edge from the parent's inner edge. The child's
    /// anchors on that axis go to the parent's left or top edge.
    /// </summary>
    public static void SetInsetAndSize(RectTransform rect, int axis, float position, float? size)
    {
        var anchorMin = rect.anchorMin;
        var anchorMax = rect.anchorMax;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1;
        }
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        var sizeDelta = rect.sizeDelta;
        var actual = size ?? (axis == 0 ? sizeDelta.X : sizeDelta.Y);
        if (axis == 0)
            sizeDelta.X = actual;
        else
            sizeDelta.Y = actual;
        rect.sizeDelta = sizeDelta;
        var anchored = rect.anchoredPosition;
        if (axis == 0)
            anchored.X = position + actual * rect.pivot.X;
        else
            anchored.Y = -position - actual * (1 - rect.pivot.Y);
        rect.anchoredPosition = anchored;
    }

    public static Vector2 ParentSize(RectTransform rect) =>
        rect.parent?.rect.size ?? Canvas.DefaultReferenceSize;
}
