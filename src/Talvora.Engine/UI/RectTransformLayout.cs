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

    /// <summary>Changes the size about the pivot: the lower-left offset moves by −pivot × change, the upper-right by (1 − pivot) × change.</summary>
    public static void SetSizeAboutPivot(RectTransform rect, Vector2 newSize)
    {
        var change = newSize - rect.rect.size;
        var pivot = rect.pivot;
        var offsetMin = rect.offsetMin - change * pivot;
        var offsetMax = rect.offsetMax + change * (Vector2.One - pivot);
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
    }

    /// <summary>Stretches the rectangle over its whole parent: anchors (0, 0)–(1, 1), no insets.</summary>
    public static void FillParent(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }

    /// <summary>Scales the rectangle, aspect kept, until it covers its parent: k = max(W / w, H / h), new size (⌈w·k⌉, ⌈h·k⌉).</summary>
    public static void PreserveAspectCover(RectTransform rect)
    {
        var parent = ParentSize(rect);
        var size = rect.rect.size;
        if (size.X <= 0 || size.Y <= 0)
            return;
        var k = MathF.Max(parent.X / size.X, parent.Y / size.Y);
        SetSizeAboutPivot(rect, new Vector2(MathF.Ceiling(size.X * k), MathF.Ceiling(size.Y * k)));
    }

    /// <summary>Gives the rectangle <paramref name="width"/> and scales its height in proportion.</summary>
    public static void PreserveAspectFitWidth(RectTransform rect, float width)
    {
        var size = rect.rect.size;
        if (size.X <= 0)
            return;
        SetSizeAboutPivot(rect, new Vector2(width, size.Y * width / size.X));
    }
}
