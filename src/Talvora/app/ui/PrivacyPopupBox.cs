using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The privacy notice; both of its buttons close the top popup.</summary>
public class PrivacyPopupBox : Component
{
    /// <summary>
    /// Title passes this name to ShowPopup; it differs from the class name.
    /// </summary>
    public const string templateName = "PrivacyPopup";

    [Required]
    public UIButton closeButton = null!;
    [Required]
    public UIButton okButton = null!;

    protected override void Awake()
    {
        ButtonEx.SetButtonAction(closeButton, EventManager.ClosePopup);
        ButtonEx.SetButtonAction(okButton, EventManager.ClosePopup);
    }
}
