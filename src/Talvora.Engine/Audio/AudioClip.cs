namespace Talvora.Engine.Audio;

public enum AudioEncoding
{
    Wav,
    OggVorbis,
}

/// <summary>
/// A recording loaded from a bundle. The engine only needs its length; the desktop backend decodes
/// <see cref="Data"/> to make the sound, or plays a streamed clip from <see cref="OpenStream"/> a little at a time.
/// </summary>
public sealed class AudioClip
{
    private readonly ReadOnlyMemory<byte> _data;

    public AudioClip(string name, AudioEncoding encoding, ReadOnlyMemory<byte> data, float length, int frequency, int channels)
    {
        Name = name;
        Encoding = encoding;
        _data = data;
        Length = length;
        Frequency = frequency;
        Channels = channels;
    }

    /// <summary>A clip whose file stays in its bundle: <paramref name="open"/> gives a new stream over the whole file at each call.</summary>
    public AudioClip(string name, AudioEncoding encoding, Func<Stream> open, float length, int frequency, int channels)
        : this(name, encoding, ReadOnlyMemory<byte>.Empty, length, frequency, channels)
    {
        ArgumentNullException.ThrowIfNull(open);
        OpenStream = open;
    }

    public string Name { get; }
    public AudioEncoding Encoding { get; }

    /// <summary>The file's bytes; of a streamed clip read whole at each use.</summary>
    public ReadOnlyMemory<byte> Data => OpenStream is null ? _data : ReadWhole(OpenStream);

    /// <summary>Set for a clip kept in its bundle rather than in memory; opens the file from its start.</summary>
    public Func<Stream>? OpenStream { get; }

    public bool IsStreamed => OpenStream is not null;

    /// <summary>Length in seconds.</summary>
    public float Length { get; }
    public int Frequency { get; }
    public int Channels { get; }

    /// <summary>Set by the backend to its decoded sound; released with the clip's bundle.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";

    private static byte[] ReadWhole(Func<Stream> open)
    {
        using var stream = open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
