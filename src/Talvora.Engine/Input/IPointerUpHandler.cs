namespace Talvora.Engine.Input;

/// <summary>Called when the pointer that went down on the element (or a child) goes up, wherever it is.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
