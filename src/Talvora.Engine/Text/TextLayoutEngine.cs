using System.Numerics;
using Talvora.Engine.UI;

namespace Talvora.Engine.Texts;

/// <summary>
/// The engine's line breaker, shared by every text service so that a text breaks the same way
/// headless and on screen: lines break at a space or around CJK characters, else (for a word
/// longer than the line) before the character that would overflow; spaces at the end of a line take
/// no width; "\n" always breaks. As Traditional Chinese is set, no line starts with closing
/// punctuation and none ends with an opening one, and a bracketed group of symbols (an emoticon such
/// as "(๑• . •๑)") stays on one line. Character advances come from the service.
/// </summary>
public static class TextLayoutEngine
{
    /// <summary>Characters no line starts with: closing brackets and quotes, stops, commas, ellipses.</summary>
    public const string NoLineStart = "，。、！？：；）」』〉》】〕〗｝］…‥〞’”%),.!?:;]}";

    /// <summary>Characters no line ends with: opening brackets and quotes.</summary>
    public const string NoLineEnd = "（「『〈《【〔〖｛［〝‘“([{";

    /// <summary>The longest bracketed group of symbols that is kept on one line, in characters.</summary>
    private const int LongestSymbolGroup = 16;

    public static TextLayout Layout(TextLayoutRequest request, ITextService measurer)
    {
        var style = request.Style;
        var metrics = measurer.GetMetrics(style.FontName, style.FontSize);
        var lineHeight = metrics.LineHeight * request.LineSpacing;
        var items = BuildItems(request, measurer);

        // Spans cover the items without gaps or overlap; vertical truncation below may only cut
        // from the end, because lines are numbered by position.
        var lineSpans = BreakLines(items, request.WrapWidth);
        if (request.TruncateVertically && lineSpans.Count > 1 && request.BoxSize.Y > 0)
        {
            // Rounds down to whole lines: a box 50 high with lines of 20 keeps 2. The small
            // tolerance stops float error from dropping a line that fits exactly, and at least one
            // line is kept.
            var fitting = Math.Max(1, (int)MathF.Floor((request.BoxSize.Y + 0.001f) / lineHeight));
            if (fitting < lineSpans.Count)
                lineSpans.RemoveRange(fitting, lineSpans.Count - fitting);
        }

        var horizontal = request.Alignment.Horizontal();
        var vertical = request.Alignment.VerticalFromTop();
        // Counted after truncation, so vertical alignment positions only the lines that remain.
        var totalHeight = lineSpans.Count * lineHeight;
        var top = (request.BoxSize.Y - totalHeight) * vertical;
        var lines = new List<TextLine>(lineSpans.Count);
        var glyphs = new List<TextGlyph>(items.Count);
        var widest = 0f;
        for (var l = 0; l < lineSpans.Count; l++)
        {
            var (start, end) = lineSpans[l];
            var width = LineWidth(items, start, end);
            widest = MathF.Max(widest, width);
            // The width leaves out trailing spaces, so they do not shift centred or right-aligned
            // text; their glyphs are still placed, past the line's box.
            var x = (request.BoxSize.X - width) * horizontal;
            var lineTop = top + l * lineHeight;
            var first = glyphs.Count;
            var pen = x;
            for (var k = start; k < end; k++)
            {
                var item = items[k];
                if (item.IsBreak)
                    continue;
                glyphs.Add(new TextGlyph(item.Run, item.Char, item.Length, l, new TextBox(pen, lineTop, item.Advance, lineHeight)));
                pen += item.Advance;
            }
            lines.Add(new TextLine(l, new TextBox(x, lineTop, width, lineHeight), lineTop + metrics.Ascent, first, glyphs.Count - first));
        }
        return new TextLayout(request.Runs, lines, glyphs, new Vector2(widest, totalHeight), metrics);
    }

    private static List<Item> BuildItems(TextLayoutRequest request, ITextService measurer)
    {
        var items = new List<Item>();
        var style = request.Style;
        for (var r = 0; r < request.Runs.Count; r++)
        {
            var run = request.Runs[r];
            if (run.IsSprite)
            {
                var sprite = run.ResolvedSprite;
                var aspect = sprite is { Width: > 0, Height: > 0 } ? (float)sprite.Width / sprite.Height : 1f;
                items.Add(new Item(r, 0, 1, style.FontSize * aspect, Kind.Wide, '\uFFFC'));
                continue;
            }
            var runStyle = style with { Bold = style.Bold || run.Bold, Italic = style.Italic || run.Italic };
            var text = run.Text;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                if (c == '\r')
                    continue;
                if (c == '\n')
                {
                    items.Add(new Item(r, i, 1, 0, Kind.Break, c));
                    continue;
                }
                var length = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
                var advance = measurer.MeasureWidth(text.AsSpan(i, length), runStyle);
                var kind = c is ' ' or '\t' or '\u3000' ? Kind.Space : IsWide(c, length) ? Kind.Wide : Kind.Letter;
                items.Add(new Item(r, i, length, advance, kind, c));
                i += length - 1;
            }
        }
        return items;
    }

    /// <summary>Where lines may break inside a line of CJK text: around each ideograph, kana or full-width form.</summary>
    internal static bool IsWide(char c, int length) =>
        length == 2 || (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uAC00' && c <= '\uD7AF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFFEF');

    private static List<(int Start, int End)> BreakLines(List<Item> items, float wrapWidth)
    {
        var lines = new List<(int, int)>();
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        var grouped = SymbolGroups(items);
        for (var k = 0; k < items.Count; k++)
        {
            var item = items[k];
            if (item.IsBreak)
            {
                lines.Add((lineStart, k + 1));
                lineStart = k + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            if (k > lineStart && !grouped[k] && CanBreakBefore(items, k))
                lastBreak = k;
            if (item.Kind != Kind.Space && k > lineStart && x + item.Advance > wrapWidth + 0.001f)
            {
                var breakAt = lastBreak > lineStart ? lastBreak : k;
                lines.Add((lineStart, breakAt));
                lineStart = breakAt;
                lastBreak = -1;
                x = 0;
                for (var j = lineStart; j < k; j++)
                    x += items[j].Advance;
            }
            x += item.Advance;
        }
        if (lineStart < items.Count || lines.Count == 0 || items[^1].IsBreak)
            lines.Add((lineStart, items.Count));
        if (items.Count == 0)
            lines.Clear();
        return lines;
    }

    private static bool CanBreakBefore(List<Item> items, int k)
    {
        var item = items[k];
        var previous = items[k - 1];
        if (item.Kind == Kind.Space || NoLineStart.Contains(item.Code) || NoLineEnd.Contains(previous.Code))
            return false;
        return previous.Kind == Kind.Space || item.Kind == Kind.Wide || previous.Kind == Kind.Wide;
    }

    /// <summary>
    /// True for the items inside a bracketed group that holds no letter (an emoticon) and up to its closing
    /// bracket: no break before them.
    /// </summary>
    private static bool[] SymbolGroups(List<Item> items)
    {
        var grouped = new bool[items.Count];
        for (var open = 0; open < items.Count; open++)
        {
            var closing = items[open].Code switch { '(' => ')', '（' => '）', _ => '\0' };
            if (closing == '\0')
                continue;
            for (var k = open + 1; k < items.Count && k <= open + LongestSymbolGroup; k++)
            {
                var code = items[k].Code;
                if (items[k].IsBreak || char.IsLetter(code))
                    break;
                if (code == closing)
                {
                    Array.Fill(grouped, true, open + 1, k - open);
                    open = k;
                    break;
                }
            }
        }
        return grouped;
    }

    private static float LineWidth(List<Item> items, int start, int end)
    {
        // Steps back over trailing spaces and the break item; a line of only these has width 0,
        // while spaces inside the line count.
        var last = end - 1;
        while (last >= start && (items[last].Kind == Kind.Space || items[last].IsBreak))
            last--;
        var width = 0f;
        for (var k = start; k <= last; k++)
            width += items[k].Advance;
        return width;
    }

    private enum Kind
    {
        Letter,
        Space,
        Wide,
        Break,
    }

    private readonly record struct Item(int Run, int Char, int Length, float Advance, Kind Kind, char Code)
    {
        public bool IsBreak => Kind == Kind.Break;
    }
}
