using System.Numerics;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Input;

/// <summary>One pointer gesture, from down to up, or one wheel turn. Positions are in canvas space.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    /// <summary>Move since the previous event of the gesture.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel turn; positive y scrolls the content up (shows what is above).</summary>
    public Vector2 scrollDelta { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>The topmost element under the pointer at the last event.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The element whose handler got the down.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The element being dragged.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool used { get; private set; }

    public void Use() => used = true;
}
