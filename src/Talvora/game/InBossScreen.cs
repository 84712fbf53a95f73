using System.Globalization;
using Talvora.Engine.Graphics;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>The boss battle: exam sentences with four answers against the boss of the chosen island.</summary>
public class InBossScreen : OptionQuizScreen
{
    public Image? bossImage;
    public Sprite[] bossSkin = [];

    /// <summary>The boss's defeated look per boss number, shown by <see cref="defeatedImage"/> when the battle is won.</summary>
    public Sprite[] bossDefeatedSkin = [];
    public Image? defeatedImage;

    public string bossNo = "1";

    protected override string CorrectState => "BossCorrect" + bossNo;

    protected override string WrongState => "BossWrong" + bossNo;

    protected override string OvertimeState => "BossOvertime" + bossNo;

    protected override void OnInit()
    {
        bossNo = Preferences.GetString(Infos.PlayerPrefKey.bossno);
        base.OnInit();
        if (defeatedImage is not null)
        {
            defeatedImage.fillAmount = 0;
        }
    }

    /// <summary>A battle ends only when every question was answered right: the boss lies defeated.</summary>
    protected override void OnFinish()
    {
        if (defeatedImage is not null && BossNumber is { } number && number <= bossDefeatedSkin.Length && QuestionManager.allNum > 0)
        {
            defeatedImage.sprite = bossDefeatedSkin[number - 1];
            defeatedImage.fillAmount = 1;
        }
    }

    private int? BossNumber =>
        int.TryParse(bossNo, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= 1 ? number : null;

    protected override void LateUpdate()
    {
        if (bossImage is null || animator is null || animator.layerCount == 0)
        {
            return;
        }

        var state = animator.GetCurrentAnimatorStateInfo(0);
        if (!state.IsName(CorrectState) && !state.IsName(WrongState) && !state.IsName(OvertimeState)
            && BossNumber is { } number && number <= bossSkin.Length)
        {
            bossImage.sprite = bossSkin[number - 1];
        }
    }

    protected override void ShowQuestion(WordItem word)
    {
        if (questionText is not null)
        {
            questionText.text = word.bossQuestion;
        }
    }

    protected override string RightOption(WordItem word) => word.bossCorrectOption;

    protected override string[] OptionTexts(WordItem word) => word.bossOptions;
}
