namespace Talvora.UI;

/// <summary>The boss's remaining strength as a fill: the share of questions not yet answered correctly.</summary>
public class UIHPBar : UIImage
{
    /// <summary>With no question at all the bar stays full, as a boss that has not been touched.</summary>
    public static float Fill(int correctNum, int allNum) => allNum == 0 ? 1f : (allNum - correctNum) / (float)allNum;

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

    private void ScoreChanged(int correctNum, int allNum) => fillAmount = Fill(correctNum, allNum);
}
