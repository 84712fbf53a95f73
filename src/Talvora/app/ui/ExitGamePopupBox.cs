using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The exit question of the back key. While it is shown, the next back key quits.</summary>
public class ExitGamePopupBox : Component
{
    public const string templateName = "ExitGamePopupBox";

    public static bool isShown;

    [Required]
    public UIButton yesButton = null!;
    [Required]
    public UIButton noButton = null!;

    protected override void Awake()
    {
        isShown = true;
        ButtonEx.SetButtonAction(yesButton, AppExit.Quit);
        ButtonEx.SetButtonAction(noButton, () =>
        {
            isShown = false;
            EventManager.ClosePopup();
        });
    }
}
