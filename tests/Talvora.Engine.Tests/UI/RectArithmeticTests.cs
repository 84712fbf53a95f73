/*
 * Checks the arithmetic that turns anchors, pivot, position and size into rectangles, and the
 * helpers that resize or fit them. Each test builds a small tree on a 1080 by 1920 canvas, sets
 * the values and compares the result with numbers worked out by hand. Most results are sizes or
 * canvas rectangles with the origin at the lower left; the picture test converts from pivot
 * coordinates first.
 */
using System.Numerics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.UI;

public class RectArithmeticTests
{
    /// <summary>
    /// In the second row both anchors are the parent's upper-left corner, (100, 300). The position
    /// moves the pivot to (110, 290), and as the pivot is the child's own upper-left corner, its
    /// lower edge is at 290 - 20 = 270. Where the anchors differ, sizeDelta is added to the span
    /// between them: the fourth row gives 400 - 20 = 380 and 200 - 10 = 190, and the last spans
    /// half of 400 and starts at 100 + 100 + 5 = 205.
    /// </summary>
    public static TheoryData<float[], float[], float[], float[], float[], float[]> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas rect (x, y, w, h) in a 400x200 parent at (100, 100)
        { [0.5f, 0.5f], [0.5f, 0.5f], [0.5f, 0.5f], [0, 0], [40, 20], [280, 190, 40, 20] },
        { [0, 1], [0, 1], [0, 1], [10, -10], [40, 20], [110, 270, 40, 20] },
        { [1, 0], [1, 0], [1, 0], [-5, 5], [40, 20], [455, 105, 40, 20] },
        { [0, 0], [1, 1], [0.5f, 0.5f], [0, 0], [-20, -10], [110, 105, 380, 190] },
        { [0, 0], [1, 0], [0.5f, 0], [0, 30], [0, 50], [100, 130, 400, 50] },
        { [0.25f, 0], [0.75f, 1], [0, 0], [5, 0], [0, 0], [205, 100, 200, 200] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsGiveTheCanvasRectangle(float[] anchorMin, float[] anchorMax, float[] pivot, float[] position, float[] sizeDelta, float[] expected)
    {
        var (_, canvas) = Ui.NewCanvas();
        var parent = Ui.Box("Parent", canvas, 100, 100, 400, 200);
        var child = new GameObject("Child", parent).transform;
        child.anchorMin = new Vector2(anchorMin[0], anchorMin[1]);
        child.anchorMax = new Vector2(anchorMax[0], anchorMax[1]);
        child.pivot = new Vector2(pivot[0], pivot[1]);
        child.anchoredPosition = new Vector2(position[0], position[1]);
        child.sizeDelta = new Vector2(sizeDelta[0], sizeDelta[1]);

        Assert.Equal(new Rect(expected[0], expected[1], expected[2], expected[3]), child.GetCanvasRect());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    public void SetSizeAboutPivotMovesTheOffsetsByThePivotShares(float px, float py)
    {
        var (_, canvas) = Ui.NewCanvas();
        var rect = Ui.Box("Box", canvas, 200, 300, 100, 60).transform;
        // The anchors differ in x but not in y, so the resize is tested on a stretched and on a
        // fixed axis at once.
        rect.anchorMin = new Vector2(0.2f, 0.1f);
        rect.anchorMax = new Vector2(0.4f, 0.1f);
        rect.pivot = new Vector2(px, py);
        // Taken after the anchors and pivot are set, since these change the offsets and the
        // rectangle.
        var before = (rect.offsetMin, rect.offsetMax, pivot: rect.TransformPoint(Vector2.Zero));
        var size = rect.rect.size;

        RectTransformLayout.SetSizeAboutPivot(rect, size + new Vector2(40, -20));

        Assert.Equal(size + new Vector2(40, -20), rect.rect.size);
        // The growth is split at the pivot. For the pivot (1, 0.25), 40 more width and 20 less
        // height move offsetMin by (-40, 5) and offsetMax by (0, -15), while the pivot point stays
        // where it was.
        Assert.Equal(before.offsetMin + new Vector2(-px * 40, -py * -20), rect.offsetMin);
        Assert.Equal(before.offsetMax + new Vector2((1 - px) * 40, (1 - py) * -20), rect.offsetMax);
        Assert.Equal(before.pivot, rect.TransformPoint(Vector2.Zero));
    }

    [Fact]
    public void FillParentCoversTheParentExactly()
    {
        var (_, canvas) = Ui.NewCanvas();
        var parent = Ui.Box("Parent", canvas, 50, 60, 300, 500);
        var child = Ui.Box("Child", parent, 10, 10, 20, 20).transform;
        // An off-centre pivot and a start away from the parent's corner show that the result
        // depends on neither.
        child.pivot = new Vector2(0.3f, 0.8f);

        RectTransformLayout.FillParent(child);

        Assert.Equal(parent.transform.GetCanvasRect(), child.GetCanvasRect());
    }

    /// <summary>
    /// For 500 by 1000 the factors to the canvas are 2.16 and 1.92; the larger gives 1080 by 2160,
    /// so the height overhangs. For 1000 by 500 they are 1.08 and 3.84, and the width overhangs
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(500f, 1000f, 1080f, 2160f)]
    [InlineData(1000f, 500f, 3840f, 1920f)]
    [InlineData(333f, 333f, 1920f, 1920f)]
    public void PreserveAspectCoverTakesTheLargerFactorAndRoundsUp(float width, float height, float expectedWidth, float expectedHeight)
    {
        var (_, canvas) = Ui.NewCanvas();
        var picture = new GameObject("Picture", canvas).transform;
        picture.sizeDelta = new Vector2(width, height);

        RectTransformLayout.PreserveAspectCover(picture);

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), picture.rect.size);
        Assert.True(picture.rect.width >= 1080 && picture.rect.height >= 1920, "a cover is never smaller than the parent");
        Assert.Equal(new Vector2(540, 960), picture.GetCanvasRect().center);
    }

    [Fact]
    public void PreserveAspectFitWidthScalesTheHeightInProportion()
    {
        var (_, canvas) = Ui.NewCanvas();
        var picture = new GameObject("Picture", canvas).transform;
        picture.sizeDelta = new Vector2(400, 300);

        // The factor is 1000 / 400 = 2.5, which makes the height 300 * 2.5 = 750.
        RectTransformLayout.PreserveAspectFitWidth(picture, 1000);

        Assert.Equal(new Vector2(1000, 750), picture.rect.size);
    }

    /// <summary>
    /// A 100 by 200 picture leaves 100 of the box's width free, and the pivot shares this out: 0
    /// puts the picture at x 0, 0.5 at 50 and 1 at 100. The wide picture has its spare room in the
    /// height instead.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0.5f, 0.5f, 0, 50, 200, 100)]
    [InlineData(100, 200, 0.5f, 0.5f, 50, 0, 100, 200)]
    [InlineData(100, 200, 0f, 0f, 0, 0, 100, 200)]
    [InlineData(100, 200, 1f, 1f, 100, 0, 100, 200)]
    public void PreserveAspectPicturesDrawTheLargestFittingRectangleAtThePivotSide(int spriteWidth, int spriteHeight, float px, float py, float x, float y, float w, float h)
    {
        var (_, canvas) = Ui.NewCanvas();
        var image = Ui.Box("Picture", canvas, 0, 0, 200, 200).AddComponent<Image>();
        image.transform.pivot = new Vector2(px, py);
        image.sprite = new Sprite("s", Array.Empty<byte>(), spriteWidth, spriteHeight);
        image.preserveAspect = true;

        var local = image.GetDrawRect();

        // The draw rectangle is relative to the pivot, so the pivot's share of the 200 by 200 box
        // is added to measure from its lower-left corner.
        Assert.Equal(new Rect(x, y, w, h), new Rect(local.x + px * 200, local.y + py * 200, local.width, local.height));
    }
}
