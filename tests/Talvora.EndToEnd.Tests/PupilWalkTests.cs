/*
 * Plays one pupil through the game in three successive program starts that share a data folder, so
 * that what one start stores can be checked in the next. Both tests start a content server and a
 * user-info service and hand them to the same walk; the windowed one also checks the screenshots
 * and the nginx access log. The first start earns a star and saves words, the second checks the
 * library and ranking and switches the music off, and the third checks that this setting lasted.
 */
namespace Talvora.EndToEnd.Tests;

/// <summary>
/// A pupil's whole walk through the game over three starts of the program on one data folder, against the
/// servers as separate programs on loopback: ours (talvora-content serve, talvora-userinfo on SQLite) headless,
/// and the peers of production (nginx, talvora-userinfo on PostgreSQL) in a window with a screenshot of every screen.
/// </summary>
[Collection(EndToEndCollection.Name)]
public sealed class PupilWalkTests(ContentRoot root)
{
    private const string Volume = "108_J_1_T";
    private const string Lesson = "108_J_1_T_U1";
    private const string Boss = "108_J_1_T_B1";

    [NeedsFact]
    public async Task APupilWalksThroughEveryScreenHeadless()
    {
        using var content = await ContentServer.StartAsync(root.Folder);
        using var userInfo = await UserInfoService.StartSqliteAsync();
        await WalkAsync(content, userInfo, window: false, shots: null);
    }

    [NeedsFact(Needs.Nginx | Needs.Postgres | Needs.Display)]
    public async Task APupilWalksThroughEveryScreenInAWindowAgainstNginxAndPostgres()
    {
        // The using declarations are disposed in reverse order: the service stops before its
        // database is dropped, and nginx goes last.
        using var nginx = await Nginx.StartAsync(root.Folder);
        using var database = await Postgres.CreateAsync();
        using var userInfo = await UserInfoService.StartPostgresAsync(database.ConnectionString);
        // A non-empty variable chooses the screenshot folder; otherwise a random name under the
        // temp path keeps runs apart.
        var shots = Environment.GetEnvironmentVariable("TALVORA_E2E_SHOTS") is { Length: > 0 } kept
            ? kept
            : Path.Combine(Path.GetTempPath(), "talvora-e2e-shots-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            await WalkAsync(nginx, userInfo, window: true, shots);
            var taken = Directory.GetFiles(shots, "*.png");
            Assert.True(taken.Length >= 25, $"only {taken.Length} screenshots in {shots}");
            // A file of 10,000 bytes or less is taken for a blank screen.
            Assert.All(taken, file => Assert.True(new FileInfo(file).Length > 10_000, file + " looks empty"));
            var requests = File.ReadAllText(nginx.AccessLog);
            // Shows that the game asked for the size or presence of Android content with HEAD,
            // which the game's own screens would not reveal.
            Assert.Contains("HEAD /28/production/Android/", requests, StringComparison.Ordinal);
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("TALVORA_E2E_SHOTS") is null && Directory.Exists(shots))
                Directory.Delete(shots, recursive: true);
        }
    }

    private static async Task WalkAsync(IServer content, UserInfoService userInfo, bool window, string? shots)
    {
        using var pupil = new Pupil();
        var book = Textbook.Volume(Volume);
        // Declared outside the first block because the second start compares its library with this
        // count.
        int saved;

        // Each block disposes its game before the next one starts on the same pupil, so the later
        // program can only know what was stored.
        using (var game = new LiveGame(pupil, content, userInfo, window) { ShotFolder = shots })
        {
            var walk = new Walk(game, book);
            walk.ToTitle();
            walk.EveryEducationSystemThenVolume("國中", "第一冊");
            var fromList = walk.WordList(Lesson, save: 3);
            Assert.Equal(3, fromList.Count);

            walk.StartGame(Lesson, 1);
            // The index counts from zero: the first question is answered wrong, the third runs out
            // of time and the others are right. With these misses the star must still be disabled
            // on the chart below.
            var asked = walk.PlayOptions("level1", i => i switch { 0 => Answer.Wrong, 2 => Answer.Timeout, _ => Answer.Right }, 10);
            Assert.True(asked == 10, string.Join("\n", walk.Log));
            walk.FinishToEnd("level1");
            walk.ExitGame();
            Assert.Equal("Star_disabled", walk.Chart().One($"{Lesson}/Star_1")?.Sprite);

            var links = new[] { Textbook.LinkIn(Volume, Lesson, "D", 3), Textbook.LinkIn(Volume, Lesson, "R", 1) };
            walk.LessonText(Lesson, 1, 3, links[0], "08");
            walk.LessonText(Lesson, 2, 1, links[1], "09");
            // Three words were saved from the list and two through links in the lesson texts.
            // Distinct counts a linked word once if it is also among the first three, so the total
            // is 5 without overlap and 4 with one.
            var savedCodes = book.Words.Where(w => w.Lesson == Lesson).Take(3).Select(w => w.Code).Concat(links).Distinct().Count();

            // Level 1 is played again until it earns its star, the only one the ranking check in
            // the second start relies on.
            walk.PlayUntilStar(Lesson, 1, "level1", 10);
            Assert.Equal("Star_enabled", walk.Chart().One($"{Lesson}/Star_1")?.Sprite);
            game.Shot("16-chart-star");

            walk.StartGame(Lesson, 2);
            // Indexes 1, 4 and 7 are answered wrong in the ten questions.
            walk.PlayOptions("level2", i => i % 3 == 1 ? Answer.Wrong : Answer.Right, 10, verify: false);
            walk.FinishToEnd("level2");
            walk.ExitGame();
            walk.Chart();

            walk.StartGame(Lesson, 3);
            walk.PlaySpelling(Lesson, i => i switch { 1 => Answer.Wrong, 3 => Answer.Timeout, _ => Answer.Right }, 20);
            walk.FinishToEnd("level3");
            walk.ExitGame();
            walk.Chart();

            walk.StartBoss(Boss);
            var bossAsked = walk.PlayOptions("boss", i => i switch { 0 or 4 => Answer.Wrong, 2 => Answer.Timeout, _ => Answer.Right }, 15);
            // The two wrong answers and the timeout come back until they are answered right.
            Assert.True(bossAsked >= 33, string.Join("\n", walk.Log.TakeLast(40)));
            walk.FinishToEnd("boss");
            walk.ExitGame();
            walk.Chart();
            saved = savedCodes;
            // An exit code of zero is required at the end of each start, so a crash while quitting
            // fails the walk too.
            Assert.Equal(0, game.Quit());
        }

        // Other pupils of the school; the walking pupil has one star (level 1 of the first lesson).
        await OtherPupils.UploadAsync(userInfo, Volume, book, 9, 4, 2, 0);

        using (var game = new LiveGame(pupil, content, userInfo, window) { ShotFolder = shots })
        {
            var walk = new Walk(game, book);
            walk.ToTitle();
            walk.TitleToChart("國中", "第一冊");
            // The library must show the words saved in the first start, read by a new process.
            Assert.Equal(saved, walk.Library(saved));
            walk.PracticeSavedWords();
            walk.ReviewListRemovesOne(saved);
            walk.ProfileShowsProgress();
            // The uploaded pupils have 9, 4, 2 and 0 stars. Three of them are ahead of the single
            // star earned here, which makes this pupil fourth.
            Assert.Equal("4", walk.RankingPosition(1));
            walk.SwitchMusicOff();
            Assert.Equal(0, game.Quit());
        }

        using (var game = new LiveGame(pupil, content, userInfo, window) { ShotFolder = shots })
        {
            var walk = new Walk(game, book);
            walk.ToTitle();
            // Checks the stored preference before the chart is opened; the music screen is checked
            // separately afterwards.
            game.Do("expect-pref audio_setting false");
            walk.TitleToChart("國中", "第一冊");
            walk.MusicIsOff();
            Assert.Equal(0, game.Quit());
        }
    }
}
