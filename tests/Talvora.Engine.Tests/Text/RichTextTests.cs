/*
 * Follows rich text from markup to pixels: RichTextParser turns tags into runs, the text component
 * lays the runs out into lines, glyphs and link boxes, and FindLinkAt maps a canvas point back to
 * a link. The expected numbers rest on fixed widths, where a Latin character is half the font size
 * wide and a CJK one the full size. Layout boxes measure y downwards from the top of the text,
 * while canvas y grows upwards.
 */
using System.Numerics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Tests.UI;
using Talvora.Engine.Texts;
using Talvora.Engine.UI;
using TextComponent = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Tests.Texts;

public class RichTextTests
{
    private const string Sentence = "I <color=#FD4E05>like</color> <link=\"108_J_1_T_U1_W01\">apples</link> and <link=W02>bananas</link> <sprite=0>";

    /// <summary>150 wide at size 20: ten pixels a character, fifteen to a line, lines 24 high.</summary>
    private static TextComponent SentenceText()
    {
        // The box starts at x 100 and y 500 and is 100 high, so its left edge is at canvas x 100
        // and its top at 600. The point tests depend on both.
        var (_, canvas) = Ui.NewCanvas();
        var text = Ui.Box("Sentence", canvas, 100, 500, 150, 100).AddComponent<TextComponent>();
        text.fontSize = 20;
        text.inlineSprites = [new Sprite("star", Array.Empty<byte>(), 32, 32)];
        text.text = Sentence;
        return text;
    }

    [Fact]
    public void WrappedSentenceBreaksAtTheSpaceBeforeTheWordThatDoesNotFit()
    {
        var layout = SentenceText().GetLayout();

        Assert.Equal("I like apples \nand bananas \uFFFC", layout.GetShownText());
        Assert.Equal(2, layout.Lines.Count);
        // The space that ends the line is shown but not measured: 13 characters give 130. The
        // second line is 12 characters and a sprite 20 wide, 140 in all.
        Assert.Equal(new TextBox(0, 0, 130, 24), layout.Lines[0].Bounds);
        Assert.Equal(new TextBox(0, 24, 140, 24), layout.Lines[1].Bounds);
    }

    [Fact]
    public void AColourOrAlphaChangeKeepsTheLayoutWhileATextChangeLaysItOutAgain()
    {
        var text = SentenceText();
        var layout = text.GetLayout();

        text.color = Color.red;
        text.SetAlpha(0.25f);
        // The same instance comes back because colour and alpha do not affect measuring. A new
        // font size does, so the cached layout is dropped.
        Assert.Same(layout, text.GetLayout());

        text.fontSize = 22;
        Assert.NotSame(layout, text.GetLayout());
    }

    [Fact]
    public void ColourAndSpriteTagsBecomeTheirOwnRuns()
    {
        var text = SentenceText();
        var runs = text.GetLayout().Runs;

        var like = Assert.Single(runs, r => r.Text == "like");
        Assert.Equal(Color.ParseHex("#FD4E05"), like.Color);
        // Links form runs of their own but bring no colour, so every other run leaves it null.
        Assert.All(runs.Where(r => r != like), r => Assert.Null(r.Color));
        var sprite = Assert.Single(runs, r => r.IsSprite);
        Assert.Equal(new InlineSpriteRef(0, null, null), sprite.Sprite);
        Assert.Same(text.inlineSprites[0], sprite.ResolvedSprite);
        var glyph = text.GetLayout().Glyphs.Single(g => runs[g.RunIndex].IsSprite);
        // The sprite follows the 12 characters of "and bananas ", hence x 120 on the second line.
        Assert.Equal(new TextBox(120, 24, 20, 24), glyph.Bounds);
    }

    /// <summary>
    /// Points near the edges of the two links. "apples" covers canvas x 170 to 230 on the first
    /// line, and "bananas" 140 to 210 on the second, 24 to 48 down. The misses fall on "like", past
    /// the end of the first line, on the sprite and below the text.
    /// </summary>
    public static TheoryData<float, float, string?> Points => new()
    {
        { 170, 12, "108_J_1_T_U1_W01" },
        { 200, 1, "108_J_1_T_U1_W01" },
        { 229, 23, "108_J_1_T_U1_W01" },
        { 130, 12, null },
        { 245, 12, null },
        { 140, 36, "W02" },
        { 209, 47, "W02" },
        { 230, 36, null },
        { 160, 70, null },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void LinkUnderAPointIsFoundOnEitherLine(float canvasX, float down, string? expected)
    {
        var text = SentenceText();

        // The text's rectangle has its top at canvas y 600; "down" is measured from there.
        var link = text.FindLinkAt(new Vector2(canvasX, 600 - down));

        Assert.Equal(expected, link?.Id);
    }

    [Fact]
    public void LinkThatWrapsCoversOneBoxOnEachLine()
    {
        var text = SentenceText();
        text.text = "Look at <link=w>the very long</link> word";

        // "Look at the very" would be 160 wide, so the line breaks inside the link. The first box
        // starts after the 8 characters of "Look at " and the second holds the 9 of "very long".
        var link = Assert.Single(text.GetLayout().Links);

        // The space that ends the first line belongs to the link too.
        Assert.Equal([new TextBox(80, 0, 40, 24), new TextBox(0, 24, 90, 24)], link.Boxes);
        // 50 in from the left and 30 down lies in the second box.
        Assert.Equal("w", text.FindLinkAt(new Vector2(100 + 50, 600 - 30))?.Id);
    }

    /// <summary>
    /// Markup and the runs it gives, in the notation of Describe. A closing colour tag returns to
    /// the outer colour, and unknown tags stay in the text without splitting it. A colour that
    /// cannot be read shows its opening tag as written, while its closing tag still disappears.
    /// </summary>
    public static TheoryData<string, string> Markups => new()
    {
        { "<b>bold</b><i>it</i><u>under</u>", "bold:b|it:i|under:u" },
        { "<sprite=\"basic\" name=\"Star_enabled\">", "[basic/Star_enabled]" },
        { "<sprite name=\"star\">", "[/star]" },
        { "<sprite=3>", "[3]" },
        { "a < b and <foo>x</foo>", "a < b and <foo>x</foo>" },
        { "<link=\"two words\">hi</link>", "hi@two words" },
        { "<color=#00FF0080>g<color=red>r</color>g</color>", "g#00FF0080|r#FF0000FF|g#00FF0080" },
        { "<color=#GG0000>x</color>", "<color=#GG0000>x" },
    };

    [Theory]
    [MemberData(nameof(Markups))]
    public void TagsTheContentUsesAreUnderstoodAndOthersShownAsWritten(string markup, string expected)
    {
        var runs = RichTextParser.Parse(markup);

        var described = string.Join("|", runs.Select(Describe));

        Assert.Equal(expected, described);
    }

    [Fact]
    public void SpriteWithABundleIsResolvedThroughTheAssetResolver()
    {
        var text = SentenceText();
        var star = new Sprite("Star_enabled", Array.Empty<byte>(), 64, 32);
        text.assetResolver = new OneSprite("basic", star);
        text.text = "<sprite=\"basic\" name=\"Star_enabled\"> and <sprite=\"basic\" name=\"missing\">";

        var runs = text.GetLayout().Runs.Where(r => r.IsSprite).ToList();

        Assert.Same(star, runs[0].ResolvedSprite);
        // A sprite that cannot be resolved keeps its run and only lacks the picture.
        Assert.Null(runs[1].ResolvedSprite);
        // The sprite is 64 by 32, so at font size 20 it keeps its proportions and becomes 40 wide.
        Assert.Equal(40, text.GetLayout().Glyphs[0].Bounds.Width);
    }

    [Fact]
    public void PlainTextShowsTagsAndPreferredSizesFollowTheText()
    {
        var text = SentenceText();
        text.richText = false;
        text.text = "<b>x</b>";
        Assert.Equal("<b>x</b>", text.GetLayout().GetShownText());
        // With rich text off the tags count as characters: 8 of them at 10 pixels.
        Assert.Equal(80, text.preferredWidth);

        text.richText = true;
        text.text = "中文 words";
        // Two CJK characters at 20 each, then the space and five letters at 10 each.
        Assert.Equal(2 * 20 + 6 * 10, text.preferredWidth);
        Assert.Equal(24, text.preferredHeight);
    }

    /// <summary>
    /// Writes a run as one short string: its text, then :b, :i or :u, the colour as hex with alpha,
    /// and @ with the link id. A sprite becomes [bundle/name] if it has either part, otherwise
    /// [index].
    /// </summary>
    private static string Describe(TextRun run)
    {
        if (run.IsSprite)
            return run.Sprite!.Bundle is not null || run.Sprite.Name is not null ? $"[{run.Sprite.Bundle}/{run.Sprite.Name}]" : $"[{run.Sprite.Index}]";
        var marks = (run.Bold ? ":b" : "") + (run.Italic ? ":i" : "") + (run.Underline ? ":u" : "");
        return run.Text + marks + (run.Color is { } c ? c.ToHex() : "") + (run.LinkId is { } id ? "@" + id : "");
    }

    /// <summary>
    /// Knows one sprite in one bundle. The bundle name must match exactly, the sprite name in any
    /// case, and anything else resolves to null.
    /// </summary>
    private sealed class OneSprite(string bundle, Sprite sprite) : IAssetResolver
    {
        public object? Resolve(string bundleName, string name, Type type) =>
            bundleName == bundle && string.Equals(name, sprite.Name, StringComparison.OrdinalIgnoreCase) ? sprite : null;
    }
}
