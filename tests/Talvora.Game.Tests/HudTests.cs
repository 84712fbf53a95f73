/*
 * Checks the HUD formatters as plain functions of two counts: strength is all minus correct, so 3
 * right of 10 gives "HP 7/10" and a fill of 0.7.
 */
using Talvora.UI;

namespace Talvora.Game.Tests;

public class HudTests
{
    [Theory]
    [InlineData(3, 10, "3 / 10", "HP 7/10", 0.7f)]
    [InlineData(5, 30, "5 / 30", "HP 25/30", 25f / 30)]
    [InlineData(0, 0, "0 / 0", "HP 0/0", 1f)] // no question: the bar stays full
    public void ScoreAndStrengthTexts(int correct, int all, string score, string hp, float fill)
    {
        Assert.Equal(score, UIScoreText.Format(correct, all));
        Assert.Equal(hp, UIHPText.Format(correct, all));
        // Compared to 4 decimals, as 25/30 has no exact float.
        Assert.Equal(fill, UIHPBar.Fill(correct, all), 4);
    }

    [Theory]
    [InlineData(7.46f, "7.5s")]
    [InlineData(0f, "0.0s")]
    [InlineData(10f, "10.0s")]
    public void TimeTextHasOneDecimal(float seconds, string shown) => Assert.Equal(shown, UITimeText.Format(seconds));
}
