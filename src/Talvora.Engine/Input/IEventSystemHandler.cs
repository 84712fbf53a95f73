namespace Talvora.Engine.Input;

/// <summary>
/// Base of the pointer handler interfaces. A component implementing any of them catches the pointer
/// on its element; events go to the nearest element, from the hit one up its ancestors, with an
/// enabled component that handles that kind of event.
/// </summary>
public interface IEventSystemHandler
{
}
