/*
 * Checks where layout groups place their children and which sizes they report. Most tests build a
 * column of equal rows, change a setting or a child, force a rebuild and then compare rectangles
 * in the parent's space. In that space y grows upward from the lower edge, so rows stacked from
 * the top have falling y values. A rectangle is up to date only after a forced rebuild or a
 * finished frame, so one of the two comes before each check of placed rows.
 */
using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.UI;

public class LayoutGroupTests
{
    private static (Talvora.Engine.Hosting.HeadlessHost Host, VerticalLayoutGroup Group) Column(int rows, float rowHeight = 100)
    {
        var (host, canvas) = Ui.NewCanvas();
        var column = Ui.Box("Column", canvas, 0, 0, 600, 1000);
        var group = column.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: rows start 10 from the left and 30 below the top,
        // and 600 - 10 - 20 = 570 remains as inner width.
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 5;
        for (var i = 0; i < rows; i++)
            Ui.Box($"Row{i}", column, 0, 0, 200, rowHeight);
        return (host, group);
    }

    /// <summary>
    /// The index counts hidden and ignored children too, so it names a child and not its place in
    /// the stack.
    /// </summary>
    private static Rect RowRect(VerticalLayoutGroup group, int i) => group.transform.GetChild(i).GetRectInParentSpace();

    [Fact]
    public void VerticalGroupStacksRowsFromTheTopWithPaddingAndSpacing()
    {
        var (_, group) = Column(3);

        LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);

        // Column rect in its own space: x 0..600, y 0..1000 (pivot at the lower-left corner).
        Assert.Equal(new Rect(10, 1000 - 30 - 100, 200, 100), RowRect(group, 0));
        // 205 is two rows and one gap of 5, which puts the lower edge at y 765; the third row's
        // 310 is three rows and two gaps.
        Assert.Equal(new Rect(10, 1000 - 30 - 205, 200, 100), RowRect(group, 1));
        Assert.Equal(new Rect(10, 1000 - 30 - 310, 200, 100), RowRect(group, 2));
        Assert.Equal(30 + 3 * 100 + 2 * 5 + 40, group.preferredHeight);
        // The first row's top sits at the padding, so its anchored y (top anchor) is below 0.
        Assert.Equal(-30 - 100, group.transform.GetChild(0).anchoredPosition.Y);
    }

    [Fact]
    public void HiddenRowTakesNoSpaceAndIgnoredRowIsNotPlaced()
    {
        var (_, group) = Column(3);
        group.transform.GetChild(0).gameObject.SetActive(false);
        var ignored = group.transform.GetChild(1).gameObject.AddComponent<LayoutElement>();
        ignored.ignoreLayout = true;
        var before = group.transform.GetChild(1).anchoredPosition;

        LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);

        // Only the third row takes part, so it moves to the first slot at y 870. The preferred
        // height likewise counts one row and no gap: 30 + 100 + 40 = 170.
        Assert.Equal(new Rect(10, 1000 - 30 - 100, 200, 100), RowRect(group, 2));
        Assert.Equal(before, group.transform.GetChild(1).anchoredPosition);
        Assert.Equal(30 + 100 + 40, group.preferredHeight);
    }

    [Fact]
    public void ForcedRebuildPlacesNewRowsInTheSameFrameAndTheLateUpdateFollowsChanges()
    {
        var (host, group) = Column(1);
        host.RunFrame();
        var added = Ui.Box("Added", group.gameObject, 0, 0, 200, 50);
        // Adding a child does not place it; it stays at its own position until a layout pass runs.
        Assert.Equal(Vector2.Zero, added.transform.anchoredPosition);

        LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);
        // Below the top padding, the 100-high row and the gap, the 50-high box ends at y 815.
        Assert.Equal(new Rect(10, 1000 - 30 - 100 - 5 - 50, 200, 50), added.transform.GetRectInParentSpace());

        // Without a forced rebuild the group catches up at the end of the frame.
        group.transform.GetChild(0).gameObject.SetActive(false);
        host.RunFrame();
        // With the first row hidden, both its height and its gap are gone, so the box moves up to
        // y 920.
        Assert.Equal(new Rect(10, 1000 - 30 - 50, 200, 50), added.transform.GetRectInParentSpace());
    }

    [Fact]
    public void ControlledChildrenShareTheRowByPreferredAndFlexibleSizes()
    {
        var (_, canvas) = Ui.NewCanvas();
        var row = Ui.Box("Row", canvas, 0, 0, 1000, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        // The group sets the children's sizes itself, so the 1 by 1 boxes below do not matter and
        // the LayoutElement values decide the widths.
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandHeight = true;
        group.spacing = 10;
        group.padding = new RectOffset(20, 20, 10, 10);
        var fixedCell = Ui.Box("Fixed", row, 0, 0, 1, 1).AddComponent<LayoutElement>();
        fixedCell.preferredWidth = 200;
        var stretch = Ui.Box("Stretch", row, 0, 0, 1, 1).AddComponent<LayoutElement>();
        stretch.preferredWidth = 100;
        stretch.flexibleWidth = 1;

        LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);

        // The height is 100 less the padding of 10 above and below. The next cell starts at 20 +
        // 200 + 10 = 230, and its width is its preferred 100 plus the 650 left over.
        Assert.Equal(new Rect(20, 10, 200, 80), fixedCell.transform.GetRectInParentSpace());
        // 1000 - 40 padding - 10 spacing - 200 - 100 = 650 left over for the flexible cell.
        Assert.Equal(new Rect(230, 10, 750, 80), stretch.transform.GetRectInParentSpace());
    }

    [Fact]
    public void FitterGrowsTheContentWithItsRowsAndCentredAlignmentCentresThem()
    {
        var (_, group) = Column(4, rowHeight: 50);
        group.childAlignment = TextAnchor.UpperCenter;
        var fitter = group.gameObject.AddComponent<ContentSizeFitter>();
        // The fitter replaces the fixed height of 1000 with the preferred one: 30 + 200 + 15 + 40
        // = 285.
        fitter.verticalFit = FitMode.PreferredSize;

        LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);

        Assert.Equal(30 + 4 * 50 + 3 * 5 + 40, group.rectTransform.rect.height);
        // Inner width 600 - 30 = 570; a 200-wide row starts 185 in from the left padding.
        Assert.Equal(10 + 185, RowRect(group, 0).x);
    }

    [Fact]
    public void ChildWiderThanTheGroupKeepsItsMinimumWidth()
    {
        var (_, group) = Column(1);
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        var wide = group.transform.GetChild(0).gameObject.AddComponent<LayoutElement>();
        // Wider than the inner width of 570, so the minimum has to win over the space available.
        wide.minWidth = 710;

        LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);

        Assert.Equal(710, group.transform.GetChild(0).rect.width);
        // The group passes the minimum on with its padding, 740 in total, although it is itself
        // only 600 wide.
        Assert.Equal(10 + 710 + 20, group.minWidth);
    }
}
