using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora;

/// <summary>Sizes UI rectangles to their parent (in practice: to the screen), with the engine's rectangle operations.</summary>
public static class RectTransformAdjuster
{
    /// <summary>Covers the parent with the aspect ratio kept; never smaller than the parent in either direction.</summary>
    public static void PreserveAspectFitOutScreen(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        RectTransformLayout.PreserveAspectCover(rectTransform);
    }

    /// <summary>Gives the rectangle <paramref name="width"/> and scales its height in proportion.</summary>
    public static void PreserveAspectFitWidth(RectTransform rectTransform, float width)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        RectTransformLayout.PreserveAspectFitWidth(rectTransform, width);
    }

    /// <summary>Stretches the rectangle exactly over its parent.</summary>
    public static void FillParent(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        RectTransformLayout.FillParent(rectTransform);
    }
}
