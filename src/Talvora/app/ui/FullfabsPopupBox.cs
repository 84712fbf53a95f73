using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>The word library is full: go to it, or just close this notice.</summary>
public class FullfabsPopupBox : Component
{
    public const string templateName = "FullfabsPopupBox";

    [Required]
    public UIButton goButton = null!;
    [Required]
    public UIButton okButton = null!;

    protected override void Awake()
    {
        ButtonEx.SetButtonAction(goButton, () => SceneDispatcher.GoTo(SceneTable.MyWordsMenu));
        ButtonEx.SetButtonAction(okButton, () => Destroy(gameObject));
    }
}
