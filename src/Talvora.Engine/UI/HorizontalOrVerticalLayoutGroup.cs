/*
 * Works in two phases per axis: CalculateAlongAxis adds up the group's own minimum, preferred and
 * flexible size, and SetChildrenAlongAxis later reads those totals back to share out the size the
 * group was really given. The totals and the child list are held by LayoutGroup, so placing must
 * come after calculating on the same axis. Both phases measure children through GetChildSizes and
 * so agree on what a child asks for. Along the group's own direction children follow one another;
 * across it each is sized and aligned by itself.
 */
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// Lines children up along one axis with <see cref="spacing"/> between them and <see cref="LayoutGroup.padding"/>
/// around. With child control on an axis the group sets the children's sizes (between their minimum
/// and preferred size, flexible ones sharing what is left); without, it only places them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }

    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    /// <summary>
    /// Raises a child's flexible weight to at least 1. Without child control this grows the cell,
    /// and the child is aligned in it at its own size.
    /// </summary>
    public bool childForceExpandWidth { get; set; }
    public bool childForceExpandHeight { get; set; }

    /// <summary>Last child first.</summary>
    public bool reverseArrangement { get; set; }

    protected abstract bool isVertical { get; }

    protected override void CalculateAlongAxis(int axis)
    {
        var combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        // True across the group's direction: axis 1 of a horizontal group, axis 0 of a vertical
        // one.
        var alongOtherAxis = isVertical ^ (axis == 1);
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0;
        var children = rectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the direction children overlap in extent, so the largest one decides
                // instead of the sum.
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added one spacing too many. Padding 10 in total, minimums 30 and 50 and spacing
        // 10 give 110, less 10 is 100. An empty group added none and keeps its bare padding.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected override void SetChildrenAlongAxis(int axis)
    {
        var size = rectTransform.rect.size[axis];
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignmentOnAxis = axis == 0 ? childAlignment.Horizontal() : childAlignment.VerticalFromTop();
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = rectChildren;
        var count = children.Count;

        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // The minimum wins over a smaller cell, so a child never shrinks below it.
                var requiredSpace = MathF.Max(min, MathF.Min(innerSize, flexible > 0 ? size : preferred));
                var startOffset = GetStartOffset(axis, requiredSpace);
                if (controlSize)
                {
                    RectTransformLayout.SetInsetAndSize(child, axis, startOffset, requiredSpace);
                }
                else
                {
                    var current = child.rect.size[axis];
                    // The cell exceeds the child's own size only when force expand widened it;
                    // otherwise this is 0.
                    var offsetInCell = (requiredSpace - current) * alignmentOnAxis;
                    RectTransformLayout.SetInsetAndSize(child, axis, startOffset + offsetInCell, null);
                }
            }
            return;
        }

        var pos = (float)(axis == 0 ? padding.left : padding.top);
        var itemFlexibleMultiplier = 0f;
        // The total already contains padding and spacing, so this is what remains once children
        // have their preferred sizes.
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // With nobody to take the surplus, the row moves as one block by the alignment.
            // Padding is subtracted because GetStartOffset adds it again.
            if (GetTotalFlexibleSize(axis) == 0)
                pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else
                itemFlexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        // Places the children between minimum (0) and preferred (1) size: with totals 100 and 200,
        // a size of 150 gives 0.5. Below the minimum total it stays 0 and the children run past
        // the edge. Equal totals would divide by zero, and there minimum and preferred are the
        // same for each child anyway.
        var minMaxLerp = 0f;
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);

        for (var n = 0; n < count; n++)
        {
            var child = children[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            // Only one of the two additions is partial: a flexible share exists only when there is
            // surplus, and then the lerp is already 1 or has no effect. A surplus of 60 over
            // weights 1 and 2 adds 20 and 40.
            var childSize = min + (preferred - min) * minMaxLerp + flexible * itemFlexibleMultiplier;
            if (controlSize)
            {
                RectTransformLayout.SetInsetAndSize(child, axis, pos, childSize);
            }
            else
            {
                var current = child.rect.size[axis];
                var offsetInCell = (childSize - current) * alignmentOnAxis;
                RectTransformLayout.SetInsetAndSize(child, axis, pos + offsetInCell, null);
            }
            pos += childSize + spacing;
        }
    }

    /// <summary>
    /// An uncontrolled child reports its current size as both minimum and preferred, so it is never
    /// squeezed and its LayoutElement sizes are not consulted.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = child.rect.size[axis];
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (forceExpand)
            flexible = MathF.Max(flexible, 1);
    }
}
