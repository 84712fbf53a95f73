using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>Asks whether to link a Facebook account; the sign-in flow that would show it binds its buttons.</summary>
public class FacebookConnectPopupBox : Component
{
    public const string templateName = "FacebookConnectPopupBox";

    public UIButton? yes;
    public UIButton? no;
}
