/*
 * Checks how AssetBundleLoader.Init obtains the code map, the bundle list and the volume list, and
 * how their contents decide addresses, aliases and the use of packaged bundles. Online tests
 * script a FaultServer before Init runs, while offline tests write the three copies with
 * WriteCopies and set Reachability to NotReachable. The code map comes first, because it can move
 * the bundle list to another server. The results are read from static members of AssetBundleLoader
 * and Infos.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Talvora.Content;
using Talvora.Engine.Net;
using Talvora.TestSupport;

namespace Talvora.Tests.Content;

public sealed class CatalogueTests
{
    /// <summary>
    /// Server paths of the three catalogues. Prefixed with a verb they are the keys of
    /// Faults.Answers, and without one they select the recorded requests.
    /// </summary>
    private static readonly string MapPath = GameFixture.CataloguePath(ContentBuilder.CodeMapFile);
    private static readonly string ListPath = GameFixture.CataloguePath(ContentBuilder.BundleListFile);
    private static readonly string VolumesPath = GameFixture.CataloguePath(ContentBuilder.VolumeListFile);

    [Fact]
    public async Task OnlineStartWritesTheThreeCopiesExactlyAsDownloaded()
    {
        await using var app = await GameFixture.StartAsync();
        Directory.CreateDirectory(app.DataFolder);
        // Plants an outdated, empty list, so the comparison below proves that an existing copy is
        // overwritten.
        File.WriteAllText(app.CopyPath(AssetBundleLoader.bundleListCopyFile), "{\"items\":[]}");

        app.Init();

        Assert.Equal(app.Content.CatalogueBytes(ContentBuilder.CodeMapFile), File.ReadAllBytes(app.CopyPath(AssetBundleLoader.codeMapCopyFile)));
        Assert.Equal(app.Content.CatalogueBytes(ContentBuilder.BundleListFile), File.ReadAllBytes(app.CopyPath(AssetBundleLoader.bundleListCopyFile)));
        Assert.Equal(app.Content.CatalogueBytes(ContentBuilder.VolumeListFile), File.ReadAllBytes(app.CopyPath(AssetBundleLoader.volumeListCopyFile)));
        Assert.True(AssetBundleLoader.IsInitFileIsDownloaded());
        // Differs from the 0.58 that stays in force when a code map names no release, so the
        // downloaded map has been applied.
        Assert.Equal("1.00", Infos.assetBundleVersion);
        Assert.NotNull(AssetBundleLoader.GetAssetBundleListItem("basic"));
        Assert.NotNull(AssetBundleLoader.GetAssetBundleVolumeListItem("108_j_1_t.108"));
        Assert.False(AssetBundleLoader.isRefreshingCatalogues);
    }

    /// <summary>
    /// The release becomes part of an address only when the code map also names a content server,
    /// and never for volume bundles. A trailing slash on the server address is dropped, and a map
    /// without a release leaves 0.58 in use.
    /// </summary>
    public static TheoryData<string, string, string, string> AddressCases => new()
    {
        // code map entries (key=value;...), bundle-list address, "basic" address, volume bundle address (after the root)
        { "", "{root}/28/production/Android/AssetBundleList.json", "{root}/28/production/Android/bundles/", "{root}/28/production/Android/bundles/" },
        { "assetBundleVersion=2.5", "{root}/28/production/Android/AssetBundleList.json", "{root}/28/production/Android/bundles/", "{root}/28/production/Android/bundles/" },
        { "assetBundleVersion=2.5;assetBundleCDN=http://cdn.test", "http://cdn.test/28/production/Android/2.5/AssetBundleList.json",
            "http://cdn.test/28/production/Android/2.5/bundles/", "http://cdn.test/28/production/Android/bundles/" },
        { "assetBundleCDN=http://cdn.test/", "http://cdn.test/28/production/Android/0.58/AssetBundleList.json",
            "http://cdn.test/28/production/Android/0.58/bundles/", "http://cdn.test/28/production/Android/bundles/" },
    };

    [Theory]
    [MemberData(nameof(AddressCases))]
    public async Task OfflineStartReadsTheCopiesAndAppliesReleaseAndContentServer(string entries, string listUrl, string bundlePrefix, string volumePrefix)
    {
        await using var app = GameFixture.StartOffline();
        WriteCopies(app, CodeMap(entries));
        Reachability.Override = NetworkReachability.NotReachable;

        // With readable copies on disk and no network, one frame is enough to finish, because
        // nothing has to be waited for.
        var init = app.Start(AssetBundleLoader.Init());
        app.Host.RunFrame();

        Assert.True(init.isDone);
        var root = "http://127.0.0.1:9";
        Assert.Equal(listUrl.Replace("{root}", root), AssetBundleLoader.assetBundleListUrl);
        Assert.Equal(root + "/28/production/Android/AssetBundleMap.json", AssetBundleLoader.assetBundlesMapUrl);
        Assert.Equal(root + "/28/production/Android/AssetBundleVolumeList.json", AssetBundleLoader.assetBundleVolumeListUrl);
        // The prefix ends in "basic." because more of the file name follows, and this test leaves
        // that part unchecked.
        Assert.StartsWith(bundlePrefix.Replace("{root}", root) + "basic.", AssetBundleLoader.GetAssetBundle("basic", false).Url);
        Assert.StartsWith(volumePrefix.Replace("{root}", root) + "108_j_1_t.108.", AssetBundleLoader.GetAssetBundle("108_j_1_t.108", false).Url);
        // Takes the expected release from the row itself: "assetBundleVersion=2.5" gives 2.5, and
        // a row without that key gives 0.58.
        var release = entries.Split(';').FirstOrDefault(entry => entry.StartsWith("assetBundleVersion="))?.Split('=')[1] ?? "0.58";
        Assert.Equal(release, Infos.assetBundleVersion);
    }

    [Fact]
    public async Task OnlineStartWithAnotherContentServerFetchesTheBundleListThere()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        await using var cdn = await FaultServer.StartAsync(app.Content.Root);
        var releaseList = "/28/production/Android/3.1/AssetBundleList.json";
        cdn.Answers["GET " + releaseList] = (context, _, _) => FaultServer.ServeAsync(context, app.Content.CatalogueBytes(ContentBuilder.BundleListFile));
        // The map has to contain the second server's address, so it is built after that server has
        // started but before Init fetches it.
        app.Faults!.Answers["GET " + MapPath] = (context, _, _) =>
            FaultServer.ServeAsync(context, CodeMap($"assetBundleVersion=3.1;assetBundleCDN={cdn.Url}"));

        app.Init();

        Assert.Single(cdn.To(releaseList));
        // The bundle list comes from the content server alone, while the volume list is still
        // fetched from the main server.
        Assert.Empty(app.Faults.To(ListPath));
        Assert.Single(app.Faults.To(VolumesPath));
        // Shows the difference between the two kinds of address: 3.1 is part of the path for basic
        // but not for the volume bundle.
        Assert.Equal(cdn.Url + "/28/production/Android/3.1" + app.Content.Entry("basic").path, AssetBundleLoader.GetAssetBundle("basic", false).Url);
        Assert.Equal(cdn.Url + "/28/production/Android" + app.Content.Entry("108_j_1_t.108").path, AssetBundleLoader.GetAssetBundle("108_j_1_t.108", false).Url);
    }

    [Fact]
    public async Task OfflineFirstStartWaitsAndStartsFetchingTheFrameTheNetworkReturns()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        Reachability.Override = NetworkReachability.NotReachable;
        var alerts = new List<bool>();
        var init = app.Start(AssetBundleLoader.Init(alert: alerts.Add));

        // Without copies and without a network the start can neither finish nor send anything, so
        // it raises the alert and waits.
        app.Host.RunFrames(120);
        Assert.False(init.isDone);
        Assert.Empty(app.Faults!.Requests);
        Assert.All(alerts, Assert.True);

        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Exactly one frame is run. The spin that follows advances no frames and merely gives the
        // server time to record the request.
        app.Host.RunFrame();
        // The code map was asked for in that very frame; no further frame is needed for the request to go out.
        Assert.True(SpinWait.SpinUntil(() => app.Faults.To(MapPath).Any(), TimeSpan.FromSeconds(30)));
        app.RunUntil(() => init.isDone);

        Assert.False(alerts[^1]);
        Assert.True(AssetBundleLoader.IsInitFileIsDownloaded());
        Assert.NotNull(AssetBundleLoader.GetAssetBundleListItem("basic"));
    }

    /// <summary>
    /// Without a copy to fall back on, Init keeps asking for the code map and must not go on to the
    /// lists, whose address depends on it.
    /// </summary>
    [Fact]
    public async Task FirstStartWithAFailingServerRetriesWithGrowingDelaysAndNeverGoesOnWithoutTheCatalogue()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        // Zero means that each attempt fails. A number n means that attempts from n onwards
        // succeed.
        var fixedAt = 0;
        app.Faults!.Answers["GET " + MapPath] = async (context, body, attempt) =>
        {
            if (fixedAt == 0 || attempt < fixedAt)
            {
                context.Response.StatusCode = 503;
                return;
            }

            await FaultServer.ServeAsync(context, body);
        };
        var alerts = new List<bool>();
        var init = app.Start(AssetBundleLoader.Init(alert: alerts.Add));

        app.RunUntil(() => app.Faults.To(MapPath).Count() == 4);
        Assert.False(init.isDone);
        Assert.Null(AssetBundleLoader.GetAssetBundleListItem("basic"));
        Assert.Empty(app.Faults.To(ListPath));
        Assert.Contains(true, alerts);
        var times = app.Faults.To(MapPath).Select(request => request.Time).ToArray();
        // Pairs each request time with the next one. Requests at 0, 1, 3 and 7 seconds would give
        // gaps of 1, 2 and 4.
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToArray();
        // Rounding to whole seconds absorbs the small delays of frames and requests, while the
        // doubling stays visible.
        Assert.Equal([1.0, 2.0, 4.0], gaps.Select(gap => Math.Round(gap)).ToArray());

        // Four attempts have been recorded by now, so the fifth is the first to be answered
        // properly and lets the start finish.
        fixedAt = 5;
        app.RunUntil(() => init.isDone);
        Assert.False(alerts[^1]);
        Assert.Equal(app.Content.CatalogueBytes(ContentBuilder.CodeMapFile), File.ReadAllBytes(app.CopyPath(AssetBundleLoader.codeMapCopyFile)));
        Assert.Contains("AssetBundlesMap Load Error", app.Log.Messages());
    }

    /// <summary>
    /// A server error must not hold up the start when a copy exists. The copy is used at once, and
    /// the list is fetched again in the background until it succeeds.
    /// </summary>
    [Fact]
    public async Task FailingDownloadWithACopyUsesTheCopyAndFetchesAgainInTheBackground()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        WriteCopies(app, app.Content.CatalogueBytes(ContentBuilder.CodeMapFile));
        var oldList = Encoding.UTF8.GetBytes("{\"items\":[{\"code\":\"basic\",\"path\":\"/bundles/old.bundle\",\"hash\":\"00000000000000000000000000000001\",\"crc\":1}]}");
        // Has to follow WriteCopies, which writes the current list to the same file. The odd path
        // makes it plain later which list is in use.
        File.WriteAllBytes(app.CopyPath(AssetBundleLoader.bundleListCopyFile), oldList);
        var failing = true;
        app.Faults!.Answers["GET " + ListPath] = async (context, body, _) =>
        {
            if (failing)
            {
                context.Response.StatusCode = 500;
                return;
            }

            await FaultServer.ServeAsync(context, body);
        };

        app.Init();

        Assert.Equal("/bundles/old.bundle", AssetBundleLoader.GetAssetBundleListItem("basic")!.path);
        // Init has returned although the refresh is still running, so the game can start on the
        // old list.
        Assert.True(AssetBundleLoader.isRefreshingCatalogues);
        Assert.Contains("AssetBundlesList Load Error", app.Log.Messages());

        // The answer reads this variable on each request, so the next background attempt succeeds.
        // Both the list in memory and the copy on disk are then replaced.
        failing = false;
        app.RunUntil(() => !AssetBundleLoader.isRefreshingCatalogues);
        Assert.Equal(app.Content.Entry("basic").path, AssetBundleLoader.GetAssetBundleListItem("basic")!.path);
        Assert.Equal(app.Content.CatalogueBytes(ContentBuilder.BundleListFile), File.ReadAllBytes(app.CopyPath(AssetBundleLoader.bundleListCopyFile)));
    }

    /// <summary>
    /// The rows are JSON cut short, two codes that become equal once trimmed, and a page that is
    /// not JSON. Each arrives as a successful download, so the content has to be checked before it
    /// replaces anything.
    /// </summary>
    [Theory]
    [InlineData("{\"items\": [")]
    [InlineData("{\"items\": [{\"code\": \"basic\"}, {\"code\": \" basic \"}]}")]
    [InlineData("<html>maintenance</html>")]
    public async Task MalformedDownloadedCatalogueNeitherReplacesTheCopyNorTheCatalogue(string text)
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        WriteCopies(app, app.Content.CatalogueBytes(ContentBuilder.CodeMapFile));
        var before = File.ReadAllBytes(app.CopyPath(AssetBundleLoader.bundleListCopyFile));
        app.Faults!.Answers["GET " + ListPath] = (context, _, _) => FaultServer.ServeAsync(context, Encoding.UTF8.GetBytes(text));

        app.Init();

        Assert.Equal(before, File.ReadAllBytes(app.CopyPath(AssetBundleLoader.bundleListCopyFile)));
        Assert.Equal(app.Content.Entry("basic").hash, AssetBundleLoader.GetAssetBundleListItem("basic")!.hash);
        // The log names both the catalogue and its address, which tells a bad download from a
        // failed one.
        Assert.Contains(app.Log.Messages(), message => message.Contains("bundle list", StringComparison.Ordinal) && message.Contains(ListPath, StringComparison.Ordinal));
    }

    /// <summary>
    /// An alias in the code map sends a lookup in the bundle list to another entry, so "title"
    /// yields the entry for "chooselesson". The alias for the volume key must have no effect on the
    /// volume list.
    /// </summary>
    [Fact]
    public async Task AliasesApplyToTheBundleListOnlyAndKeysAreTrimmed()
    {
        await using var app = GameFixture.StartOffline();
        WriteCopies(app, CodeMap("title=chooselesson;108_j_1_t.108=basic"));
        Reachability.Override = NetworkReachability.NotReachable;
        app.Init();

        Assert.Equal("chooselesson", AssetBundleLoader.GetAssetBundleListItem("title")!.code);
        Assert.Equal("chooselesson", AssetBundleLoader.GetAssetBundleListItem("  title ")!.code);
        Assert.Equal("basic", AssetBundleLoader.GetAssetBundleListItem(" basic\t")!.code);
        Assert.Equal("108_j_1_t.108", AssetBundleLoader.GetAssetBundleVolumeListItem(" 108_j_1_t.108")!.code);
        Assert.Null(AssetBundleLoader.GetAssetBundleListItem("nothing"));
        Assert.Null(AssetBundleLoader.GetAssetBundleVolumeListItem("title"));
        // The stem is the trimmed key without its ".108" ending. A key without that ending is
        // returned unchanged.
        Assert.Equal("menu", AssetBundleLoader.StemOf(" menu.108"));
        Assert.Equal("108_j_1_t", AssetBundleLoader.StemOf("108_j_1_t.108"));
        Assert.Equal("nav", AssetBundleLoader.StemOf("nav"));
    }

    /// <summary>
    /// A packaged copy is used when the caller allows it, the code map's number matches the build
    /// and the bundle is in the package. The first two rows meet all three conditions, and each
    /// later row breaks one of them.
    /// </summary>
    [Theory]
    [InlineData("1", "basic", true, true)]
    [InlineData("1", " basic", true, true)]
    [InlineData("1", "basic", false, false)]
    [InlineData("2", "basic", true, false)]
    [InlineData("1", "menu.108", true, false)]
    [InlineData("1", "108_j_1_t.108", true, false)]
    [InlineData("1", "108_j_1_t_u1.108", true, false)]
    public async Task PackagedCopiesOnlyForPackagedBundlesWhenTheCodeMapAllowsThem(string builtIn, string key, bool fromLocal, bool packaged)
    {
        await using var app = GameFixture.StartOffline();
        WriteCopies(app, CodeMap($"buildInAssetBundleVersion={builtIn}"));
        Reachability.Override = NetworkReachability.NotReachable;
        app.Init();
        // The test derives the switch from the loaded map. With "1" the values match and packaged
        // copies are allowed, with "2" they are not.
        Infos.useBuildInAssetBundle = AssetBundleLoader.assetBundleCodeMap!["buildInAssetBundleVersion"] == Infos.buildInAssetBundleVersion;

        var request = AssetBundleLoader.GetAssetBundle(key, fromLocal);

        Assert.Equal(packaged, request.FromPackage);
        Assert.True(request.IsValid);
        if (packaged)
        {
            Assert.Equal(Path.Combine(app.Content.Packaged, "Android") + app.Content.Entry(key.Trim()).path, request.PackagedFile);
        }
        else
        {
            Assert.StartsWith("http://127.0.0.1:9/28/production/Android/bundles/", request.Url);
        }
    }

    /// <summary>
    /// A path that climbs out of the packaged folder or a malformed hash must end in a failed
    /// request. Opening the file or downloading without a usable hash would skip the checks that
    /// rely on those values.
    /// </summary>
    [Theory]
    [InlineData("/../../../../etc/passwd", "00000000000000000000000000000001", "packaged-files folder")]
    [InlineData("/bundles/basic.bundle", "not-a-hash", "not 32 hexadecimal digits")]
    public async Task UnusableCatalogueEntriesGiveFailingRequestsNotUncheckedOnes(string path, string hash, string reason)
    {
        await using var app = GameFixture.StartOffline();
        WriteCopies(app, CodeMap("buildInAssetBundleVersion=1"));
        // Replaces the list that WriteCopies has just written, and must be on disk before Init
        // reads it.
        File.WriteAllText(app.CopyPath(AssetBundleLoader.bundleListCopyFile),
            $"{{\"items\":[{{\"code\":\"basic\",\"path\":\"{path}\",\"hash\":\"{hash}\",\"crc\":5}}]}}");
        Reachability.Override = NetworkReachability.NotReachable;
        app.Init();
        Infos.useBuildInAssetBundle = true;

        var request = AssetBundleLoader.GetAssetBundle("basic", true).Send();

        Assert.False(request.IsValid);
        // The request is done directly after Send, with no frame run, because an invalid request
        // fails without any transfer.
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Contains(reason, request.Error);
        Assert.Contains("get ab fail:basic", app.Log.Messages());
    }

    [Fact]
    public async Task UnknownKeysAreNeitherDownloadedNorBuildable()
    {
        await using var app = GameFixture.StartOffline();
        WriteCopies(app, CodeMap(""));
        Reachability.Override = NetworkReachability.NotReachable;
        app.Init();

        Assert.False(AssetBundleLoader.IsAssetBundleDownloaded("nothing"));
        Assert.False(AssetBundleLoader.IsAllAssetBundleDownloaded(["nothing"]));
        // An empty list counts as downloaded, since it holds no key that could be missing.
        Assert.True(AssetBundleLoader.IsAllAssetBundleDownloaded([]));
        Assert.False(AssetBundleLoader.GetAssetBundle("nothing", true).IsValid);
    }

    /// <summary>
    /// Copies that cannot be read count as absent, so an offline start waits as on a first start.
    /// They stay on disk until a good download replaces them.
    /// </summary>
    [Fact]
    public async Task DamagedCopiesOfflineMakeTheStartWaitForTheNetworkAndKeepTheCopies()
    {
        await using var app = await GameFixture.StartWithFaultsAsync();
        // The item's key is a number where the code map holds text, so the JSON is well formed but
        // the map cannot be used.
        WriteCopies(app, Encoding.UTF8.GetBytes("{\"items\": [{\"key\": 1}]}"));
        Reachability.Override = NetworkReachability.NotReachable;
        var init = app.Start(AssetBundleLoader.Init());
        app.Host.RunFrames(30);
        Assert.False(init.isDone);
        Assert.Equal("{\"items\": [{\"key\": 1}]}", File.ReadAllText(app.CopyPath(AssetBundleLoader.codeMapCopyFile)));

        Reachability.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
        app.RunUntil(() => init.isDone);
        Assert.Equal(app.Content.CatalogueBytes(ContentBuilder.CodeMapFile), File.ReadAllBytes(app.CopyPath(AssetBundleLoader.codeMapCopyFile)));
    }

    /// <summary>
    /// Builds code map bytes from "key=value;key=value" text on top of a few defaults. An empty
    /// string gives the defaults alone, and an entry without "=" throws.
    /// </summary>
    internal static byte[] CodeMap(string entries)
    {
        var items = new List<AssetBundleMapItem>
        {
            new() { key = "year", value = "108" },
            new() { key = "version", value = "T" },
        };
        foreach (var entry in entries.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first "=", so a value may itself contain that character.
            var (key, value) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
            // Removes an earlier item with the same key, so an entry overrides a default or a
            // previous entry instead of creating a duplicate.
            items.RemoveAll(item => item.key == key);
            items.Add(new AssetBundleMapItem { key = key, value = value });
        }

        // Added only when the entries have not set it, which lets a test pass
        // "buildInAssetBundleVersion=2" to rule out packaged copies.
        if (items.All(item => item.key != "buildInAssetBundleVersion"))
        {
            items.Add(new AssetBundleMapItem { key = "buildInAssetBundleVersion", value = "1" });
        }

        return Engine.Json.ContentJson.ToUtf8Bytes(new ItemsWrapper<AssetBundleMapItem> { items = [.. items] });
    }

    /// <summary>
    /// Puts the three catalogue copies where Init looks for them, so it must run first. The code
    /// map is the caller's, while both lists come from the built content and match the real
    /// bundles. A test that needs another list overwrites that file afterwards.
    /// </summary>
    internal static void WriteCopies(GameFixture app, byte[] codeMap)
    {
        Directory.CreateDirectory(app.DataFolder);
        File.WriteAllBytes(app.CopyPath(AssetBundleLoader.codeMapCopyFile), codeMap);
        File.WriteAllBytes(app.CopyPath(AssetBundleLoader.bundleListCopyFile), app.Content.CatalogueBytes(ContentBuilder.BundleListFile));
        File.WriteAllBytes(app.CopyPath(AssetBundleLoader.volumeListCopyFile), app.Content.CatalogueBytes(ContentBuilder.VolumeListFile));
    }
}
