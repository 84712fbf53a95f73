using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talvora.Content.Audio;

/// <summary>A piece of music or an effect as the courseware writes it (*.score.json); times are in beats.</summary>
internal sealed class Score
{
    public int sampleRate = 44100;
    public int channels = 2;

    /// <summary>Beats per minute.</summary>
    public double tempo = 120;

    /// <summary>Length in beats. For a loop it is the loop length; otherwise the clip lasts at least this long and until the last release ends.</summary>
    public double length;

    public bool loop;

    /// <summary>Master gain; the mix is still brought under -1 dBFS if it would go above.</summary>
    public double gain = 0.8;

    public Dictionary<string, Instrument> instruments = [];
    public List<Track> tracks = [];

    public static Score Parse(string json)
    {
        var score = JsonSerializer.Deserialize<Score>(json, Options) ?? throw new JsonException("the score is null");
        score.Check();
        return score;
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new NoteConverter() },
    };

    private void Check()
    {
        if (sampleRate is not (44100 or 22050))
            throw new JsonException($"sampleRate must be 44100 or 22050, not {sampleRate}");
        if (channels is not (1 or 2))
            throw new JsonException($"channels must be 1 or 2, not {channels}");
        if (tempo is <= 0 or > 400)
            throw new JsonException($"tempo must be between 0 and 400 beats per minute, not {tempo}");
        if (loop && length <= 0)
            throw new JsonException("a loop needs a length in beats");
        if (length < 0 || length * 60 / tempo > 300)
            throw new JsonException("length must be between 0 and 300 seconds");
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            if (!instruments.TryGetValue(track.instrument, out var instrument))
                throw new JsonException($"track {t} names instrument \"{track.instrument}\", which the score does not define");
            if (track.repeat < 1 || track.repeat > 1000)
                throw new JsonException($"track {t}: repeat must be between 1 and 1000");
            if (track.repeat > 1 && track.every <= 0)
                throw new JsonException($"track {t}: a repeated track needs \"every\" (beats between repeats)");
            for (var n = 0; n < track.notes.Count; n++)
            {
                var note = track.notes[n];
                if (note.duration <= 0 || note.start < 0)
                    throw new JsonException($"track {t} note {n}: start must be 0 or more and duration above 0");
                if (instrument.wave != "noise" && Pitch.ToMidi(note.pitch) is null)
                    throw new JsonException($"track {t} note {n}: \"{note.pitch}\" is not a pitch (such as C4, F#3, Bb5 or a MIDI number)");
            }
        }
        foreach (var (name, instrument) in instruments)
        {
            if (instrument.wave is not ("sine" or "triangle" or "square" or "saw" or "noise"))
                throw new JsonException($"instrument {name}: wave must be sine, triangle, square, saw or noise");
            if (instrument.attack < 0 || instrument.decay < 0 || instrument.release < 0 || instrument.sustain is < 0 or > 1)
                throw new JsonException($"instrument {name}: attack, decay and release must be 0 or more, sustain between 0 and 1");
        }
    }

    private sealed class NoteConverter : JsonConverter<Note>
    {
        // A note is either {"pitch": "C4", "start": 0, "duration": 1, "velocity": 0.8} or the short ["C4", 0, 1, 0.8].
        public override Note Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            using var document = JsonDocument.ParseValue(ref reader);
            var element = document.RootElement;
            var note = new Note();
            if (element.ValueKind == JsonValueKind.Array)
            {
                var items = element.EnumerateArray().ToList();
                if (items.Count is < 3 or > 4)
                    throw new JsonException("a note array is [pitch, start, duration] or [pitch, start, duration, velocity]");
                note.pitch = PitchText(items[0]);
                note.start = items[1].GetDouble();
                note.duration = items[2].GetDouble();
                if (items.Count == 4)
                    note.velocity = items[3].GetDouble();
                return note;
            }
            if (element.ValueKind != JsonValueKind.Object)
                throw new JsonException("a note is an object or an array");
            foreach (var property in element.EnumerateObject())
            {
                switch (property.Name)
                {
                    case "pitch": note.pitch = PitchText(property.Value); break;
                    case "start": note.start = property.Value.GetDouble(); break;
                    case "duration": note.duration = property.Value.GetDouble(); break;
                    case "velocity": note.velocity = property.Value.GetDouble(); break;
                    default: throw new JsonException($"a note has no member \"{property.Name}\"");
                }
            }
            return note;
        }

        private static string PitchText(JsonElement value) =>
            value.ValueKind == JsonValueKind.Number ? value.GetDouble().ToString(System.Globalization.CultureInfo.InvariantCulture) : value.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, Note value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}

internal sealed class Instrument
{
    public string wave = "sine";
    public double attack = 0.01;
    public double decay = 0.1;
    public double sustain = 0.7;
    public double release = 0.2;
    public double gain = 0.5;

    /// <summary>Pulse width of the square wave, 0 to 1.</summary>
    public double duty = 0.5;

    /// <summary>One-pole low-pass cut-off in Hz; 0 leaves the wave as it is.</summary>
    public double cutoff;

    /// <summary>Pitch glide down at the start of a note (drums, clicks): semitones and seconds.</summary>
    public double pitchDrop;
    public double pitchDropTime = 0.05;

    public double vibratoRate;

    /// <summary>Vibrato depth in cents.</summary>
    public double vibratoDepth;

    /// <summary>Detune in cents.</summary>
    public double detune;
}

internal sealed class Track
{
    public string instrument = "";
    public double gain = 1;

    /// <summary>-1 left to 1 right; ignored in mono.</summary>
    public double pan;

    /// <summary>Semitones added to every pitch.</summary>
    public int transpose;

    /// <summary>Beats added to every start.</summary>
    public double offset;

    /// <summary>The notes play this many times, "every" beats apart.</summary>
    public int repeat = 1;
    public double every;

    public Echo? echo;

    public List<Note> notes = [];
}

internal sealed class Echo
{
    public double delay = 0.75;
    public double feedback = 0.35;
    public double mix = 0.3;
    public int taps = 3;
}

internal sealed class Note
{
    public string pitch = "";
    public double start;
    public double duration;
    public double velocity = 0.8;
}
