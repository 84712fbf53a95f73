/*
 * Checks the sentence records of each volume in three independent tests: field values and the
 * number per lesson, link tags in the text, and sprite tags in the translation. Each test loads
 * the volume through VolumeContent, stops if a file could not be read, then collects its findings
 * in Failures so that one run lists them together.
 */
using System.Text.RegularExpressions;

namespace Talvora.Courseware.Tests;

public class SentenceTests
{
    public static TheoryData<string> Volumes => CoursewareFiles.VolumeCodes();

    /// <summary>
    /// Matches only the exact quoted form and captures the id between the quotes; the tests below
    /// compare it with looser patterns to find malformed tags.
    /// </summary>
    private static readonly Regex LinkOpen = new("<link=\"([^\"]*)\">", RegexOptions.Compiled);

    [Theory]
    [MemberData(nameof(Volumes))]
    public void SentenceRecordsAreCompleteAndEachTextHasEightToFourteen(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        foreach (var s in v.Sentences)
        {
            var code = s.Str("code");
            foreach (var field in new[] { "text", "translation", "lessonID", "type" })
            {
                if (s.Str(field).Trim().Length == 0)
                {
                    failures.Add(v.SentenceFile, code, $"empty {field}");
                }
            }
            // The flag is compared as the text "true" here, while WordTests reads the flag of a
            // word with Bool.
            if (s.Str("enabled") != "true")
            {
                failures.Add(v.SentenceFile, code, "enabled is not \"true\"");
            }
            if (!int.TryParse(s.Str("order"), out _))
            {
                failures.Add(v.SentenceFile, code, $"order \"{s.Str("order")}\" is not a number");
            }
            if (s.Str("file") != code)
            {
                failures.Add(v.SentenceFile, code, $"file \"{s.Str("file")}\" should be the sentence code");
            }
        }
        // Boss lessons are exempt from the count. In the others, types D and R are counted
        // separately, so 8 and 14 pass while 7 of one type fails even if the other has 14.
        foreach (var lesson in v.Lessons.Where(l => !v.IsBoss(l)))
        {
            foreach (var type in new[] { "D", "R" })
            {
                var count = v.Sentences.Count(s => s.Str("lessonID") == lesson.Str("code") && s.Str("type") == type);
                if (count < 8 || count > 14)
                {
                    failures.Add(v.SentenceFile, lesson.Str("code"), $"{count} sentences of type {type}, expected 8 to 14");
                }
            }
        }
        failures.AssertNone(volume);
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void EveryLinkIdNamesAWordOfItsLesson(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        // Grouping first keeps a repeated word code from throwing in ToDictionary; the first
        // record with the code is used.
        var words = v.Words.GroupBy(w => w.Str("code")).ToDictionary(g => g.Key, g => g.First());
        foreach (var s in v.Sentences)
        {
            var code = s.Str("code");
            var text = s.Str("text");
            var opens = LinkOpen.Matches(text);
            var closes = Regex.Matches(text, "</link>").Count;
            // Two comparisons are needed. An unquoted <link=5>a</link> has a close without a match
            // in opens, but <link=5>a without its close gives 0 and 0, and only the looser "<link"
            // count shows it.
            if (opens.Count != closes || Regex.Matches(text, "<link").Count != opens.Count)
            {
                failures.Add(v.SentenceFile, code, $"link tags unbalanced or malformed: {text}");
            }
            // Balanced counts do not rule out nesting: <link="1">a<link="2">b</link></link> has
            // two of each, so a second opening before any other tag is looked for.
            if (Regex.IsMatch(text, "<link=\"[^\"]*\">[^<]*<link"))
            {
                failures.Add(v.SentenceFile, code, $"nested link tags: {text}");
            }
            foreach (Match m in opens)
            {
                var id = m.Groups[1].Value.Trim();
                // An id may be the full word code or just the part after the volume prefix: in
                // volume V1, both "V1_12" and "12" look up "V1_12".
                var wordCode = id.StartsWith(volume + "_", StringComparison.Ordinal) ? id : $"{volume}_{id}";
                if (!words.TryGetValue(wordCode, out var w))
                {
                    failures.Add(v.SentenceFile, code, $"link id \"{id}\" names no word of the volume");
                }
                else if (w.Str("lessonID") != s.Str("lessonID"))
                {
                    failures.Add(v.SentenceFile, code, $"link id \"{id}\" names a word of lesson {w.Str("lessonID")}");
                }
            }
        }
        failures.AssertNone(volume);
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void SpriteTagsInTranslationsUseTheFormTheDetailScreenShows(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        foreach (var s in v.Sentences)
        {
            var translation = s.Str("translation");
            // The sentence detail screen switches to its sprite-capable text only on "<sprite=".
            foreach (Match m in Regex.Matches(translation, "<sprite[^>]*>?"))
            {
                // The outer pattern makes the closing bracket optional so that a tag cut off at
                // the end is found too. <sprite=3> passes; <sprite name="a">, <sprite=> and an
                // unclosed <sprite=3 are reported.
                if (!Regex.IsMatch(m.Value, "^<sprite=[^>]+>$"))
                {
                    failures.Add(v.SentenceFile, s.Str("code"), $"sprite tag {m.Value} is not of the form <sprite=...> and would be shown as text");
                }
            }
            if (s.Str("text").Contains("<sprite", StringComparison.Ordinal))
            {
                failures.Add(v.SentenceFile, s.Str("code"), "sprite tag in the sentence text (only translations show sprites)");
            }
        }
        // One sprite anywhere in the volume is enough, and a volume without sentences is not held
        // to this.
        var volumeHasSprites = v.Sentences.Any(s => s.Str("translation").Contains("<sprite=", StringComparison.Ordinal));
        if (v.Sentences.Count > 0 && !volumeHasSprites)
        {
            failures.Add(v.SentenceFile, volume, "no translation carries an inline sprite tag");
        }
        failures.AssertNone(volume);
    }
}
