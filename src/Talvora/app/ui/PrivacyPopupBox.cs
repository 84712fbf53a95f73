/*
 * Wires both buttons to EventManager.ClosePopup in Awake; a button left unset is skipped.
 */
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The privacy notice; both of its buttons close the top popup.</summary>
public class PrivacyPopupBox : Component
{
    /// <summary>
    /// Title passes this name to ShowPopup; it differs from the class name.
    /// </summary>
    public const string templateName = "PrivacyPopup";

    public UIButton? closeButton;
    public UIButton? okButton;

    protected override void Awake()
    {
        if (closeButton is not null)
        {
            ButtonEx.SetButtonAction(closeButton, EventManager.ClosePopup);
        }

        if (okButton is not null)
        {
            ButtonEx.SetButtonAction(okButton, EventManager.ClosePopup);
        }
    }
}
