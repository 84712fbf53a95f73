using System.Numerics;
using System.Text;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Input;

/// <summary>
/// Input of one engine loop. Backends and the headless host queue events at any time (positions
/// in canvas space); the loop delivers them at the start of the next frame, in order. One pointer
/// (mouse or first finger) is tracked.
/// </summary>
public sealed class InputSystem
{
    private readonly EngineLoop _loop;
    private readonly Queue<InputEvent> _queue = new();
    private readonly HashSet<string> _held = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _downThisFrame = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _upThisFrame = new(StringComparer.OrdinalIgnoreCase);
    private readonly StringBuilder _typed = new();
    private readonly List<Matrix3x2> _canvasMatrices = [];
    private readonly List<Rect> _canvasRects = [];
    private readonly List<(Matrix3x2 Matrix, Rect Rect)> _matrixStack = [];
    private readonly List<GameObject> _drawOrder = [];
    private Catcher[] _catchers = [];
    private Bounds[] _catcherBounds = [];
    private int _catcherCount;
    private long _catchersVersion;
    private bool _catchersBuilt;
    private PointerEventData? _gesture;
    private IPointerUpHandler? _upTarget;
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    private bool _pointerDownThisFrame;
    private bool _pointerUpThisFrame;

    internal InputSystem(EngineLoop loop) => _loop = loop;

    /// <summary>Canvas pixels a pressed pointer must move before it drags (and no longer clicks).</summary>
    public float dragThreshold { get; set; } = 10;

    /// <summary>Text typed during this frame ("" when none).</summary>
    public string inputString { get; private set; } = "";

    /// <summary>
    /// Follows downs, moves and ups, pressed or not; a wheel event leaves it alone.
    /// </summary>
    public Vector2 pointerPosition { get; private set; }

    /// <summary>
    /// Already true inside OnPointerDown and already false inside OnPointerUp, because the gesture
    /// is set or cleared before those calls.
    /// </summary>
    public bool pointerPressed => _gesture is not null;

    /// <summary>The pointer went down during this frame.</summary>
    public bool pointerDown => _pointerDownThisFrame;

    /// <summary>The pointer went up during this frame.</summary>
    public bool pointerUp => _pointerUpThisFrame;

    /// <summary>
    /// A pointer press counts as a key here.
    /// </summary>
    public bool anyKeyDown => _downThisFrame.Count > 0 || _pointerDownThisFrame;

    /// <summary>The back key went down during this frame.</summary>
    public bool backKeyDown => GetKeyDown(KeyNames.Escape);

    /// <summary>
    /// Reads the state after the queue was drained: a key pressed and released within one frame
    /// answers false here, but true to both GetKeyDown and GetKeyUp.
    /// </summary>
    public bool GetKey(string name) => _held.Contains(name);

    public bool GetKeyDown(string name) => _downThisFrame.Contains(name);

    public bool GetKeyUp(string name) => _upThisFrame.Contains(name);

    public void QueuePointerDown(Vector2 canvasPosition) => _queue.Enqueue(new InputEvent(InputKind.PointerDown, canvasPosition));

    public void QueuePointerMove(Vector2 canvasPosition) => _queue.Enqueue(new InputEvent(InputKind.PointerMove, canvasPosition));

    public void QueuePointerUp(Vector2 canvasPosition) => _queue.Enqueue(new InputEvent(InputKind.PointerUp, canvasPosition));

    public void QueueWheel(Vector2 canvasPosition, Vector2 scrollDelta) =>
        _queue.Enqueue(new InputEvent(InputKind.Wheel, canvasPosition, scrollDelta));

    public void QueueKeyDown(string name) => _queue.Enqueue(new InputEvent(InputKind.KeyDown, default, default, name));

    public void QueueKeyUp(string name) => _queue.Enqueue(new InputEvent(InputKind.KeyUp, default, default, name));

    public void QueueText(string text) => _queue.Enqueue(new InputEvent(InputKind.Text, default, default, text));

    /// <summary>
    /// The topmost element under a canvas point that catches the pointer: the last in draw order
    /// that is active, whose rectangle holds the point, that has an enabled handler or raycast
    /// target, and that no filter on it or its ancestors turns away.
    /// </summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        if (_catchersVersion != _loop.TreeVersion || !_catchersBuilt)
            BuildCatchers();
        var bounds = _catcherBounds.AsSpan(0, _catcherCount);
        var catchers = _catchers;
        for (var i = NextWithin(bounds, 0, canvasPoint); i >= 0; i = NextWithin(bounds, i + 1, canvasPoint))
        {
            ref readonly var catcher = ref catchers[i];
            // Whether it catches and what the filters say are read now: they change without the tree's version.
            if (Contains(catcher.Rect, catcher.ToCanvas, canvasPoint) && CatchesPointer(catcher.Element) && PassesFilters(catcher.Element, canvasPoint))
                return catcher.Element;
        }
        return null;
    }

    /// <summary>The first bounds from <paramref name="start"/> on that may hold the point; -1 when none.</summary>
    private static int NextWithin(ReadOnlySpan<Bounds> bounds, int start, Vector2 point)
    {
        for (var i = start; i < bounds.Length; i++)
        {
            // Written so that a NaN bound never rejects: the exact test decides.
            ref readonly var b = ref bounds[i];
            if (!(point.X < b.MinX || point.Y < b.MinY || point.X > b.MaxX || point.Y > b.MaxY))
                return i;
        }
        return -1;
    }

    /// <summary>The hit test without the kept rectangles, built afresh through the whole tree: what the cached one must always agree with.</summary>
    internal GameObject? RaycastUncached(Vector2 canvasPoint)
    {
        CollectDrawOrder();
        for (var i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var element = _drawOrder[i];
            if (CatchesPointer(element) && Contains(_canvasRects[i], _canvasMatrices[i], canvasPoint) && PassesFilters(element, canvasPoint))
                return element;
        }
        return null;
    }

    private void CollectDrawOrder()
    {
        _drawOrder.Clear();
        _canvasMatrices.Clear();
        _canvasRects.Clear();
        _matrixStack.Clear();
        var collector = new DrawOrderCollector(_drawOrder, _canvasMatrices, _canvasRects, _matrixStack);
        _loop.VisitDrawOrder(ref collector);
    }

    /// <summary>
    /// The elements that may catch the pointer, topmost first, each with its rectangle, its canvas
    /// matrix (the very one the uncached walk tests with, so both agree to the bit) and canvas
    /// bounds widened beyond any rounding, which reject most points with four comparisons.
    /// </summary>
    private void BuildCatchers()
    {
        var version = _loop.TreeVersion;
        CollectDrawOrder();
        if (_catchers.Length < _drawOrder.Count)
        {
            _catchers = new Catcher[_drawOrder.Count];
            _catcherBounds = new Bounds[_drawOrder.Count];
        }
        var count = 0;
        for (var i = _drawOrder.Count - 1; i >= 0; i--)
        {
            var element = _drawOrder[i];
            if (!MayCatchPointer(element))
                continue;
            var toCanvas = _canvasMatrices[i];
            var rect = _canvasRects[i];
            _catchers[count] = new Catcher(element, rect, toCanvas);
            _catcherBounds[count] = WidenedBounds(rect, toCanvas);
            count++;
        }
        if (_catcherCount > count)
            Array.Clear(_catchers, count, _catcherCount - count);
        _catcherCount = count;
        _drawOrder.Clear();
        _catchersVersion = version;
        _catchersBuilt = true;
    }

    /// <summary>
    /// Canvas bounds of the rectangle, widened by far more than the rounding of inverting and applying
    /// the matrix, which grows with the matrix's condition and the size of the coordinates. A matrix
    /// that cannot be inverted gets no bounds at all (NaN or infinite), so the exact test decides.
    /// </summary>
    private static Bounds WidenedBounds(Rect rect, Matrix3x2 toCanvas)
    {
        var half = rect.size * 0.5f;
        var center = Vector2.Transform(rect.min + half, toCanvas);
        var extent = new Vector2(
            MathF.Abs(toCanvas.M11 * half.X) + MathF.Abs(toCanvas.M21 * half.Y),
            MathF.Abs(toCanvas.M12 * half.X) + MathF.Abs(toCanvas.M22 * half.Y));
        // The inverse's linear part is the adjugate over the determinant: the same entries, so the same norm over |det|.
        var norm = LinearNorm(toCanvas);
        var condition = norm * norm / MathF.Abs(toCanvas.M11 * toCanvas.M22 - toCanvas.M12 * toCanvas.M21);
        var magnitude = MathF.Abs(center.X) + MathF.Abs(center.Y) + extent.X + extent.Y
            + MathF.Abs(toCanvas.M31) + MathF.Abs(toCanvas.M32) + 1;
        var margin = 1e-4f * condition * magnitude + 0.01f * MathF.Max(extent.X, extent.Y);
        extent += new Vector2(margin);
        return new Bounds(center.X - extent.X, center.Y - extent.Y, center.X + extent.X, center.Y + extent.Y);
    }

    private static float LinearNorm(Matrix3x2 m) => MathF.Abs(m.M11) + MathF.Abs(m.M12) + MathF.Abs(m.M21) + MathF.Abs(m.M22);

    private static bool Contains(Rect rect, Matrix3x2 toCanvas, Vector2 canvasPoint) =>
        Matrix3x2.Invert(toCanvas, out var inverse) && rect.Contains(Vector2.Transform(canvasPoint, inverse));

    /// <summary>Lets go of the kept elements (a destroyed tree's are not kept alive until the next hit test).</summary>
    internal void DropCatchers()
    {
        if (!_catchersBuilt)
            return;
        Array.Clear(_catchers, 0, _catcherCount);
        _catcherCount = 0;
        _catchersBuilt = false;
    }

    /// <summary>Input waits for the next frame.</summary>
    internal bool HasQueued => _queue.Count > 0;

    internal void BeginFrame()
    {
        _downThisFrame.Clear();
        _upThisFrame.Clear();
        _typed.Clear();
        _pointerDownThisFrame = false;
        _pointerUpThisFrame = false;
        var hadText = false;
        // Runs until the queue is empty, so an event that a handler queues during this loop is
        // still delivered in this frame.
        while (_queue.TryDequeue(out var input))
        {
            switch (input.Kind)
            {
                case InputKind.PointerDown:
                    PointerDown(input.Position);
                    break;
                case InputKind.PointerMove:
                    PointerMove(input.Position);
                    break;
                case InputKind.PointerUp:
                    PointerUp(input.Position);
                    break;
                case InputKind.Wheel:
                    Wheel(input.Position, input.Delta);
                    break;
                case InputKind.KeyDown:
                    // Add answers false for a key already held, so repeated downs from a held key
                    // do not count as new presses.
                    if (_held.Add(input.Text!))
                        _downThisFrame.Add(input.Text!);
                    break;
                case InputKind.KeyUp:
                    _held.Remove(input.Text!);
                    _upThisFrame.Add(input.Text!);
                    break;
                case InputKind.Text:
                    _typed.Append(input.Text);
                    hadText = true;
                    break;
            }
        }
        // Set only after the loop, so handlers called from it still read the previous frame's
        // text.
        inputString = hadText ? _typed.ToString() : "";
    }

    private void PointerDown(Vector2 position)
    {
        // A second down without an up closes the open gesture first, so its handlers get their up,
        // and pointerUp and pointerDown are both true for the frame.
        if (_gesture is not null)
            PointerUp(position);
        _pointerDownThisFrame = true;
        pointerPosition = position;
        var hit = Raycast(position);
        var gesture = new PointerEventData { position = position, pressPosition = position, pointerCurrentRaycast = hit };
        _gesture = gesture;
        // Each kind of handler is looked up on its own, so a child may take the down while its
        // parent takes the click or drag.
        var down = FindHandler<IPointerDownHandler>(hit);
        _upTarget = FindHandler<IPointerUpHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        gesture.pointerPress = ((down as Component) ?? (_clickTarget as Component))?.gameObject;
        if (down is not null)
            _loop.Invoke(down, gesture, static (h, e) => h.OnPointerDown(e));
    }

    private void PointerMove(Vector2 position)
    {
        // Must be taken before pointerPosition is overwritten.
        var delta = position - pointerPosition;
        pointerPosition = position;
        var gesture = _gesture;
        if (gesture is null || _dragTarget is null)
            return;
        gesture.position = position;
        gesture.delta = delta;
        if (!gesture.dragging)
        {
            // With the threshold at 10, a press at (0,0) and a move to (6,0) stays a possible
            // click. A further move to (12,0) starts the drag, with a delta of (12,0) instead of
            // (6,0). A distance equal to the threshold also drags.
            if (Vector2.Distance(position, gesture.pressPosition) < dragThreshold)
                return;
            gesture.dragging = true;
            gesture.pointerDrag = ((Component)_dragTarget).gameObject;
            // The whole move since the press counts, so nothing is lost to the threshold.
            gesture.delta = position - gesture.pressPosition;
            if (FindHandler<IBeginDragHandler>(gesture.pointerDrag) is { } begin)
                _loop.Invoke(begin, gesture, static (h, e) => h.OnBeginDrag(e));
        }
        // Checked again because the begin handler, or anything since the press, may have disabled
        // the target.
        if (IsLiveHandler(_dragTarget))
            _loop.Invoke(_dragTarget, gesture, static (h, e) => h.OnDrag(e));
    }

    private void PointerUp(Vector2 position)
    {
        // A release somewhere new counts as a move first. With a drag target, a press at (0,0)
        // released at (30,0) therefore begins, drags and ends, and does not click.
        if (position != pointerPosition)
            PointerMove(position);
        pointerPosition = position;
        var gesture = _gesture;
        if (gesture is null)
            return;
        _pointerUpThisFrame = true;
        _gesture = null;
        // Needed for gestures without a drag target, whose position PointerMove does not update.
        gesture.position = position;
        gesture.delta = Vector2.Zero;
        if (_upTarget is not null && IsLiveHandler(_upTarget))
            _loop.Invoke(_upTarget, gesture, static (h, e) => h.OnPointerUp(e));
        if (gesture.dragging)
        {
            if (gesture.pointerDrag is not null && FindHandler<IEndDragHandler>(gesture.pointerDrag) is { } end)
                _loop.Invoke(end, gesture, static (h, e) => h.OnEndDrag(e));
        }
        else if (_clickTarget is not null && IsLiveHandler(_clickTarget))
        {
            // The click goes out only if the release still resolves to the handler found at the
            // press. Another child of the same button will do, and without a drag target the
            // distance moved does not matter.
            var hit = Raycast(position);
            gesture.pointerCurrentRaycast = hit;
            if (FindHandler<IPointerClickHandler>(hit) == _clickTarget)
                _loop.Invoke(_clickTarget, gesture, static (h, e) => h.OnPointerClick(e));
        }
        _upTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    private void Wheel(Vector2 position, Vector2 scrollDelta)
    {
        var hit = Raycast(position);
        if (FindHandler<IScrollHandler>(hit) is not { } handler)
            return;
        var data = new PointerEventData { position = position, pressPosition = position, scrollDelta = scrollDelta, pointerCurrentRaycast = hit };
        _loop.Invoke(handler, data, static (h, e) => h.OnScroll(e));
    }

    private static bool IsLiveHandler(object handler) => handler is Component { isActiveAndEnabled: true };

    /// <summary>
    /// Climbs from the element to the root and returns the nearest enabled match, or null when
    /// there is none or when from is null. Disabled components are passed over, so an ancestor can
    /// answer instead.
    /// </summary>
    private static T? FindHandler<T>(GameObject? from)
        where T : class
    {
        for (var t = from?.transform; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.ComponentList)
            {
                if (component is T handler && component.isActiveAndEnabled)
                    return handler;
            }
        }
        return null;
    }

    /// <summary>Has a component of a kind that can catch the pointer; whether it does now is <see cref="CatchesPointer"/>.</summary>
    private static bool MayCatchPointer(GameObject element)
    {
        foreach (var component in element.ComponentList)
        {
            if (component.TypeInfo.HandlesPointer || component.TypeInfo.IsRaycastTarget)
                return true;
        }
        return false;
    }

    private static bool CatchesPointer(GameObject element)
    {
        foreach (var component in element.ComponentList)
        {
            var type = component.TypeInfo;
            if (!(type.HandlesPointer || type.IsRaycastTarget) || !component.isActiveAndEnabled)
                continue;
            if (type.HandlesPointer)
                return true;
            if (((IRaycastTarget)component).raycastTarget)
                return true;
        }
        return false;
    }

    private static bool PassesFilters(GameObject element, Vector2 point)
    {
        for (var t = element.transform; t is not null; t = t.parent)
        {
            foreach (var component in t.gameObject.ComponentList)
            {
                if (component.TypeInfo.IsRaycastFilter && component is IRaycastFilter filter && component.isActiveAndEnabled && !filter.IsRaycastLocationValid(point))
                    return false;
            }
        }
        return true;
    }

    private enum InputKind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    private readonly record struct Catcher(GameObject Element, Rect Rect, Matrix3x2 ToCanvas);

    private readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY);

    /// <summary>
    /// Key and text events carry only Text and leave the position at its default; pointer and wheel
    /// events leave Text null.
    /// </summary>
    private readonly record struct InputEvent(InputKind Kind, Vector2 Position, Vector2 Delta = default, string? Text = null);

    /// <summary>
    /// The elements in draw order with their rectangles and canvas matrices, each made from its
    /// parent's on the way down instead of by walking up the tree again for every element.
    /// </summary>
    private readonly struct DrawOrderCollector(List<GameObject> into, List<Matrix3x2> matrices, List<Rect> rects, List<(Matrix3x2 Matrix, Rect Rect)> stack) : IDrawOrderVisitor
    {
        public bool Enter(GameObject element)
        {
            var transform = element.transform;
            Rect rect;
            Matrix3x2 matrix;
            if (stack.Count == 0 || transform.parent is null)
            {
                rect = transform.rect;
                matrix = transform.localToParentMatrix;
            }
            else
            {
                var (parentMatrix, parentRect) = stack[^1];
                (rect, var toParent) = transform.WithinParent(parentRect);
                matrix = toParent * parentMatrix;
            }
            stack.Add((matrix, rect));
            into.Add(element);
            matrices.Add(matrix);
            rects.Add(rect);
            return true;
        }

        public void Exit(GameObject element) => stack.RemoveAt(stack.Count - 1);
    }
}
