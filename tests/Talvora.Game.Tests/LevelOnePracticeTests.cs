/*
 * Plays the four-option game of level1 on a headless host, driving it with clicks, keys and
 * simulated time and reading back sprites, texts, question state and stored records. xUnit makes a
 * new instance of the class for each test and wraps it in InitializeAsync and DisposeAsync, so
 * each test gets its own GameScene. Most tests begin with Start, which leaves the first question
 * running. The questions, the game events and the time scale are static, so a test that adds a
 * handler must also take it off.
 */
using Talvora.Engine.Audio;
using Talvora.Engine.Storage;
using Talvora.Engine.Time;
using Talvora.Engine.UI;
using Talvora.Game.Tests.Support;
using Talvora.UI;

namespace Talvora.Game.Tests;

public class LevelOnePracticeTests : IAsyncLifetime
{
    /// <summary>
    /// The option's index, 0 to 3, is appended to this path.
    /// </summary>
    private const string Options = "Canvas/InGameScreen/Options/Option";
    private GameScene _game = null!;

    public async Task InitializeAsync() => _game = await GameScene.StartAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Looked up on each use; the cast holds only while level1 is the open game.
    /// </summary>
    private InLevel1Screen Screen => (InLevel1Screen)_game.Screen(UIScreenInfo.IN_GAME_SCREEN);

    private Button Option(int k) => _game.Host.Get(Options + k).GetComponent<Button>()!;

    private Image Face(int k) => _game.Host.Get(Options + k).GetComponent<Image>()!;

    /// <summary>
    /// A mark is shown by its fill: 1 is visible, 0 is hidden.
    /// </summary>
    private float Mark(int k) => _game.Host.Get(Options + k + "/Mark").GetComponent<UIImage>()!.fillAmount;

    /// <summary>
    /// Goes through the start screen as a player would and checks its titles on the way. It returns
    /// with the in-game screen open and the countdown of the first question running.
    /// </summary>
    private void Start()
    {
        _game.Open("level1");
        Assert.True(_game.Screen(UIScreenInfo.START_SCREEN).IsOpen);
        Assert.Equal("國中 第一冊", _game.Text("Canvas/StartScreen/Panel/Volume"));
        Assert.Equal("第一課", _game.Text("Canvas/StartScreen/Panel/Unit"));
        _game.Click("Canvas/StartScreen/Panel/StartButton");
        Assert.True(Screen.IsOpen);
    }

    [Fact]
    public void RightWrongAndTimeoutMarkTheButtonsAndTheNextQuestionComesAfterASecond()
    {
        Start();
        Assert.Equal("0 / 10", _game.Text("Canvas/InGameScreen/ScoreText"));

        // Belongs to the current question only, so it is read before the click and read again
        // after each change of question.
        var right = Screen.correctOption;
        _game.Click(Options + right);
        Assert.Equal("option-right", Face(right).sprite!.Name);
        Assert.Equal(1, Mark(right));
        // A right answer leaves all four buttons interactable; after a wrong one, further down,
        // the button with the answer is not.
        Assert.True(Enumerable.Range(0, 4).All(k => Option(k).interactable));
        Assert.Equal("1 / 10", _game.Text("Canvas/InGameScreen/ScoreText"));

        // A tap during the wait does nothing; after a second the buttons are back to normal.
        var other = (right + 1) % 4;
        _game.Click(Options + other);
        Assert.Equal("option-normal", Face(other).sprite!.Name);
        _game.Host.RunFor(1.0);
        Assert.All(Enumerable.Range(0, 4), k => Assert.Equal("option-normal", Face(k).sprite!.Name));
        // The next question starts with a full countdown of 10 seconds.
        Assert.Equal(10, _game.Game.time, 1);

        // One place further round is a wrong option whatever the order: 3 becomes 0.
        var wrong = (Screen.correctOption + 1) % 4;
        var answer = Screen.correctOption;
        _game.Click(Options + wrong);
        Assert.Equal("option-wrong", Face(wrong).sprite!.Name);
        Assert.Equal("option-right", Face(answer).sprite!.Name);
        Assert.Equal(1, Mark(wrong));
        Assert.Equal(1, Mark(answer));
        Assert.False(Option(answer).interactable);
        Assert.Single(QuestionManager.wrongWords!);
        // The extra 0.1 s takes the run past the one-second wait, so the third question has
        // already used a little of its time.
        _game.Host.RunFor(1.1);

        // Timeout: the right button turns right without its mark; counted as wrong.
        var timedOut = QuestionManager.currentQuestion!.code;
        answer = Screen.correctOption;
        var times = 0;
        GameManager.OnTimesUp += Count;
        try
        {
            // About 9.9 s are left, so 10.05 s runs the countdown out but stops roughly 0.15 s
            // into the wait that follows. The marked buttons and the timed-out question are
            // therefore still there to be checked.
            _game.Host.RunFor(10.05);
        }
        finally
        {
            // The event is static and would keep calling this handler in later tests, so it is
            // taken off even when the run throws.
            GameManager.OnTimesUp -= Count;
        }

        Assert.Equal(1, times);
        Assert.Equal(0, _game.Game.time);
        Assert.Equal("option-right", Face(answer).sprite!.Name);
        Assert.Equal(0, Mark(answer));
        Assert.Contains(timedOut, QuestionManager.wrongWords!);
        // The first number counts the questions done, not the right ones: one right, one wrong,
        // one timed out.
        Assert.Equal("3 / 10", _game.Text("Canvas/InGameScreen/ScoreText"));

        void Count() => times++;
    }

    [Fact]
    public void PauseFreezesTheCountdownAndTheWaitAndResumeGoesOn()
    {
        Start();
        _game.Host.RunFor(2);
        // About 8 s; the pause must hold this value.
        var left = _game.Game.time;
        _game.Click("Canvas/InGameScreen/PauseButton");
        Assert.True(_game.Screen(UIScreenInfo.PAUSE_SCREEN).IsOpen);
        // The pause screen opens over the game screen, which stays open.
        Assert.True(Screen.IsOpen);
        Assert.Equal(0, GameTime.timeScale);
        // The host goes on running frames for 5 s; the countdown stands still because the time
        // scale is 0.
        _game.Host.RunFor(5);
        Assert.Equal(left, _game.Game.time, 3);

        _game.Click("Canvas/PauseScreen/Panel/ResumeButton");
        _game.Click(Options + Screen.correctOption);
        // Kept by reference after the answer, while the wait for the next question is running.
        var question = QuestionManager.currentQuestion;
        _game.Host.PressKey("P");
        // Three times the length of the wait, so the question would have changed if the pause did
        // not hold the wait as well.
        _game.Host.RunFor(3);
        Assert.Same(question, QuestionManager.currentQuestion);
        _game.Host.PressKey("P");
        _game.Host.RunFor(1.1);
        Assert.NotSame(question, QuestionManager.currentQuestion);
    }

    [Fact]
    public void AFullPracticeEndsWithTheWordListSavesAWordUploadsAndKeepsPlaying()
    {
        Start();
        for (var i = 0; i < 10; i++)
        {
            // Keys 1 to 4 choose from the top; the second question is answered wrong.
            var k = i == 1 ? (Screen.correctOption + 1) % 4 : Screen.correctOption;
            // Option 0 is key "1", so the index is raised by one.
            _game.Host.PressKey((k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The wait after the tenth answer is left out here, because its end opens the finish
            // screen.
            if (i < 9)
            {
                _game.Host.RunFor(1.05);
            }
        }

        // Read during the last wait; Single also proves that exactly one word was missed.
        var wrongCode = QuestionManager.wrongWords!.Single();
        _game.Host.RunFor(1.05);
        Assert.True(_game.Screen(UIScreenInfo.FINISH_SCREEN).IsOpen);
        Assert.False(Screen.IsOpen);
        Assert.Equal(0, GameTime.timeScale);

        // The word answered wrong is not stored as completed, which leaves nine, but each of the
        // ten words asked has a counter.
        var stored = DataStorage.GameVolume(GameScene.Volume).gameLessons.First(l => l.code == GameScene.Lesson).gameInfos[0];
        Assert.Equal(9, stored.completedWords.Length);
        Assert.Equal(10, stored.wordsCounters.Length);

        _game.Host.PressKey("Return");
        Assert.True(_game.Screen(UIScreenInfo.END_SCREEN).IsOpen);
        // The hidden prototype and ten rows, and the volume record uploaded once.
        var rows = _game.Host.Get("Canvas/EndScreen/Panel/List/Viewport/Content").transform;
        _game.RunUntil(() => rows.childCount == 11 && _game.Calls("update-game-volume") == 1);
        var words = QuestionManager.Singleton!.GetLevelResult();
        // Rows are named by their index in the level result, so the index of the missed word leads
        // to its row.
        var wrongRow = Array.FindIndex(words, w => w.code == wrongCode).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var row = "Canvas/EndScreen/Panel/List/Viewport/Content/" + wrongRow;
        Assert.Equal(words[int.Parse(wrongRow, System.Globalization.CultureInfo.InvariantCulture)].word, _game.Text(row + "/Word"));
        Assert.Equal(1, _game.Host.Get(row + "/Wrong").GetComponent<UIImage>()!.fillAmount);
        // Any row but the missed one must have no wrong mark; row 0 serves unless it is the missed
        // one, and then row 1 does.
        Assert.Equal(0, _game.Host.Get("Canvas/EndScreen/Panel/List/Viewport/Content/" + (wrongRow == "0" ? "1" : "0") + "/Wrong").GetComponent<UIImage>()!.fillAmount);

        _game.Click(row + "/Add");
        Assert.Contains(wrongCode, DataStorage.GameVolume(GameScene.Volume).favorites);
        // Saving a word sends the volume record a second time, after the upload made for the
        // finished practice.
        _game.RunUntil(() => _game.Calls("update-game-volume") == 2);
        Assert.False(_game.Host.Get(row + "/Add").GetComponent<Button>()!.interactable);

        _game.Click("Canvas/EndScreen/Panel/KeepButton");
        Assert.True(_game.Screen(UIScreenInfo.START_SCREEN).IsOpen);
        // Keeping on builds a new queue of ten and clears the progress and the missed words of the
        // last round.
        Assert.Equal(10, QuestionManager.allNum);
        Assert.Equal(0, QuestionManager.doneNum);
        Assert.Empty(QuestionManager.wrongWords!);
    }

    [Fact]
    public void TheKeyboardSavesAWordPractisesAgainAndLeavesFromThePause()
    {
        Start();
        // Ends the practice directly, without answering ten questions; Return then confirms the
        // finish screen.
        _game.Game.FinishGame();
        _game.Host.PressKey("Return");
        // Gives the word list its frames to build the rows that Tab moves through.
        _game.Host.RunFrames(2);
        var first = QuestionManager.Singleton!.GetLevelResult()[0].code;

        // Tab rings the first word's heart; Enter saves it once, however often it is pressed.
        _game.Host.PressKey("Tab");
        _game.Host.PressKey("Return");
        _game.Host.PressKey("Return");
        Assert.Equal([first], DataStorage.GameVolume(GameScene.Volume).favorites);
        // The count of saved words is kept under its own key, apart from the volume record, and
        // must also rise only once.
        Assert.Equal(1, Preferences.GetInt(DataStorage.favoritesCountKey));

        _game.Click("Canvas/EndScreen/Panel/KeepButton");
        Assert.True(_game.Screen(UIScreenInfo.START_SCREEN).IsOpen);
        _game.Host.PressKey("Return");
        Assert.True(Screen.IsOpen);
        _game.Host.PressKey("P");
        // Two steps down from where the pause menu starts reach the entry that leaves the game.
        _game.Host.PressKey("Down");
        _game.Host.PressKey("Down");
        _game.Host.PressKey("Return");
        // The game is torn down in the frame after the choice, so the singleton is checked after
        // it.
        _game.Host.RunFrame();
        Assert.Null(GameManager.Singleton);
    }

    [Fact]
    public void TheBackgroundHalvesWrapWithoutAGapAndStandOnWholePixels()
    {
        Start();
        var halves = new[] { _game.Host.Get("Canvas/Scenery/Half0"), _game.Host.Get("Canvas/Scenery/Half1") };
        // Records one half only. It drifts to the left, so a rise from one frame to the next is
        // the jump back to the right.
        var moved = new List<float>();
        for (var i = 0; i < 20 * 60; i++)
        {
            _game.Host.RunFrame();
            var (x0, x1) = (halves[0].transform.anchoredPosition.X, halves[1].transform.anchoredPosition.X);
            // Exact on purpose: any other distance would show a gap or an overlap. It also puts
            // the second half on whole pixels when the first one is.
            Assert.Equal(1080, Math.Abs(x1 - x0));
            Assert.Equal(MathF.Round(x0), x0);
            // The left half starts between -1080 and 0 and the other follows it directly, so the
            // two cover the width at each step.
            Assert.InRange(Math.Min(x0, x1), -1080, 0);
            moved.Add(x0);
        }

        // 60 canvas pixels a second for 20 s: more than a half's width, so each half has come round once.
        Assert.Contains(moved.Zip(moved.Skip(1)), step => step.Second > step.First);
    }

    [Fact]
    public void FullLibraryShowsTheFullPopupInsteadOfSaving()
    {
        // Only the stored count is set to the limit; the volume itself has no saved words. The
        // popup therefore depends on the count, not on the list.
        Preferences.SetInt(DataStorage.favoritesCountKey, DataStorage.FAVORITES_LIMIT);
        Start();
        _game.Game.FinishGame();
        // Opens the end screen without the key press that confirms the finish screen.
        _game.Game.EndGame();
        _game.Host.RunFrames(2);
        _game.Click("Canvas/EndScreen/Panel/List/Viewport/Content/0/Add");
        Assert.NotNull(_game.Host.Find("Canvas/FullfabsPopupBox"));
        Assert.Empty(DataStorage.GameVolume(GameScene.Volume).favorites);
    }

    [Fact]
    public void ExitFromThePauseScreenGivesTimeBackAndPlaysTheCommonMusic()
    {
        Start();
        _game.Click("Canvas/InGameScreen/PauseButton");
        var exits = 0;
        QuestionManager.OnExit += Count;
        try
        {
            _game.Click("Canvas/PauseScreen/Panel/ExitButton");
            // Leaving completes in the next frame.
            _game.Host.RunFrame();
        }
        finally
        {
            QuestionManager.OnExit -= Count;
        }

        Assert.Equal(1, exits);
        Assert.Null(GameManager.Singleton);
        Assert.Null(QuestionManager.Singleton);
        Assert.Equal(0, QuestionManager.allQuestionNum);
        // The pause had set the scale to 0. It is static, so the next scene would stand still if
        // leaving did not restore it.
        Assert.Equal(1, GameTime.timeScale);
        Assert.Equal(AudioManager.commonTheme, AudioManager.Singleton.currentTheme);

        void Count() => exits++;
    }
}
