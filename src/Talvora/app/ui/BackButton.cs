/*
 * Wires its button, if set, to SceneDispatcher.Back, which reopens the first entry when none lies
 * before.
 */
using Talvora.Engine.Scenes;

namespace Talvora.UI;

/// <summary>Goes back along the scene history.</summary>
public class BackButton : Component
{
    public UIButton? button;

    protected override void Awake()
    {
        if (button is not null)
        {
            ButtonEx.SetButtonAction(button, SceneDispatcher.Back);
        }
    }
}
