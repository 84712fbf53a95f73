/*
 * Turns the text dump of the game's open scenes into a list of elements that tests can query.
 * Parse reads the dump line by line, rebuilds each element's full path from its indentation and
 * keeps the raw text for failure messages. Apart from the full element list and the scene name,
 * the queries see active elements only, and they match whole path segments at the end of a path.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Talvora.EndToEnd.Tests;

/// <summary>One element of what the game showed, as its <c>dump</c> command writes it.</summary>
public sealed record Shown(string Scene, string Path, string Name, bool Active, bool? Interactable, string? Text, string? Sprite, float X, float Y, float Width, float Height)
{
    /// <summary>
    /// Interactable is null when the dump line does not state it, and such an element does not
    /// count as clickable.
    /// </summary>
    public bool Clickable => Active && Interactable == true;

    public override string ToString() => $"{Path}{(Text is null ? "" : $" \"{Text}\"")}{(Sprite is null ? "" : $" [{Sprite}]")}";
}

/// <summary>The element tree of the open scenes at one moment, read back from a dump.</summary>
public sealed partial class Screen
{
    private Screen(IReadOnlyList<Shown> elements, string text)
    {
        Elements = elements;
        Text = text;
    }

    public IReadOnlyList<Shown> Elements { get; }

    /// <summary>The dump as written, for failure messages.</summary>
    public string Text { get; }

    public IEnumerable<Shown> Active => Elements.Where(e => e.Active);

    /// <summary>The open scene other than the kept one.</summary>
    public string Scene => Elements.Select(e => e.Scene).FirstOrDefault(s => s != "DontDestroyOnLoad") ?? "";

    /// <summary>Active elements whose path ends with <paramref name="suffix"/> ("Options/Option0").</summary>
    public IEnumerable<Shown> Named(string suffix) =>
        Active.Where(e => e.Path == suffix || e.Path.EndsWith("/" + suffix, StringComparison.Ordinal));

    /// <summary>
    /// The first match in dump order, or null when no active element matches.
    /// </summary>
    public Shown? One(string suffix) => Named(suffix).FirstOrDefault();

    public bool Has(string suffix) => Named(suffix).Any();

    /// <summary>
    /// Skips matches without text, so a textless element that comes first does not hide the text of
    /// a later one with the same suffix.
    /// </summary>
    public string? TextOf(string suffix) => Named(suffix).Select(e => e.Text).FirstOrDefault(t => t is not null);

    public bool ShowsText(string text) => Active.Any(e => e.Text is { } t && t.Contains(text, StringComparison.Ordinal));

    public static Screen Parse(string dump)
    {
        var elements = new List<Shown>();
        var scene = "";
        // Holds the names from the scene's root down to the current element. A scene line empties
        // it, so paths do not carry over between scenes.
        var stack = new List<string>();
        foreach (var raw in dump.Split('\n'))
        {
            if (raw.Length == 0)
                continue;
            if (raw.StartsWith("scene ", StringComparison.Ordinal))
            {
                scene = raw[6..];
                stack.Clear();
                continue;
            }
            // Two spaces make one level and roots are indented by two: 2 spaces give depth 0, 4
            // give 1 and 6 give 2.
            var depth = (raw.Length - raw.TrimStart(' ').Length) / 2 - 1;
            var line = raw.TrimStart(' ');
            var match = LinePattern().Match(line);
            if (!match.Success)
                continue;
            var name = match.Groups["name"].Value;
            // Drops the previous sibling and anything below it. With Canvas, Options, Option0 on
            // the stack, a line at depth 2 removes Option0 and then adds its own name, giving
            // Canvas/Options/Option1.
            while (stack.Count > depth)
                stack.RemoveAt(stack.Count - 1);
            stack.Add(name);
            string? text = match.Groups["text"].Success ? Unescape(match.Groups["text"].Value) : null;
            bool? interactable = match.Groups["interactable"].Success ? match.Groups["interactable"].Value == "yes" : null;
            // The dump uses a point as decimal separator, so parsing must not follow the machine's
            // culture.
            float Number(string group) => float.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
            elements.Add(new Shown(scene, string.Join('/', stack), name, match.Groups["active"].Value == "yes", interactable, text,
                match.Groups["sprite"].Success ? match.Groups["sprite"].Value : null, Number("x"), Number("y"), Number("w"), Number("h")));
        }
        return new Screen(elements, dump);
    }

    private static string Unescape(string text)
    {
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                i++;
                // A backslash followed by n becomes a line break; before any other character only
                // the backslash is dropped, which restores quotes and backslashes. A lone
                // backslash at the end is kept.
                builder.Append(text[i] == 'n' ? '\n' : text[i]);
            }
            else
            {
                builder.Append(text[i]);
            }
        }
        return builder.ToString();
    }

    /// <summary>
    /// The name is matched lazily up to the first " active=", so it may contain spaces. Text may
    /// hold escaped quotes, and the optional parts must come in this order.
    /// </summary>
    [GeneratedRegex("""^(?<name>.*?) active=(?<active>yes|no)(?: interactable=(?<interactable>yes|no))?(?: text="(?<text>(?:[^"\\]|\\.)*)")?(?: sprite=(?<sprite>\S+))? rect=\((?<x>[-\d.]+), (?<y>[-\d.]+), (?<w>[-\d.]+), (?<h>[-\d.]+)\)$""")]
    private static partial Regex LinePattern();
}
