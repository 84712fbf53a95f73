/*
 * Tests the detail screen of one sentence: linked words and their popup, the choice of translation
 * text, the player bar, favourites and the way back. Open writes a selection of lesson, type "D"
 * and sentence code, moves to the screen and returns its component, which the tests then drive by
 * clicks, keys or direct calls to PopupWord. Each test has its own game, started without a screen,
 * so it must call Open before it looks anything up.
 */
using System.Numerics;
using Talvora.Engine.Input;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;

namespace Talvora.Learning.Tests;

public sealed class SentenceDetailTests : IAsyncLifetime
{
    private const string Lesson = "108_J_1_T_U1";
    private const string Popup = "Canvas/WordPopupBox";
    private LearningGame _game = null!;

    public async Task InitializeAsync() => _game = await LearningGame.StartAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private LessonSentenceDetail Open(string sentence)
    {
        _game.Open(LessonSentenceDetail.sceneInfo, LearningGame.Lesson(Lesson, "D", sentence));
        return _game.Get<LessonSentenceDetail>("Canvas");
    }

    /// <summary>
    /// Pads the number to two digits to match the content codes, so Sentence(2) gives
    /// "108_J_1_T_U1_D02".
    /// </summary>
    private static string Sentence(int n) => Lesson + "_D" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The middle of a link's first box, in canvas space.</summary>
    private static Vector2 LinkPoint(Text text, int link)
    {
        // A link can have several boxes, so the middle of the first one is taken; a middle over
        // all of them could fall beside the link. The box is in the text's own layout space and
        // has to be converted before it can be clicked.
        var box = text.GetLayout().Links[link].Boxes[0];
        return text.TextBoxToCanvas(new Vector2(box.X + box.Width / 2, box.Top + box.Height / 2));
    }

    [Theory]
    [InlineData("108_J_1_T_U1_W04")]
    [InlineData("_U1_W04")]
    [InlineData("U1_W04")]
    public void LinkIdAsFullCodeOrAsTheRestOpensTheSameWord(string id)
    {
        // All three ids must lead to "108_J_1_T_U1_W04": the full code, the code without its
        // volume part, and the same without the leading underscore.
        var detail = Open(Sentence(2));

        detail.PopupWord(id);
        _game.Host.RunFrame();

        var popup = _game.Get<WordPopupBox>(Popup);
        Assert.Equal("108_J_1_T_U1_W04", popup.currentWord!.code);
        Assert.Equal("popup-word-sentence", popup.background.sprite!.Name);
        // The arrows step through the whole lesson's words.
        Assert.Equal(detail.wordItems.Length, DataProvider.WordItems(LearningContent.FirstT).Count(word => word.lessonID == Lesson));
    }

    [Fact]
    public void ClickOnALinkedWordOpensItsPopupAndAClickBesideTheLinksDoesNothing()
    {
        var detail = Open(Sentence(2));
        var text = detail.sentenceText;

        // "Students:" comes before the first link.
        var start = text.GetLayout().Glyphs[1];
        _game.Host.ClickAt(text.TextBoxToCanvas(new Vector2(start.Bounds.X + start.Bounds.Width / 2, start.Bounds.Top + start.Bounds.Height / 2)));
        _game.Host.RunFrame();
        // The popup must be absent here, or the check after the second click could pass because of
        // the first one.
        Assert.Null(_game.Find(Popup));

        _game.Host.ClickAt(LinkPoint(text, 0));
        _game.Host.RunFrame();
        Assert.Equal("108_J_1_T_U1_W04", _game.Get<WordPopupBox>(Popup).currentWord!.code);
    }

    [Fact]
    public void IdMatchingNoWordOpensNothing()
    {
        var detail = Open(Sentence(2));

        // The id has the right form but names no word of the content, so the lookup itself must
        // fail quietly without opening a popup.
        detail.PopupWord("108_J_1_T_U9_W77");
        _game.Host.RunFrame();

        Assert.Null(_game.Find(Popup));
    }

    [Theory]
    [InlineData(LearningContent.SpriteSentence, true)]
    [InlineData("108_J_1_T_U1_D01", false)]
    public void TranslationWithASpriteTagGoesToTheSpriteCapableText(string sentence, bool sprite)
    {
        var detail = Open(sentence);

        // Just one of the two text objects is active for a sentence. The inactive one is checked
        // as well, since both showing would draw the translation twice.
        Assert.Equal(sprite, detail.translationText.gameObject.activeSelf);
        Assert.Equal(!sprite, detail.translationTextNormal.gameObject.activeSelf);
        var shown = sprite ? detail.translationText.text : detail.translationTextNormal.text;
        // No ordinary space may be left in the shown translation, as a line could break there.
        Assert.DoesNotContain(' ', shown);
        Assert.Equal(sprite, shown.Contains("<sprite=", StringComparison.Ordinal));
    }

    [Fact]
    public void SteppingStopsThePlayerAndNeverStartsItAndTheEndOfTheRecordingStopsIt()
    {
        var detail = Open(Sentence(1));

        _game.Click("Canvas/PlayerBar/PlayButton");
        Assert.True(detail.playing);
        _game.Click("Canvas/PlayerBar/NextButton");
        // Stepping while playing moves from 0 to 1 and stops, unlike the sentence list, where the
        // next sentence goes on playing.
        Assert.Equal((1, false), (detail.currentIndex, detail.playing));
        Assert.False(AudioManager.Singleton.IsVoicePlaying());

        _game.Click("Canvas/PlayerBar/PlayButton");
        // Waits for the recording to end by itself. The index must still be 1 afterwards: the
        // detail screen does not move on to the next sentence.
        _game.Host.RunUntil(() => !detail.playing, 60);
        Assert.Equal(1, detail.currentIndex);
        Assert.Equal("btn-play", _game.SpriteAt("Canvas/PlayerBar/PlayButton"));

        _game.Click("Canvas/PlayerBar/PreButton");
        // The first click goes from 1 to 0 and the second has nowhere to go, so the index stays at
        // 0 and does not wrap to the last sentence.
        _game.Click("Canvas/PlayerBar/PreButton");
        Assert.Equal(0, detail.currentIndex);
        Assert.Equal("btn-prev-disable", _game.SpriteAt("Canvas/PlayerBar/PreButton"));
        // The stored sentence stays the one opened.
        Assert.Equal(Sentence(1), LearningGame.Pref(Infos.PlayerPrefKey.sentenceCode));
    }

    [Fact]
    public void FavouriteAddedInTheDetailPopupIsStoredAndShownTheNextTime()
    {
        var detail = Open(Sentence(2));
        detail.PopupWord("108_J_1_T_U1_W04");
        _game.Host.RunFrame();

        _game.Click(Popup + "/PopupFrame/Buttons/FavoriteButton");
        _game.Click(Popup + "/PopupFrame/CloseButton");
        // Checked in the stored data of the volume, so the popup opened next has a saved favourite
        // to read.
        Assert.Contains("108_J_1_T_U1_W04", DataStorage.GameVolume(LearningContent.FirstT).favorites);

        detail.PopupWord("108_J_1_T_U1_W04");
        _game.Host.RunFrame();
        Assert.Equal("btn-add-popup-active", _game.Get<WordPopupBox>(Popup).favoriteButtonImage.sprite!.Name);
    }

    [Fact]
    public void UnknownSentenceLeavesTheScreenEmptyWithAWorkingBackButton()
    {
        // Opens the sentence list first, so that the history holds a screen for the back button to
        // return to.
        _game.Open(LessonSentences.sceneInfo, LearningGame.Lesson(Lesson, "D"));
        Preferences.DeleteKey(Infos.PlayerPrefKey.sentenceCode);
        var detail = Open("108_J_1_T_U1_D99");

        Assert.Equal("", detail.sentenceText.text);
        _game.Click("Canvas/PlayerBar/PlayButton");
        // With no sentence found there is nothing to play, so the click must leave the player
        // stopped and must not throw.
        Assert.False(detail.playing);
        _game.Click("Canvas/BackButton");
        Assert.Equal("lessonsentences", SceneHistory.Current()!.info.sceneKey);
    }

    [Fact]
    public void TabReachesTheLinksAndEnterOpensTheWord()
    {
        Open(Sentence(2));

        // Reading order: the back button, then the sentence's links.
        _game.Key(KeyNames.Tab);
        // The second Tab moves from the back button to the first link, which in this sentence
        // stands for word W04; Return then acts as a click on it.
        _game.Key(KeyNames.Tab);
        _game.Key(KeyNames.Return);

        Assert.Equal("108_J_1_T_U1_W04", _game.Get<WordPopupBox>(Popup).currentWord!.code);
        // In the popup the side arrows move the ring; they no longer step the sentence.
        var focus = _game.Get<KeyboardFocus>("Canvas");
        _game.Key(KeyNames.Down);
        Assert.NotNull(focus.focused);
        Assert.True(focus.focused!.owner.IsChildOf(_game.Get(Popup).transform));
    }
}
