/*
 * Wires the assigned button to SceneDispatcher.Back in Awake, so the button field must be filled
 * before Awake runs.
 */
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>Goes back along the scene history.</summary>
public class BackButton : Component
{
    [Required]
    public UIButton button = null!;

    protected override void Awake()
    {
        ButtonEx.SetButtonAction(button, SceneDispatcher.Back);
    }
}
