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

    /// <summary>From the title of a returning pupil to the chart of the volume.</summary>
    public void TitleToChart(string system, string volume)
    {
        game.Click("Canvas/Background");
        game.WaitScene("ChooseEduSystem");
        ChooseSystem(system);
        game.ClickText(volume);
        game.WaitScene("ChooseLesson");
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
    public int PlayOptions(string scene, Func<int, Answer> plan, double timeLimit, bool verify = true, int stopAfter = int.MaxValue)
    {
        var asked = 0;
        while (asked < stopAfter)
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
        return asked;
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
        if (game.ShotFolder is not null)
            game.Wait(1);
        game.Shot($"14-{scene}-finish");
        game.Click("Canvas/FinishScreen/Panel/ConfirmButton");
        var end = game.LookUntil(s => s.One("EndScreen/Panel/ExitButton")?.Clickable == true, "the end screen");
        if (game.ShotFolder is not null)
        {
            // The frame screens open with a fade; the picture is taken once they stand.
            game.Wait(1);
        }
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

    /// <summary>The library's door counts the saved words; the library lists the volumes of the system.</summary>
    public int Library(int atLeast)
    {
        game.Click("Canvas/NavBottomBar/MywordsButton");
        game.WaitScene("MyWordsMenu");
        var count = game.Look().TextOf("Canvas/Counter/Count") ?? "";
        var saved = int.Parse(count.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(saved >= atLeast && count.EndsWith("/100", StringComparison.Ordinal), $"the library door shows {count}");
        game.Shot("20-library-door");
        game.Click("Canvas/Chest");
        game.WaitScene("MyWords");
        TickFirstLesson();
        game.Shot("21-library");
        return saved;
    }

    private void TickFirstLesson()
    {
        game.Click("Canvas/Scroll/Content/VolumeItem[0]/Header");
        game.Wait(0.3);
        game.Click("Canvas/Scroll/Content/VolumeItem[0]/LessonList/LessonItem[0]");
        game.Wait(0.3);
    }

    /// <summary>The saved words of the ticked lesson practised in level 1, answered right, back to the library.</summary>
    public void PracticeSavedWords()
    {
        game.Click("Canvas/ReviewButton");
        game.Do("wait-until Canvas/ReviewPopup 5");
        game.Click("Canvas/ReviewPopup/GoButton");
        game.Do("wait-until Canvas/ChoosePracticePopup 5");
        game.Wait(0.3);
        game.Shot("22-practice-choice");
        game.Click("Canvas/ChoosePracticePopup/Game1Button");
        game.Do("wait-until Canvas/InGameScreen 180", 200);
        game.LookUntil(s => s.One("StartScreen/Panel/StartButton")?.Clickable == true, "the start button");
        game.Click("Canvas/StartScreen/Panel/StartButton");
        var asked = PlayOptions("review", _ => Answer.Right, 10);
        Assert.True(asked > 0, "the practice of saved words asked nothing");
        var end = FinishToEnd("review");
        // A practice of saved words saves nothing: its end screen offers no save buttons.
        Assert.DoesNotContain(end.Named("EndScreen/Panel/List/Viewport/Content/Row/Add"), e => e.Clickable);
        ExitGame();
        game.WaitScene("MyWords");
    }

    /// <summary>The review list: a word removed on its card, one fewer at the library's door.</summary>
    public void ReviewListRemovesOne(int saved)
    {
        TickFirstLesson();
        game.Click("Canvas/ReviewWordsButton");
        game.WaitScene("ReviewWords");
        game.Shot("23-review-list");
        game.Click("Canvas/Scroll/Content/ReviewWordItem[1]");
        game.Do("wait-until Canvas/ReviewWordPopupBox 5");
        game.Wait(0.3);
        game.Shot("24-review-card");
        game.Click("Canvas/ReviewWordPopupBox/PopupFrame/RemoveButton");
        game.Wait(0.3);
        game.Click("Canvas/ReviewWordPopupBox/PopupFrame/CloseButton");
        game.Wait(0.3);
        game.Click("Canvas/BackButton");
        game.WaitScene("MyWords");
        game.Click("Canvas/BackButton");
        game.WaitScene("MyWordsMenu");
        Assert.Equal($"{saved - 1}/100", game.Look().TextOf("Canvas/Counter/Count"));
        game.Click("Canvas/BackButton");
        game.WaitScene("ChooseLesson");
    }

    /// <summary>The profile's bars: the translation game of the played volume has a share above nothing.</summary>
    public void ProfileShowsProgress()
    {
        game.Click("Canvas/NavBottomBar/ProfileButton");
        game.WaitScene("Profile");
        var profile = game.LookUntil(s => s.Named("ProfileItem").Any(), "the profile's volume rows");
        var first = profile.TextOf("ProfileItem/LevelAchievement/Level1/Number") ?? "";
        Assert.True(first.EndsWith(" %", StringComparison.Ordinal) && first != "0 %", $"the first volume's translation bar shows {first}");
        game.Shot("25-profile");
        game.Click("Canvas/BackButton");
        game.WaitScene("ChooseLesson");
    }

    /// <summary>The ranking: returns the pupil's position and checks the pupil's stars on the player board.</summary>
    public string RankingPosition(int stars)
    {
        game.Click("Canvas/NavBottomBar/RankButton");
        game.WaitScene("Rank");
        var rank = game.LookUntil(s => s.Named("RankItem").Any() && s.TextOf("PlayerBoard/No") is { Length: > 0 } n && n != "-", "the ranking rows", 30);
        Assert.Equal(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), rank.TextOf("PlayerBoard/Stars/Count"));
        var scores = rank.Named("RankItem/Score").Select(e => int.Parse(e.Text!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(scores.OrderByDescending(x => x), scores);
        game.Shot("26-ranking");
        game.Click("Canvas/BackButton");
        game.WaitScene("ChooseLesson");
        return rank.TextOf("PlayerBoard/No")!;
    }

    public void SwitchMusicOff()
    {
        game.Click("Canvas/NavBottomBar/SettingButton");
        game.Do("wait-until Canvas/SettingPopupBox 5");
        game.Wait(0.3);
        game.Click("Canvas/SettingPopupBox/Content/Music/AudioButton");
        game.Wait(0.3);
        game.Do("expect-pref audio_setting false");
        game.Shot("27-settings-music-off");
        game.Click("Canvas/SettingPopupBox/Content/CloseButton");
        game.Wait(0.3);
    }

    public void MusicIsOff()
    {
        game.Click("Canvas/NavBottomBar/SettingButton");
        game.Do("wait-until Canvas/SettingPopupBox 5");
        game.Wait(0.3);
        var sprite = game.Look().One("SettingPopupBox/Content/Music/AudioButton")?.Sprite ?? "";
        Assert.Contains("off", sprite, StringComparison.Ordinal);
        game.Click("Canvas/SettingPopupBox/Content/CloseButton");
        game.Wait(0.3);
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
