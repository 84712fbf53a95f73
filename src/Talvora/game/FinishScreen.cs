/*
 * Writes the volume and lesson titles once in OnInit, then adds the praise each time the screen
 * opens, if it was earned. Confirm, or Enter while that button is interactable, calls EndGame,
 * which moves on to the end screen.
 */
using Talvora.Engine.Graphics;
using Talvora.Engine.Input;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>Announces the end of the practice and, once the game's star is earned, congratulates.</summary>
public class FinishScreen : UIScreen
{
    public static readonly Color highlight = new(242 / 255f, 236 / 255f, 119 / 255f, 1f);

    public UIButton? confirmButton;
    public Text? volumeText;
    public Text? unitText;
    public Text? finishText;
    public Text? finishText2;
    public Image? starImage;
    public Sprite? successImage;
    public Sprite? myWordsSuccessImage;

    protected override void OnInit()
    {
        if (confirmButton is not null)
        {
            ButtonEx.SetButtonAction(confirmButton, () => GameManager.Singleton?.EndGame());
        }

        if (FrameScreenTexts.IsReview)
        {
            StartScreen.SetText(volumeText, "");
            StartScreen.SetText(unitText, FrameScreenTexts.myWordsTitle);
        }
        else
        {
            StartScreen.SetText(volumeText, FrameScreenTexts.EduSystemName + " " + FrameScreenTexts.VolumeName);
            StartScreen.SetText(unitText, FrameScreenTexts.LessonTitle());
        }
    }

    public override void UpdateScreenStatus(bool open)
    {
        // A review is praised without asking whether the game is completed, and its second line is
        // blanked. An ordinary practice that is not completed matches neither branch, so the texts
        // and star already on the screen stay.
        if (open && FrameScreenTexts.IsReview)
        {
            StartScreen.SetText(finishText2, "");
            Highlight(myWordsSuccessImage);
        }
        else if (open && QuestionManager.Singleton?.IsGameCompleted() == true)
        {
            StartScreen.SetText(finishText2, FrameScreenTexts.completedText);
            Highlight(successImage);
        }

        // The base call comes last, so the texts and the star are in place before it handles the
        // opening.
        base.UpdateScreenStatus(open);
    }

    protected override void Update()
    {
        if (EnterPressesMainButton && confirmButton is { interactable: true })
        {
            confirmButton.onClick.Invoke();
        }
    }

    private void Highlight(Sprite? star)
    {
        if (finishText is not null)
        {
            finishText.color = highlight;
        }

        // The star is assigned even when it is null, so a missing sprite replaces the picture
        // already there.
        if (starImage is not null)
        {
            starImage.sprite = star;
        }
    }
}
