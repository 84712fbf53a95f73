/*
 * Plays the listening, boss and spelling games and the review of saved words, each opened by its
 * own level name through GameScene. Input goes in as clicks, keys or direct calls on the screen,
 * simulated time is run past the waits, and the result is read from the HUD, the pictures and
 * QuestionManager. QuestionManager holds the current question, the queue and the missed words as
 * static state, which moves on as time runs. A question needed later must therefore be kept before
 * the next RunFor.
 */
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.Game.Tests.Support;
using Talvora.UI;

namespace Talvora.Game.Tests;

public class OtherGamesTests : IAsyncLifetime
{
    private const string Screen = "Canvas/InGameScreen";
    private GameScene _game = null!;

    public async Task InitializeAsync() => _game = await GameScene.StartAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void ListeningPlaysTheRecordingSpaceRepeatsItAndATapStopsIt()
    {
        _game.Open("level2");
        _game.Click("Canvas/StartScreen/Panel/StartButton");
        var voice = AudioManager.Singleton.voiceChannel!;
        Assert.True(voice.isPlaying);
        // The clip carries the name of the recording that belongs to the question.
        Assert.Equal(QuestionManager.currentQuestion!.pronouncingFile, voice.clip!.Name);

        // Stopped by hand, so that playing again can only come from the Space key.
        voice.Stop();
        _game.Host.PressKey("Space");
        Assert.True(voice.isPlaying);

        var screen = (InLevel2Screen)_game.Screen(UIScreenInfo.IN_GAME_SCREEN);
        // The options of this game are translations, not words.
        Assert.Equal(QuestionManager.currentQuestion.translationCorrectOption, _game.Text($"{Screen}/Options/Option{screen.correctOption}/Label"));
        _game.Click($"{Screen}/Options/Option{screen.correctOption}");
        Assert.False(voice.isPlaying);
    }

    [Fact]
    public void BossAsksWrongAndTimedOutQuestionsAgainUntilAllAreRight()
    {
        _game.Open("boss", GameScene.BossLesson, "3");
        Assert.Equal(30, QuestionManager.allNum);
        // The strength is filled in as soon as the game opens, before the start button is clicked.
        Assert.Equal("HP 30/30", _game.Text($"{Screen}/HPText"));
        _game.Click("Canvas/StartScreen/Panel/StartButton");
        var screen = (InBossScreen)_game.Screen(UIScreenInfo.IN_GAME_SCREEN);
        var picture = _game.Host.Get($"{Screen}/Boss/Picture").GetComponent<Image>()!;

        var first = QuestionManager.currentQuestion!;
        // A wrong answer costs the boss no strength and puts the question at the end of the queue.
        _game.Click($"{Screen}/Options/Option{(screen.correctOption + 1) % 4}");
        Assert.Equal("HP 30/30", _game.Text($"{Screen}/HPText"));
        Assert.Equal(first, QuestionManager.myqueue!.Last());
        _game.Host.RunFor(1.05);

        var second = QuestionManager.currentQuestion!;
        // The boss gives 15 s. The run before used about 0.05 s of them, so this one ends about
        // 0.1 s into the wait after the timeout, before the next question comes.
        _game.Host.RunFor(15.05); // timeout
        Assert.Equal(second, QuestionManager.myqueue!.Last());
        _game.Host.RunFor(1.05);

        _game.Click($"{Screen}/Options/Option{screen.correctOption}");
        // The hurt picture lasts as long as the wait after a right answer; the 3 in its name is
        // the number passed to Open.
        Assert.Equal("boss3-hurt", picture.sprite!.Name);
        Assert.Equal("HP 29/30", _game.Text($"{Screen}/HPText"));
        Assert.Equal(29f / 30, _game.Host.Get($"{Screen}/HPFrame/HPFill").GetComponent<UIHPBar>()!.fillAmount, 4);
        _game.Host.RunFor(1.05);
        Assert.Equal("boss3", picture.sprite!.Name);

        var asked = new List<string>();
        // Each right answer takes a question off the queue, so the loop ends once the two that
        // came back are answered. Three of the 30 questions were shown before it, which leaves 27
        // new ones and those two: 29 rounds.
        while (!_game.Screen(UIScreenInfo.FINISH_SCREEN).IsOpen)
        {
            asked.Add(QuestionManager.currentQuestion!.code);
            // Answers on the screen object itself, without looking for the button.
            screen.Answer(screen.correctOption);
            _game.Host.RunFor(1.05);
        }

        // 30 questions plus the two that came back; the last two are those.
        Assert.Equal(29, asked.Count);
        Assert.Equal([first.code, second.code], asked.TakeLast(2));
        Assert.Equal("HP 0/30", _game.Text($"{Screen}/HPText"));
        var defeated = _game.Host.Get("Canvas/FinishScreen/Defeated").GetComponent<UIImage>()!;
        Assert.Equal(("boss3-defeated", 1f), (defeated.sprite!.Name, defeated.fillAmount));
        // A word stays in the list of missed words, once, even though it was answered right later.
        Assert.Equal([first.code, second.code], QuestionManager.wrongWords);
    }

    [Fact]
    public void SpellingShowsTheHintTakesTheAnswerAfterAGraceSecondAndTheSailorClimbs()
    {
        _game.Open("level3");
        _game.Click("Canvas/StartScreen/Panel/StartButton");
        var screen = (InLevel3Screen)_game.Screen(UIScreenInfo.IN_GAME_SCREEN);
        var word = QuestionManager.currentQuestion!;
        Assert.Equal("(" + word.partOfSpeech + ") " + word.translation, _game.Text($"{Screen}/QuestionInfo/Text"));
        Assert.StartsWith(word.word[..1] + " ", _game.Text($"{Screen}/AnswerBoard/Hint"));
        // One blank and a space for each character, so a word of four letters gives eight
        // characters.
        Assert.Equal(string.Concat(word.word.Select(_ => "_ ")), _game.Text($"{Screen}/AnswerBoard/Answer"));

        // Typing on the desktop keyboard; the last letter completes the answer, Backspace within the second reopens it.
        _game.Host.Type(word.word[..^1].ToUpperInvariant());
        // The hint goes away as soon as something is typed.
        Assert.Equal("", _game.Text($"{Screen}/AnswerBoard/Hint"));
        _game.Host.Type("x");
        // Length alone completes the answer: x counts as the last letter whether or not it is
        // right.
        Assert.True(_game.Game.GameAnswered);
        // Typed after the answer is complete, so it must be ignored. The check below also shows
        // that capitals are stored as small letters.
        _game.Host.Type("y");
        Assert.Equal(word.word[..^1].ToLowerInvariant() + "x", screen.userAnwser);
        _game.Host.RunFor(0.5);
        _game.Host.PressKey("Backspace");
        Assert.False(_game.Game.GameAnswered);
        // Longer than the grace second: had Backspace not cancelled it, the answer would be
        // showing by now.
        _game.Host.RunFor(1.5);
        Assert.False(screen.isShowed);

        var climber = _game.Host.Get($"{Screen}/Mast/AnimationObject");
        // Taken before the right answer, as the starting point of the climb measured below.
        var height = climber.transform.anchoredPosition.Y;
        _game.Host.Type(word.word[^1..]);
        // Just past the grace second, when the answer is judged and shown.
        _game.Host.RunFor(1.05);
        Assert.True(screen.isShowed);
        Assert.Equal(1, _game.Host.Get($"{Screen}/AnswerBoard/Right").GetComponent<UIImage>()!.fillAmount);
        Assert.Equal(4, screen.currentLevel);
        Assert.Equal("climber-4", _game.Host.Get($"{Screen}/Mast/AnimationObject/Climber").GetComponent<UIImage>()!.sprite!.Name);
        // The keys are locked while the result is shown.
        Assert.All(screen.keyButtons, key => Assert.False(key.interactable));
        _game.Host.RunFor(1.5);
        // By now the climb has ended. This step is five units high, and pixelsPerUnit turns units
        // into canvas pixels.
        Assert.Equal(height + 5 * screen.pixelsPerUnit, climber.transform.anchoredPosition.Y, 1);

        // Enter with nothing typed: every letter in colour, a wrong answer, one step down.
        _game.Host.RunFor(0.2);
        // The next question has come by now, about 2.75 s after the last letter.
        var next = QuestionManager.currentQuestion!;
        Assert.NotSame(word, next);
        _game.Click($"{Screen}/Keyboard/EnterKey");
        // Enter skips the grace second, so two frames are enough to show the result.
        _game.Host.RunFrames(2);
        Assert.Equal(1, _game.Host.Get($"{Screen}/AnswerBoard/Wrong").GetComponent<UIImage>()!.fillAmount);
        // Splitting at the colour tag gives one part more than there are tags, hence the minus
        // one. Characters that are not letters get no colour.
        Assert.Equal(next.word.Count(SpellingLine.IsLetter), _game.Text($"{Screen}/AnswerBoard/Answer").Split("<color=#FD4E05>").Length - 1);
        Assert.Equal(3, screen.currentLevel);
        Assert.Contains(next.code, QuestionManager.wrongWords!);
    }

    [Fact]
    public void TheClimbStopsAtTheTopAndAtTheBottom()
    {
        _game.Open("level3");
        _game.Click("Canvas/StartScreen/Panel/StartButton");
        var screen = (InLevel3Screen)_game.Screen(UIScreenInfo.IN_GAME_SCREEN);
        // Six right answers are more than there are steps left above the starting one, so the last
        // ones test the stop at the top.
        for (var i = 0; i < 6; i++)
        {
            // Only the letters are typed; other characters of a word are left out.
            _game.Host.Type(QuestionManager.currentQuestion!.word.Where(SpellingLine.IsLetter).Aggregate("", (s, c) => s + c));
            _game.Host.RunFor(i == 0 ? 3.1 : 2.1);
        }

        Assert.Equal(screen.level.Length - 1, screen.currentLevel);
        // Each Enter with nothing typed is a miss and one step down. The loop also stops when the
        // questions run out.
        for (var i = 0; i < 4 && !_game.Screen(UIScreenInfo.FINISH_SCREEN).IsOpen; i++)
        {
            screen.Enter();
            _game.Host.RunFor(2.1);
        }

        Assert.Equal(2, screen.currentLevel);
        // Set by hand, since the misses have only brought him down to 2.
        screen.currentLevel = 0;
        screen.Enter();
        _game.Host.RunFor(1.2);
        Assert.Equal(0, screen.currentLevel);
    }

    [Fact]
    public void AReviewOfSavedWordsStoresAndUploadsNothingAndOffersNoSaving()
    {
        var saved = new[] { "108_J_1_T_U1_W01", "108_J_1_T_U1_W02", "108_J_1_T_U2_W01" };
        // The lesson is the review entry; the volumes and lessons to review come in the selection.
        _game.Open("level1", SceneTable.MywordsReviewLesson, extra: new Selection { MywordsVols = [GameScene.Volume], MywordsLessons = ["108_J_1_T_U1", "108_J_1_T_U2"] });
        var record = DataStorage.GameVolume(GameScene.Volume);
        record.favorites = saved;
        // The words are saved only after the game has opened, so the queue is not built from them
        // until RestartGame below.
        DataStorage.UpdateGameVolume(record, false);
        // The raw stored text, taken after saving the words; comparing it at the end shows up any
        // change to the record.
        var before = Preferences.GetString(DataStorage.VolumeKey(GameScene.Volume));
        _game.Game.RestartGame();
        Assert.Equal(3, QuestionManager.allNum);
        Assert.Equal(FrameScreenTexts.myWordsTitle, _game.Text("Canvas/StartScreen/Panel/Volume"));
        Assert.Equal(0, _game.Host.Get("Canvas/StartScreen/Panel/Picture").GetComponent<UIImage>()!.fillAmount);

        _game.Click("Canvas/StartScreen/Panel/StartButton");
        var screen = (InLevel1Screen)_game.Screen(UIScreenInfo.IN_GAME_SCREEN);
        for (var i = 0; i < 3; i++)
        {
            // The first answer is wrong and the others right, so both outcomes get the chance to
            // store something.
            screen.Answer(i == 0 ? (screen.correctOption + 1) % 4 : screen.correctOption);
            _game.Host.RunFor(1.05);
        }

        Assert.True(_game.Screen(UIScreenInfo.FINISH_SCREEN).IsOpen);
        Assert.Equal(FrameScreenTexts.myWordsTitle, _game.Text("Canvas/FinishScreen/Panel/Unit"));
        _game.Click("Canvas/FinishScreen/Panel/ConfirmButton");
        // Leaves time for an upload to start, so that a count of 0 means something.
        _game.Host.RunFor(0.5);
        Assert.Equal(before, Preferences.GetString(DataStorage.VolumeKey(GameScene.Volume)));
        Assert.Equal(0, _game.Calls("update-game-volume"));
        Assert.False(_game.Host.IsActive("Canvas/EndScreen/Panel/KeepButton"));
        Assert.False(_game.Host.IsActive("Canvas/EndScreen/Panel/List/Viewport/Content/0/Add"));
        // The third and last word has its row, so the hidden buttons are not due to an empty list.
        Assert.True(_game.Host.IsActive("Canvas/EndScreen/Panel/List/Viewport/Content/2"));
    }
}
