/*
 * Turns marked-up text into a flat list of styled runs in one left-to-right scan. Parse keeps the
 * open styles, the link and the buffered characters in locals that its local functions share, so
 * no state passes from one call to the next. Each '<' is offered to TryTag, which has
 * ParseAttributes and ReadValue split the tag and TrySprite or TryColor judge its values. An
 * accepted tag first flushes the buffered text under the old style and then changes the state; a
 * refused one stays in the text.
 */
using System.Globalization;
using System.Text;
using Talvora.Engine.UI;

namespace Talvora.Engine.Texts;

/// <summary>
/// Splits rich text into runs. Known tags: <c>&lt;color=#RRGGBB&gt;</c> (also #RRGGBBAA, quoted, or a
/// colour name) … <c>&lt;/color&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;u&gt;</c> with their
/// closing tags, <c>&lt;link="id"&gt;</c> or <c>&lt;link=id&gt;</c> … <c>&lt;/link&gt;</c>, and the
/// sprite tags <c>&lt;sprite=N&gt;</c>, <c>&lt;sprite name="x"&gt;</c>,
/// <c>&lt;sprite="bundle" name="x"&gt;</c>. Anything else in angle brackets is shown as written, so a
/// stray "&lt;" in a sentence is never lost.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Consulted by TryColor only for values that do not start with '#'; the comparer lets "Red"
    /// and "RED" match as well.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white,
        ["black"] = Color.black,
        ["red"] = Color.red,
        ["green"] = Color.green,
        ["blue"] = Color.blue,
        ["yellow"] = Color.yellow,
        ["grey"] = Color.gray,
        ["gray"] = Color.gray,
    };

    /// <summary>The runs of <paramref name="markup"/>; with <paramref name="richText"/> false, the whole text as one plain run.</summary>
    public static IReadOnlyList<TextRun> Parse(string? markup, bool richText = true)
    {
        markup ??= "";
        // Without a '<' there can be no tag, so the scan is skipped; null or empty markup gives an
        // empty list, not one empty run.
        if (!richText || markup.IndexOf('<') < 0)
            return markup.Length == 0 ? [] : [new TextRun { Text = markup }];

        var runs = new List<TextRun>();
        var text = new StringBuilder();
        // A stack, so closing an inner colour brings back the outer one: in
        // "<color=red>a<color=blue>b</color>c" the "c" is red again.
        var colors = new List<Color>();
        int bold = 0, italic = 0, underline = 0;
        string? link = null;
        var linkIndex = -1;
        var links = 0;

        var i = 0;
        while (i < markup.Length)
        {
            var c = markup[i];
            if (c == '<')
            {
                // The first '>' ends the tag even inside quotes, so a quoted value cannot contain
                // one.
                var close = markup.IndexOf('>', i + 1);
                if (close > i && TryTag(markup.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            // After a refused tag only the '<' is consumed, and the scan resumes at the next
            // character. In "a < b <b>x</b>" the first '<' is tried with " b <b", refused and kept
            // as text, and the real <b> is still found.
            text.Append(c);
            i++;
        }
        // Text after the last tag is still buffered here; styles left open simply run to the end.
        FlushText();
        return runs;

        TextRun Current() => new()
        {
            Color = colors.Count > 0 ? colors[^1] : null,
            Bold = bold > 0,
            Italic = italic > 0,
            Underline = underline > 0,
            LinkId = link,
            LinkIndex = linkIndex,
        };

        // Must run before a style or link changes, since the run takes the state in force at this
        // moment. An empty buffer adds nothing, so adjacent tags leave no empty runs.
        void FlushText()
        {
            if (text.Length == 0)
                return;
            runs.Add(Current() with { Text = text.ToString() });
            text.Clear();
        }

        // Applies one tag, given without its brackets. Every check comes before the first flush or
        // state change, so false guarantees that nothing was altered and the caller can treat the
        // '<' as text.
        bool TryTag(ReadOnlySpan<char> tag)
        {
            var closing = tag.StartsWith("/");
            var body = closing ? tag[1..] : tag;
            var nameEnd = body.IndexOfAny('=', ' ');
            var name = (nameEnd < 0 ? body : body[..nameEnd]).ToString().ToLowerInvariant();
            // The separator stays in the rest: a leading '=' tells ParseAttributes that the tag
            // itself has a value, a space that only attributes follow.
            var rest = nameEnd < 0 ? ReadOnlySpan<char>.Empty : body[nameEnd..];
            if (closing)
            {
                // Trailing spaces are allowed, as in "</b >", but "</color=red>" is refused and
                // shown as written.
                if (!rest.IsWhiteSpace())
                    return false;
                switch (name)
                {
                    case "color":
                        FlushText();
                        // A closing tag with nothing open is still accepted, so it vanishes from
                        // the text; the counters below stop at 0 for the same reason.
                        if (colors.Count > 0)
                            colors.RemoveAt(colors.Count - 1);
                        return true;
                    case "b":
                        FlushText();
                        bold = Math.Max(0, bold - 1);
                        return true;
                    case "i":
                        FlushText();
                        italic = Math.Max(0, italic - 1);
                        return true;
                    case "u":
                        FlushText();
                        underline = Math.Max(0, underline - 1);
                        return true;
                    case "link":
                        FlushText();
                        // Links do not nest: closing one leaves no link, even if another was open
                        // before it.
                        link = null;
                        linkIndex = -1;
                        return true;
                    default:
                        return false;
                }
            }

            var attributes = ParseAttributes(rest, out var value);
            if (attributes is null)
                return false;
            switch (name)
            {
                case "color":
                    if (value is null || attributes.Count > 0 || !TryColor(value, out var color))
                        return false;
                    FlushText();
                    colors.Add(color);
                    return true;
                case "b" or "i" or "u":
                    if (value is not null || attributes.Count > 0)
                        return false;
                    FlushText();
                    if (name == "b")
                        bold++;
                    else if (name == "i")
                        italic++;
                    else
                        underline++;
                    return true;
                case "link":
                    if (value is null || attributes.Count > 0)
                        return false;
                    FlushText();
                    link = value;
                    // Numbers links by occurrence from 0, so two links with the same id remain
                    // distinguishable; -1 means outside any link.
                    linkIndex = links++;
                    return true;
                case "sprite":
                    if (!TrySprite(value, attributes, out var sprite))
                        return false;
                    FlushText();
                    // The picture gets a run of its own that carries the current style and link,
                    // so a sprite inside a link belongs to it.
                    runs.Add(Current() with { Sprite = sprite });
                    return true;
                default:
                    return false;
            }
        }
    }

    /// <summary>The text without its tags, as a reader sees it (pictures left out).</summary>
    public static string StripTags(string? markup)
    {
        var builder = new StringBuilder();
        foreach (var run in Parse(markup))
            builder.Append(run.Text);
        return builder.ToString();
    }

    private static bool TrySprite(string? value, Dictionary<string, string> attributes, out InlineSpriteRef? sprite)
    {
        sprite = null;
        attributes.TryGetValue("name", out var name);
        int? index = null;
        if (attributes.TryGetValue("index", out var indexText))
        {
            // NumberStyles.None admits digits only; a sign or a space makes the whole tag plain
            // text.
            if (!int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed))
                return false;
            index = parsed;
        }
        foreach (var key in attributes.Keys)
        {
            if (key is not ("name" or "index"))
                return false;
        }
        string? bundle = null;
        if (value is not null)
        {
            // A bare number is an index only when nothing else names the picture: "sprite=2" gives
            // index 2, while "sprite=2 name=x" gives bundle "2" and name "x".
            if (name is null && index is null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                index = number;
            else
                bundle = value;
        }
        // A bundle alone picks no picture, so "sprite=basic" is refused.
        if (name is null && index is null)
            return false;
        sprite = new InlineSpriteRef(index, name, bundle);
        return true;
    }

    private static bool TryColor(string value, out Color color)
    {
        if (value.StartsWith('#'))
            return Color.TryParseHex(value, out color);
        return Names.TryGetValue(value, out color);
    }

    /// <summary>Reads <c>=value attr="x" attr2=y</c>; null when it is not of that shape.</summary>
    private static Dictionary<string, string>? ParseAttributes(ReadOnlySpan<char> text, out string? value)
    {
        value = null;
        var attributes = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var i = 0;
        if (i < text.Length && text[i] == '=')
        {
            i++;
            if (!ReadValue(text, ref i, out value))
                return null;
        }
        while (true)
        {
            while (i < text.Length && text[i] == ' ')
                i++;
            if (i >= text.Length)
                return attributes;
            var start = i;
            while (i < text.Length && text[i] != '=' && text[i] != ' ')
                i++;
            // A key needs at least one character and an '=' directly after it. "link=my id" fails
            // here: the value ends at "my", and "id" has no '='.
            if (i >= text.Length || text[i] != '=' || i == start)
                return null;
            var key = text[start..i].ToString();
            i++;
            if (!ReadValue(text, ref i, out var attributeValue))
                return null;
            attributes[key] = attributeValue!;
        }
    }

    /// <summary>
    /// Reads one value at i and leaves i just past it. A quoted value may be empty or hold spaces;
    /// an unquoted one ends at a space and must not be empty.
    /// </summary>
    private static bool ReadValue(ReadOnlySpan<char> text, ref int i, out string? value)
    {
        value = null;
        if (i >= text.Length)
            return false;
        if (text[i] is '"' or '\'')
        {
            var quote = text[i];
            var end = text[(i + 1)..].IndexOf(quote);
            if (end < 0)
                return false;
            value = text.Slice(i + 1, end).ToString();
            // The end is counted from after the opening quote, so 2 covers both quotes: for "star"
            // in quotes at 0, end is 4 and i becomes 6.
            i += end + 2;
            return true;
        }
        var startOfValue = i;
        while (i < text.Length && text[i] != ' ')
            i++;
        value = text[startOfValue..i].ToString();
        return value.Length > 0;
    }
}
