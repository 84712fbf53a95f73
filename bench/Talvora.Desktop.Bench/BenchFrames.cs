using System.Diagnostics;
using System.Numerics;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Desktop.Bench;

/// <summary>What the screen benches share: scrolling a list to and fro, and the CPU a paced frame costs.</summary>
internal static class BenchFrames
{
    /// <summary>Moves the area's content a step along a sweep from one end to the other and back.</summary>
    public static Action Scroller(string path)
    {
        var area = GameObject.Find(path)!.GetComponent<ScrollArea>()!;
        var step = 0;
        return () =>
        {
            var content = area.content!;
            var range = Math.Max(0, content.rect.height - area.viewRect.rect.height);
            var phase = step++ % 240 / 120f;
            var y = range * (phase <= 1 ? phase : 2 - phase);
            content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
        };
    }

    /// <summary>Milliseconds of CPU a frame over three seconds of paced frames, <paramref name="move"/> before each.</summary>
    public static double CpuPerPacedFrame(DesktopHost host, Action? move)
    {
        var first = host.Loop.Timing.FrameCount;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < 3)
        {
            move?.Invoke();
            host.RunPacedFrame();
        }

        var used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds;
        return used / Math.Max(1, host.Loop.Timing.FrameCount - first);
    }
}
