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
            walk.Chart();
            Assert.Equal(0, game.Quit());
        }
    }
}
