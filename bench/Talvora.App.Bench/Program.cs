using System.Diagnostics;
using Talvora;
using Talvora.Content;
using Talvora.Content.Serving;
using Talvora.Engine.Bundles;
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

await using var server = await ContentServer.StartAsync(Path.Combine(work, "root"), "http://127.0.0.1:0");
var cold = new List<double>();
var warm = new List<double>();
var move = new List<double>();
var diskStart = new List<double>();
var diskMove = new List<double>();
var download = new List<double>();
var diskDownload = new List<double>();
var httpGets = new List<double>();
var longestFrame = 0.0;
using var http = new HttpClient();
var noPackage = Path.Combine(work, "no-package");
Directory.CreateDirectory(noPackage);
for (var run = 0; run < runs; run++)
{
    var fetched = Path.Combine(work, "fetched" + run);
    download.Add(StartToTitle(fetched, out _, noPackage));
    diskDownload.Add(ReadFromDisk(fetched, ["loading", "loading_skin", "basic", "fonts", "commonsound", "music", "audio", "title", "title_skin"]));
    httpGets.Add(await FetchSixAtATime(fetched));
    var data = Path.Combine(work, "data" + run);
    cold.Add(StartToTitle(data, out _));
    warm.Add(StartToTitle(data, out var host));
    move.Add(MoveTitleToTitle(host));
    diskStart.Add(ReadFromDisk(data, ["loading", "loading_skin", "basic", "fonts", "commonsound", "music", "audio", "title", "title_skin"]));
    diskMove.Add(ReadFromDisk(data, ["title", "title_skin"]));
}

Report("cold start to the title (empty data folder, start-up bundles from the packaged set)", cold, diskStart);
Report("cold start to the title (empty data folder, no packaged set: every bundle downloaded)", download, diskDownload);
Report("warm start to the title (catalogues and bundles cached)", warm, diskStart);
Report("scene move with cached bundles (title to title)", move, diskMove);
Console.WriteLine($"downloads: the same bundles fetched with plain HttpClient GETs, six at a time: median {httpGets.Order().ElementAt(httpGets.Count / 2) * 1000:0.0} ms");
Console.WriteLine($"longest frame of the main thread during the starts: {longestFrame * 1000:0.0} ms (goal: no load blocks a frame for more than 8 ms)");
Result("warm start, bundles from the cache", warm, diskStart, "-");
Result("cold start, every bundle downloaded", download, httpGets, "-");
Console.WriteLine(FormattableString.Invariant($"RESULT\tlongest frame during a start\tms\t{longestFrame * 1000:0.0}\t8\t{longestFrame * 1000 / 8:0.00}\t<= 8 ms"));
Directory.Delete(work, recursive: true);
return 0;

double StartToTitle(string data, out HeadlessHost host, string? packagedFolder = null)
{
    Directory.CreateDirectory(data);
    host = new HeadlessHost();
    host.Loop.MakeCurrent();
    GameSession.Boot(
        new AppSettings { ContentRoot = server.Url + "/", DataFolder = data, PackagedFolder = packagedFolder ?? Path.Combine(work, "packaged") },
        new PreferenceStore(Path.Combine(data, "preferences.json")));
    Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
    PreloaderScene.Register(host.Scenes);
    host.Scenes.AddSource(GameComponents.CreateSceneSource());
    var watch = Stopwatch.StartNew();
    host.Scenes.LoadScene(PreloaderScene.sceneName);
    var h = host;
    RunUntil(host, () => h.Scenes.activeScene?.name == "Title");
    var seconds = watch.Elapsed.TotalSeconds;
    Preferences.Save();
    return seconds;
}

double MoveTitleToTitle(HeadlessHost host)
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
        var cached = Path.Combine(data, "BundleCache", stem);
        return Directory.Exists(cached)
            ? Directory.GetFiles(cached, "*", SearchOption.AllDirectories)
            : Directory.GetFiles(packaged, stem + ".*.bundle");
    }).ToList();
    var watch = Stopwatch.StartNew();
    long bytes = 0;
    foreach (var file in files)
    {
        bytes += File.ReadAllBytes(file).Length;
    }

    _ = bytes;
    return watch.Elapsed.TotalSeconds;
}

void RunUntil(HeadlessHost host, Func<bool> done)
{
    var limit = Stopwatch.StartNew();
    while (!done())
    {
        if (limit.Elapsed > TimeSpan.FromSeconds(120))
        {
            throw new TimeoutException("not done within 120 s");
        }

        var frame = Stopwatch.GetTimestamp();
        host.RunFrame();
        longestFrame = Math.Max(longestFrame, Stopwatch.GetElapsedTime(frame).TotalSeconds);
    }
}

// What the loader's downloads are up against: the same bundle files (as the start fetched them) with plain GETs, six at a time.
async Task<double> FetchSixAtATime(string data)
{
    var root = Path.Combine(work, "root");
    // A cached bundle is BundleCache/STEM/HASH.bundle; the root serves it as STEM.HASH.bundle.
    var names = Directory.GetFiles(Path.Combine(data, "BundleCache"), "*.bundle", SearchOption.AllDirectories)
        .Select(file => Path.GetFileName(Path.GetDirectoryName(file)) + "." + Path.GetFileName(file)).ToHashSet();
    var urls = Directory.GetFiles(root, "*.bundle", SearchOption.AllDirectories)
        .Where(file => names.Contains(Path.GetFileName(file)))
        .Select(file => server.Url + "/" + Path.GetRelativePath(root, file).Replace('\\', '/'))
        .ToList();
    using var gate = new SemaphoreSlim(6);
    var watch = Stopwatch.StartNew();
    await Task.WhenAll(urls.Select(async url =>
    {
        await gate.WaitAsync();
        try
        {
            _ = await http.GetByteArrayAsync(url);
        }
        finally
        {
            gate.Release();
        }
    }));
    return watch.Elapsed.TotalSeconds;
}

static void Result(string name, List<double> ours, List<double> limit, string goal)
{
    var ratios = ours.Zip(limit, (a, b) => a / b).Order().ToList();
    Console.WriteLine(FormattableString.Invariant($"RESULT\t{name}\tms\t{ours.Order().ElementAt(ours.Count / 2) * 1000:0.0}\t{limit.Order().ElementAt(limit.Count / 2) * 1000:0.0}\t{ratios[ratios.Count / 2]:0.00}\t{goal}"));
}

static void Report(string what, List<double> times, List<double> disk)
{
    static string Ms(double seconds) => $"{seconds * 1000,8:0.0} ms";
    var sorted = times.Order().ToList();
    Console.WriteLine($"{what}:");
    Console.WriteLine($"  median {Ms(sorted[sorted.Count / 2])}  min {Ms(sorted[0])}  max {Ms(sorted[^1])}   (reading the same bundle files from disk: median {Ms(disk.Order().ElementAt(disk.Count / 2))})");
}

static string FindCourseware()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "courseware", "codemap.json")))
        {
            return Path.Combine(folder.FullName, "courseware");
        }
    }

    throw new DirectoryNotFoundException("no courseware folder above " + AppContext.BaseDirectory);
}
