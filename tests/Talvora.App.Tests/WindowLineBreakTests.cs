using Talvora.Engine.Texts;

namespace Talvora.App.Tests;

/// <summary>The window's fonts break the game's own Chinese texts by the same rules as the headless measure.</summary>
public sealed class WindowLineBreakTests
{
    [Fact]
    public void NoGameTextBreaksBeforeClosingOrAfterOpeningPunctuationOrInsideAnEmoticon()
    {
        using var fonts = GameTexts.WindowFonts();
        var chinese = GameTexts.All().Where(text => !text.Where.StartsWith("courseware/", StringComparison.Ordinal) && text.Text.Any(c => c is >= '\u4E00' and <= '\u9FFF')).ToList();
        Assert.Contains(chinese, text => text.Text.Contains("(๑• . •๑)", StringComparison.Ordinal));
        var faults = new List<string>();
        foreach (var (where, text) in chinese)
        {
            // From the width of a few characters to wider than the phone's canvas, at the tips' size.
            for (var width = 200; width <= 1100; width += 30)
            {
                var layout = fonts.Layout(new TextLayoutRequest { Runs = [new TextRun { Text = text }], Style = new TextStyle("", 36), WrapWidth = width });
                var lines = layout.GetShownText().Split('\n');
                faults.AddRange(lines.Skip(1).Where(line => TextLayoutEngine.NoLineStart.Contains(line[0])).Select(line => $"{where} at {width}: a line starts \"{line}\""));
                faults.AddRange(lines.SkipLast(1).Where(line => TextLayoutEngine.NoLineEnd.Contains(line.TrimEnd()[^1])).Select(line => $"{where} at {width}: a line ends \"{line}\""));
                if (text.Contains("(๑• . •๑)", StringComparison.Ordinal) && !lines.Any(line => line.Contains("(๑• . •๑)", StringComparison.Ordinal)))
                    faults.Add($"{where} at {width}: the emoticon is split: {string.Join(" | ", lines)}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
