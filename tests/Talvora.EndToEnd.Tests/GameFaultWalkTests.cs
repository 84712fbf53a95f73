/*
 * Plays the game live and breaks something midway: the content server during a chart download, the
 * user-info service during play, or the game process itself. LiveGame sends one line at a time and
 * waits for its acknowledgement, so a test can stop a server between two steps. Walk carries the
 * longer routes through the screens. What must survive is read from outside the game, in the
 * bundle cache, the access log, the service's reply or the preferences file. Tests that start the
 * game twice reuse one Pupil, whose data folder links the two runs.
 */
using System.Security.Cryptography;

namespace Talvora.EndToEnd.Tests;

/// <summary>Faults met in the middle of a pupil's walk, each survived with nothing lost.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class GameFaultWalkTests(ContentRoot root)
{
    private const string Volume = "108_J_1_T";
    private const string Lesson = "108_J_1_T_U1";

    [NeedsFact(Needs.Nginx)]
    public async Task TheChartsDownloadCutByAStoppedServerResumesAndTheChartOpens()
    {
        var chart = Directory.GetFiles(Path.Combine(root.Android, "bundles"), "chart_108_j_1_t.*.bundle").Single();
        using var nginx = await Nginx.StartAsync(root.Folder, "/28/production/Android/bundles/chart_108_j_1_t", 96_000);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        using var pupil = new Pupil();
        using var game = new LiveGame(pupil, nginx, userInfo);
        var walk = new Walk(game, Textbook.Volume(Volume));

        walk.ToTitle();
        game.Click("Canvas/Background");
        game.WaitScene("ChooseEduSystem");
        walk.ChooseSystem("國中");
        // Returns once the click is acknowledged, not when the chart is open, so the test can act
        // while the download runs.
        game.ClickText("第一冊");
        await Task.Delay(TimeSpan.FromSeconds(2.5));
        nginx.Stop();
        await Task.Delay(TimeSpan.FromSeconds(3));
        // The dump also shows that the game still answers while the server is down. A scene other
        // than ChooseLesson proves that the cut came before the chart had opened.
        var during = game.Look();
        Assert.NotEqual("ChooseLesson", during.Scene);
        await nginx.RestartAsync();
        game.WaitScene("ChooseLesson", 120);
        Assert.True(walk.Chart().Named(Lesson).Any(), "the chart opened without its islands");
        // Quitting comes before the files are read, so the access log, cache and game log are
        // checked after the game has ended.
        Assert.Equal(0, game.Quit());

        var requests = File.ReadAllLines(nginx.AccessLog).Where(l => l.Contains("/bundles/chart_108_j_1_t.", StringComparison.Ordinal)).ToList();
        Assert.Contains(requests, l => l.Contains("\" 206 ", StringComparison.Ordinal));
        // Equal hashes show that the part fetched before the cut and the part fetched after it
        // join into the exact bundle.
        Assert.Equal(Hash(chart), Hash(Assert.Single(pupil.CachedBundles("chart_108_j_1_t"))));
        Assert.Contains("broke after", pupil.Log, StringComparison.Ordinal);
    }

    [NeedsFact]
    public async Task AGamePlayedWhileTheUserInfoServiceIsDownIsCarriedUpByTheNextStart()
    {
        using var content = await ContentServer.StartAsync(root.Folder);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        using var pupil = new Pupil();
        var book = Textbook.Volume(Volume);

        // The block disposes the first game before the second starts on the same data folder.
        using (var game = new LiveGame(pupil, content, userInfo))
        {
            var walk = AtChart(game, book);
            // Stopped only after the chart is reached, so the start itself runs with the service
            // up and just the play falls into the outage.
            userInfo.Stop();
            walk.PlayUntilStar(Lesson, 1, "level1", 10);
            // With the service down, the star on the chart can only come from what the game itself
            // holds.
            Assert.Equal("Star_enabled", walk.Chart().One($"{Lesson}/Star_1")?.Sprite);
            Assert.Equal(0, game.Quit());
        }

        await userInfo.RestartAsync();
        // The service knows the pupil only from before the outage: no star yet.
        Assert.DoesNotContain("\"achievement\":1", await userInfo.TopAsync(), StringComparison.Ordinal);
        using (var game = new LiveGame(pupil, content, userInfo))
        {
            var walk = AtChart(game, book);
            // Opening the profile syncs the whole record.
            game.Click("Canvas/NavBottomBar/ProfileButton");
            game.WaitScene("Profile");
            // The click returns before the record has reached the service, so the reply is polled
            // every half second for up to a minute.
            var until = DateTime.UtcNow.AddSeconds(60);
            string top;
            // The reply is fetched before the deadline is tested, so top holds an answer even when
            // time runs out, and the assertion below can show it.
            while (!(top = await userInfo.TopAsync()).Contains("\"achievement\":1", StringComparison.Ordinal) && DateTime.UtcNow < until)
                await Task.Delay(500);
            Assert.Contains("\"achievement\":1", top, StringComparison.Ordinal);
            Assert.Equal(0, game.Quit());
        }
    }

    [NeedsFact]
    public async Task AnswersStoredBeforeTheGameIsKilledAreThereAfterARestart()
    {
        using var content = await ContentServer.StartAsync(root.Folder);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        using var pupil = new Pupil();
        var book = Textbook.Volume(Volume);

        using (var game = new LiveGame(pupil, content, userInfo))
        {
            var walk = AtChart(game, book);
            walk.StartGame(Lesson, 1);
            walk.PlayOptions("level1", _ => Answer.Right, 10, verify: true, stopAfter: 4);
            // Leaves the game time to write the last answer to disk, because the kill that follows
            // gives it no chance to save.
            game.Wait(1.5);
            game.KillHard();
        }

        // Read while no game is running. The list follows the order of the book's words, so the
        // two readings can be compared directly.
        var answered = AnsweredWords(File.ReadAllText(pupil.PreferencesFile), book);
        Assert.Equal(4, answered.Count);
        // This run answers nothing: it loads the stored record, reaches the title and quits
        // normally. A start or quit that dropped or overwrote answers would show up in the
        // comparison below.
        using (var game = new LiveGame(pupil, content, userInfo))
        {
            var walk = new Walk(game, book);
            walk.ToTitle();
            Assert.Equal(0, game.Quit());
        }
        Assert.Equal(answered, AnsweredWords(File.ReadAllText(pupil.PreferencesFile), book));
    }

    /// <summary>A returning pupil's way from the start to the chart of the walk's volume.</summary>
    private static Walk AtChart(LiveGame game, Textbook book)
    {
        // Walk's steps build on each other: the title has to be reached before a system and a
        // volume can be chosen from it.
        var walk = new Walk(game, book);
        walk.ToTitle();
        walk.TitleToChart("國中", "第一冊");
        return walk;
    }

    /// <summary>The word codes of the lesson that the stored record counts an answer for.</summary>
    private static List<string> AnsweredWords(string preferences, Textbook book) =>
        book.Words.Where(w => w.Lesson == Lesson && preferences.Contains($"\\\"word\\\":\\\"{w.Code}\\\"", StringComparison.Ordinal)).Select(w => w.Code).ToList();

    private static string Hash(string file) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));
}
