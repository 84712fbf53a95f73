/*
 * Sends clicks, drags, wheel turns and keys through a HeadlessHost and checks which component
 * receives them. The pointer tests lay out rectangles with Box on a canvas from NewCanvas, run a
 * frame, then act through host calls or queued input; small components record what reaches them or
 * influence the hit test. The host's click methods return the element that was hit, which may
 * differ from the one named and from the one that handles the event. Key state is read by a probe
 * inside Update, because it changes from frame to frame.
 */
using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Input;

public class PointerRoutingTests
{
    private sealed class Target : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public readonly List<string> events = [];

        public void OnPointerDown(PointerEventData eventData) => events.Add("down");
        public void OnPointerUp(PointerEventData eventData) => events.Add("up");
        public void OnPointerClick(PointerEventData eventData) => events.Add("click");
        public void OnBeginDrag(PointerEventData eventData) => events.Add($"begin {eventData.delta.X},{eventData.delta.Y}");
        public void OnDrag(PointerEventData eventData) => events.Add($"drag {eventData.delta.X},{eventData.delta.Y}");
        public void OnEndDrag(PointerEventData eventData) => events.Add("end");
        public void OnScroll(PointerEventData eventData) => events.Add($"scroll {eventData.scrollDelta.Y}");
    }

    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public int clicks;

        public void OnPointerClick(PointerEventData eventData) => clicks++;
    }

    /// <summary>Catches the pointer without handling it, like a picture.</summary>
    private sealed class Blocker : Component, IRaycastTarget
    {
        public bool blocks = true;

        public bool raycastTarget => blocks;
    }

    /// <summary>
    /// Rejects every point, which also takes its children out of the hit test.
    /// </summary>
    private sealed class PassThrough : Component, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 canvasPoint) => false;
    }

    private static GameObject Box(string name, GameObject parent, float x, float y, float width, float height)
    {
        // With anchors and pivot at zero, x and y are the offset from the parent's matching
        // corner, so a box covers x to x + width and y to y + height within its parent.
        var element = new GameObject(name, parent);
        element.transform.anchorMin = element.transform.anchorMax = element.transform.pivot = Vector2.Zero;
        element.transform.anchoredPosition = new Vector2(x, y);
        element.transform.sizeDelta = new Vector2(width, height);
        return element;
    }

    private static (HeadlessHost Host, GameObject Canvas) NewCanvas()
    {
        var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return (host, canvas);
    }

    /// <summary>
    /// On both axes Back covers 0 to 500, Front 100 to 400 and Nested 200 to 250, so Nested lies
    /// wholly under Front, and the point (120, 120) is in Back and Front only.
    /// </summary>
    [Fact]
    public void ClickGoesToTheTopmostElementUnderThePointer()
    {
        var (host, canvas) = NewCanvas();
        var back = Box("Back", canvas, 0, 0, 500, 500).AddComponent<ClickOnly>();
        var front = Box("Front", canvas, 100, 100, 300, 300).AddComponent<ClickOnly>();
        var nested = Box("Nested", back.gameObject, 200, 200, 50, 50).AddComponent<ClickOnly>();
        host.RunFrame();

        Assert.Same(front.gameObject, host.Click("Canvas/Front"));
        Assert.Equal((0, 1, 0), (back.clicks, front.clicks, nested.clicks));

        // A child is drawn after its parent but before the parent's later siblings.
        Assert.Same(front.gameObject, host.Click("Canvas/Back/Nested"));
        // Front is now drawn before Back and its children, so Nested wins at its own place and
        // Back wins at (120, 120).
        front.transform.SetAsFirstSibling();
        Assert.Same(nested.gameObject, host.Click("Canvas/Back/Nested"));
        Assert.Same(back.gameObject, host.ClickAt(new Vector2(120, 120)));

        front.transform.SetAsLastSibling();
        // An inactive object and then a disabled component each drop out of the hit test, leaving
        // Back although Front is the last sibling again.
        front.gameObject.SetActive(false);
        Assert.Same(back.gameObject, host.ClickAt(new Vector2(120, 120)));
        front.gameObject.SetActive(true);
        front.enabled = false;
        Assert.Same(back.gameObject, host.ClickAt(new Vector2(120, 120)));
        Assert.Equal((3, 2, 1), (back.clicks, front.clicks, nested.clicks));
    }

    [Fact]
    public void BlockersStopThePointerAndFiltersLetItThrough()
    {
        var (host, canvas) = NewCanvas();
        var button = Box("Button", canvas, 0, 0, 400, 400).AddComponent<ClickOnly>();
        var dimmer = Box("Dimmer", canvas, 0, 0, 1080, 1920).AddComponent<Blocker>();
        host.RunFrame();

        // The dimmer is hit though it has no click handler, and the button beneath gets nothing.
        Assert.Same(dimmer.gameObject, host.Click("Canvas/Button"));
        Assert.Equal(0, button.clicks);

        dimmer.blocks = false;
        Assert.Same(button.gameObject, host.Click("Canvas/Button"));

        dimmer.blocks = true;
        // Group has the dimmer's rectangle and is drawn last, so the dimmer still covers the
        // button; only the filter on its parent lets the click through.
        var group = Box("Group", canvas, 0, 0, 1080, 1920);
        dimmer.transform.SetParent(group.transform);
        group.AddComponent<PassThrough>();
        Assert.Same(button.gameObject, host.Click("Canvas/Button"));
        Assert.Equal(2, button.clicks);
    }

    [Fact]
    public void EventsBubbleToTheNearestAncestorWithAHandler()
    {
        var (host, canvas) = NewCanvas();
        var button = Box("Button", canvas, 0, 0, 400, 200).AddComponent<Target>();
        Box("Label", button.gameObject, 10, 10, 100, 50).AddComponent<Blocker>();
        host.RunFrame();

        // Label stops the pointer but handles nothing, so it is reported as the hit while the
        // events go up to its parent.
        Assert.Equal("Canvas/Button/Label", host.Click("Canvas/Button/Label")!.path);
        Assert.Equal(["down", "up", "click"], button.events);
    }

    [Fact]
    public void DragSendsBeginDragEndWithDeltasAndNoClick()
    {
        var (host, canvas) = NewCanvas();
        var area = Box("Area", canvas, 0, 0, 600, 600).AddComponent<Target>();
        host.RunFrame();

        // 100 units in 4 steps give 25 each. The first step sends both begin and drag, and the
        // release sends up before end, with no click.
        host.Drag("Canvas/Area", 0, 100, steps: 4);
        Assert.Equal(["down", "begin 0,25", "drag 0,25", "drag 0,25", "drag 0,25", "drag 0,25", "up", "end"], area.events);

        area.events.Clear();
        // 4 units in all are too few to start a drag, so the gesture counts as a click.
        host.Drag("Canvas/Area", 4, 0, steps: 2);
        Assert.Equal(["down", "up", "click"], area.events);

        area.events.Clear();
        host.Wheel("Canvas/Area", -3);
        Assert.Equal(["scroll -3"], area.events);
    }

    [Fact]
    public void ReleasingOutsideThePressedElementDoesNotClick()
    {
        var (host, canvas) = NewCanvas();
        var first = Box("First", canvas, 0, 0, 100, 100).AddComponent<ClickOnly>();
        var second = Box("Second", canvas, 500, 0, 100, 100).AddComponent<ClickOnly>();
        host.RunFrame();
        // The press is inside First and the release inside Second, so neither gets both halves of
        // a click.
        host.Input.QueuePointerDown(new Vector2(50, 50));
        host.RunFrame();
        host.Input.QueuePointerUp(new Vector2(550, 50));
        host.RunFrame();
        Assert.Equal((0, 0), (first.clicks, second.clicks));
    }

    [Fact]
    public void KeysAndTextAreFrameQueries()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        var probe = new GameObject("Probe").AddComponent<KeyProbe>();
        probe.seen = seen;
        host.RunFrame();

        host.PressKey(KeyNames.Escape);
        host.Type("apple");
        // Queued as "a" but released and asked for as "A": key names ignore case. The three frames
        // that follow show down once, then held only, then up once.
        host.Input.QueueKeyDown("a");
        host.RunFrame();
        host.RunFrame();
        host.Input.QueueKeyUp("A");
        host.RunFrame();

        Assert.Equal(
            ["back down:True up:True held:False", "text apple", "A down:True up:False held:True", "A down:False up:False held:True", "A down:False up:True held:False"],
            seen);
    }

    private sealed class KeyProbe : Component
    {
        public List<string> seen = [];

        protected override void Update()
        {
            if (GameInput.backKeyDown)
                seen.Add($"back down:{GameInput.GetKeyDown("escape")} up:{GameInput.GetKeyUp(KeyNames.Escape)} held:{GameInput.GetKey(KeyNames.Escape)}");
            if (GameInput.inputString.Length > 0)
                seen.Add($"text {GameInput.inputString}");
            // On the frame of the release GetKey is already false, so GetKeyUp is needed to log
            // that frame.
            if (GameInput.GetKey("A") || GameInput.GetKeyUp("a"))
                seen.Add($"A down:{GameInput.GetKeyDown("A")} up:{GameInput.GetKeyUp("A")} held:{GameInput.GetKey("A")}");
        }
    }
}
