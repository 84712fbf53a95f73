namespace Talvora.Engine.Input;

/// <summary>
/// A component that can catch the pointer without handling it (a picture in front of a button
/// keeps the button from being clicked). While <see cref="raycastTarget"/> is false it lets the
/// pointer through, unless the element has a handler.
/// </summary>
public interface IRaycastTarget
{
    bool raycastTarget { get; }
}
