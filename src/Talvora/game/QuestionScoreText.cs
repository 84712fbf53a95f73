using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>A text that shows the practice's score in its own words each time the score changes.</summary>
public abstract class QuestionScoreText : Text
{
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

    /// <summary>The text for <paramref name="correctNum"/> of <paramref name="allNum"/>.</summary>
    protected abstract string FormatScore(int correctNum, int allNum);

    private void ScoreChanged(int correctNum, int allNum) => text = FormatScore(correctNum, allNum);
}
