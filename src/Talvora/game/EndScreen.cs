/*
 * Builds the closing screen in OnInit and chooses one of three layouts from the stored lesson and
 * the question manager. A review and a completed game both hide the retry button and change the
 * pictures, while an unfinished game keeps it and wires it to RestartGame. Opening the screen
 * sizes the word list and sends the progress; Enter then presses whichever button is usable.
 */
using Talvora.Engine.Graphics;
using Talvora.Engine.Input;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>The practice's words, each with a save button; uploads the progress when it opens; practise again or leave.</summary>
public class EndScreen : UIScreen
{
    public UIButton? exitButton;
    public UIButton? keepButton;
    public UIScrollView? scrollView;
    public Image? tipsImage;
    public Sprite? myWordsTips;
    public Image? exitButtonImage;
    public Sprite? completeExitButtonImage;
    public Sprite? confirm;

    protected override void OnInit()
    {
        if (exitButton is not null)
        {
            ButtonEx.SetButtonAction(exitButton, () => GameManager.Singleton?.ExitGame());
        }

        if (FrameScreenTexts.IsReview)
        {
            SetSprite(tipsImage, myWordsTips);
            SetSprite(exitButtonImage, confirm);
            keepButton?.gameObject.SetActive(false);
        }
        else if (QuestionManager.Singleton?.IsGameCompleted() != true)
        {
            // Retry gets its action only in this branch, because the other two hide the button.
            if (keepButton is not null)
            {
                ButtonEx.SetButtonAction(keepButton, () => GameManager.Singleton?.RestartGame());
            }
        }
        else
        {
            SetSprite(exitButtonImage, completeExitButtonImage);
            keepButton?.gameObject.SetActive(false);
        }
    }

    public override void UpdateScreenStatus(bool open)
    {
        base.UpdateScreenStatus(open);
        // Runs on each opening, so reopening sends the progress again. With no question manager
        // the list stays unfilled and nothing is sent.
        if (open && QuestionManager.Singleton is { } questions)
        {
            scrollView?.InitData(questions.GetLevelResult().Length);
            questions.SaveGameInfoToServer();
        }
    }

    protected override void Update()
    {
        // Enter practises again when that is offered, else leaves.
        if (!EnterPressesMainButton)
        {
            return;
        }

        // A hidden button can still be interactable, so its visibility is tested too; otherwise
        // Enter would press the hidden retry button instead of leaving.
        var main = keepButton is { interactable: true } && keepButton.gameObject.activeInHierarchy ? keepButton : exitButton;
        main?.onClick.Invoke();
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        // A sprite that is not assigned leaves the current picture in place.
        if (image is not null && sprite is not null)
        {
            image.sprite = sprite;
        }
    }
}
