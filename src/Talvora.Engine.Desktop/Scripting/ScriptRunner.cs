/*
 * Carries out script lines as iterators that pause whenever the engine has to run a frame. Step
 * takes the next line from the fixed list or the feed, has Execute turn it into a sequence, and
 * advances that sequence; each yielded true hands control back to the host for one frame, and the
 * end of the sequence completes the line. Commands act by queueing input on the loop or by
 * checking the scene, and report failure by throwing, which Step turns into a failed Result. The
 * host must run a frame between calls to Step, or waits and queued input make no progress.
 */
using System.Globalization;
using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Input;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;

namespace Talvora.Engine.Desktop.Scripting;

/// <summary>
/// Runs an automation script against a host, frame by frame: the host calls <see cref="Step"/>
/// before each engine frame until it returns false, then reads <see cref="Result"/>. Paths name
/// elements from the roots of the open scenes ("Canvas/List/Item[2]", "//GoButton"; see
/// <see cref="ElementPath"/>); positions and drags are in canvas pixels, y up. Waits count real
/// time of the loop's clock (test-clock time in a headless test). A failing line ends the script
/// with exit code 1 and a message naming the line, the command and what was found instead.
/// </summary>
public sealed class ScriptRunner
{
    public const double DefaultTimeoutSeconds = 10;
    /// <summary>
    /// Number of pointer moves, one a frame, between the press and the release of a drag.
    /// </summary>
    private const int DragSteps = 5;

    private readonly IReadOnlyList<ScriptLine> _lines;
    /// <summary>
    /// Null when the lines were known up front; with a feed, _lines is empty and lines are taken
    /// from here instead.
    /// </summary>
    private readonly ScriptFeed? _feed;
    private readonly IScriptHost _host;
    private readonly PreferenceStore? _preferences;
    private int _next;
    private ScriptLine? _current;
    /// <summary>
    /// The sequence of the line in progress, null between lines; Step takes a new line only when it
    /// is null.
    /// </summary>
    private IEnumerator<bool>? _running;

    public ScriptRunner(IReadOnlyList<ScriptLine> lines, IScriptHost host, PreferenceStore? preferences = null, string? baseDirectory = null)
    {
        // Without an explicit store the global one is used if it is set at this moment; otherwise
        // the runner has none, and only the preference commands fail.
        _lines = lines;
        _host = host;
        _preferences = preferences ?? (Preferences.IsSet ? Preferences.Store : null);
        BaseDirectory = baseDirectory ?? Directory.GetCurrentDirectory();
    }

    /// <summary>Runs the lines of a feed as they arrive; the script ends when the feed does.</summary>
    public ScriptRunner(ScriptFeed feed, IScriptHost host, PreferenceStore? preferences = null, string? baseDirectory = null)
        : this([], host, preferences, baseDirectory)
    {
        _feed = feed;
    }

    /// <summary>Reads a script file; an unreadable script is a <see cref="ScriptException"/> naming the line.</summary>
    public static ScriptRunner FromFile(string path, IScriptHost host, PreferenceStore? preferences = null, string? baseDirectory = null) =>
        new(ScriptParser.Parse(File.ReadAllText(path)), host, preferences, baseDirectory);

    public static ScriptRunner FromText(string text, IScriptHost host, PreferenceStore? preferences = null, string? baseDirectory = null) =>
        new(ScriptParser.Parse(text), host, preferences, baseDirectory);

    /// <summary>Where relative FILE arguments of dump and screenshot go.</summary>
    public string BaseDirectory { get; }

    /// <summary>Null while the script runs.</summary>
    public ScriptResult? Result { get; private set; }

    /// <summary>The line being carried out (or the last one).</summary>
    public ScriptLine? CurrentLine => _current;

    /// <summary>Lines carried out so far, for progress messages.</summary>
    public int CompletedLines { get; private set; }

    private EngineLoop Loop => _host.Loop;

    /// <summary>Carries out commands until one needs a frame; false once the script has ended.</summary>
    public bool Step()
    {
        if (Result is not null)
            return false;
        Loop.MakeCurrent();
        try
        {
            // Loops so that lines needing no frame, such as checks, follow each other within one
            // step; only a pause or the end of the script leaves the loop.
            while (true)
            {
                if (_running is null && _feed is not null)
                {
                    if (!_feed.TryTake(out var fed))
                    {
                        // Nothing has arrived yet, so the game runs another frame and the feed is
                        // asked again. Ended also requires an empty queue, so a line that arrives
                        // just after the failed TryTake is picked up next time, not lost.
                        if (!_feed.Ended)
                            return true;
                        // The feed's error is looked at only once its queue is drained, so the
                        // lines read before the bad one are still carried out.
                        if (_feed.Error is { } error)
                        {
                            Fail(error);
                            return false;
                        }
                        Result = new ScriptResult(0, $"script passed: {CompletedLines} line(s)");
                        return false;
                    }
                    _current = fed;
                    _running = Execute(_current).GetEnumerator();
                }
                if (_running is null)
                {
                    if (_next >= _lines.Count)
                    {
                        Result = new ScriptResult(0, $"script passed: {CompletedLines} line(s)");
                        return false;
                    }
                    // Set before Execute is called, because Execute can already throw and Fail
                    // names the line from _current.
                    _current = _lines[_next++];
                    _running = Execute(_current).GetEnumerator();
                }
                // True means the line needs a frame and resumes here on the next step. A click is
                // therefore completed and acknowledged only after the frame that followed its
                // input.
                if (_running.MoveNext())
                    return true;
                _running = null;
                CompletedLines++;
                _feed?.Acknowledge(_current!);
                // Checked after the line was counted and acknowledged, so a feed's driver gets its
                // "ok" for quit as well; any lines after it are left untaken.
                if (_current!.Command == "quit")
                {
                    Result = new ScriptResult(0, $"script quit at line {_current.Number}");
                    return false;
                }
            }
        }
        catch (ScriptException failure)
        {
            Fail(failure.Message);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException or ArgumentException or TimeoutException)
        {
            // Only the listed exception types count as a failed line; others pass through Step to
            // the host.
            Fail(error.Message);
        }
        return false;
    }

    private void Fail(string found)
    {
        var line = _current;
        _running = null;
        Result = new ScriptResult(1, line is null ? found : $"line {line.Number}: {line}: {found}", line);
        _feed?.Refuse(line, found);
    }

    /// <summary>
    /// This is a plain method, not an iterator, so arguments inside the switch are evaluated at
    /// once: numbers are parsed and target positions are fixed when the line starts, and do not
    /// follow an element that moves later. The bodies of the iterator methods begin at the first
    /// MoveNext.
    /// </summary>
    private IEnumerable<bool> Execute(ScriptLine line)
    {
        var a = line.Arguments;
        return line.Command switch
        {
            "wait-scene" => WaitFor(Timeout(a, 1), () => Loop.Scenes.GetSceneByName(a[0]) is { isLoaded: true },
                () => $"scene '{a[0]}' is not open (open: {ScreenQueries.OpenScenes(Loop)})"),
            "wait-until" => WaitFor(Timeout(a, 1), () => Find(a[0]) is { activeInHierarchy: true },
                () => Find(a[0]) is null ? $"no element at '{a[0]}'" : $"'{a[0]}' is inactive"),
            "click" => Click(ActiveCenter(a[0])),
            "click-text" => Click(ScreenQueries.ButtonWithText(Loop, a[0]).transform.GetCanvasRect().center),
            "click-link" => Click(ScreenQueries.LinkPoint(Loop, a[0], a[1])),
            "type" => Type(a[0]),
            "key" => Key(a[0]),
            "drag" => Drag(ActiveCenter(a[0]), new Vector2(Number(a[1], "DX"), Number(a[2], "DY"))),
            "wheel" => Wheel(ActiveCenter(a[0]), Number(a[1], "DY")),
            "wait" => Wait(Number(a[0], "SECONDS")),
            "expect-text" => Check(() => ExpectText(a[0], a[1])),
            "expect-active" => Check(() => ExpectActive(a[0], true)),
            "expect-inactive" => Check(() => ExpectActive(a[0], false)),
            "expect-sprite" => Check(() => ExpectSprite(a[0], a[1])),
            "pref" => Check(() => SetPreference(a[0], a[1])),
            "expect-pref" => Check(() => ExpectPreference(a[0], a[1])),
            "dump" => Check(() => WriteFile(a[0], path => File.WriteAllText(path, ElementDump.Write(Loop)))),
            "screenshot" => Screenshot(a[0]),
            "quit" => [],
            "fps" => Check(() => _host.Fps = FrameCap(a[0])),
            _ => throw new ScriptException($"unknown command '{line.Command}'"),
        };
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+60" and " 60" are refused, as is 1001.
    /// </summary>
    private static int FrameCap(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) && fps <= 1000
            ? fps
            : throw new ScriptException($"FPS must be a whole number from 0 (as fast as possible) to 1000, not '{text}'");

    /// <summary>
    /// Runs the check immediately and returns an empty sequence, so the line costs no frame and the
    /// next one starts in the same step.
    /// </summary>
    private static IEnumerable<bool> Check(Action check)
    {
        check();
        return [];
    }

    /// <summary>
    /// The condition is tested before the clock, so it passes at once if already true, even with a
    /// timeout of 0, and still passes if met in the last frame. whatInstead is called only on
    /// failure, so it describes the scene at that moment.
    /// </summary>
    private IEnumerable<bool> WaitFor(double timeout, Func<bool> condition, Func<string> whatInstead)
    {
        var end = Loop.Timing.RealtimeNow + timeout;
        while (!condition())
        {
            if (Loop.Timing.RealtimeNow >= end)
                throw new ScriptException($"not within {timeout.ToString("0.###", CultureInfo.InvariantCulture)} s: {whatInstead()}");
            yield return true;
        }
    }

    /// <summary>
    /// Zero or negative seconds finish without a frame; otherwise the wait ends at the first step
    /// at or past the end time.
    /// </summary>
    private IEnumerable<bool> Wait(float seconds)
    {
        var end = Loop.Timing.RealtimeNow + seconds;
        while (Loop.Timing.RealtimeNow < end)
            yield return true;
    }

    /// <summary>
    /// Press and release are queued together, then one frame is let through so the next line sees
    /// the result.
    /// </summary>
    private IEnumerable<bool> Click(Vector2 point)
    {
        Loop.Input.QueuePointerDown(point);
        Loop.Input.QueuePointerUp(point);
        yield return true;
    }

    /// <summary>
    /// Sends one character a frame. A letter or digit also presses its upper-case key, so "a"
    /// queues key "A" down, text "a", key "A" up; a character such as "!" has no key name here and
    /// goes in as text only.
    /// </summary>
    private IEnumerable<bool> Type(string letters)
    {
        foreach (var c in letters)
        {
            var name = char.IsLetterOrDigit(c) ? char.ToUpperInvariant(c).ToString() : c == ' ' ? KeyNames.Space : null;
            if (name is not null)
                Loop.Input.QueueKeyDown(name);
            Loop.Input.QueueText(c.ToString());
            if (name is not null)
                Loop.Input.QueueKeyUp(name);
            yield return true;
        }
    }

    private IEnumerable<bool> Key(string name)
    {
        Loop.Input.QueueKeyDown(name);
        Loop.Input.QueueKeyUp(name);
        yield return true;
    }

    /// <summary>
    /// Takes seven frames: press, five moves, release. Dragging by 100 moves to 20, 40, 60, 80 and
    /// 100, so the pointer is already at the end point when it is released.
    /// </summary>
    private IEnumerable<bool> Drag(Vector2 start, Vector2 by)
    {
        Loop.Input.QueuePointerDown(start);
        yield return true;
        for (var i = 1; i <= DragSteps; i++)
        {
            Loop.Input.QueuePointerMove(start + by * ((float)i / DragSteps));
            yield return true;
        }
        Loop.Input.QueuePointerUp(start + by);
        yield return true;
    }

    private IEnumerable<bool> Wheel(Vector2 point, float dy)
    {
        Loop.Input.QueueWheel(point, new Vector2(0, dy));
        yield return true;
    }

    private IEnumerable<bool> Screenshot(string file)
    {
        // Let the frame of the previous command be drawn first.
        yield return true;
        // Reached on the following step, once the host has run a frame. A host that cannot draw
        // throws InvalidOperationException, which fails the line.
        WriteFile(file, _host.SaveScreenshot);
    }

    /// <summary>
    /// An absolute path is used as given and a relative one is resolved against BaseDirectory;
    /// missing folders are created first, since writing would fail without them.
    /// </summary>
    private void WriteFile(string file, Action<string> write)
    {
        var path = Path.GetFullPath(file, BaseDirectory);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        write(path);
    }

    private GameObject? Find(string path) => ElementPath.FindFromRoots(Loop, path);

    private Vector2 ActiveCenter(string path) => ScreenQueries.ActiveCenter(Loop, path);

    private void ExpectText(string path, string wanted)
    {
        var shown = ScreenQueries.TextAt(Loop, path);
        // An exact comparison: case and spaces count, unlike sprite names.
        if (shown != wanted)
            throw new ScriptException($"text is \"{shown}\"");
    }

    private void ExpectActive(string path, bool active)
    {
        var element = Find(path);
        if (element is null)
        {
            // A "//" path finds only active elements, so not finding one means none is active.
            if (!active && path.StartsWith("//", StringComparison.Ordinal))
                return;
            throw new ScriptException($"no element at '{path}'{ScreenQueries.NearestHint(Loop, path)}");
        }
        // An element can be active itself and still be hidden by a parent, so the hierarchy
        // decides and activeSelf only picks the wording of the failure.
        if (element.activeInHierarchy != active)
            throw new ScriptException(active ? (element.activeSelf ? "an ancestor is inactive" : "it is inactive") : "it is active");
    }

    private void ExpectSprite(string path, string name)
    {
        var shown = ScreenQueries.SpriteAt(Loop, path);
        if (!string.Equals(shown, name, StringComparison.OrdinalIgnoreCase))
            throw new ScriptException(shown is null ? "the picture has no sprite" : $"sprite is '{shown}'");
    }

    /// <summary>
    /// Throws on use, not at construction, so scripts without preference commands run with no
    /// store.
    /// </summary>
    private PreferenceStore Store => _preferences ?? throw new ScriptException("no preference store is set");

    /// <summary>
    /// GetString with the fallback "\0" tells the types apart: getting the fallback for an existing
    /// key is taken to mean an integer. Setting "7" on a key that holds "5" as a string keeps a
    /// string; on a new key it stores the integer 7; setting "abc" on an integer key fails the
    /// line.
    /// </summary>
    private void SetPreference(string key, string value)
    {
        var store = Store;
        // Keep a key's type; a new key is an integer when the value reads as one.
        var holdsString = store.HasKey(key) && store.GetString(key, "\0") != "\0";
        if (!holdsString && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            store.SetInt(key, number);
        else if (store.HasKey(key) && !holdsString)
            throw new ScriptException($"'{key}' holds an integer; '{value}' is not one");
        else
            store.SetString(key, value);
    }

    private void ExpectPreference(string key, string wanted)
    {
        var store = Store;
        if (!store.HasKey(key))
            throw new ScriptException($"'{key}' is not set");
        var text = store.GetString(key, "\0");
        // An integer is compared in its plain decimal form, so a stored 5 matches "5" but not
        // "05".
        var shown = text != "\0" ? text : store.GetInt(key).ToString(CultureInfo.InvariantCulture);
        if (shown != wanted)
            throw new ScriptException($"'{key}' is \"{shown}\"");
    }

    /// <summary>
    /// The detour through decimal drops float noise: "0.1" becomes 0.1 as a double, not
    /// 0.10000000149.
    /// </summary>
    private static double Timeout(IReadOnlyList<string> arguments, int index) =>
        arguments.Count > index ? (double)(decimal)Number(arguments[index], "timeout") : DefaultTimeoutSeconds;

    /// <summary>
    /// The invariant culture makes "0.5" read the same on each machine; "1e3" is accepted, NaN and
    /// infinity are not. The second parameter only names the argument in the message.
    /// </summary>
    private static float Number(string text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new ScriptException($"{what} '{text}' is not a number");
}
