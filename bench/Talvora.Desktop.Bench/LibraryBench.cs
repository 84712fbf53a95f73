/*
 * Seeds two kinds of data and measures the screens that list them. Run writes the pupils into a
 * database file before it starts the user-info service on it, while the saved words are written to
 * the preferences file anew before each opening. Measure gets both screens through the same path:
 * OpenScreen prepares the preferences, opens the window and applies the screen's own step, then
 * ScreenBench times the scrolled rounds and CpuPerFrameAtCap the paced frames. The services run in
 * this process and stop before the shared data folder is deleted.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Json;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UserInfo;
using Talvora.UserInfo.Storage;
using Wire = Talvora.UserInfo.Wire;

namespace Talvora.Desktop.Bench;

/// <summary>
/// The word library with 100 saved words over the six volumes (its first group open) and the ranking with
/// 200 rows, both scrolled up and down every frame: drawn in full against a plain SpriteBatch drawing the
/// same quads, then the CPU per frame of a window at the 60 fps cap, scrolling and at rest.
/// </summary>
internal static class LibraryBench
{
    private const int Pupils = 200;
    /// <summary>
    /// Split over the volumes by SaveWords and checked by OpenFirstGroup, which throws if the
    /// library reads back any other number.
    /// </summary>
    private const int SavedWords = 100;
    private const int SavedVolumes = 6;

    public static int Run(int frames, int rounds)
    {
        var courseware = EmbeddedServices.FindCourseware() ?? throw new InvalidOperationException("no courseware folder above the working folder");
        var content = Path.Combine(Path.GetTempPath(), "talvora-bench-content");
        EmbeddedServices.EnsureContentRoot(courseware, content, Console.Out, NullLogger.Instance);
        var data = Directory.CreateTempSubdirectory("talvora-library-bench-").FullName;
        var store = StoreSpec.Sqlite(Path.Combine(data, "userinfo.db"));
        // Seeded and closed before the service below opens the same file.
        SeedPupils(store, courseware);
        var services = EmbeddedServices.StartAsync(content, null, NullLoggerProvider.Instance).GetAwaiter().GetResult();
        // Port 0 lets the system pick a free one, so the real address is known only after the
        // start and is read back from the service below.
        var userInfo = UserInfoServer.StartAsync(new UserInfoOptions { Urls = ["http://127.0.0.1:0"], Store = store, RateLimitPerSecond = 0, ConfigureLogging = _ => { } }).GetAwaiter().GetResult();
        try
        {
            // Trailing slashes are trimmed from the service's address so that the one added here
            // is not doubled.
            var url = new Served(services.Content!.Url + "/", userInfo.Address.ToString().TrimEnd('/') + "/" + UserInfoSettings.servicePath);
            Console.WriteLine($"{"screen",-10} {"rows",5} {"fps",8} {"limit fps",10} {"ratio",6} {"ms CPU/frame@60 scrolling",26} {"at rest",8}");
            Measure("mywords", $"{SavedWords} saved words over {SavedVolumes} volumes, ", content, url, data, frames, rounds, _ => SaveWords(courseware), OpenFirstGroup);
            Measure("rank", "", content, url, data, frames, rounds, _ => { }, _ => { });
        }
        finally
        {
            // Both services stop before the folder is deleted, since the user-info database lies
            // in it.
            userInfo.DisposeAsync().AsTask().GetAwaiter().GetResult();
            services.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(data, recursive: true);
        }

        return 0;
    }

    /// <summary>
    /// The before step runs ahead of each opening, when no host exists; opened runs on the open
    /// screen. The seeded text stands directly before the row count in the labels, so it ends in a
    /// comma and a space or is empty.
    /// </summary>
    private static void Measure(string key, string seeded, string content, Served url, string data, int frames, int rounds, Action<DesktopHost> before, Action<DesktopHost> opened)
    {
        // Filled in by the scroller callback, the one place here that sees the open host; each
        // round overwrites it, and the labels below use the last count.
        var rows = 0;
        var (fps, limit, ratios) = ScreenBench.ScrolledRounds(
            () => OpenScreen(key, content, url, data, 0, before, opened),
            host =>
            {
                rows = Rows(host);
                return Scroller(host);
            },
            frames,
            rounds);

        var scrolling = CpuPerFrameAtCap(key, content, url, data, before, opened, scroll: true);
        var resting = CpuPerFrameAtCap(key, content, url, data, before, opened, scroll: false);
        // Medians of 200 fps and a limit of 800 fps print as 5.00 and 1.25 ms; the ratio, limit
        // over screen taken round by round, would be 4.00.
        Console.WriteLine(FormattableString.Invariant($"RESULT\t{key} with {seeded}{rows} rows, scrolled, drawn in full\tms a frame (fps {ScreenBench.Median(fps):0})\t{1000 / ScreenBench.Median(fps):0.00}\t{1000 / ScreenBench.Median(limit):0.00}\t{ScreenBench.Median(ratios):0.00}\t-"));
        Console.WriteLine(FormattableString.Invariant($"RESULT\t{key} with {seeded}{rows} rows at the 60 fps cap, scrolling\tms CPU a frame\t{scrolling:0.00}\t-\t-\t-"));
        Console.WriteLine(FormattableString.Invariant($"RESULT\t{key} with {seeded}{rows} rows at the 60 fps cap, at rest\tms CPU a frame\t{resting:0.00}\t-\t-\t-"));
        Console.WriteLine($"{key,-10} {rows,5} {ScreenBench.Median(fps),8:0.0} {ScreenBench.Median(limit),10:0.0} {ScreenBench.Median(ratios),5:0.00}× {scrolling,26:0.00} {resting,8:0.00}");
    }

    /// <summary>
    /// Opens a screen ready to be measured; the caller disposes the host. An fps of 0 is used for
    /// the uncapped rounds, 60 for the CPU figures.
    /// </summary>
    private static DesktopHost OpenScreen(string key, string content, Served url, string data, int fps, Action<DesktopHost> before, Action<DesktopHost> opened)
    {
        // A fresh store per opening, with the saved words in it before the screen reads them.
        var file = Path.Combine(data, "preferences.json");
        // Does nothing on the first opening, when the file is not there yet.
        File.Delete(file);
        Preferences.Store = new PreferenceStore(file);
        // There is no host yet, so the step gets null and must not touch it; both steps passed in
        // ignore it.
        before(null!);
        // The words must reach the file: ScreenBench.Open boots with a new PreferenceStore, which
        // finds them only because it uses the same file name in the same folder.
        Preferences.Save();
        var host = ScreenBench.Open(key, content, url.Content, data, headless: false, fps, url.UserInfo);
        opened(host);
        // Frames for the opened step to take effect, then a wait for any pictures it called for.
        host.RunFrames(30);
        ScreenBench.CompletePictures(host, key);
        return host;
    }

    /// <summary>
    /// The scroller is made in both cases but handed on only for scrolling; at rest the frames run
    /// with nothing moved.
    /// </summary>
    private static double CpuPerFrameAtCap(string key, string content, Served url, string data, Action<DesktopHost> before, Action<DesktopHost> opened, bool scroll)
    {
        using var host = OpenScreen(key, content, url, data, 60, before, opened);
        var move = Scroller(host);
        return BenchFrames.CpuPerPacedFrame(host, scroll ? move : null);
    }

    /// <summary>Sweeps the list's content from top to bottom and back.</summary>
    private static Action Scroller(DesktopHost host) => BenchFrames.Scroller("Canvas/Scroll");

    /// <summary>Volume groups and lesson rows of the library; ranking rows.</summary>
    private static int Rows(DesktopHost host) => GameObject.Find("Canvas/Scroll/Content")!.transform.children.Sum(row => 1 + (row.Find("LessonList")?.childCount ?? 0));

    /// <summary>
    /// Checks the seed, then presses the first group's header so that its lesson rows are in the
    /// list before Rows counts them. A volume without a record counts as 0 words.
    /// </summary>
    private static void OpenFirstGroup(DesktopHost host)
    {
        // The words as the screen reads them back: a seed under keys it does not read would measure a short list.
        var saved = DataProvider.VolumeItems().Where(volume => volume.system == "J")
            .Sum(volume => DataStorage.TryGameVolume(volume.code, out var record) ? record.favorites.Length : 0);
        if (saved != SavedWords)
            throw new InvalidOperationException($"the library reads {saved} saved words, not the {SavedWords} seeded");
        GameObject.Find("Canvas/Scroll/Content/VolumeItem/Header")!.GetComponent<Button>()!.onClick.Invoke();
        // Lets the screen act on the press before the caller goes on.
        host.RunFrames(2);
    }

    /// <summary>
    /// The first words of six volumes of the junior system, 100 in all, saved on this device (records holding only their
    /// saved words). One system, because the library shows one system's volumes at a time.
    /// </summary>
    private static void SaveWords(string courseware)
    {
        // The system is the second part of the folder name: 108_J_1_T splits into 108, J, 1 and T.
        // A name without an underscore would throw. Ordinal order picks the same six volumes
        // whatever the locale or the order of the listing.
        var volumes = Directory.GetDirectories(Path.Combine(courseware, "volumes")).Select(Path.GetFileName)
            .Where(code => code!.Split('_')[1] == "J").Order(StringComparer.Ordinal).Take(SavedVolumes).ToArray();
        if (volumes.Length < SavedVolumes)
            throw new InvalidOperationException($"the courseware has {volumes.Length} volumes of the junior system, not {SavedVolumes}");
        // The same id must lead the record keys below, which are this id, an underscore and the
        // volume code.
        Preferences.SetString(DataStorage.idKey, "bench");
        var left = SavedWords;
        for (var i = 0; i < volumes.Length; i++)
        {
            // Dividing what is left by the volumes still to come loses nothing to rounding: 100
            // over 6 gives 16, 16, 17, 17, 17, 17. A volume with fewer words than its share would
            // leave the total short, which OpenFirstGroup reports.
            var share = left / (volumes.Length - i);
            left -= share;
            var record = new GameVolume { code = volumes[i]!, favorites = [.. WordCodes(courseware, volumes[i]!).Take(share)] };
            Preferences.SetString("bench_" + record.code, ContentJson.ToJson(record));
        }

        // Must be the system filtered on above and in OpenFirstGroup, or the library would show
        // other volumes than the seeded ones.
        Preferences.SetString(Infos.PlayerPrefKey.eduSystemCode, "J");
    }

    private static IEnumerable<string> WordCodes(string courseware, string volume)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(courseware, "volumes", volume, $"108_Word_{volume}.json")));
        // Copied out before returning: a lazy query would read the JSON document after the using
        // has disposed it, and throw.
        return [.. file.RootElement.GetProperty("items").EnumerateArray().Select(item => item.GetProperty("code").GetString()!)];
    }

    /// <summary>The content server's address and the user-info service's.</summary>
    private sealed record Served(string Content, string UserInfo);

    /// <summary>Pupils with 1 to 18 stars in the first volume, straight into the service's store.</summary>
    private static void SeedPupils(StoreSpec storage, string courseware)
    {
        var lessons = JsonDocument.Parse(File.ReadAllText(Path.Combine(courseware, "volumes", "108_J_1_T", "108_Lesson_108_J_1_T.json"))).RootElement.GetProperty("items");
        var store = storage.Open();
        // The tables must be in place before the first profile is written.
        store.MigrateAsync(CancellationToken.None).GetAwaiter().GetResult();
        for (var n = 0; n < Pupils; n++)
        {
            // Cycles through 1 to 18: pupil 0 gets 1, pupil 17 gets 18, pupil 18 gets 1 again. The
            // count then runs down across the lessons, one for each game, three games to a lesson
            // and one to a BOSS. With 4 stars, the games of a first ordinary lesson and the first
            // game of the next are completed.
            var stars = 1 + n % 18;
            var volume = new Wire.GameVolume
            {
                code = "108_J_1_T",
                gameLessons = [.. lessons.EnumerateArray().Select(lesson => new Wire.GameLesson
                {
                    code = lesson.GetProperty("code").GetString()!,
                    type = lesson.GetProperty("type").GetString()!,
                    gameInfos = [.. Enumerable.Range(0, lesson.GetProperty("type").GetString() == "BOSS" ? 1 : 3).Select(_ => new Wire.GameInfo { completed = stars-- > 0 })],
                })],
            };
            // The number in four hex digits keeps the ids distinct, so each call adds a pupil: the
            // last, 199, ends in 00C7.
            store.UpdateProfileAsync(new ProfileUpdate($"zh_TW-Android-BENCH{n:X4}", "", "", ""), [volume], CancellationToken.None).GetAwaiter().GetResult();
        }

        store.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
