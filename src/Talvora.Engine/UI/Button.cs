using Talvora.Engine.Input;

namespace Talvora.Engine.UI;

/// <summary>
/// A pressable control. <see cref="onPress"/> runs when the pointer goes down on a usable button (the
/// click sound); <see cref="onClick"/> when it is released over the same button without a drag. A
/// button that is inactive, disabled or not interactable does neither, but still catches the pointer.
/// Subclasses that add to the press override <see cref="OnPointerDown"/> and call the base.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public UIEvent onPress { get; } = new();

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsActive() && IsInteractable())
            onPress.Invoke();
        base.OnPointerDown(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable())
            return;
        onClick.Invoke();
    }
}
