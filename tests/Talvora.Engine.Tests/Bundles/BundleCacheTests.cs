/*
 * Exercises the disk cache that downloads bundles by stem and version, checks them and answers
 * later requests from its folder. Each test gets an empty cache folder and a loopback server
 * offering two sample bundles; Fetch starts a request and waits for its end. Whether the cache or
 * the network answered is read from FromCache and from the requests the server recorded. Several
 * tests damage or plant files in the cache folder directly, so they depend on its layout: a folder
 * for each stem, holding the entry, its .info and an unfinished .part named after the version.
 */
using System.IO.Hashing;
using Talvora.Engine.Bundles;
using Talvora.Engine.Net;
using Talvora.Engine.Tests.Net;

namespace Talvora.Engine.Tests.Bundles;

public sealed class BundleCacheTests : IAsyncLifetime
{
    private const string V1 = "0123456789abcdef0123456789abcdef";
    /// <summary>
    /// Upper case on purpose: the cache must list and find this version in lower case.
    /// </summary>
    private const string V2 = "FEDCBA9876543210FEDCBA9876543210";

    /// <summary>
    /// The two samples differ in their label, so comparing bytes tells which one an entry holds.
    /// </summary>
    private static readonly byte[] First = TestBundle.Sample("one");
    private static readonly byte[] Second = TestBundle.Sample("two");

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before each test; the null only stands until
    /// then.
    /// </summary>
    private LoopbackServer _server = null!;
    private BundleCache _cache = null!;

    public async Task InitializeAsync()
    {
        _server = await LoopbackServer.StartAsync();
        _server.Files["one.bundle"] = First;
        _server.Files["two.bundle"] = Second;
        _cache = new BundleCache(_folder.File("cache"));
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    [Fact]
    public void DownloadedBundleIsStoredAndThenAnsweredFromTheCache()
    {
        using var first = Fetch("one.bundle", "title", V1, Crc(First));
        Assert.True(first.Succeeded, first.Error);
        Assert.False(first.FromCache);
        Assert.Equal(1f, first.DownloadProgress);
        Assert.Equal(First, File.ReadAllBytes(first.FilePath));
        // Stored under the lower-case version and asked for in upper case, so the version is
        // matched without regard to case.
        Assert.True(_cache.IsCached("title", V1.ToUpperInvariant()));

        using var second = Fetch("one.bundle", "title", V1, Crc(First));
        Assert.True(second.FromCache);
        Assert.Equal(1f, second.DownloadProgress);
        // One GET for two requests proves that the second never reached the server.
        Assert.Single(_server.Requests, request => request.StartsWith("GET /files/one.bundle", StringComparison.Ordinal));

        var bundle = second.LoadAssetBundle("title.28");
        try
        {
            Assert.Equal("title.28", bundle.Name);
            Assert.Equal(["Title"], bundle.GetSceneNames());
        }
        finally
        {
            bundle.Unload(true);
        }
    }

    /// <summary>
    /// When held is true, a first request fills the cache and is disposed, so the one under test is
    /// answered from disk; otherwise it downloads the bundle itself. Both ways must end with the
    /// same protection.
    /// </summary>
    [Theory]
    [InlineData("held in the cache", true)]
    [InlineData("just downloaded", false)]
    public void TheBundleReadsTheBytesThatPassedTheCheckEvenWhenTheEntryIsReplacedAfterwards(string what, bool held)
    {
        if (held)
        {
            using var download = Fetch("one.bundle", "title", V1, Crc(First));
            Assert.True(download.Succeeded, download.Error);
        }

        using var request = Fetch("one.bundle", "title", V1, Crc(First));
        Assert.True(request.Succeeded && request.FromCache == held, what + ": " + request.Error);
        // Written beside the entry and renamed over it, so the path leads to a new file while the
        // request goes on with the one it checked. A bundle that reopened the path would end its
        // text with "two".
        File.WriteAllBytes(request.FilePath + ".next", Second);
        File.Move(request.FilePath + ".next", request.FilePath, overwrite: true);

        var bundle = request.LoadAssetBundle("title.28");
        try
        {
            Assert.Equal(("title.28", """{"items":[]}one"""), (bundle.Name, bundle.LoadAsset<TextAsset>("VolumeList.json").Text));
        }
        finally
        {
            bundle.Unload(true);
        }
    }

    [Fact]
    public void CrcMismatchStoresNothingAndNamesKeyUrlAndBothChecksums()
    {
        // XOR with a value other than zero changes the checksum whatever it is, so the mismatch is
        // certain.
        var wrong = Crc(First) ^ 0x5A5A5A5A;

        using var request = Fetch("one.bundle", "title", V1, wrong, key: "title");

        Assert.Equal(TransferResult.DataProcessingError, request.Result);
        Assert.Contains("'title'", request.Error);
        Assert.Contains(_server.Url("/files/one.bundle"), request.Error);
        Assert.Contains($"expected CRC {wrong}", request.Error);
        Assert.Contains($"actual CRC {Crc(First)}", request.Error);
        Assert.False(_cache.IsCached("title", V1));
        Assert.Empty(_cache.GetCachedVersions("title"));
        // The stem's folder exists but must be empty: not only no entry, but no .part that a later
        // request would try to resume.
        Assert.Empty(Directory.GetFiles(Path.Combine(_cache.Root, "title")));
        Assert.Throws<BundleException>(() => request.LoadAssetBundle());
    }

    [Theory]
    [InlineData("the catalogue's checksum differs from the stored one", true)]
    [InlineData("the catalogue gives no checksum (0)", false)]
    public void AnIntactHeldEntryIsAnsweredFromTheCacheOnlyWhenTheCatalogueAgrees(string what, bool fetchedAgain)
    {
        using (var held = Fetch("one.bundle", "title", V1, Crc(First)))
        {
            Assert.True(held.Succeeded, held.Error);
        }

        // The same version now names other bytes on the server; only a checksum can tell.
        using var again = Fetch("two.bundle", "title", V1, fetchedAgain ? Crc(Second) : 0);

        // With the second bundle's checksum the held entry no longer agrees and is downloaded
        // anew; with 0 there is nothing to compare, so the held bytes stay although the URL now
        // leads to others.
        Assert.True(again.Succeeded, what + ": " + again.Error);
        Assert.Equal(!fetchedAgain, again.FromCache);
        Assert.Equal(fetchedAgain ? Second : First, File.ReadAllBytes(again.FilePath));
    }

    [Fact]
    public void TwoRequestsForOneVersionAtOnceBothEndWithTheWholeBundle()
    {
        // Both requests are begun before either is finished, so they overlap on one entry. The
        // test leaves open which of them fetches and asks only that both succeed and that a third
        // finds the result stored.
        using var one = _cache.Request(_server.Url("/files/one.bundle"), "title", V1, Crc(First));
        using var other = _cache.Request(_server.Url("/files/one.bundle"), "title", V1, Crc(First));
        one.Finish();
        other.Finish();

        Assert.True(one.Succeeded, one.Error);
        Assert.True(other.Succeeded, other.Error);
        Assert.Equal(First, File.ReadAllBytes(one.FilePath));
        Assert.Equal(First, File.ReadAllBytes(other.FilePath));
        using var third = Fetch("one.bundle", "title", V1, Crc(First));
        Assert.True(third.FromCache);
    }

    [Fact]
    public void TwoVersionsOfOneStemCoexistUntilTheOtherIsCleared()
    {
        Assert.True(Fetch("one.bundle", "menu", V1, Crc(First)).Succeeded);
        Assert.True(Fetch("two.bundle", "menu", V2, Crc(Second)).Succeeded);

        Assert.Equal([V1, V2.ToLowerInvariant()], _cache.GetCachedVersions("menu"));
        Assert.Equal(First, File.ReadAllBytes(_cache.GetEntryPath("menu", V1)));
        Assert.Equal(Second, File.ReadAllBytes(_cache.GetEntryPath("menu", V2)));

        // The result is the number of versions removed. The one to keep is named in upper case, so
        // a comparison that minded case would have deleted it too.
        Assert.Equal(1, _cache.ClearOtherVersions("menu", V2));
        Assert.Equal([V2.ToLowerInvariant()], _cache.GetCachedVersions("menu"));
    }

    /// <summary>
    /// These names choose the case in the switch below. "archive missing" is the one that reaches
    /// default, so a new name without its own case would merely delete the entry.
    /// </summary>
    public static TheoryData<string> Damages() => ["truncated", "flipped byte", "flipped byte, info of an older build", "info missing", "archive missing"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamagedEntryIsDetectedWhenUsedAndFetchedAgain(string damage)
    {
        Assert.True(Fetch("one.bundle", "basic", V1, Crc(First)).Succeeded);
        var entry = _cache.GetEntryPath("basic", V1);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(entry, First[..^100]);
                break;
            case "flipped byte":
                var bytes = First.ToArray();
                // Flips all eight bits of the middle byte and leaves the length unchanged, so a
                // check of the size alone would miss it.
                bytes[bytes.Length / 2] ^= 0xFF;
                File.WriteAllBytes(entry, bytes);
                break;
            case "flipped byte, info of an older build":
                // Entries stored before the hash was kept have only the CRC-32 to be checked by.
                File.WriteAllText(Path.ChangeExtension(entry, ".info"), $$"""{"crc":{{Crc(First)}},"length":{{First.Length}},"url":""}""");
                // A single changed bit; with the length still right and no hash in the info, the
                // stored CRC has to reveal it.
                var older = First.ToArray();
                older[older.Length / 3] ^= 0x01;
                File.WriteAllBytes(entry, older);
                break;
            case "info missing":
                File.Delete(Path.ChangeExtension(entry, ".info"));
                break;
            default:
                File.Delete(entry);
                break;
        }

        using var again = Fetch("one.bundle", "basic", V1, Crc(First));

        Assert.True(again.Succeeded, again.Error);
        Assert.False(again.FromCache);
        Assert.Equal(First, File.ReadAllBytes(entry));
        // The first download and the repair make two, so the damaged entry was neither served nor
        // fetched more than once.
        Assert.Equal(2, _server.Requests.Count(request => request.StartsWith("GET /files/one.bundle", StringComparison.Ordinal)));
    }

    [Fact]
    public void IntactEntryOfAnOlderBuildIsStillAnsweredFromTheCache()
    {
        Assert.True(Fetch("one.bundle", "basic", V1, Crc(First)).Succeeded);
        var entry = _cache.GetEntryPath("basic", V1);
        // Rewrites the info in the older form, without a hash; CRC and length match the entry, and
        // that must be enough to spare a download.
        File.WriteAllText(Path.ChangeExtension(entry, ".info"), $$"""{"crc":{{Crc(First)}},"length":{{First.Length}},"url":""}""");

        using var again = Fetch("one.bundle", "basic", V1, Crc(First));

        Assert.True(again.FromCache, again.Error);
        Assert.Single(_server.Requests, request => request.StartsWith("GET /files/one.bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void DamagedEntryIsRefetchedEvenWithoutACatalogueChecksum()
    {
        // A checksum of 0 means the caller has none, so the damage can only be found from what the
        // cache itself recorded when it stored the entry.
        Assert.True(Fetch("one.bundle", "basic", V1, 0).Succeeded);
        var entry = _cache.GetEntryPath("basic", V1);
        var bytes = First.ToArray();
        bytes[10] ^= 1;
        File.WriteAllBytes(entry, bytes);

        Assert.True(Fetch("one.bundle", "basic", V1, 0).Succeeded);
        Assert.Equal(First, File.ReadAllBytes(entry));
    }

    [Fact]
    public void CutConnectionIsResumedFromTheByteWhereItStopped()
    {
        // The server breaks off after a third of the bundle, so the first request must fail and
        // the second must ask for the rest.
        using var server = new CuttingServer(First, cutAfter: First.Length / 3);

        using var cut = _cache.Request(server.Url, "lesson", V1, Crc(First)).Finish();
        Assert.Equal(TransferResult.ConnectionError, cut.Result);
        Assert.Contains(server.Url, cut.Error);
        Assert.False(_cache.IsCached("lesson", V1));

        using var resumed = _cache.Request(server.Url, "lesson", V1, Crc(First)).Finish();

        Assert.True(resumed.Succeeded, resumed.Error);
        // The first request carried no Range header; the second starts at the byte after the last
        // one received, as byte positions count from zero.
        Assert.Equal(["", $"bytes={First.Length / 3}-"], server.Ranges);
        Assert.Equal(First, File.ReadAllBytes(resumed.FilePath));
        // The count includes the third kept from the cut download, not only the bytes of the
        // second answer.
        Assert.Equal(First.Length, resumed.DownloadedBytes);
    }

    [Fact]
    public void AnAbortedDownloadKeepsItsPartStoresNothingAndIsResumed()
    {
        using var aborted = _cache.Request(_server.Url("/half/one.bundle"), "lesson", V1, Crc(First));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Waits until half the bundle has arrived, so that the abort leaves a part of known size;
        // the ten-second deadline keeps a stalled transfer from hanging the run.
        while (aborted.DownloadedBytes < First.Length / 2 && DateTime.UtcNow < deadline)
        {
            _ = aborted.IsDone;
            Thread.Sleep(1);
        }

        aborted.Abort();
        // Finish is still needed after Abort, so that the request has ended before its result and
        // its files are looked at.
        aborted.Finish();

        Assert.Equal(TransferResult.ConnectionError, aborted.Result);
        Assert.False(_cache.IsCached("lesson", V1));
        // The one file in the folder is the part: neither an entry nor an info may have been
        // written.
        var part = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(_cache.GetEntryPath("lesson", V1))!));
        Assert.Equal(First.Length / 2, new FileInfo(part).Length);

        using var resumed = Fetch("one.bundle", "lesson", V1, Crc(First));

        Assert.True(resumed.Succeeded, resumed.Error);
        // The part came from another URL than the one that completes it, so it is found by stem
        // and version, not by address.
        Assert.Contains($"GET /files/one.bundle bytes={First.Length / 2}-", _server.Requests);
        Assert.Equal(First, File.ReadAllBytes(resumed.FilePath));
    }

    [Fact]
    public void PartialFileIsDiscardedWhenTheServerIgnoresRange()
    {
        var stem = Path.Combine(_cache.Root, "volume");
        Directory.CreateDirectory(stem);
        // Plants 700 bytes that are not the bundle's. The request asks to go on from byte 700 but
        // is sent the whole file, so appending would leave the planted bytes in front and spoil
        // the result.
        File.WriteAllBytes(Path.Combine(stem, V1 + ".part"), [.. Enumerable.Repeat((byte)0xAB, 700)]);

        using var request = _cache.Request(_server.Url("/norange/one.bundle"), "volume", V1, Crc(First)).Finish();

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(First, File.ReadAllBytes(request.FilePath));
        Assert.Contains("GET /norange/one.bundle bytes=700-", _server.Requests);
    }

    [Fact]
    public void PartialFileLongerThanTheBundleIsDroppedAndFetchedWhole()
    {
        var stem = Path.Combine(_cache.Root, "volume");
        Directory.CreateDirectory(stem);
        // 50 bytes too many, so a range starting at the part's end would begin beyond the bundle
        // and could never complete it.
        File.WriteAllBytes(Path.Combine(stem, V1 + ".part"), new byte[First.Length + 50]);

        using var request = Fetch("one.bundle", "volume", V1, Crc(First));

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(First, File.ReadAllBytes(request.FilePath));
    }

    /// <summary>
    /// The stem becomes a folder name below the cache root, so separators, a leading dot and an
    /// empty name are refused. The exception comes from Request itself, before any waiting.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void StemThatIsNotAPlainNameIsRefused(string stem)
    {
        Assert.Throws<ArgumentException>(() => _cache.Request(_server.Url("/files/one.bundle"), stem, V1, 0));
        Assert.Throws<ArgumentException>(() => _cache.GetCachedVersions(stem));
    }

    /// <summary>
    /// The first is too short; the second has 32 characters but ends in g, which is no hex digit.
    /// </summary>
    [Theory]
    [InlineData("0123")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    public void VersionThatIsNot32HexDigitsIsRefused(string version)
    {
        Assert.Throws<ArgumentException>(() => _cache.IsCached("basic", version));
    }

    /// <summary>
    /// Returns the finished request whether it succeeded or not, so the caller has to check
    /// Succeeded or Result.
    /// </summary>
    private BundleCacheRequest Fetch(string file, string stem, string version, uint crc, string? key = null)
    {
        return _cache.Request(_server.Url("/files/" + file), stem, version, crc, key).Finish();
    }

    private static uint Crc(byte[] bytes) => Crc32.HashToUInt32(bytes);
}
