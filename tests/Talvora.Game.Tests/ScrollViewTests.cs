/*
 * Tests the two scrolling lists on a headless host, in a canvas built by hand. Area makes the
 * window, the content and a prototype row; Build adds the recycling list and seeds it, while the
 * plain list is set up in its own test. Changes of count or position take effect when frames run,
 * so each one is followed by RunFrame or RunFrames before anything is checked. BoundRow remembers
 * the index it was last given, which tells the copies apart.
 */
using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora.Game.Tests;

public class ScrollViewTests
{
    // A window of 300 over rows of 94 + 6: three rows fit, so the recycling list makes six copies.
    private const float Window = 300;
    private const float Row = 94;

    [Fact]
    public void RecyclingListHidesCopiesBeyondTheDataAndRebindsFromTheStartAfterAFling()
    {
        var (host, list) = Build(4);
        Assert.Equal(6, list.Items.Count);
        Assert.Equal([0, 1, 2, 3], list.Items.Where(c => c.gameObject.activeSelf).Select(Bound));
        // Six copies for four entries leave two without data; they are switched off, not
        // destroyed.
        Assert.Equal(2, list.Items.Count(c => !c.gameObject.activeSelf));

        list.totalItemCount = 50;
        // The list must take in the new count before it can scroll to an entry beyond the old
        // four.
        host.RunFrame();
        list.ScrollByItemIndex(40);
        host.RunFrames(2);
        Assert.Contains(list.Items, c => Bound(c) == 40);
        // Jumps back over 40 rows in one step, which no gradual recycling covers; the copies must
        // be bound again from 0, in order.
        list.ContentAnchoredPosition = 0;
        host.RunFrames(2);
        Assert.Equal([0, 1, 2, 3, 4, 5], list.Items.Select(Bound));
    }

    [Fact]
    public void GrowingTheDataKeepsAWindowAtTheEndAtTheNewEnd()
    {
        var (host, list) = Build(20);
        list.ScrollToLastPos();
        host.RunFrame();
        list.totalItemCount = 30;
        host.RunFrame();
        // At the end, the position is the window less the content. With rows of about 100 it moves
        // from near -1700 for 20 entries to near -2700 for 30.
        Assert.Equal(Window - list.ContentSize, list.ContentAnchoredPosition, 2);

        // Two rows from the start and far from the end, so growth must leave the window where it
        // is.
        list.ContentAnchoredPosition = -200;
        host.RunFrame();
        list.totalItemCount = 40;
        host.RunFrame();
        Assert.Equal(-200, list.ContentAnchoredPosition, 2);
    }

    [Fact]
    public void PlainListMakesOneRowPerEntryAndASecondSeedingReplacesThem()
    {
        var host = new HeadlessHost();
        var content = new GameObject("Content");
        var root = Area(content, out var prototype);
        var list = root.AddComponent<UIScrollView>();
        list.itemPrototype = prototype.transform;
        host.RunFrame();

        list.InitData(7);
        host.RunFrames(2);
        Assert.Equal(7, list.Items.Count);
        // Each row takes 100 with its gap, the last one too: 700 for seven.
        Assert.Equal(7 * (Row + 6), content.transform.rect.height, 1);
        list.InitData(3);
        host.RunFrames(2);
        // The prototype stays a child of the content and is not counted. Seven rows left over from
        // the first seeding would show up here.
        Assert.Equal(3, content.transform.childCount - 1);
        Assert.Equal(["0", "1", "2"], list.Items.Select(c => c.gameObject.name));
    }

    private static (HeadlessHost Host, UIDynamicScrollView List) Build(int count)
    {
        var host = new HeadlessHost();
        var content = new GameObject("Content");
        var root = Area(content, out var prototype);
        var list = root.AddComponent<UIDynamicScrollView>();
        // Set before the first frame, so the list has its prototype when it starts.
        list.itemPrototype = prototype.transform;
        host.RunFrame();
        list.InitData(count);
        host.RunFrames(2);
        return (host, list);
    }

    /// <summary>
    /// Builds the hierarchy without a list component; the caller adds one to the returned root and
    /// gives it the prototype.
    /// </summary>
    private static GameObject Area(GameObject content, out GameObject prototype)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = new GameObject("List", canvas);
        root.transform.sizeDelta = new Vector2(400, Window);
        var viewport = new GameObject("Viewport", root);
        // Stretched over the root with no size of its own, so the viewport is as high as the
        // window.
        viewport.transform.anchorMin = Vector2.Zero;
        viewport.transform.anchorMax = Vector2.One;
        viewport.transform.sizeDelta = Vector2.Zero;
        content.transform.SetParent(viewport.transform);
        // Anchored and pivoted at the top edge, so the content grows downwards and position 0
        // shows the first row.
        content.transform.anchorMin = new Vector2(0, 1);
        content.transform.anchorMax = Vector2.One;
        content.transform.pivot = new Vector2(0.5f, 1);
        content.transform.sizeDelta = Vector2.Zero;
        content.transform.anchoredPosition = Vector2.Zero;
        prototype = new GameObject("Row", content);
        prototype.transform.anchorMin = new Vector2(0, 1);
        prototype.transform.anchorMax = new Vector2(1, 1);
        prototype.transform.pivot = new Vector2(0.5f, 1);
        prototype.transform.sizeDelta = new Vector2(0, Row);
        prototype.AddComponent<BoundRow>();
        var area = root.AddComponent<ScrollArea>();
        area.viewport = viewport.transform;
        area.content = content.transform;
        return root;
    }

    private static int Bound(RectTransform copy) => copy.gameObject.GetComponent<BoundRow>()!.index;

    private sealed class BoundRow : UIBehaviour, IDynamicScrollViewItem
    {
        /// <summary>
        /// No entry has index -1, so a copy that was never bound cannot pass for row 0.
        /// </summary>
        public int index = -1;

        public void OnUpdateItem(int index) => this.index = index;
    }
}
