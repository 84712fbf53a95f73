/*
 * Checks how QuestionSet chooses the words of a round, without a scene or a host. Pools come from
 * Words.Pool and the chance from a RandomSource with a fixed seed, so each run gives the same
 * lists. Pool picks the words that suit a game, BuildList and ReviewList draw a round from such
 * words, and the tests compare codes, since the order of a list is random.
 */
using Talvora.Engine.Randomness;
using Talvora.Game.Tests.Support;

namespace Talvora.Game.Tests;

public class QuestionSetTests
{
    /// <summary>
    /// The size is the smaller of the pool and the limit, 10 or, for the boss, 30. With 25 words
    /// and 4 fresh ones, all 4 are asked and 6 answered ones fill the list.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int> QueueCases => new()
    {
        // level, questionType, pool, fresh (the last ones of the pool), expected size, of which fresh
        { "level1", "", 25, 15, 10, 10 },
        { "level1", "", 25, 4, 10, 4 },
        { "level2", "", 7, 3, 7, 3 },
        { "boss", "boss", 40, 40, 30, 30 },
        { "boss", "boss", 40, 12, 30, 12 },
    };

    [Theory]
    [MemberData(nameof(QueueCases))]
    public void PracticeTakesFreshWordsFirstAndFillsWithTheFirstAnsweredOnes(string level, string questionType, int poolSize, int freshCount, int size, int freshAsked)
    {
        var pool = Words.Pool(poolSize);
        // The answered words are the head of the pool, which leaves the last freshCount words as
        // the fresh ones.
        var completed = pool.Take(poolSize - freshCount).Select(w => w.code).ToArray();

        var list = QuestionSet.BuildList(level, questionType, pool, completed, new RandomSource(7));

        Assert.Equal(size, list.Count);
        // No word may be asked twice in a round, even when fillers are added.
        Assert.Equal(size, list.Select(w => w.code).Distinct().Count());
        Assert.Equal(freshAsked, list.Count(w => !completed.Contains(w.code)));
        // The filler words are the first answered words of the pool, in pool order.
        var filler = list.Where(w => completed.Contains(w.code)).Select(w => w.code).Order().ToArray();
        // Both sides are sorted because the list is shuffled: this checks which words fill it, not
        // where they stand.
        Assert.Equal(completed.Take(filler.Length).Order().ToArray(), filler);
    }

    [Fact]
    public void WordFilterAsksTheFreshSingleWordsThenTheFirstWordsOfTheWholePool()
    {
        // 20 words; the first 8 answered; of the 12 fresh, 8 are single words and 4 phrases.
        var pool = Words.Pool(20);
        // Words 9 to 12 become phrases, so the fresh single words are the last eight.
        foreach (var phrase in pool.Skip(8).Take(4))
        {
            phrase.layout = Layout.Phrase;
        }

        var completed = pool.Take(8).Select(w => w.code).ToArray();
        var list = QuestionSet.BuildList("level3", "word", pool, completed, new RandomSource(3));

        var freshWords = pool.Skip(12).Select(w => w.code).ToHashSet();
        Assert.Equal(10, list.Count);
        Assert.Equal(8, list.Count(w => freshWords.Contains(w.code)));
        // Eight fresh words leave two places, which go to the first two words of the pool and not
        // to the fresh phrases.
        Assert.Equal(2, list.Count(w => w.code == pool[0].code || w.code == pool[1].code));
    }

    [Fact]
    public void OrderIsRandomAcrossBuilds()
    {
        var pool = Words.Pool(10);
        // Shared by the five builds: a new source with the same seed for each would repeat the
        // same order. All ten words are asked each time, so only the order can differ.
        var random = new RandomSource(11);
        var orders = Enumerable.Range(0, 5).Select(_ => string.Join(",", QuestionSet.BuildList("level1", "", pool, [], random).Select(w => w.code))).ToHashSet();
        Assert.True(orders.Count > 1);
    }

    /// <summary>
    /// Either condition is enough, so 25 of 25 right completes the cycle even with 3 counted as
    /// fresh. An empty pool never completes it, although nothing in it is fresh.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 25, true)]
    [InlineData(25, 3, 25, true)]
    [InlineData(25, 3, 22, false)]
    [InlineData(0, 0, 0, false)]
    public void CycleCompletesWhenNothingIsFreshOrEveryWordWasRight(int pool, int fresh, int completed, bool complete) =>
        Assert.Equal(complete, QuestionSet.IsCycleComplete(pool, fresh, completed));

    [Fact]
    public void OptionOrderIsAPermutationWithTheRightOptionAtEveryPositionInTurn()
    {
        var random = new RandomSource(5);
        var positions = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var order = QuestionSet.RandomOption(random);
            // Sorted, the order must be 0 to 3, so no option is missing or doubled.
            Assert.Equal([0, 1, 2, 3], order.Order());
            // Entry 3 stands for the right option; over 200 draws it must turn up in all four
            // places.
            positions.Add(order.IndexOf(3));
        }

        Assert.Equal(4, positions.Count);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(25, 10)]
    public void ReviewAsksUpToTenSavedWords(int saved, int asked) =>
        Assert.Equal(asked, QuestionSet.ReviewList("", Words.Pool(saved), new RandomSource(1)).Count);

    [Fact]
    public void PoolsFollowTheLessonListsAndTheOptionsOfEachGame()
    {
        var words = Words.Pool(5);
        // Each change below rules a word out of some game: an empty option drops word 2 from
        // level1, the phrase drops word 3 from level3, the other lesson drops word 4 everywhere,
        // and too few translations drop word 5 from level2.
        words[1].wordOptions = ["a", "", "c"];
        words[2].layout = Layout.Phrase;
        words[3].lessonID = "other";
        words[4].translationOptions = ["甲"];
        var codes = words.Select(w => w.code).ToArray();
        var lesson = new LessonItem { code = Words.Lesson, wordGameWord = codes, translationGameWord = codes, spellGameWord = codes };

        Assert.Equal([1, 3, 5], Numbers(QuestionSet.Pool("level1", words, lesson, [lesson])));
        Assert.Equal([1, 2, 3], Numbers(QuestionSet.Pool("level2", words, lesson, [lesson])));
        Assert.Equal([1, 2, 5], Numbers(QuestionSet.Pool("level3", words, lesson, [lesson])));

        // The boss lesson lists no words of its own. It collects the bossGameWord lists of the
        // lessons it requires, here two of the five codes.
        var boss = new LessonItem { code = "108_J_1_T_B1", type = "BOSS", required = [Words.Lesson] };
        var taking = new LessonItem { code = Words.Lesson, bossGameWord = [codes[0], codes[1]] };
        Assert.Equal([1, 2], Numbers(QuestionSet.Pool("boss", words, boss, [taking, boss])));
    }

    /// <summary>
    /// Reads the last two digits of each code, so a code ending in W05 gives 5.
    /// </summary>
    private static int[] Numbers(IEnumerable<WordItem> words) => [.. words.Select(w => int.Parse(w.code[^2..], System.Globalization.CultureInfo.InvariantCulture))];
}
