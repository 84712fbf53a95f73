namespace Talvora.Engine.Input;

/// <summary>Called when the dragging pointer goes up.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
