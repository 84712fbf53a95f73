/*
 * Shows a long list with a small, fixed set of copies that are moved and bound again as the
 * content scrolls. InitData starts a coroutine that makes the copies one frame later; until it
 * finishes, Update does nothing. From then on Update compares the scroll position with the
 * position of the last step and carries copies from one end to the other, one pitch at a time. The
 * linked list, the index of its first copy and the last step's position describe the same state
 * and must change together. Refresh rebuilds all three from the current position.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>
/// A recycling list for long data: only as many copies as fill the window plus three; a copy that leaves
/// one end moves to the other end and is bound to the entry that now belongs there.
/// </summary>
public class UIDynamicScrollView : UIBehaviour
{
    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public RectTransform? itemPrototype;
    public Direction direction = Direction.Vertical;
    public float maxSize = 1;
    public float minSize = 0.1f;
    public int space = 6;

    /// <summary>
    /// Kept in entry order: the first node holds the lowest index, whichever copy was made first.
    /// </summary>
    protected readonly LinkedList<RectTransform> containers = new();
    /// <summary>
    /// Scroll position already accounted for, moved in whole pitches; Update measures the distance
    /// from here.
    /// </summary>
    protected float prevAnchoredPosition;
    /// <summary>
    /// Entry index of the first copy in containers. It can fall below zero when the content is
    /// pulled past its start; BindItem then hides that copy.
    /// </summary>
    protected int nextInsertItemNo;
    protected int prevTotalItemCount = 99;
    protected bool initial;
    protected ScrollArea? scrollRect;
    protected RectTransform? content;
    protected RectTransform? viewport;

    /// <summary>
    /// May be set at any time after seeding: Update notices the difference from prevTotalItemCount,
    /// resizes the content and binds the copies again.
    /// </summary>
    public int totalItemCount { get; set; }

    public IReadOnlyCollection<RectTransform> Items => containers;

    /// <summary>0 at the start of the list, negative towards later items.</summary>
    public float ContentAnchoredPosition
    {
        get
        {
            var p = content?.anchoredPosition ?? Vector2.Zero;
            return direction == Direction.Vertical ? -p.Y : p.X;
        }
        set
        {
            if (content is null)
            {
                return;
            }

            var p = content.anchoredPosition;
            content.anchoredPosition = direction == Direction.Vertical ? new Vector2(p.X, -value) : new Vector2(value, p.Y);
        }
    }

    public float ContentSize => Length(content);

    public float ViewportSize => Length(viewport);

    public float ItemSize => Length(itemPrototype);

    private float Pitch => ItemSize + space;

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollArea>();
        content = scrollRect?.content;
        viewport = scrollRect?.viewRect;
    }

    protected override void OnEnable() => scrollRect?.onValueChanged.AddListener(OnValueChanged);

    protected override void OnDisable() => scrollRect?.onValueChanged.RemoveListener(OnValueChanged);

    public void InitData(int dataCount)
    {
        // Both counts are set together so that the first active Update doesn't take the new list
        // for a change of length.
        totalItemCount = prevTotalItemCount = dataCount;
        StartCoroutine(OnSeedData());
    }

    protected virtual IEnumerator OnSeedData()
    {
        // The copies are made a frame later, so Items is still empty when a first InitData
        // returns.
        yield return null;
        if (itemPrototype is null || content is null)
        {
            yield break;
        }

        itemPrototype.gameObject.SetActive(false);
        // A window of 500 with a pitch of 100 gives 5 + 3 = 8 copies, however long the list is.
        var count = (int)MathF.Floor(ViewportSize / Pitch) + 3;
        for (var i = 0; i < count; i++)
        {
            var copy = Instantiate(itemPrototype.gameObject, content).transform;
            copy.gameObject.name = i.ToString(CultureInfo.InvariantCulture);
            Place(copy, i);
            containers.AddLast(copy);
            // Activation comes before binding, because binding hides a copy whose index is past
            // the end of a short list.
            copy.gameObject.SetActive(true);
            UpdateItem(i, copy);
        }

        ResizeContent();
        initial = true;
    }

    protected override void Update()
    {
        if (!initial)
        {
            return;
        }

        var pitch = Pitch;
        if (totalItemCount != prevTotalItemCount)
        {
            prevTotalItemCount = totalItemCount;
            var viewportSize = ViewportSize;
            var position = ContentAnchoredPosition;
            // The old length must be read before ResizeContent, as the test below asks where the
            // window stood in the old list.
            var contentSize = ContentSize;
            ResizeContent();
            // A window that ended within half a pitch of the old end is moved to the new end. With
            // a window of 500, a pitch of 100, 20 entries and position -1460, 1960 >= 1950 holds,
            // so the list stays at its end.
            if (viewportSize - position >= contentSize - (0.5f * pitch))
            {
                ContentAnchoredPosition = ViewportSize - ContentSize;
            }

            Refresh();
        }

        // Waiting for two pitches keeps one spare copy above the window. With a pitch of 100 and 8
        // copies, position -201 moves copy 0 to index 8 and the step position to -100; the loop
        // then stops at a distance of -101. A long jump runs the loop several times in one frame.
        while (containers.Count > 0 && ContentAnchoredPosition - prevAnchoredPosition < -2 * pitch)
        {
            prevAnchoredPosition -= pitch;
            var copy = containers.First!.Value;
            containers.RemoveFirst();
            containers.AddLast(copy);
            var index = nextInsertItemNo + containers.Count;
            Place(copy, index);
            UpdateItem(index, copy);
            nextInsertItemNo++;
        }

        // The way back: from a step position of -100, the last copy returns to the front once the
        // position rises above -100. The gap between the two limits stops copies from swapping to
        // and fro on small movements.
        while (containers.Count > 0 && ContentAnchoredPosition - prevAnchoredPosition > 0)
        {
            prevAnchoredPosition += pitch;
            var copy = containers.Last!.Value;
            containers.RemoveLast();
            containers.AddFirst(copy);
            nextInsertItemNo--;
            Place(copy, nextInsertItemNo);
            UpdateItem(nextInsertItemNo, copy);
        }
    }

    public void Refresh()
    {
        var pitch = Pitch;
        var position = ContentAnchoredPosition;
        var nearZero = MathF.Abs(position) < MathF.Max(1e-6f * MathF.Abs(position), float.Epsilon * 8);
        // The cast drops the fraction: position -250 with a pitch of 100 gives first entry 2, and
        // the step position below becomes -200 to match.
        var first = nearZero ? 0 : (int)(-position / pitch);
        var index = first;
        foreach (var copy in containers)
        {
            Place(copy, index);
            UpdateItem(index, copy);
            index++;
        }

        nextInsertItemNo = first;
        prevAnchoredPosition = pitch * (int)(position / pitch);
    }

    public void ScrollToLastPos()
    {
        ContentAnchoredPosition = ViewportSize - ContentSize;
        Refresh();
    }

    /// <summary>
    /// Only the content moves here; the next Update carries the copies after it. With 20 entries
    /// over a length of 2000, entry 3 gives position -300.
    /// </summary>
    public void ScrollByItemIndex(int itemIndex) => ContentAnchoredPosition = -(ContentSize / totalItemCount * itemIndex);

    public void UpdateItem(int index, RectTransform itemObj) => ScrollViewParts.BindItem(index, totalItemCount, itemObj);

    public virtual void ResizeContent()
    {
        if (content is null)
        {
            return;
        }

        var length = Pitch * totalItemCount;
        var size = content.GetSize();
        content.SetSize(direction == Direction.Vertical ? new Vector2(size.X, length) : new Vector2(length, size.Y));
    }

    public void OnValueChanged(Vector2 value) => ScrollViewParts.ClampBars(scrollRect, minSize, maxSize);

    protected virtual void Clear() => ScrollViewParts.DestroyChildren(transform);

    private void Place(RectTransform copy, int index)
    {
        var offset = Pitch * index;
        copy.anchoredPosition = direction == Direction.Vertical ? new Vector2(0, -offset) : new Vector2(offset, 0);
    }

    private float Length(RectTransform? rect) =>
        rect is null ? 0 : direction == Direction.Vertical ? rect.rect.height : rect.rect.width;
}
