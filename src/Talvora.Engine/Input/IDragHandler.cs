namespace Talvora.Engine.Input;

/// <summary>Called when the dragging pointer moves; the data carries the move since the last call.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
