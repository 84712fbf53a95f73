namespace Talvora.Engine.Texts;

/// <summary>
/// A rectangle in text-box space: origin at the top-left corner of the text's rectangle, x to the
/// right, y downwards (the way lines run).
/// </summary>
public readonly record struct TextBox(float X, float Top, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Top + Height;

    public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Top && y <= Top + Height;
}
