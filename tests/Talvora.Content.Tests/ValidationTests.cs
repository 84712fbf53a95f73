/*
 * Damages a small fixture courseware on disk, builds it and checks the problems that the build
 * returns. Each entry of a case table pairs a change with the file and message it must lead to;
 * one theory runs the entries singly, and another test applies several to one fixture. The change
 * has to come before the build, because it edits files that the build then reads. Two more tests
 * hand the build a layout checker, and the last builds healthy content, so that failures elsewhere
 * can be put down to the changes. The table is shared and static, while each test makes and
 * disposes its own fixture.
 */
using System.Text.Json.Nodes;

namespace Talvora.Content.Tests;

public sealed class ValidationTests
{
    /// <summary>
    /// Code of the volume that the cases damage. It recurs in folder, file, lesson, word and
    /// recording names, so the paths below and the codes inside the cases are built from it and
    /// must change together with the fixture.
    /// </summary>
    private const string V = "108_J_1_T";
    /// <summary>
    /// Relative with forward slashes, because the same string serves twice: PathOf turns it into
    /// the file to edit, and the test compares it with the File of the reported problem.
    /// </summary>
    private const string Lessons = $"volumes/{V}/108_Lesson_{V}.json";
    private const string Words = $"volumes/{V}/108_Word_{V}.json";
    private const string Sentences = $"volumes/{V}/108_Sentence_{V}.json";

    /// <summary>
    /// Keyed by the name the theory shows. File must equal the problem's file exactly, while
    /// Message needs only to occur in its text. A JsonNode can have just one parent, so a node used
    /// a second time is cloned or read out as a string first; adding it directly would throw.
    /// Numbers in messages depend on the fixture: taking one coordinate away leaves 2 for 3
    /// islands. The option " Window" differs from the answer "window" by a space and a capital,
    /// which holds the build to ignoring both.
    /// </summary>
    private static readonly Dictionary<string, (Action<FixtureCourseware> Break, string File, string Message)> Cases = new()
    {
        ["duplicate volume"] = (f => EditItems(f, "menu/VolumeList.json", items => items.Add(items[0]!.DeepClone())), "menu/VolumeList.json", "duplicate volume code"),
        ["duplicate lesson"] = (f => EditItems(f, Lessons, items => items[1]!["code"] = $"{V}_U1"), Lessons, "duplicate lesson code"),
        ["duplicate word"] = (f => EditItems(f, Words, items => items[1]!["code"] = $"{V}_U1_W01"), Words, "duplicate word code"),
        ["duplicate sentence"] = (f => EditItems(f, Sentences, items => items[1]!["code"] = $"{V}_U1_D01"), Sentences, "duplicate sentence code"),
        ["duplicate island"] = (f => EditItems(f, "bundles/basic/Islands.json", items => items[1]!["code"] = "island_1"), "bundles/basic/Islands.json", "duplicate island code"),
        ["duplicate bundle key"] = (f => CopyFolder(f, "bundles/nav", "bundles/nav "), "bundles/nav ", "duplicate bundle key"),
        ["word that does not exist"] = (f => EditItems(f, Lessons, items => items[0]!["word"]!.AsArray().Add($"{V}_U1_W09")), Lessons, $"word names word \"{V}_U1_W09\", which does not exist"),
        ["word of another lesson"] = (f => EditItems(f, Lessons, items => items[0]!["spellGameWord"]!.AsArray().Add($"{V}_U2_W01")), Lessons, $"which belongs to lesson \"{V}_U2\""),
        ["boss without its lesson"] = (f => EditItems(f, Lessons, items => items[2]!["required"]!.AsArray().Add($"{V}_U7")), Lessons, $"boss requires lesson \"{V}_U7\", which is missing"),
        ["style without island"] = (f => EditItems(f, Lessons, items => items[1]!["style"] = "island_9"), Lessons, "style \"island_9\" has no island"),
        ["chart short of coordinates"] = (f => EditItems(f, "bundles/basic/Nauticals.json", items => items[0]!["coordinates"]!.AsArray().RemoveAt(0)), "bundles/basic/Nauticals.json", "chart has 2 coordinates for the 3 islands"),
        ["volume code of the wrong form"] = (f => EditItems(f, "menu/VolumeList.json", items => items[1]!["code"] = "108-J-2"), "menu/VolumeList.json", "volume code must be year_system_number_edition"),
        ["missing recording"] = (f => File.Delete(f.PathOf($"volumes/{V}/audio/{V}_U2/{V}_U2_W02_ex.wav")), Words, $"exampleFile names recording \"{V}_U2_W02_ex\", missing"),
        ["missing sentence recording"] = (f => File.Delete(f.PathOf($"volumes/{V}/audio/{V}_U1/{V}_U1_D01.ogg")), Sentences, $"file names recording \"{V}_U1_D01\", missing"),
        ["layout naming a missing asset"] = (f => f.Edit("bundles/title/Title.layout.json", t => t.Replace("Star_enabled", "Star_golden")), "bundles/title/Title.layout.json", "names asset \"Star_golden\", which bundle \"basic\" does not hold"),
        ["controller with an unknown field"] = (f => File.WriteAllText(f.PathOf("bundles/basic/Wobble.controller.json"),
            """{"parameters": [{"name": "Open"}], "layers": [{"name": "Base Layer", "stats": []}]}"""),
            "bundles/basic/Wobble.controller.json", "controller.layers[0].stats: unknown field 'stats' of AnimatorLayer (did you mean 'states'?)"),
        ["controller naming a missing sprite"] = (f => File.WriteAllText(f.PathOf("bundles/basic/Blink.controller.json"), Blink("Star_golden")),
            "bundles/basic/Blink.controller.json", "controller.layers[0].states[0].clip.tracks[0].keys[0].sprite: names asset \"Star_golden\", which bundle \"basic\" does not hold as a sprite"),
        ["layout that is not JSON"] = (f => File.WriteAllText(f.PathOf("bundles/title/Title.layout.json"), "{\"name\": "), "bundles/title/Title.layout.json", "layout is not valid JSON"),
        ["too few options"] = (f => EditItems(f, Words, items => items[0]!["wordOptions"]!.AsArray().RemoveAt(0)), Words, "wordOptions has 2 entries; a game needs at least 3"),
        ["repeated option"] = (f => EditItems(f, Words, items => items[0]!["translationOptions"]![1] = items[0]!["translationOptions"]![0]!.GetValue<string>()), Words, "translationOptions repeats the option"),
        ["option equal to the answer"] = (f => EditItems(f, Words, items => items[2]!["bossOptions"]![2] = " Window"), Words, "bossOptions contains the answer \"window\" itself"),
        ["malformed catalogue"] = (f => f.Edit(Words, t => t.Replace("\"lessonID\"", "lessonID")), Words, "malformed JSON (line"),
        ["unrenderable score"] = (f => f.Edit("bundles/music/level1.score.json", t => t.Replace("\"triangle\"", "\"organ\"")), "bundles/music/level1.score.json", "wave must be sine, triangle, square, saw or noise"),
    };

    /// <summary>
    /// Hands over names instead of whole cases, because xUnit cannot serialise the delegates; the
    /// test looks the case up again by name. A new table entry becomes a test of its own without
    /// further changes.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    // A controller whose one state swaps the star's picture.
    private static string Blink(string sprite) =>
        $$$"""{"parameters": [], "layers": [{"name": "Base Layer", "defaultState": "Blink", "states": [{"name": "Blink", "clip": {"tracks": [{"path": "Star", "property": "Sprite", "keys": [{"time": 0, "sprite": {"bundle": "basic", "sprite": "{{{sprite}}}"}}]}]}}]}]}""";

    /// <summary>
    /// Other problems may appear beside the expected one, since a single change can upset several
    /// rules; the test asks that at least one problem matches both file and message.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void EachProblemIsReportedWithItsFileAndNothingIsWritten(string name)
    {
        var (breakIt, file, message) = Cases[name];
        using var fixture = new FixtureCourseware();
        breakIt(fixture);

        var result = fixture.Build();

        Assert.False(result.Succeeded);
        Assert.Contains(result.Problems, p => p.File == file && p.ToString().Contains(message, StringComparison.Ordinal));
        // The output folder must be absent altogether, not merely empty, so the build has to
        // finish validating before it creates anything there.
        Assert.False(Directory.Exists(fixture.Output()), "nothing may be written when the courseware has problems");
    }

    /// <summary>
    /// The layout sets speed but leaves out BG, the field of Title marked as required. The whole
    /// problem text is compared, so this also fixes its form: file, then item, then message, parted
    /// by colons.
    /// </summary>
    [Fact]
    public void LayoutLeavingARequiredFieldUnsetStopsTheBuildWithTheCheckersText()
    {
        using var fixture = new FixtureCourseware();
        File.WriteAllText(fixture.PathOf("bundles/title/Title.layout.json"),
            """{"kind": "scene", "name": "Title", "roots": [{"name": "Canvas", "components": [{"type": "Canvas"}, {"type": "Title", "fields": {"speed": 2}}]}]}""");

        // Title's assembly is passed so that the checker can match the layout's "Title" component
        // to that class and see its fields.
        var result = fixture.Build(checker: new RegistryLayoutChecker(assemblies: [typeof(Title).Assembly]));

        Assert.False(result.Succeeded);
        Assert.Equal("bundles/title/Title.layout.json: Canvas: Title.BG: required field not set", Assert.Single(result.Problems).ToString());
    }

    /// <summary>
    /// Guards against a build that stops at its first problem. The chosen changes must leave the
    /// JSON readable and must not undo one another: "duplicate word" alters the second word and
    /// "too few options" the first, in the same file.
    /// </summary>
    [Fact]
    public void AllProblemsAreListedAtOnce()
    {
        using var fixture = new FixtureCourseware();
        foreach (var name in new[] { "duplicate word", "style without island", "missing recording", "too few options", "layout naming a missing asset" })
            Cases[name].Break(fixture);

        var result = fixture.Build();

        foreach (var name in new[] { "duplicate word", "style without island", "missing recording", "too few options", "layout naming a missing asset" })
            Assert.Contains(result.Problems, p => p.ToString().Contains(Cases[name].Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Shows that a checker supplied from outside can add problems, and that file, item and message
    /// come back unchanged. Check adds one problem per call, so Assert.Single also expects a single
    /// layout in the fixture.
    /// </summary>
    [Fact]
    public void PluggedLayoutCheckerProblemsStopTheBuild()
    {
        using var fixture = new FixtureCourseware();
        var result = fixture.Build(checker: new RejectingChecker());

        var problem = Assert.Single(result.Problems);
        Assert.Equal(("bundles/title/Title.layout.json", "Title/Star", "unknown component Image"), (problem.File, problem.Item, problem.Message));
    }

    /// <summary>
    /// The counterpart to the failing cases. With null the fixture stays as made; with
    /// "Star_disabled" a controller is added whose sprite exists, which shows that the
    /// "Star_golden" case fails because of the sprite name and not because of the controller's
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Star_disabled")]
    public void FixtureCoursewareHasNoProblems(string? blinkSprite)
    {
        using var fixture = new FixtureCourseware();
        if (blinkSprite is not null)
            File.WriteAllText(fixture.PathOf("bundles/basic/Blink.controller.json"), Blink(blinkSprite));
        var result = fixture.Build();
        Assert.Empty(result.Problems);
        // Lessons, words, sentences and recordings per volume, compared in order. Content added to
        // the fixture changes these numbers and may also change counts quoted in the case
        // messages.
        Assert.Equal([("108_J_1_T", 3, 4, 2, 10), ("108_J_2_T", 3, 4, 2, 10)],
            result.Volumes.Select(v => (v.VolumeCode, v.Lessons, v.Words, v.Sentences, v.Recordings)));
    }

    private sealed class RejectingChecker : ILayoutChecker
    {
        public void Check(LayoutDocument document, IContentIndex content, ICollection<BuildProblem> problems)
        {
            // The asset is spelled Star_enabled in the layout, so the odd capitals here require
            // the index to ignore case. The assertion runs inside the build.
            Assert.True(content.HasAsset("basic", "star_ENABLED", "sprite"));
            problems.Add(new BuildProblem(document.SourceFile, $"{document.Name}/Star", "unknown component Image"));
        }
    }

    /// <summary>
    /// Parses the file afresh and writes it back on each call, so several changes to one file add
    /// up. The file must be valid JSON with an "items" array, or the helper throws before the build
    /// is reached.
    /// </summary>
    private static void EditItems(FixtureCourseware fixture, string relative, Action<JsonArray> change)
    {
        var path = fixture.PathOf(relative);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        change(root["items"]!.AsArray());
        File.WriteAllText(path, root.ToJsonString());
    }

    /// <summary>
    /// Puts the same note.txt into both folders and creates either one if needed; files already in
    /// the first are not carried over. For the duplicate key case two folders whose names differ by
    /// a trailing space are enough.
    /// </summary>
    private static void CopyFolder(FixtureCourseware fixture, string from, string to)
    {
        Directory.CreateDirectory(fixture.PathOf(to));
        File.WriteAllText(Path.Combine(fixture.PathOf(to), "note.txt"), "x");
        Directory.CreateDirectory(fixture.PathOf(from));
        File.WriteAllText(Path.Combine(fixture.PathOf(from), "note.txt"), "x");
    }
}
