using Talvora.Engine.Input;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>The engine's button that sounds on press (not on release), when it is active and interactable.</summary>
public class UIButton : Button
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsActive() && IsInteractable())
        {
            AudioManager.Singleton.PlayClickSound();
        }

        base.OnPointerDown(eventData);
    }
}
