using Microsoft.Extensions.Logging;
using Talvora.Engine.Bundles;
using Talvora.Engine.Desktop.Hosting;
using Talvora.Engine.Desktop.Scripting;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;

namespace Talvora.Desktop;

/// <summary>The composition root of <c>talvora</c>: settings, data folder, logging, the embedded servers and the window loop.</summary>
public static class GameLauncher
{
    /// <summary>
    /// These names are relative to the data folder. Renaming one leaves existing data behind: with
    /// a new PreferencesFile, for example, the stored preferences would no longer be found.
    /// </summary>
    public const string LogFile = "talvora.log";
    public const string AnalyticsFile = "analytics.jsonl";
    public const string PreferencesFile = "preferences.json";
    /// <summary>
    /// Used both to build the content and to locate its packaged set, so the two places must keep
    /// agreeing.
    /// </summary>
    public const string ContentFolder = "content";
    public const string UserInfoFolder = "userinfo";

    public const string OfflineNotice = "Offline: no server is started and no network call is made; the game starts from the catalogues and bundles stored by an earlier start.";

    /// <summary>Where nothing listens: the address given to the game when it must not reach any server (offline).</summary>
    private const string NowhereUrl = "http://127.0.0.1:9/";

    public static async Task<int> RunAsync(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine("talvora: " + exception.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        if (options.Scene is { } scene && !DevelopmentStart.IsSceneName(scene))
        {
            Console.Error.WriteLine("talvora: " + DevelopmentStart.UnknownScene(scene));
            return 2;
        }

        using var stopSignal = new StopSignal();

        var wantedFolder = options.DataDir ?? new AppSettings().DataFolder;
        string dataFolder;
        try
        {
            dataFolder = Path.GetFullPath(wantedFolder);
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"talvora: the data folder \"{wantedFolder}\" cannot be used: {exception.Message}");
            return 1;
        }

        // Progress, downloads and the log all live here: a folder that takes no writes is said so at once,
        // not found out half way through a start.
        if (WriteCheck(dataFolder) is { } unwritable)
        {
            Console.Error.WriteLine($"talvora: the data folder \"{dataFolder}\" is not writable: {unwritable}. Give a writable folder with --data-dir.");
            return 1;
        }

        using var fileLog = new FileLoggerProvider(Path.Combine(dataFolder, LogFile));
        using var logging = LoggerFactory.Create(builder =>
        {
            builder.SetMinimumLevel(LogLevel.Information);
            // The embedded servers log every request; only their trouble is worth a line.
            builder.AddFilter("Microsoft", LogLevel.Warning);
            builder.AddSimpleConsole(console => { console.SingleLine = true; console.TimestampFormat = "HH:mm:ss "; });
            builder.AddProvider(fileLog);
        });
        var previousLogging = EngineLog.Factory;
        EngineLog.Factory = logging;
        var log = logging.CreateLogger("talvora");
        log.LogInformation("Data folder {Folder}; log file {Log}", dataFolder, fileLog.Path);
        StartTimeline.Mark(log, "logging");
        // In the order the start first runs them: the catalogues' and bundles' records, the loop and scenes, the
        // renderer, text and pictures, the game.
        CodeWarmup.Start(log, WarmRecords(), typeof(Engine.Hosting.EngineLoop).Assembly, typeof(Engine.Desktop.Hosting.DesktopHost).Assembly,
            typeof(FontStashSharp.FontSystem).Assembly, typeof(StbTrueTypeSharp.StbTrueType).Assembly, typeof(StbImageSharp.ImageResult).Assembly,
            typeof(Preloader).Assembly);
        stopSignal.Received += signal => log.LogInformation("{Signal} received: quitting", signal);
        if (options.Offline)
        {
            Console.WriteLine(OfflineNotice);
        }

        EmbeddedServices? services = null;
        try
        {
            // A script that cannot be read is refused before anything is built, started or opened.
            // "-" feeds the script line by line from standard input, for a driver that reads the screen between lines.
            var scriptLines = options.Script is null or "-" ? null : ScriptParser.Parse(File.ReadAllText(options.Script));
            services = await StartServicesAsync(options, dataFolder, log, logging);
            var contentUrl = options.ContentUrl ?? (services?.Content is { } content ? content.Url + "/" : NowhereUrl);
            var userInfoUrl = options.UserInfoUrl ?? services?.UserInfo?.ServiceUrl.ToString() ?? NowhereUrl;
            log.LogInformation("Content server {Content}; user-info service {UserInfo}{Offline}", contentUrl, userInfoUrl, options.Offline ? " (offline)" : "");
            StartTimeline.Mark(log, "servers up");
            return RunGame(options, scriptLines, dataFolder, contentUrl, userInfoUrl, log, stopSignal);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IOException or UnauthorizedAccessException or ScriptException)
        {
            log.LogCritical("{Message}", exception.Message);
            Console.Error.WriteLine("talvora: " + exception.Message);
            return 1;
        }
        finally
        {
            if (services is not null)
            {
                await services.DisposeAsync();
            }

            // The factory is disposed on return; later loggers must not come from it.
            EngineLog.Factory = previousLogging;
        }
    }

    /// <summary>The records of the packaged bar, the bundle manifests and cache entries, and every catalogue and content list.</summary>
    private static List<Type> WarmRecords()
    {
        var items = typeof(ItemsWrapper<>).Assembly.GetExportedTypes()
            .Where(type => type.Namespace == typeof(ItemsWrapper<>).Namespace && type.Name.EndsWith("Item", StringComparison.Ordinal) && type.IsClass && !type.IsGenericType)
            .Select(type => typeof(ItemsWrapper<>).MakeGenericType(type));
        Type?[] records = [typeof(LoadingBar), typeof(Engine.Bundles.BundleManifest), typeof(Engine.Bundles.BundleManifest).Assembly.GetType("Talvora.Engine.Bundles.CacheEntryInfo")];
        return [.. records.OfType<Type>(), .. items];
    }

    /// <summary>Null when a file can be written in <paramref name="folder"/>, else what could not be written and why.</summary>
    private static string? WriteCheck(string folder)
    {
        var probe = Path.Combine(folder, ".talvora-write-check");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"{probe} could not be written ({exception.Message})";
        }
    }

    private static async Task<EmbeddedServices?> StartServicesAsync(LaunchOptions options, string dataFolder, ILogger log, ILoggerFactory logging)
    {
        // Offline nothing is reachable, so there is nothing to start; named servers are used as they are.
        var embedContent = options.ContentUrl is null && !options.Offline;
        var embedUserInfo = options.UserInfoUrl is null && !options.Offline;
        if (!embedContent && !embedUserInfo)
        {
            return null;
        }

        string? contentRoot = null;
        if (embedContent)
        {
            var courseware = EmbeddedServices.FindCourseware()
                ?? throw new InvalidOperationException("No courseware folder found above the working folder; run from the repository or give --content-url.");
            contentRoot = Path.Combine(dataFolder, ContentFolder);
            EmbeddedServices.EnsureContentRoot(courseware, contentRoot, Console.Out, log);
            StartTimeline.Mark(log, "content checked");
        }

        return await EmbeddedServices.StartAsync(contentRoot, embedUserInfo ? Path.Combine(dataFolder, UserInfoFolder) : null, new LoggerFactoryProvider(logging), options.ContentUrl);
    }

    private static int RunGame(LaunchOptions options, IReadOnlyList<ScriptLine>? scriptLines, string dataFolder, string contentUrl, string userInfoUrl, ILogger log, StopSignal stopSignal)
    {
        GameSession.Boot(
            new AppSettings
            {
                ContentRoot = contentUrl,
                DataFolder = dataFolder,
                // The bundle set built with the content stands for the set a device build ships with.
                PackagedFolder = EmbeddedServices.PackagedOf(Path.Combine(dataFolder, ContentFolder)),
                DevelopmentHost = options.Scene is not null,
            },
            new PreferenceStore(Path.Combine(dataFolder, PreferencesFile)),
            new JsonLinesAnalyticsService(Path.Combine(dataFolder, AnalyticsFile)));
        switch (Preferences.Store.LoadOutcome)
        {
            case PreferenceLoadOutcome.Restored:
                Console.Error.WriteLine($"Your progress file was damaged; progress was restored from its last good copy ({Preferences.Store.LastGoodFilePath}).");
                break;
            case PreferenceLoadOutcome.Lost:
                Console.Error.WriteLine($"Your progress file was damaged and could not be restored; the damaged file is kept at {Preferences.Store.QuarantinedFilePath}.");
                break;
        }

        UserInfoSettings.baseUrlOverride = userInfoUrl;
        // Offline start-up waits for the network to bring the catalogues, and with --offline it never comes.
        if (options.Offline && !AssetBundleLoader.IsInitFileIsDownloaded())
        {
            Console.Error.WriteLine($"talvora: offline, and the data folder {dataFolder} holds no catalogues of an earlier start; start once without --offline first");
            return 1;
        }

        Reachability.Override = options.Offline ? NetworkReachability.NotReachable : null;
        HttpTransfer.NetworkDisabled = options.Offline;
        try
        {
            return RunHost(options, scriptLines, log, stopSignal);
        }
        finally
        {
            HttpTransfer.NetworkDisabled = false;
        }
    }

    private static int RunHost(LaunchOptions options, IReadOnlyList<ScriptLine>? scriptLines, ILogger log, StopSignal stopSignal)
    {
        if (options.Seed is { } seed)
        {
            Engine.Randomness.RandomSource.Shared = new Engine.Randomness.RandomSource(seed);
        }

        using var host = new DesktopHost(new DesktopHostOptions { Headless = options.Headless, Title = "Talvora", Fps = options.Fps });
        host.Loop.MakeCurrent();
        if (host.IsInvisibleWindow)
        {
            Console.Error.WriteLine($"talvora: no display (SDL chose its \"{host.VideoDriver}\" video driver, so the window would be invisible); run with --headless, or set DISPLAY or start a virtual display (Xvfb :1 & DISPLAY=:1 talvora)");
            return 2;
        }

        stopSignal.Attach(host);
        var scenes = host.Loop.Scenes;
        PreloaderScene.Register(scenes);
        scenes.AddSource(GameComponents.CreateSceneSource());
        _ = new GameFontInstaller(host.Text, scenes);
        scenes.sceneLoaded += (scene, _) =>
        {
            log.LogInformation("Scene {Scene} open", scene.name);
            StartTimeline.Mark(log, "scene " + scene.name);
        };
        // Nothing waits on the network once the program is going: every transfer and its retries end here.
        host.Quitting += () => log.LogInformation("Quitting: {Count} transfers aborted", HttpTransfer.AbortAll());
        AppExit.Requested += () =>
        {
            log.LogInformation("Quitting at the pupil's request");
            host.Quit(0);
        };

        if (options.Script is not null)
        {
            host.Script = scriptLines is null
                ? new ScriptRunner(new ScriptFeed(Console.In, Console.Out), host, Preferences.Store)
                : new ScriptRunner(scriptLines, host, Preferences.Store);
            if (options.Headless)
            {
                HeadlessScriptExit.Watch(host);
            }
        }

        if (options.Scene is not null)
        {
            DevelopmentStart.Register(scenes, options.Scene.ToLowerInvariant(), (code, reason) =>
            {
                Console.Error.WriteLine("talvora: " + reason);
                host.Quit(code);
            });
            scenes.LoadScene(DevelopmentStart.sceneName);
        }
        else
        {
            scenes.LoadScene(PreloaderScene.sceneName);
        }

        var exit = host.Run();
        log.LogInformation("Exit code {Code}", exit);
        return exit;
    }

    /// <summary>Hands the servers the game's logging.</summary>
    private sealed class LoggerFactoryProvider(ILoggerFactory factory) : ILoggerProvider
    {
        /// <summary>
        /// Category names are passed on unchanged, so the "Microsoft" filter set in RunAsync also
        /// holds for the servers' loggers.
        /// </summary>
        public ILogger CreateLogger(string categoryName) => factory.CreateLogger(categoryName);

        /// <summary>
        /// Does nothing on purpose: the factory belongs to RunAsync and must outlive the servers
        /// that use this provider.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
