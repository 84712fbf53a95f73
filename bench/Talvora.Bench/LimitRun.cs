using System.Globalization;
using System.Numerics;
using Talvora.Engine.Scenes;

namespace Talvora.Bench;

/// <summary>
/// The engine's costs against the real limit of each, side by side in alternating rounds: a frame
/// against a plain loop making the same 500 Update calls, a hit test against a scan of the same
/// canvas rectangles, and the bytes a layout rebuild allocates (the limit is none). Prints one
/// RESULT line per figure for bench/run.
/// </summary>
internal static class LimitRun
{
    public static int Run()
    {
        var frame = new FrameBenchmark();
        frame.Setup();
        var f = Pairs.Measure(frame.Frame, frame.PlainUpdates());
        Report("engine frame", "ns per updating component", f.Ns / FrameBenchmark.Updaters, f.LimitNs / FrameBenchmark.Updaters, f, "<= 3");

        var ui = new UiBenchmark();
        ui.Setup();
        var rectangles = ui.CatcherRectangles();
        var pointer = ui.Pointer;
        if (ui.HitTestAmong2000Elements() is null || Scan(rectangles, pointer) < 0)
            throw new InvalidOperationException("the pointer is over nothing");
        var h = Pairs.Measure(() => ui.HitTestAmong2000Elements(), () => Scan(rectangles, pointer));
        Report("hit test, 2,000 elements", "ns per hit test", h.Ns, h.LimitNs, h, "<= 5");
        var moved = Pairs.Measure(() => ui.HitTestAfterAMove(), () => Scan(rectangles, pointer));
        Console.WriteLine($"  the first hit test after an element moved (all rectangles taken again): {moved.Ns:0} ns, {moved.Ratio:0.0}x the scan");

        for (var i = 0; i < 20; i++)
            ui.RebuildListOf200Rows();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            ui.RebuildListOf200Rows();
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 20.0;
        Console.WriteLine($"layout rebuild, 200 rows: {bytes:0} bytes allocated per rebuild (goal 0 in a steady state)");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT\tlayout rebuild, 200 rows\tbytes allocated per rebuild\t{bytes:0}\t0\t-\t0"));
        return 0;
    }

    private static int Scan(Rect[] rectangles, Vector2 point)
    {
        for (var i = rectangles.Length - 1; i >= 0; i--)
        {
            if (rectangles[i].Contains(point))
                return i;
        }
        return -1;
    }

    private static void Report(string name, string unit, double ours, double limit, Pairs.Result result, string goal)
    {
        Console.WriteLine($"{name}: {ours:0.0} against {limit:0.0} {unit}, ratio {result.Ratio:0.00} (pairs {result.RatioMin:0.00}–{result.RatioMax:0.00}), goal {goal}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT\t{name}\t{unit}\t{ours:0.0}\t{limit:0.0}\t{result.Ratio:0.00}\t{goal}"));
    }
}
