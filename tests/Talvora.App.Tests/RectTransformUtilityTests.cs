/*
 * Checks the sizing helpers of RectTransformAdjuster and RectTransform.SetSize on a real canvas.
 * Child builds a canvas with one picture on the headless host, a test applies one helper to it,
 * and the result is read back through GetSize or GetCanvasRect. The expected numbers rest on a
 * canvas of 1080 by 1920 units.
 */
using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.App.Tests;

public sealed class RectTransformUtilityTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Makes the host's loop current before creating elements. Without a given pivot the rectangle
    /// turns and grows about its centre.
    /// </summary>
    private RectTransform Child(Vector2 size, Vector2? pivot = null)
    {
        _host.Loop.MakeCurrent();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var child = new GameObject("Picture", canvas).transform;
        child.sizeDelta = size;
        child.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return child;
    }

    [Theory]
    // Narrower than the screen's aspect: the width factor wins and it overflows vertically.
    [InlineData(400, 1000, 1080, 2700)]
    // Wider: the height factor wins.
    [InlineData(1000, 1000, 1920, 1920)]
    // A factor that gives a fraction is rounded up, never down.
    [InlineData(700, 1300, 1080, 2006)]
    public void PreserveAspectFitOutScreenCoversTheParentWithTheAspectKept(float width, float height, float expectedWidth, float expectedHeight)
    {
        var rect = Child(new Vector2(width, height));

        RectTransformAdjuster.PreserveAspectFitOutScreen(rect);

        var size = rect.GetSize();
        // The larger of the two factors is used. For 700 by 1300 they are 1080/700 = 1.543 and
        // 1920/1300 = 1.477, so the height becomes 2005.7 and is rounded up to 2006.
        Assert.Equal(new Vector2(expectedWidth, expectedHeight), size);
        Assert.True(size.X >= 1080 && size.Y >= 1920);
    }

    [Fact]
    public void PreserveAspectFitWidthScalesTheHeightInProportion()
    {
        var rect = Child(new Vector2(400, 300));

        RectTransformAdjuster.PreserveAspectFitWidth(rect, 1000);

        // The factor is 1000/400 = 2.5, and 300 times 2.5 gives 750.
        Assert.Equal(new Vector2(1000, 750), rect.GetSize());
    }

    [Fact]
    public void FillParentCoversTheParentExactlyWhereverTheRectangleWas()
    {
        var rect = Child(new Vector2(10, 20), new Vector2(0.2f, 0.9f));
        // An off-centre pivot and a shifted position, so the test fails if either one still
        // influences the filled rectangle.
        rect.anchoredPosition = new Vector2(333, -120);

        RectTransformAdjuster.FillParent(rect);

        Assert.Equal(new Rect(0, 0, 1080, 1920), rect.GetCanvasRect());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.25f)]
    public void SetSizeGrowsAboutThePivot(float pivotX, float pivotY)
    {
        var rect = Child(new Vector2(100, 100), new Vector2(pivotX, pivotY));
        var before = rect.GetCanvasRect();

        // With pivot (1, 0.25) the extra 200 of width goes entirely to the lower-x side. Of the
        // extra 100 of height, 25 goes below the pivot and 75 above.
        rect.SetSize(new Vector2(300, 200));

        var after = rect.GetCanvasRect();
        Assert.Equal(new Vector2(300, 200), rect.GetSize());
        // The pivot point stays where it was.
        Assert.Equal(before.x + pivotX * 100, after.x + pivotX * 300, 3);
        // Distance from the rectangle's origin to the pivot is the pivot fraction times the size,
        // with the old size on the left and the new one on the right.
        Assert.Equal(before.y + pivotY * 100, after.y + pivotY * 200, 3);
    }
}
