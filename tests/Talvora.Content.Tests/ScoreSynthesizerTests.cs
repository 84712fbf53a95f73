/*
 * Checks score parsing and rendering from outside: a JSON score goes through Score.Parse, the
 * result through ScoreSynthesizer.Render, and the assertions read the returned samples, which are
 * interleaved by channel. Small scores written inline pin down the loop seam, the peak level, the
 * length and the wording of parse errors. The last test runs the same path over the score files in
 * the repository's courseware folder, which it finds by walking up from the test output folder.
 */
using System.Text.Json;
using Talvora.Content.Audio;

namespace Talvora.Content.Tests;

public sealed class ScoreSynthesizerTests
{
    /// <summary>
    /// At 120 beats per minute the last note starts at 1.5 s and is held until 2 s, exactly the
    /// loop end, so its 1.5 s release and the echoes fall past it. MistakesInAScoreAreNamed
    /// replaces exact pieces of this text, so a change of spacing here can stop a replacement from
    /// matching.
    /// </summary>
    private const string LoopWithLongTail = """
        {
          "sampleRate": 22050, "channels": 2, "tempo": 120, "length": 4, "loop": true, "gain": 1,
          "instruments": { "pad": { "wave": "sine", "attack": 0.01, "decay": 0.1, "sustain": 0.8, "release": 1.5, "gain": 1 } },
          "tracks": [ { "instrument": "pad", "echo": { "delay": 0.5, "feedback": 0.5, "mix": 0.5, "taps": 3 },
                        "notes": [ ["A3", 0, 1], ["C#4", 1, 1], ["E4", 2, 1], ["A4", 3, 1, 1.0] ] } ]
        }
        """;

    [Fact]
    public void LoopRunsFromItsLastSampleStraightIntoItsFirst()
    {
        var samples = ScoreSynthesizer.Render(Score.Parse(LoopWithLongTail));

        Assert.Equal(22050 * 2 * 2, samples.Length); // 4 beats at 120 per minute, stereo
        // Even indexes are the left channel; comparing neighbours in the raw array would compare
        // left with right.
        var left = samples.Where((_, i) => i % 2 == 0).ToArray();
        var steps = left.Zip(left.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
        var seam = Math.Abs(left[0] - left[^1]);
        // The release of the last note has been folded onto the start, so the seam is an ordinary step.
        Assert.True(left[0] != 0, "the tail past the loop end must sound at the start");
        // The 44,100 left samples give 44,099 sorted steps, so the limit is the step at index
        // 44,054. The seam passes unless it is larger than that, which leaves room for just 44
        // larger steps.
        Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"seam step {seam} is a click");
    }

    [Fact]
    public void MixNeverClipsAndEffectsLastUntilTheirReleaseEnds()
    {
        var loud = """
            {
              "sampleRate": 44100, "channels": 1, "tempo": 60, "gain": 1,
              "instruments": { "buzz": { "wave": "square", "attack": 0, "decay": 0, "sustain": 1, "release": 0.5, "gain": 1 } },
              "tracks": [ { "instrument": "buzz", "repeat": 3, "every": 0, "notes": [ ["C4", 0, 1, 1], ["E4", 0, 1, 1], ["G4", 0, 1, 1] ] } ]
            }
            """;
        // Three repeats spaced 0 beats apart must be refused, and the message must name the
        // offending member.
        var exception = Assert.Throws<JsonException>(() => Score.Parse(loud));
        Assert.Contains("every", exception.Message);

        // The replaced text must match the score above character for character, or Parse would
        // refuse it again.
        var samples = ScoreSynthesizer.Render(Score.Parse(loud.Replace("\"repeat\": 3, \"every\": 0", "\"repeat\": 1")));

        // The lower bound matters too: three full-gain square notes sounding together must come
        // out loud, not merely below the ceiling.
        Assert.InRange(samples.Max(Math.Abs), 0.85f, 0.8911f);
        // One beat at tempo 60 is 1 s, and the 0.5 s release makes 1.5 s, compared to two
        // decimals.
        Assert.Equal(1.5, samples.Length / 44100.0, 2);
    }

    [Theory]
    [InlineData("\"sampleRate\": 22050", "\"sampleRate\": 48000", "sampleRate must be 44100 or 22050")]
    [InlineData("\"instrument\": \"pad\"", "\"instrument\": \"flute\"", "names instrument \"flute\"")]
    [InlineData("[\"A3\", 0, 1]", "[\"H3\", 0, 1]", "\"H3\" is not a pitch")]
    [InlineData("\"loop\": true", "\"loop\": true, \"tempi\": 3", "tempi")]
    [InlineData("\"length\": 4", "\"length\": 0", "a loop needs a length")]
    public void MistakesInAScoreAreNamed(string find, string replace, string message)
    {
        // Replace returns the text unchanged when nothing matches; the score would then parse and
        // Throws would fail.
        var exception = Assert.Throws<JsonException>(() => Score.Parse(LoopWithLongTail.Replace(find, replace)));
        Assert.Contains(message, exception.Message);
    }

    /// <summary>
    /// Octaves count from C4 = 60: F#3 is 60 - 12 + 6 = 54 and Bb2 is 60 - 24 + 10 = 46. A plain
    /// number stands for itself.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("64", 64)]
    public void PitchNamesAreMidiNotes(string name, double midi) => Assert.Equal(midi, Pitch.ToMidi(name));

    [Fact]
    public void EveryCoursewareScoreRendersWithinTheLimits()
    {
        var folder = FindCoursewareBundles();
        var files = Directory.GetFiles(folder, "*.score.json", SearchOption.AllDirectories);
        // The exact count keeps the loop below from passing on an empty search; it has to change
        // whenever a score file is added or removed.
        Assert.Equal(10, files.Length);
        foreach (var file in files)
        {
            var score = Score.Parse(File.ReadAllText(file));
            var samples = ScoreSynthesizer.Render(score);
            // The samples hold all channels, so the length is divided by the channel count first;
            // the cast prevents integer division.
            var seconds = samples.Length / (double)score.channels / score.sampleRate;
            Assert.True(samples.Max(Math.Abs) <= 0.8911f, $"{file} clips");
            // Scores in a folder whose path ends in "music" must also loop and last 20 to 40 s;
            // the others are held to the peak limit alone.
            if (Path.GetDirectoryName(file)!.EndsWith("music", StringComparison.Ordinal))
                Assert.True(score.loop && seconds is >= 20 and <= 40, $"{file} lasts {seconds:0.0} s");
        }
    }

    /// <summary>
    /// Needs Talvora.slnx and courseware/bundles in the same folder; a parent with just one of them
    /// is passed over and the walk goes on up to the drive root.
    /// </summary>
    private static string FindCoursewareBundles()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "courseware", "bundles");
            if (File.Exists(Path.Combine(folder.FullName, "Talvora.slnx")) && Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("courseware/bundles not found above the test folder");
    }
}
