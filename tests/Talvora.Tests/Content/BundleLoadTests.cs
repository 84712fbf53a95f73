/*
 * Runs bundle loads through AssetBundleLoader against a local server and checks the reported
 * progress, the requests sent, the cached files and the registered bundles. A typical test starts
 * a GameFixture, calls Init so that the catalogue is known, scripts the server's answers by verb
 * and path in Faults.Answers, and then loads. The loader's map and cache, Infos and
 * Reachability.Override are static, so tests set and read them directly instead of through the
 * fixture. CutDownload links the server's answer to the frame loop for interrupted transfers, and
 * AssertCachedIntact compares the cached file with the built one.
 */
using System.IO.Hashing;
using Microsoft.AspNetCore.Http;
using Talvora.Engine.Bundles;
using Talvora.Engine.Net;
using Talvora.TestSupport;

namespace Talvora.Tests.Content;

public sealed class BundleLoadTests
{
    /// <summary>
    /// Progress is weighted by bytes, not by bundle count. With sizes 100, 300 and 600, finishing
    /// the bundles in turn would report 0.1, 0.4 and 1.
    /// </summary>
    [Fact]
    public async Task WeightsComeFromTheHeadContentLengthAndProgressRisesToExactlyOne()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        app.Init();
        // Kept in the order of the load below, because the partial sums asserted later assume that
        // the bundles finish in this order.
        var sizes = new[] { "basic", "chooselesson_skin", "108_j_1_t.108" }.Select(key => (ulong)app.Content.BundleBytes(key).Length).ToArray();
        var total = (double)sizes.Aggregate(0UL, (sum, size) => sum + size);
        var progress = new List<float>();

        var load = app.Load(["basic", "chooselesson_skin", "108_j_1_t.108"], progress.Add, null);

        Assert.True(load.succeeded);
        Assert.Equal(3, app.Faults!.Requests.Count(request => request.Method == "HEAD"));
        // Contains compares floats exactly, so the division is done in double and narrowed once at
        // the end. A different rounding order could miss by the last bit.
        Assert.Contains((float)(sizes[0] / total), progress);
        Assert.Contains((float)((sizes[0] + sizes[1]) / total), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.All(progress, value => Assert.InRange(value, 0f, 1f));
        // Equality with its own sorted copy shows that progress never steps back, while still
        // allowing repeated values.
        Assert.Equal(progress.Order(), progress);
    }

    /// <summary>
    /// A missing or zero length falls back to a weight of 1, and a wrong length of 10 is taken as
    /// given. In each case more bytes arrive than the weight promised, and progress must still stay
    /// within 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("0")]
    [InlineData("10")]
    public async Task UnusableOrWrongHeadLengthsNeverPushProgressPastOne(string length)
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        app.Init();
        var navPath = app.Content.UrlPath("nav");
        // Scripts the HEAD answer alone, so the GET for the same path still delivers the real
        // bundle.
        app.Faults!.Answers["HEAD " + navPath] = (context, _, _) =>
        {
            if (length != "missing")
            {
                context.Response.ContentLength = long.Parse(length);
            }

            return Task.CompletedTask;
        };
        var basic = (ulong)app.Content.BundleBytes("basic").Length;
        var progress = new List<float>();

        var load = app.Load(["nav", "basic"], progress.Add, null);

        Assert.True(load.succeeded);
        // Finishing nav must report navWeight / (navWeight + basic). If basic had 90 bytes, a nav
        // weight of 10 would give 0.1.
        var navWeight = length == "10" ? 10UL : 1UL;
        Assert.Contains((float)((double)navWeight / (navWeight + basic)), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.All(progress, value => Assert.InRange(value, 0f, 1f));
        Assert.True(AssetBundleLoader.CheckSceneIsLoaded("nav"));
    }

    /// <summary>
    /// After a cut the second GET asks for the missing tail only. The checksum of the joined file
    /// then shows that the two parts meet at the right byte.
    /// </summary>
    [Fact]
    public async Task CutDownloadResumesFromTheByteItStoppedAtAfterThreeSecondsAndPassesItsChecksum()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        app.Init();
        var path = app.Content.UrlPath("music");
        var size = app.Content.BundleBytes("music").Length;
        const int cutAt = 40_000;
        var cut = new CutDownload(cutAt, size);
        var cutTime = 0.0;
        app.Faults!.Answers["GET " + path] = async (context, body, attempt) =>
        {
            // Attempts count from 1, so the first GET is cut and later ones get the normal answer,
            // which honours the Range header.
            if (attempt > 1)
            {
                await FaultServer.ServeAsync(context, body);
                return;
            }

            // The game clock is read just before the abort, so the measured gap covers the retry
            // delay and not the time spent sending the opening bytes.
            await cut.SendOpeningBytesAndCutAsync(context, body!, () => cutTime = app.Host.Clock.RealtimeSinceStart);
        };
        var progress = cut.Progress;
        // Started as a routine instead of through app.Load, because RunUntilDone has to look at
        // progress between frames to release the cut.
        var load = AssetBundleLoader.Load(["music"], progress.Add, null);
        cut.RunUntilDone(app, app.Start(load));

        Assert.True(load.succeeded);
        var gets = app.Faults.To(path).ToArray();
        Assert.Equal(2, gets.Length);
        Assert.Equal("", gets[0].Range);
        Assert.Equal($"bytes={cutAt}-", gets[1].Range);
        // The lower bound proves the three-second wait, and the extra half second leaves room for
        // frames and for noticing the cut.
        Assert.InRange(gets[1].Time - cutTime, 3.0, 3.5);
        // The bytes received before the cut count as progress, so 40,000 / size must have been
        // reported.
        Assert.Contains((float)cutAt / size, progress);
        Assert.Equal(1f, progress[^1]);
        AssertCachedIntact(app, "music");
    }

    /// <summary>
    /// A server may answer a Range request with the whole file. Appending that body to the 25,000
    /// bytes already held would make the file 25,000 bytes too long, so the loader has to start
    /// over from byte zero.
    /// </summary>
    [Fact]
    public async Task ServerAnsweringARangeWithTheWholeBodyDoesNotCorruptTheBundle()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        app.Init();
        var path = app.Content.UrlPath("music");
        var size = app.Content.BundleBytes("music").Length;
        const int cutAt = 25_000;
        var cut = new CutDownload(cutAt, size);
        app.Faults!.Answers["GET " + path] = async (context, body, attempt) =>
        {
            if (attempt > 1)
            {
                // Range ignored: 200 and the whole file.
                context.Response.ContentLength = body!.Length;
                await context.Response.Body.WriteAsync(body);
                return;
            }

            await cut.SendOpeningBytesAndCutAsync(context, body!);
        };
        var load = AssetBundleLoader.Load(["music"], cut.Progress.Add, null);
        cut.RunUntilDone(app, app.Start(load));

        Assert.True(load.succeeded);
        // Confirms that a range was really requested. Without this the test would also pass if the
        // loader had simply restarted the download.
        Assert.Equal($"bytes={cutAt}-", app.Faults.To(path).Last().Range);
        AssertCachedIntact(app, "music");
        Assert.NotNull(AssetBundleLoader.LoadAsset<Engine.Audio.AudioClip>("music", "LEVEL1"));
    }

    /// <summary>
    /// Covers both halves of a checksum failure: the bad bytes are neither cached nor registered
    /// while the other bundle in the list still loads, and a later load of the same key can
    /// succeed.
    /// </summary>
    [Fact]
    public async Task BytesThatFailTheirChecksumNeverEnterTheCacheAndTheLoadReportsTheBundle()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        app.Init();
        var path = app.Content.UrlPath("chooselesson_skin");
        var corrupt = true;
        app.Faults!.Answers["GET " + path] = (context, body, _) =>
        {
            // The damage goes into a clone, which keeps the array handed to this callback
            // unchanged.
            var bytes = (byte[])body!.Clone();
            if (corrupt)
            {
                // XOR with a non-zero value is certain to change the byte and leaves the length
                // alone, so the checksum is what has to catch it.
                bytes[bytes.Length / 2] ^= 0x5A;
            }

            return FaultServer.ServeAsync(context, bytes);
        };

        var load = app.Load("basic", "chooselesson_skin");

        Assert.True(load.isDone);
        Assert.False(load.succeeded);
        var failure = Assert.Single(load.failures);
        Assert.Equal("chooselesson_skin", failure.key);
        Assert.Equal(app.ServerUrl + path, failure.url);
        Assert.Contains("CRC", failure.reason);
        // Two GETs: a download that fails its checksum is fetched once more before the bundle is
        // reported as failed.
        Assert.Equal(2, app.Faults.To(path).Count());
        Assert.False(AssetBundleLoader.CheckSceneIsLoaded("chooselesson_skin"));
        Assert.True(AssetBundleLoader.CheckSceneIsLoaded("basic"));
        Assert.False(AssetBundleLoader.IsAssetBundleDownloaded("chooselesson_skin"));
        Assert.Contains(app.Log.Messages(), message => message.StartsWith("get ab fail:chooselesson_skin", StringComparison.Ordinal)
            && message.Contains(app.ServerUrl + path, StringComparison.Ordinal) && message.Contains("CRC", StringComparison.Ordinal));

        // The callback captured this variable, so the same answer now serves good bytes. Success
        // here shows that the earlier failure is not remembered.
        corrupt = false;
        Assert.True(app.Load("chooselesson_skin").succeeded);
        AssertCachedIntact(app, "chooselesson_skin");
    }

    [Fact]
    public async Task MissingBundleOnTheServerIsNotRegistered()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        app.Init();
        var path = app.Content.UrlPath("title");
        // A null body makes ServeAsync answer 404, which must turn up in the failure reason. The
        // key is reported trimmed, although it was passed with a leading space.
        app.Faults!.Answers["GET " + path] = (context, _, _) => FaultServer.ServeAsync(context, null);

        var load = app.Load(" title");

        var failure = Assert.Single(load.failures);
        Assert.Equal("title", failure.key);
        Assert.Contains("404", failure.reason);
        Assert.False(AssetBundleLoader.CheckSceneIsLoaded("title"));
    }

    [Fact]
    public async Task AnAllCachedListReportsOneStepPerBundleWithoutAskingTheServer()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        app.Init();
        string[] keys = ["chooselesson", "chooselesson_skin", "nav", "menu.108", "108_j_1_t.108"];
        Assert.True(app.Load(keys).succeeded);
        // Unload drops the registered bundles but leaves their files in the cache, which sets up
        // the case under test. Clearing the requests hides the traffic of the first load.
        AssetBundleLoader.Unload(keys);
        app.Faults!.Requests.Clear();
        Assert.True(AssetBundleLoader.IsAllAssetBundleDownloaded(keys));
        var progress = new List<float>();

        Assert.True(app.Load(keys, progress.Add, null).succeeded);

        // With nothing to download there are no byte weights, so five bundles count one fifth each
        // and no HEAD request is sent.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f], progress);
        Assert.Empty(app.Faults.Requests);
        Assert.All(keys, key => Assert.True(AssetBundleLoader.CheckSceneIsLoaded(key)));
    }

    [Fact]
    public async Task AnEmptyListFinishesAtOnceWithoutProgress()
    {
        await using var app = await GameFixture.StartAsync();
        var calls = 0;

        var load = AssetBundleLoader.Load([], _ => calls++, _ => calls++);

        // The first MoveNext already ends the routine. Success then means that nothing failed, and
        // neither callback has run.
        Assert.False(load.MoveNext());
        Assert.True(load.succeeded);
        Assert.Equal(0, calls);
    }

    [Fact]
    public async Task ARegisteredBundleStaysAsItIsAndKeysAreRegisteredTrimmed()
    {
        await using var app = await GameFixture.StartAsync();
        app.Init();
        app.Load("basic");
        var basic = AssetBundleLoader.assetBundleMap["basic"];
        var star = AssetBundleLoader.LoadStarSprite(true);

        // Loading a list that contains a registered key must skip that key. Opening it again would
        // replace the bundle and the sprite objects already handed out, which the Same checks
        // below would catch.
        Assert.True(app.Load("basic", " nav").succeeded);

        Assert.Same(basic, AssetBundleLoader.assetBundleMap["basic"]);
        Assert.False(basic.IsUnloaded);
        Assert.Same(star, AssetBundleLoader.LoadStarSprite(true));
        Assert.True(AssetBundleLoader.CheckSceneIsLoaded("nav"));
        Assert.False(AssetBundleLoader.CheckSceneIsLoaded(" nav"));
        Assert.True(AssetBundleLoader.IsAssetBundleDownloaded(" nav "));
    }

    [Fact]
    public async Task UnreachableNetworkRaisesTheAlertEveryFrameAndTheLoadWaits()
    {
        await using var app = await GameFixture.StartAsync();
        app.Init();
        Reachability.Override = NetworkReachability.NotReachable;
        var alerts = new List<bool>();
        var running = app.Start(AssetBundleLoader.Load(["nav"], null, alerts.Add));
        for (var i = 0; i < 60; i++)
        {
            // Each frame without a network must raise the alert again. The short sleep gives other
            // threads time to run, so a load that wrongly carried on would have a chance to
            // finish.
            app.Host.RunFrame();
            Thread.Sleep(1);
        }

        Assert.False(running.isDone);
        Assert.True(alerts.Count >= 60);
        Assert.All(alerts, Assert.True);

        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        app.RunUntil(() => running.isDone);
        // Once the network is back the last alert is false, which lets the caller take its warning
        // down.
        Assert.False(alerts[^1]);
        Assert.True(AssetBundleLoader.CheckSceneIsLoaded("nav"));
    }

    [Fact]
    public async Task PackagedBundlesAreReadFromThePackageWhenTheCodeMapAllowsIt()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        app.Init();
        Infos.useBuildInAssetBundle = true;

        Assert.True(app.Load("basic", "menu.108").succeeded);

        // The packaged copy needs neither a GET nor a HEAD. The two are checked separately because
        // To leaves HEAD requests out unless the verb is given.
        Assert.Empty(app.Faults!.To(app.Content.UrlPath("basic")));
        Assert.Empty(app.Faults.To(app.Content.UrlPath("basic"), "HEAD"));
        Assert.Single(app.Faults.To(app.Content.UrlPath("menu.108")));
        Assert.StartsWith(app.Content.Packaged, AssetBundleLoader.assetBundleMap["basic"].FilePath);
    }

    [Fact]
    public async Task ADamagedPackagedCopyIsFetchedFromTheServerInstead()
    {
        // Builds content under a name of its own, because the next step damages its files on disk.
        var content = BuiltContent.Build("damaged-package", null);
        DamagePackagedCopy(content, "basic");
        await using var app = await GameFixture.StartWithFaultsAsync(content);
        app.Init();
        Infos.useBuildInAssetBundle = true;

        Assert.True(app.Load("basic").succeeded);

        Assert.Single(app.Faults!.To(content.UrlPath("basic")));
        AssertCachedIntact(app, "basic");
    }

    [Fact]
    public async Task ACachedBundleOpensOfflineWhenItsPackagedCopyIsDamaged()
    {
        var content = BuiltContent.Build("damaged-package-offline", null);
        DamagePackagedCopy(content, "nav");
        await using var app = await GameFixture.StartWithFaultsAsync(content);
        app.Init();
        Infos.useBuildInAssetBundle = true;
        // The damaged package forces a download here, which fills the cache. Unload then removes
        // the registration but not the cached file.
        Assert.True(app.Load("nav").succeeded);
        AssetBundleLoader.Unload("nav");

        Reachability.Override = NetworkReachability.NotReachable;
        var alerts = new List<bool>();
        var load = app.Load(["nav"], null, alerts.Add);

        Assert.True(load.succeeded);
        Assert.True(AssetBundleLoader.CheckSceneIsLoaded("nav"));
        // Still the one GET from the first load, so the offline load was served from the cache and
        // did not stop at the damaged packaged copy.
        Assert.Single(app.Faults!.To(content.UrlPath("nav")));
    }

    /// <summary>A first answer that sends the opening bytes of a bundle and cuts the connection once the load has shown them.</summary>
    private sealed class CutDownload(int cutAt, int size)
    {
        /// <summary>
        /// Completed by the frame loop and awaited by the server's answer, so the connection is cut
        /// only after progress has shown the opening bytes.
        /// </summary>
        private readonly TaskCompletionSource _shown = new();

        public List<float> Progress { get; } = [];

        public async Task SendOpeningBytesAndCutAsync(HttpContext context, byte[] body, Action? beforeCut = null)
        {
            // Announces the full length although only cutAt bytes follow, so the client can tell
            // that the body is incomplete.
            context.Response.ContentLength = body.Length;
            await context.Response.Body.WriteAsync(body.AsMemory(0, cutAt));
            await context.Response.Body.FlushAsync();
            // Aborting right after the flush could lose bytes still on their way, and the resume
            // offset would then vary. The limit of 30 seconds turns a stalled load into a failure
            // instead of a hang.
            await _shown.Task.WaitAsync(TimeSpan.FromSeconds(30));
            beforeCut?.Invoke();
            context.Abort();
        }

        public void RunUntilDone(GameFixture app, Engine.Routines.Routine running)
        {
            app.RunUntil(() => running.isDone, () =>
            {
                // Valid for a load of one bundle, where progress equals received bytes / size. The
                // threshold repeats the float expression the test expects to find.
                if (Progress.Count > 0 && Progress[^1] >= (float)cutAt / size)
                {
                    // This check runs again after the threshold is passed, and SetResult would
                    // throw the second time.
                    _shown.TrySetResult();
                }
            });
        }
    }

    private static void DamagePackagedCopy(BuiltContent content, string key)
    {
        // The entry's path starts with a slash, so it is appended as text. Path.Combine would
        // treat it as rooted and drop the folder.
        var packaged = Path.Combine(content.Packaged, "Android") + content.Entry(key).path;
        var bytes = File.ReadAllBytes(packaged);
        // Flips all bits of the tenth byte from the end, which changes the content but keeps the
        // file length.
        bytes[^10] ^= 0xFF;
        File.WriteAllBytes(packaged, bytes);
    }

    /// <summary>
    /// Looks up the cached file by stem and hash, then compares it with both the catalogue's
    /// checksum and the built bytes. The bundle must also be registered, so call this after a
    /// successful load and before Unload.
    /// </summary>
    private static void AssertCachedIntact(GameFixture app, string key)
    {
        var entry = app.Content.Entry(key);
        Assert.True(AssetBundleLoader.IsAssetBundleDownloaded(key));
        var file = AssetBundleLoader.bundleCache.GetEntryPath(AssetBundleLoader.StemOf(key), entry.hash);
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(entry.crc, Crc32.HashToUInt32(bytes));
        Assert.Equal(app.Content.BundleBytes(key), bytes);
        Assert.True(AssetBundleLoader.CheckSceneIsLoaded(key));
    }
}
