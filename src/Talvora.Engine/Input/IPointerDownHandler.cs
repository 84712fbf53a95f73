namespace Talvora.Engine.Input;

/// <summary>Called when a pointer goes down on the element or a child.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
