using System.Numerics;
using BenchmarkDotNet.Attributes;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.Time;
using Talvora.Engine.UI;

namespace Talvora.Bench;

/// <summary>
/// UI costs of a long list screen: a full layout rebuild of a vertical list of 200 rows (each a
/// horizontal row of a picture and a text, sized by a content fitter), and finding the element under
/// the pointer among 2,000 pictures and buttons.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    public const int Rows = 200;
    public const int HitElements = 2000;

    private EngineLoop _loop = null!;
    private RectTransform _list = null!;
    private Vector2 _pointer;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new EngineLoop(new TestClock());
        // Writes component errors to the error stream, where a broken tree shows up during the
        // run.
        _loop.ComponentError += (error, context) => Console.Error.WriteLine($"{context}: {error}");
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();

        var list = new GameObject("List", canvas);
        _list = list.transform;
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.spacing = 8;
        group.padding = new RectOffset(16, 16, 16, 16);
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandWidth = true;
        list.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        for (var i = 0; i < Rows; i++)
        {
            var row = new GameObject("Row" + i, list);
            var rowGroup = row.AddComponent<HorizontalLayoutGroup>();
            rowGroup.spacing = 10;
            rowGroup.childControlHeight = true;
            // Fixes the row's preferred height above the 100 of its picture and text; the height
            // check at the end of Setup counts on this 120.
            row.AddComponent<LayoutElement>().preferredHeight = 120;
            var icon = new GameObject("Icon", row);
            icon.AddComponent<Image>();
            icon.transform.sizeDelta = new Vector2(100, 100);
            var label = new GameObject("Label", row).AddComponent<Text>();
            label.text = "word " + i;
            label.fontSize = 40;
            label.transform.sizeDelta = new Vector2(600, 100);
        }

        // 2,000 hit targets: 40 columns of 50 small buttons over a backdrop, the pointer over the last one drawn.
        var grid = new GameObject("Grid", canvas);
        // Anchors at opposite corners with no extra size stretch the grid over the whole canvas.
        grid.transform.anchorMin = Vector2.Zero;
        grid.transform.anchorMax = Vector2.One;
        grid.transform.sizeDelta = Vector2.Zero;
        // Counts columns and cells but not the grid itself: 40 columns of one plus 49 cells make
        // exactly 2,000.
        var made = 0;
        for (var column = 0; made < HitElements; column++)
        {
            var columnElement = new GameObject("Column" + column, grid);
            made++;
            // With anchors and pivot in the same corner, positions are plain offsets from the
            // parent's corner. The 40 columns of 27 span 1,080, and 49 cells of 39 take 1,911 of
            // the 1,920 height.
            columnElement.transform.anchorMin = columnElement.transform.anchorMax = columnElement.transform.pivot = Vector2.Zero;
            columnElement.transform.anchoredPosition = new Vector2(column * 27, 0);
            columnElement.transform.sizeDelta = new Vector2(27, 1920);
            for (var i = 0; i < 49 && made < HitElements; i++, made++)
            {
                var cell = new GameObject("Cell", columnElement);
                cell.transform.anchorMin = cell.transform.anchorMax = cell.transform.pivot = Vector2.Zero;
                cell.transform.anchoredPosition = new Vector2(0, i * 39);
                cell.transform.sizeDelta = new Vector2(27, 39);
                // Even indexes get a picture and odd ones a button, so a column holds 25 pictures
                // and 24 buttons.
                if (i % 2 == 0)
                    cell.AddComponent<Image>();
                else
                    cell.AddComponent<Button>();
            }
        }
        _pointer = new Vector2(5, 5);
        for (var i = 0; i < 3; i++)
            _loop.RunFrame();
        // The rows alone need 200 × 120 = 24,000, before spacing and padding. A smaller height
        // means that the fitter or the row heights did not take effect.
        if (_list.rect.height < Rows * 120)
            throw new InvalidOperationException($"The list is {_list.rect.height} high.");
    }

    internal Vector2 Pointer => _pointer;

    /// <summary>The canvas rectangles of the elements that catch the pointer, in draw order: what a hit test must scan at the least.</summary>
    internal Rect[] CatcherRectangles() =>
        _loop.GetDrawOrder().Where(e => e.GetComponent<Image>() is not null || e.GetComponent<Button>() is not null).Select(e => e.transform.GetCanvasRect()).ToArray();

    /// <summary>
    /// Forces the rebuild at once, without waiting for a frame, so that the call holds the layout
    /// work alone.
    /// </summary>
    [Benchmark]
    public void RebuildListOf200Rows() => LayoutRebuilder.ForceRebuildLayoutImmediate(_list);

    [Benchmark]
    public GameObject? HitTestAmong2000Elements() => _loop.Input.Raycast(_pointer);

    /// <summary>The first hit test after an element moved: the kept rectangles are all taken again.</summary>
    [Benchmark]
    public GameObject? HitTestAfterAMove()
    {
        _list.anchoredPosition = new Vector2(0, _list.anchoredPosition.Y == 0 ? 1 : 0);
        return _loop.Input.Raycast(_pointer);
    }
}
