using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// Runs the layout of a tree: sizes are gathered from the leaves up and set from the root down,
/// widths first, then heights (a text's height depends on the width it was given).
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic]
    private static List<RectTransform>? t_order;

    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        var order = t_order ??= [];
        var start = order.Count;
        Collect(root, order);
        var end = order.Count;
        try
        {
            for (var i = end - 1; i >= start; i--)
                CallElements(order[i], horizontal: true);
            for (var i = start; i < end; i++)
                CallControllers(order[i], horizontal: true);
            for (var i = end - 1; i >= start; i--)
                CallElements(order[i], horizontal: false);
            for (var i = start; i < end; i++)
                CallControllers(order[i], horizontal: false);
        }
        finally
        {
            order.RemoveRange(start, end - start);
        }
    }

    /// <summary>Whether no enabled layout component sits on any ancestor, so this element's layout starts here.</summary>
    public static bool IsOutermostController(RectTransform rect)
    {
        for (var t = rect.parent; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.ComponentList)
            {
                if (component is ILayoutController && component.isActiveAndEnabled)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Parents before children; only elements active in themselves and holding a layout component.</summary>
    private static void Collect(RectTransform rect, List<RectTransform> order)
    {
        if (!rect.gameObject.activeSelf)
            return;
        foreach (var component in rect.gameObject.ComponentList)
        {
            if (component is ILayoutController or ILayoutElement && component.enabled)
            {
                order.Add(rect);
                break;
            }
        }
        foreach (var child in rect.Children)
            Collect(child, order);
    }

    private static void CallElements(RectTransform rect, bool horizontal)
    {
        foreach (var component in rect.gameObject.ComponentList)
        {
            if (component is ILayoutElement element && component.enabled)
            {
                if (horizontal)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
        }
    }

    private static void CallControllers(RectTransform rect, bool horizontal)
    {
        // A fitter sizes its own element before a group there places children in that size.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var component in rect.gameObject.ComponentList)
            {
                if (component is not ILayoutController controller || !component.enabled)
                    continue;
                if ((component is ContentSizeFitter) != (pass == 0))
                    continue;
                if (horizontal)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        }
    }
}
