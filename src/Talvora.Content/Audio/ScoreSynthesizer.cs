/*
 * Turns a score into sound: Render first works out how many frames the clip needs, then sums each
 * track's notes into a mono buffer through RenderNote, lets ApplyEcho add the delayed copies, and
 * pans the result into one interleaved mix. The peak of the finished mix sets the final gain, and
 * RenderWav passes the floats on to WavFile. The track buffer is reused, so it must be cleared
 * before each track and echoed only once all the track's notes are in it.
 */
using Talvora.Content.Media;

namespace Talvora.Content.Audio;

/// <summary>
/// Renders a <see cref="Score"/> to 16-bit PCM WAV. Oscillators with an ADSR envelope, summed per
/// track with pan and echo. For a loop, whatever sounds past the loop end (releases, echoes) is
/// added back onto the start, so the last sample runs straight into the first.
/// </summary>
internal static class ScoreSynthesizer
{
    private const double Ceiling = 0.891; // -1 dBFS

    public static byte[] RenderWav(Score score)
    {
        var samples = Render(score);
        return WavFile.Write(samples, score.sampleRate, score.channels);
    }

    /// <summary>Interleaved samples in -1..1.</summary>
    public static float[] Render(Score score)
    {
        var rate = score.sampleRate;
        // At tempo 120 a beat lasts 0.5 s, so a score of 16 beats at 44100 Hz has 352800 frames.
        var secondsPerBeat = 60.0 / score.tempo;
        var lengthFrames = (int)Math.Round(score.length * secondsPerBeat * rate);

        // Without a loop the clip runs until the last release (and echo) has died away.
        var naturalEnd = 0.0;
        for (var t = 0; t < score.tracks.Count; t++)
        {
            var track = score.tracks[t];
            var instrument = score.instruments[track.instrument];
            // The last tap sounds delay * taps beats after the note: a delay of 0.5 beats with 3
            // taps at tempo 120 adds 0.75 s.
            var echoTail = track.echo is { } echo ? echo.delay * echo.taps * secondsPerBeat : 0;
            foreach (var note in track.notes)
            {
                var lastStart = track.offset + note.start + (track.repeat - 1) * track.every;
                naturalEnd = Math.Max(naturalEnd, (lastStart + note.duration) * secondsPerBeat + instrument.release + echoTail);
            }
        }
        // A loop keeps exactly the score's length, since its tails wrap round. Otherwise the extra
        // frame leaves room for a note's start and length being rounded separately.
        var frames = score.loop ? lengthFrames : Math.Max(lengthFrames, (int)Math.Ceiling(naturalEnd * rate) + 1);
        if (frames <= 0)
            throw new InvalidDataException("the score has no length and no notes");

        var mix = new double[frames * score.channels];
        var trackBuffer = new double[frames];
        for (var t = 0; t < score.tracks.Count; t++)
        {
            var track = score.tracks[t];
            var instrument = score.instruments[track.instrument];
            Array.Clear(trackBuffer);
            for (var r = 0; r < track.repeat; r++)
            {
                for (var n = 0; n < track.notes.Count; n++)
                {
                    var note = track.notes[n];
                    var start = (track.offset + note.start + r * track.every) * secondsPerBeat;
                    // The position of the note picks its noise sequence, so a score doesn't depend
                    // on a clock or shared generator. Setting the lowest bit keeps the seed from
                    // being zero, a value the xorshift in RenderNote could never leave.
                    var seed = (uint)(t * 7919 + n * 104729 + r * 15485863) | 1u;
                    RenderNote(trackBuffer, rate, score.loop, instrument, note, track.transpose, start, note.duration * secondsPerBeat, seed);
                }
            }
            if (track.echo is { } echo)
                ApplyEcho(trackBuffer, (int)Math.Round(echo.delay * secondsPerBeat * rate), echo, score.loop);

            // Equal-power panning: left² + right² stays 2. Pan -1 gives (√2, 0), pan 0 gives (1,
            // 1) and pan 1 gives (0, √2), so a centred track is as loud per channel as in mono.
            var (left, right) = score.channels == 2
                ? (Math.Cos((track.pan + 1) * Math.PI / 4) * Math.Sqrt(2), Math.Sin((track.pan + 1) * Math.PI / 4) * Math.Sqrt(2))
                : (1.0, 1.0);
            for (var i = 0; i < frames; i++)
            {
                var value = trackBuffer[i] * track.gain;
                if (score.channels == 2)
                {
                    mix[i * 2] += value * left;
                    mix[i * 2 + 1] += value * right;
                }
                else
                {
                    mix[i] += value;
                }
            }
        }

        var peak = 0.0;
        foreach (var value in mix)
            peak = Math.Max(peak, Math.Abs(value * score.gain));
        // Only a mix that is too loud is scaled, and as a whole, which keeps the balance between
        // tracks. With a score gain of 1, a peak of 1.782 gives a gain of 0.5.
        var gain = peak > Ceiling ? score.gain * Ceiling / peak : score.gain;
        var result = new float[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            result[i] = (float)(mix[i] * gain);
        return result;
    }

    /// <summary>
    /// Adds one note to what the buffer already holds. Start and duration are in seconds, and the
    /// pitch must be one Pitch.ToMidi can read unless the wave is "noise".
    /// </summary>
    private static void RenderNote(double[] buffer, int rate, bool loop, Instrument instrument, Note note, int transpose, double start, double duration, uint seed)
    {
        var midi = instrument.wave == "noise" ? 69 : Pitch.ToMidi(note.pitch)!.Value + transpose;
        // MIDI note 69 is 440 Hz and 12 steps double it, so 81 gives 880 Hz; detune counts in
        // cents, 1200 to the octave.
        var baseFrequency = 440.0 * Math.Pow(2, (midi - 69) / 12.0) * Math.Pow(2, instrument.detune / 1200.0);
        var total = duration + instrument.release;
        var count = (int)Math.Ceiling(total * rate);
        var first = (int)Math.Round(start * rate);
        var phase = 0.0;
        var filtered = 0.0;
        // Coefficient of a one-pole low-pass filter. A cutoff of 0 gives 1, which lets the wave
        // through unchanged; 1000 Hz at a rate of 44100 gives about 0.13.
        var alpha = instrument.cutoff > 0 ? 1 - Math.Exp(-2 * Math.PI * instrument.cutoff / rate) : 1.0;
        // The release fades from the level reached at the note's end, not from the sustain level,
        // so a note cut off in its attack doesn't jump. With an attack of 0.1 s and a duration of
        // 0.05 s it starts at 0.5.
        var releaseLevel = Envelope(instrument, duration, duration);
        var noise = seed;
        for (var k = 0; k < count; k++)
        {
            var time = k / (double)rate;
            var level = time < duration
                ? Envelope(instrument, time, duration)
                : releaseLevel * (instrument.release > 0 ? Math.Max(0, 1 - (time - duration) / instrument.release) : 0);

            var frequency = baseFrequency;
            // The pitch starts pitchDrop semitones off and closes in exponentially: a drop of 12
            // begins an octave high and is about 4.4 semitones high after pitchDropTime.
            if (instrument.pitchDrop != 0 && instrument.pitchDropTime > 0)
                frequency *= Math.Pow(2, instrument.pitchDrop * Math.Exp(-time / instrument.pitchDropTime) / 12.0);
            if (instrument.vibratoDepth > 0 && instrument.vibratoRate > 0)
                frequency *= Math.Pow(2, instrument.vibratoDepth * Math.Sin(2 * Math.PI * instrument.vibratoRate * time) / 1200.0);

            double wave;
            switch (instrument.wave)
            {
                case "sine": wave = Math.Sin(2 * Math.PI * phase); break;
                case "triangle": wave = 1 - 4 * Math.Abs(phase - 0.5); break;
                case "square": wave = phase < instrument.duty ? 0.8 : -0.8; break;
                case "saw": wave = 2 * phase - 1; break;
                default:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    wave = noise / (double)uint.MaxValue * 2 - 1;
                    break;
            }
            // Phase counts cycles and is kept in 0..1, the range the wave formulas expect. Adding
            // it up step by step keeps the wave continuous while vibrato or pitch drop changes the
            // frequency.
            phase += frequency / rate;
            phase -= Math.Floor(phase);
            filtered += alpha * (wave - filtered);

            var index = first + k;
            if (loop)
                index %= buffer.Length;
            else if (index >= buffer.Length)
                break;
            buffer[index] += filtered * level * instrument.gain * note.velocity;
        }
    }

    /// <summary>
    /// Level while the note is held: up to 1 over the attack, down to sustain over the decay, then
    /// flat. An attack or decay of 0 fails its test and is never divided by. With attack 0.1, decay
    /// 0.2 and sustain 0.5, time 0.2 gives 0.75.
    /// </summary>
    private static double Envelope(Instrument instrument, double time, double duration)
    {
        if (time < instrument.attack)
            return time / instrument.attack;
        var afterAttack = time - instrument.attack;
        if (afterAttack < instrument.decay)
            return 1 - (1 - instrument.sustain) * afterAttack / instrument.decay;
        return instrument.sustain;
    }

    private static void ApplyEcho(double[] buffer, int delay, Echo echo, bool loop)
    {
        if (delay <= 0 || echo.taps <= 0)
            return;
        // Each tap reads this untouched copy; reading the buffer itself would echo the earlier
        // taps again. A mix and feedback of 0.5 give taps at 0.5, 0.25 and 0.125.
        var dry = (double[])buffer.Clone();
        var level = echo.mix;
        for (var tap = 1; tap <= echo.taps; tap++)
        {
            var shift = delay * tap;
            for (var i = 0; i < dry.Length; i++)
            {
                var target = i + shift;
                if (target >= buffer.Length)
                {
                    // Later samples land further on still, so the rest of this tap lies past the
                    // end too.
                    if (!loop)
                        break;
                    target %= buffer.Length;
                }
                buffer[target] += dry[i] * level;
            }
            level *= echo.feedback;
        }
    }
}
