namespace Talvora.Engine.Input;

/// <summary>Called when the wheel turns over the element or a child.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
