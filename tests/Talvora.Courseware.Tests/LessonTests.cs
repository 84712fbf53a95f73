/*
 * Checks the committed lesson, word and sentence catalogues of each volume against the rules the
 * game content must keep. Every test is a theory over the volume codes: it loads the volume, stops
 * if loading failed, gathers faults in a Failures and asserts at the end, so one run names them
 * all. The tests split the work between them, covering lesson order, islands on the chart,
 * references between catalogues, codes, word counts and the size of the question pools. Because of
 * that split, a test may pass over a fault that another one reports.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvora.Courseware.Tests;

public class LessonTests
{
    /// <summary>
    /// Evaluated when xUnit collects the tests, so each volume code becomes a separate case of
    /// every theory below.
    /// </summary>
    public static TheoryData<string> Volumes => CoursewareFiles.VolumeCodes();

    /// <summary>
    /// Ordinary lessons are U1 to U6, with a boss after each three. A lesson that is missing, added
    /// or moved makes the whole sequence unequal and yields one "order" fault showing both lists.
    /// </summary>
    [Theory]
    [MemberData(nameof(Volumes))]
    public void LessonsFollowTheChartOrder(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        string[] suffixes = ["U1", "U2", "U3", "B1", "U4", "U5", "U6", "B2"];
        var codes = v.Lessons.Select(l => l.Str("code")).ToArray();
        var expected = suffixes.Select(s => $"{volume}_{s}").ToArray();
        if (!codes.SequenceEqual(expected))
        {
            failures.Add(v.LessonFile, "order", $"lessons are [{string.Join(", ", codes)}], expected [{string.Join(", ", expected)}]");
        }
        // Grows as the loop goes through the lessons in catalogue order, so a boss sees just the
        // ordinary lessons that stand before it. Collecting the codes beforehand would give B1 the
        // lessons after it too.
        var ordinary = new List<string>();
        foreach (var lesson in v.Lessons)
        {
            var code = lesson.Str("code");
            if (lesson.Str("name").Length == 0)
            {
                failures.Add(v.LessonFile, code, "empty name");
            }
            var display = lesson.Str("display");
            // The limit counts columns, with a CJK character taking two: six of them make 12 and
            // pass, seven make 14 and fail.
            if (display.Length == 0 || DisplayWidth(display) > 12)
            {
                failures.Add(v.LessonFile, code, $"display \"{display}\" must be 1 to 6 CJK or 12 Latin characters");
            }
            if (v.IsBoss(lesson))
            {
                if (!Regex.IsMatch(lesson.Str("style"), @"^boss_[1-3]$"))
                {
                    failures.Add(v.LessonFile, code, $"boss style \"{lesson.Str("style")}\" is not boss_1..boss_3");
                }
                if (lesson.Strings("word").Length > 0)
                {
                    failures.Add(v.LessonFile, code, "a boss lists no words of its own");
                }
                var required = lesson.Strings("required");
                // Max keeps the skip at zero while fewer than three lessons have been seen. At B2
                // six codes are held, three are skipped, and U4, U5 and U6 remain.
                var lastThree = ordinary.Skip(Math.Max(0, ordinary.Count - 3)).ToArray();
                // Order counts as well as content. The length test is needed when fewer than three
                // lessons come before the boss, since two required lessons could then equal the
                // two found.
                if (!required.SequenceEqual(lastThree) || required.Length != 3)
                {
                    failures.Add(v.LessonFile, code, $"required [{string.Join(", ", required)}] should be the three lessons before it [{string.Join(", ", lastThree)}]");
                }
            }
            else
            {
                ordinary.Add(code);
                if (lesson.Strings("required").Length > 0)
                {
                    failures.Add(v.LessonFile, code, "an ordinary lesson requires nothing");
                }
            }
        }
        failures.AssertNone(volume);
    }

    /// <summary>
    /// Takes each lesson's style as the code of an island, places that island at the coordinate
    /// with the lesson's own index, and checks that it stays on the chart and clear of the others.
    /// Reordering lessons or coordinates therefore moves islands.
    /// </summary>
    [Theory]
    [MemberData(nameof(Volumes))]
    public void EveryLessonStyleNamesAnIslandAndTheChartHasRoomForIt(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        // ToDictionary throws on a repeated key, so codes are grouped and the first item is taken;
        // a repeated code is not reported here.
        var islands = CoursewareFiles.Items("bundles/basic/Islands.json").GroupBy(i => i.Str("code")).ToDictionary(g => g.Key, g => g.First());
        var volumeItem = CoursewareFiles.Items("menu/VolumeList.json").First(x => x.Str("code") == volume);
        var chart = CoursewareFiles.Items("bundles/basic/Nauticals.json").FirstOrDefault(n => n.Str("code") == volumeItem.Str("nautical"));
        // Bosses are included, so the boss_1 to boss_3 styles need islands as well.
        foreach (var lesson in v.Lessons.Where(l => !islands.ContainsKey(l.Str("style"))))
        {
            failures.Add(v.LessonFile, lesson.Str("code"), $"style \"{lesson.Str("style")}\" names no island of Islands.json");
        }
        if (chart == null)
        {
            failures.Add("bundles/basic/Nauticals.json", volumeItem.Str("nautical"), "chart missing");
            // A fault was added just above, so this call throws. The return after it tells the
            // compiler that chart is not null further down.
            failures.AssertNone(volume);
            return;
        }
        // A chart without "coordinates" counts as having none and is reported by the length check
        // below instead of ending in a null error.
        var coords = chart["coordinates"]?.AsArray().Select(c => (X: c!.AsObject().Number("x"), Y: c.AsObject().Number("y"))).ToArray() ?? [];
        var file = "bundles/basic/Nauticals.json";
        if (coords.Length < v.Lessons.Count)
        {
            failures.Add(file, chart.Str("code"), $"{coords.Length} coordinates for {v.Lessons.Count} lessons");
        }
        var width = chart.Number("standardizedWidth");
        var boxes = new List<(double X, double Y, double W, double H, string Code)>();
        // Stops at the shorter of the two lists, because a shortage has already been reported.
        // Coordinates beyond the last lesson are ignored.
        for (var i = 0; i < Math.Min(coords.Length, v.Lessons.Count); i++)
        {
            // The unknown style was reported above; without a size there is no box to test.
            if (!islands.TryGetValue(v.Lessons[i].Str("style"), out var island))
            {
                continue;
            }
            var (x, y) = coords[i];
            double w = island.Number("width"), h = island.Number("height");
            var code = v.Lessons[i].Str("code");
            // x and y are the corner with the smallest values. On a chart 1000 wide, an island 120
            // wide at x 900 ends at 1020 and is reported. For y just the zero bound is tested.
            if (x < 0 || x + w > width || y < 0)
            {
                failures.Add(file, $"{chart.Str("code")} #{i + 1} {code}", $"island at ({x},{y}) {w}x{h} leaves the chart 0..{width}");
            }
            // Two boxes overlap when they cross on both axes. The comparisons are strict, so
            // islands that merely touch are allowed: one from 0 to 100 and the next starting at
            // 100 pass. As boxes holds earlier islands alone, a pair is reported once, under the
            // later lesson.
            foreach (var other in boxes.Where(b => x < b.X + b.W && b.X < x + w && y < b.Y + b.H && b.Y < y + h))
            {
                failures.Add(file, $"{chart.Str("code")} #{i + 1} {code}", $"overlaps the island of {other.Code}");
            }
            boxes.Add((x, y, w, h, code));
        }
        failures.AssertNone(volume);
    }

    /// <summary>
    /// Checks references both ways: whatever a lesson lists must exist and belong to it, and
    /// whatever belongs to it must be listed. Bosses are left out, having no words of their own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Volumes))]
    public void LessonListsResolveToWordsAndSentencesOfTheLesson(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        var words = v.Words.GroupBy(w => w.Str("code")).ToDictionary(g => g.Key, g => g.First());
        var sentences = v.Sentences.GroupBy(s => s.Str("code")).ToDictionary(g => g.Key, g => g.First());
        foreach (var lesson in v.Lessons.Where(l => !v.IsBoss(l)))
        {
            var code = lesson.Str("code");
            var list = lesson.Strings("word");
            foreach (var dup in list.GroupBy(c => c).Where(g => g.Count() > 1))
            {
                failures.Add(v.LessonFile, code, $"word {dup.Key} listed twice");
            }
            foreach (var field in new[] { "word", "wordGameWord", "translationGameWord", "spellGameWord", "bossGameWord" })
            {
                foreach (var entry in lesson.Strings(field))
                {
                    // The tests run from the most basic fault to the finest, so an entry gets at
                    // most one fault per field: unknown, then owned by another lesson, then absent
                    // from the lesson's main word list. The last is skipped for "word", which is
                    // that list.
                    if (!words.TryGetValue(entry, out var w))
                    {
                        failures.Add(v.LessonFile, code, $"{field} entry {entry} is no word of {v.WordFile}");
                    }
                    else if (w.Str("lessonID") != code)
                    {
                        failures.Add(v.LessonFile, code, $"{field} entry {entry} belongs to lesson {w.Str("lessonID")}");
                    }
                    else if (field != "word" && !list.Contains(entry))
                    {
                        failures.Add(v.LessonFile, code, $"{field} entry {entry} is not in the lesson's word list");
                    }
                }
            }
            // The reverse direction: a word whose lessonID points here but which the lesson does
            // not list.
            foreach (var w in v.WordsOf(code).Where(w => !list.Contains(w.Str("code"))))
            {
                failures.Add(v.LessonFile, code, $"word {w.Str("code")} of the lesson is missing from its word list");
            }
            var groups = lesson["sentenceGroup"]?.AsArray().Select(g => g!.AsObject()).ToArray() ?? [];
            var types = groups.Select(g => g.Str("type")).ToArray();
            // Exactly two groups are wanted, D before R. A lesson without "sentenceGroup" gives an
            // empty list and fails here.
            if (!types.SequenceEqual(["D", "R"]))
            {
                failures.Add(v.LessonFile, code, $"sentence groups are [{string.Join(", ", types)}], expected [D, R]");
            }
            var grouped = new HashSet<string>();
            foreach (var group in groups)
            {
                foreach (var entry in group.Strings("sentence"))
                {
                    // Recorded before the lookup, so a sentence placed in the wrong group gets a
                    // fault for its type but is not also called ungrouped below.
                    grouped.Add(entry);
                    if (!sentences.TryGetValue(entry, out var s))
                    {
                        failures.Add(v.LessonFile, code, $"sentence {entry} is not in {v.SentenceFile}");
                    }
                    else if (s.Str("lessonID") != code || s.Str("type") != group.Str("type"))
                    {
                        failures.Add(v.LessonFile, code, $"sentence {entry} is of lesson {s.Str("lessonID")} type {s.Str("type")}");
                    }
                }
            }
            foreach (var s in v.Sentences.Where(s => s.Str("lessonID") == code && !grouped.Contains(s.Str("code"))))
            {
                failures.Add(v.LessonFile, code, $"sentence {s.Str("code")} is in no sentence group");
            }
        }
        failures.AssertNone(volume);
    }

    /// <summary>
    /// Codes nest: a lesson's code extends the volume's, and the code of a word or sentence extends
    /// that of its lesson. The pattern beside each catalogue describes just the part after the
    /// owner's code.
    /// </summary>
    [Theory]
    [MemberData(nameof(Volumes))]
    public void CodesAreUniqueAndBeginWithTheirLesson(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        var lessons = v.Lessons.Select(l => l.Str("code")).ToHashSet();
        foreach (var (file, items, pattern) in new[]
                 {
                     (v.LessonFile, v.Lessons, @"^(U\d|B\d)$"),
                     (v.WordFile, v.Words, @"^W\d{2}$"),
                     (v.SentenceFile, v.Sentences, @"^[DR]\d{2}$"),
                 })
        {
            foreach (var dup in items.GroupBy(i => i.Str("code")).Where(g => g.Count() > 1))
            {
                failures.Add(file, dup.Key, "code appears more than once");
            }
            foreach (var item in items)
            {
                var code = item.Str("code");
                // Lessons belong to the volume itself; words and sentences name their owner in
                // lessonID, which must be one of the volume's lessons.
                var owner = file == v.LessonFile ? volume : item.Str("lessonID");
                if (file != v.LessonFile && !lessons.Contains(owner))
                {
                    failures.Add(file, code, $"lessonID \"{owner}\" is no lesson of the volume");
                }
                // For the word 108_J_1_T_U1_W03 the owner is 108_J_1_T_U1, 12 characters long, so
                // the slice from 13 is "W03" and matches. The prefix is tested first, which makes
                // sure that the slice starts right after the underscore.
                if (!code.StartsWith(owner + "_", StringComparison.Ordinal) || !Regex.IsMatch(code[Math.Min(code.Length, owner.Length + 1)..], pattern))
                {
                    failures.Add(file, code, $"code should be {owner}_ followed by {pattern.Trim('^', '$')}");
                }
            }
        }
        foreach (var s in v.Sentences)
        {
            var code = s.Str("code");
            // The third character from the end is the letter before the two digits, as D in "D01".
            // A code too short to have one gives an empty string, which matches no real type.
            var letter = code.Length >= 3 ? code[^3].ToString() : "";
            if (s.Str("type") != letter)
            {
                failures.Add(v.SentenceFile, code, $"type \"{s.Str("type")}\" does not match the code's letter {letter}");
            }
        }
        failures.AssertNone(volume);
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void WordCountsFitTheLevel(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        // The second part of a code such as 108_J_1_T is the system. J gets the range 15 to 22,
        // any other value 20 to 28, both ends included.
        var junior = volume.Split('_')[1] == "J";
        var (min, max) = junior ? (15, 22) : (20, 28);
        foreach (var lesson in v.Lessons.Where(l => !v.IsBoss(l)))
        {
            var count = lesson.Strings("word").Length;
            if (count < min || count > max)
            {
                failures.Add(v.LessonFile, lesson.Str("code"), $"{count} words, expected {min} to {max}");
            }
            // A word without "layout" compares null with 1 and so does not count as a phrase.
            if (!v.WordsOf(lesson.Str("code")).Any(w => w["layout"]?.GetValue<int>() == 1))
            {
                failures.Add(v.LessonFile, lesson.Str("code"), "no phrase (layout 1) in the lesson");
            }
        }
        // Compared across the whole volume after trimming and lowering, so "Apple " and "apple" in
        // different lessons count as the same word.
        var duplicates = v.Words.GroupBy(w => w.Str("word").Trim().ToLowerInvariant()).Where(g => g.Count() > 1);
        foreach (var dup in duplicates)
        {
            failures.Add(v.WordFile, string.Join(", ", dup.Select(w => w.Str("code"))), $"\"{dup.Key}\" appears more than once in the volume");
        }
        failures.AssertNone(volume);
    }

    /// <summary>
    /// A word adds to a pool when the lesson lists it for that game and it also passes that game's
    /// own rule. Long lists can therefore still give too small a pool.
    /// </summary>
    [Theory]
    [MemberData(nameof(Volumes))]
    public void EveryGamePoolAndBossPoolReachesItsMinimum(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        foreach (var lesson in v.Lessons)
        {
            var code = lesson.Str("code");
            if (v.IsBoss(lesson))
            {
                var required = lesson.Strings("required");
                var listed = v.Lessons.Where(l => required.Contains(l.Str("code"))).SelectMany(l => l.Strings("bossGameWord")).ToHashSet();
                // A boss draws on its required lessons. A word must belong to one of them, stand
                // in a bossGameWord list of theirs and be askable, so the minimum of 30 means ten
                // words per lesson on average.
                var pool = v.Words.Count(w => required.Contains(w.Str("lessonID")) && listed.Contains(w.Str("code")) && WordRules.CanAskBoss(w));
                if (pool < 30)
                {
                    failures.Add(v.LessonFile, code, $"boss pool holds {pool} askable words, at least 30 needed");
                }
                continue;
            }
            var own = v.WordsOf(code).ToList();
            var level1 = own.Count(w => lesson.Strings("wordGameWord").Contains(w.Str("code")) && WordRules.CanAskLevel1(w));
            var level2 = own.Count(w => lesson.Strings("translationGameWord").Contains(w.Str("code")) && WordRules.CanAskLevel2(w));
            // Level 3 goes by layout 0 alone, so phrases (layout 1) listed for spelling do not
            // count towards its ten.
            var level3 = own.Count(w => lesson.Strings("spellGameWord").Contains(w.Str("code")) && WordRules.Layout(w) == 0);
            foreach (var (game, count) in new[] { ("level 1", level1), ("level 2", level2), ("level 3", level3) })
            {
                if (count < 10)
                {
                    failures.Add(v.LessonFile, code, $"{game} pool holds {count} askable words, at least 10 needed");
                }
            }
        }
        failures.AssertNone(volume);
    }

    /// <summary>
    /// Walks text elements instead of chars, so a letter with a combining accent counts once. An
    /// element whose first UTF-16 unit is 0x2E80 or above takes two columns, surrogate pairs
    /// included. "Unit 1 食物" gives 7 + 4 = 11.
    /// </summary>
    private static int DisplayWidth(string text)
    {
        var width = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            width += ((string)e.Current)[0] >= 0x2E80 ? 2 : 1;
        }
        return width;
    }
}
