/*
 * Measures how long the game takes to start and to change scenes, and how long its frames get
 * while loading. It builds the content into a temporary folder, serves it from a local server, and
 * then in each round starts the game with different caches and reads or fetches the same bundles
 * by plain means as the limit. Every start goes through StartToTitle and every wait through
 * RunUntil, which steps the engine loop on the main thread. The shared variable current decides
 * which FrameSet receives the frame records. A failed content build ends the run with exit code 1.
 */
using System.Diagnostics;
using Talvora;
using Talvora.Content;
using Talvora.Content.Serving;
using Talvora.Engine.Bundles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Storage;
using Talvora.UI;

// Start-up and scene-move timings of the game on the courseware's content, headless (no drawing), against the
// time to read the same bundle files from disk in the same run. Usage: dotnet run -c Release --project bench/Talvora.App.Bench [runs]
var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 5;
var work = Path.Combine(Path.GetTempPath(), "talvora-appbench-" + Guid.NewGuid().ToString("N"));
var courseware = FindCourseware();
Console.WriteLine($"Building the content from {courseware} (not timed) …");
var built = ContentBuilder.Build(new BuildOptions { CoursewareDirectory = courseware, OutputDirectory = Path.Combine(work, "root"), PackagedDirectory = Path.Combine(work, "packaged"), LayoutChecker = new RegistryLayoutChecker(GameComponents.Registry) });
if (!built.Succeeded)
{
    Console.Error.WriteLine(string.Join(Environment.NewLine, built.Problems));
    return 1;
}

// Kept on the main thread throughout (no await here): the window's device belongs to the thread that made the first one.
var server = ContentServer.StartAsync(Path.Combine(work, "root"), "http://127.0.0.1:0").GetAwaiter().GetResult();
// Seconds, one entry per round in each list, so the same index means the same round. Result
// depends on that when it divides two lists pairwise.
var cold = new List<double>();
var warm = new List<double>();
var move = new List<double>();
var diskStart = new List<double>();
var diskMove = new List<double>();
var download = new List<double>();
var diskDownload = new List<double>();
var httpGets = new List<double>();
// With --headless as the first argument the round count does not parse and stays 5; "3 --headless"
// gives three rounds.
var window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !args.Contains("--headless");
var startFrames = new FrameSet("start to the title, headless");
var loadFrames = new FrameSet("scene loads through the loading screen (title, system choice, lesson chart, level1), headless");
var windowStartFrames = new FrameSet("start to the title in a window");
var windowLoadFrames = new FrameSet("scene loads through the loading screen in a window");
Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Trim()}");
var current = startFrames;
// The handler reads current anew at each frame, so assigning another set redirects the records and
// assigning null drops them.
FrameProfile.FrameEnded += record => current?.Add(record);
using var http = new HttpClient();
// An empty folder passed as the packaged set, so the start finds no bundle there and has to
// download.
var noPackage = Path.Combine(work, "no-package");
Directory.CreateDirectory(noPackage);
for (var run = 0; run < runs; run++)
{
    foreach (var set in new[] { startFrames, loadFrames, windowStartFrames, windowLoadFrames })
        set.Round = run;
    // A new folder for each round, so the first start has no cache. The two calls after it that
    // take this folder read the BundleCache it filled, so they must follow it.
    var fetched = Path.Combine(work, "fetched" + run);
    current = startFrames;
    download.Add(StartToTitle(fetched, out var first, noPackage));
    first.Dispose();
    diskDownload.Add(ReadFromDisk(fetched, ["loading", "loading_skin", "basic", "fonts", "commonsound", "music", "audio", "title", "title_skin"]));
    httpGets.Add(FetchSixAtATime(fetched).GetAwaiter().GetResult());
    var data = Path.Combine(work, "data" + run);
    // The cold and the warm start share one data folder: the first finds it empty and fills it,
    // the second finds what the first left. Swapping them or giving them separate folders would
    // make both cold.
    cold.Add(StartToTitle(data, out var second));
    second.Dispose();
    warm.Add(StartToTitle(data, out var host));
    current = loadFrames;
    move.Add(MoveTitleToTitle(host));
    WalkToAGame(host);
    host.Dispose();
    if (window)
    {
        // The seconds returned by the start are dropped here; the window rounds serve the frame
        // figures alone.
        current = windowStartFrames;
        StartToTitle(data, out var shown, inWindow: true);
        current = windowLoadFrames;
        WalkToAGame(shown);
        shown.Dispose();
    }

    current = startFrames;
    diskStart.Add(ReadFromDisk(data, ["loading", "loading_skin", "basic", "fonts", "commonsound", "music", "audio", "title", "title_skin"]));
    diskMove.Add(ReadFromDisk(data, ["title", "title_skin"]));
}

Report("cold start to the title (empty data folder, start-up bundles from the packaged set)", cold, diskStart);
Report("cold start to the title (empty data folder, no packaged set: every bundle downloaded)", download, diskDownload);
Report("warm start to the title (catalogues and bundles cached)", warm, diskStart);
Report("scene move with cached bundles (title to title)", move, diskMove);
// The element at Count / 2 of the sorted times: the third smallest of five, and also the third
// smallest of four.
Console.WriteLine($"downloads: the same bundles fetched with plain HttpClient GETs, six at a time: median {httpGets.Order().ElementAt(httpGets.Count / 2) * 1000:0.0} ms");
current = null;
startFrames.Print();
loadFrames.Print();
Result("warm start, bundles from the cache", warm, diskStart, "-");
Result("cold start, every bundle downloaded", download, httpGets, "-");
if (window)
{
    windowStartFrames.Print();
    windowLoadFrames.Print();
}

startFrames.PrintResults("a start, headless");
loadFrames.PrintResults("a scene load, headless");
if (window)
{
    windowStartFrames.PrintResults("a start in a window");
    windowLoadFrames.PrintResults("a scene load in a window");
}

Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Trim()}");
// The server is stopped before the folder it serves from is deleted, and the wait blocks so that
// the main thread is kept.
server.DisposeAsync().AsTask().GetAwaiter().GetResult();
Directory.Delete(work, recursive: true);
return 0;

// Boots a game on the given data folder and returns the seconds from loading the preloader scene
// until Title is the active scene. Making the loop, booting and registering scenes come before the
// clock starts. The caller owns the host and must dispose it.
double StartToTitle(string data, out GameRunner host, string? packagedFolder = null, bool inWindow = false)
{
    Directory.CreateDirectory(data);
    host = inWindow ? GameRunner.Window() : GameRunner.Headless();
    // Boot is handed no loop, so this host's loop has to be the current one beforehand.
    host.Loop.MakeCurrent();
    GameSession.Boot(
        new AppSettings { ContentRoot = server.Url + "/", DataFolder = data, PackagedFolder = packagedFolder ?? Path.Combine(work, "packaged") },
        new PreferenceStore(Path.Combine(data, "preferences.json")));
    Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
    PreloaderScene.Register(host.Scenes);
    host.Scenes.AddSource(GameComponents.CreateSceneSource());
    if (inWindow)
    {
        // The window and its device are made in the first frame; that is the window's start, not a load.
        var counting = current;
        current = null;
        host.RunFrame();
        current = counting;
    }

    var watch = Stopwatch.StartNew();
    host.Scenes.LoadScene(PreloaderScene.sceneName);
    // A lambda cannot capture an out parameter, hence the local copy.
    var h = host;
    RunUntil(host, () => h.Scenes.activeScene?.name == "Title");
    var seconds = watch.Elapsed.TotalSeconds;
    // These frames come after the time is taken, so they don't count in the seconds, but their
    // records still go to the current set.
    for (var i = 0; i < 10; i++)
        host.RunFrame();
    Preferences.Save();
    return seconds;
}

// Expects a host already showing the title. Start and target have the same name, so the active
// scene alone would look finished before the first frame; the move counts as done once Loading has
// been seen and Title is active again.
double MoveTitleToTitle(GameRunner host)
{
    host.Loop.MakeCurrent();
    var watch = Stopwatch.StartNew();
    SceneDispatcher.GoTo(Title.sceneInfo);
    var passedLoading = false;
    RunUntil(host, () =>
    {
        passedLoading |= host.Scenes.activeScene?.name == "Loading";
        return passedLoading && host.Scenes.activeScene?.name == "Title";
    });
    return watch.Elapsed.TotalSeconds;
}

// The files the start read: from the bundle cache, or the packaged set for bundles taken from the package.
double ReadFromDisk(string data, string[] stems)
{
    var packaged = Path.Combine(work, "packaged", "Android", "bundles");
    var files = stems.SelectMany(stem =>
    {
        // A cached stem wins over the packaged one. The dot after the stem in the pattern keeps
        // "title" from also matching title_skin's files.
        var cached = Path.Combine(data, "BundleCache", stem);
        return Directory.Exists(cached)
            ? Directory.GetFiles(cached, "*", SearchOption.AllDirectories)
            : Directory.GetFiles(packaged, stem + ".*.bundle");
    }).ToList();
    // The clock starts after the files are listed, so the directory searches are not part of the
    // limit.
    var watch = Stopwatch.StartNew();
    long bytes = 0;
    foreach (var file in files)
    {
        bytes += File.ReadAllBytes(file).Length;
    }

    _ = bytes;
    return watch.Elapsed.TotalSeconds;
}

// Tests the condition before each frame, so a condition that already holds runs no frame. The time
// limit is looked at between frames and cannot interrupt one that hangs.
void RunUntil(GameRunner host, Func<bool> done)
{
    var limit = Stopwatch.StartNew();
    while (!done())
    {
        if (limit.Elapsed > TimeSpan.FromSeconds(120))
        {
            throw new TimeoutException("not done within 120 s");
        }

        host.RunFrame();
    }
}

// A pupil's way to a game: the system choice, the sample volume's lesson chart, then its first lesson's level1.
void WalkToAGame(GameRunner host)
{
    host.Loop.MakeCurrent();
    GoAndWait(host, ChooseEduSystem.sceneInfo, "chooseedusystem");
    // Takes the first volume whose code has exactly four parts with J as the second: "A_J_1_2"
    // fits, "A_J_1" does not. First throws if there is none.
    var volume = DataProvider.VolumeItems().First(v => v.code.Split('_') is [_, "J", _, _]);
    new Selection { EduSystemCode = "J", EduSystemName = "國中", VolumeName = volume.name, VolumeCode = volume.code, VersionCode = Infos.version }.Write();
    GoAndWait(host, ChooseLesson.sceneInfo, "chooselesson", volume.assetBundleDependencies);
    var lesson = DataProvider.LessonItems(volume.code).First(l => l.type != "BOSS");
    // SceneTable.Game() takes no argument, so the chosen game has to be written before it is
    // called.
    new Selection { LessonCode = lesson.code, Game = "level1", Island = lesson.style, BossNo = "1" }.Write();
    GoAndWait(host, SceneTable.Game(), "level1");
    // Back to the title for the next round's move.
    GoAndWait(host, Title.sceneInfo, "title");
}

// Waits for three things together: Loading was active at some frame, the key's scene is reported
// loaded, and that scene is the active one. Names are compared without regard to case.
void GoAndWait(GameRunner host, SceneInfo info, string key, string[]? extra = null)
{
    SceneDispatcher.GoTo(info, extra, false);
    var passedLoading = false;
    RunUntil(host, () =>
    {
        passedLoading |= host.Scenes.activeScene?.name == "Loading";
        return passedLoading && AssetBundleLoader.CheckSceneIsLoaded(key)
            && string.Equals(host.Scenes.activeScene?.name, AssetBundleLoader.FindSceneName(key), StringComparison.OrdinalIgnoreCase);
    });
    // The scene's first frames: its starts, routines and first pictures.
    for (var i = 0; i < 10; i++)
        host.RunFrame();
}

// What the loader's downloads are up against: the same bundle files (as the start fetched them) with plain GETs, six at a time.
async Task<double> FetchSixAtATime(string data)
{
    var root = Path.Combine(work, "root");
    // A cached bundle is BundleCache/STEM/HASH.bundle; the root serves it as STEM.HASH.bundle.
    var names = Directory.GetFiles(Path.Combine(data, "BundleCache"), "*.bundle", SearchOption.AllDirectories)
        .Select(file => Path.GetFileName(Path.GetDirectoryName(file)) + "." + Path.GetFileName(file)).ToHashSet();
    // The root is searched for the names because the subfolder a bundle lies in is needed for its
    // URL.
    var urls = Directory.GetFiles(root, "*.bundle", SearchOption.AllDirectories)
        .Where(file => names.Contains(Path.GetFileName(file)))
        .Select(file => server.Url + "/" + Path.GetRelativePath(root, file).Replace('\\', '/'))
        .ToList();
    using var gate = new SemaphoreSlim(6);
    var watch = Stopwatch.StartNew();
    // All the tasks are started at once and queue at the gate, which lets six requests run at a
    // time.
    await Task.WhenAll(urls.Select(async url =>
    {
        await gate.WaitAsync();
        try
        {
            _ = await http.GetByteArrayAsync(url);
        }
        finally
        {
            // Released even when a GET fails, or the tasks still queued could wait for ever.
            gate.Release();
        }
    }));
    return watch.Elapsed.TotalSeconds;
}

// Prints the median of the per-round ratios, which can differ from the ratio of the medians. Times
// 2, 4, 6 against limits 1, 1, 6 give ratios 2, 4, 1 and so 2.00, while the medians 4 and 1 would
// give 4. Needs at least one round.
static void Result(string name, List<double> ours, List<double> limit, string goal)
{
    var ratios = ours.Zip(limit, (a, b) => a / b).Order().ToList();
    Console.WriteLine(FormattableString.Invariant($"RESULT\t{name}\tms\t{ours.Order().ElementAt(ours.Count / 2) * 1000:0.0}\t{limit.Order().ElementAt(limit.Count / 2) * 1000:0.0}\t{ratios[ratios.Count / 2]:0.00}\t{goal}"));
}

// Sorts copies, so the lists keep their round order for the pairing in Result.
static void Report(string what, List<double> times, List<double> disk)
{
    static string Ms(double seconds) => $"{seconds * 1000,8:0.0} ms";
    var sorted = times.Order().ToList();
    Console.WriteLine($"{what}:");
    Console.WriteLine($"  median {Ms(sorted[sorted.Count / 2])}  min {Ms(sorted[0])}  max {Ms(sorted[^1])}   (reading the same bundle files from disk: median {Ms(disk.Order().ElementAt(disk.Count / 2))})");
}

static string FindCourseware()
{
    // Climbs from the program's own folder, so the working directory does not matter; the nearest
    // parent with courseware/codemap.json wins.
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "courseware", "codemap.json")))
        {
            return Path.Combine(folder.FullName, "courseware");
        }
    }

    throw new DirectoryNotFoundException("no courseware folder above " + AppContext.BaseDirectory);
}
