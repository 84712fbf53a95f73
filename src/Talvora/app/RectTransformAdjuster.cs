using System.Numerics;
using Talvora.Engine.Scenes;

namespace Talvora;

/// <summary>Sizes UI rectangles to their parent (in practice: to the screen).</summary>
public static class RectTransformAdjuster
{
    /// <summary>Covers the parent with the aspect ratio kept; never smaller than the parent in either direction.</summary>
    public static void PreserveAspectFitOutScreen(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var parent = ParentSize(rectTransform);
        var size = rectTransform.GetSize();
        if (size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var k = Math.Max(parent.X / size.X, parent.Y / size.Y);
        rectTransform.SetSize(new Vector2(MathF.Ceiling(size.X * k), MathF.Ceiling(size.Y * k)));
    }

    /// <summary>Gives the rectangle <paramref name="width"/> and scales its height in proportion.</summary>
    public static void PreserveAspectFitWidth(RectTransform rectTransform, float width)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var size = rectTransform.GetSize();
        if (size.X <= 0)
        {
            return;
        }

        rectTransform.SetSize(new Vector2(width, size.Y * width / size.X));
    }

    /// <summary>Stretches the rectangle exactly over its parent.</summary>
    public static void FillParent(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        rectTransform.anchorMin = new Vector2(0, 1);
        rectTransform.anchorMax = new Vector2(0, 1);
        rectTransform.sizeDelta = Vector2.Zero;
        rectTransform.anchoredPosition = Vector2.Zero;
        rectTransform.anchorMin = Vector2.Zero;
        rectTransform.anchorMax = Vector2.One;
        rectTransform.offsetMin = Vector2.Zero;
        rectTransform.offsetMax = Vector2.Zero;
    }

    private static Vector2 ParentSize(RectTransform rectTransform) =>
        rectTransform.parent is { } parent ? parent.rect.size : Canvas.DefaultReferenceSize;
}
