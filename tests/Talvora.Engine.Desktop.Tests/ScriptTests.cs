/*
 * Runs small scripts against the desktop test scene in a headless host and checks the outcome, the
 * messages and the side effects. Text reaches a script runner in two ways: parsed whole through
 * FromText, or a line at a time through a feed that acknowledges its progress. Tests that need the
 * scene call Start first, then pass its script host, store and the temporary folder to the runner.
 * The parser tests use no host, since they look only at how lines are split, numbered and refused.
 */
using Talvora.Engine.Desktop.Scripting;
using Talvora.Engine.Hosting;
using Talvora.Engine.Storage;
using Talvora.Engine.Texts;

namespace Talvora.Engine.Desktop.Tests;

public sealed class ScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder for the preference file
    /// and dumps, and one test's preferences can't reach another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("talvora-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The scene must be registered before it can be loaded by name, and the text service is set on
    /// this host's loop before the load so the scene's texts have fonts from the start.
    /// CreateService throws when the font folder isn't found, so callers depend on the fonts being
    /// there.
    /// </summary>
    private (HeadlessHost Host, HeadlessScriptHost Scripts, PreferenceStore Store) Start()
    {
        var host = new HeadlessHost();
        TextServices.Set(host.Loop, TestFonts.CreateService());
        DesktopTestScene.Register(host.Scenes);
        host.Scenes.LoadScene(DesktopTestScene.Name);
        return (host, new HeadlessScriptHost(host), new PreferenceStore(Path.Combine(_folder, "prefs.dat")));
    }

    [DesktopFact]
    public void ScriptClicksTypesScrollsAndDumpsTheTestScene()
    {
        var (_, scripts, store) = Start();
        // The steps build on each other. GoButton is clicked once by path and once by its label,
        // hence "clicks: 2"; "sail" less one Backspace is "sai", and Escape empties the field.
        // "red" matches a sprite dumped as "Red", so sprite names compare without regard to case.
        // The click after quit would fail the run if it were reached, so success also shows that
        // quit ends the script.
        const string script = """
            # the test scene, driven as a pupil would
            wait-scene DesktopTest 5
            expect-text Canvas/Status "clicks: 0"
            click Canvas/GoButton
            click-text 出發
            expect-text //Status "clicks: 2"
            type sail
            key Backspace
            expect-text Canvas/Typed sai
            key Escape
            expect-text Canvas/Typed ""
            click-link Canvas/Sentence boat
            expect-text //Status "link: boat"
            drag Canvas/Scroll 0 150
            wheel Canvas/Scroll -1
            wait 0.5
            expect-active Canvas/Scroll/Viewport/Content/Item[5]
            expect-inactive //NoSuchThing
            expect-sprite Canvas/RedSquare red
            pref volumeCode 108_J_1_T
            expect-pref volumeCode 108_J_1_T
            pref stars 3
            expect-pref stars 3
            dump out/tree.txt
            quit
            click Canvas/NeverReached
            """;
        var runner = ScriptRunner.FromText(script, scripts, store, _folder);
        var result = scripts.Run(runner);

        Assert.True(result.Succeeded, result.Message);
        Assert.Equal(3, store.GetInt("stars"));
        // The script gave the relative path out/tree.txt; it resolves against the runner's folder,
        // and the runner has to create "out", as nothing here does.
        var dump = File.ReadAllLines(Path.Combine(_folder, "out", "tree.txt"));
        Assert.Equal("scene DesktopTest", dump[0]);
        // Leading spaces are part of the check: two for each level, so GoButton under Canvas has
        // four and its Label six. The last two numbers of a rect are width and height.
        Assert.Contains(dump, l => l.StartsWith("      Label active=yes text=\"出發 Go\"", StringComparison.Ordinal));
        Assert.Contains(dump, l => l.StartsWith("    GoButton active=yes interactable=yes sprite=Frame rect=(330, 120, 420, 140)", StringComparison.Ordinal));
        Assert.Contains(dump, l => l.Contains("RedSquare active=yes sprite=Red rect=(170, 1550, 200, 200)", StringComparison.Ordinal));
    }

    [DesktopFact]
    public void WrongPathStopsTheScriptAtItsLineWithWhatExists()
    {
        var (host, scripts, store) = Start();
        var runner = ScriptRunner.FromText("wait-scene DesktopTest\n\nclick Canvas/GoButon\nquit\n", scripts, store, _folder);
        var result = scripts.Run(runner);

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith("line 3: click Canvas/GoButon: no element at 'Canvas/GoButon'", result.Message);
        // The misspelt path has a single t, so "GoButton" can only come from the message listing
        // what does exist.
        Assert.Contains("GoButton", result.Message);
        Assert.Equal(3, result.FailedLine!.Number);
        // An unchanged counter shows that the failed click pressed nothing.
        Assert.Equal("clicks: 0", host.Get("Canvas/Status").GetComponent<UI.Text>()!.text);
    }

    [DesktopFact]
    public void FailedExpectationsSayWhatWasFound()
    {
        var (_, scripts, store) = Start();
        (string Line, string Found)[] cases =
        [
            ("expect-text Canvas/Status \"clicks: 9\"", "text is \"clicks: 0\""),
            ("expect-inactive Canvas/GoButton", "it is active"),
            ("expect-sprite Canvas/RedSquare Blue", "sprite is 'Red'"),
            ("click-text Abort", "no active, interactable button with text containing \"Abort\""),
            ("click-link Canvas/Sentence harbour", "no link 'harbour' in the text at 'Canvas/Sentence' (links: island, boat)"),
            ("expect-pref missingKey 1", "'missingKey' is not set"),
            ("wait-until //Nowhere 0.2", "not within 0.2 s: no element at '//Nowhere'"),
            ("screenshot shot.png", "screenshots need a graphics device"),
            ("fps fast", "FPS must be a whole number from 0 (as fast as possible) to 1000, not 'fast'"),
        ];
        foreach (var (line, found) in cases)
        {
            var result = scripts.Run(ScriptRunner.FromText("wait-scene DesktopTest\n" + line, scripts, store, _folder));
            Assert.Equal(1, result.ExitCode);
            Assert.StartsWith($"line 2: ", result.Message);
            Assert.Contains(found, result.Message);
        }
    }

    [Theory]
    [InlineData("clik Canvas/Go", "line 1: unknown command 'clik'")]
    [InlineData("# comment\ndrag Canvas/Scroll 10", "line 2: drag takes 3 argument(s), found 2")]
    [InlineData("expect-text Canvas/Status \"open", "line 1: a double quote is not closed")]
    [InlineData("quit now", "line 1: quit takes 0 argument(s), found 1")]
    public void UnreadableScriptsAreRefusedBeforeAnythingRuns(string script, string message)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(script));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void QuotedArgumentsKeepSpacesAndQuotes()
    {
        var lines = ScriptParser.Parse("  expect-text \"Canvas/Big Title\" \"say \"\"hi\"\" now\"  \r\n\n#x\nwait 1");
        Assert.Equal(2, lines.Count);
        Assert.Equal(["Canvas/Big Title", "say \"hi\" now"], lines[0].Arguments);
        Assert.Equal(4, lines[1].Number);
    }

    [DesktopFact]
    public void AFedScriptAcknowledgesEachLineAndEndsAtTheFirstFailure()
    {
        var (_, scripts, store) = Start();
        var acknowledgements = new StringWriter();
        var feed = new ScriptFeed(new StringReader("wait-scene DesktopTest 5\n\nclick Canvas/GoButton\nexpect-text Canvas/Status \"clicks: 9\"\nclick Canvas/GoButton\n"), acknowledgements);
        var runner = new ScriptRunner(feed, scripts, store, _folder);

        var result = scripts.Run(runner);

        Assert.False(result.Succeeded);
        Assert.StartsWith("line 4: expect-text", result.Message, StringComparison.Ordinal);
        // Only '\n' is split on, so a '\r' would stay in the text and break the exact comparisons
        // below.
        var lines = acknowledgements.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("script: ok 1", lines[0]);
        Assert.Equal("script: ok 3", lines[1]);
        Assert.StartsWith("script: failed 4: ", lines[2], StringComparison.Ordinal);
        Assert.Equal(3, lines.Length);
    }

    [DesktopFact]
    public void AFedLineThatCannotBeReadEndsTheScriptWithItsNumber()
    {
        var (_, scripts, store) = Start();
        var feed = new ScriptFeed(new StringReader("wait-scene DesktopTest 5\nclik Canvas/Go\n"), TextWriter.Null);

        var result = scripts.Run(new ScriptRunner(feed, scripts, store, _folder));

        Assert.False(result.Succeeded);
        Assert.Contains("line 2: unknown command 'clik'", result.Message, StringComparison.Ordinal);
    }
}
