using System.Numerics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Talvora.Engine.Desktop.Rendering;
using Talvora.Engine.Hosting;
using Talvora.Engine.Input;
using Talvora.Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Talvora.Engine.Desktop.Input;

/// <summary>
/// Turns the window's mouse, wheel and keys into the engine's input events: the left button is the
/// pointer (down, move, up, so clicks and drags route as a finger's would), a wheel notch is a
/// scroll delta of 1, Escape is the back key, and typed characters arrive as text. The pointer
/// shows a hand over an enabled button.
/// </summary>
internal sealed class DesktopInput : IDisposable
{
    private readonly GameWindow _window;
    private readonly EngineLoop _loop;
    private MouseState _previous;
    private bool _first = true;
    private bool _handCursor;
    private Vector2 _lastHover = new(float.NaN);

    public DesktopInput(GameWindow window, EngineLoop loop)
    {
        _window = window;
        _loop = loop;
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
        window.TextInput += OnTextInput;
    }

    /// <summary>Reads the mouse once per frame; <paramref name="viewport"/> maps window pixels to the canvas.</summary>
    public void Poll(CanvasViewport viewport, float pixelsPerWindowPoint)
    {
        var state = Mouse.GetState(_window);
        if (_first)
        {
            _previous = state;
            _first = false;
        }
        var position = viewport.ToCanvas(new Vector2(state.X, state.Y) * pixelsPerWindowPoint);
        var input = _loop.Input;
        var down = state.LeftButton == ButtonState.Pressed;
        var wasDown = _previous.LeftButton == ButtonState.Pressed;
        var moved = state.X != _previous.X || state.Y != _previous.Y;
        if (down && !wasDown)
            input.QueuePointerDown(position);
        else if (moved)
            input.QueuePointerMove(position);
        if (!down && wasDown)
            input.QueuePointerUp(position);
        var notches = (state.ScrollWheelValue - _previous.ScrollWheelValue) / 120f;
        if (notches != 0)
            input.QueueWheel(position, new Vector2(0, notches));
        _previous = state;
        if (position != _lastHover)
        {
            _lastHover = position;
            UpdateCursor(position);
        }
    }

    /// <summary>Whether the pointer at <paramref name="canvasPoint"/> shows a hand: it is over an active, interactable button.</summary>
    internal static bool ShowsHand(EngineLoop loop, Vector2 canvasPoint)
    {
        var hit = loop.Input.Raycast(canvasPoint);
        var button = hit?.GetComponentInParent<Button>();
        return button is not null && button.isActiveAndEnabled && button.IsInteractable();
    }

    private void UpdateCursor(Vector2 canvasPoint)
    {
        var hand = ShowsHand(_loop, canvasPoint);
        if (hand == _handCursor)
            return;
        _handCursor = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (KeyName(e.Key) is { } name)
            _loop.Input.QueueKeyDown(name);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        if (KeyName(e.Key) is { } name)
            _loop.Input.QueueKeyUp(name);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Backspace, Enter and other controls come as keys; only characters are text.
        if (!char.IsControl(e.Character))
            _loop.Input.QueueText(e.Character.ToString());
    }

    internal static string? KeyName(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => ((char)('A' + (key - Keys.A))).ToString(),
        >= Keys.D0 and <= Keys.D9 => ((char)('0' + (key - Keys.D0))).ToString(),
        >= Keys.NumPad0 and <= Keys.NumPad9 => ((char)('0' + (key - Keys.NumPad0))).ToString(),
        Keys.Escape => KeyNames.Escape,
        Keys.Enter => KeyNames.Return,
        Keys.Back => KeyNames.Backspace,
        Keys.Tab => KeyNames.Tab,
        Keys.Space => KeyNames.Space,
        Keys.Delete => KeyNames.Delete,
        Keys.Up => KeyNames.Up,
        Keys.Down => KeyNames.Down,
        Keys.Left => KeyNames.Left,
        Keys.Right => KeyNames.Right,
        Keys.PageUp => KeyNames.PageUp,
        Keys.PageDown => KeyNames.PageDown,
        _ => null,
    };

    public void Dispose()
    {
        _window.KeyDown -= OnKeyDown;
        _window.KeyUp -= OnKeyUp;
        _window.TextInput -= OnTextInput;
    }
}
