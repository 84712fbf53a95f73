using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>Asks whether to unlink the Facebook account; "no" closes it, "yes" belongs to the sign-in flow.</summary>
public class FacebookDisconnectPopupBox : Component
{
    public const string templateName = "FacebookDisconnectPopupBox";

    [Required]
    public UIButton yes = null!;
    [Required]
    public UIButton no = null!;

    protected override void Awake()
    {
        ButtonEx.SetButtonAction(no, EventManager.ClosePopup);
    }
}
