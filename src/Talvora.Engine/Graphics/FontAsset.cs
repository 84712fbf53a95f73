namespace Talvora.Engine.Graphics;

public enum FontFormat
{
    TrueType,
    OpenType,
}

/// <summary>
/// A single-face TTF or OTF font from a bundle; the backend builds its glyph source from <see cref="Data"/>.
/// A font of a bundle kept on disk is read from the bundle at each use and not held here: the glyph source
/// keeps the face, so read it once (<see cref="ReadInto"/> straight into the memory the parser is given).
/// </summary>
public sealed class FontAsset
{
    private readonly ReadOnlyMemory<byte> _data;
    private readonly FontReader? _read;
    private readonly int _length;

    public FontAsset(string name, ReadOnlyMemory<byte> data)
    {
        Name = name;
        _data = data;
        Format = DetectFormat(data.Span) ?? throw new ArgumentException($"Font '{name}' is neither a TrueType nor an OpenType file.");
    }

    /// <param name="head">The file's first bytes (at least 12), for its format.</param>
    /// <param name="length">The whole file's length.</param>
    /// <param name="read">Reads the whole file into a span of <paramref name="length"/> bytes; called at each read.</param>
    public FontAsset(string name, ReadOnlySpan<byte> head, int length, FontReader read)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        _read = read;
        _length = length;
        Format = DetectFormat(head) ?? throw new ArgumentException($"Font '{name}' is neither a TrueType nor an OpenType file.");
    }

    public string Name { get; }

    /// <summary>The file's length in bytes.</summary>
    public int Length => _read is null ? _data.Length : _length;

    /// <summary>The file's bytes, as a new array for a font read from its bundle.</summary>
    public ReadOnlyMemory<byte> Data
    {
        get
        {
            if (_read is null)
            {
                return _data;
            }

            var bytes = new byte[Length];
            _read(bytes);
            return bytes;
        }
    }

    /// <summary>Reads the file into <paramref name="destination"/>, exactly <see cref="Length"/> bytes long.</summary>
    public void ReadInto(Span<byte> destination)
    {
        if (destination.Length != Length)
        {
            throw new ArgumentException($"Font '{Name}' is {Length} bytes, not {destination.Length}.", nameof(destination));
        }

        if (_read is null)
        {
            _data.Span.CopyTo(destination);
        }
        else
        {
            _read(destination);
        }
    }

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
