using Talvora.Engine.Randomness;

namespace Talvora;

/// <summary>
/// The rules that choose a practice's questions, as pure functions over the word records, so that every
/// case can be checked without a scene. <see cref="QuestionManager"/> applies them to the loaded content.
/// </summary>
public static class QuestionSet
{
    public const int LEVEL_QUESTIONS = 10;
    public const int BOSS_QUESTIONS = 30;

    public const string Level1 = "level1";
    public const string Level2 = "level2";
    public const string Level3 = "level3";
    public const string Boss = "boss";

    /// <summary>The eligible words of a lesson game, in file order.</summary>
    /// <param name="lessons">the volume's lessons; a boss takes its words from the lessons it requires</param>
    public static List<WordItem> Pool(string level, IEnumerable<WordItem> words, LessonItem lesson, IReadOnlyList<LessonItem> lessons)
    {
        ArgumentNullException.ThrowIfNull(words);
        ArgumentNullException.ThrowIfNull(lesson);
        ArgumentNullException.ThrowIfNull(lessons);
        switch (level)
        {
            case Level1:
                return [.. words.Where(w => HasOptions(w.wordOptions) && lesson.wordGameWord.Contains(w.code) && w.lessonID == lesson.code)];
            case Level2:
                return [.. words.Where(w => w.translationCorrectOption.Length > 0 && HasOptions(w.translationOptions)
                    && lesson.translationGameWord.Contains(w.code) && w.lessonID == lesson.code)];
            case Level3:
                return [.. words.Where(w => lesson.spellGameWord.Contains(w.code) && w.lessonID == lesson.code && w.layout == Layout.Word)];
            default:
                var required = lessons.Where(l => lesson.required.Contains(l.code)).ToList();
                return [.. words.Where(w => w.bossQuestion.Length > 0 && w.bossCorrectOption.Length > 0 && HasOptions(w.bossOptions)
                    && lesson.required.Contains(w.lessonID) && required.Any(l => l.bossGameWord.Contains(w.code)))];
        }
    }

    /// <summary>Whether a boss battle (a wrong answer comes back) is what "level" names.</summary>
    public static bool RepeatsWrongQuestions(string level) => level is not (Level1 or Level2 or Level3);

    /// <summary>
    /// The practice's questions: fresh words first, filled up with words already answered in this cycle,
    /// in random order.
    /// </summary>
    public static List<WordItem> BuildList(string level, string questionType, IReadOnlyList<WordItem> pool, IReadOnlyCollection<string> completedWords, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(completedWords);
        ArgumentNullException.ThrowIfNull(random);
        var fresh = pool.Where(w => !completedWords.Contains(w.code)).ToList();
        var split = level is Level1 or Level2 or Level3 ? LEVEL_QUESTIONS : BOSS_QUESTIONS;
        var filler = fresh.Count < split ? pool.Where(w => completedWords.Contains(w.code)).ToList() : [.. pool];

        List<WordItem> candidates;
        int take;
        if (questionType == Boss)
        {
            take = BOSS_QUESTIONS;
            candidates = fresh;
            if (candidates.Count >= take)
            {
                return [.. Shuffled(candidates, random).Take(take)];
            }
        }
        else
        {
            take = LEVEL_QUESTIONS;
            candidates = Shuffled(FilterByType(fresh, questionType), random);
            if (candidates.Count >= take)
            {
                return [.. candidates.Take(take)];
            }
        }

        var list = filler.Count + candidates.Count < take
            ? [.. filler, .. candidates]
            : candidates.Concat(filler.Take(take - candidates.Count)).ToList();
        return Shuffled(list, random);
    }

    /// <summary>
    /// The cycle is complete when no pool word was fresh or every pool word has been answered right once.
    /// An empty pool never completes: there is nothing to earn the star with, and nothing to start again.
    /// </summary>
    public static bool IsCycleComplete(int poolSize, int freshCount, int completedCount) =>
        poolSize > 0 && (freshCount == 0 || completedCount >= poolSize);

    /// <summary>A review: the saved words of the chosen lessons that the game may ask.</summary>
    public static bool ReviewAsks(string level, WordItem word)
    {
        ArgumentNullException.ThrowIfNull(word);
        return level switch
        {
            Level1 => word.wordGameAbled,
            Level2 => word.translationGameAbled,
            _ => word.spellGameAbled,
        };
    }

    public static List<WordItem> ReviewList(string questionType, IReadOnlyList<WordItem> asked, RandomSource random) =>
        [.. Shuffled(FilterByType(asked, questionType), random).Take(LEVEL_QUESTIONS)];

    /// <summary>The position of a game's result in a lesson's records; -1 for an unknown level.</summary>
    public static int GameInfoIndex(string level) => level switch
    {
        Level1 or Boss => 0,
        Level2 => 1,
        Level3 => 2,
        _ => -1,
    };

    /// <summary>
    /// A random order of 0 to 3 for the four display positions: 3 is the right option, 0 to 2 the entries
    /// of the word's option array.
    /// </summary>
    public static List<int> RandomOption(RandomSource random) => Shuffled([0, 1, 2, 3], random);

    public static List<T> Shuffled<T>(IEnumerable<T> items, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var list = items.ToList();
        random.Shuffle(list);
        return list;
    }

    private static IEnumerable<WordItem> FilterByType(IEnumerable<WordItem> words, string questionType) => questionType switch
    {
        "word" => words.Where(w => w.layout == Layout.Word),
        "phrase" => words.Where(w => w.layout == Layout.Phrase),
        _ => words,
    };

    private static bool HasOptions(string[] options) => options.Length >= 3 && options.All(o => o.Length > 0);
}
