using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>Asks whether to unlink the Facebook account; "no" closes it, "yes" belongs to the sign-in flow.</summary>
public class FacebookDisconnectPopupBox : Component
{
    public const string templateName = "FacebookDisconnectPopupBox";

    public UIButton? yes;
    public UIButton? no;

    protected override void Awake()
    {
        if (no is not null)
        {
            ButtonEx.SetButtonAction(no, EventManager.ClosePopup);
        }
    }
}
