using Talvora.Engine.Input;

namespace Talvora.Engine.UI;

/// <summary>
/// Catches the pointer on its element and passes down, up and click on as events (a click on a
/// sentence, tested against its links). It takes no drags, so a scroll area above it still scrolls.
/// </summary>
public class PointerReceiver : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UIEvent<PointerEventData> onPointerDown { get; } = new();
    public UIEvent<PointerEventData> onPointerUp { get; } = new();
    public UIEvent<PointerEventData> onPointerClick { get; } = new();

    public virtual void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => onPointerClick.Invoke(eventData);
}
