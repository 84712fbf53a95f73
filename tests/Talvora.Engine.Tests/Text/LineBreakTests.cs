using Talvora.Engine.Texts;

namespace Talvora.Engine.Tests.Texts;

/// <summary>Where the shared line breaker ends lines: at size 10 a Latin character is 5 wide, a CJK one 10.</summary>
public sealed class LineBreakTests
{
    private static readonly FixedAdvanceTextService Fixed = new();

    /// <summary>The lines of <paramref name="text"/> wrapped at <paramref name="width"/>, joined by "|".</summary>
    private static string Lines(string text, float width) =>
        Fixed.Layout(new TextLayoutRequest { Runs = [new TextRun { Text = text }], Style = new TextStyle("", 10), WrapWidth = width })
            .GetShownText().Replace('\n', '|');

    [Theory]
    // A stop, comma or closing bracket that would start a line takes the character before it along.
    [InlineData("一二三四，五六", 40, "一二三|四，五六")]
    [InlineData("一二三四。五六", 40, "一二三|四。五六")]
    [InlineData("你好嗎？我很好！", 30, "你好|嗎？我|很好！")]
    [InlineData("他說「來了」就走", 50, "他說「來|了」就走")]
    [InlineData("一二三四）五", 40, "一二三|四）五")]
    [InlineData("一二三四』、五", 40, "一二三|四』、五")]
    // An opening bracket that would end a line goes to the next one with what it opens.
    [InlineData("一二三「四五」", 40, "一二三|「四五」")]
    [InlineData("一二三（四五）", 40, "一二三|（四五）")]
    [InlineData("一二三『四』", 40, "一二三|『四』")]
    // A bracketed group of symbols is one piece; a group with letters breaks at its spaces as before.
    [InlineData("去吧(๑• . •๑)", 50, "去吧|(๑• . •๑)")]
    [InlineData("去吧(๑• . •๑)好", 60, "去吧|(๑• . •๑)好")]
    [InlineData("go (see the map)", 40, "go (see |the map)")]
    // What did not change: spaces, CJK runs and an overlong word.
    [InlineData("一二三四五六", 40, "一二三四|五六")]
    [InlineData("apple banana", 40, "apple |banana")]
    [InlineData("abcdefghij", 20, "abcd|efgh|ij")]
    public void LinesBreakAsTraditionalChineseIsSet(string text, float width, string expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void AtNoWidthDoesALineStartWithClosingOrEndWithOpeningPunctuationOrSplitAnEmoticon()
    {
        const string text = "你知道嗎？不用帶課本出門也可以複習課文內容耶！「快到各個島嶼」裡面看看吧（一起去）。好像越來越International了呢！一起環遊世界冒險去吧(๑• . •๑)";
        for (var width = 50; width <= 400; width += 5)
        {
            var lines = Lines(text, width).Split('|');
            Assert.Equal(text, string.Concat(lines));
            foreach (var line in lines)
            {
                Assert.False(TextLayoutEngine.NoLineStart.Contains(line[0]), $"at {width}: \"{line}\" starts with closing punctuation");
                Assert.False(TextLayoutEngine.NoLineEnd.Contains(line.TrimEnd()[^1]), $"at {width}: \"{line}\" ends with opening punctuation");
            }

            Assert.Contains(lines, line => line.Contains("(๑• . •๑)", StringComparison.Ordinal));
        }
    }
}
