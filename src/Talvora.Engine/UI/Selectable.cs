using Talvora.Engine.Graphics;
using Talvora.Engine.Input;

namespace Talvora.Engine.UI;

/// <summary>
/// A control that can be pressed: it is usable while it is active, enabled, <see cref="interactable"/>
/// and every canvas group above it is interactable; it shows the normal, pressed or disabled state
/// on <see cref="targetGraphic"/>.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Sprite? _normalSprite;
    private bool _normalSpriteTaken;
    private VisualState _shown = (VisualState)(-1);

    public bool interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>The graphic that shows the state; by default the picture on the same element.</summary>
    public Graphic? targetGraphic { get; set; }

    public SelectionTransition transition { get; set; } = SelectionTransition.ColorTint;

    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Sprite? pressedSprite { get; set; }
    public Sprite? disabledSprite { get; set; }

    /// <summary>Held down by the pointer now.</summary>
    public bool isPressed { get; private set; }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActive() => isActiveAndEnabled;

    /// <summary>Its own flag and every canvas group above it allow use.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(gameObject);

    protected override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        isPressed = false;
        ShowState();
    }

    protected override void LateUpdate() => ShowState();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable())
            return;
        isPressed = true;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        ShowState();
    }

    private void ShowState()
    {
        var state = !IsInteractable() ? VisualState.Disabled : isPressed ? VisualState.Pressed : VisualState.Normal;
        if (state == _shown || targetGraphic is null)
            return;
        _shown = state;
        switch (transition)
        {
            case SelectionTransition.ColorTint:
                targetGraphic.color = state switch
                {
                    VisualState.Pressed => pressedColor,
                    VisualState.Disabled => disabledColor,
                    _ => normalColor,
                };
                break;
            case SelectionTransition.SpriteSwap when targetGraphic is Image image:
                if (!_normalSpriteTaken)
                {
                    _normalSprite = image.sprite;
                    _normalSpriteTaken = true;
                }
                image.sprite = state switch
                {
                    VisualState.Pressed => pressedSprite ?? _normalSprite,
                    VisualState.Disabled => disabledSprite ?? _normalSprite,
                    _ => _normalSprite,
                };
                break;
        }
    }

    private enum VisualState
    {
        Normal,
        Pressed,
        Disabled,
    }
}
