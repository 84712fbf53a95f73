using Talvora.UserInfo.Wire;

namespace Talvora.UserInfo.Tests;

/// <summary>Small volume records for tests: each lesson given as its games' completed flags.</summary>
public static class Progress
{
    public static GameVolume Volume(string code, params bool[][] lessons) => new()
    {
        code = code,
        lastGameLesson = "L1",
        gameLessons = [.. lessons.Select((games, i) => new GameLesson
        {
            code = $"L{i + 1}",
            type = games.Length == 1 ? "BOSS" : "LESSON",
            gameInfos = [.. games.Select(completed => new GameInfo
            {
                completed = completed,
                completedWords = completed ? [] : ["w1"],
                wordsCounters = [new WordCounter { word = "w1", total = 3, correct = 1 }],
            })],
        })],
        favorites = ["w1"],
    };

    /// <summary>A volume of ordinary lessons with <paramref name="stars"/> completed games in all.</summary>
    public static GameVolume WithStars(string code, int stars) =>
        Volume(code, [.. Enumerable.Range(0, Math.Max(1, (stars + 2) / 3))
            .Select(lesson => new[] { stars > lesson * 3, stars > lesson * 3 + 1, stars > lesson * 3 + 2 })]);
}
