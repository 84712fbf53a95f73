using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora;

/// <summary>Size of a rectangle as the screens read and set it; the arithmetic is the engine's.</summary>
public static class RectTransformEx
{
    /// <summary>The rectangle's current width and height.</summary>
    public static Vector2 GetSize(this RectTransform self)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.rect.size;
    }

    /// <summary>Changes the size about the pivot: the lower-left edge moves by −pivot·change, the upper-right by (1 − pivot)·change.</summary>
    public static void SetSize(this RectTransform self, Vector2 newSize)
    {
        ArgumentNullException.ThrowIfNull(self);
        RectTransformLayout.SetSizeAboutPivot(self, newSize);
    }
}
