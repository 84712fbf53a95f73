using System.Text.Json;

namespace Talvora.EndToEnd.Tests;

/// <summary>One word of the courseware with what its games ask and accept.</summary>
public sealed record TextbookWord(string Code, string Lesson, string Word, string Translation, string TranslationAnswer,
    IReadOnlyList<string> TranslationOptions, IReadOnlyList<string> WordOptions, string BossQuestion, string BossAnswer, IReadOnlyList<string> BossOptions);

/// <summary>
/// What a pupil who knows the book knows: the words of a volume read from the courseware, so the walk can
/// answer a question right (or wrong on purpose) from what the screen shows.
/// </summary>
public sealed class Textbook
{
    private Textbook(IReadOnlyList<TextbookWord> words) => Words = words;

    public IReadOnlyList<TextbookWord> Words { get; }

    public static Textbook Volume(string volumeCode)
    {
        var file = Path.Combine(Programs.Courseware, "volumes", volumeCode, $"108_Word_{volumeCode}.json");
        using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var words = new List<TextbookWord>();
        foreach (var item in document.RootElement.GetProperty("items").EnumerateArray())
        {
            string Text(string name) => item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
            IReadOnlyList<string> List(string name) => item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Array
                ? value.EnumerateArray().Select(v => v.GetString() ?? "").ToList()
                : [];
            words.Add(new TextbookWord(Text("code"), Text("lessonID"), Text("word"), Text("translation"), Text("translationCorrectOption"),
                List("translationOptions"), List("wordOptions"), Text("bossQuestion"), Text("bossCorrectOption"), List("bossOptions")));
        }
        return new Textbook(words);
    }

    /// <summary>
    /// The right one of four shown options: the answer of the word the question asks (by its translation, its
    /// word or its exam sentence) whose own options are exactly the other three. Several words may share the same
    /// options, so the question decides.
    /// </summary>
    public string? RightOption(string question, IReadOnlyCollection<string> shown)
    {
        var asked = Words.Where(w => question.Length > 0 && (question == w.Translation || question == w.TranslationAnswer || question == w.Word || question == w.BossQuestion
            || question.Contains(w.Translation, StringComparison.Ordinal))).ToList();
        foreach (var word in asked.Count > 0 ? asked : Words)
        {
            foreach (var (answer, others) in new[] { (word.TranslationAnswer, word.TranslationOptions), (word.Word, word.WordOptions), (word.BossAnswer, word.BossOptions) })
            {
                if (answer.Length > 0 && shown.Contains(answer) && others.Count == shown.Count - 1 && others.All(shown.Contains))
                    return answer;
            }
        }
        return null;
    }

    /// <summary>The word a spelling question asks for, from the translation it shows.</summary>
    public string? WordFor(string question, string? lesson = null) =>
        Words.Where(w => lesson is null || w.Lesson == lesson)
            .FirstOrDefault(w => question.Contains(w.Translation, StringComparison.Ordinal) || (w.TranslationAnswer.Length > 0 && question.Contains(w.TranslationAnswer, StringComparison.Ordinal)))?.Word;

    /// <summary>The first linked word of a lesson text's sentence (type "D" dialogue or "R" reading, by its place from 0).</summary>
    public static string LinkIn(string volumeCode, string lesson, string type, int index)
    {
        var file = Path.Combine(Programs.Courseware, "volumes", volumeCode, $"108_Sentence_{volumeCode}.json");
        using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var texts = document.RootElement.GetProperty("items").EnumerateArray()
            .Where(item => item.GetProperty("lessonID").GetString() == lesson && item.GetProperty("type").GetString() == type)
            .Select(item => item.GetProperty("text").GetString() ?? "")
            .ToList();
        var match = System.Text.RegularExpressions.Regex.Match(texts[index], "<link=\"([^\"]+)\">");
        return match.Success ? match.Groups[1].Value : throw new InvalidOperationException($"no link in {lesson} {type} sentence {index}: {texts[index]}");
    }
}
