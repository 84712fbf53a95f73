/*
 * Plays the game through a GameScene: the tests open a level, click its buttons or call the
 * controller, run frames, and then read the screens, the question pool and the stored record.
 * xUnit calls InitializeAsync before each test and DisposeAsync after it, so each one works on a
 * GameScene of its own. The controllers are reached partly through static members and singletons,
 * so these have a level open before they are read.
 */
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.Time;
using Talvora.Game.Tests.Support;
using Talvora.UI;

namespace Talvora.Game.Tests;

public class GameControllerTests : IAsyncLifetime
{
    private GameScene _game = null!;

    public async Task InitializeAsync() => _game = await GameScene.StartAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void CountdownReportsEveryFrameWarnsNearThreeSecondsAndTimesOutOnce()
    {
        _game.Open("level1");
        _game.Click("Canvas/StartScreen/Panel/StartButton");
        var reports = new List<(int Frame, float Time, string Clip)>();
        var timeouts = 0;
        // Named local functions, so that the very same handlers can be removed again. The events
        // are static, and a handler left on them would outlive this test.
        void Changed(float time, float amount) => reports.Add((GameTime.frameCount, time, _game.Game.audioSource!.clip?.Name ?? ""));
        void TimesUp() => timeouts++;
        GameManager.OnTimeChanged += Changed;
        GameManager.OnTimesUp += TimesUp;
        try
        {
            // The countdown starts at 10 seconds, so half a second more is run to show that
            // nothing is reported after it reaches 0.
            _game.Host.RunFor(10.5);
        }
        finally
        {
            GameManager.OnTimeChanged -= Changed;
            GameManager.OnTimesUp -= TimesUp;
        }

        // One report a frame, falling, until the frame that reaches 0; then nothing until the next question.
        Assert.Equal(Enumerable.Range(reports[0].Frame, reports.Count), reports.Select(r => r.Frame));
        // Each report is strictly lower than the one before it.
        Assert.True(reports.Zip(reports.Skip(1)).All(p => p.Second.Time < p.First.Time));
        Assert.Equal(0, reports[^1].Time);
        Assert.Equal(GameManager.overtimeClip, reports[^1].Clip);
        Assert.Equal(1, timeouts);
        // No clip plays above 3.1 seconds, the warning clip plays around 3, and the last report
        // already has the overtime clip.
        Assert.All(reports.Where(r => r.Time > 3.1f), r => Assert.Equal("", r.Clip));
        Assert.All(reports.Where(r => Math.Abs(r.Time - 3) < 0.1f), r => Assert.Equal(GameManager.warningClip, r.Clip));
        // Without this the check above would also pass if no report fell near 3 seconds.
        Assert.Contains(reports, r => Math.Abs(r.Time - 3) < 0.1f);
    }

    [Fact]
    public void PauseKeepsTheTimeLeftAndAnAnswerStopsTheCountdownUntilReset()
    {
        _game.Open("level1");
        _game.Click("Canvas/StartScreen/Panel/StartButton");
        _game.Host.RunFor(5.8);
        _game.Game.StopGame();
        var left = _game.Game.time;
        // About 4.2 seconds are left, so a countdown that went on during the pause would show.
        _game.Host.RunFor(3);
        Assert.Equal(left, _game.Game.time);
        // The pause screen lies over the game screen, which stays open beneath it.
        Assert.True(_game.Screen(UIScreenInfo.IN_GAME_SCREEN).IsOpen);
        _game.Game.ResumeGame();
        Assert.False(_game.Screen(UIScreenInfo.PAUSE_SCREEN).IsOpen);

        // An answer stops the time without any pause; only Reset fills it up to 10 again.
        _game.Game.GameAnswered = true;
        var answeredAt = _game.Game.time;
        _game.Host.RunFrames(5);
        Assert.Equal(answeredAt, _game.Game.time);
        _game.Game.Reset();
        Assert.Equal(10, _game.Game.time);
        Assert.False(_game.Game.IsTimeup());
    }

    [Fact]
    public void EveryScreenButThePauseScreenClosesTheOthers()
    {
        _game.Open("level1");
        var manager = UIManager.Singleton!;
        var ingame = _game.Screen(UIScreenInfo.IN_GAME_SCREEN);
        var pause = _game.Screen(UIScreenInfo.PAUSE_SCREEN);
        manager.OpenScreen(ingame);
        manager.OpenScreen(pause);
        Assert.True(ingame.IsOpen && pause.IsOpen);
        manager.OpenScreen(_game.Screen(UIScreenInfo.FINISH_SCREEN));
        Assert.False(ingame.IsOpen || pause.IsOpen);
        Assert.Equal(1, manager.UISCREENS.Count(s => s.IsOpen));

        // The finish screen closed the pause screen already, and closing a screen that is not the
        // active one leaves the active one alone. Closing the active one sets it to null.
        manager.CloseScreen(pause);
        Assert.Same(_game.Screen(UIScreenInfo.FINISH_SCREEN), manager.activeScreen);
        manager.CloseScreen(manager.activeScreen!);
        Assert.Null(manager.activeScreen);
    }

    [Fact]
    public void AScreenStartedAfterTheControllerPreparesOnceAndAgainAtEveryRestart()
    {
        _game.Open("level1");
        // Added once the level is open, so the controller's own start cannot have prepared it. The
        // frames below give it time to start.
        var late = new GameObject("LateScreen", _game.Host.Get("Canvas")).AddComponent<CountingScreen>();
        _game.Host.RunFrames(2);
        Assert.Equal(1, late.prepared);
        _game.Game.RestartGame();
        // Read without running a frame: RestartGame prepares the screens before it returns.
        Assert.Equal(2, late.prepared);
    }

    [Fact]
    public void AGameWithoutWordsSaysSoAndFinishesAtTheFirstQuestion()
    {
        // A boss battle has no spelling words: the spelling game of it has an empty pool.
        _game.Open("level3", GameScene.BossLesson);
        Assert.Equal(0, QuestionManager.allQuestionNum);
        Assert.Equal(FrameScreenTexts.noWordsText, _game.Text("Canvas/StartScreen/Panel/Empty"));

        _game.Click("Canvas/StartScreen/Panel/StartButton");
        Assert.True(_game.Screen(UIScreenInfo.FINISH_SCREEN).IsOpen);
        // An empty pool ends the game at once but does not count as completing it, so no star may
        // follow from it.
        Assert.False(QuestionManager.Singleton!.IsGameCompleted());
    }

    [Fact]
    public void LeavingTheEndScreenGoesBackAlongTheHistory()
    {
        _game.Load(["loading", "loading_skin", "title", "title_skin"]);
        // The history has to hold the title before the game's own scene, because the exit button
        // goes back to the entry before the current one.
        SceneHistory.Add(SceneTable.Title, null);
        _game.Open("level2");
        SceneHistory.Add(GameManager.GetSceneInfo(), null);
        _game.Game.StartGame();
        _game.Game.FinishGame();
        _game.Game.EndGame();
        _game.Click("Canvas/EndScreen/Panel/ExitButton");

        // Read straight after the click, before the title has opened: time must already run at
        // normal speed. The scene change itself takes further frames.
        Assert.Equal(1, GameTime.timeScale);
        _game.RunUntil(() => _game.Host.Scenes.activeScene?.name == "Title");
        Assert.Equal(AudioManager.commonTheme, AudioManager.Singleton.currentTheme);
    }

    [Fact]
    public void TheLastWordOfThePoolEarnsTheStarTheFinishScreenCongratulatesAndKeepIsGone()
    {
        // Every word of the pool but one was answered right in this cycle.
        _game.Open("level1");
        var pool = QuestionManager.allQuestionNum;
        var record = DataStorage.GameVolume(GameScene.Volume);
        var lesson = record.gameLessons.First(l => l.code == GameScene.Lesson);
        // Rebuilds the lesson's pool from the word list: the words of this lesson with at least
        // three options. The comparison with pool - 1 below fails if this filter and the game's
        // own disagree.
        var words = AssetBundleLoader.LoadJson<ItemsWrapper<WordItem>>("108_j_1_t.108", "108_word_108_J_1_T.json").items
            .Where(w => w.lessonID == GameScene.Lesson && w.wordOptions.Length >= 3).Select(w => w.code).ToList();
        // Marks every word but the first as answered, so with a pool of 8 the record would hold 7.
        lesson.gameInfos[0] = new GameInfo { completedWords = [.. words.Skip(1)] };
        DataStorage.UpdateGameVolume(record, false);
        // The restart makes the game read the changed record; the two checks below confirm that it
        // did and that the missing word is among the questions.
        _game.Game.RestartGame();
        Assert.Equal(pool - 1, QuestionManager.gameInfo!.completedWords.Length);
        Assert.Contains(QuestionManager.currentQuesetions!, w => w.code == words[0]);

        _game.Game.StartGame();
        var screen = (InLevel1Screen)_game.Screen(UIScreenInfo.IN_GAME_SCREEN);
        for (var i = 0; i < QuestionManager.allNum; i++)
        {
            screen.Answer(screen.correctOption);
            // A little over a second lets the screen go on to the next question before the
            // following answer.
            _game.Host.RunFor(1.05);
        }

        Assert.True(_game.Screen(UIScreenInfo.FINISH_SCREEN).IsOpen);
        Assert.True(QuestionManager.Singleton!.IsGameCompleted());
        Assert.Equal(FrameScreenTexts.completedText, _game.Text("Canvas/FinishScreen/Panel/FinishText2"));
        // Read back from storage and not from the running game. The star is stored, and the list
        // of answered words is emptied for the next cycle.
        var stored = DataStorage.GameVolume(GameScene.Volume).gameLessons.First(l => l.code == GameScene.Lesson).gameInfos[0];
        Assert.True(stored.completed);
        Assert.Empty(stored.completedWords);

        // The next practice knows the star from the start: no keep button.
        _game.Game.RestartGame();
        // Ends the game without a single answer, so the missing keep button can only come from the
        // stored star.
        _game.Game.EndGame();
        Assert.False(_game.Host.IsActive("Canvas/EndScreen/Panel/KeepButton"));
    }

    /// <summary>
    /// Counts its OnInit calls, which are what the test above means by preparing.
    /// </summary>
    private sealed class CountingScreen : UIScreen
    {
        public int prepared;

        protected override void OnInit() => prepared++;
    }
}
