using System.Text;
using Talvora.Desktop;
using Talvora.Engine.Desktop.Text;
using Talvora.TestSupport;

namespace Talvora.App.Tests;

/// <summary>Every character a text of the courseware or of the code can show has a face in the game's font chain.</summary>
public sealed class FontCoverageTests
{
    [Fact]
    public void EveryCharacterOfEveryTextHasAFace()
    {
        using var fonts = GameTexts.WindowFonts();
        var texts = GameTexts.All().ToList();
        Assert.Contains(texts, text => text.Where == "Talvora/app/Loading.cs" && text.Text.Contains('๑'));
        foreach (var family in new[] { "NotoSansTC", "kk2", "BYPH" })
        {
            var uncovered = Uncovered(fonts, family, texts);
            Assert.True(uncovered.Count == 0, $"characters no face of {family} covers:\n" + string.Join("\n", uncovered));
        }
    }

    [Fact]
    public void ACharacterNoFaceCoversIsNamedWithItsText()
    {
        // The chain as it was before the Thai face: the tips' emoticon loses its Thai digit.
        using var fonts = new FontTextService();
        fonts.AddFamily("NotoSansTC", [File.ReadAllBytes(Repository.Path("courseware", "bundles", "fonts", "NotoSansTC.ttf")), File.ReadAllBytes(Repository.Path("courseware", "bundles", "fonts", "kk2.ttf"))]);

        var uncovered = Uncovered(fonts, "NotoSansTC", GameTexts.All());

        Assert.Contains("U+0E51 '๑' in Talvora/app/Loading.cs: \"…tional了呢！一起環遊世界冒險去吧(๑• . •๑)\"", uncovered);
        Assert.DoesNotContain(uncovered, line => line.StartsWith("U+2022", StringComparison.Ordinal));
    }

    /// <summary>One line per character and text: code point, character, where, and the text around it.</summary>
    private static List<string> Uncovered(FontTextService fonts, string family, IEnumerable<(string Where, string Text)> texts)
    {
        var chain = fonts.FamilyFor(family) ?? throw new InvalidOperationException($"no family {family}");
        var lines = new List<string>();
        foreach (var (where, text) in texts)
        {
            var reported = new HashSet<int>();
            var index = 0;
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) && !chain.Covers(rune.Value) && reported.Add(rune.Value))
                {
                    lines.Add($"U+{rune.Value:X4} '{rune}' in {where}: \"{Around(text, index)}\"");
                }

                index += rune.Utf16SequenceLength;
            }
        }

        return lines;
    }

    private static string Around(string text, int index)
    {
        var start = Math.Max(0, index - 20);
        var end = Math.Min(text.Length, index + 20);
        return (start > 0 ? "…" : "") + text[start..end] + (end < text.Length ? "…" : "");
    }

}
