using System.Numerics;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;

namespace Talvora;

/// <summary>
/// Where the sea chart puts its islands: positions and sizes from the chart's coordinates, the chart height
/// from the highest island, the base and half the bar, and the opening scroll. Pure arithmetic over the
/// records, so the chart's numbers are the same wherever they are asked for.
/// </summary>
public static class ChartLayout
{
    private static ILogger Log => EngineLog.For(nameof(ChooseLesson));

    /// <summary>One island to place: the lesson at <paramref name="index"/>, its record and progress, where and how large.</summary>
    public sealed record Placement(int index, LessonItem lesson, GameLesson progress, IslandItem island, Vector2 position, Vector2 size);

    public sealed record Plan(IReadOnlyList<Placement> islands, float height, float scroll);

    /// <param name="screen">The canvas size (width W, height H).</param>
    /// <param name="barHeight">The navigation bar's height; half of it is added to the chart.</param>
    public static Plan Build(NauticalItem nautical, LessonItem[] lessons, IReadOnlyDictionary<string, IslandItem> islands, GameVolume gameVolume,
        Vector2 screen, float baseHeight, float rate, float barHeight)
    {
        ArgumentNullException.ThrowIfNull(nautical);
        ArgumentNullException.ThrowIfNull(lessons);
        ArgumentNullException.ThrowIfNull(islands);
        ArgumentNullException.ThrowIfNull(gameVolume);
        var horizontal = nautical.standardizedWidth == 0 ? 1 : screen.X / nautical.standardizedWidth;
        var height = baseHeight;
        var placed = new List<Placement>();
        // Lesson, coordinate and progress go side by side by position; the shortest list ends the walk.
        var count = Math.Min(lessons.Length, Math.Min(nautical.coordinates.Length, gameVolume.gameLessons.Length));
        for (var i = 0; i < count; i++)
        {
            var lesson = lessons[i];
            var coordinate = nautical.coordinates[i];
            if (WordCount(lesson, lessons) == 0)
            {
                continue;
            }

            if (!islands.TryGetValue(lesson.style, out var island))
            {
                Log.LogWarning("Lesson {Lesson} gets no island: its style {Style} names no island record", lesson.code, lesson.style);
                continue;
            }

            placed.Add(new Placement(i, lesson, gameVolume.gameLessons[i], island,
                new Vector2(horizontal * coordinate.x, coordinate.y * rate + baseHeight), new Vector2(island.width, island.height)));
            height = Math.Max(height, baseHeight + rate * (coordinate.y + island.height));
        }

        height += barHeight / 2;
        return new Plan(placed, height, Scroll(nautical, lessons, islands, gameVolume.lastGameLesson, height, screen.Y, rate));
    }

    /// <summary>
    /// The stage's opening offset: the lesson entered last about the middle of the screen, else the bottom end
    /// of the chart; never past either end of the chart.
    /// </summary>
    public static float Scroll(NauticalItem nautical, LessonItem[] lessons, IReadOnlyDictionary<string, IslandItem> islands, string lastGameLesson,
        float height, float screenHeight, float rate)
    {
        ArgumentNullException.ThrowIfNull(nautical);
        ArgumentNullException.ThrowIfNull(lessons);
        ArgumentNullException.ThrowIfNull(islands);
        var bottom = height - screenHeight;
        var index = string.IsNullOrEmpty(lastGameLesson) ? -1 : Array.FindIndex(lessons, lesson => lesson.code == lastGameLesson);
        var scroll = bottom;
        if (index >= 0 && index < nautical.coordinates.Length && islands.TryGetValue(lessons[index].style, out var island))
        {
            scroll = height - rate * nautical.coordinates[index].y - 0.5f * screenHeight - rate * island.height;
        }

        return Math.Clamp(scroll, 0, Math.Max(bottom, 0));
    }

    /// <summary>A lesson's words; for a boss, the boss words of the lessons it requires (repeats counted).</summary>
    public static int WordCount(LessonItem lesson, LessonItem[] lessons)
    {
        ArgumentNullException.ThrowIfNull(lesson);
        ArgumentNullException.ThrowIfNull(lessons);
        if (!ChooseLesson.IsBoss(lesson))
        {
            return lesson.word.Length;
        }

        var count = 0;
        foreach (var other in lessons)
        {
            if (lesson.required.Contains(other.code))
            {
                count += other.bossGameWord.Length;
            }
        }

        return count;
    }
}
