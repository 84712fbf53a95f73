using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Input;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora;

/// <summary>PageUp and PageDown scroll a scroll area by most of its window; the wheel and drag are the area's own.</summary>
public class ScrollKeys : Component
{
    /// <summary>Share of the window one key press scrolls, so a line of the old page stays in view.</summary>
    public const float pageShare = 0.85f;

    [Required]
    public ScrollArea scrollArea = null!;

    /// <summary>Parts of the window covered by bars drawn over the area (the title bar, the navigation bar).</summary>
    public float coveredTop;
    public float coveredBottom;

    protected override void Update()
    {
        if (!scrollArea.isActiveAndEnabled || EventManager.shownPopups.Count > 0)
        {
            return;
        }

        var input = EngineLoop.Current.Input;
        var direction = input.GetKeyDown(KeyNames.PageDown) ? 1 : input.GetKeyDown(KeyNames.PageUp) ? -1 : 0;
        if (direction != 0)
        {
            ScrollBy(scrollArea, direction * pageShare * scrollArea.viewRect.rect.height);
        }
    }

    /// <summary>Moves the content by <paramref name="dy"/> (positive shows what is further down), within its ends.</summary>
    public static void ScrollBy(ScrollArea area, float dy)
    {
        ArgumentNullException.ThrowIfNull(area);
        if (area.content is not { } content)
        {
            return;
        }

        area.StopMovement();
        var limit = Math.Max(0, content.rect.height - area.viewRect.rect.height);
        var y = Math.Clamp(content.anchoredPosition.Y + dy, 0, limit);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
    }

    /// <summary>Whether the middle of <paramref name="element"/> shows: outside a scroll area always, inside one when it is in the uncovered window.</summary>
    public static bool InView(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var area = element.GetComponentInParent<ScrollArea>();
        if (area is null || area.content is null || !element.IsChildOf(area.content))
        {
            return true;
        }

        return UncoveredView(area).Contains(element.GetCanvasRect().center);
    }

    private static Engine.Scenes.Rect UncoveredView(ScrollArea area)
    {
        var view = area.viewRect.GetCanvasRect();
        if (area.GetComponent<ScrollKeys>() is { } keys)
        {
            view = Engine.Scenes.Rect.FromMinMax(view.min + new Vector2(0, keys.coveredBottom), view.max - new Vector2(0, keys.coveredTop));
        }

        return view;
    }

    /// <summary>Scrolls the area that holds <paramref name="element"/> just enough to show it whole.</summary>
    public static void BringIntoView(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var area = element.GetComponentInParent<ScrollArea>();
        if (area is null || area.content is null || !element.IsChildOf(area.content))
        {
            return;
        }

        var view = UncoveredView(area);
        var target = element.GetCanvasRect();
        var dy = target.yMin < view.yMin ? view.yMin - target.yMin : target.yMax > view.yMax ? view.yMax - target.yMax : 0;
        if (dy != 0)
        {
            // Content moved up (a larger anchored y) brings lower elements into view.
            ScrollBy(area, dy);
        }
    }
}
