using System.Numerics;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.UI;

/// <summary>
/// A bar whose handle shows which part of a scroll area's content is in view: <see cref="size"/> is the
/// handle's share of the bar and <see cref="value"/> its place (0 at the start of the direction). Dragging
/// the handle moves the value.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private Vector2 _grabOffset;

    /// <summary>The handle, a child of the bar's sliding area; its anchors are set from value and size.</summary>
    public RectTransform? handleRect { get; set; }

    public ScrollbarDirection direction { get; set; } = ScrollbarDirection.BottomToTop;

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    }

    public UIEvent<float> onValueChanged { get; } = new();

    private int axis => direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    private bool reversed => direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    /// <summary>Sets the value without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateHandle();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable() || handleRect is null)
            return;
        var local = handleRect.InverseTransformPoint(eventData.pressPosition);
        _grabOffset = handleRect.rect.Contains(local) ? local - handleRect.rect.center : Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable() || handleRect?.parent is not { } area)
            return;
        var local = area.InverseTransformPoint(eventData.position) - _grabOffset;
        var r = area.rect;
        var length = r.size[axis] * (1 - _size);
        if (length <= 0)
            return;
        var along = (local[axis] - r.min[axis] - r.size[axis] * _size * 0.5f) / length;
        Set(reversed ? 1 - along : along, notify: true);
    }

    private void Set(float newValue, bool notify)
    {
        newValue = Math.Clamp(float.IsNaN(newValue) ? 0 : newValue, 0f, 1f);
        if (newValue == _value)
            return;
        _value = newValue;
        UpdateHandle();
        if (notify)
            onValueChanged.Invoke(_value);
    }

    private void UpdateHandle()
    {
        if (handleRect is null)
            return;
        var start = (reversed ? 1 - _value : _value) * (1 - _size);
        var min = handleRect.anchorMin;
        var max = handleRect.anchorMax;
        if (axis == 0)
        {
            min = new Vector2(start, 0);
            max = new Vector2(start + _size, 1);
        }
        else
        {
            min = new Vector2(0, start);
            max = new Vector2(1, start + _size);
        }
        handleRect.anchorMin = min;
        handleRect.anchorMax = max;
    }
}
