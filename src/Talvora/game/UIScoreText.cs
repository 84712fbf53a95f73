using System.Globalization;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>The progress through the practice: answered (or, in a boss battle, right) over queued.</summary>
public class UIScoreText : Text
{
    public static string Format(int correctNum, int allNum) =>
        string.Create(CultureInfo.InvariantCulture, $"{correctNum} / {allNum}");

    protected override void Awake()
    {
        base.Awake();
        QuestionManager.OnScoreChanged += ScoreChanged;
    }

    protected override void OnDestroy()
    {
        QuestionManager.OnScoreChanged -= ScoreChanged;
        base.OnDestroy();
    }

    private void ScoreChanged(int correctNum, int allNum) => text = Format(correctNum, allNum);
}
