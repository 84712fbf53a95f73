/*
 * Forwards each query to the input system of EngineLoop.Current, looked up anew on every call, so
 * no state is kept here and the answer follows whichever loop is current.
 */
using System.Numerics;
using Talvora.Engine.Hosting;

namespace Talvora.Engine.Input;

/// <summary>Per-frame input queries of the current engine loop, for screens that read keys.</summary>
public static class GameInput
{
    /// <summary>
    /// Throws InvalidOperationException when no loop is running or current, as do the other
    /// members.
    /// </summary>
    public static bool GetKey(string name) => EngineLoop.Current.Input.GetKey(name);

    public static bool GetKeyDown(string name) => EngineLoop.Current.Input.GetKeyDown(name);

    public static bool GetKeyUp(string name) => EngineLoop.Current.Input.GetKeyUp(name);

    public static string inputString => EngineLoop.Current.Input.inputString;

    public static bool anyKeyDown => EngineLoop.Current.Input.anyKeyDown;

    public static bool backKeyDown => EngineLoop.Current.Input.backKeyDown;

    public static Vector2 pointerPosition => EngineLoop.Current.Input.pointerPosition;

    public static bool pointerPressed => EngineLoop.Current.Input.pointerPressed;
}
