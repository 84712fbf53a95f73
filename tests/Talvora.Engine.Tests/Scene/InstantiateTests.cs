/*
 * Checks what Instantiate copies and when the copy wakes. The first test fills a template with
 * references to elements inside and outside it, then compares a copy field by field. The second
 * copies a live element through one of its components and runs a frame, so that the two logs show
 * which lifecycle calls went to the original and which to the copy.
 */
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Scene;

public class InstantiateTests
{
    /// <summary>
    /// Holds one field for each kind of value the copy treats differently: references, lists,
    /// arrays, plain values and a delegate.
    /// </summary>
    private sealed class Card : Component
    {
        public GameObject? label;
        public Card? partner;
        public RectTransform? outside;
        public List<GameObject> pips = [];
        public Component[] parts = [];
        public int[] scores = [];
        public string title = "";
        public Action? clicked;
        public readonly List<string> seenInAwake = [];

        /// <summary>
        /// Records the label's path at the moment of waking, which shows whether references and
        /// parent were already in place by then.
        /// </summary>
        protected override void Awake() => seenInAwake.Add(label?.path ?? "none");
    }

    private sealed class Partner : Component
    {
        /// <summary>
        /// A property rather than a field, and it points back at Card, so the copy has to resolve a
        /// cycle.
        /// </summary>
        public Card? card { get; set; }
    }

    [Fact]
    public void CopyIsDeepWithInternalReferencesPointingIntoTheCopy()
    {
        var host = new HeadlessHost();
        var list = new GameObject("List");
        var outsider = new GameObject("Outsider");

        // Components added to a template do not wake, so the fields can be filled after
        // AddComponent.
        var template = GameObject.CreateTemplate("Card");
        template.transform.sizeDelta = new(300, 80);
        var label = new GameObject("Label", template);
        label.SetActive(false);
        var pip = new GameObject("Pip", template);
        var card = template.AddComponent<Card>();
        var partner = pip.AddComponent<Partner>();
        card.label = label;
        card.partner = null;
        card.outside = outsider.transform;
        // Mixes an inner and an outer element: in the copy the first entry must become the copied
        // pip, while the second stays the same outsider.
        card.pips = [pip, outsider];
        card.parts = [partner, card];
        card.scores = [1, 2, 3];
        card.title = "Apple";
        card.clicked = () => { };
        partner.card = card;
        Assert.Empty(card.seenInAwake);

        var first = EngineObject.Instantiate(template, list.transform);
        // A second copy is the one examined, so leftovers from the first would show up as wrong
        // references.
        var second = EngineObject.Instantiate(template, list.transform);
        var copy = second.GetComponent<Card>()!;
        var copiedPartner = second.transform.Find("Pip")!.GetComponent<Partner>()!;

        Assert.Equal(["Card", "Card"], list.transform.children.Select(t => t.gameObject.name));
        Assert.Same(second.transform, list.transform.GetChild(1));
        Assert.Equal(300, second.transform.sizeDelta.X);
        Assert.False(second.transform.Find("Label")!.gameObject.activeSelf);
        Assert.Same(second.transform.Find("Label")!.gameObject, copy.label);
        Assert.Same(copy, copiedPartner.card);
        Assert.Same(outsider.transform, copy.outside);
        Assert.Equal([second.transform.Find("Pip")!.gameObject, outsider], copy.pips);
        Assert.Equal(new Component[] { copiedPartner, copy }, copy.parts);
        Assert.NotSame(card.pips, copy.pips);
        Assert.NotSame(card.scores, copy.scores);
        Assert.Equal([1, 2, 3], copy.scores);
        Assert.Equal("Apple", copy.title);
        // Delegates are dropped from the copy, while the template keeps its own.
        Assert.Null(copy.clicked);
        Assert.NotNull(card.clicked);

        // Woken once the copy is whole; the template itself never wakes.
        Assert.Equal(["List/Card/Label"], copy.seenInAwake);
        Assert.Empty(card.seenInAwake);
        // Writing to the copy's array must leave the template's first score at 1.
        copy.scores[0] = 9;
        Assert.Equal(1, card.scores[0]);
        Assert.NotSame(first.GetComponent<Card>(), copy);
        host.RunFrame();
    }

    [Fact]
    public void CopyingAComponentReturnsTheMatchingComponentOfALiveCopy()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var source = new GameObject("Source");
        new GameObject("Inner", source).AddRecorder(log, "inner");
        host.RunFrame();
        // Removes the original's waking entries, leaving an empty list at the time of the copy, so
        // that both logs can be compared whole.
        log.Clear();

        var original = source.transform.Find("Inner")!.GetComponent<Recorder>()!;
        var copy = EngineObject.Instantiate(original);
        host.RunFrame();

        Assert.NotSame(original, copy);
        Assert.Equal("Inner", copy.gameObject.name);
        // Without a parent argument the copy becomes a root, although the original sits under
        // Source.
        Assert.Null(copy.transform.parent);
        // The copy's log is a list of its own (lists are never shared with the original).
        Assert.NotSame(log, copy.log);
        // The original has already started and gets just the frame's two updates, while the copy
        // goes through the full sequence from Awake.
        Assert.Equal(["inner:Update", "inner:LateUpdate"], log);
        Assert.Equal(["inner:Awake", "inner:OnEnable", "inner:Start", "inner:Update", "inner:LateUpdate"], copy.log);
    }
}
