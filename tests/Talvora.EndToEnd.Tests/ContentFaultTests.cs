/*
 * Starts the real game against a content server that stops mid-download or serves a damaged
 * bundle, and checks what reaches the pupil's bundle cache. Both tests run the same script to the
 * Title scene while the test changes the server underneath it. They then require exit code 0 and
 * one cached bundle whose SHA-256 equals that of the good file.
 */
using System.Security.Cryptography;

namespace Talvora.EndToEnd.Tests;

/// <summary>What a pupil's first start survives when the content server misbehaves; nothing broken is ever kept.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class ContentFaultTests(ContentRoot root) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder name; only the
    /// damaged-bundle test creates the folder.
    /// </summary>
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "talvora-e2e-copy-" + Guid.NewGuid().ToString("N")[..8]);

    private const string ToTitle = """
        wait-scene Preloader 60
        wait-scene Title 180
        quit
        """;

    [NeedsFact(Needs.Nginx)]
    public async Task AServerStoppedInTheMiddleOfADownloadIsResumedWhereItBroke()
    {
        var music = BundleFile(root.Android, "music");
        using var nginx = await Nginx.StartAsync(root.Folder, "/28/production/Android/bundles/music", 2_000_000);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        using var pupil = new Pupil();

        using var game = pupil.Start(ToTitle, nginx, userInfo);
        // The stop has to land while the music bundle is still downloading; the 206 check below
        // fails if no partial request followed.
        await Task.Delay(TimeSpan.FromSeconds(3));
        nginx.Stop();
        await Task.Delay(TimeSpan.FromSeconds(3));
        await nginx.RestartAsync();
        var result = game.Finish(TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllLines(nginx.AccessLog).Where(line => line.Contains("/bundles/music.", StringComparison.Ordinal)).ToList();
        // 206 is HTTP's Partial Content. Including the quote that closes the logged request ties
        // the match to the status field, not to a byte count.
        Assert.Contains(log, line => line.Contains("\" 206 ", StringComparison.Ordinal));
        var cached = Assert.Single(pupil.CachedBundles("music"));
        Assert.Equal(Hash(music), Hash(cached));
    }

    [NeedsFact]
    public async Task ADamagedBundleServedWithTheOldCatalogueIsNeverCachedAndIsTakenOnceMended()
    {
        // The shared root serves the other tests in the collection, so the damage is done to a
        // private copy.
        root.CopyTo(_copy);
        var title = BundleFile(Path.Combine(_copy, "28", "production", "Android"), "title");
        var good = File.ReadAllBytes(title);
        var damaged = (byte[])good.Clone();
        // XOR with a nonzero value changes each of the 64 bytes, for example 00 to 5A. Length and
        // file name stay the same, so only a check of the content can notice.
        for (var i = damaged.Length / 2; i < damaged.Length / 2 + 64; i++)
            damaged[i] ^= 0x5A;
        File.WriteAllBytes(title, damaged);
        using var content = await ContentServer.StartAsync(_copy);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        using var pupil = new Pupil();

        using var game = pupil.Start(ToTitle, content, userInfo);
        // Gives the game time to meet the bad bundle. It must still be running, with nothing
        // cached and Title not open.
        await Task.Delay(TimeSpan.FromSeconds(8));
        Assert.False(game.Process.HasExited, game.Process.Output);
        Assert.Empty(pupil.CachedBundles("title"));
        Assert.DoesNotContain("Scene Title open", game.Process.Output, StringComparison.Ordinal);
        // Mended while the same game process runs, so it has to fetch the bundle again without a
        // restart.
        File.WriteAllBytes(title, good);
        var result = game.Finish(TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(Hash(good), Hash(Assert.Single(pupil.CachedBundles("title"))));
    }

    public void Dispose()
    {
        if (Directory.Exists(_copy))
            Directory.Delete(_copy, recursive: true);
    }

    /// <summary>
    /// The dot after the code keeps longer codes with the same beginning out, and Single throws
    /// unless exactly one file matches.
    /// </summary>
    private static string BundleFile(string android, string code) =>
        Directory.GetFiles(Path.Combine(android, "bundles"), code + ".*.bundle").Single();

    private static string Hash(string file) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
