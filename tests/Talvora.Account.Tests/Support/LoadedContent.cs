using System.Collections;
using Talvora.Content;
using Talvora.Content.Serving;
using Talvora.Engine.Hosting;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;

namespace Talvora.Account.Tests.Support;

/// <summary>
/// The repository's courseware as the shared test support builds it, served on loopback and brought in through the
/// catalogue initialisation and the bundle loader: the menu bundle and every volume bundle stay loaded.
/// </summary>
public static class LoadedContent
{
    /// <summary>
    /// Held for the whole load, so a second caller waits and then finds the work done.
    /// </summary>
    private static readonly Lock Gate = new();
    /// <summary>
    /// Doubles as the "loaded" mark: it is non-null only after everything has succeeded.
    /// </summary>
    private static ContentServer? _server;

    /// <summary>The volume codes of the catalogue, in catalogue order.</summary>
    public static IReadOnlyList<string> VolumeCodes { get; private set; } = [];

    public static void EnsureLoaded()
    {
        lock (Gate)
        {
            if (_server is not null)
            {
                return;
            }

            // The data folder goes when the test run ends; the built courseware is shared by every test project.
            var folder = Path.Combine(Path.GetTempPath(), $"talvora-account-data-{Guid.NewGuid():N}");
            TemporaryFolders.Add(folder);
            var root = BuiltContent.Fixture.Root;
            var server = ContentServer.StartAsync(root, "http://127.0.0.1:0").GetAwaiter().GetResult();
            Infos.Configure(new AppSettings { ContentRoot = server.Url + "/", DataFolder = Path.Combine(folder, "data") });

            var host = new HeadlessHost();
            var runner = new GameObject("ContentRunner").AddComponent<RoutineHolder>();
            var reachability = Reachability.Override;
            Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
            try
            {
                var initialised = false;
                runner.StartCoroutine(Then(AssetBundleLoader.Init(), () => initialised = true));
                Pump(host, () => initialised);

                var keys = new List<string> { DataProvider.GetMenuKey() };
                var load = AssetBundleLoader.Load(keys);
                runner.StartCoroutine(load);
                Pump(host, () => load.isDone);
                Assert.True(load.succeeded, string.Join("; ", load.failures));

                VolumeCodes = [.. DataProvider.VolumeItems().Select(volume => volume.code)];
                var volumes = AssetBundleLoader.Load(VolumeCodes.Select(DataProvider.GetVolumeKey));
                runner.StartCoroutine(volumes);
                Pump(host, () => volumes.isDone);
                Assert.True(volumes.succeeded, string.Join("; ", volumes.failures));
            }
            finally
            {
                Reachability.Override = reachability;
                EngineObject.DestroyImmediate(runner.gameObject);
            }

            _server = server;
        }
    }

    /// <summary>Runs frames until the condition holds, sleeping between them, for at most two minutes of real time.</summary>
    public static void Pump(HeadlessHost host, Func<bool> condition, double seconds = 120)
    {
        // The condition is tested before the first frame, so one that already holds runs none. The
        // deadline is checked only between frames and uses wall-clock time, not the host's frame
        // time.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Not done within {seconds} s of real time.");
            }

            host.RunFrame();
            // Gives the server and network threads time to work instead of spinning.
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Yielding the inner routine makes the runner finish it before the action is called.
    /// </summary>
    private static IEnumerator Then(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }

    /// <summary>An element to run routines on.</summary>
    public sealed class RoutineHolder : Component;
}
