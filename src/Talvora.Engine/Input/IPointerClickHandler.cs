namespace Talvora.Engine.Input;

/// <summary>Called when a pointer goes down and up on the element (or a child) without dragging.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
