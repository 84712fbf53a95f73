namespace Talvora.EndToEnd.Tests;

/// <summary>A pupil's whole walk through the game, against the servers as separate programs on loopback.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class PupilWalkTests(ContentRoot root)
{
    private const string Volume = "108_J_1_T";
    private const string Lesson = "108_J_1_T_U1";

    [NeedsFact]
    public async Task APupilWalksThroughEveryScreenHeadless()
    {
        using var content = await ContentServer.StartAsync(root.Folder);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        using var pupil = new Pupil();
        var book = Textbook.Volume(Volume);

        using (var game = new LiveGame(pupil, content, userInfo))
        {
            var walk = new Walk(game, book);
            walk.ToTitle();
            walk.EveryEducationSystemThenVolume("國中", "第一冊");
            var saved = walk.WordList(Lesson, save: 3);
            Assert.Equal(3, saved.Count);

            walk.StartGame(Lesson, 1);
            var asked = walk.PlayOptions("level1", i => i switch { 0 => Answer.Wrong, 2 => Answer.Timeout, _ => Answer.Right }, 10);
            Assert.True(asked == 10, string.Join("\n", walk.Log));
            walk.FinishToEnd("level1");
            walk.ExitGame();
            var chart = walk.Chart();
            Assert.Equal("Star_disabled", chart.One($"{Lesson}/Star_1")?.Sprite);

            walk.LessonText(Lesson, 1, 3, Textbook.LinkIn(Volume, Lesson, "D", 3), "08");
            walk.LessonText(Lesson, 2, 1, Textbook.LinkIn(Volume, Lesson, "R", 1), "09");

            var practices = walk.PlayUntilStar(Lesson, 1, "level1", 10);
            chart = walk.Chart();
            Assert.Equal("Star_enabled", chart.One($"{Lesson}/Star_1")?.Sprite);
            game.Shot("16-chart-star");

            walk.StartGame(Lesson, 2);
            walk.PlayOptions("level2", i => i % 3 == 1 ? Answer.Wrong : Answer.Right, 10, verify: false);
            walk.FinishToEnd("level2");
            walk.ExitGame();
            walk.Chart();

            walk.StartGame(Lesson, 3);
            walk.PlaySpelling(Lesson, i => i switch { 1 => Answer.Wrong, 3 => Answer.Timeout, _ => Answer.Right }, 20);
            walk.FinishToEnd("level3");
            walk.ExitGame();
            walk.Chart();
            Assert.Equal(0, game.Quit());
        }
    }
}
