/*
 * Wires the two buttons of a small popup in Awake: go changes to the profile scene, cancel closes
 * the popup, so both must be assigned before Awake runs.
 */
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The prompt that leads to the profile screen.</summary>
public class ProfilePopupBox : Component
{
    public const string templateName = "ProfilePopupBox";

    [Required]
    public UIButton go = null!;
    [Required]
    public UIButton cancel = null!;

    protected override void Awake()
    {
        ButtonEx.SetButtonAction(go, () => SceneDispatcher.GoTo(Profile.sceneInfo));
        ButtonEx.SetButtonAction(cancel, EventManager.ClosePopup);
    }
}
