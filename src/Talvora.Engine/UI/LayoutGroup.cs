using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// Places its element's active children. The outermost layout component of a tree rebuilds the
/// whole tree in its late update, every frame, so a change of a child shows in the same frame;
/// code that reads positions earlier calls <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>.
/// A child whose element is inactive, or whose <see cref="LayoutElement"/> ignores layout, takes no space.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = [];
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];

    public RectOffset padding { get; set; } = new();

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public float minWidth => _min[0];
    public float preferredWidth => _preferred[0];
    public float flexibleWidth => _flexible[0];
    public float minHeight => _min[1];
    public float preferredHeight => _preferred[1];
    public float flexibleHeight => _flexible[1];

    /// <summary>The children placed at the last rebuild, in sibling order.</summary>
    protected IReadOnlyList<RectTransform> rectChildren => _children;

    public virtual void CalculateLayoutInputHorizontal()
    {
        CollectChildren();
        CalculateAlongAxis(0);
    }

    public virtual void CalculateLayoutInputVertical()
    {
        CollectChildren();
        CalculateAlongAxis(1);
    }

    public void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public void SetLayoutVertical() => SetChildrenAlongAxis(1);

    protected abstract void CalculateAlongAxis(int axis);

    protected abstract void SetChildrenAlongAxis(int axis);

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    protected float GetTotalMinSize(int axis) => _min[axis];
    protected float GetTotalPreferredSize(int axis) => _preferred[axis];
    protected float GetTotalFlexibleSize(int axis) => _flexible[axis];

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts on the axis, by the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        var available = rectTransform.rect.size[axis];
        var surplus = available - required;
        var alignment = axis == 0 ? childAlignment.Horizontal() : childAlignment.VerticalFromTop();
        return (axis == 0 ? padding.left : padding.top) + surplus * alignment;
    }

    protected override void LateUpdate()
    {
        if (LayoutRebuilder.IsOutermostController(rectTransform))
            LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
    }

    private void CollectChildren()
    {
        _children.Clear();
        foreach (var child in rectTransform.Children)
        {
            if (child.gameObject.activeSelf && !child.gameObject.isDestroyRequested && !LayoutUtility.IgnoresLayout(child))
                _children.Add(child);
        }
    }
}
