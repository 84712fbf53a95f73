/*
 * Turns pointer drags, wheel notches, scrollbar changes and positions set in code into moves of
 * the content's anchored position, and animates what is left over once the pointer lets go.
 * UpdateBounds measures window and content in the window's own space; CalculateOffset and the
 * normalised positions are worked out from those two rectangles, so they must be measured again
 * after each move. The handlers move the content at once, while LateUpdate does the gliding and
 * springing, samples the drag speed, and then updates the scrollbars and raises the change event.
 * Scrollbars feed back through listeners that are added on enable and removed on disable.
 */
using System.Numerics;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;

namespace Talvora.Engine.UI;

/// <summary>
/// A window (<see cref="viewport"/>, clipped by a <see cref="RectMask"/> on it) onto a larger
/// <see cref="content"/> that the pupil drags or wheels. <see cref="content"/> must be a child of the
/// viewport. The wheel moves the content by <see cref="scrollSensitivity"/> canvas pixels per notch
/// (a scroll delta of 1), never past an end unless unrestricted; a drag moves it with the pointer,
/// pulling elastically past an end; released, it glides on with <see cref="inertia"/> and an elastic
/// end springs back. Motion runs in real time, so lists scroll while the game is paused.
/// <see cref="onValueChanged"/> reports the normalised position whenever the content or its position changed.
/// </summary>
public class ScrollArea : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ILayoutController
{
    /// <summary>
    /// Where the press and the content were when the drag began. Each drag event works from this
    /// pair instead of adding to the last move, so rounding and the elastic lag don't build up.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;
    private Rect _viewBounds;
    private Rect _contentBounds;
    /// <summary>
    /// What the last change report in LateUpdate saw. The position also serves there as the
    /// previous frame's position when the drag speed is measured.
    /// </summary>
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    private Vector2 _previousPosition;
    private bool _hasPrevious;
    /// <summary>
    /// The bars actually listened to, kept apart from the properties so that Unsubscribe removes
    /// the listeners from the same bars even if the properties have been given others since.
    /// </summary>
    private Scrollbar? _subscribedHorizontal;
    private Scrollbar? _subscribedVertical;
    /// <summary>
    /// True while the area itself writes a bar's value, so that the bar listeners don't take it for
    /// a move by the user and move the content again.
    /// </summary>
    private bool _settingFromScrollbar;

    public RectTransform? content { get; set; }

    /// <summary>The window; null: the scroll area's own rectangle.</summary>
    public RectTransform? viewport { get; set; }

    /// <summary>
    /// An axis that is off ignores drags, wheel, gliding and spring-back. The normalised setters
    /// don't check these flags and still move it.
    /// </summary>
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;

    /// <summary>
    /// Unrestricted makes CalculateOffset return zero, so there are no ends; Clamped stops at an
    /// end; Elastic lets a drag go past it and springs back in LateUpdate.
    /// </summary>
    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic end takes, roughly, to spring back.</summary>
    public float elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, released content stops at once, but an elastic end still springs back, because
    /// that case is tested first in LateUpdate.
    /// </summary>
    public bool inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 50f;

    public Scrollbar? horizontalScrollbar { get; set; }
    public Scrollbar? verticalScrollbar { get; set; }

    /// <summary>Raised with <see cref="normalizedPosition"/> after the content moved or changed size.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Canvas pixels per second the content glides at.</summary>
    public Vector2 velocity { get; set; }

    public bool isDragging => _dragging;

    public RectTransform viewRect => viewport ?? rectTransform;

    /// <summary>0 at the left and bottom ends, 1 at the right and top ends.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 shows the top of the content, 0 its bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Both layout methods are empty: the area lays nothing out itself, and moves its content from
    /// the input handlers, the setters and LateUpdate.
    /// </summary>
    public void SetLayoutHorizontal()
    {
    }

    public void SetLayoutVertical()
    {
    }

    protected override void OnEnable()
    {
        Subscribe();
        // Makes the next LateUpdate bring the scrollbars in line and raise onValueChanged, even if
        // nothing has moved since the area was disabled.
        _hasPrevious = false;
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        _dragging = false;
        velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsUsable())
            return;
        velocity = Vector2.Zero;
        // Uses the place of the press, not the pointer's present place, so the distance covered
        // before the drag was recognised counts as well.
        _pointerStart = viewRect.InverseTransformPoint(eventData.pressPosition);
        _contentStart = content!.anchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !IsUsable())
            return;
        UpdateBounds();
        var pointerDelta = viewRect.InverseTransformPoint(eventData.position) - _pointerStart;
        var position = _contentStart + pointerDelta;
        // The bounds still belong to the content's present position, so the offset is asked for
        // the difference between the wanted position and that one. Adding it puts the content
        // exactly at the end it would have passed.
        var offset = CalculateOffset(position - content!.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // Gives back part of the pull. With a window 400 wide and the content 100 too far
            // right, offset is −100 and RubberDelta about −48, so the content ends about 48 past
            // the end.
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, _viewBounds.width);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, _viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsUsable())
            return;
        UpdateBounds();
        var delta = eventData.scrollDelta;
        // With one scrolling axis, the stronger wheel direction drives it: a delta of (3, 1) on a
        // vertical area becomes (0, 3).
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0;
        }
        // Y is negated because canvas y points up: a positive notch moves the content down and so
        // shows what lies nearer its top.
        var position = content!.anchoredPosition + new Vector2(delta.X, -delta.Y) * scrollSensitivity;
        if (movementType != MovementType.Unrestricted)
            position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
    }

    protected override void LateUpdate()
    {
        if (content is null)
            return;
        // The content's own layout runs first, so that the bounds below are measured with this
        // frame's size rather than an outdated one.
        if (HasLayout(content))
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        UpdateBounds();
        var deltaTime = GameTime.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // The time check also protects the divisions by deltaTime, here and in SmoothDamp.
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && deltaTime > 0)
        {
            var position = content.anchoredPosition;
            var speed = velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (movementType == MovementType.Elastic && offset[axis] != 0)
                {
                    var v = speed[axis];
                    var target = position[axis] + offset[axis];
                    var moved = SmoothDamp(position[axis], target, ref v, elasticity, deltaTime);
                    // Within a hundredth of a pixel the content snaps to the end; otherwise the
                    // spring would creep towards it in ever smaller steps.
                    if (MathF.Abs(target - moved) < 0.01f)
                    {
                        moved = target;
                        v = 0;
                    }
                    position[axis] = moved;
                    speed[axis] = MathF.Abs(v) < 1 ? 0 : v;
                }
                else if (inertia)
                {
                    // Raising the rate to the elapsed time makes the slowing independent of the
                    // frame rate: at 0.135, a speed of 1000 falls to 135 after one second, in
                    // however many frames. Below 1 pixel per second it counts as stopped.
                    var v = speed[axis] * MathF.Pow(decelerationRate, deltaTime);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                    speed[axis] = v;
                    position[axis] += v * deltaTime;
                }
                else
                {
                    speed[axis] = 0;
                }
            }
            velocity = speed;
            if (movementType == MovementType.Clamped)
            {
                // The new position isn't written yet, so the bounds measured above still match the
                // content. An axis that reaches an end loses its speed, or the glide would keep
                // pushing against it.
                var clampOffset = CalculateOffset(position - content.anchoredPosition);
                position += clampOffset;
                if (clampOffset.X != 0)
                    speed.X = 0;
                if (clampOffset.Y != 0)
                    speed.Y = 0;
                velocity = speed;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && inertia && deltaTime > 0)
        {
            // Blends in the speed of this frame, by a fifth at 0.02 seconds, so one jerky frame
            // doesn't decide the glide, and holding still before release lets it die away. This
            // must come before _previousPosition is refreshed below.
            var newVelocity = (content.anchoredPosition - _previousPosition) / deltaTime;
            velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1, deltaTime * 10));
        }
        UpdateBounds();
        if (!_hasPrevious || _viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || content.anchoredPosition != _previousPosition)
        {
            UpdateScrollbars(CalculateOffset(Vector2.Zero));
            // Stored before the event is raised, so that if a listener moves the content, the next
            // LateUpdate sees the difference and reports it.
            _previousViewBounds = _viewBounds;
            _previousContentBounds = _contentBounds;
            _previousPosition = content.anchoredPosition;
            _hasPrevious = true;
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    /// <summary>Brings the scrollbars in line with the content now (they follow by themselves in the late update).</summary>
    public void UpdateScrollbars()
    {
        UpdateBounds();
        UpdateScrollbars(CalculateOffset(Vector2.Zero));
    }

    /// <summary>The content's bounds in viewport space, stretched to the viewport's size where it is smaller.</summary>
    public Rect GetContentBounds()
    {
        UpdateBounds();
        return _contentBounds;
    }

    private bool IsUsable() => IsActive() && content is not null;

    private bool IsActive() => isActiveAndEnabled;

    private static bool HasLayout(RectTransform rect)
    {
        foreach (var component in rect.gameObject.ComponentList)
        {
            if (component is ILayoutController && component.enabled)
                return true;
        }
        return false;
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (content is null)
            return;
        if (horizontalScrollbar is { } h)
        {
            // The handle shrinks while the content is pulled past an end: a window of 400 on
            // content of 1000 gives 0.4, and 0.3 when pulled 100 too far. Content without width
            // gets a full handle instead of a division by zero.
            h.size = _contentBounds.width > 0 ? Math.Clamp((_viewBounds.width - MathF.Abs(offset.X)) / _contentBounds.width, 0f, 1f) : 1f;
            SetScrollbarValue(h, horizontalNormalizedPosition);
        }
        if (verticalScrollbar is { } v)
        {
            v.size = _contentBounds.height > 0 ? Math.Clamp((_viewBounds.height - MathF.Abs(offset.Y)) / _contentBounds.height, 0f, 1f) : 1f;
            SetScrollbarValue(v, verticalNormalizedPosition);
        }
    }

    private void SetScrollbarValue(Scrollbar bar, float value)
    {
        _settingFromScrollbar = true;
        try
        {
            bar.SetValueWithoutNotify(value);
        }
        finally
        {
            _settingFromScrollbar = false;
        }
    }

    private void Subscribe()
    {
        _subscribedHorizontal = horizontalScrollbar;
        _subscribedVertical = verticalScrollbar;
        _subscribedHorizontal?.onValueChanged.AddListener(OnHorizontalScrollbar);
        _subscribedVertical?.onValueChanged.AddListener(OnVerticalScrollbar);
    }

    private void Unsubscribe()
    {
        _subscribedHorizontal?.onValueChanged.RemoveListener(OnHorizontalScrollbar);
        _subscribedVertical?.onValueChanged.RemoveListener(OnVerticalScrollbar);
        _subscribedHorizontal = _subscribedVertical = null;
    }

    private void OnHorizontalScrollbar(float value)
    {
        if (!_settingFromScrollbar)
            SetNormalizedPosition(value, 0);
    }

    private void OnVerticalScrollbar(float value)
    {
        if (!_settingFromScrollbar)
            SetNormalizedPosition(value, 1);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = _contentBounds.size[axis];
        var viewSize = _viewBounds.size[axis];
        // Nothing is hidden, so the division below would be by about zero. The answer is 0, or 1
        // if the content has been shifted towards the low end.
        if (contentSize <= viewSize + 0.001f)
            return _viewBounds.min[axis] > _contentBounds.min[axis] + 0.001f ? 1 : 0;
        // With a window from 0 to 100 and content from −200 to 100, this is 200 / 200 = 1, the
        // top. It isn't clamped, so content pulled past an end gives a value below 0 or above 1.
        return (_viewBounds.min[axis] - _contentBounds.min[axis]) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
            return;
        UpdateBounds();
        var hidden = _contentBounds.size[axis] - _viewBounds.size[axis];
        // Finds where the content's low edge must lie: with a window from 0 to 100 and content 300
        // long, 0.25 wants it at −50. The value isn't clamped. Content that fits has nothing
        // hidden, so any finite value returns it to its resting place.
        var wantedMin = _viewBounds.min[axis] - value * hidden;
        var position = content.anchoredPosition;
        var moved = position[axis] + wantedMin - _contentBounds.min[axis];
        if (MathF.Abs(moved - position[axis]) > 0.001f)
        {
            position[axis] = moved;
            content.anchoredPosition = position;
            // Stops the glide on this axis only, so that it doesn't carry the content away from
            // the position just set.
            velocity = axis == 0 ? velocity with { X = 0 } : velocity with { Y = 0 };
            UpdateBounds();
        }
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        if (!horizontal)
            position.X = current.X;
        if (!vertical)
            position.Y = current.Y;
        if (position != current)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    private void UpdateBounds()
    {
        var view = viewRect;
        _viewBounds = view.rect;
        if (content is null)
        {
            _contentBounds = default;
            return;
        }
        Matrix3x2.Invert(view.localToCanvasMatrix, out var toView);
        // Takes points from content space through canvas space into window space. All four corners
        // are transformed because a rotation or a negative scale can make any of them the
        // outermost.
        var toViewFromContent = content.localToCanvasMatrix * toView;
        var r = content.rect;
        var a = Vector2.Transform(r.min, toViewFromContent);
        var b = Vector2.Transform(r.max, toViewFromContent);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), toViewFromContent);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), toViewFromContent);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // Content smaller than the window behaves as if as large, placed by its pivot.
        var excess = _viewBounds.size - (max - min);
        var pivot = content.pivot;
        if (excess.X > 0)
        {
            // Content 60 tall in a window of 100 leaves an excess of 40; with pivot Y at 1 all of
            // it goes below, so content resting at the top counts as in place and isn't pulled
            // away.
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1 - pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1 - pivot.Y);
        }
        _contentBounds = Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to fill the window.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        // Relies on the bounds as last measured, so UpdateBounds must have run since the content
        // last moved. A delta of zero asks how far it is past an end now.
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted || content is null)
            return offset;
        var min = _contentBounds.min + delta;
        var max = _contentBounds.max + delta;
        if (horizontal)
            offset.X = AxisOffset(_viewBounds.xMin - min.X, _viewBounds.xMax - max.X);
        if (vertical)
            offset.Y = AxisOffset(_viewBounds.yMin - min.Y, _viewBounds.yMax - max.Y);
        return offset;
    }

    private static float AxisOffset(float minOffset, float maxOffset)
    {
        // A negative minOffset means a gap at the low edge, a positive maxOffset one at the high
        // edge. For a window from 0 to 100 and content from 10 to 310 the result is −10. The small
        // tolerance keeps rounding errors from starting a spring.
        if (minOffset < -0.001f)
            return minOffset;
        if (maxOffset > 0.001f)
            return maxOffset;
        return 0;
    }

    /// <summary>How much a pull past the end lags behind the pointer: more the further it goes, never beyond the window.</summary>
    private static float RubberDelta(float overStretching, float viewSize)
    {
        // A window without size gives no scale for the lag, so the content follows the pointer
        // fully.
        if (viewSize <= 0)
            return overStretching;
        return (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * deltaTime;
        speed = (speed - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when this step would carry the content past the target; it then stops exactly there
        // with speed 0, so the spring doesn't swing to the other side. deltaTime must be above
        // zero here.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            speed = (result - target) / deltaTime;
        }
        return result;
    }
}
