/*
 * Builds a content root from a copy of the test fixtures, serves it from this process and times
 * the asset bundle loader against plain I/O on the same bundles. Measure repeats each body and
 * Check turns a failed load into an exception, while the local Run steps the headless host until
 * the load's coroutine is done. The order matters: the download runs leave the bundle cache
 * filled, and the cached runs and plain file reads then use it. All files live in one temporary
 * folder, which is deleted at the end.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Talvora;
using Talvora.Content;
using Talvora.Content.Serving;
using Talvora.Engine.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;

// Loading the sea chart's bundles: from the bundle cache against File.ReadAllBytes of the same files,
// and downloaded over loopback against a plain HttpClient GET of the same bytes, in one run.
// Frames are stepped back to back on a test clock (no sleep, no vsync), so a load costs what its I/O and
// checks cost plus the polls, not whole frame times; the frame counts are printed beside the figures.
// The machine's load average is printed too: the engine works on background threads, the limits don't.
// Usage: dotnet run -c Release --project bench/Talvora.Game.Bench [-- iterations]
// TALVORA_BENCH_PARTS=1 also times the pieces (cache lookups, checksums, opening, HEADs, empty frames).
var iterations = args.Length > 0 ? int.Parse(args[0]) : 15;
string[] keys = ["chooselesson", "chooselesson_skin", "nav", "menu.108", "108_j_1_t.108", "chart_108_j_1_t"];

// The random name keeps runs at the same time apart, since each deletes its own folder when it
// ends.
var work = Path.Combine(Path.GetTempPath(), "talvora-game-bench-" + Guid.NewGuid().ToString("N"));
try
{
    var courseware = Path.Combine(work, "courseware");
    // The pictures below are written into this copy, so the fixtures in the repository stay as
    // they are.
    CopyFolder(Path.Combine(FindRepository(), "tests", "Talvora.Tests", "Fixtures", "courseware"), courseware);
    // A chart picture of realistic size (noise does not compress), so the figures are not all overhead.
    File.WriteAllBytes(Path.Combine(courseware, "bundles", "chart_108_j_1_t", "chart_photo.png"), NoisePng(700, 700, 7));
    File.WriteAllBytes(Path.Combine(courseware, "bundles", "chooselesson_skin", "sea.png"), NoisePng(400, 400, 11));
    var root = Path.Combine(work, "root");
    var build = ContentBuilder.Build(new BuildOptions { CoursewareDirectory = courseware, OutputDirectory = root });
    if (!build.Succeeded)
    {
        throw new InvalidOperationException(string.Join("; ", build.Problems));
    }

    // Port 0 lets the system pick a free port; the real address is read back from server.Url.
    await using var server = await ContentServer.StartAsync(root, "http://127.0.0.1:0");
    var host = new HeadlessHost();
    // Forces the reported network state, so the figures do not depend on what the machine itself
    // would report.
    Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
    var data = Path.Combine(work, "data");
    GameSession.Boot(new AppSettings { ContentRoot = server.Url + "/", DataFolder = data, PackagedFolder = Path.Combine(work, "none") });
    var runner = new GameObject("Bench").AddComponent<Runner>();
    var frames = 0;
    // Steps frames until the coroutine is done, with no wait between them. Each step adds to the
    // shared frames counter, from which the frames per run are worked out.
    void Run(System.Collections.IEnumerator routine)
    {
        var running = runner.StartCoroutine(routine);
        while (!running.isDone)
        {
            host.RunFrame();
            frames++;
        }
    }

    Run(AssetBundleLoader.Init());
    // The plain GETs fetch the very addresses the loader resolved, so both sides move the same
    // bundles.
    var urls = keys.Select(key => AssetBundleLoader.GetAssetBundle(key, false).Url).ToArray();
    using var http = new HttpClient();
    long bytes = 0;
    foreach (var url in urls)
    {
        bytes += (await http.GetByteArrayAsync(url)).Length;
    }

    Console.WriteLine($"chart scene: {keys.Length} bundles, {bytes:N0} bytes; {iterations} runs each, median (min)");

    // Download: an empty cache every run.
    var download = Measure(iterations, () =>
    {
        // Both steps are needed for a real download: Unload releases the bundles held in memory,
        // and deleting the cache root removes the copies on disk.
        AssetBundleLoader.Unload(keys);
        Directory.Delete(AssetBundleLoader.bundleCache.Root, recursive: true);
    }, () => Check(AssetBundleLoader.Load(keys), Run));
    var downloadFrames = frames;
    // The limit fetches one address after another over a shared HttpClient, so connections can be
    // reused between requests.
    var plainGet = Measure(iterations, null, () =>
    {
        foreach (var url in urls)
        {
            http.GetByteArrayAsync(url).GetAwaiter().GetResult();
        }
    });

    // From the cache: the bundles are there, only released from memory between runs.
    var files = keys.Select(key => AssetBundleLoader.bundleCache.GetEntryPath(AssetBundleLoader.StemOf(key), AssetBundleLoader.GetAssetBundle(key, false).Version)).ToArray();
    // The counter still holds the frames of the downloads, so it starts again for the cached runs.
    frames = 0;
    var cached = Measure(iterations, () => AssetBundleLoader.Unload(keys), () => Check(AssetBundleLoader.Load(keys), Run));
    var cachedFrames = frames;
    var plainRead = Measure(iterations, null, () =>
    {
        foreach (var file in files)
        {
            File.ReadAllBytes(file);
        }
    });

    if (Environment.GetEnvironmentVariable("TALVORA_BENCH_PARTS") == "1")
    {
        // This streams each file from disk through the checksum, so it includes the read; the
        // in-memory figures further down leave the disk out.
        var crcOnly = Measure(iterations, null, () =>
        {
            foreach (var file in files)
            {
                var crc = new Crc32();
                using var stream = File.OpenRead(file);
                crc.Append(stream);
            }
        });
        var lookups = Measure(iterations, null, () =>
        {
            foreach (var key in keys)
            {
                AssetBundleLoader.bundleCache.IsCached(AssetBundleLoader.StemOf(key), AssetBundleLoader.GetAssetBundle(key, false).Version);
            }
        });
        // Read once outside the stopwatch, so the two hash figures hold only the hashing.
        var inMemory = files.Select(File.ReadAllBytes).ToArray();
        var hashes = Measure(iterations, null, () =>
        {
            foreach (var bytes in inMemory)
            {
                XxHash3.HashToUInt64(bytes);
            }
        });
        var crcMemory = Measure(iterations, null, () =>
        {
            foreach (var bytes in inMemory)
            {
                Crc32.HashToUInt32(bytes);
            }
        });
        var open = Measure(iterations, null, () =>
        {
            foreach (var file in files)
            {
                Talvora.Engine.Bundles.AssetBundle.LoadFromFile(file, "x").Unload(true);
            }
        });
        var empty = Measure(iterations, null, () =>
        {
            for (var i = 0; i < 650; i++)
            {
                host.RunFrame();
            }
        });
        // Resolved to an array up front, so looking up the bundles is not part of the timed
        // downloads.
        var requests = keys.Select(key => AssetBundleLoader.GetAssetBundle(key, false)).Select(r => (r.Url, r.Stem, r.Version, r.Crc)).ToArray();
        // Asks the cache directly and spins on IsDone without running a frame, which leaves out
        // the loader's coroutine and the frame steps. The requests go one at a time.
        var cacheOnly = Measure(iterations, () => Directory.Delete(AssetBundleLoader.bundleCache.Root, recursive: true), () =>
        {
            foreach (var (url, stem, version, crc) in requests)
            {
                using var request = AssetBundleLoader.bundleCache.Request(url, stem, version, crc);
                while (!request.IsDone)
                {
                }
            }
        });
        var heads = Measure(iterations, null, () =>
        {
            foreach (var url in urls)
            {
                using var head = HttpTransfer.Head(url).Send();
                while (!head.IsDone)
                {
                }
            }
        });
        Console.WriteLine($"parts: engine cache downloads alone {cacheOnly.Median:F2} ms, 6 HEADs {heads.Median:F2} ms");
        Console.WriteLine($"parts: crc {crcOnly.Median:F2} ms, open {open.Median:F2} ms, 650 empty frames {empty.Median:F2} ms");
        Console.WriteLine($"parts: in memory: CRC-32 {crcMemory.Median:F2} ms, XXH3 {hashes.Median:F2} ms; 6 cache lookups {lookups.Median:F2} ms");
    }

    Console.WriteLine($"load average: {(File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "n/a")}, {Environment.ProcessorCount} processors");
    // The limits passed here are ratios of medians: up to 2.0 times a plain read, and up to 1.5
    // times a plain GET below.
    Report("Load from the cache", cached, plainRead, "File.ReadAllBytes", 2.0, cachedFrames / (double)iterations);
    Report("Load downloading", download, plainGet, "HttpClient GET", 1.5, downloadFrames / (double)iterations);
    Reachability.Override = null;
}
finally
{
    try
    {
        // An I/O error while cleaning up is swallowed, so it neither hides an earlier exception
        // nor fails a finished run.
        Directory.Delete(work, recursive: true);
    }
    catch (IOException)
    {
    }
}

// Runs the load to its end and throws if it did not succeed, so a load that gave up early never
// counts as a fast one.
static void Check(AssetBundleLoad load, Action<System.Collections.IEnumerator> run)
{
    run(load);
    if (!load.succeeded)
    {
        throw new InvalidOperationException("Load failed: " + string.Join("; ", load.failures));
    }
}

// Runs the body once untimed as a warm-up, then times each iteration; the before step runs ahead
// of every body, outside the stopwatch. At least one iteration is needed, as the results are read
// from the sorted list: with 15 times the median is index 7, and with an even count it is the
// upper of the middle two.
static (double Median, double Min) Measure(int iterations, Action? before, Action body)
{
    before?.Invoke();
    body();
    var times = new List<double>();
    for (var i = 0; i < iterations; i++)
    {
        before?.Invoke();
        var watch = Stopwatch.StartNew();
        body();
        times.Add(watch.Elapsed.TotalMilliseconds);
    }

    times.Sort();
    return (times[times.Count / 2], times[0]);
}

static void Report(string name, (double Median, double Min) measured, (double Median, double Min) limit, string limitName, double target, double frames)
{
    // A load of 30 ms against a limit of 20 ms gives 1.50, which meets a target of 1.5. The
    // unrounded ratio is compared, so 1.504 prints as 1.50 and still counts as missed.
    var ratio = measured.Median / limit.Median;
    Console.WriteLine($"{name,-22} {measured.Median,8:F2} ms ({measured.Min:F2}), {frames:F0} frames | {limitName,-18} {limit.Median,8:F2} ms ({limit.Min:F2}) | ratio {ratio:F2} (target {target:F1}) {(ratio <= target ? "met" : "MISSED")}");
}

// Climbs from the folder of the built program until one holds the solution file, so the current
// directory does not matter.
static string FindRepository()
{
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Talvora.slnx")))
        {
            return folder.FullName;
        }
    }

    throw new DirectoryNotFoundException("Talvora.slnx not found above " + AppContext.BaseDirectory);
}

static void CopyFolder(string from, string to)
{
    Directory.CreateDirectory(to);
    foreach (var file in Directory.GetFiles(from))
    {
        File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    foreach (var directory in Directory.GetDirectories(from))
    {
        CopyFolder(directory, Path.Combine(to, Path.GetFileName(directory)));
    }
}

// Makes a valid RGBA picture of random pixels; the seed makes the noise repeatable.
static byte[] NoisePng(int width, int height, int seed)
{
    var random = new Random(seed);
    var raw = new byte[height * (1 + width * 4)];
    random.NextBytes(raw);
    for (var y = 0; y < height; y++)
    {
        // Each PNG row starts with a filter byte, and 0 means unfiltered. At width 700 a row takes
        // 2801 bytes, so row 2 starts at 5602. Left random, these bytes would mostly name filters
        // that do not exist.
        raw[y * (1 + width * 4)] = 0;
    }

    using var compressed = new MemoryStream();
    // The compressor has to be disposed before the bytes are taken, because that writes its last
    // block and checksum; leaveOpen keeps the memory stream usable.
    using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
    {
        zlib.Write(raw);
    }

    using var png = new MemoryStream();
    png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
    var header = new byte[13];
    BinaryPrimitives.WriteInt32BigEndian(header, width);
    BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
    // Eight bits per channel and colour type 6 (RGBA), matching the 4 bytes per pixel above. The
    // last three header bytes stay 0: standard compression, standard filtering, no interlacing.
    header[8] = 8;
    header[9] = 6;
    Chunk(png, "IHDR", header);
    Chunk(png, "IDAT", compressed.ToArray());
    Chunk(png, "IEND", []);
    return png.ToArray();
}

// Writes length, type, data and CRC. The length counts the data alone (13 for IHDR, 0 for IEND),
// while the CRC covers type and data but not the length.
static void Chunk(Stream png, string type, byte[] data)
{
    Span<byte> number = stackalloc byte[4];
    BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
    png.Write(number);
    var typeBytes = Encoding.ASCII.GetBytes(type);
    png.Write(typeBytes);
    png.Write(data);
    var crc = new Crc32();
    crc.Append(typeBytes);
    crc.Append(data);
    BinaryPrimitives.WriteUInt32BigEndian(number, crc.GetCurrentHashAsUInt32());
    png.Write(number);
}

/// <summary>
/// Adds nothing to Component; an instance is needed only to start coroutines on.
/// </summary>
internal sealed class Runner : Component
{
}
