using System.Diagnostics;
using System.Globalization;
using Talvora.Desktop.Bench;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Desktop.Tests;

// Frames per second and the worst frame of the busiest test scene, against an empty MonoGame
// frame loop in the same run. Run under a display (Xvfb with LIBGL_ALWAYS_SOFTWARE=1 for software GL).
// Options: --frames N (default 600), --screenshots DIR (also save the scene in a window and headless).
var frames = 600;
string? screenshots = null;
var sections = args.Contains("--sections");
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--frames")
        frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    if (args[i] == "--screenshots")
        screenshots = args[i + 1];
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.WriteLine("needs a display: set DISPLAY (for example Xvfb :99 with LIBGL_ALWAYS_SOFTWARE=1)");
    return 2;
}
if (TestFonts.MissingReason is { } missing)
{
    Console.WriteLine($"cannot run: {missing}");
    return 2;
}

const int Width = 540, Height = 960, Pictures = 200, Texts = 50;

var empty = new EmptyGame(Width, Height);
var limit = Measure(empty.RunOneFrame, frames);
empty.Dispose();

using (var host = new DesktopHost(new DesktopHostOptions { VerticalSync = false }, TestFonts.CreateService()))
{
    DesktopTestScene.Register(host.Loop.Scenes, Pictures, Texts);
    host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
    var scene = Measure(host.RunFrame, frames);
    if (Environment.GetEnvironmentVariable("BENCH_SPLIT") == "1")
    {
        var engineOnly = Measure(host.Loop.RunFrame, frames);
        Console.WriteLine($"engine frame only   : {engineOnly.Fps,8:0.0} fps");
        var drawOnly = Measure(() => host.Renderer!.Draw(host.Loop, Width, Height), frames);
        Console.WriteLine($"draw only (no present): {drawOnly.Fps,8:0.0} fps");
    }
    if (sections)
    {
        FrameSections.ForScene(host, frames);
        FrameSections.FillCost(host, frames / 2);
    }
    if (screenshots is not null)
        host.SaveScreenshot(Path.Combine(screenshots, "busiest-window.png"));

    var ratio = scene.Fps / limit.Fps;
    Console.WriteLine($"video driver: {host.VideoDriver}, GL renderer: software if LIBGL_ALWAYS_SOFTWARE=1 ({Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") ?? "unset"})");
    Console.WriteLine($"empty MonoGame loop : {limit.Fps,8:0.0} fps, worst frame {limit.WorstMs,6:0.00} ms");
    Console.WriteLine($"busiest test scene  : {scene.Fps,8:0.0} fps, worst frame {scene.WorstMs,6:0.00} ms ({Pictures} extra pictures, {Texts} extra texts, {host.Renderer?.DrawCalls} draw calls)");
    Console.WriteLine($"ratio {ratio:0.00} (target >= 0.5), fps target >= 120: {(scene.Fps >= 120 && ratio >= 0.5 ? "met" : "missed")}");
}

if (sections)
    FrameSections.ForEmpty(Width, Height, frames);

if (screenshots is not null)
{
    foreach (var headless in new[] { false, true })
    {
        using var host = new DesktopHost(new DesktopHostOptions { Headless = headless, VerticalSync = false }, TestFonts.CreateService());
        DesktopTestScene.Register(host.Loop.Scenes);
        host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
        host.RunFrames(3);
        var path = Path.Combine(screenshots, headless ? "test-scene-headless.png" : "test-scene-window.png");
        host.SaveScreenshot(path);
        Console.WriteLine($"saved {path} ({host.VideoDriver})");
    }
}
return 0;

static (double Fps, double WorstMs) Measure(Action frame, int count)
{
    for (var i = 0; i < 60; i++)
        frame();
    var worst = 0.0;
    var total = Stopwatch.StartNew();
    for (var i = 0; i < count; i++)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
    return (count / total.Elapsed.TotalSeconds, worst);
}
