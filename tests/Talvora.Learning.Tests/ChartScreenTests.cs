/*
 * Drives the chart and its lesson popup in a running game and compares the scene's objects with
 * the computed layout and the stored state. Each test starts its own game; OpenChart stores the
 * progress a test needs and then opens the scene, and Plan works out the expected layout from the
 * same catalogues. The tests of moves click a control and then read the recorded event, the
 * preferences and the scene history.
 */
using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Learning.Tests;

public sealed class ChartScreenTests : IAsyncLifetime
{
    private const string Stage = "Canvas/Chart/NauticalStage";
    private const string Popup = "Canvas/LessonPopupBox";
    private const string U1 = "108_J_1_T_U1";
    /// <summary>
    /// xUnit awaits InitializeAsync before the test body, so the field is set wherever a test uses
    /// it.
    /// </summary>
    private LearningGame _game = null!;

    public async Task InitializeAsync() => _game = await LearningGame.StartAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Progress has to be stored before the scene opens, since the chart takes its stars and
    /// opening position from it.
    /// </summary>
    private void OpenChart(string volume, string lastGameLesson = "", int completedGame = 0)
    {
        _game.Fixture.LoadStartupBundles();
        _game.Fixture.Load(DataProvider.GetMenuKey(), DataProvider.GetVolumeKey(volume));
        var progress = DataStorage.GameVolume(volume);
        progress.lastGameLesson = lastGameLesson;
        // Games count from 1 and belong to the volume's first lesson: 2 marks gameInfos[1], and 0
        // leaves the progress as it was.
        if (completedGame > 0)
        {
            progress.gameLessons[0].gameInfos[completedGame - 1].completed = true;
        }

        DataStorage.UpdateGameVolume(progress, false);
        _game.OpenChart(volume);
    }

    /// <summary>
    /// Calls the layout code itself, so these tests show that the screen follows the plan, not that
    /// the plan's numbers are right. The bar's height is read from the open scene, so OpenChart
    /// must come first. The screen size, 75 and 0.75 have to agree with the values the chart uses.
    /// </summary>
    private ChartLayout.Plan Plan(string volume)
    {
        var lessons = DataProvider.LessonItems(volume);
        var islands = DataProvider.FindIslandsByCodes(lessons.Select(lesson => lesson.style));
        var chart = DataProvider.FindNauticalByCode(DataProvider.FindVolumeByCode(volume).nautical);
        return ChartLayout.Build(chart, lessons, islands, DataStorage.GameVolume(volume), new Vector2(1080, 1920), 75, 0.75f,
            _game.Get("Canvas/NavBottomBar").transform.rect.height);
    }

    [Fact]
    public void EveryLessonWithWordsIsAnIslandWithItsSignAndStarsWhereThePlanPutsIt()
    {
        OpenChart(LearningContent.FirstT, completedGame: 2);

        var plan = Plan(LearningContent.FirstT);
        // Checked before the loop, which would pass without testing anything if the plan were
        // empty.
        Assert.Equal(8, plan.islands.Count);
        foreach (var place in plan.islands)
        {
            var island = _game.Get(Stage + "/" + place.lesson.code).transform;
            Assert.Equal(place.position, island.anchoredPosition);
            Assert.Equal(place.size, island.sizeDelta);
            Assert.Equal(new Vector3(0.75f, 0.75f, 1), island.localScale);
            Assert.Equal(place.lesson.display, island.Find("LessonTitle")!.GetComponent<Text>()!.text);
            // The sign's y has the opposite direction to anchoredPosition, so it is negated for
            // the comparison.
            Assert.Equal(new Vector2(place.island.signX, -(float)place.island.signY), island.Find("LessonTitle")!.anchoredPosition);
        }

        // Stars are not cumulative: completing game 2 lights the second star and leaves the first
        // dark.
        Assert.Equal("Star_enabled", _game.SpriteAt(Stage + "/" + U1 + "/Star_2"));
        Assert.Equal("Star_disabled", _game.SpriteAt(Stage + "/" + U1 + "/Star_1"));
        Assert.Equal("國中 第一冊", _game.Get<Text>("Canvas/TitleBar/Title").text);
        // Unentered, the chart opens at its bottom end.
        var stage = _game.Get(Stage).transform;
        Assert.Equal(plan.height, stage.rect.height, 0.01f);
        Assert.Equal(plan.height - 1920, stage.anchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void ChartOpensAtTheLessonEnteredLast()
    {
        OpenChart(LearningContent.FirstT, lastGameLesson: "108_J_1_T_U4");

        Assert.Equal(Plan(LearningContent.FirstT).scroll, _game.Get(Stage).transform.anchoredPosition.Y, 0.01f);
        // Shows that the U4 position differs from the bottom end; otherwise a chart that ignored
        // the last lesson would pass as well.
        Assert.NotEqual(Plan(LearningContent.FirstT).height - 1920, _game.Get(Stage).transform.anchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void BossWhoseLessonsGiveNoBossWordsGetsNoIsland()
    {
        OpenChart(LearningContent.ThirdT);

        // The other boss of the volume proves that the chart was filled, so the null below isn't
        // just an empty stage.
        Assert.NotNull(_game.Find(Stage + "/108_J_3_T_B1"));
        Assert.Null(_game.Find(Stage + "/" + LearningContent.WordlessBoss));
    }

    [Theory]
    [InlineData(U1, new[] { "btn-option-dialog", "btn-option-reading" })]
    [InlineData(LearningContent.OneTextLesson, new[] { "btn-option-dialog" })]
    [InlineData(LearningContent.NoTextLesson, new string[0])]
    public void LessonPopupOffersTheWordsTheLessonTextsAndTheThreeGamesWithTheirStars(string lesson, string[] texts)
    {
        OpenChart(LearningContent.FirstT, completedGame: 3);

        _game.Click(Stage + "/" + lesson);

        Assert.True(_game.Host.IsActive(Popup + "/WordsButton"));
        // A button that is being destroyed may still be found by its path, so such buttons are
        // left out before the pictures are compared.
        var shown = new[] { 1, 2 }.Select(n => _game.Find($"{Popup}/Sentence{n}Button")).Where(button => button is { isDestroyRequested: false, isDestroyed: false });
        Assert.Equal(texts, shown.Select(button => LearningGame.SpriteOf(button!)));
        var stars = new[] { 1, 2, 3 }.Select(n => _game.SpriteAt($"{Popup}/Game{n}Button/Star"));
        // The stored progress belongs to U1, so another lesson's popup shows three dark stars.
        Assert.Equal(lesson == U1 ? ["Star_disabled", "Star_disabled", "Star_enabled"] : ["Star_disabled", "Star_disabled", "Star_disabled"], stars);

        _game.Click(Popup + "/CloseButton");
        Assert.Null(_game.Find(Popup));
    }

    public static TheoryData<string, string, string, string, bool> Moves => new()
    {
        // control, analytics text, the scene moved to, a key written besides the lesson, music at the moment of the event
        { "WordsButton", "choose word:" + U1, "lessonwords", "", false },
        { "Sentence1Button", "choose sentence:" + U1 + "-D", "lessonsentences", "sentenceType=D", false },
        { "Sentence2Button", "choose sentence:" + U1 + "-R", "lessonsentences", "sentenceType=R", false },
        { "Game2Button", "choose game:level2-" + U1, "level2", "level=level2", true },
        { "boss", "choose boss:1-108_J_1_T_B1", "boss", "bossno=1", true },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void EveryWayIntoALessonWritesItsKeysAndTheLastLessonBeforeTheEventAndTheMove(string control, string text, string scene, string key, bool music)
    {
        OpenChart(LearningContent.FirstT);
        // The history is shared by the process, so the test measures its growth and not a fixed
        // count.
        var before = LearningGame.History().count;
        var lesson = control == "boss" ? "108_J_1_T_B1" : U1;
        // A boss island leads straight to its scene, while the other controls sit in the popup
        // that a click on the lesson opens first.
        if (control == "boss")
        {
            _game.Host.Click(Stage + "/" + lesson);
        }
        else
        {
            _game.Click(Stage + "/" + U1);
            _game.Host.Click(Popup + "/" + control);
        }

        var sent = Assert.Single(_game.Events.events);
        Assert.Equal(text, sent.text);
        // These values were read while the event was being logged, so finding the lesson in them
        // proves that it was written beforehand.
        Assert.Equal(lesson, sent.selection.LessonCode);
        Assert.Equal(lesson, sent.lastGameLesson);
        Assert.Equal(music, sent.musicPlaying);
        if (key.Length > 0)
        {
            var (name, value) = (key.Split('=')[0], key.Split('=')[1]);
            Assert.Equal(value, LearningGame.Pref(name));
        }

        // The island key is checked for the two moves into a game; words and lesson texts have no
        // island to pass on.
        if (control is "boss" or "Game2Button")
        {
            Assert.Equal(control == "boss" ? "boss_1" : "island_1", LearningGame.Pref(Infos.PlayerPrefKey.island));
        }

        // Exactly one entry more: a move that was pushed twice would fail here.
        Assert.Equal((scene, before + 1), LearningGame.History());
        // Boss, words and games close the popup first; a lesson text leaves it to the scene change.
        Assert.Equal(control.StartsWith("Sentence", StringComparison.Ordinal), EventManager.shownPopups.Count == 1);
    }

    [Fact]
    public void PageKeysScrollTheChartWithinItsEnds()
    {
        OpenChart(LearningContent.FirstT);
        var stage = _game.Get(Stage).transform;
        // The position is 0 at the top of the chart and largest at its bottom end, where an
        // unentered volume opens.
        var bottom = stage.anchoredPosition.Y;

        _game.Key(Engine.Input.KeyNames.PageUp);
        // A page is 0.85 × 1920 = 1632. Two presses must reach the top and two more the bottom, so
        // the test needs a volume whose scroll range is at most 3264.
        var page = 0.85f * 1920;
        Assert.Equal(Math.Max(0, bottom - page), stage.anchoredPosition.Y, 1f);
        _game.Key(Engine.Input.KeyNames.PageUp);
        Assert.Equal(0, stage.anchoredPosition.Y, 0.5f);
        _game.Key(Engine.Input.KeyNames.PageDown);
        Assert.Equal(Math.Min(bottom, page), stage.anchoredPosition.Y, 1f);
        _game.Key(Engine.Input.KeyNames.PageDown);
        Assert.Equal(bottom, stage.anchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void WheelScrollsTheChart()
    {
        OpenChart(LearningContent.FirstT);
        var stage = _game.Get(Stage).transform;
        var bottom = stage.anchoredPosition.Y;

        _game.Host.Wheel("Canvas/Chart", 5);
        _game.Host.RunFrames(30);

        // Scrolling up lowers the position. The bound is loose because the test asks for direction
        // and a visible distance, not an exact step per notch.
        Assert.True(stage.anchoredPosition.Y < bottom - 100, $"wheel left the chart at {stage.anchoredPosition.Y} (bottom {bottom})");
    }
}
