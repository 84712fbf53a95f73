namespace Talvora.Engine.Graphics;

/// <summary>
/// A picture loaded from a bundle: PNG bytes, pixel size and an optional nine-slice border
/// (left, bottom, right, top in pixels). The backend uploads it once and keeps the texture in
/// <see cref="BackendHandle"/> until the bundle is released.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, ReadOnlyMemory<byte> png, int width, int height, BorderInsets border = default)
    {
        Name = name;
        Png = png;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }
    public ReadOnlyMemory<byte> Png { get; }
    public int Width { get; }
    public int Height { get; }
    public BorderInsets Border { get; }

    public object? BackendHandle { get; set; }

    public override string ToString() => $"Sprite({Name}, {Width}x{Height})";
}

public readonly record struct BorderInsets(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
