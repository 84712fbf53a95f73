using System.Numerics;

namespace Talvora.Engine.Scenes;

/// <summary>
/// The rectangle of an element and its place in the tree.
/// <para>
/// Conventions: y points up. <see cref="rect"/> is in the element's own space, whose origin is the
/// pivot. The anchors are fractions of the parent's rectangle; the element's size is
/// (anchorMax − anchorMin) × parent size + <see cref="sizeDelta"/>; its pivot sits at
/// lerp(anchorMin, anchorMax, pivot) of the parent's rectangle plus <see cref="anchoredPosition"/>.
/// The element is then scaled by <see cref="localScale"/> and turned by <see cref="rotation"/>
/// degrees (counter-clockwise) about its pivot. A root element's parent is the reference canvas
/// (see <see cref="Canvas"/>).
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    private readonly List<RectTransform> _children = [];
    private RectTransform? _parent;
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _localScale = Vector3.One;
    private float _rotation;

    // Every setter that can move an element tells its loop, so the hit test's rectangles are never stale.
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => Set(ref _localScale, value);
    }

    /// <summary>Turn about the z axis in degrees, counter-clockwise.</summary>
    public float rotation
    {
        get => _rotation;
        set => Set(ref _rotation, value);
    }

    /// <summary>Depth, kept for documents that carry it; drawing order comes from the tree alone.</summary>
    public float localZ { get; set; }

    /// <summary>The pivot's position in the parent's space (origin at the parent's pivot); setting it moves <see cref="anchoredPosition"/>.</summary>
    public Vector3 localPosition
    {
        get
        {
            var p = AnchorReferencePoint() + anchoredPosition;
            return new Vector3(p, localZ);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReferencePoint();
            localZ = value.Z;
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMaxNow = offsetMax;
            sizeDelta = offsetMaxNow - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMinNow = offsetMin;
            sizeDelta = value - offsetMinNow;
            anchoredPosition = offsetMinNow + sizeDelta * pivot;
        }
    }

    /// <summary>The rectangle in the element's own space (origin at the pivot, before scale and rotation).</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public RectTransform? parent => _parent;

    public RectTransform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public RectTransform GetChild(int index) => _children[index];

    internal List<RectTransform> Children => _children;

    public IReadOnlyList<RectTransform> children => _children;

    public bool IsChildOf(RectTransform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves the element to the end of <paramref name="newParent"/>'s children (or to the roots of its
    /// scene when null). With <paramref name="worldPositionStays"/> the pivot keeps its canvas
    /// position; scale and rotation keep their local values.
    /// </summary>
    public void SetParent(RectTransform? newParent, bool worldPositionStays = false)
    {
        if (newParent == _parent && newParent is not null)
        {
            SetAsLastSibling();
            return;
        }
        if (newParent is not null)
        {
            if (newParent.IsChildOf(this))
                throw new InvalidOperationException($"'{gameObject.path}' cannot become a child of its own descendant '{newParent.gameObject.path}'.");
            if (newParent.gameObject.Loop != gameObject.Loop)
                throw new InvalidOperationException("Elements of different engine loops cannot be joined.");
        }
        var canvasPivot = worldPositionStays ? TransformPoint(Vector2.Zero) : Vector2.Zero;
        var owner = gameObject;
        var scene = owner.scene;
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            owner.RootScene?.RemoveRoot(owner);
        _parent = newParent;
        if (newParent is not null)
            newParent._children.Add(this);
        else
            scene?.AddRoot(owner);
        owner.Loop.TreeChanged();
        if (worldPositionStays)
        {
            var local = newParent is null ? canvasPivot : newParent.InverseTransformPoint(canvasPivot);
            localPosition = new Vector3(local, localZ);
        }
        owner.Loop.Refresh(owner);
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
        Moved();
    }

    internal void AppendChildUnchecked(RectTransform child)
    {
        child._parent = this;
        _children.Add(child);
        Moved();
    }

    private void Moved() => Owner?.Loop.TreeChanged();

    private void Set<T>(ref T field, T value)
        where T : struct, IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Moved();
    }

    private List<RectTransform>? SiblingList() => _parent?._children;

    public int GetSiblingIndex()
    {
        if (_parent is not null)
            return _parent._children.IndexOf(this);
        return gameObject.RootScene?.IndexOfRoot(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var siblings = SiblingList();
        if (siblings is null)
        {
            gameObject.RootScene?.MoveRoot(gameObject, index);
            return;
        }
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Moved();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by path of child names ("Content/GoButton", "Item[2]/Label"); null when absent.</summary>
    public RectTransform? Find(string path) => ElementPath.FindBelow(this, path)?.transform;

    /// <summary>The first descendant of that name, depth first in sibling order, active or not.</summary>
    public RectTransform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.gameObject.name == name)
                return child;
            var found = child.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Maps points of this element's space to its parent's space (or canvas space for a root).</summary>
    public Matrix3x2 localToParentMatrix
    {
        get
        {
            if (_parent is null && gameObject.GetComponent<Canvas>() is not null)
            {
                var size = Size();
                return Matrix3x2.CreateTranslation(pivot * size);
            }
            var p = localPosition;
            return Matrix3x2.CreateScale(localScale.X, localScale.Y)
                * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    /// <summary>
    /// <see cref="rect"/> and <see cref="localToParentMatrix"/> of a child from its parent's rectangle,
    /// which a walk down the tree already has: each element then costs the same, however deep it lies.
    /// </summary>
    internal (Rect Rect, Matrix3x2 ToParent) WithinParent(Rect parentRect)
    {
        if (_parent is null)
            return (rect, localToParentMatrix);
        var size = parentRect.size * (anchorMax - anchorMin) + sizeDelta;
        var p = parentRect.min + parentRect.size * Vector2.Lerp(anchorMin, anchorMax, pivot) + anchoredPosition;
        // Most elements are not turned: the same matrix without the two products.
        var toParent = _rotation == 0
            ? new Matrix3x2(_localScale.X, 0, 0, _localScale.Y, p.X, p.Y)
            : Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(p.X, p.Y);
        return (new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y), toParent);
    }

    /// <summary>Maps points of this element's space to canvas space.</summary>
    public Matrix3x2 localToCanvasMatrix
    {
        get
        {
            var m = localToParentMatrix;
            for (var t = _parent; t is not null; t = t._parent)
                m *= t.localToParentMatrix;
            return m;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, localToCanvasMatrix);

    public Vector2 InverseTransformPoint(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(localToCanvasMatrix, out var inverse);
        return Vector2.Transform(canvasPoint, inverse);
    }

    /// <summary>The bounds of the element's rectangle in its parent's space.</summary>
    public Rect GetRectInParentSpace() => Bounds(rect, localToParentMatrix);

    /// <summary>The bounds of the element's rectangle in canvas space (pixels of the reference canvas, y up).</summary>
    public Rect GetCanvasRect() => Bounds(rect, localToCanvasMatrix);

    /// <summary>Whether a canvas point falls inside the (possibly turned) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(localToCanvasMatrix, out var inverse))
            return false;
        return rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>Sets the size along the anchors' current spread, as a layout would.</summary>
    public void SetSize(Vector2 size) => sizeDelta = size - ParentSize() * (anchorMax - anchorMin);

    private static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.min, m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var c = Vector2.Transform(r.max, m);
        var d = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private Vector2 Size()
    {
        if (_parent is null && gameObject.GetComponent<Canvas>() is { } canvas)
            return canvas.referenceSize;
        return ParentSize() * (anchorMax - anchorMin) + sizeDelta;
    }

    private Rect ParentRect()
    {
        if (_parent is not null)
            return _parent.rect;
        var size = Canvas.DefaultReferenceSize;
        return new Rect(0, 0, size.X, size.Y);
    }

    private Vector2 ParentSize() => ParentRect().size;

    private Vector2 AnchorReferencePoint()
    {
        var parentRect = ParentRect();
        var anchor = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentRect.min + parentRect.size * anchor;
    }
}
