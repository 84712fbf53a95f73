/*
 * Pins the text rules of the spelling line: where a long answer is broken, how typed letters,
 * blanks and punctuation are laid out, and how a checked answer is coloured. The tests call
 * SpellingLine directly, so no scene is needed.
 */
using Talvora.UI;

namespace Talvora.Game.Tests;

public class SpellingLineTests
{
    /// <summary>
    /// The position is the index of a character: 17 / 2 gives 8, and index 16 is the space before
    /// "baby".
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopq", 8)] // 17 letters: 2n − 1 = 33
    [InlineData("abcdefghijklmnop", -1)] // 16 letters: 31, no break
    [InlineData("take care of the baby", 16)] // before the last space
    public void LongAnswersBreakAtTheLastSpaceOrInTheMiddle(string answer, int position) =>
        Assert.Equal(position, SpellingLine.BreakPosition(answer));

    [Theory]
    [InlineData("T-shirt", "", "_ - _ _ _ _ _ ", "T - _ _ _ _ _ ", false)]
    [InlineData("T-shirt", "ts", "t - s _ _ _ _ ", "T ", false)]
    [InlineData("T-shirt", "tshirt", "t - s h i r t ", "T ", true)]
    [InlineData("o'clock", "oclock", "o ' c l o c k ", "o ", true)]
    public void HyphenAndApostropheAreShownAndNotTyped(string answer, string typed, string line, string hintStart, bool complete)
    {
        // Typed letters skip punctuation: "ts" fills positions 0 and 2 of T-shirt, and the hyphen
        // shows before anything is typed.
        var (shown, hint, done) = SpellingLine.Display(answer, typed);
        Assert.Equal(line, shown);
        Assert.StartsWith(hintStart, hint);
        Assert.Equal(complete, done);
    }

    [Fact]
    public void CheckShowsTheRightSpellingWithWrongAndMissingLettersInColour()
    {
        // Case doesn't count as an error: the typed o is shown as the answer's O, uncoloured.
        var (typed, line) = SpellingLine.Check("Open", "opan");
        Assert.Equal("opan", typed);
        Assert.Equal("O p <color=#FD4E05>e</color> n ", line);

        var (nothing, all) = SpellingLine.Check("up", "");
        Assert.Equal("", nothing);
        Assert.Equal("<color=#FD4E05>u</color> <color=#FD4E05>p</color> ", all);
    }
}
