using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>Asks whether to link a Facebook account; the sign-in flow that would show it binds its buttons.</summary>
public class FacebookConnectPopupBox : Component
{
    public const string templateName = "FacebookConnectPopupBox";

    [Required]
    public UIButton yes = null!;
    [Required]
    public UIButton no = null!;
}
