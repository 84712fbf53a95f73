/*
 * Works out sizes by scanning an element's enabled components afresh on each call, keeping nothing
 * between calls. A nested LayoutGroup answers with figures stored by its last CalculateLayoutInput
 * call, so LayoutRebuilder runs that pass from the leaves up before controllers read sizes.
 * ContentSizeFitter takes its minimum or preferred size from here, and LayoutGroup uses
 * IgnoresLayout to choose the children it collects.
 */
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// The sizes an element asks of a layout group on one axis (0 horizontal, 1 vertical): the largest
/// answer of its nested groups, texts (their text's size) and pictures (their sprite's size), with a
/// <see cref="LayoutElement"/> overriding whatever it sets.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Min);

    /// <summary>Never below the minimum size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(Get(rect, axis, Kind.Min), Get(rect, axis, Kind.Preferred));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Flexible);

    public static bool IgnoresLayout(RectTransform rect)
    {
        var element = rect.gameObject.GetComponent<LayoutElement>();
        // The pattern also fails on null, so a child with no LayoutElement, or a disabled one,
        // takes part in layout.
        return element is { enabled: true, ignoreLayout: true };
    }

    private static float Get(RectTransform rect, int axis, Kind kind)
    {
        // Starting from 0 drops negative answers and gives an element with no sizing component a
        // size of 0.
        var value = 0f;
        LayoutElement? overrides = null;
        foreach (var component in rect.gameObject.ComponentList)
        {
            if (!component.enabled)
                continue;
            switch (component)
            {
                case LayoutElement element:
                    overrides = element;
                    break;
                case ILayoutElement layout:
                    value = MathF.Max(value, Read(layout, axis, kind));
                    break;
                // Texts and pictures answer only for the preferred size; without a group or
                // override their minimum and flexible sizes stay 0.
                case Text text when kind == Kind.Preferred:
                    value = MathF.Max(value, axis == 0 ? text.preferredWidth : text.preferredHeight);
                    break;
                case Image image when kind == Kind.Preferred && image.sprite is not null:
                    value = MathF.Max(value, axis == 0 ? image.sprite.Width : image.sprite.Height);
                    break;
            }
        }
        // Applied after the loop so the override wins wherever it sits in the component list.
        if (overrides is not null)
        {
            var set = (axis, kind) switch
            {
                (0, Kind.Min) => overrides.minWidth,
                (0, Kind.Preferred) => overrides.preferredWidth,
                (0, _) => overrides.flexibleWidth,
                (_, Kind.Min) => overrides.minHeight,
                (_, Kind.Preferred) => overrides.preferredHeight,
                _ => overrides.flexibleHeight,
            };
            // Zero counts as set: over a sprite 200 pixels wide, a preferredWidth of 0 gives 0,
            // while -1 keeps 200.
            if (set >= 0)
                value = set;
        }
        return value;
    }

    private static float Read(ILayoutElement element, int axis, Kind kind) => (axis, kind) switch
    {
        (0, Kind.Min) => element.minWidth,
        (0, Kind.Preferred) => element.preferredWidth,
        (0, _) => element.flexibleWidth,
        (_, Kind.Min) => element.minHeight,
        (_, Kind.Preferred) => element.preferredHeight,
        _ => element.flexibleHeight,
    };

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }
}
