/*
 * Checks the layout arithmetic of RectTransform: rectangles from anchors, pivot, position and
 * size, then nesting, scale, rotation, reparenting and sibling order. The geometry tests build
 * elements with Child under NewCanvas and compare canvas rectangles through AssertRect. Expected
 * values rest on a canvas of 1080 by 1920 with its origin at the bottom left and y pointing up. A
 * host is constructed first in the tests, even where its value is discarded.
 */
using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Scene;

public class RectTransformTests
{
    /// <summary>
    /// Sets no size, so the expected numbers in this class depend on the default canvas size.
    /// </summary>
    private static GameObject NewCanvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    private static RectTransform Child(GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var element = new GameObject("Child", parent);
        var t = element.transform;
        t.anchorMin = anchorMin;
        t.anchorMax = anchorMax;
        t.pivot = pivot;
        t.anchoredPosition = anchoredPosition;
        t.sizeDelta = sizeDelta;
        return t;
    }

    /// <summary>
    /// Size is the anchor span plus sizeDelta, and anchoredPosition moves the pivot away from the
    /// anchors. In the first case the anchor is at (540, 960), the pivot lands at (550, 980), and
    /// taking off half of 200x100 gives (450, 930). In the stretched case with margins the width is
    /// 1080 - 40 = 1040.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> CanvasCases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected canvas rectangle
        { "centred point anchor", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(200, 100), new Rect(450, 930, 200, 100) },
        { "top-left anchor, top-left pivot", new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(300, 100), new Rect(20, 1790, 300, 100) },
        { "bottom-right anchor, pivot at right", new(1, 0), new(1, 0), new(1, 0.5f), new(-10, 60), new(100, 40), new Rect(970, 40, 100, 40) },
        { "stretched with margins", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-40, -40), new Rect(20, 20, 1040, 1880) },
        { "stretched across the top", new(0, 1), new(1, 1), new(0.5f, 1), new(0, 0), new(0, 200), new Rect(0, 1720, 1080, 200) },
        { "stretched lower half, moved", new(0, 0), new(1, 0.5f), new(0, 0), new(5, 5), new(0, 0), new Rect(5, 5, 1080, 960) },
    };

    [Theory]
    [MemberData(nameof(CanvasCases))]
    public void CanvasRectangleFollowsAnchorsPivotPositionAndSize(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        _ = new HeadlessHost();
        var t = Child(NewCanvas(), anchorMin, anchorMax, pivot, position, size);
        AssertRect(expected, t.GetCanvasRect(), name);
    }

    [Fact]
    public void NestedElementsAddUpThroughScaledParents()
    {
        _ = new HeadlessHost();
        // A 400x300 panel, bottom-left corner at (100, 200), scaled 2x about its centre.
        var panel = Child(NewCanvas(), Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(300, 350), new(400, 300));
        panel.localScale = new Vector3(2, 2, 1);
        // Scaling about the centre (300, 350) doubles the half size to (400, 300), so the corner
        // moves to (-100, 50).
        AssertRect(new Rect(-100, 50, 800, 600), panel.GetCanvasRect(), "panel");
        // The local rectangle is measured from the pivot and ignores the element's own scale.
        Assert.Equal(new Rect(-200, -150, 400, 300), panel.rect);

        // A child stretched over the right half of the panel, inset by 10.
        var half = Child(panel.gameObject, new(0.5f, 0), new(1, 1), new(0, 0), new(10, 10), new(-20, -20));
        // The right half of the panel starts at x = 0 in its local space, which is -200 + 200. The
        // inset then adds 10, and the size is 200 - 20 by 300 - 20.
        Assert.Equal(new Rect(-200 + 200 + 10, -150 + 10, 180, 280), half.GetRectInParentSpace());
        // The panel's scale doubles the inset to 20 and the size to 360x560.
        AssertRect(new Rect(300 + 20, 50 + 20, 360, 560), half.GetCanvasRect(), "half");

        // A point-anchored grandchild in the half's top-right corner.
        var badge = Child(half.gameObject, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(50, 50));
        // The half ends at (680, 630) on the canvas, and the badge's 50 units become 100 through
        // the inherited scale.
        AssertRect(new Rect(680 - 100, 630 - 100, 100, 100), badge.GetCanvasRect(), "badge");
        Assert.True(badge.ContainsCanvasPoint(new Vector2(600, 600)));
        // The badge starts at x = 580, so this point misses it by 10.
        Assert.False(badge.ContainsCanvasPoint(new Vector2(570, 600)));
    }

    [Fact]
    public void RotationTurnsTheRectangleAboutItsPivot()
    {
        _ = new HeadlessHost();
        var t = Child(NewCanvas(), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        t.rotation = 90;
        // The 200x100 rectangle swaps its sides around the centre (540, 960).
        AssertRect(new Rect(490, 860, 100, 200), t.GetCanvasRect(), "turned");
        // This point is 80 above the centre, inside only because of the turn. The next is 90 to
        // the right, which would have been inside before it.
        Assert.True(t.ContainsCanvasPoint(new Vector2(540, 1040)));
        Assert.False(t.ContainsCanvasPoint(new Vector2(630, 960)));
    }

    [Fact]
    public void DerivedPositionsAndOffsetsWriteBackToAnchoredPositionAndSize()
    {
        _ = new HeadlessHost();
        var t = Child(NewCanvas(), new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        t.offsetMin = new Vector2(10, 20);
        t.offsetMax = new Vector2(-30, -40);
        // The offsets are distances from the stretched edges: 1080 - 10 - 30 = 1040 and 1920 - 20
        // - 40 = 1860.
        AssertRect(new Rect(10, 20, 1040, 1860), t.GetCanvasRect(), "offsets");

        var point = Child(NewCanvas(), Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        point.localPosition = new Vector3(0, 0, 0);
        // Local position counts from the parent's pivot, here the canvas centre, while
        // anchoredPosition counts from the anchor in the bottom-left corner, hence half the canvas
        // size.
        Assert.Equal(new Vector2(540, 960), point.anchoredPosition);
        point.SetSize(new Vector2(30, 40));
        Assert.Equal(new Vector2(30, 40), point.rect.size);
    }

    [Fact]
    public void SetParentKeepsLocalValuesOrTheCanvasPosition()
    {
        _ = new HeadlessHost();
        var canvas = NewCanvas();
        var left = Child(canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(200, 200));
        var right = Child(canvas, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(200, 200));
        var item = Child(left.gameObject, Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(50, 50), new(20, 20));

        var before = item.GetCanvasRect();
        item.SetParent(right, worldPositionStays: true);
        // The item's pivot stays at (150, 150) on the canvas. Since right begins at (880, 1720),
        // its anchoredPosition must become (-730, -1570).
        AssertRect(before, item.GetCanvasRect(), "kept");

        var local = item.anchoredPosition;
        item.SetParent(left, worldPositionStays: false);
        // Without keeping the position, those same local numbers are carried over, so the item
        // moves on the canvas.
        Assert.Equal(local, item.anchoredPosition);
        Assert.Same(left, item.parent);
        // The item is a child of left, so this would make a cycle and is refused.
        Assert.Throws<InvalidOperationException>(() => left.SetParent(item));
    }

    [Fact]
    public void SiblingIndexOrdersChildren()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("Parent");
        var a = new GameObject("A", parent).transform;
        var b = new GameObject("B", parent).transform;
        var c = new GameObject("C", parent).transform;

        a.SetAsLastSibling();
        Assert.Equal(["B", "C", "A"], parent.transform.children.Select(t => t.gameObject.name));
        // From B, C, A this gives B, A, C; moving C to the front then gives C, B, A.
        a.SetSiblingIndex(1);
        c.SetAsFirstSibling();
        Assert.Equal(["C", "B", "A"], parent.transform.children.Select(t => t.gameObject.name));
        Assert.Equal(2, a.GetSiblingIndex());
        Assert.Same(b, parent.transform.GetChild(1));
    }

    private static void AssertRect(Rect expected, Rect actual, string because)
    {
        // Scaling and rotation leave small floating-point errors, so exact equality would be too
        // strict.
        const float Tolerance = 0.01f;
        Assert.True(
            Math.Abs(expected.x - actual.x) < Tolerance && Math.Abs(expected.y - actual.y) < Tolerance
            && Math.Abs(expected.width - actual.width) < Tolerance && Math.Abs(expected.height - actual.height) < Tolerance,
            $"{because}: expected {expected}, got {actual}");
    }
}
