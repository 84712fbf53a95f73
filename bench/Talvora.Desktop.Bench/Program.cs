using System.Diagnostics;
using System.Globalization;
using Talvora.Desktop.Bench;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Desktop.Tests;

// Frames per second and the worst frame of the busiest test scene against an empty MonoGame frame
// loop, in alternating rounds so that the load of a shared machine falls on both alike; the figures
// are medians over the rounds. Run under a display (Xvfb with LIBGL_ALWAYS_SOFTWARE=1 for software GL).
// Options: --frames N per round (default 600), --rounds N (default 5), --sections (where a frame's
// time goes, and the fill cost of full-window layers), --screenshots DIR (also save the scene in a
// window and headless). --screens [KEY,KEY…] measures the game's screens instead (see Screens.cs; all by default).
// --learning: the largest volume's chart built and scrolled, and a word list of 120 words scrolled (LearningBench.cs).
// --library: the word library with 100 saved words and the ranking with 200 rows, scrolled (LibraryBench.cs).
var frames = 600;
var rounds = 5;
string? screenshots = null;
var sections = args.Contains("--sections");
// Looks at each argument in turn, so --sections may stand anywhere between the pairs. A name in
// last place has no value and is not looked at.
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--frames")
        frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    if (args[i] == "--rounds")
        rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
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

if (args.Contains("--learning"))
    return LearningBench.Run(args.Contains("--frames") ? frames : 300, args.Contains("--rounds") ? rounds : 3);
if (args.Contains("--library"))
    return LibraryBench.Run(args.Contains("--frames") ? frames : 300, args.Contains("--rounds") ? rounds : 3);

var screensAt = Array.IndexOf(args, "--screens");
if (screensAt >= 0)
{
    var keys = screensAt + 1 < args.Length && !args[screensAt + 1].StartsWith("--", StringComparison.Ordinal)
        ? args[screensAt + 1].Split(',', StringSplitOptions.RemoveEmptyEntries)
        : Screens.Keys;
    return ScreenBench.Run(keys, args.Contains("--frames") ? frames : 300, args.Contains("--rounds") ? rounds : 3);
}

const int Width = 540, Height = 960, Pictures = 200, Texts = 50;

var limits = new List<Result>();
var scenes = new List<Result>();
var redrawn = new List<Result>();
var reused = false;
var drawCalls = 0;
string videoDriver = "";
for (var round = 0; round < rounds; round++)
{
    // The block closes the empty window before the scene's host opens, so the two never compete
    // within a round.
    using (var empty = new EmptyGame(Width, Height))
        limits.Add(Measure(empty.RunOneFrame, frames));

    using var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, VerticalSync = false }, TestFonts.CreateService());
    DesktopTestScene.Register(host.Loop.Scenes, Pictures, Texts);
    host.Loop.Scenes.LoadScene(DesktopTestScene.Name);
    var scene = Measure(host.RunFrame, frames);
    scenes.Add(scene);
    // Has to be read before reuse is switched off below, since it describes the last frame of the
    // first measurement.
    reused = host.Renderer!.LastFrameReused;
    // The same scene drawn in full every frame, as when something on it moves.
    host.Renderer.ReuseUnchangedFrames = false;
    var full = Measure(host.RunFrame, frames);
    redrawn.Add(full);
    drawCalls = host.Renderer.DrawCalls;
    videoDriver = host.VideoDriver;
    Console.WriteLine($"round {round + 1}: empty {limits[^1].Fps,7:0.0} fps, scene {scene.Fps,7:0.0} fps (ratio {scene.Fps / limits[^1].Fps:0.00}), redrawn every frame {full.Fps,7:0.0} fps (ratio {full.Fps / limits[^1].Fps:0.00})");
    // Waits for the last round, so that the extra drawing cannot disturb a measurement still to
    // come.
    if (round == rounds - 1)
    {
        if (sections)
        {
            // Reuse is still off from the measurement above, so this pass shows full drawing and
            // the next one unchanged frames.
            FrameSections.ForScene(host, frames);
            host.Renderer.ReuseUnchangedFrames = true;
            FrameSections.ForScene(host, frames);
            // Takes half the frames because it repeats them for 4 variants with 5 layer counts
            // each, 20 passes in all.
            FrameSections.FillCost(host, frames / 2);
        }
        if (screenshots is not null)
            host.SaveScreenshot(Path.Combine(screenshots, "busiest-window.png"));
    }
}
// The last round's host is disposed by now, so the empty window is measured alone.
if (sections)
    FrameSections.ForEmpty(Width, Height, frames);

var limit = Median(limits.Select(r => r.Fps));
var fps = Median(scenes.Select(r => r.Fps));
// Divides within each round before taking the median, so both figures of a ratio come from about
// the same moment. Rounds of 600 against 1,000 fps and 300 against 500 fps both give 0.60,
// although the machine ran at half speed in the second.
var ratio = Median(scenes.Zip(limits, (s, l) => s.Fps / l.Fps));
var fullFps = Median(redrawn.Select(r => r.Fps));
var fullRatio = Median(redrawn.Zip(limits, (s, l) => s.Fps / l.Fps));
Console.WriteLine($"video driver: {videoDriver}, GL renderer: software if LIBGL_ALWAYS_SOFTWARE=1 ({Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") ?? "unset"}), {rounds} rounds of {frames} frames, medians");
Console.WriteLine($"empty MonoGame loop : {limit,8:0.0} fps, worst frame {Median(limits.Select(r => r.WorstMs)),6:0.00} ms (clear and present, {Width}x{Height}, vsync off)");
Console.WriteLine($"busiest test scene  : {fps,8:0.0} fps, worst frame {Median(scenes.Select(r => r.WorstMs)),6:0.00} ms ({Pictures} extra pictures, {Texts} extra texts; unchanged frames {(reused ? "copied from the kept image" : "drawn")})");
Console.WriteLine($"ratio {ratio:0.00} (target >= 0.5), fps target >= 120: {(fps >= 120 && ratio >= 0.5 ? "met" : "missed")}");
Console.WriteLine($"redrawn every frame : {fullFps,8:0.0} fps, worst frame {Median(redrawn.Select(r => r.WorstMs)),6:0.00} ms ({drawCalls} draw calls), ratio {fullRatio:0.00}: {(fullFps >= 120 && fullRatio >= 0.5 ? "met" : "missed")}");

if (screenshots is not null)
{
    // Saves the scene once in a window and once headless, with the default size and default scene
    // counts, so these pictures differ from the busiest one.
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

// Runs 60 frames untimed, then times count frames. The rate comes from the whole span, so 600
// frames in 2 seconds give 300 fps, while the worst frame comes from timing each one separately.
static Result Measure(Action frame, int count)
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
    return new Result(count / total.Elapsed.TotalSeconds, worst);
}

// Averages the two middle values of an even count: 1, 2, 4 and 9 give 3. Needs at least one value.
static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}

internal readonly record struct Result(double Fps, double WorstMs);
