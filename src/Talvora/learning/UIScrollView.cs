/*
 * Builds a list with one copy for every entry and sizes the content to hold them. InitData clears
 * the earlier copies and starts a coroutine, which waits a frame, creates and binds the rows in
 * order, and then has the content resized. Scrolling binds nothing again; it only brings the
 * scrollbars back within their size limits.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>
/// A plain list: one copy of the item template per data entry, placed by the layout on the content
/// rectangle; the content is then sized to hold them.
/// </summary>
public class UIScrollView : UIBehaviour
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

    protected readonly LinkedList<RectTransform> containers = new();
    protected ScrollArea? scrollRect;
    protected RectTransform? content;
    protected RectTransform? viewport;
    /// <summary>
    /// The latest seeding, kept so that a newer InitData can stop it.
    /// </summary>
    private Routine? _seeding;

    public int totalItemCount { get; protected set; }

    public IReadOnlyCollection<RectTransform> Items => containers;

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollArea>();
        content = scrollRect?.content;
        viewport = scrollRect?.viewRect;
    }

    protected override void OnEnable() => scrollRect?.onValueChanged.AddListener(OnValueChanged);

    protected override void OnDisable() => scrollRect?.onValueChanged.RemoveListener(OnValueChanged);

    /// <summary>Seeds the list afresh with <paramref name="dataCount"/> entries.</summary>
    public void InitData(int dataCount)
    {
        // Copies of an earlier seeding always go: a shorter list left in place would show stale rows.
        foreach (var copy in containers)
        {
            Destroy(copy.gameObject);
        }

        containers.Clear();
        // Set before the seeding starts, because binding hides a row whose index is not below this
        // count.
        totalItemCount = dataCount;
        // A seeding still in its one-frame wait would otherwise add its rows to those of the new
        // one.
        _seeding?.Stop();
        _seeding = StartCoroutine(OnSeedData(dataCount));
    }

    protected virtual IEnumerator OnSeedData(int dataCount)
    {
        yield return null;
        if (itemPrototype is null || content is null)
        {
            yield break;
        }

        // The prototype is hidden, so its copies start hidden too; UpdateItem switches each one on
        // as it binds it.
        itemPrototype.gameObject.SetActive(false);
        for (var i = 0; i < dataCount; i++)
        {
            var copy = Instantiate(itemPrototype.gameObject, content);
            copy.name = i.ToString(CultureInfo.InvariantCulture);
            UpdateItem(i, copy.transform);
            containers.AddLast(copy.transform);
        }

        // Runs once all the rows exist, since the height is summed over them.
        ResizeContent();
    }

    public void UpdateItem(int index, RectTransform itemObj) => ScrollViewParts.BindItem(index, totalItemCount, itemObj);

    public virtual void ResizeContent()
    {
        if (content is null)
        {
            return;
        }

        // The layout is rebuilt first so that the row heights summed below are current.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        // Each row counts one space, the last one too: three rows of 50 with a space of 6 give
        // 168. An empty list gives 0. The width is left as it was.
        var height = containers.Sum(c => c.rect.height + space);
        content.SetSize(new Vector2(content.GetSize().X, height));
    }

    public void OnValueChanged(Vector2 value) => ScrollViewParts.ClampBars(scrollRect, minSize, maxSize);

    protected virtual void Clear() => ScrollViewParts.DestroyChildren(transform);
}
