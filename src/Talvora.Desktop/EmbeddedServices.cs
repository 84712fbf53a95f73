using Microsoft.Extensions.Logging;
using Talvora.Content;
using Talvora.Content.Serving;
using Talvora.UserInfo;
using Talvora.UserInfo.Storage;

namespace Talvora.Desktop;

/// <summary>
/// The embedded default: the content root built from the courseware into the data folder, served on a
/// free loopback port, and the user-info service on another, with its SQLite file in the data folder.
/// </summary>
public sealed class EmbeddedServices : IAsyncDisposable
{
    private const string ManifestFile = ".sources";

    private EmbeddedServices()
    {
    }

    public ContentServer? Content { get; private set; }
    public UserInfoHost? UserInfo { get; private set; }

    /// <summary>The courseware folder: the first "courseware" with a code map above the working folder or the program.</summary>
    public static string? FindCourseware()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                var candidate = Path.Combine(folder.FullName, "courseware");
                if (File.Exists(Path.Combine(candidate, "codemap.json")))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    /// <summary>The content root (catalogues and bundles as the server publishes them) inside a built content folder.</summary>
    public static string RootOf(string contentFolder) => Path.Combine(contentFolder, "root");

    /// <summary>The packaged-files folder (the bundle set that ships with the program) inside a built content folder.</summary>
    public static string PackagedOf(string contentFolder) => Path.Combine(contentFolder, "packaged");

    /// <summary>
    /// Builds the content folder (root and packaged set) when it is missing or any courseware file or
    /// folder differs from when it was built; a failed build throws with the build's problems and leaves
    /// the previous folder as it was.
    /// </summary>
    public static bool EnsureContentRoot(string courseware, string root, TextWriter console, ILogger log)
    {
        var manifest = Path.Combine(root, ManifestFile);
        var checking = System.Diagnostics.Stopwatch.StartNew();
        if (Directory.Exists(RootOf(root)) && CoursewareManifest.IsCurrent(courseware, manifest))
        {
            log.LogInformation("Content root {Root} is up to date (checked in {Milliseconds:0.0} ms)", root, checking.Elapsed.TotalMilliseconds);
            return false;
        }

        // Taken before the build: a file changed while it runs makes the next start build again.
        var sources = CoursewareManifest.Snapshot(courseware);

        console.WriteLine($"Building the content from {courseware} into {root} …");
        var building = root + ".building";
        if (Directory.Exists(building))
        {
            Directory.Delete(building, recursive: true);
        }

        var result = ContentBuilder.Build(
            new BuildOptions
            {
                CoursewareDirectory = courseware,
                OutputDirectory = RootOf(building),
                PackagedDirectory = PackagedOf(building),
                LayoutChecker = new RegistryLayoutChecker(GameComponents.Registry),
            },
            new SynchronousProgress(console));
        if (!result.Succeeded)
        {
            throw new InvalidOperationException("The content build failed:" + Environment.NewLine + string.Join(Environment.NewLine, result.Problems.Select(problem => "  " + problem)));
        }

        // Swap in the finished root, so that a broken build never leaves half a root behind.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }

        Directory.Move(building, root);
        File.WriteAllText(manifest, sources);
        console.WriteLine("Content built.");
        return true;
    }

    /// <param name="contentUrl">The content server named instead of an embedded one, whose catalogue the service then reads.</param>
    public static async Task<EmbeddedServices> StartAsync(string? contentRoot, string? userInfoFolder, ILoggerProvider logger, string? contentUrl = null)
    {
        // Side by side: each spends most of its start building its host, on its own thread.
        var content = contentRoot is null
            ? Task.FromResult<ContentServer?>(null)
            : Task.Run(async () => (ContentServer?)await ContentServer.StartAsync(RootOf(contentRoot), "http://127.0.0.1:0", logger));
        var userInfo = userInfoFolder is null
            ? Task.FromResult<UserInfoHost?>(null)
            : Task.Run(async () =>
            {
                Directory.CreateDirectory(userInfoFolder);
                return (UserInfoHost?)await UserInfoServer.StartAsync(new UserInfoOptions
                {
                    Urls = ["http://127.0.0.1:0"],
                    Store = StoreSpec.Sqlite(Path.Combine(userInfoFolder, "userinfo.db")),
                    DataDirectory = userInfoFolder,
                    // Its lines join the game's log in the game's format.
                    ConfigureLogging = logging => logging.AddProvider(logger),
                });
            });
        try
        {
            await Task.WhenAll(content, userInfo);
        }
        catch
        {
            // The one that did start must not be left running.
        }

        var services = new EmbeddedServices
        {
            Content = content.IsCompletedSuccessfully ? content.Result : null,
            UserInfo = userInfo.IsCompletedSuccessfully ? userInfo.Result : null,
        };
        if ((content.Exception ?? userInfo.Exception) is { } failure)
        {
            await services.DisposeAsync();
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure.InnerException ?? failure);
        }

        return services;
    }

    public async ValueTask DisposeAsync()
    {
        if (Content is not null)
        {
            await Content.DisposeAsync();
        }

        if (UserInfo is not null)
        {
            await UserInfo.DisposeAsync();
        }
    }

    /// <summary>Writes build steps as they come (the build runs on this thread; Progress&lt;T&gt; would post them later).</summary>
    private sealed class SynchronousProgress(TextWriter console) : IProgress<string>
    {
        public void Report(string value) => console.WriteLine("  " + value);
    }
}
