using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The dark cover under popups; a click on it closes the top popup.</summary>
public class Modal : Component
{
    public UIButton? button;

    protected override void Awake()
    {
        if (button is not null)
        {
            ButtonEx.SetButtonAction(button, EventManager.ClosePopup);
        }
    }
}
