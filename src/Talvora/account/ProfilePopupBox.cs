using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The prompt that leads to the profile screen.</summary>
public class ProfilePopupBox : Component
{
    public const string templateName = "ProfilePopupBox";

    public UIButton? go;
    public UIButton? cancel;

    protected override void Awake()
    {
        if (go is not null)
        {
            ButtonEx.SetButtonAction(go, () => SceneDispatcher.GoTo(Profile.sceneInfo));
        }

        if (cancel is not null)
        {
            ButtonEx.SetButtonAction(cancel, EventManager.ClosePopup);
        }
    }
}
