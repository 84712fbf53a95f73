using Talvora.Engine.Scenes;

namespace Talvora;

/// <summary>Something the keyboard can focus and press: a button, or a part of one (a link in a text).</summary>
/// <param name="owner">The element the target lives on; the target is gone when it is inactive.</param>
/// <param name="canvasRect">Where the target is now, in canvas space (asked again each frame, so it follows scrolling).</param>
/// <param name="press">What Enter does.</param>
public sealed record KeyboardTarget(RectTransform owner, Func<Rect> canvasRect, Action press);
