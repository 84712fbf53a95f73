/*
 * Runs its measurements one after another on the calling thread, against a content server started
 * in this process and a temporary data folder. Run hands Measure a screen key, the path of its
 * scroll area and a step that prepares the opened screen. Measure lets ScreenBench time the
 * scrolled rounds, then opens two more windows for the CPU figures, repeating the preparation
 * because each opening starts from a new host. The headless figures, build time and allocations,
 * reuse the same preparing steps. Results go to the console as tab-separated RESULT lines, with a
 * table row for each scrolled screen.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Talvora.Engine.Bundles;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;

namespace Talvora.Desktop.Bench;

/// <summary>
/// The sea chart of the largest volume: how long building it takes, and scrolled up and down every frame
/// drawn in full against a plain SpriteBatch drawing the same quads. A word list of 120 words, scrolled the
/// same way, with the bytes its recycling column allocates. The CPU per frame of a window at the 60 fps
/// cap, scrolling and at rest, for both and for a lesson text at rest.
/// </summary>
internal static class LearningBench
{
    /// <summary>
    /// Also the number of ScrollTo positions in ListAllocations, whose printed 2400 steps are 10
    /// rounds of 120 up and 120 down: change them together.
    /// </summary>
    private const int ListWords = 120;

    public static int Run(int frames, int rounds)
    {
        // The content folder stays in the temp folder for the next run and is the one ScreenBench
        // uses too; only the data folder below is deleted at the end.
        var courseware = EmbeddedServices.FindCourseware() ?? throw new InvalidOperationException("no courseware folder above the working folder");
        var content = Path.Combine(Path.GetTempPath(), "talvora-bench-content");
        EmbeddedServices.EnsureContentRoot(courseware, content, Console.Out, NullLogger.Instance);
        // Blocks instead of awaiting, so that what follows stays on the calling thread: SDL's
        // windows must be used on the thread that made them.
        var services = EmbeddedServices.StartAsync(content, null, NullLoggerProvider.Instance).GetAwaiter().GetResult();
        var data = Directory.CreateTempSubdirectory("talvora-learning-bench-").FullName;
        try
        {
            var url = services.Content!.Url + "/";
            Console.WriteLine($"{"screen",-26} {"fps",8} {"limit fps",10} {"ratio",6} {"ms CPU/frame@60 scrolling",26} {"at rest",8}");
            Measure("chart", "chooselesson", "Canvas/Chart", content, url, data, frames, rounds, ShowLargestChart);
            Measure($"word list of {ListWords}", "lessonwords", "Canvas/WordList", content, url, data, frames, rounds, BindLongList);
            var resting = CpuPerFrameAtCap("lessonsentences", null, content, url, data, _ => { });
            Console.WriteLine(FormattableString.Invariant($"RESULT\tlesson text at the 60 fps cap, at rest\tms CPU a frame\t{resting:0.00}\t-\t-\t-"));
            // Headless last: a window opened after a headless host in the same process does not start cleanly.
            ChartBuild(content, url, data);
            ListAllocations(content, url, data);
        }
        finally
        {
            // The server stops and the hosts are gone before the data folder they worked in is
            // deleted.
            services.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(data, recursive: true);
        }

        return 0;
    }

    /// <summary>The volume with the most lessons, the tallest chart breaking ties.</summary>
    private static VolumeItem Largest() =>
        DataProvider.VolumeItems()
            .OrderByDescending(volume => volume.nautical.Length == 0 ? 0 : DataProvider.FindNauticalByCode(volume.nautical).coordinates.Length)
            .ThenByDescending(volume => DataProvider.FindNauticalByCode(volume.nautical).coordinates.Max(point => point.y))
            .First();

    /// <summary>The chart's bundles for the largest volume, its selection written, the chart built anew for it.</summary>
    private static void ShowLargestChart(DesktopHost host)
    {
        var volume = Largest();
        // Written before the rebuild below, and read back by ChartBuild to name the volume in its
        // result.
        new Selection { VolumeCode = volume.code, VolumeName = volume.name }.Write();
        var chart = GameObject.Find("Canvas")!.GetComponent<ChooseLesson>()!;
        var load = AssetBundleLoader.Load([DataProvider.GetVolumeKey(volume.code), .. volume.assetBundleDependencies]);
        var loading = chart.StartCoroutine(load);
        // The coroutine needs frames to advance, so they are run here until the bundles are in;
        // only then can the chart be built from them.
        while (!loading.isDone)
            host.RunFrame();
        Rebuild(chart);
        host.RunFrames(30);
    }

    /// <summary>Takes the islands off the stage and builds the chart again.</summary>
    private static void Rebuild(ChooseLesson chart)
    {
        var stage = GameObject.Find("NauticalStage")!.transform;
        // Counts down because a destroyed child leaves the list at once: going up, the next one
        // would slide into the freed index and be skipped.
        for (var i = stage.childCount - 1; i >= 0; i--)
        {
            if (stage.GetChild(i).gameObject.name != "NauticalBG")
                EngineObject.DestroyImmediate(stage.GetChild(i).gameObject);
        }

        chart.SetupNautical();
    }

    /// <summary>
    /// Times Rebuild alone, 60 times with no frame run between, so the figure covers removing the
    /// islands and setting up the chart but no drawing.
    /// </summary>
    private static void ChartBuild(string content, string url, string data)
    {
        using var host = ScreenBench.Open("chooselesson", content, url, data, headless: true);
        ShowLargestChart(host);
        var chart = GameObject.Find("Canvas")!.GetComponent<ChooseLesson>()!;
        // One less than the children, for the NauticalBG that Rebuild leaves in place.
        var islands = GameObject.Find("NauticalStage")!.transform.childCount - 1;
        var times = new List<double>();
        for (var i = 0; i < 60; i++)
        {
            var watch = Stopwatch.StartNew();
            Rebuild(chart);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        var volume = Preferences.GetString(Infos.PlayerPrefKey.volumeCode);
        // The first 10 builds are dropped as warm-up; the median of the other 50 is the mean of
        // the two middle times.
        Console.WriteLine(FormattableString.Invariant($"RESULT\tchart of {volume} built ({islands} islands, {chart.chartHeight:0} high)\tms\t{ScreenBench.Median([.. times.Skip(10)]):0.000}\t-\t-\t-"));
    }

    /// <summary>The first 120 words of the sample volume in the word list, in place of the lesson's.</summary>
    private static void BindLongList(DesktopHost host)
    {
        var volume = Preferences.GetString(Infos.PlayerPrefKey.volumeCode);
        // The volume must hold at least ListWords words: Take returns fewer without complaint,
        // while the labels and the scroll loops count on 120.
        var words = DataProvider.WordItems(volume).Take(ListWords).ToArray();
        var list = GameObject.Find("Canvas/WordList")!.GetComponent<WordListView>()!;
        var template = AssetBundleLoader.LoadAsset<LayoutAsset>(LessonWords.sceneInfo.sceneSkinKey!, LessonWords.cardTemplate);
        list.Bind(template, words, DataStorage.GameVolume(volume), _ => { }, _ => { });
        host.RunFrames(30);
    }

    /// <summary>
    /// Measures one screen in three ways: uncapped rounds against the replayed quads, then CPU at
    /// the cap while scrolling and at rest. The opened step runs after the screen is up and before
    /// anything is timed.
    /// </summary>
    private static void Measure(string name, string key, string area, string content, string url, string data, int frames, int rounds, Action<DesktopHost> opened)
    {
        var (fps, limit, ratios) = ScreenBench.ScrolledRounds(
            () =>
            {
                var host = ScreenBench.Open(key, content, url, data, headless: false);
                opened(host);
                // Open has already waited for the screen's own pictures; this waits for those that
                // the opened step brought in.
                ScreenBench.CompletePictures(host, key);
                return host;
            },
            _ => BenchFrames.Scroller(area),
            frames,
            rounds);

        var scrolling = CpuPerFrameAtCap(key, area, content, url, data, opened);
        var resting = CpuPerFrameAtCap(key, null, content, url, data, opened);
        // Turns rates into times: medians of 250 fps and a limit of 500 fps print as 4.00 and 2.00
        // ms. The ratio is limit over screen, here 2.00, so a higher one means a slower screen.
        Console.WriteLine(FormattableString.Invariant($"RESULT\t{name}, scrolled, drawn in full\tms a frame (fps {ScreenBench.Median(fps):0})\t{1000 / ScreenBench.Median(fps):0.00}\t{1000 / ScreenBench.Median(limit):0.00}\t{ScreenBench.Median(ratios):0.00}\t-"));
        Console.WriteLine(FormattableString.Invariant($"RESULT\t{name} at the 60 fps cap, scrolling\tms CPU a frame\t{scrolling:0.00}\t-\t-\t-"));
        Console.WriteLine(FormattableString.Invariant($"RESULT\t{name} at the 60 fps cap, at rest\tms CPU a frame\t{resting:0.00}\t-\t-\t-"));
        Console.WriteLine($"{name,-26} {ScreenBench.Median(fps),8:0.0} {ScreenBench.Median(limit),10:0.0} {ScreenBench.Median(ratios),5:0.00}× {scrolling,26:0.00} {resting,8:0.00}");
    }

    /// <summary>Bytes the word list's column allocates while it scrolls: its own re-binding, then whole frames.</summary>
    private static void ListAllocations(string content, string url, string data)
    {
        using var host = ScreenBench.Open("lessonwords", content, url, data, headless: true);
        BindLongList(host);
        var list = GameObject.Find("Canvas/WordList")!.GetComponent<WordListView>()!;
        var cards = GameObject.Find("Canvas/WordList/WordsContent")!.transform.childCount;
        // One pass over all positions first, so that what is allocated only on first use stays out
        // of the count.
        for (var i = 0; i < ListWords; i++)
            list.ScrollTo(i);
        // Counts this thread's allocations only; work done on other threads would not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 10; round++)
        {
            for (var i = 0; i < ListWords; i++)
                list.ScrollTo(i);
            for (var i = ListWords - 1; i >= 0; i--)
                list.ScrollTo(i);
        }

        var column = GC.GetAllocatedBytesForCurrentThread() - before;
        var scroll = BenchFrames.Scroller("Canvas/WordList");
        // One full sweep of the scroller, 240 steps down and back, as warm-up before the 600
        // counted frames, which make two and a half sweeps.
        for (var i = 0; i < 240; i++)
        {
            scroll();
            host.RunFrame();
        }

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            scroll();
            host.RunFrame();
        }

        var frames = GC.GetAllocatedBytesForCurrentThread() - before;
        // The column's figure is the total over all steps, whereas the frames' figure below is
        // divided by its 600.
        Console.WriteLine(FormattableString.Invariant($"RESULT\tword list of {ListWords} on {cards} cards, column re-bound over 2400 scroll steps\tbytes allocated\t{column}\t-\t-\t0"));
        Console.WriteLine(FormattableString.Invariant($"RESULT\tword list of {ListWords}, headless frames while scrolling\tbytes allocated a frame\t{frames / 600.0:0}\t-\t-\t-"));
    }

    /// <summary>
    /// Opens a window of its own at 60 fps and averages the CPU over three seconds; a null area
    /// leaves the content still. Unlike the scrolled rounds, it does not turn off the reuse of
    /// unchanged frames.
    /// </summary>
    private static double CpuPerFrameAtCap(string key, string? area, string content, string url, string data, Action<DesktopHost> opened)
    {
        using var host = ScreenBench.Open(key, content, url, data, headless: false, fps: 60);
        opened(host);
        ScreenBench.CompletePictures(host, key);
        // The scroller looks its area up in the current scene, so it can be made only once the
        // screen is open.
        return BenchFrames.CpuPerPacedFrame(host, area is null ? null : BenchFrames.Scroller(area));
    }
}
