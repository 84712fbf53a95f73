/*
 * Feeds a MonoGame dynamic sound from a clip's stream, converting to 16-bit PCM on the way. The
 * constructor opens a reader for the clip's encoding, sizes one reusable buffer from its rate and
 * channels, and fills the queue; after that each BufferNeeded event runs Fill again. Fill pulls
 * from the reader until the buffer is full, and swaps in a new reader when a looping clip runs
 * out. It relies on both readers returning whole frames (one sample per channel) and 0 only at the
 * end.
 */
using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;
using NVorbis;
using Talvora.Engine.Audio;

namespace Talvora.Engine.Desktop.Audio;

/// <summary>
/// A long recording (music) played from its bundle a few short buffers at a time: neither the file nor
/// its samples are held whole. Buffers are topped up when the sound asks for them (on the game thread,
/// from the frame's update), enough for the longest frames and the idle loop's sleeps.
/// </summary>
internal sealed class StreamedSound : IDisposable
{
    private const float BufferSeconds = 0.25f;
    /// <summary>
    /// With quarter-second buffers this keeps about one second queued.
    /// </summary>
    private const int QueuedBuffers = 4;

    private readonly AudioClip _clip;
    private readonly bool _loop;
    private readonly byte[] _buffer;
    private IPcmReader _reader;
    private bool _ended;

    public StreamedSound(AudioClip clip, bool loop, float startTime)
    {
        _clip = clip;
        _loop = loop;
        _reader = Open(clip);
        if (startTime > 0)
            _reader.Skip(startTime);
        var frameBytes = 2 * _reader.Channels;
        // At 44100 Hz stereo this is 11025 frames of 4 bytes, 44100 bytes. The lower bound of one
        // frame keeps the buffer from being empty at a tiny sample rate.
        _buffer = new byte[Math.Max(1, (int)(_reader.SampleRate * BufferSeconds)) * frameBytes];
        Instance = new DynamicSoundEffectInstance(_reader.SampleRate, _reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        Instance.BufferNeeded += (_, _) => Fill();
        Fill();
    }

    public DynamicSoundEffectInstance Instance { get; }

    public AudioClip Clip => _clip;

    /// <summary>Whether the recording has been read to its end (not looping); what is queued still plays.</summary>
    public bool Ended => _ended;

    private void Fill()
    {
        // The disposed check comes before the queue is looked at, so a late event does nothing.
        while (!_ended && !Instance.IsDisposed && Instance.PendingBufferCount < QueuedBuffers)
        {
            var filled = 0;
            while (filled < _buffer.Length)
            {
                // A read may return less than was asked for; only 0 means the end, so the loop
                // goes on from where the last read stopped.
                var read = _reader.Read(_buffer.AsSpan(filled));
                if (read > 0)
                {
                    filled += read;
                    continue;
                }
                if (!_loop)
                {
                    _ended = true;
                    break;
                }
                // A loop starts again at the beginning of the recording, not at startTime. The
                // buffer keeps what it already holds, so the seam falls inside it without a gap.
                _reader.Dispose();
                _reader = Open(_clip);
            }
            filled -= filled % (2 * _reader.Channels);
            if (filled > 0)
                Instance.SubmitBuffer(_buffer, 0, filled);
        }
    }

    public void Dispose()
    {
        Instance.Dispose();
        _reader.Dispose();
    }

    /// <summary>
    /// The clip must have an OpenStream. On success the reader owns the stream and closes it; if
    /// its constructor throws, nobody does, so it is closed here.
    /// </summary>
    internal static IPcmReader Open(AudioClip clip)
    {
        var stream = clip.OpenStream!();
        try
        {
            return clip.Encoding == AudioEncoding.Wav ? new WavReader(stream) : new VorbisPcmReader(stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Interleaved little-endian 16-bit samples from a recording, read in order.</summary>
    internal interface IPcmReader : IDisposable
    {
        int SampleRate { get; }
        int Channels { get; }

        /// <summary>Whole samples into <paramref name="into"/>; 0 at the end.</summary>
        int Read(Span<byte> into);

        /// <summary>
        /// Called on a fresh reader: the WAV one moves on from where it stands, the Vorbis one sets
        /// an absolute position, and the two agree only at the start.
        /// </summary>
        void Skip(float seconds);
    }

    private sealed class WavReader : IPcmReader
    {
        private readonly Stream _stream;
        private readonly int _bits;
        /// <summary>
        /// Bytes of the data chunk not yet read; 0 makes Read report the end.
        /// </summary>
        private long _left;

        public WavReader(Stream stream)
        {
            _stream = stream;
            Span<byte> header = stackalloc byte[12];
            stream.ReadExactly(header);
            if (!header[..4].SequenceEqual("RIFF"u8) || !header.Slice(8, 4).SequenceEqual("WAVE"u8))
                throw new InvalidDataException("not a WAV file");
            Span<byte> chunk = stackalloc byte[8];
            Span<byte> fmt = stackalloc byte[16];
            var format = 0;
            while (true)
            {
                stream.ReadExactly(chunk);
                long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                if (chunk[..4].SequenceEqual("fmt "u8))
                {
                    if (size < 16)
                        throw new InvalidDataException("WAV format chunk is too short");
                    stream.ReadExactly(fmt);
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                    Channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                    SampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                    _bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                    // Chunks are padded to an even length: a size of 18 leaves 2 bytes to skip,
                    // and 17 leaves 1 plus the pad byte.
                    Skip(stream, size - 16 + (size & 1));
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    _left = size;
                    break;
                }
                else
                {
                    Skip(stream, size + (size & 1));
                }
            }
            // Checked after the loop, so a data chunk that comes before any format chunk is
            // refused too, format still being 0.
            if (format != 1 || _bits is not (8 or 16) || Channels is < 1 or > 2 || SampleRate <= 0)
                throw new InvalidDataException($"WAV of format {format}, {_bits} bits, {Channels} channels cannot be streamed (8- or 16-bit PCM, mono or stereo)");
        }

        public int SampleRate { get; }
        public int Channels { get; }

        public int Read(Span<byte> into)
        {
            var frame = 2 * Channels;
            if (_bits == 16)
            {
                var want = (int)Math.Min(_left, into.Length - into.Length % frame);
                var read = ReadFully(into[..want]);
                // A short read means the file stops before its stated size; that counts as the end
                // rather than an error.
                _left = read < want ? 0 : _left - read;
                return read - read % frame;
            }
            // 8-bit unsigned samples widened to 16-bit signed.
            var samples = (int)Math.Min(_left, (into.Length - into.Length % frame) / 2);
            var narrow = into[..samples];
            var got = ReadFully(narrow);
            _left = got < samples ? 0 : _left - got;
            // The narrow bytes sit in the first half of the same span, so widening runs from the
            // back: going forward, sample 0 would overwrite byte 1 before it was read. 0 becomes
            // -32768, 128 becomes 0 and 255 becomes 32512.
            for (var i = got - 1; i >= 0; i--)
                BinaryPrimitives.WriteInt16LittleEndian(into.Slice(i * 2, 2), (short)((narrow[i] - 128) << 8));
            return got * 2 - got * 2 % frame;
        }

        public void Skip(float seconds)
        {
            var bytes = (long)(seconds * SampleRate) * Channels * (_bits / 8);
            // A skip past the end stops at the end, and the next Read returns 0.
            bytes = Math.Min(bytes, _left);
            Skip(_stream, bytes);
            _left -= bytes;
        }

        public void Dispose() => _stream.Dispose();

        /// <summary>
        /// Stream.Read may return fewer bytes than asked before the end, so it is repeated; a short
        /// total then really means the end.
        /// </summary>
        private int ReadFully(Span<byte> into)
        {
            var total = 0;
            int read;
            while (total < into.Length && (read = _stream.Read(into[total..])) > 0)
                total += read;
            return total;
        }

        /// <summary>
        /// Reads and discards instead of seeking, so the stream need not be seekable.
        /// </summary>
        private static void Skip(Stream stream, long bytes)
        {
            Span<byte> scratch = stackalloc byte[4096];
            while (bytes > 0)
            {
                var read = stream.Read(scratch[..(int)Math.Min(scratch.Length, bytes)]);
                if (read == 0)
                    throw new EndOfStreamException("WAV ends inside a chunk");
                bytes -= read;
            }
        }
    }

    private sealed class VorbisPcmReader : IPcmReader
    {
        private readonly VorbisReader _reader;
        private float[] _samples = [];

        public VorbisPcmReader(Stream stream)
        {
            _reader = new VorbisReader(stream, closeOnDispose: true);
            if (_reader.Channels is < 1 or > 2)
                throw new InvalidDataException($"OGG Vorbis with {_reader.Channels} channels is not supported (mono or stereo only).");
        }

        public int SampleRate => _reader.SampleRate;
        public int Channels => _reader.Channels;

        public int Read(Span<byte> into)
        {
            // Rounded down to whole frames: 10 bytes in stereo hold 5 samples, of which 4 are
            // used.
            var count = into.Length / 2 / Channels * Channels;
            if (_samples.Length < count)
                _samples = new float[count];
            var read = _reader.ReadSamples(_samples, 0, count);
            // Decoded samples can go beyond 1.0; clamping clips them, where a bare cast could turn
            // a loud peak into a wrong value.
            for (var i = 0; i < read; i++)
                BinaryPrimitives.WriteInt16LittleEndian(into.Slice(i * 2, 2), (short)Math.Clamp(_samples[i] * short.MaxValue, short.MinValue, short.MaxValue));
            return read * 2;
        }

        public void Skip(float seconds) => _reader.TimePosition = TimeSpan.FromSeconds(seconds);

        public void Dispose() => _reader.Dispose();
    }
}
