using System.Globalization;

namespace Talvora.UI;

/// <summary>"HP " and the boss's remaining strength over its full strength.</summary>
public class UIHPText : QuestionScoreText
{
    public static string Format(int correctNum, int allNum) =>
        string.Create(CultureInfo.InvariantCulture, $"HP {allNum - correctNum}/{allNum}");

    protected override string FormatScore(int correctNum, int allNum) => Format(correctNum, allNum);
}
