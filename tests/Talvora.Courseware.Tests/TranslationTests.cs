/*
 * Looks for Simplified-only characters in the translations, options and lesson names of each
 * volume and in the menu names. The checks go through SimplifiedIn, which compares a text with a
 * character list read from a data file, and a separate test confirms that this list can be relied
 * on.
 */
using System.Text;

namespace Talvora.Courseware.Tests;

public class TranslationTests
{
    public static TheoryData<string> Volumes => CoursewareFiles.VolumeCodes();

    /// <summary>
    /// Read on first use and then shared by the tests. Runes rather than chars keep a character
    /// outside the basic plane whole instead of splitting it into surrogates.
    /// </summary>
    private static readonly Lazy<HashSet<Rune>> SimplifiedOnly = new(() =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "simplified-only.txt"))
            .EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r)).ToHashSet());

    /// <summary>
    /// Returns the offending characters once each, in order of appearance, or null when there are
    /// none.
    /// </summary>
    private static string? SimplifiedIn(string text)
    {
        var found = text.EnumerateRunes().Where(SimplifiedOnly.Value.Contains).Distinct().ToArray();
        return found.Length == 0 ? null : string.Concat(found);
    }

    /// <summary>
    /// Guards the other tests: an empty list would let them all pass, and one holding characters
    /// that Traditional text also uses, such as 台, would flag correct text.
    /// </summary>
    [Fact]
    public void TheSimplifiedOnlyListKnowsCommonCharacters()
    {
        Assert.NotNull(SimplifiedIn("这个软件的网络视频"));
        Assert.Null(SimplifiedIn("這個軟體的網路影片，台灣的後面"));
        Assert.Null(SimplifiedIn("起床吃粽子，公司雇用員工"));
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void NoTranslationHoldsASimplifiedOnlyCharacter(string volume)
    {
        var v = VolumeContent.Load(volume);
        v.AssertLoaded();
        var failures = new Failures();
        void Check(string file, string item, string field, string text)
        {
            if (SimplifiedIn(text) is { } chars)
            {
                failures.Add(file, item, $"{field} \"{text}\" holds Simplified-only {chars}");
            }
        }
        foreach (var w in v.Words)
        {
            foreach (var field in new[] { "translation", "exampleTranslation", "translationCorrectOption" })
            {
                Check(v.WordFile, w.Str("code"), field, w.Str(field));
            }
            foreach (var option in w.Strings("translationOptions"))
            {
                Check(v.WordFile, w.Str("code"), "translationOptions", option);
            }
        }
        foreach (var s in v.Sentences)
        {
            Check(v.SentenceFile, s.Str("code"), "translation", s.Str("translation"));
        }
        foreach (var l in v.Lessons)
        {
            Check(v.LessonFile, l.Str("code"), "display", l.Str("display"));
        }
        failures.AssertNone(volume);
    }

    /// <summary>
    /// Menu files belong to no single volume, so this runs once instead of once per volume code.
    /// </summary>
    [Fact]
    public void MenuNamesHoldNoSimplifiedOnlyCharacter()
    {
        var failures = new Failures();
        foreach (var file in new[] { "menu/EduSystem.json", "menu/Version.json", "menu/VolumeList.json" })
        {
            foreach (var item in CoursewareFiles.Items(file))
            {
                if (SimplifiedIn(item.Str("name")) is { } chars)
                {
                    failures.Add(file, item.Str("code"), $"name holds Simplified-only {chars}");
                }
            }
        }
        failures.AssertNone("menu names");
    }
}
