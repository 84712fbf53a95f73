namespace Talvora.Engine.Input;

/// <summary>Called when a pointer that went down on the element moves beyond the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
