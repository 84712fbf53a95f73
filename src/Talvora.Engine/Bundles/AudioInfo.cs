using Talvora.Engine.Audio;

namespace Talvora.Engine.Bundles;

/// <summary>What a recording's headers say: its encoding, length in seconds, sample rate and channel count.</summary>
public readonly record struct AudioInfo(AudioEncoding Encoding, float Length, int Frequency, int Channels);
