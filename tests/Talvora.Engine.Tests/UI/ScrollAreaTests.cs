/*
 * Tests a scroll area with wheel, drag, inertia, elastic ends and a linked scrollbar, driven by
 * simulated input. List builds the scene and runs one frame, so layout and scrollbar are settled
 * before a test starts. The content is 1000 high in a window of 400, so it can travel 600: its y
 * is 0 at the top and 600 at the end, while the normalized position runs the other way, from 1 to
 * 0. Tests that need an exact resting place switch inertia off or rely on clamping.
 */
using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.UI;

public class ScrollAreaTests
{
    /// <summary>A 400-high window on a 1000-high column of ten 100-high rows, content anchored to the top.</summary>
    private static (HeadlessHost Host, ScrollArea Scroll, RectTransform Content, Scrollbar Bar) List(MovementType movement)
    {
        var (host, canvas) = Ui.NewCanvas();
        var area = Ui.Box("List", canvas, 100, 200, 500, 400);
        var scroll = area.AddComponent<ScrollArea>();
        var viewport = new GameObject("Viewport", area).transform;
        RectTransformLayout.FillParent(viewport);
        viewport.gameObject.AddComponent<RectMask>();
        viewport.gameObject.AddComponent<Image>();
        var content = new GameObject("Content", viewport.gameObject).transform;
        // Anchors and pivot on the top edge make the content grow downward as the fitter sets its
        // height, and make a y of 0 mean that the first row is in view.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 0);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlWidth = true;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 10; i++)
            Ui.Box($"Row{i}", content.gameObject, 0, 0, 10, 100).AddComponent<Image>();

        var bar = Ui.Box("Bar", area, 480, 0, 20, 400).AddComponent<Scrollbar>();
        var handle = new GameObject("Handle", bar.gameObject).transform;
        // With no size of its own, the handle is exactly as large as the span between its anchors,
        // which the size test reads.
        handle.sizeDelta = Vector2.Zero;
        bar.handleRect = handle;

        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        scroll.verticalScrollbar = bar;
        scroll.movementType = movement;
        // Switching off and on makes the component go through enabling again, now with the
        // viewport, content and scrollbar that were still unset when it was added.
        scroll.enabled = false;
        scroll.enabled = true;
        host.RunFrame();
        return (host, scroll, content, bar);
    }

    [Fact]
    public void HandleSizeIsTheVisibleShareAndValueFollowsThePosition()
    {
        var (host, scroll, content, bar) = List(MovementType.Clamped);
        Assert.Equal(1000, content.rect.height);
        // The window shows 400 of 1000, which is 0.4, and a value of 1 stands for the top.
        Assert.Equal(0.4f, bar.size, 3);
        Assert.Equal(1f, bar.value, 3);
        // Taking (1, 0.6) away leaves (0, 0.4) only if anchorMax is (1, 1), so the handle touches
        // the top end of the bar.
        Assert.Equal(new Vector2(0, 0.4f), bar.handleRect!.anchorMax - new Vector2(1, 0.6f), new Vector2EqualityComparer(0.001f));

        scroll.verticalNormalizedPosition = 0;
        host.RunFrame();
        Assert.Equal(600, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, bar.value, 3);
    }

    [Fact]
    public void WheelMovesBySensitivityAndStopsAtBothEnds()
    {
        var (host, scroll, content, _) = List(MovementType.Clamped);
        var values = new List<Vector2>();
        scroll.onValueChanged.AddListener(values.Add);

        // Two notches down move the content by 100, so one notch is worth 50, and the whole turn
        // raises a single change event.
        host.Wheel("Canvas/List", -2);
        Assert.Equal(100, content.anchoredPosition.Y, 3);
        Assert.Single(values);

        // 100 notches would go far past the end, so the content stops at its limit of 600.
        host.Wheel("Canvas/List", -100);
        Assert.Equal(600, content.anchoredPosition.Y, 3);
        Assert.Equal(0, scroll.verticalNormalizedPosition, 3);

        host.Wheel("Canvas/List", 100);
        Assert.Equal(0, content.anchoredPosition.Y, 3);
        Assert.Equal(1, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void DragMovesTheContentWithThePointerAndClampedStopsAtTheEnd()
    {
        var (host, scroll, content, _) = List(MovementType.Clamped);
        // Without inertia the content stays where the drag leaves it, so the exact distances can
        // be compared.
        scroll.inertia = false;

        host.Drag("Canvas/List/Viewport", 0, 250);
        Assert.Equal(250, content.anchoredPosition.Y, 3);

        // 250 + 900 would be 1150, past the end, so the content stops at 600; the long drag back
        // stops at 0 in the same way.
        host.Drag("Canvas/List/Viewport", 0, 900);
        Assert.Equal(600, content.anchoredPosition.Y, 3);

        host.Drag("Canvas/List/Viewport", 0, -2000);
        Assert.Equal(0, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void ElasticEndGivesLessThanThePullAndSpringsBack()
    {
        var (host, scroll, content, _) = List(MovementType.Elastic);

        host.Input.QueuePointerDown(new Vector2(300, 400));
        host.RunFrame();
        // The pointer pulls down by 200 with the list already at its top. The content must follow,
        // but by less than the full 200.
        host.Input.QueuePointerMove(new Vector2(300, 200));
        host.RunFrame();
        Assert.InRange(content.anchoredPosition.Y, -199.9f, -1f);

        host.Input.QueuePointerUp(new Vector2(300, 200));
        host.RunFor(1.0);
        Assert.Equal(0, content.anchoredPosition.Y, 1);
        // The velocity has to reach exactly zero, not just a small value, once the spring has
        // settled.
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void ReleasedDragGlidesOnAndSlowsDown()
    {
        var (host, scroll, content, _) = List(MovementType.Clamped);
        host.Input.QueuePointerDown(new Vector2(300, 300));
        host.RunFrame();
        // Five even steps of 20 upward, one a frame, give the content speed to keep when the
        // pointer is released at the last point.
        for (var i = 1; i <= 5; i++)
        {
            host.Input.QueuePointerMove(new Vector2(300, 300 + i * 20));
            host.RunFrame();
        }
        host.Input.QueuePointerUp(new Vector2(300, 400));
        host.RunFrame();
        var released = content.anchoredPosition.Y;
        Assert.True(scroll.velocity.Y > 0);

        host.RunFor(0.5);
        var later = content.anchoredPosition.Y;
        Assert.True(later > released, "the content glides on after release");
        host.RunFor(10);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        // The glide may not turn back, and clamping ends it at 600 at the latest.
        Assert.InRange(content.anchoredPosition.Y, later, 600);
    }

    [Fact]
    public void ButtonInTheListStillClicksAndADragOverItDoesNot()
    {
        var (host, scroll, content, _) = List(MovementType.Clamped);
        scroll.inertia = false;
        // The second row covers 100 to 200 from the top of the content, so it is in view without
        // scrolling.
        var button = content.GetChild(1).gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        host.RunFrame();

        host.Click("Canvas/List/Viewport/Content/Row1");
        // The drag starts on the button and moves the list by 50, so its release must not count as
        // a second click.
        host.Drag("Canvas/List/Viewport/Content/Row1", 0, 50);

        Assert.Equal(1, clicks);
        Assert.Equal(50, content.anchoredPosition.Y, 1);
    }

    /// <summary>
    /// Treats two vectors as equal when they are at most the tolerance apart, which absorbs float
    /// rounding in the anchors.
    /// </summary>
    private sealed class Vector2EqualityComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors that count as equal can differ in their bits, so only a constant hash is sure to
        /// agree with Equals.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
