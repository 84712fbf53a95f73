/*
 * Lays rotated and scaled boxes inside one another on a canvas, runs a frame, and compares the
 * input raycast with a direct rectangle test at each point of a grid.
 */
using System.Numerics;
using Talvora.Engine.Tests.UI;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.Input;

/// <summary>The hit test finds the same element as testing each element's own canvas rectangle, however deep, turned or scaled it lies.</summary>
public sealed class HitTestTests
{
    [Fact]
    public void NestedTurnedAndScaledElementsAreHitWhereTheyLie()
    {
        var (host, canvas) = Ui.NewCanvas();
        var panel = Ui.Box("Panel", canvas, 100, 200, 600, 800);
        panel.transform.rotation = 30;
        panel.transform.localScale = new Vector3(1.5f, 0.75f, 1);
        var row = Ui.Box("Row", panel, 50, 100, 400, 300);
        row.transform.rotation = -75;
        var cell = Ui.Box("Cell", row, 20, 40, 120, 90);
        cell.transform.localScale = new Vector3(2, 2, 1);
        cell.AddComponent<Image>();
        var backdrop = Ui.Box("Backdrop", panel, 0, 0, 600, 800);
        // Added after Row but moved to the front of the sibling list, so Cell wins where both lie
        // under the point.
        backdrop.transform.SetAsFirstSibling();
        backdrop.AddComponent<Image>();
        host.RunFrame();

        var hits = 0;
        for (var x = 0f; x < 1080; x += 13)
        {
            for (var y = 0f; y < 1920; y += 17)
            {
                var point = new Vector2(x, y);
                // Panel and Row have no Image, so they are not expected as hits themselves.
                var expected = cell.transform.ContainsCanvasPoint(point) ? cell
                    : backdrop.transform.ContainsCanvasPoint(point) ? backdrop
                    : null;
                Assert.Same(expected, host.Loop.Input.Raycast(point));
                hits += expected == cell ? 1 : 0;
            }
        }
        // Without this, a layout that moved the cell off the grid would still pass.
        Assert.True(hits > 20, $"the cell was under only {hits} of the points");
    }
}
