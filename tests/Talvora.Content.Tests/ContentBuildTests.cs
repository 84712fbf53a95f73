/*
 * Runs the content builder on private copies of the fixture courseware and checks what lands on
 * disk. The tests cover repeatable output, incremental rebuilds, catalogue contents, bundle
 * contents, the packaged copy and refusal of broken media. FixtureCourseware supplies the sources
 * and the build, BuiltRoot reads the catalogues back, and BundleArchive opens single bundles. Each
 * test has its own folder, so edits to the sources cannot reach another test.
 */
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Talvora.Engine.Bundles;

namespace Talvora.Content.Tests;

public sealed class ContentBuildTests
{
    /// <summary>
    /// Source folders and files use this upper-case form; the bundle code is the lower-case form
    /// with the year added, "108_j_1_t.108".
    /// </summary>
    private const string Volume1 = "108_J_1_T";

    [Fact]
    public void SameSourcesGiveByteIdenticalContentRoots()
    {
        using var fixture = new FixtureCourseware();
        var first = fixture.Build("first");
        var second = fixture.Build("second");
        Assert.True(first.Succeeded, string.Join("\n", first.Problems));
        Assert.True(second.Succeeded);

        // Tree sorts its keys, so the two key lists can be compared in order. Equal keys also
        // guarantee that the lookup of each path in the second tree succeeds.
        var a = Tree(fixture.Output("first"));
        var b = Tree(fixture.Output("second"));
        Assert.Equal(a.Keys, b.Keys);
        foreach (var (path, bytes) in a)
            Assert.True(bytes.AsSpan().SequenceEqual(b[path]), $"{path} differs between two builds");
        // Guards against two empty or misplaced trees passing as identical, and fixes the folder
        // layout below the output root.
        Assert.Contains(a.Keys, k => k.StartsWith("28/production/Android/bundles/basic.", StringComparison.Ordinal));
    }

    [Fact]
    public void RebuildWithNothingChangedWritesNothing()
    {
        using var fixture = new FixtureCourseware();
        var first = fixture.Build();
        Assert.True(first.Succeeded, string.Join("\n", first.Problems));
        // A first build has nothing to reuse, so every bundle counts as rebuilt; this gives the
        // later zero its meaning.
        Assert.Equal(first.Bundles, first.BundlesRebuilt);
        // Covers all files under the output, including the builder's state folder that Tree leaves
        // out. Comparing write times also catches a file rewritten with the same bytes, which a
        // content comparison would miss.
        var stamps = Directory.GetFiles(fixture.Output(), "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);

        var again = fixture.Build();

        Assert.True(again.Succeeded);
        Assert.Equal(0, again.BundlesRebuilt);
        Assert.Empty(again.FilesWritten);
        foreach (var (file, stamp) in stamps)
            Assert.Equal(stamp, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void ChangingOneWordChangesOnlyItsVolumeBundle()
    {
        using var fixture = new FixtureCourseware();
        Assert.True(fixture.Build().Succeeded);
        var before = new BuiltRoot(fixture.Platform());

        // The replaced text must match the source's spacing exactly; Edit fails the test if
        // nothing was replaced.
        fixture.Edit($"volumes/{Volume1}/108_Word_{Volume1}.json", text => text.Replace("\"translation\": \"河流\"", "\"translation\": \"小河\""));
        var result = fixture.Build();

        Assert.True(result.Succeeded, string.Join("\n", result.Problems));
        Assert.Equal(1, result.BundlesRebuilt);
        var after = new BuiltRoot(fixture.Platform());
        // Compares hashes by code across both lists, and Entry throws if a code vanished. Only the
        // volume's record bundle may change; its unit bundles "_u1" and "_u2" keep their hashes.
        var changed = before.BundleList.Concat(before.VolumeList)
            .Where(e => after.Entry(e.code).hash != e.hash).Select(e => e.code).ToList();
        Assert.Equal(["108_j_1_t.108"], changed);
        // Entries are records, so this compares code, path, hash and checksum by value and in
        // order.
        Assert.Equal(before.BundleList, after.BundleList);
        // The old version stays where it was, so a client or CDN holding it is never served other bytes under its name.
        Assert.True(File.Exists(Path.Combine(fixture.Platform(), before.Entry("108_j_1_t.108").path.TrimStart('/'))));
    }

    [Fact]
    public void CataloguesListEveryBundleWithItsHashAndChecksum()
    {
        using var fixture = new FixtureCourseware();
        Assert.True(fixture.Build().Succeeded);
        var root = new BuiltRoot(fixture.Platform());

        Assert.Equal("108", root.CodeMap["year"]);
        Assert.Equal("1.00", root.CodeMap["assetBundleVersion"]);
        Assert.Equal(["ad1", "ad1url", "ad2", "ad2url", "assetBundleVersion", "buildInAssetBundleVersion", "version", "year"], root.CodeMap.Keys.Order(StringComparer.Ordinal));
        // The expected arrays fix both the membership and the order of the two lists, so adding a
        // bundle to the fixture means updating them.
        Assert.Equal(
            ["basic", "chart_108_j_1_t", "chart_108_j_2_t", "chooselesson_skin", "commonsound", "fonts", "level_skin", "loading", "menu.108", "music", "title"],
            root.BundleList.Select(e => e.code));
        Assert.Equal(
            ["108_j_1_t.108", "108_j_1_t_u1.108", "108_j_1_t_u2.108", "108_j_2_t.108", "108_j_2_t_u1.108", "108_j_2_t_u2.108"],
            root.VolumeList.Select(e => e.code));
        foreach (var entry in root.BundleList.Concat(root.VolumeList))
        {
            var bytes = root.BundleBytes(entry.code);
            // Hash and checksum are recomputed from the stored file. The hash is also part of the
            // path, so changed bytes always get a new file name, in the form
            // "/bundles/basic.<hash>.bundle".
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), entry.hash);
            Assert.Equal(Crc32.HashToUInt32(bytes), entry.crc);
            Assert.Equal($"/bundles/{entry.code}.{entry.hash}.bundle", entry.path);
        }
        var text = File.ReadAllText(Path.Combine(fixture.Platform(), ContentBuilder.BundleListFile));
        // Looks at the raw text, since parsing would hide added whitespace or a different property
        // order.
        Assert.StartsWith("{\"items\":[{\"code\":", text);
    }

    [Fact]
    public void BundlesReadBackGiveTheRecordsAndMediaOfTheSources()
    {
        using var fixture = new FixtureCourseware();
        Assert.True(fixture.Build().Succeeded);
        var root = new BuiltRoot(fixture.Platform());

        var volume = root.Bundle("108_j_1_t.108");
        // The manifest has to come first in the archive, not merely be present.
        Assert.Equal(BundleManifest.EntryName, volume.EntryNames[0]);
        foreach (var file in new[] { $"108_Lesson_{Volume1}.json", $"108_Word_{Volume1}.json", $"108_Sentence_{Volume1}.json" })
        {
            Assert.Equal(BundleAssetType.Text, volume.Asset(file).type);
            var source = JsonNode.Parse(File.ReadAllText(fixture.PathOf($"volumes/{Volume1}/{file}")));
            // Compares parsed JSON, so formatting may differ between source and bundle but no
            // value may be lost or altered.
            Assert.True(JsonNode.DeepEquals(source, JsonNode.Parse(volume.Text(file))), $"{file} differs from its source");
        }
        // The games ask for the word file with "_word_" in lower case.
        Assert.Equal(BundleAssetType.Text, volume.Asset($"108_word_{Volume1}.json").type);

        var menu = root.Bundle("menu.108");
        Assert.Equal(["EduSystem.json", "Version.json", "VolumeList.json"], menu.Manifest.assets.Select(a => a.name).Order());
        // The text is decoded as UTF-8, so this also shows that non-ASCII characters survive the
        // build.
        Assert.Contains("國中", menu.Text("EduSystem.json"));

        var basic = root.Bundle("basic");
        Assert.Equal((64, 64), (basic.Asset("Star_enabled").width, basic.Asset("Star_enabled").height));
        // The border is stored beside the pixel size; both must come through for a picture that is
        // stretched by its edges.
        Assert.Equal([4, 3, 4, 3], basic.Asset("frame").border);
        Assert.Equal((12, 10), (basic.Asset("frame").width, basic.Asset("frame").height));
        // The source is an SVG, so the PNG signature at the start shows that the bundle stores a
        // rasterised picture.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], basic.Bytes("Star_enabled")[..4]);

        // viewBox-only SVG at its viewBox size times the bundle's scale, and the same picture shared by include.
        var chooser = root.Bundle("chooselesson_skin");
        var levelSkin = root.Bundle("level_skin");
        Assert.Equal((360, 260), (chooser.Asset("boss_1").width, chooser.Asset("boss_1").height));
        // Both bundles must carry the same bytes for the shared picture, each holding its own
        // copy.
        Assert.Equal(chooser.Bytes("island_1"), levelSkin.Bytes("island_1"));

        var lesson = root.Bundle("108_j_1_t_u1.108");
        Assert.Equal(
            ["108_J_1_T_U1_D01", "108_J_1_T_U1_W01", "108_J_1_T_U1_W01_ex", "108_J_1_T_U1_W02", "108_J_1_T_U1_W02_ex"],
            lesson.Manifest.assets.Select(a => a.name).Order(StringComparer.Ordinal));
        var ogg = lesson.Asset("108_J_1_T_U1_D01");
        Assert.Equal((BundleAssetType.AudioClip, 22050, 1), (ogg.type, ogg.frequency, ogg.channels));
        // Lengths are in seconds and compared to three decimals, as they are derived from the
        // decoded audio.
        Assert.Equal(0.4f, ogg.length, 3);
        Assert.EndsWith(".ogg", ogg.file);
        var wav = lesson.Asset("108_J_1_T_U1_W01");
        Assert.Equal(0.2f, wav.length, 3);

        var music = root.Bundle("music").Asset("level1");
        Assert.Equal((22050, 2), (music.frequency, music.channels));
        Assert.Equal(2f, music.length, 3); // 4 beats at 120 per minute
        Assert.Equal(BundleAssetType.Font, root.Bundle("fonts").Asset("kk2").type);
        var title = root.Bundle("title");
        Assert.Equal(["Title"], title.Manifest.scenes);
        Assert.Equal(BundleAssetType.Layout, title.Asset("Title").type);
    }

    [Fact]
    public void PackagedCopyHoldsOnlyTheBuiltInBundles()
    {
        using var fixture = new FixtureCourseware();
        Assert.True(fixture.Build(packaged: "package").Succeeded);
        var root = new BuiltRoot(fixture.Platform());
        var packaged = Path.Combine(fixture.Folder, "package", "Android");

        // Turns each file into the catalogue's form, a leading slash and forward slashes, so the
        // two lists compare directly on any platform.
        var files = Directory.GetFiles(packaged, "*", SearchOption.AllDirectories)
            .Select(f => "/" + Path.GetRelativePath(packaged, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        // Menu, chart and volume bundles are absent here and so must not be packaged. Looking the
        // paths up by code also proves that the packaged files carry the same hashed names as the
        // served ones.
        var expected = new[] { "basic", "chooselesson_skin", "commonsound", "fonts", "level_skin", "loading", "music", "title" }
            .Select(k => root.Entry(k).path).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(expected, files);
        Assert.Equal(root.BundleBytes("basic"), File.ReadAllBytes(Path.Combine(packaged, root.Entry("basic").path.TrimStart('/'))));
    }

    [Fact]
    public void UnreadableMediaStopsTheBuildBeforeAnythingIsWritten()
    {
        using var fixture = new FixtureCourseware();
        // The file has a RIFF/WAVE header but no valid chunks after it, so checking the header
        // alone would let it pass. The SVG below is cut off inside a tag.
        File.WriteAllBytes(fixture.PathOf($"volumes/{Volume1}/audio/108_J_1_T_U1/108_J_1_T_U1_W01.wav"), "RIFF\0\0\0\0WAVEjunk"u8.ToArray());
        File.WriteAllText(fixture.PathOf("bundles/basic/Star_enabled.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect width=\"0\"");

        var result = fixture.Build();

        Assert.False(result.Succeeded);
        // Both problems must be reported by one run, so the first bad file does not end the
        // checking.
        Assert.Contains(result.Problems, p => p.File.EndsWith("108_J_1_T_U1_W01.wav", StringComparison.Ordinal));
        Assert.Contains(result.Problems, p => p.File == "bundles/basic/Star_enabled.svg");
        // Not even the output folder may exist, which shows that media is checked before the first
        // write.
        Assert.False(Directory.Exists(fixture.Output()));
    }

    /// <summary>
    /// Maps relative paths with forward slashes to file bytes, leaving out the builder's own state
    /// folder because it is not served content.
    /// </summary>
    private static Dictionary<string, byte[]> Tree(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith(".talvora-build/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(folder, f)));
}
