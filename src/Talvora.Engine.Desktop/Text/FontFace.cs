using System.IO.Hashing;
using System.Runtime.InteropServices;
using Talvora.Engine.Graphics;

namespace Talvora.Engine.Desktop.Text;

/// <summary>
/// A font file in one block of native memory, read there straight from its bundle: the parser works on this
/// block itself, so the file is never also a managed array (megabytes on the large-object heap until a
/// collection). The block goes once the holder has disposed this and every parsed face on it has gone.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private byte* _data;
    private int _holds = 1;
    private int _disposed;
    private FontSources.FaceKey? _key;

    private FontFace(int length)
    {
        Length = length;
        // One byte more so an empty file still has a block of its own.
        _data = (byte*)NativeMemory.Alloc((nuint)length + 1);
    }

    public int Length { get; }

    /// <summary>Reads <paramref name="font"/> into a block of its own.</summary>
    public static FontFace Read(FontAsset font)
    {
        ArgumentNullException.ThrowIfNull(font);
        var face = new FontFace(font.Length);
        try
        {
            font.ReadInto(face.Span);
            return face;
        }
        catch
        {
            face.Dispose();
            throw;
        }
    }

    /// <summary>A block holding a copy of <paramref name="bytes"/>.</summary>
    public static FontFace Copy(ReadOnlySpan<byte> bytes)
    {
        var face = new FontFace(bytes.Length);
        bytes.CopyTo(face.Span);
        return face;
    }

    internal Span<byte> Span => new(Pointer, Length);

    internal byte* Pointer => _data != null ? _data : throw new ObjectDisposedException(nameof(FontFace));

    /// <summary>The face by its length and the hash of its bytes, so equal files read twice are parsed once.</summary>
    internal FontSources.FaceKey Key => _key ??= new FontSources.FaceKey(Length, XxHash3.HashToUInt64(Span));

    /// <summary>A parsed face on this block keeps it; give it back with <see cref="Drop"/>.</summary>
    internal void Hold()
    {
        if (Interlocked.Increment(ref _holds) <= 1)
            throw new ObjectDisposedException(nameof(FontFace));
    }

    internal void Drop()
    {
        if (Interlocked.Decrement(ref _holds) != 0)
            return;
        NativeMemory.Free(_data);
        _data = null;
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 0)
            Drop();
    }
}
