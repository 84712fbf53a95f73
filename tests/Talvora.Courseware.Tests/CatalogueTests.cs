/*
 * Checks the shared catalogues and the code map of the courseware folder as they stand on disk,
 * with the volume list, the islands, the charts and the pictures they name. Tests read through
 * CoursewareFiles, gather faults in a Failures object and call AssertNone at the end, so one run
 * lists them all. A catalogue that is not an item list is the exception: CoursewareFiles.Items
 * throws and ends the test at once, and the first test is the one that explains such files.
 * References are checked by code, and pictures by looking for files in the bundle folders.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Talvora.Courseware.Tests;

public class CatalogueTests
{
    /// <summary>
    /// Paths are relative to the courseware root with forward slashes, because they are compared
    /// with the output of CoursewareFiles.Relative.
    /// </summary>
    private static readonly string[] ItemFiles =
        ["codemap.json", "menu/EduSystem.json", "menu/Version.json", "menu/VolumeList.json",
         "bundles/basic/Nauticals.json", "bundles/basic/Islands.json"];

    [Fact]
    public void EveryJsonFileParsesAndContentFilesAreItemLists()
    {
        var failures = new Failures();
        foreach (var path in Directory.EnumerateFiles(CoursewareFiles.Root, "*.json", SearchOption.AllDirectories))
        {
            var rel = CoursewareFiles.Relative(path);
            if (rel.StartsWith("tools/", StringComparison.Ordinal))
            {
                continue;
            }
            // Beside the listed files, JSON directly inside a volume's folder must be an item
            // list: volumes/108_J_1_T/x.json matches, a file one folder deeper does not and merely
            // has to parse.
            var isContent = ItemFiles.Contains(rel) || Regex.IsMatch(rel, @"^volumes/[^/]+/[^/]+\.json$");
            if (isContent)
            {
                if (CoursewareFiles.ReadItems(path, out var error) == null)
                {
                    // ReadItems sets an error text whenever it returns null, so the null-forgiving
                    // operator holds.
                    failures.Add(rel, "file", error!);
                }
                continue;
            }
            try
            {
                // The parsed node is dropped; the call is made for the exception it throws on bad
                // syntax.
                JsonNode.Parse(File.ReadAllText(path));
            }
            catch (JsonException e)
            {
                failures.Add(rel, "file", $"not JSON: {e.Message}");
            }
        }
        failures.AssertNone("JSON files");
    }

    [Fact]
    public void CodeMapNamesYearEditionAndPackagedBundles()
    {
        var failures = new Failures();
        var map = CoursewareFiles.Items("codemap.json");
        foreach (var dup in map.GroupBy(i => i.Str("key")).Where(g => g.Count() > 1))
        {
            failures.Add("codemap.json", dup.Key, "key appears more than once");
        }
        // Grouping first keeps ToDictionary from throwing on a repeated key. The repeat is already
        // reported above, and its first value is the one checked.
        var values = map.GroupBy(i => i.Str("key")).ToDictionary(g => g.Key, g => g.First().Str("value"));
        (string Key, string? Value)[] expected =
            [("year", "108"), ("version", "T"), ("buildInAssetBundleVersion", "1"),
             ("ad1", null), ("ad1url", null), ("ad2", null), ("ad2url", null)];
        // A null expected value means that the key must be present but may hold anything.
        foreach (var (key, value) in expected)
        {
            if (!values.TryGetValue(key, out var got))
            {
                failures.Add("codemap.json", key, "missing");
            }
            else if (value != null && got != value)
            {
                failures.Add("codemap.json", key, $"is \"{got}\", expected \"{value}\"");
            }
        }
        // A missing file gives an empty string, which fails the pattern below and is reported like
        // a wrong release.
        var release = File.Exists(Path.Combine(CoursewareFiles.Root, "release.txt"))
            ? File.ReadAllText(Path.Combine(CoursewareFiles.Root, "release.txt")).Trim()
            : "";
        // Exactly two digits must follow the point: 1.00 and 12.34 pass, 1.0 and 1.000 do not.
        if (!Regex.IsMatch(release, @"^\d+\.\d{2}$"))
        {
            failures.Add("release.txt", "release", $"\"{release}\" is not a release like 1.00");
        }
        failures.AssertNone("code map");
    }

    [Theory]
    [InlineData("menu/EduSystem.json", "code")]
    [InlineData("menu/Version.json", "code")]
    [InlineData("menu/VolumeList.json", "code")]
    [InlineData("bundles/basic/Nauticals.json", "code")]
    [InlineData("bundles/basic/Islands.json", "code")]
    public void CatalogueCodesAreFilledAndUnique(string file, string field)
    {
        var failures = new Failures();
        var items = CoursewareFiles.Items(file);
        // An item without a code can't be named by it, so it is reported by its index.
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Str(field).Length == 0)
            {
                failures.Add(file, $"items[{i}]", $"empty {field}");
            }
        }
        // Several empty codes also form a group and are reported here once more as a repeat.
        foreach (var dup in items.GroupBy(i => i.Str(field)).Where(g => g.Count() > 1))
        {
            failures.Add(file, dup.Key, "code appears more than once");
        }
        failures.AssertNone(file);
    }

    [Fact]
    public void VolumesNameKnownSystemsEditionsChartsAndFiles()
    {
        var failures = new Failures();
        const string file = "menu/VolumeList.json";
        var systems = CoursewareFiles.Items("menu/EduSystem.json").Select(s => s.Str("code")).ToHashSet();
        var editions = CoursewareFiles.Items("menu/Version.json").Select(s => s.Str("code")).ToHashSet();
        // ToDictionary throws if two charts share a code; CatalogueCodesAreFilledAndUnique reports
        // that case in readable form.
        var charts = CoursewareFiles.Items("bundles/basic/Nauticals.json").ToDictionary(n => n.Str("code"));
        foreach (var s in CoursewareFiles.Items("menu/EduSystem.json").Concat(CoursewareFiles.Items("menu/Version.json")))
        {
            if (s.Str("name").Length == 0)
            {
                failures.Add("menu", s.Str("code"), "empty name");
            }
        }
        foreach (var v in CoursewareFiles.Items(file))
        {
            var code = v.Str("code");
            // Str gives "" for a missing or non-string member, so a year written as the number 108
            // counts as empty.
            foreach (var field in new[] { "system", "volume", "version", "name", "year", "nautical", "lessonSheet", "wordSheet", "sentenceSheet" })
            {
                if (v.Str(field).Length == 0)
                {
                    failures.Add(file, code, $"empty {field}");
                }
            }
            if (!systems.Contains(v.Str("system")))
            {
                failures.Add(file, code, $"system \"{v.Str("system")}\" is not in EduSystem.json");
            }
            if (!editions.Contains(v.Str("version")))
            {
                failures.Add(file, code, $"version \"{v.Str("version")}\" is not in Version.json");
            }
            // The code repeats four other fields: year 108, system J, volume 1 and version T must
            // give 108_J_1_T. Changing one of them means changing the code and the names built
            // from it.
            var expectedCode = $"{v.Str("year")}_{v.Str("system")}_{v.Str("volume")}_{v.Str("version")}";
            if (code != expectedCode)
            {
                failures.Add(file, code, $"code should be {expectedCode} (year_system_volume_version)");
            }
            // The chart's bundle can be compared only once the chart is found, hence the else
            // branch.
            if (!charts.TryGetValue(v.Str("nautical"), out var chart))
            {
                failures.Add(file, code, $"nautical \"{v.Str("nautical")}\" is not in Nauticals.json");
            }
            else if (!v.Strings("assetBundleDependencies").Contains(chart.Str("assetBundle")))
            {
                failures.Add(file, code, $"assetBundleDependencies lacks the chart bundle \"{chart.Str("assetBundle")}\"");
            }
            var sheets = new[] { ("lessonSheet", "Lesson"), ("wordSheet", "Word"), ("sentenceSheet", "Sentence") };
            foreach (var (field, kind) in sheets)
            {
                // The prefix is the fixed CoursewareFiles.Year, not the item's own year, giving
                // for example 108_Lesson_108_J_1_T.json.
                var expected = $"{CoursewareFiles.Year}_{kind}_{code}.json";
                if (v.Str(field) != expected)
                {
                    failures.Add(file, code, $"{field} is \"{v.Str(field)}\", expected \"{expected}\"");
                }
                // Looks for the expected name, not the one in the field, so a wrong field and a
                // missing file are reported separately.
                if (!File.Exists(Path.Combine(CoursewareFiles.Root, "volumes", code, expected)))
                {
                    failures.Add($"volumes/{code}", expected, "file is missing");
                }
            }
        }
        failures.AssertNone("volume list");
    }

    [Fact]
    public void IslandSignsLieInsideTheirPictures()
    {
        var failures = new Failures();
        const string file = "bundles/basic/Islands.json";
        var islands = CoursewareFiles.Items(file);
        foreach (var i in islands)
        {
            var code = i.Str("code");
            double w = i.Number("width"), h = i.Number("height");
            double sx = i.Number("signX"), sy = i.Number("signY"), sw = i.Number("signWidth"), sh = i.Number("signHeight");
            // Number gives NaN for a missing or non-numeric member, and each comparison with NaN
            // is false. Requiring the good condition and negating the whole therefore catches NaN;
            // testing for w <= 0 and so on would let it through. Offsets may be zero, sizes may
            // not.
            if (!(w > 0 && h > 0 && sw > 0 && sh > 0 && sx >= 0 && sy >= 0))
            {
                // The else below keeps the bounds check to boxes whose numbers are usable.
                failures.Add(file, code, "sizes and sign offsets must be positive numbers");
            }
            else if (sx + sw > w || sy + sh > h)
            {
                // A sign at x 40 with width 100 ends at 140 and so leaves a picture 120 wide;
                // ending exactly on the edge is allowed.
                failures.Add(file, code, $"sign box ({sx},{sy}) {sw}x{sh} leaves the {w}x{h} picture");
            }
            if (i.Str("assetBundle").Length == 0 || i.Str("background").Length == 0)
            {
                failures.Add(file, code, "empty assetBundle or background");
            }
        }
        // A set, so a repeated code can't help to reach the minimum of six styles.
        var codes = islands.Select(i => i.Str("code")).ToHashSet();
        var lessonStyles = codes.Count(c => Regex.IsMatch(c, @"^island_\d+$"));
        if (lessonStyles < 6)
        {
            failures.Add(file, "island_*", $"{lessonStyles} lesson-island styles, at least 6 needed");
        }
        foreach (var boss in new[] { "boss_1", "boss_2", "boss_3" }.Where(b => !codes.Contains(b)))
        {
            failures.Add(file, boss, "boss style missing");
        }
        failures.AssertNone("islands");
    }

    [Fact]
    public void PicturesNamedByTheCataloguesExist()
    {
        var failures = new Failures();
        var pictures = new List<(string File, string Item, string Bundle, string Sprite)>();
        foreach (var i in CoursewareFiles.Items("bundles/basic/Islands.json"))
        {
            pictures.Add(("bundles/basic/Islands.json", i.Str("code"), i.Str("assetBundle"), i.Str("background")));
            // An island's background must exist twice, in the island's own bundle and under the
            // same name in level_skin.
            pictures.Add(("bundles/basic/Islands.json", i.Str("code"), "level_skin", i.Str("background")));
        }
        foreach (var n in CoursewareFiles.Items("bundles/basic/Nauticals.json"))
        {
            pictures.Add(("bundles/basic/Nauticals.json", n.Str("code"), n.Str("assetBundle"), n.Str("background")));
        }
        foreach (var e in CoursewareFiles.Items("menu/EduSystem.json"))
        {
            pictures.Add(("menu/EduSystem.json", e.Str("code"), "chooseedusystem_skin", e.Str("background")));
        }
        // The references are collected first, so all catalogues go through the same lookup and
        // report in the same form.
        foreach (var (file, item, bundle, sprite) in pictures)
        {
            if (!SpriteExists(bundle, sprite))
            {
                failures.Add(file, item, $"sprite \"{sprite}\" is in no file of bundles/{bundle}/ (svg, png or bundle.json include)");
            }
        }
        failures.AssertNone("pictures");
    }

    /// <summary>
    /// A sprite counts as present when the bundle folder holds it as svg or png, or when the
    /// "include" list of its bundle.json names an existing file with that base name.
    /// </summary>
    private static bool SpriteExists(string bundle, string sprite)
    {
        var folder = Path.Combine(CoursewareFiles.Root, "bundles", bundle);
        if (File.Exists(Path.Combine(folder, sprite + ".svg")) || File.Exists(Path.Combine(folder, sprite + ".png")))
        {
            return true;
        }
        var settings = Path.Combine(folder, "bundle.json");
        if (!File.Exists(settings))
        {
            return false;
        }
        // Malformed JSON, a root that is not an object or an entry that is not a string ends in
        // false, so the caller reports a missing sprite instead of the test breaking off.
        try
        {
            var include = JsonNode.Parse(File.ReadAllText(settings))?["include"] as JsonArray;
            // Include paths start from the bundle folder and may lead out of it:
            // "../shared/sea.svg" provides the sprite "sea" if that file exists. Null entries are
            // skipped.
            return include != null && include.Any(n =>
                n?.GetValue<string>() is { } p
                && Path.GetFileNameWithoutExtension(p) == sprite
                && File.Exists(Path.GetFullPath(Path.Combine(folder, p))));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }
}
