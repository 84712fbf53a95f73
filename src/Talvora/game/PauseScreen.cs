/*
 * Wires the pause menu's two buttons to whichever GameManager is current at the click, so a click
 * does nothing while there is none, and fills a text naming the review or the lesson.
 */
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>Over the in-game screen: resume, or leave the game.</summary>
public class PauseScreen : UIScreen
{
    public UIButton? resumeButton;
    public UIButton? exitButton;
    public Text? tipsText;

    protected override void OnInit()
    {
        if (resumeButton is not null)
        {
            ButtonEx.SetButtonAction(resumeButton, () => GameManager.Singleton?.ResumeGame());
        }

        if (exitButton is not null)
        {
            ButtonEx.SetButtonAction(exitButton, () => GameManager.Singleton?.ExitGame());
        }

        // SetText skips a null target, so tipsText needs no check here.
        StartScreen.SetText(tipsText, FrameScreenTexts.IsReview
            ? FrameScreenTexts.myWordsTitle
            : FrameScreenTexts.EduSystemName + FrameScreenTexts.VolumeName + " " + FrameScreenTexts.LessonTitle());
    }
}
