/*
 * Compares the courseware's word and sentence text with the rows of a volume's audio/manifest.tsv,
 * without opening a recording. The volume test loads the manifest into a table keyed by lesson and
 * clip, looks up the clips the content names and compares each row with Spoken's version of the
 * text. A last pass uses Speaker on the same table to find dialogue speakers who share a voice.
 * Mismatches collect in one Failures object, so a single run reports them together.
 */
using System.Text.RegularExpressions;

namespace Talvora.Courseware.Tests;

/// <summary>
/// record.sh writes what each clip says and in which voice into audio/manifest.tsv. These checks catch a
/// text edited without recording it again, a reading that lost words to the speaker-prefix rule, and a
/// dialogue whose two speakers sound the same.
/// </summary>
public partial class ManifestTests
{
    public static TheoryData<string> Volumes => CoursewareFiles.VolumeCodes();

    /// <summary>
    /// A capital, at most 24 more letters, dots, apostrophes or spaces, then a colon and white
    /// space. The class holds no colon, so "Dad: Mom said: ..." matches only up to "Dad: ".
    /// </summary>
    [GeneratedRegex(@"^\s*([A-Z][A-Za-z.' ]{0,24}):\s+")]
    private static partial Regex SpeakerPrefix();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    /// <summary>What a clip of this text says aloud: no tags, and a dialogue line without its "Name: ".</summary>
    internal static string Spoken(string text, bool dialogue)
    {
        // Tags go first: the speaker pattern is anchored to the start of the text, so a leading
        // tag would hide the name.
        var t = Tag().Replace(text, "");
        if (dialogue)
        {
            // Limited to dialogue because "Note: " in a plain reading has the same shape as a
            // speaker's name and must stay.
            t = SpeakerPrefix().Replace(t, "", 1);
        }
        t = t.Replace("____", "blank", StringComparison.Ordinal).Replace('\u2019', '\'').Replace('\u201c', '"').Replace('\u201d', '"');
        // Collapsing comes last, since a removed tag can leave two spaces side by side.
        return Spaces().Replace(t, " ").Trim();
    }

    /// <summary>
    /// An empty result means the line names no speaker, and the voice check then skips it.
    /// </summary>
    internal static string Speaker(string text)
    {
        var m = SpeakerPrefix().Match(Tag().Replace(text, ""));
        return m.Success ? m.Groups[1].Value.Trim() : "";
    }

    [Theory]
    [InlineData("Amy: Hello, <link=\"x\">Ben</link>!", true, "Hello, Ben!")]
    [InlineData("Note: this reading keeps its first words.", false, "Note: this reading keeps its first words.")]
    [InlineData("Ms. Wu: Fill in the ____ , please.", true, "Fill in the blank , please.")]
    [InlineData("Dad: Mom said: \u201cwait\u201d.", true, "Mom said: \"wait\".")]
    public void SpokenTextDropsTagsAndOnlyADialoguePrefix(string text, bool dialogue, string expected)
    {
        Assert.Equal(expected, Spoken(text, dialogue));
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void ManifestSaysWhatEachTextSaysAndSpeakersKeepTheirOwnVoices(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        var file = $"{v.Folder}/audio/manifest.tsv";
        var path = Path.Combine(CoursewareFiles.Root, file);
        if (!File.Exists(path))
        {
            failures.Add(file, "file", "missing (tools/record.sh writes it)");
            failures.AssertNone(volume);
            // Stopping here keeps a missing manifest to one failure instead of one more for each
            // clip.
            return;
        }
        var rows = new Dictionary<(string Lesson, string Clip), (string Voice, string Text)>();
        foreach (var line in File.ReadLines(path))
        {
            // The hash, p[2], is not compared here. A blank line splits into one field and is
            // reported as malformed.
            var p = line.Split('\t');
            if (p.Length != 5)
            {
                failures.Add(file, line.Length > 40 ? line[..40] : line, "a row is lesson, clip, hash, voice, text");
                continue;
            }
            // When a lesson and clip occur twice, the later row wins.
            rows[(p[0], p[1])] = (p[3], p[4]);
        }
        void Expect(string dataFile, string item, string lesson, string clip, string text, bool dialogue)
        {
            // Without a clip or a text there is nothing to compare; RecordingTests reports a word
            // or sentence that names no recording.
            if (clip.Length == 0 || text.Length == 0)
            {
                return;
            }
            if (!rows.TryGetValue((lesson, clip), out var row))
            {
                failures.Add(dataFile, item, $"{clip} is not in {file}: record it (tools/record.sh {volume})");
            }
            else if (row.Text != Spoken(text, dialogue))
            {
                failures.Add(dataFile, item, $"{clip} says \"{row.Text}\", the text is \"{Spoken(text, dialogue)}\": record it again");
            }
        }
        foreach (var w in v.Words)
        {
            Expect(v.WordFile, w.Str("code"), w.Str("lessonID"), w.Str("pronouncingFile"), w.Str("word"), false);
            Expect(v.WordFile, w.Str("code"), w.Str("lessonID"), w.Str("exampleFile"), w.Str("example"), false);
        }
        foreach (var s in v.Sentences)
        {
            Expect(v.SentenceFile, s.Str("code"), s.Str("lessonID"), s.Str("file"), s.Str("text"), s.Str("type") == "D");
        }
        foreach (var lesson in v.Sentences.Where(s => s.Str("type") == "D").GroupBy(s => s.Str("lessonID")))
        {
            // Starts afresh for each lesson, so a voice may serve different speakers in different
            // lessons. If Amy and Ben both have voice X in one dialogue, X maps to two names and
            // fails.
            var speakersOfVoice = new Dictionary<string, HashSet<string>>();
            foreach (var s in lesson)
            {
                var speaker = Speaker(s.Str("text"));
                if (speaker.Length > 0 && rows.TryGetValue((lesson.Key, s.Str("file")), out var row))
                {
                    if (!speakersOfVoice.TryGetValue(row.Voice, out var set))
                    {
                        speakersOfVoice[row.Voice] = set = [];
                    }
                    set.Add(speaker);
                }
            }
            foreach (var (voice, speakers) in speakersOfVoice.Where(p => p.Value.Count > 1))
            {
                failures.Add(v.SentenceFile, lesson.Key, $"speakers {string.Join(", ", speakers.Order(StringComparer.Ordinal))} share the voice {voice}");
            }
        }
        failures.AssertNone(volume);
    }
}
