using System.Numerics;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Desktop.Rendering;

/// <summary>
/// Fits the reference canvas (y up) into a window of pixels (y down) with letterboxing: one uniform
/// scale, the canvas centred, bars on the two sides that are too long.
/// </summary>
public readonly record struct CanvasViewport(int WindowWidth, int WindowHeight, Vector2 CanvasSize)
{
    public static CanvasViewport For(int windowWidth, int windowHeight) => new(windowWidth, windowHeight, Canvas.DefaultReferenceSize);

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale => MathF.Min(WindowWidth / CanvasSize.X, WindowHeight / CanvasSize.Y);

    /// <summary>Where the canvas's top-left corner lies in the window.</summary>
    public Vector2 Offset => new((WindowWidth - CanvasSize.X * Scale) / 2, (WindowHeight - CanvasSize.Y * Scale) / 2);

    /// <summary>Maps canvas points to window pixels.</summary>
    public Matrix3x2 CanvasToWindow
    {
        get
        {
            var s = Scale;
            var o = Offset;
            return new Matrix3x2(s, 0, 0, -s, o.X, o.Y + CanvasSize.Y * s);
        }
    }

    public Vector2 ToWindow(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToWindow);

    public Vector2 ToCanvas(Vector2 windowPoint)
    {
        var o = Offset;
        var s = Scale;
        return new Vector2((windowPoint.X - o.X) / s, CanvasSize.Y - (windowPoint.Y - o.Y) / s);
    }
}
