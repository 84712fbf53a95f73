using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Talvora.Engine.Bundles;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Storage;

namespace Talvora.Desktop.Bench;

/// <summary>
/// The game's screens (<see cref="Screens"/>) built from the real layouts and bundles, each in a
/// window drawn in full every frame (as when it moves) against a plain SpriteBatch drawing the same
/// pictures and glyph quads, in alternating rounds with the ratio taken pair by pair. Also per
/// screen: pixels blended a frame, glyph quads rebuilt a frame, the CPU a running window takes at
/// the 60 fps cap, and resident memory headless over 600 frames drawn in full.
/// </summary>
internal static class ScreenBench
{
    private const string Fonts = "NotoSansTC";

    /// <summary>Runs on the calling (main) thread: SDL's window and GL device must stay on the thread that made them.</summary>
    public static int Run(IReadOnlyList<string> keys, int frames, int rounds)
    {
        var courseware = EmbeddedServices.FindCourseware() ?? throw new InvalidOperationException("no courseware folder above the working folder");
        // Built once and kept between runs (rebuilt when the courseware changes), like the game's own data folder.
        var content = Path.Combine(Path.GetTempPath(), "talvora-bench-content");
        EmbeddedServices.EnsureContentRoot(courseware, content, Console.Out, NullLogger.Instance);
        var services = EmbeddedServices.StartAsync(content, null, NullLoggerProvider.Instance).GetAwaiter().GetResult();
        var data = Directory.CreateTempSubdirectory("talvora-screens-").FullName;
        try
        {
            Console.WriteLine($"{"screen",-16} {"fps",8} {"limit fps",10} {"ratio",6} {"cores@60",9} {"ms CPU/frame",13} {"blended",12} {"glyph builds/frame",19} {"RSS 100→600 frames",20}");
            foreach (var key in keys)
                Measure(key, frames, rounds, content, services.Content!.Url + "/", data);
        }
        finally
        {
            services.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    private static void Measure(string key, int frames, int rounds, string content, string url, string data)
    {
        var fps = new List<double>();
        var limit = new List<double>();
        var ratios = new List<double>();
        CapturedFrame? captured = null;
        double blended = 0, glyphBuildsPerFrame = 0;
        for (var round = 0; round < rounds; round++)
        {
            using (var host = Open(key, content, url, data, headless: false))
            {
                host.Renderer!.ReuseUnchangedFrames = false;
                var glyphs = host.Renderer.GlyphBuilds;
                fps.Add(FramesPerSecond(host.RunFrame, frames));
                glyphBuildsPerFrame = (host.Renderer.GlyphBuilds - glyphs) / (double)(frames + 30);
                if (captured is null)
                {
                    captured = CapturedFrame.Of(host, Microsoft.Xna.Framework.Color.Black);
                    host.Renderer.Batch.CountFill = true;
                    host.RunFrame();
                    blended = host.Renderer.Batch.FilledPixels;
                    host.Renderer.Batch.CountFill = false;
                }
            }
            using (var game = new SpriteBatchGame(captured))
            {
                limit.Add(FramesPerSecond(game.RunOneFrame, frames));
            }
            ratios.Add(limit[^1] / fps[^1]);
        }

        var cores = CoresAtCap(key, content, url, data, seconds: 3, out var msPerFrame);
        var (settled, after) = HeadlessGrowth(key, content, url, data);
        var window = 540.0 * 960;
        Console.WriteLine(System.FormattableString.Invariant($"RESULT\tscreen {key}, drawn in full\tms a frame (fps {Median(fps):0})\t{1000 / Median(fps):0.00}\t{1000 / Median(limit):0.00}\t{Median(ratios):0.00}\t-"));
        Console.WriteLine(System.FormattableString.Invariant($"RESULT\tscreen {key} at the 60 fps cap\tcores busy\t{cores:0.000}\t-\t-\t< 0.5"));
        Console.WriteLine(System.FormattableString.Invariant($"RESULT\tscreen {key} headless, frames 100 to 600 drawn in full\tresident growth %\t{(after - settled) * 100.0 / settled:0.0}\t-\t-\t<= 10 %"));
        Console.WriteLine($"{key,-16} {Median(fps),8:0.0} {Median(limit),10:0.0} {Median(ratios),5:0.00}× {cores,9:0.000} {msPerFrame,13:0.00} {blended / window,9:0.00} win {glyphBuildsPerFrame,19:0.00} {settled >> 20,8} → {after >> 20} MiB");
    }

    /// <summary>Opens one screen from its key as the development host does, and runs frames until it is up.</summary>
    internal static DesktopHost Open(string key, string content, string url, string data, bool headless, int fps = 0, string? userInfoUrl = null)
    {
        // Each opening is a fresh start: no practice, subscriber or manager left over from the last host.
        GameSession.Boot(
            new AppSettings { ContentRoot = url, DataFolder = data, PackagedFolder = EmbeddedServices.PackagedOf(content), DevelopmentHost = true },
            new PreferenceStore(Path.Combine(data, "preferences.json")));
        // After the boot, which forgets any address set before it (the ranking then asked the real service and showed none).
        UserInfoSettings.baseUrlOverride = userInfoUrl;
        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        var host = new DesktopHost(new DesktopHostOptions { Headless = headless, VerticalSync = false, Fps = fps });
        host.Loop.MakeCurrent();
        AddFonts(host);
        var scenes = host.Loop.Scenes;
        PreloaderScene.Register(scenes);
        scenes.AddSource(GameComponents.CreateSceneSource());
        DevelopmentStart.Register(scenes, key);
        scenes.LoadScene(DevelopmentStart.sceneName);
        var limit = Stopwatch.StartNew();
        string? wanted = null;
        while (wanted is null || scenes.activeScene?.name != wanted)
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException($"screen '{key}' did not open within 60 s");
            host.RunFrame();
            if (wanted is null && AssetBundleLoader.assetBundleMap.ContainsKey(key))
                wanted = AssetBundleLoader.FindSceneName(key);
        }
        if (Screens.InUse.TryGetValue(key, out var use))
        {
            while (!use())
            {
                if (limit.Elapsed > TimeSpan.FromSeconds(60))
                    throw new TimeoutException($"screen '{key}' was not ready for use within 60 s");
                host.RunFrame();
            }
        }
        // Let its opening settle (animations in, texts laid out, pictures uploaded).
        host.RunFrames(30);
        CompletePictures(host, key);
        return host;
    }

    /// <summary>Runs frames until no large picture is on its way: both sides of a comparison must draw them whole.</summary>
    internal static void CompletePictures(DesktopHost host, string key)
    {
        var limit = Stopwatch.StartNew();
        while (host.Renderer!.HasPendingPictures)
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException($"screen '{key}' still had pictures on their way after 60 s");
            host.RunFrame();
        }
    }

    private static void AddFonts(DesktopHost host)
    {
        var folder = Path.Combine(EmbeddedServices.FindCourseware()!, "bundles", "fonts");
        ReadOnlyMemory<byte> Face(string name) => File.ReadAllBytes(Path.Combine(folder, name + ".ttf"));
        var (regular, bold, kk2, byph) = (Face("NotoSansTC"), Face("NotoSansTC-Bold"), Face("kk2"), Face("BYPH"));
        host.Text.AddFamily(Fonts, [regular, kk2], [bold, kk2]);
        host.Text.SetDefault(Fonts);
        host.Text.AddFamily("kk2", [kk2, regular]);
        host.Text.AddFamily("BYPH", [byph, regular]);
    }

    /// <summary>Cores the process keeps busy while the window runs on its own at 60 fps, and milliseconds of CPU per frame.</summary>
    private static double CoresAtCap(string key, string content, string url, string data, double seconds, out double msPerFrame)
    {
        using var host = Open(key, content, url, data, headless: false, fps: 60);
        var firstFrame = host.Loop.Timing.FrameCount;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < seconds)
            host.RunPacedFrame();
        var used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        var ran = Math.Max(1, host.Loop.Timing.FrameCount - firstFrame);
        msPerFrame = used * 1000 / ran;
        return used / wall.Elapsed.TotalSeconds;
    }

    private static (long Settled, long After) HeadlessGrowth(string key, string content, string url, string data)
    {
        using var host = Open(key, content, url, data, headless: true);
        host.Renderer!.ReuseUnchangedFrames = false;
        host.RunFrames(100);
        var settled = Resident();
        host.RunFrames(500);
        return (settled, Resident());
    }

    private static long Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    /// <summary>
    /// Rounds of a screen scrolled every frame and drawn in full, each against the plain SpriteBatch replaying the
    /// frame the first round drew, the ratio taken pair by pair.
    /// </summary>
    internal static (List<double> Fps, List<double> Limit, List<double> Ratios) ScrolledRounds(Func<DesktopHost> open, Func<DesktopHost, Action> scroller, int frames, int rounds)
    {
        var fps = new List<double>();
        var limit = new List<double>();
        var ratios = new List<double>();
        CapturedFrame? captured = null;
        for (var round = 0; round < rounds; round++)
        {
            using (var host = open())
            {
                host.Renderer!.ReuseUnchangedFrames = false;
                var scroll = scroller(host);
                fps.Add(FramesPerSecond(() =>
                {
                    scroll();
                    host.RunFrame();
                }, frames));
                captured ??= CapturedFrame.Of(host, Microsoft.Xna.Framework.Color.Black);
            }

            using (var game = new SpriteBatchGame(captured))
            {
                limit.Add(FramesPerSecond(game.RunOneFrame, frames));
            }

            ratios.Add(limit[^1] / fps[^1]);
        }

        return (fps, limit, ratios);
    }

    internal static double FramesPerSecond(Action frame, int count)
    {
        for (var i = 0; i < 30; i++)
            frame();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
            frame();
        return count / watch.Elapsed.TotalSeconds;
    }

    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
