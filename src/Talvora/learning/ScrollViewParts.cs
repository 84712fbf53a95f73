using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>What the plain and the recycling list views share: their scrollbars' size limits and binding a copy to its entry, clearing a column.</summary>
internal static class ScrollViewParts
{
    /// <summary>Keeps both scrollbars of the area between <paramref name="minSize"/> and <paramref name="maxSize"/>.</summary>
    public static void ClampBars(ScrollArea? scrollRect, float minSize, float maxSize)
    {
        foreach (var bar in new[] { scrollRect?.horizontalScrollbar, scrollRect?.verticalScrollbar })
        {
            if (bar is null)
            {
                continue;
            }

            if (bar.size > maxSize)
            {
                bar.size = maxSize;
            }
            else if (bar.size < minSize)
            {
                bar.size = minSize;
            }
        }
    }

    /// <summary>Shows the copy for entry <paramref name="index"/> and has its items fill it; a copy past the list's ends is hidden.</summary>
    public static void BindItem(int index, int totalItemCount, RectTransform itemObj)
    {
        ArgumentNullException.ThrowIfNull(itemObj);
        if (index < 0 || index >= totalItemCount)
        {
            itemObj.gameObject.SetActive(false);
            return;
        }

        itemObj.gameObject.SetActive(true);
        foreach (var item in itemObj.gameObject.GetComponents<IDynamicScrollViewItem>())
        {
            item.OnUpdateItem(index);
        }
    }

    /// <summary>Destroys every child of <paramref name="parent"/> at once, the last first.</summary>
    public static void DestroyChildren(RectTransform parent)
    {
        for (var i = parent.childCount - 1; i >= 0; i--)
        {
            EngineObject.DestroyImmediate(parent.GetChild(i).gameObject);
        }
    }
}
