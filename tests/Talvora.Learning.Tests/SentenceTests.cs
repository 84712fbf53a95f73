/*
 * Tests the list of a lesson's sentences and the player that reads them out one after another.
 * Open shows the screen with or without a stored sentence to come back to, and Do turns short
 * action names into clicks or waiting, so the player's behaviour can be written as a table of
 * action strings. The stored sentence code links this list with the detail screen: a click on a
 * box writes it, and the list uses it up when it opens again.
 */
using Talvora.Engine.Input;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;

namespace Talvora.Learning.Tests;

public sealed class SentenceTests : IAsyncLifetime
{
    private const string Lesson = "108_J_1_T_U1";
    private const string Bar = "Canvas/PlayerBar/";
    private LearningGame _game = null!;

    public async Task InitializeAsync() => _game = await LearningGame.StartAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private LessonSentences Open(string type = "D", string? returning = null)
    {
        // Without a sentence to return to, the stored code is removed, so the list starts at its
        // first sentence. A given code, even an unknown one, goes in through the selection.
        if (returning is null)
        {
            Preferences.DeleteKey(Infos.PlayerPrefKey.sentenceCode);
        }

        _game.Open(LessonSentences.sceneInfo, LearningGame.Lesson(Lesson, type, returning));
        return _game.Get<LessonSentences>("Canvas");
    }

    private void Do(LessonSentences screen, string action)
    {
        switch (action)
        {
            case "play":
                _game.Click(Bar + "PlayButton");
                break;
            case "next":
                _game.Click(Bar + "NextButton");
                break;
            case "pre":
                _game.Click(Bar + "PreButton");
                break;
            case "stop":
                _game.Click(Bar + "StopButton");
                break;
            case "last":
                // Clicks once per sentence, one more than needed to get from the first to the
                // last. The extra click must leave the last sentence current.
                for (var i = 0; i < screen.sentenceItems.Length; i++)
                {
                    _game.Click(Bar + "NextButton");
                }

                break;
            case "end":
                // The recording runs to its end: the player moves on, or stops after the last sentence.
                var from = screen.currentIndex;
                // The index is remembered before waiting, because either a change of sentence or a
                // stop ends the wait. After the last sentence it is the stop that counts.
                _game.Host.RunUntil(() => screen.currentIndex != from || !screen.playing, 60);
                _game.Host.RunFrame();
                break;
            case "wait":
                // Lets time pass without input, which shows that a paused player neither moves on
                // nor starts again by itself.
                _game.Host.RunFor(20);
                break;
        }
    }

    /// <summary>
    /// Next and Pre keep the player going only if it was sounding: "play,next" gives sentence 1
    /// playing, but "play,play,next" pauses first and so ends idle at 1. Stop goes back to sentence
    /// 0 from anywhere. In "last,play,end" the end of the text also goes back to 0 and leaves the
    /// player idle.
    /// </summary>
    [Theory]
    [InlineData("play", 0, "playing")]
    [InlineData("play,play", 0, "paused")]
    [InlineData("play,play,play", 0, "playing")]
    [InlineData("play,play,wait", 0, "paused")]
    [InlineData("play,next", 1, "playing")]
    [InlineData("play,next,pre", 0, "playing")]
    [InlineData("play,play,next", 1, "idle")]
    [InlineData("next,next", 2, "idle")]
    [InlineData("pre", 0, "idle")]
    [InlineData("play,stop", 0, "idle")]
    [InlineData("next,next,stop", 0, "idle")]
    [InlineData("play,end", 1, "playing")]
    [InlineData("play,next,end", 2, "playing")]
    [InlineData("play,play,next,play,end", 2, "playing")]
    [InlineData("last,play,next", -1, "playing")]
    [InlineData("last,play,end", 0, "idle")]
    public void PlayerWalksTheTextAsItsStateTableSays(string actions, int index, string state)
    {
        var screen = Open();
        var last = screen.sentenceItems.Length - 1;
        // The table steps as far as index 2, so a shorter text would make its rows fail for the
        // wrong reason.
        Assert.True(last >= 2, "the text needs three sentences or more");
        // -1 stands for the last sentence.
        index = index < 0 ? last : index;

        foreach (var action in actions.Split(','))
        {
            Do(screen, action);
        }

        Assert.Equal(index, screen.currentIndex);
        // A paused player still has playing set, so pauseing is looked at only when playing is
        // true; otherwise the state is idle.
        Assert.Equal(state, screen.playing ? screen.pauseing ? "paused" : "playing" : "idle");
        Assert.Equal(state == "playing", AudioManager.Singleton.IsVoicePlaying());
        if (state == "playing")
        {
            Assert.Equal(screen.sentenceItems[index].file, AudioManager.Singleton.voiceChannel!.clip!.Name);
        }

        // Paused and idle share the play sprite; the pause sprite shows only while the voice
        // sounds.
        Assert.Equal(state == "playing" ? "btn-pause" : "btn-play", _game.SpriteAt(Bar + "PlayButton"));
        Assert.Equal(index == 0 ? "btn-prev-disable" : "btn-prev", _game.SpriteAt(Bar + "PreButton"));
        Assert.Equal(index == last ? "btn-next-disable" : "btn-next", _game.SpriteAt(Bar + "NextButton"));
        var boxes = _game.Get("Canvas/FrameView/FrameContent").transform;
        Assert.Equal("bg-per-list2-focus", LearningGame.SpriteOf(boxes.GetChild(index).gameObject));
        // The boxes other than the current one must have the plain sprite, so a highlight left
        // behind by an earlier step is caught.
        Assert.All(Enumerable.Range(0, boxes.childCount).Where(i => i != index), i => Assert.Equal("bg-per-list2", LearningGame.SpriteOf(boxes.GetChild(i).gameObject)));
    }

    [Theory]
    [InlineData("D", "課文會話篇")]
    [InlineData("R", "課文閱讀篇")]
    [InlineData("X", "")]
    public void TitleNamesTheKindOfText(string type, string title)
    {
        var screen = Open(type);

        Assert.Equal(title, screen.titleText.text);
        // The lesson name comes from the catalogue and does not depend on the type, so it is there
        // even for "X", whose title is empty.
        Assert.Equal(DataProvider.LessonItems(LearningContent.FirstT).Single(lesson => lesson.code == Lesson).name, screen.lessonText.text);
    }

    [Fact]
    public void SpaceAndTheSideArrowsWorkThePlayer()
    {
        var screen = Open();

        _game.Key(KeyNames.Space);
        Assert.True(screen.playing);
        _game.Key(KeyNames.Right);
        Assert.Equal(1, screen.currentIndex);
        _game.Key(KeyNames.Left);
        Assert.Equal(0, screen.currentIndex);
        // The side arrows kept the player going, so this Space pauses it. Had a step stopped it,
        // Space would have started it instead.
        _game.Key(KeyNames.Space);
        Assert.True(screen.pauseing);
    }

    [Fact]
    public void BoxOpensItsSentenceInTheDetailAndComingBackHighlightsItOnce()
    {
        var screen = Open();
        var boxes = _game.Get("Canvas/FrameView/FrameContent").transform;
        var before = LearningGame.History().count;

        _game.Host.ClickAt(TestSupport.GameFixture.Center(boxes.GetChild(4).gameObject));

        Assert.Equal(screen.sentenceItems[4].code, LearningGame.Pref(Infos.PlayerPrefKey.sentenceCode));
        Assert.Equal(("lessonsentencedetail", before + 1), LearningGame.History());
        // The move to the detail takes some frames, so the test waits for an element of that
        // screen before it clicks there.
        _game.Fixture.RunUntil(() => _game.Find("Canvas/Card/Sentence") is not null);
        _game.Host.RunFrames(3);
        // Steps the detail on to the sentence after index 4, so that the check after coming back
        // can tell the opened sentence from the last one shown.
        _game.Click("Canvas/PlayerBar/NextButton");

        _game.Click("Canvas/BackButton");
        // The boxes are built after the scene appears, so the column has to have children before
        // anything in it is read.
        _game.Fixture.RunUntil(() => _game.Find("Canvas/FrameView/FrameContent") is { } column && column.transform.childCount > 0);
        _game.Host.RunFrames(3);

        var back = _game.Get<LessonSentences>("Canvas");
        // The sentence opened, not the one stepped to in the detail.
        Assert.Equal(4, back.currentIndex);
        Assert.Equal("bg-per-list2-focus", LearningGame.SpriteOf(_game.Get("Canvas/FrameView/FrameContent").transform.GetChild(4).gameObject));
        // The code is removed once the list has used it, so the next opening starts at the first
        // sentence again.
        Assert.False(Preferences.HasKey(Infos.PlayerPrefKey.sentenceCode));
        var column = _game.Get("Canvas/FrameView/FrameContent").transform;
        Assert.True(column.anchoredPosition.Y > 0, "the column scrolled the sentence towards the middle");
    }

    [Fact]
    public void UnknownReturningSentenceIsDroppedAndTheFirstIsCurrent()
    {
        // The code belongs to no sentence of this lesson. The list must fall back to index 0 and
        // still remove the code, or it would be tried again at the next opening.
        var screen = Open(returning: "108_J_9_T_U1_D01");

        Assert.Equal(0, screen.currentIndex);
        Assert.False(Preferences.HasKey(Infos.PlayerPrefKey.sentenceCode));
    }
}
