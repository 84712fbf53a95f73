using System.Globalization;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>"HP " and the boss's remaining strength over its full strength.</summary>
public class UIHPText : Text
{
    public static string Format(int correctNum, int allNum) =>
        string.Create(CultureInfo.InvariantCulture, $"HP {allNum - correctNum}/{allNum}");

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
