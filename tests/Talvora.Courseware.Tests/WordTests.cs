/*
 * Checks the word records of each volume: complete fields and game flags that agree with the
 * lesson lists, sensible wrong options, and a valid pronunciation line. Each test loads the
 * volume, stops if it could not be read, walks the words and collects its findings in Failures
 * until the end. What counts as askable or as a valid symbol is decided in WordRules; the
 * comparisons between a word, its lesson and its volume are made here.
 */
using System.Text.RegularExpressions;

namespace Talvora.Courseware.Tests;

public class WordTests
{
    public static TheoryData<string> Volumes => CoursewareFiles.VolumeCodes();

    [Theory]
    [MemberData(nameof(Volumes))]
    public void WordRecordsAreCompleteAndFlaggedForTheirGames(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        // Lesson codes must be unique within the volume, as ToDictionary throws on a repeated key.
        var lessons = v.Lessons.ToDictionary(l => l.Str("code"));
        foreach (var w in v.Words)
        {
            var code = w.Str("code");
            void Fail(string message) => failures.Add(v.WordFile, code, message);
            foreach (var field in new[] { "word", "partOfSpeech", "pronouncing", "translation", "example", "exampleTranslation", "translationCorrectOption" })
            {
                if (w.Str(field).Trim().Length == 0)
                {
                    Fail($"empty {field}");
                }
            }
            if (!w.Bool("enabled"))
            {
                Fail("enabled is not true");
            }
            // Both recording names derive from the word code: a word V1_12 needs "V1_12" and
            // "V1_12_ex". RecordingTests looks for files under the names given here.
            if (w.Str("pronouncingFile") != code)
            {
                Fail($"pronouncingFile \"{w.Str("pronouncingFile")}\" should be the word code");
            }
            if (w.Str("exampleFile") != code + "_ex")
            {
                Fail($"exampleFile \"{w.Str("exampleFile")}\" should be {code}_ex");
            }
            if (!WordRules.PartsOfSpeech.Contains(w.Str("partOfSpeech")))
            {
                Fail($"partOfSpeech \"{w.Str("partOfSpeech")}\" is not one of {string.Join(" ", WordRules.PartsOfSpeech)}");
            }
            var layout = WordRules.Layout(w);
            // A missing or unreadable layout arrives as -1 and is reported here too.
            if (layout is not (0 or 1))
            {
                Fail("layout must be 0 (word) or 1 (phrase)");
            }
            if (layout == 1 && w.Bool("spellGameAbled"))
            {
                Fail("a phrase is never spelled: spellGameAbled must be false");
            }
            // The checks below compare the word with its lesson, so a word whose lesson is not
            // found goes no further.
            if (!lessons.TryGetValue(w.Str("lessonID"), out var lesson))
            {
                continue;
            }
            // Pairs each flag of the word with the lesson list that must say the same. A mismatch
            // fails in either direction: flag set but code not listed, or code listed but flag not
            // set.
            var flags = new[]
            {
                ("wordGameAbled", "wordGameWord"), ("translationGameAbled", "translationGameWord"),
                ("spellGameAbled", "spellGameWord"), ("bossGameAbled", "bossGameWord"),
            };
            foreach (var (flag, list) in flags)
            {
                if (w.Bool(flag) != lesson.Strings(list).Contains(code))
                {
                    Fail($"{flag} is {w.Bool(flag).ToString().ToLowerInvariant()} but the word is {(lesson.Strings(list).Contains(code) ? "" : "not ")}in {list}");
                }
            }
            // This looks at the lesson list, whereas the earlier phrase check looks at the word's
            // own flag.
            if (lesson.Strings("spellGameWord").Contains(code) && layout != 0)
            {
                Fail("a phrase is listed in spellGameWord");
            }
            // From here on, being in the lesson list decides whether a word must be askable,
            // whatever its flag says.
            if (lesson.Strings("wordGameWord").Contains(code) && !WordRules.CanAskLevel1(w))
            {
                Fail("listed for level 1 but has fewer than three filled wordOptions");
            }
            if (lesson.Strings("translationGameWord").Contains(code) && !WordRules.CanAskLevel2(w))
            {
                Fail("listed for level 2 but lacks translationCorrectOption or three translationOptions");
            }
            if (lesson.Strings("bossGameWord").Contains(code) && !WordRules.CanAskBoss(w))
            {
                Fail("listed for the boss but lacks bossQuestion, bossCorrectOption or three bossOptions");
            }
        }
        failures.AssertNone(volume);
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void OptionsAreThreeDistinctWrongAnswers(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        // Normalised once for the whole volume, so that options can be looked up regardless of
        // case and outer spaces.
        var volumeWords = v.Words.Select(w => WordRules.Normalised(w.Str("word"))).ToHashSet();
        foreach (var w in v.Words)
        {
            var code = w.Str("code");
            // Each entry holds the field name, the right answer and the wrong options, so the
            // three games share the same checks.
            var sets = new[]
            {
                ("wordOptions", w.Str("word"), w.Strings("wordOptions")),
                ("translationOptions", w.Str("translationCorrectOption"), w.Strings("translationOptions")),
                ("bossOptions", w.Str("bossCorrectOption"), w.Strings("bossOptions")),
            };
            foreach (var (field, answer, options) in sets)
            {
                // A word without a boss question needs no boss options. If it has either one, the
                // set is checked in full.
                if (field == "bossOptions" && w.Str("bossQuestion").Length == 0 && options.Length == 0)
                {
                    continue;
                }
                if (options.Length != 3)
                {
                    failures.Add(v.WordFile, code, $"{field} has {options.Length} entries; the game shows the answer and exactly three wrong options");
                }
                // A wrong number of entries is already reported, so the checks go on with the
                // first three at most. They compare normalised text, so "Cat " and "cat" count as
                // a repeat.
                var shown = options.Take(3).Select(WordRules.Normalised).ToArray();
                if (shown.Any(o => o.Length == 0))
                {
                    failures.Add(v.WordFile, code, $"{field} holds an empty option");
                }
                if (shown.Distinct().Count() != shown.Length)
                {
                    failures.Add(v.WordFile, code, $"{field} [{string.Join(", ", options)}] repeats an option");
                }
                if (shown.Contains(WordRules.Normalised(answer)))
                {
                    failures.Add(v.WordFile, code, $"{field} [{string.Join(", ", options)}] holds the answer \"{answer}\" as a wrong option");
                }
            }
            // Unlike the checks above, this goes through the whole list, including entries after
            // the third.
            foreach (var option in w.Strings("wordOptions").Where(o => !volumeWords.Contains(WordRules.Normalised(o))))
            {
                failures.Add(v.WordFile, code, $"wordOptions entry \"{option}\" is not a word of this volume");
            }
            // Senses are separated by the full-width semicolon. With the translation "跑；經營", the
            // correct option may be the whole text, "跑" or "經營", but not "經".
            var senses = w.Str("translation").Split('；', StringSplitOptions.TrimEntries);
            if (w.Str("translationCorrectOption").Length > 0 && w.Str("translationCorrectOption") != w.Str("translation")
                && !senses.Contains(w.Str("translationCorrectOption")))
            {
                failures.Add(v.WordFile, code, $"translationCorrectOption \"{w.Str("translationCorrectOption")}\" is neither the translation nor one of its senses");
            }
            if (w.Str("bossQuestion").Length > 0)
            {
                // A run of two or more underscores counts as one blank, and the second condition
                // asks for at least four in a row. So "_____" passes, "___" is too short, and "__
                // ____" counts as two blanks.
                var blanks = Regex.Matches(w.Str("bossQuestion"), "_{2,}").Count;
                if (blanks != 1 || !w.Str("bossQuestion").Contains("____", StringComparison.Ordinal))
                {
                    failures.Add(v.WordFile, code, $"bossQuestion should hold exactly one blank \"____\": {w.Str("bossQuestion")}");
                }
            }
        }
        failures.AssertNone(volume);
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void EveryWordHasAKkLineOfKkSymbolsOnly(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        foreach (var w in v.Words)
        {
            var kk = w.Str("pronouncing");
            if (!WordRules.IsKk(kk))
            {
                failures.Add(v.WordFile, w.Str("code"), $"pronouncing \"{kk}\" holds something other than KK symbols, ˈ ˌ and single spaces");
                // Counting groups makes sense only for a well-formed line, so a bad one is skipped
                // after its report.
                continue;
            }
            if (kk.Contains('/') || kk.Length == 0)
            {
                failures.Add(v.WordFile, w.Str("code"), "pronouncing must be written without slashes");
            }
            var words = w.Str("word").Split([' ', '-'], StringSplitOptions.RemoveEmptyEntries).Length;
            // IsKk has ruled out double and outer spaces, so splitting at each space yields no
            // empty groups.
            var groups = kk.Split(' ').Length;
            // For a phrase, a hyphenated word may be written as one group or as several.
            // "well-known fact" is two words by spaces and three with the hyphen split, so 2 or 3
            // groups pass and 4 fail.
            if (WordRules.Layout(w) == 1 && groups != w.Str("word").Split(' ', StringSplitOptions.RemoveEmptyEntries).Length && groups != words)
            {
                failures.Add(v.WordFile, w.Str("code"), $"phrase \"{w.Str("word")}\" has {groups} KK groups for its words: {kk}");
            }
        }
        failures.AssertNone(volume);
    }
}
