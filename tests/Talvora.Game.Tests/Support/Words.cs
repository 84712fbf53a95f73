/*
 * Builds numbered word records whose texts carry their number, so a test can tell which word a
 * question came from.
 */
using Talvora;

namespace Talvora.Game.Tests.Support;

/// <summary>Small word records for the question rules: codes W01, W02 … in one lesson.</summary>
public static class Words
{
    public const string Lesson = "108_J_1_T_U1";

    /// <summary>
    /// The options a, b and c are the same for each word and don't contain its right answer, which
    /// stands in a field of its own.
    /// </summary>
    public static WordItem Word(int number, Layout layout = Layout.Word) => new()
    {
        code = Code(number),
        word = "word" + number,
        layout = layout,
        lessonID = Lesson,
        translation = "詞" + number,
        wordOptions = ["a", "b", "c"],
        translationCorrectOption = "意" + number,
        translationOptions = ["甲", "乙", "丙"],
        bossQuestion = "Fill ___ in.",
        bossCorrectOption = "word" + number,
        bossOptions = ["a", "b", "c"],
        wordGameAbled = true,
        translationGameAbled = true,
        spellGameAbled = true,
    };

    /// <summary>
    /// Pads to two digits: 7 ends in W07, 100 in W100.
    /// </summary>
    public static string Code(int number) => $"{Lesson}_W{number:00}";

    public static List<WordItem> Pool(int count) => [.. Enumerable.Range(1, count).Select(n => Word(n))];
}
