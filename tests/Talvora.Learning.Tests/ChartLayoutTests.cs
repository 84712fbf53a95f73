/*
 * Checks the arithmetic that places lesson islands on the chart and picks its opening position, on
 * small made-up charts instead of a running game. The private helpers make the lessons,
 * coordinates and progress, and Build passes them to ChartLayout with a fixed screen, base height,
 * rate and bar height, from which the expected numbers follow. The three lists are walked side by
 * side, so a test that lengthens one must lengthen the others.
 */
using System.Numerics;
using Talvora.TestSupport;

namespace Talvora.Learning.Tests;

public sealed class ChartLayoutTests
{
    private static readonly Vector2 Screen = new(1080, 1920);

    private static readonly Dictionary<string, IslandItem> Islands = new()
    {
        ["island_1"] = new IslandItem { code = "island_1", width = 360, height = 300 },
        ["boss_1"] = new IslandItem { code = "boss_1", width = 420, height = 360 },
    };

    /// <summary>
    /// However many words a lesson has, just its first is a boss word, so it adds one to a boss
    /// that requires it, or none when it has no words.
    /// </summary>
    private static LessonItem Lesson(string code, int words = 3, string style = "island_1") =>
        new() { code = code, style = style, word = [.. Enumerable.Range(1, words).Select(n => code + "_W" + n)], bossGameWord = words > 0 ? [code + "_W1"] : [] };

    private static LessonItem Boss(string code, params string[] required) => new() { code = code, type = "BOSS", style = "boss_1", required = required };

    private static NauticalItem Chart(int width, params (float x, float y)[] at) =>
        new() { standardizedWidth = (uint)width, coordinates = [.. at.Select(c => new CoordinateItem { x = c.x, y = c.y })] };

    /// <summary>
    /// One entry per lesson, in the same order, with nothing completed; a shorter list of lessons
    /// makes a shorter progress.
    /// </summary>
    private static GameVolume Progress(LessonItem[] lessons, string last = "") =>
        new() { lastGameLesson = last, gameLessons = [.. lessons.Select(lesson => new GameLesson { code = lesson.code, gameInfos = [new GameInfo()] })] };

    private static ChartLayout.Plan Build(NauticalItem chart, LessonItem[] lessons, string last = "", GameVolume? progress = null) =>
        ChartLayout.Build(chart, lessons, Islands, progress ?? Progress(lessons, last), Screen, baseHeight: 75, rate: 0.75f, barHeight: 230);

    [Fact]
    public void IslandsStandAtTheScaledCoordinatesAndTheChartReachesPastTheHighest()
    {
        LessonItem[] lessons = [Lesson("U1"), Lesson("U2"), Boss("B1", "U1", "U2")];
        // A chart drawn 540 wide is stretched to the 1080 screen: x doubles, y only takes the rate.
        var plan = Build(Chart(540, (60, 200), (300, 700), (280, 1700)), lessons);

        // The base is added to each y: 75 + 0.75 × 200 = 225, 75 + 0.75 × 700 = 600 and 75 + 0.75
        // × 1700 = 1350.
        Assert.Equal([new Vector2(120, 225), new Vector2(600, 600), new Vector2(560, 1350)], plan.islands.Select(place => place.position));
        // Sizes are those of the island items, without the rate or the stretch to the screen.
        Assert.Equal([new Vector2(360, 300), new Vector2(360, 300), new Vector2(420, 360)], plan.islands.Select(place => place.size));
        // 75 + 0.75 × (1700 + 360), then half the bar.
        Assert.Equal(75 + 0.75f * 2060 + 115, plan.height, 0.01f);
    }

    [Fact]
    public void EmptyChartIsTheBasePlusHalfTheBar()
    {
        // The height of 190 is far below the screen's 1920, so there is nothing to scroll and the
        // position stays at 0, not below it.
        var plan = Build(Chart(1080), []);

        Assert.Empty(plan.islands);
        Assert.Equal(75 + 115, plan.height);
        Assert.Equal(0, plan.scroll);
    }

    [Theory]
    [InlineData(new[] { 3, 2 }, 2)]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 0, 1 }, 1)]
    public void BossCountsTheBossWordsOfTheLessonsItRequires(int[] bossWords, int expected)
    {
        // The numbers passed in are words per lesson, and a lesson with words gives one boss word:
        // 3 and 2 make 1 + 1 = 2, and 0 and 1 make 1.
        LessonItem[] lessons = [Lesson("U1", bossWords[0]), Lesson("U2", bossWords[1]), Boss("B1", "U1", "U2")];

        Assert.Equal(expected, ChartLayout.WordCount(lessons[2], lessons));
        // There is a coordinate for each lesson, so a missing boss can't be due to a chart that
        // ends early.
        var plan = Build(Chart(1080, (0, 0), (0, 500), (0, 1000)), lessons);
        Assert.Equal(expected > 0, plan.islands.Any(place => place.lesson.code == "B1"));
    }

    [Fact]
    public void LessonWithoutWordsOrWithAnUnknownStyleGetsNoIslandAndTheStyleIsNamed()
    {
        using var log = new LogCapture();
        // The log factory is static. The earlier one is put back in the finally block, or later
        // code would log to a capture that is already disposed.
        var before = Talvora.Engine.Diagnostics.EngineLog.Factory;
        Talvora.Engine.Diagnostics.EngineLog.Factory = log;
        try
        {
            LessonItem[] lessons = [Lesson("U1", 0), Lesson("U2", style: "island_9"), Lesson("U3")];
            var plan = Build(Chart(1080, (0, 0), (0, 500), (0, 1000)), lessons);

            Assert.Equal(["U3"], plan.islands.Select(place => place.lesson.code));
            // Single also proves that U1, dropped for having no words, gives no warning.
            var warning = Assert.Single(log.Messages(Microsoft.Extensions.Logging.LogLevel.Warning));
            Assert.Contains("U2", warning, StringComparison.Ordinal);
            Assert.Contains("island_9", warning, StringComparison.Ordinal);
        }
        finally
        {
            Talvora.Engine.Diagnostics.EngineLog.Factory = before;
        }
    }

    [Fact]
    public void TheShortestOfLessonsCoordinatesAndProgressEndsTheWalk()
    {
        LessonItem[] lessons = [Lesson("U1"), Lesson("U2"), Lesson("U3")];
        var progress = Progress(lessons[..2]);

        // Progress for two lessons stops the first walk at 2, and a single coordinate stops the
        // second at 1, though the other lists go on to three.
        Assert.Equal(2, Build(Chart(1080, (0, 0), (0, 500), (0, 1000)), lessons, progress: progress).islands.Count);
        Assert.Single(Build(Chart(1080, (0, 0)), lessons).islands);
    }

    public static TheoryData<string, float> Openings => new()
    {
        // No lesson entered, or one of another volume: the bottom end of the chart.
        { "", 4000 - 1920 },
        { "108_J_2_T_U1", 4000 - 1920 },
        // U3 at y 2000: T − 0.75 × 2000 − 960 − 0.75 × 300.
        { "U3", 4000 - 1500 - 960 - 225 },
        // U1 near the bottom would open past the end: held there.
        { "U1", 4000 - 1920 },
        // U4 near the top would open above the chart: held at the top.
        { "U4", 0 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void ChartOpensAtTheLessonEnteredLastWithinItsEnds(string last, float expected)
    {
        // Before the limits apply, the formula gives 2815 for U1, 1315 for U3 and −935 for U4. The
        // ends are 0 and 4000 − 1920 = 2080, so U1 and U4 are held and U3 is kept.
        LessonItem[] lessons = [Lesson("U1"), Lesson("U2"), Lesson("U3"), Lesson("U4")];
        var chart = Chart(1080, (0, 0), (0, 1000), (0, 2000), (0, 5000));

        Assert.Equal(expected, ChartLayout.Scroll(chart, lessons, Islands, last, 4000, 1920, 0.75f), 0.01f);
    }

    [Theory]
    [InlineData("boss_1", "1")]
    [InlineData("boss_sea_2", "sea_2")]
    [InlineData("kraken", "kraken")]
    public void BossNumberIsTheStyleAfterItsFirstUnderscore(string style, string bossno) =>
        Assert.Equal(bossno, ChooseLesson.BossNo(style));
}
