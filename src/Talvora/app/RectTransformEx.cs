using System.Numerics;
using Talvora.Engine.Scenes;

namespace Talvora;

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
        var change = newSize - self.GetSize();
        var pivot = self.pivot;
        var min = self.offsetMin - new Vector2(pivot.X * change.X, pivot.Y * change.Y);
        var max = self.offsetMax + new Vector2((1 - pivot.X) * change.X, (1 - pivot.Y) * change.Y);
        self.offsetMin = min;
        self.offsetMax = max;
    }
}
