using System.Numerics;

namespace Talvora.Engine.Texts;

/// <summary>A text broken into lines with every glyph placed, in text-box space (see <see cref="TextBox"/>).</summary>
public sealed class TextLayout
{
    public TextLayout(IReadOnlyList<TextRun> runs, IReadOnlyList<TextLine> lines, IReadOnlyList<TextGlyph> glyphs, Vector2 size, FontMetrics metrics)
    {
        Runs = runs;
        Lines = lines;
        Glyphs = glyphs;
        Size = size;
        Metrics = metrics;
        Links = CollectLinks(runs, glyphs);
    }

    public IReadOnlyList<TextRun> Runs { get; }
    public IReadOnlyList<TextLine> Lines { get; }
    public IReadOnlyList<TextGlyph> Glyphs { get; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Size { get; }

    public FontMetrics Metrics { get; }

    /// <summary>The links in text order; a link id used twice gives two entries.</summary>
    public IReadOnlyList<TextLinkInfo> Links { get; }

    /// <summary>The link whose glyphs cover the point (text-box space), or null.</summary>
    public TextLinkInfo? FindLinkAt(float x, float y)
    {
        foreach (var link in Links)
        {
            if (link.Contains(x, y))
                return link;
        }
        return null;
    }

    /// <summary>The index into <see cref="Glyphs"/> of the glyph covering the point, or -1.</summary>
    public int FindGlyphAt(float x, float y)
    {
        for (var i = 0; i < Glyphs.Count; i++)
        {
            if (Glyphs[i].Bounds.Contains(x, y))
                return i;
        }
        return -1;
    }

    /// <summary>The text as shown, without tags; pictures appear as U+FFFC.</summary>
    public string GetShownText()
    {
        var builder = new System.Text.StringBuilder();
        var line = 0;
        foreach (var glyph in Glyphs)
        {
            if (glyph.LineIndex != line)
            {
                builder.Append('\n');
                line = glyph.LineIndex;
            }
            var run = Runs[glyph.RunIndex];
            if (run.IsSprite)
                builder.Append('\uFFFC');
            else
                builder.Append(run.Text, glyph.CharIndex, glyph.Length);
        }
        return builder.ToString();
    }

    private static List<TextLinkInfo> CollectLinks(IReadOnlyList<TextRun> runs, IReadOnlyList<TextGlyph> glyphs)
    {
        var links = new List<TextLinkInfo>();
        List<TextBox>? boxes = null;
        var linkIndex = -1;
        var line = -1;
        TextBox current = default;
        foreach (var glyph in glyphs)
        {
            var run = runs[glyph.RunIndex];
            if (run.LinkIndex != linkIndex || boxes is null)
            {
                Flush();
                if (run.LinkId is null)
                    continue;
                boxes = [];
                linkIndex = run.LinkIndex;
                line = glyph.LineIndex;
                current = glyph.Bounds;
            }
            else if (glyph.LineIndex != line)
            {
                boxes.Add(current);
                line = glyph.LineIndex;
                current = glyph.Bounds;
            }
            else
            {
                var left = MathF.Min(current.X, glyph.Bounds.X);
                var right = MathF.Max(current.Right, glyph.Bounds.Right);
                current = new TextBox(left, current.Top, right - left, current.Height);
            }
        }
        Flush();
        return links;

        void Flush()
        {
            if (boxes is not null)
            {
                boxes.Add(current);
                links.Add(new TextLinkInfo(runs.First(r => r.LinkIndex == linkIndex).LinkId!, links.Count, boxes));
            }
            boxes = null;
            linkIndex = -1;
        }
    }
}
