using System.Text;

namespace Talvora.Engine.Bundles;

/// <summary>A UTF-8 text from a bundle, such as a JSON content file.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, ReadOnlyMemory<byte> bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }

    /// <summary>The bytes as stored, a byte-order mark included if the file had one.</summary>
    public ReadOnlyMemory<byte> Bytes { get; }

    public string Text => _text ??= Decode(Bytes.Span);

    public override string ToString() => $"TextAsset({Name}, {Bytes.Length} bytes)";

    internal static string Decode(ReadOnlySpan<byte> bytes)
    {
        return Encoding.UTF8.GetString(bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes);
    }
}
