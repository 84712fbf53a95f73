namespace Talvora.Engine.Graphics;

public enum FontFormat
{
    TrueType,
    OpenType,
}

/// <summary>A single-face TTF or OTF font from a bundle; the backend builds its glyph source from <see cref="Data"/>.</summary>
public sealed class FontAsset
{
    public FontAsset(string name, ReadOnlyMemory<byte> data)
    {
        Name = name;
        Data = data;
        Format = DetectFormat(data.Span) ?? throw new ArgumentException($"Font '{name}' is neither a TrueType nor an OpenType file.");
    }

    public string Name { get; }
    public ReadOnlyMemory<byte> Data { get; }
    public FontFormat Format { get; }

    public object? BackendHandle { get; set; }

    /// <summary>The format by the file's first four bytes; null for anything else, collections (.ttc) included.</summary>
    public static FontFormat? DetectFormat(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return null;
        }

        var tag = data[..4];
        if (tag.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || tag.SequenceEqual("true"u8))
        {
            return FontFormat.TrueType;
        }

        return tag.SequenceEqual("OTTO"u8) ? FontFormat.OpenType : null;
    }

    public override string ToString() => $"FontAsset({Name}, {Format})";
}
