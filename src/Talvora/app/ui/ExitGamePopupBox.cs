using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The exit question of the back key. While it is shown, the next back key quits.</summary>
public class ExitGamePopupBox : Component
{
    public const string templateName = "ExitGamePopupBox";

    public static bool isShown;

    public UIButton? yesButton;
    public UIButton? noButton;

    protected override void Awake()
    {
        isShown = true;
        if (yesButton is not null)
        {
            ButtonEx.SetButtonAction(yesButton, AppExit.Quit);
        }

        if (noButton is not null)
        {
            ButtonEx.SetButtonAction(noButton, () =>
            {
                isShown = false;
                EventManager.ClosePopup();
            });
        }
    }
}
