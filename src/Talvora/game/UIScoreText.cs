using System.Globalization;

namespace Talvora.UI;

/// <summary>The progress through the practice: answered (or, in a boss battle, right) over queued.</summary>
public class UIScoreText : QuestionScoreText
{
    public static string Format(int correctNum, int allNum) =>
        string.Create(CultureInfo.InvariantCulture, $"{correctNum} / {allNum}");

    protected override string FormatScore(int correctNum, int allNum) => Format(correctNum, allNum);
}
