/*
 * Checks how asset bundles are opened from memory or from a file, how their assets are made on
 * request, and which errors name what is wrong. Test archives come from TestBundle, or from Zipped
 * when the manifest itself must be absent or malformed. Loaded bundles sit in a registry shared by
 * the whole process, so the tests use unique names where a bundle stays open and hand it to
 * _opened, which Dispose unloads. Faults in the archive or manifest are expected when the bundle
 * is loaded, faults in an asset's own bytes only when that asset is asked for.
 */
using System.Text;
using Talvora.Engine.Audio;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;

namespace Talvora.Engine.Tests.Bundles;

public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// Bundles a test leaves open; a test that unloads its bundle itself does not add it here.
    /// </summary>
    private readonly List<AssetBundle> _opened = [];
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Bundles are unloaded before the folder is deleted, because one loaded from disk goes on
        // reading its file.
        foreach (var bundle in _opened)
        {
            bundle.Unload(true);
        }

        _folder.Dispose();
    }

    [Fact]
    public void AssetsAreFoundInAnyLetterCaseWithTheirKind()
    {
        var bundle = Open(TestBundle.Sample());

        var sprite = bundle.LoadAsset<Sprite>("star_ENABLED");
        // The name comes back in the manifest's spelling, not in the mixed case it was asked for.
        Assert.Equal(("Star_enabled", 64, 32, new BorderInsets(1, 2, 3, 4)), (sprite.Name, sprite.Width, sprite.Height, sprite.Border));
        // Same, not Equal: later requests, by type argument or as plain object, must hand out the
        // instance made first.
        Assert.Same(sprite, bundle.LoadAsset("Star_enabled", typeof(Sprite)));
        Assert.Same(sprite, bundle.LoadAsset<object>("STAR_enabled"));

        var clip = bundle.LoadAsset<AudioClip>("Click");
        Assert.Equal((AudioEncoding.Wav, 0.5f, 22_050, 1), (clip.Encoding, clip.Length, clip.Frequency, clip.Channels));
        var word = bundle.LoadAsset<AudioClip>("word");
        Assert.Equal((AudioEncoding.OggVorbis, 1.5f, 22_050, 2), (word.Encoding, word.Length, word.Frequency, word.Channels));

        Assert.Equal(FontFormat.TrueType, bundle.LoadAsset<FontAsset>("KK2").Format);
        Assert.Equal("""{"items":[]}""", bundle.LoadAsset<TextAsset>("volumelist.json").Text);
        Assert.True(bundle.LoadAsset<LayoutAsset>("title").IsScene);
        Assert.False(bundle.LoadAsset<LayoutAsset>("Modal").IsScene);
        Assert.True(bundle.Contains("MODAL"));
        Assert.False(bundle.Contains("Missing"));
        Assert.Equal(typeof(FontAsset), bundle.GetAssetType("kk2"));
        // The seven are the sprite, two clips, font, text and two layouts loaded above; of the
        // layouts only Title is a scene, so only it is listed next.
        Assert.Equal(7, bundle.GetAllAssetNames().Length);
        Assert.Equal(["Title"], bundle.GetSceneNames());
    }

    [Fact]
    public void ManifestFiguresWinOverTheRecordingHeader()
    {
        // Length, rate and channel count all differ from those the recording is built with, so any
        // figure taken from its header would fail the comparison.
        var manifest = new BundleManifest
        {
            assets = [new() { name = "voice", type = BundleAssetType.AudioClip, file = "v.ogg", length = 2.75f, frequency = 44_100, channels = 1 }],
        };
        var bundle = Open(TestBundle.Zip(manifest, ("v.ogg", TestBundle.Ogg(22_050, 2, 22_050))));

        var clip = bundle.LoadAsset<AudioClip>("voice");

        Assert.Equal((2.75f, 44_100, 1), (clip.Length, clip.Frequency, clip.Channels));
    }

    [Fact]
    public void UnloadReleasesEveryLoadedAssetAndLeavesTheRegistry()
    {
        // The Guid keeps the name from meeting another test's bundle in the shared registry. The
        // test unloads this bundle itself.
        var bundle = AssetBundle.LoadFromFile(Save("title.bundle", TestBundle.Sample()), "title_test_" + Guid.NewGuid().ToString("N"));
        var sprite = bundle.LoadAsset<Sprite>("Star_enabled");
        var clip = bundle.LoadAsset<AudioClip>("click");
        // Looking it up in upper case shows that the registry, like the asset names, ignores
        // letter case.
        Assert.Same(bundle, AssetBundle.FindLoaded(bundle.Name.ToUpperInvariant()));
        var released = new List<object>();
        void OnReleased(AssetBundle from, object asset)
        {
            // The event is static, so releases from bundles of tests running at the same time
            // arrive here too and must be left out.
            if (from == bundle)
            {
                released.Add(asset);
            }
        }

        AssetBundle.AssetReleased += OnReleased;
        try
        {
            bundle.Unload(unloadAllLoadedObjects: true);
        }
        finally
        {
            // Unsubscribed even when Unload throws, or the static event would keep calling this
            // handler during later tests.
            AssetBundle.AssetReleased -= OnReleased;
        }

        // Only the two assets that were actually loaded are announced, not all seven the bundle
        // holds.
        Assert.Equal(2, released.Count);
        Assert.Contains(sprite, released);
        Assert.Contains(clip, released);
        Assert.DoesNotContain(bundle, AssetBundle.GetAllLoadedAssetBundles());
        Assert.Null(AssetBundle.FindLoaded(bundle.Name));
        // An unloaded bundle must refuse even an asset it had handed out before, and name itself
        // in the error.
        var error = Assert.Throws<BundleException>(() => bundle.LoadAsset<Sprite>("Star_enabled"));
        Assert.Contains(bundle.Name, error.Message);
    }

    [Fact]
    public void ABundleOnDiskReadsTheFileItOpenedWhenTheFileIsReplacedBeforeItsAssetsAreMade()
    {
        var path = Save("title.bundle", TestBundle.Sample("one"));
        var bundle = AssetBundle.LoadFromFile(path, "replaced_" + Guid.NewGuid().ToString("N"));
        _opened.Add(bundle);

        // A new version is stored the way the cache stores one: a finished file renamed over the old.
        File.Move(Save("title.next", TestBundle.Sample("two")), path, overwrite: true);

        // The sample's label ends this text, so "one" proves the read came from the file that was
        // opened; reopening the path would give "two".
        Assert.Equal("""{"items":[]}one""", bundle.LoadAsset<TextAsset>("VolumeList.json").Text);
        var font = bundle.LoadAsset<FontAsset>("kk2");
        Assert.Equal((byte[])[0, 1, 0, 0, .. new byte[60]], font.Data.ToArray());
        // Data is asked for twice because a second read must give the same bytes as the first,
        // even with the file at that path replaced.
        Assert.Equal(font.Data.ToArray(), font.Data.ToArray());
    }

    [Fact]
    public void ALongRecordingOfABundleOnDiskIsStreamedFromItAndAShortOneIsHeld()
    {
        // 300 000 frames at 44 100 Hz last about 6.8 seconds, while the click's 1 000 frames at 22
        // 050 Hz last about 0.05 seconds; the two fall on either side of the limit for streaming.
        var music = TestBundle.Wav(44_100, 2, 300_000);
        var click = TestBundle.Wav(22_050, 1, 1_000);
        var manifest = new BundleManifest
        {
            assets =
            [
                new() { name = "music", type = BundleAssetType.AudioClip, file = "music.wav", length = 300_000 / 44_100f, frequency = 44_100, channels = 2 },
                new() { name = "click", type = BundleAssetType.AudioClip, file = "click.wav", length = 1_000 / 22_050f, frequency = 22_050, channels = 1 },
            ],
        };
        var bytes = TestBundle.Zip(manifest, ("music.wav", music), ("click.wav", click));
        var onDisk = AssetBundle.LoadFromFile(Save("sound.bundle", bytes), "sound_" + Guid.NewGuid().ToString("N"));
        _opened.Add(onDisk);

        var streamed = onDisk.LoadAsset<AudioClip>("music");
        Assert.True(streamed.IsStreamed);
        Assert.Equal((AudioEncoding.Wav, 44_100, 2), (streamed.Encoding, streamed.Frequency, streamed.Channels));
        using (var first = streamed.OpenStream!())
        using (var second = streamed.OpenStream!())
        {
            // Two plays of one clip read side by side, each from the start.
            var a = new byte[music.Length];
            var b = new byte[music.Length];
            // The streams take turns in blocks of 4096 bytes, so a read position shared between
            // them would mix the two copies. Math.Min shortens the last block to what is left.
            for (var at = 0; at < music.Length; at += 4096)
            {
                first.ReadExactly(a.AsSpan(at, Math.Min(4096, music.Length - at)));
                second.ReadExactly(b.AsSpan(at, Math.Min(4096, music.Length - at)));
            }

            Assert.Equal(music, a);
            Assert.Equal(music, b);
        }

        Assert.False(onDisk.LoadAsset<AudioClip>("click").IsStreamed);
        // The same long recording is not streamed when the bundle was loaded from memory:
        // streaming depends on the source as well as on the length.
        Assert.False(Open(bytes).LoadAsset<AudioClip>("music").IsStreamed);
    }

    [Fact]
    public void ABundleFileCutShortUnderTheOpenBundleIsAClearErrorWhenAnAssetIsMade()
    {
        var bytes = TestBundle.Sample();
        var path = Save("title.bundle", bytes);
        var bundle = AssetBundle.LoadFromFile(path, "cut_" + Guid.NewGuid().ToString("N"));
        _opened.Add(bundle);

        // The bundle still has the file open, so this handle must share reading, writing and
        // deleting for the two to coexist.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete))
        {
            file.SetLength(0);
        }

        // The manifest was read at opening, so the cut only shows when an asset's bytes are
        // fetched, and must then surface as a BundleException rather than a bare read error.
        var error = Assert.Throws<BundleException>(() => bundle.LoadAsset<Sprite>("Star_enabled"));
        Assert.Equal(("Star_enabled", true), (error.AssetName, error.Message.Contains("damaged", StringComparison.Ordinal)));
        Assert.Throws<BundleException>(() => bundle.LoadAsset<FontAsset>("kk2"));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the archive's bytes and the fragments the
    /// error must contain. Cutting 40 bytes off a zip removes its end record, which takes 22 bytes
    /// without a comment, so the rest no longer counts as an archive. The duplicate row uses "a"
    /// and "A", since names that differ only in case collide.
    /// </summary>
    public static TheoryData<string, byte[], string[]> BadBundles() => new()
    {
        { "not a zip", Encoding.UTF8.GetBytes("<html>Not Found</html>"), ["not a zip archive"] },
        { "truncated zip", TestBundle.Sample()[..^40], ["not a zip archive"] },
        { "no manifest", Zipped(("other.txt", [1])), ["has no manifest.json"] },
        { "malformed manifest", Zipped((BundleManifest.EntryName, "{\"assets\":[{\"name\":}"u8.ToArray())), ["manifest.json is unreadable", "line 1"] },
        {
            "manifest names a missing entry",
            TestBundle.Zip(new BundleManifest { assets = [new() { name = "Island", type = BundleAssetType.Sprite, file = "sprites/island.png" }] }),
            ["asset 'Island'", "'sprites/island.png'", "lacks"]
        },
        {
            "unknown asset type",
            TestBundle.Zip(new BundleManifest { assets = [new() { name = "clip", type = "video", file = "a" }] }, ("a", [1])),
            ["asset 'clip'", "'video'"]
        },
        {
            "duplicate names",
            TestBundle.Zip(new BundleManifest { assets = [new() { name = "a", type = "text", file = "a" }, new() { name = "A", type = "text", file = "a" }] }, ("a", [1])),
            ["asset 'A'", "twice"]
        },
        {
            "scene without its document",
            TestBundle.Zip(new BundleManifest { scenes = ["Title"] }),
            ["scene 'Title'"]
        },
    };

    [Theory]
    [MemberData(nameof(BadBundles))]
    public void BadBundleIsAClearErrorNamingTheBundle(string what, byte[] bytes, string[] mentions)
    {
        var path = Save("broken.bundle", bytes);

        var error = Assert.Throws<BundleException>(() => AssetBundle.LoadFromFile(path, "broken.28"));

        Assert.Equal("broken.28", error.BundleName);
        Assert.Contains("'broken.28'", error.Message);
        foreach (var mention in mentions)
        {
            Assert.True(error.Message.Contains(mention, StringComparison.Ordinal), $"{what}: '{error.Message}' lacks '{mention}'");
        }

        // A load that fails must leave nothing in the registry, which also lets every row use the
        // same bundle name.
        Assert.DoesNotContain(AssetBundle.GetAllLoadedAssetBundles(), bundle => bundle.Name == "broken.28");
    }

    /// <summary>
    /// The fragment quotes the kind the manifest gives the asset, not the one asked for; the last
    /// row has no such asset at all.
    /// </summary>
    [Theory]
    [InlineData("Star_enabled", typeof(AudioClip), "type 'sprite'")]
    [InlineData("click", typeof(Sprite), "type 'audio'")]
    [InlineData("Title", typeof(TextAsset), "type 'layout'")]
    [InlineData("Nothing", typeof(Sprite), "has no asset 'Nothing'")]
    public void AssetAskedForByAnotherTypeOrMissingNamesBundleAndAsset(string asset, Type type, string mention)
    {
        var bundle = Open(TestBundle.Sample(), "title.28");

        var error = Assert.Throws<BundleException>(() => bundle.LoadAsset(asset, type));

        Assert.Equal(("title.28", true), (error.BundleName, error.Message.Contains(asset, StringComparison.OrdinalIgnoreCase)));
        Assert.Contains(mention, error.Message);
        // The Try form answers false for the same mismatch, here a layout asked for as text,
        // instead of throwing.
        Assert.False(bundle.TryLoadAsset<TextAsset>("Title", out _));
    }

    [Theory]
    [InlineData("sprite", "not a PNG picture")]
    [InlineData("audio", "neither a WAV nor an OGG file")]
    [InlineData("font", "neither a TrueType nor an OpenType")]
    public void AssetWithBytesOfTheWrongFormatIsAClearError(string type, string mention)
    {
        // The manifest is sound and only the content is wrong, so the bundle opens and the error
        // waits for LoadAsset. The bytes begin with "ttcf", the tag of a font collection, which
        // the font row expects to be refused as well.
        var manifest = new BundleManifest { assets = [new() { name = "thing", type = type, file = "thing.bin" }] };
        var bundle = Open(TestBundle.Zip(manifest, ("thing.bin", Encoding.ASCII.GetBytes("ttcf and other bytes that are no media"))));

        var error = Assert.Throws<BundleException>(() => bundle.LoadAsset<object>("thing"));

        Assert.Contains("asset 'thing'", error.Message);
        Assert.Contains(mention, error.Message);
    }

    /// <summary>
    /// Gives the bundle a unique name unless the test needs a fixed one to look for in a message,
    /// and books it for unloading in Dispose.
    /// </summary>
    private AssetBundle Open(byte[] bytes, string? name = null)
    {
        var bundle = AssetBundle.LoadFromMemory(bytes, name ?? "test_" + Guid.NewGuid().ToString("N"));
        _opened.Add(bundle);
        return bundle;
    }

    /// <summary>
    /// Overwrites a file of the same name in place, so a test that replaces a bundle saves the new
    /// one under another name and renames it.
    /// </summary>
    private string Save(string name, byte[] bytes)
    {
        var path = _folder.File(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Zipped(params (string, byte[])[] entries)
    {
        var memory = new MemoryStream();
        // A zip's directory is written when the archive is disposed, so the bytes may be taken
        // only after this block; leaveOpen keeps the memory stream usable until then.
        using (var archive = new System.IO.Compression.ZipArchive(memory, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // Closed at the end of each pass, because an archive in Create mode allows only
                // one entry to be open for writing at a time.
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }

        return memory.ToArray();
    }
}
