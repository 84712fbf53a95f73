namespace Talvora.Desktop;

/// <summary>The game's font faces as read from the "fonts" bundle, before the text service makes its families of them.</summary>
public sealed record GameFontFaces(ReadOnlyMemory<byte> Regular, ReadOnlyMemory<byte> Bold, ReadOnlyMemory<byte>? Kk2, ReadOnlyMemory<byte>? Byph, ReadOnlyMemory<byte>? Thai)
{
    /// <summary>Every face there is, each once.</summary>
    public IEnumerable<ReadOnlyMemory<byte>> All =>
        new[] { Regular, Bold, Kk2, Byph, Thai }.OfType<ReadOnlyMemory<byte>>().Distinct();
}
