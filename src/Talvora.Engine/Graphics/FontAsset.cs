namespace Talvora.Engine.Graphics;

public enum FontFormat
{
    TrueType,
    OpenType,
}

/// <summary>
/// A single-face TTF or OTF font from a bundle; the backend builds its glyph source from <see cref="Data"/>.
/// A font of a bundle kept on disk is read from the bundle at each use of <see cref="Data"/> and not held
/// here: the glyph source keeps its own copy of the face, so read it once and let it go.
/// </summary>
public sealed class FontAsset
{
    private readonly ReadOnlyMemory<byte> _data;
    private readonly Func<byte[]>? _read;

    public FontAsset(string name, ReadOnlyMemory<byte> data)
    {
        Name = name;
        _data = data;
        Format = DetectFormat(data.Span) ?? throw new ArgumentException($"Font '{name}' is neither a TrueType nor an OpenType file.");
    }

    /// <param name="head">The file's first bytes (at least 12), for its format.</param>
    /// <param name="read">Reads the whole file; called at each use of <see cref="Data"/>.</param>
    public FontAsset(string name, ReadOnlySpan<byte> head, Func<byte[]> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        Name = name;
        _read = read;
        Format = DetectFormat(head) ?? throw new ArgumentException($"Font '{name}' is neither a TrueType nor an OpenType file.");
    }

    public string Name { get; }

    public ReadOnlyMemory<byte> Data => _read is null ? _data : _read();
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
