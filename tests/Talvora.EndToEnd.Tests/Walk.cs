namespace Talvora.EndToEnd.Tests;

/// <summary>How the walk answers one question.</summary>
public enum Answer
{
    Right,
    Wrong,
    Timeout,
}

/// <summary>
/// The steps of a pupil's walk through the game, each one screen's worth of clicks and checks, written
/// once and used by the headless walk and the walk in a window.
/// </summary>
public sealed class Walk(LiveGame game, Textbook book)
{
    public LiveGame Game => game;

    /// <summary>What the walk saw of each question, for a failure message.</summary>
    public List<string> Log { get; } = [];

    public void ToTitle()
    {
        game.WaitScene("Title", 300);
        game.Shot("01-title");
    }

    public void ChooseSystem(string system)
    {
        game.ClickText(system);
        game.WaitScene("ChooseVolume");
        var screen = game.Look();
        Assert.Equal(system, screen.TextOf("Canvas/TitleBar/Text"));
        Assert.True(screen.Named("VolumeButton").Any(), "no volume offered for " + system);
    }

    /// <summary>From the title: every system's volume list, then the volume the walk plays.</summary>
    public void EveryEducationSystemThenVolume(string system, string volume)
    {
        game.Click("Canvas/Background");
        game.WaitScene("ChooseEduSystem");
        game.Shot("02-education-systems");
        var systems = game.Look().Named("EduSystemButton/Name").Select(e => e.Text!).ToList();
        Assert.Equal(["國中", "高中", "高職"], systems);
        foreach (var other in systems)
        {
            ChooseSystem(other);
            if (other == system)
                game.Shot("03-volumes");
            game.Click("Canvas/BackButton");
            game.WaitScene("ChooseEduSystem");
        }
        ChooseSystem(system);
        game.ClickText(volume);
        game.WaitScene("ChooseLesson");
        Assert.Equal($"{system} {volume}", game.Look().TextOf("Canvas/TitleBar/Title"));
        game.Shot("04-chart");
    }

    public Screen Chart()
    {
        game.WaitScene("ChooseLesson");
        return game.Look();
    }

    public void OpenLesson(string lesson)
    {
        game.Click($"Canvas/Chart/NauticalStage/{lesson}");
        game.Do("wait-until Canvas/LessonPopupBox 5");
        game.Wait(0.3);
    }

    /// <summary>The word list: one word heard on its card, <paramref name="save"/> words saved.</summary>
    public IReadOnlyList<string> WordList(string lesson, int save)
    {
        OpenLesson(lesson);
        game.Shot("05-lesson-popup");
        game.Click("Canvas/LessonPopupBox/WordsButton");
        game.WaitScene("LessonWords");
        var screen = game.Look();
        var words = screen.Named("WordBox/Word").Select(e => e.Text!).ToList();
        for (var i = 0; i < save; i++)
            game.Click($"Canvas/WordList/WordsContent/WordBox[{i}]/AddButton");
        game.Click($"Canvas/WordList/WordsContent/WordBox[{save}]");
        game.Do("wait-until Canvas/WordPopupBox 5");
        game.Wait(0.5);
        game.Shot("06-word-card");
        game.Click("Canvas/WordPopupBox/PopupFrame/CloseButton");
        game.Wait(0.3);
        game.Shot("07-word-list");
        game.Click("Canvas/BackButton");
        game.WaitScene("ChooseLesson");
        return words.Take(save).ToList();
    }

    /// <summary>Opens a game from the lesson popup (1 translation, 2 listening, 3 spelling) and presses start.</summary>
    public void StartGame(string lesson, int level)
    {
        OpenLesson(lesson);
        game.Click($"Canvas/LessonPopupBox/Game{level}Button");
        StartPractice($"Level{level}");
    }

    public void StartBoss(string bossLesson)
    {
        game.Click($"Canvas/Chart/NauticalStage/{bossLesson}");
        StartPractice("Boss");
    }

    public void StartPractice(string scene)
    {
        game.WaitScene(scene, 180);
        game.LookUntil(s => s.One("StartScreen/Panel/StartButton")?.Clickable == true, "the start button");
        game.Shot($"10-{scene.ToLowerInvariant()}-start");
        game.Click("Canvas/StartScreen/Panel/StartButton");
    }

    /// <summary>
    /// Answers the questions of a four-option game as <paramref name="plan"/> says for each (by its number from
    /// 0) until the finish screen, and returns how many questions were shown.
    /// </summary>
    public int PlayOptions(string scene, Func<int, Answer> plan, double timeLimit, bool verify = true)
    {
        var asked = 0;
        while (true)
        {
            var screen = game.LookUntil(s => OptionsOpen(s) || Finished(s), "a question or the finish screen", timeLimit + 20);
            if (Finished(screen))
                return asked;
            var labels = Enumerable.Range(0, 4).Select(i => screen.TextOf($"InGameScreen/Options/Option{i}/Label") ?? "").ToList();
            Log.Add($"{DateTime.Now:mm:ss.f} q{asked} score={screen.TextOf("InGameScreen/ScoreText")} time={screen.TextOf("InGameScreen/TimeText")} [{string.Join("|", labels)}]");
            var question = screen.TextOf("InGameScreen/QuestionBoard/Question") ?? "";
            var right = book.RightOption(question, labels)
                ?? (verify ? throw new GameFailure($"question {asked}: no word of the book offers [{string.Join(" | ", labels)}]", game) : labels[0]);
            var answer = plan(asked);
            if (asked == 1)
                game.Shot($"11-{scene}-question");
            switch (answer)
            {
                case Answer.Right:
                    game.Click($"Canvas/InGameScreen/Options/Option{labels.IndexOf(right)}");
                    break;
                case Answer.Wrong:
                    game.Click($"Canvas/InGameScreen/Options/Option{labels.FindIndex(l => l != right)}");
                    break;
                case Answer.Timeout:
                    game.LookUntil(s => !OptionsOpen(s), "the time to run out", timeLimit + 5);
                    break;
            }
            if (answer == Answer.Wrong)
            {
                // A wrong answer shows the pupil which option was right.
                var marked = game.LookUntil(s => !OptionsOpen(s), "the options to close after an answer");
                game.Shot($"12-{scene}-wrong");
                var rightShown = marked.One($"InGameScreen/Options/Option{labels.IndexOf(right)}")?.Sprite;
                Assert.True(!verify || rightShown is not null && rightShown.Contains("right", StringComparison.Ordinal), $"question {asked}: the right option shows {rightShown}");
            }
            else if (answer == Answer.Right)
            {
                game.LookUntil(s => !OptionsOpen(s), "the options to close after an answer");
                if (asked == 1)
                    game.Shot($"12-{scene}-right");
            }
            asked++;
        }
    }

    /// <summary>The spelling game: types the word the question asks for (or a wrong one) until the finish screen.</summary>
    public int PlaySpelling(string lesson, Func<int, Answer> plan, double timeLimit)
    {
        var asked = 0;
        string? lastScore = null;
        while (true)
        {
            var seenScore = lastScore;
            var screen = game.LookUntil(s => Finished(s) || (SpellingOpen(s) && s.TextOf("InGameScreen/ScoreText") != seenScore), "a spelling question or the finish screen", timeLimit + 20);
            if (Finished(screen))
                return asked;
            lastScore = screen.TextOf("InGameScreen/ScoreText");
            var question = screen.TextOf("InGameScreen/QuestionInfo/Text") ?? "";
            Log.Add($"{DateTime.Now:mm:ss.f} q{asked} score={lastScore} question={question} answer={screen.TextOf("InGameScreen/AnswerBoard/Answer")}");
            var word = book.WordFor(question, lesson) ?? throw new GameFailure($"question {asked}: no word of {lesson} is \"{question}\"", game);
            var answer = plan(asked);
            if (answer != Answer.Timeout)
            {
                var letters = new string(word.Where(char.IsLetter).ToArray());
                var typed = answer == Answer.Right ? letters : new string('z', letters.Length);
                game.Do($"type {typed}");
                if (asked == 0)
                    game.Shot("13-level3-typed");
                game.Key("Return");
            }
            asked++;
        }
    }

    /// <summary>From the finish screen to the end screen; returns the words listed there.</summary>
    public Screen FinishToEnd(string scene)
    {
        game.Shot($"14-{scene}-finish");
        game.Click("Canvas/FinishScreen/Panel/ConfirmButton");
        var end = game.LookUntil(s => s.One("EndScreen/Panel/ExitButton")?.Clickable == true, "the end screen");
        game.Shot($"15-{scene}-end");
        return end;
    }

    public void ExitGame()
    {
        game.Click("Canvas/EndScreen/Panel/ExitButton");
    }

    /// <summary>
    /// A lesson text: played with Space for a few sentences, a sentence's detail opened, a linked word clicked and
    /// saved from its popup. Returns the code of the saved word.
    /// </summary>
    public void LessonText(string lesson, int text, int sentence, string link, string shotPrefix)
    {
        OpenLesson(lesson);
        game.Click($"Canvas/LessonPopupBox/Sentence{text}Button");
        game.WaitScene("LessonSentences");
        game.Key("Space");
        game.LookUntil(s => s.One("PlayerBar/PlayButton")?.Sprite == "btn-pause", "the player to play");
        game.Wait(1.5);
        game.Shot($"{shotPrefix}-text-playing");
        game.Key("Right");
        game.Wait(1);
        game.Key("Space");
        game.Click($"Canvas/FrameView/FrameContent/SentenceBox[{sentence}]");
        game.WaitScene("LessonSentenceDetail");
        game.Shot($"{shotPrefix}-detail");
        game.Do($"click-link Canvas/Card/Sentence {link}");
        game.Do("wait-until Canvas/WordPopupBox 5");
        game.Wait(0.3);
        game.Click("Canvas/WordPopupBox/PopupFrame/Buttons/FavoriteButton");
        game.Wait(0.3);
        game.Shot($"{shotPrefix}-detail-word");
        game.Click("Canvas/WordPopupBox/PopupFrame/CloseButton");
        game.Wait(0.3);
        game.Click("Canvas/BackButton");
        game.WaitScene("LessonSentences");
        game.Click("Canvas/BackButton");
        game.WaitScene("ChooseLesson");
    }

    /// <summary>Plays level 1 with every answer right, again and again, until the finish screen shows the star.</summary>
    public int PlayUntilStar(string lesson, int level, string scene, double timeLimit)
    {
        StartGame(lesson, level);
        for (var practice = 1; practice <= 5; practice++)
        {
            PlayOptions(scene, _ => Answer.Right, timeLimit, verify: true);
            var finish = game.Look();
            var star = finish.One("FinishScreen/Panel/Star")?.Sprite ?? "";
            FinishToEnd(scene);
            if (!star.Contains("grey", StringComparison.Ordinal) && !star.Contains("disabled", StringComparison.Ordinal))
            {
                ExitGame();
                return practice;
            }
            game.Click("Canvas/EndScreen/Panel/KeepButton");
            game.LookUntil(s => s.One("StartScreen/Panel/StartButton")?.Clickable == true || OptionsOpen(s), "the next practice");
            if (game.Look().One("StartScreen/Panel/StartButton")?.Clickable == true)
                game.Click("Canvas/StartScreen/Panel/StartButton");
        }
        throw new GameFailure("no star after five practices with every answer right", game);
    }

    // A right answer leaves the options enabled (a second tap is ignored), so an answered question is told by
    // its styled option, not by the buttons.
    private static bool OptionsOpen(Screen s) =>
        Enumerable.Range(0, 4).Select(i => s.One($"InGameScreen/Options/Option{i}")).ToList() is var options
        && options.Any(o => o?.Clickable == true)
        && !options.Any(o => o?.Sprite is { } sprite && (sprite.Contains("right", StringComparison.Ordinal) || sprite.Contains("wrong", StringComparison.Ordinal)));

    // A spelling question waits for letters while its answer line still has a blank.
    private static bool SpellingOpen(Screen s) => s.One("InGameScreen/PauseButton")?.Clickable == true
        && !string.IsNullOrEmpty(s.TextOf("InGameScreen/QuestionInfo/Text"))
        && (s.TextOf("InGameScreen/AnswerBoard/Answer") ?? "").Contains('_', StringComparison.Ordinal);

    private static bool Finished(Screen s) => s.One("FinishScreen/Panel/ConfirmButton")?.Clickable == true;
}
