namespace Talvora.Engine.Audio;

public enum AudioEncoding
{
    Wav,
    OggVorbis,
}

/// <summary>
/// A recording loaded from a bundle. The engine only needs its length; the desktop backend decodes
/// <see cref="Data"/> to make the sound.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, AudioEncoding encoding, ReadOnlyMemory<byte> data, float length, int frequency, int channels)
    {
        Name = name;
        Encoding = encoding;
        Data = data;
        Length = length;
        Frequency = frequency;
        Channels = channels;
    }

    public string Name { get; }
    public AudioEncoding Encoding { get; }
    public ReadOnlyMemory<byte> Data { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }
    public int Frequency { get; }
    public int Channels { get; }

    /// <summary>Set by the backend to its decoded sound; released with the clip's bundle.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
