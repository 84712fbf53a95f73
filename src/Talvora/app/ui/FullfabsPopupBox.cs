using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The word library is full: go to it, or just close this notice.</summary>
public class FullfabsPopupBox : Component
{
    public const string templateName = "FullfabsPopupBox";

    public UIButton? goButton;
    public UIButton? okButton;

    protected override void Awake()
    {
        if (goButton is not null)
        {
            ButtonEx.SetButtonAction(goButton, () => SceneDispatcher.GoTo(SceneTable.MyWordsMenu));
        }

        if (okButton is not null)
        {
            ButtonEx.SetButtonAction(okButton, () => Destroy(gameObject));
        }
    }
}
