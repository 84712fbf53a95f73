/*
 * Tests the word list of one lesson, the popup of a word and the favourites both of them change.
 * The screen is opened before each test. List and Words look their components up at each use, and
 * OpenPopup clicks the card of a word to get its popup. Favourites live in two places that the
 * tests check or set separately: the codes stored for the volume and a count in the preferences
 * that is held against the limit.
 */
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;

namespace Talvora.Learning.Tests;

public sealed class WordListTests : IAsyncLifetime
{
    private const string Lesson = "108_J_1_T_U1";
    private const string Content = "Canvas/WordList/WordsContent";
    private const string Popup = "Canvas/WordPopupBox";
    private const string Frame = Popup + "/PopupFrame";
    private LearningGame _game = null!;

    public async Task InitializeAsync()
    {
        _game = await LearningGame.StartAsync();
        _game.Open(LessonWords.sceneInfo, LearningGame.Lesson(Lesson));
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private WordListView List => _game.Get<WordListView>("Canvas/WordList");

    private IReadOnlyList<WordItem> Words => _game.Get<LessonWords>("Canvas").words;

    private WordPopupBox OpenPopup(int index)
    {
        // CardFor gives null for a word that has no card at the moment, so this works only for
        // words near the current scroll position. The click lands on the middle of the card.
        _game.Host.ClickAt(TestSupport.GameFixture.Center(List.CardFor(index)!.gameObject));
        _game.Host.RunFrame();
        return _game.Get<WordPopupBox>(Popup);
    }

    private static string[] Favorites() => DataStorage.GameVolume(LearningContent.FirstT).favorites;

    /// <summary>
    /// The second row has neither part of speech nor pronunciation: the brackets and slashes must
    /// go along with the missing value and not stay behind empty.
    /// </summary>
    public static TheoryData<string, string, string, string> Lines => new()
    {
        { "n.", "蘋果", "(n.)蘋果", "/ ˋæpḷ /" },
        { "", "蘋果", "蘋果", "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TranslationAndPronunciationLines(string partOfSpeech, string translation, string line, string pronunciation)
    {
        // The expected pronunciation line also decides the input: when it is empty, the word gets
        // no pronunciation, otherwise it gets the text between the slashes.
        var word = new WordItem { partOfSpeech = partOfSpeech, translation = translation, pronouncing = pronunciation.Length == 0 ? "" : "ˋæpḷ" };

        Assert.Equal(line, WordTexts.Translation(word));
        Assert.Equal(pronunciation, WordTexts.Pronunciation(word));
    }

    [Fact]
    public void CardsShowTheLessonsWordsInCatalogueOrderAndTheMusicIsPaused()
    {
        // Makes this game's loop the current one before the static DataProvider and AudioManager
        // are read.
        _game.Host.Loop.MakeCurrent();
        // The filter keeps the order of the catalogue, so comparing the code sequences checks both
        // the choice of words and their order.
        var expected = DataProvider.WordItems(LearningContent.FirstT).Where(word => word.lessonID == Lesson).ToArray();
        Assert.Equal(expected.Select(word => word.code), Words.Select(word => word.code));
        var first = List.CardFor(0)!;
        Assert.Equal(expected[0].word, first.word.text);
        Assert.Equal("(" + expected[0].partOfSpeech + ")" + expected[0].translation, first.translationText.text);
        Assert.Equal("btn-add", LearningGame.SpriteOf(first.addButton.gameObject));
        // A music channel that does not exist counts as not playing.
        Assert.False(AudioManager.Singleton.musicChannel?.isPlaying ?? false);
    }

    [Fact]
    public void ColumnReusesItsCardsAsItScrolls()
    {
        var cards = _game.Get(Content).transform.childCount;
        // Fewer cards than words is what makes reuse necessary; with a card for each word the rest
        // of the test would prove nothing.
        Assert.True(cards < Words.Count, $"{cards} cards for {Words.Count} words");

        // Scrolls by setting the offset directly, far enough that word 0 loses its card and word
        // 14 has one. The frames after it let the list hand out its cards again.
        _game.Get<ScrollArea>("Canvas/WordList").content!.anchoredPosition = new System.Numerics.Vector2(0, 12 * 224);
        _game.Host.RunFrames(2);

        Assert.Equal(cards, _game.Get(Content).transform.childCount);
        Assert.Null(List.CardFor(0));
        // The text shows that the card was refilled. Its place is a leading 24 plus fourteen card
        // heights and fourteen gaps of 24, negative because the column runs downwards; a height of
        // 200 would give -(24 + 2800 + 336) = -3160.
        Assert.Equal(Words[14].word, List.CardFor(14)!.word.text);
        // The card of word 14 sits where word 14 belongs in the column.
        Assert.Equal(-(24 + 14 * List.CardFor(14)!.transform.rect.height + 14 * 24), List.CardFor(14)!.transform.anchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void PopupShowsTheWordWithItsLinesAndAnExampleTranslationThatNeverBreaksAtASpace()
    {
        var popup = OpenPopup(0);
        var word = Words[0];

        Assert.Equal(word.word, popup.popupWord.text);
        Assert.Equal(WordTexts.Translation(word), popup.popupTranslation.text);
        Assert.Equal("/ " + word.pronouncing + " /", popup.popupPronouncing.text);
        Assert.Equal(word.example, popup.popupExample.text);
        // Ordinary spaces become no-break spaces (U+00A0), so the line can break between
        // characters but not at a space.
        Assert.Equal(word.exampleTranslation.Replace(' ', '\u00A0'), popup.popupExampleTranslation.text);
        // Volume 1 of the edition is among the volumes whose cards use the other phonetic font.
        Assert.Equal("BYPH", popup.popupPronouncing.font);
        Assert.Equal("popup-word", popup.background.sprite!.Name);
    }

    [Fact]
    public void ArrowsWrapAroundTheLessonsWords()
    {
        var popup = OpenPopup(0);

        _game.Click(Frame + "/Buttons/LeftButton");
        // Left from index 0 goes to the last word, and Right from there comes back to 0. Index and
        // shown text are compared together, so a counter that moves without the text is noticed.
        Assert.Equal((Words.Count - 1, Words[^1].word), (popup.currentIndex, popup.popupWord.text));
        _game.Click(Frame + "/Buttons/RightButton");
        Assert.Equal((0, Words[0].word), (popup.currentIndex, popup.popupWord.text));
    }

    [Fact]
    public void WordWithoutExampleHidesTheExampleButtonAndBareWordHasNoBracketsOrSlashes()
    {
        var popup = OpenPopup(0);
        // One step right of the first word is the word without an example, and the next step is
        // the bare one, so the test relies on the catalogue order.
        _game.Click(Frame + "/Buttons/RightButton");

        Assert.Equal(LearningContent.NoExampleWord, popup.currentWord!.code);
        Assert.False(popup.playExButton.interactable);
        // The button object stays in place; a fill amount of 0 makes its image draw nothing.
        Assert.Equal(0, popup.playExButton.GetComponent<Image>()!.fillAmount);

        _game.Click(Frame + "/Buttons/RightButton");
        Assert.Equal(LearningContent.BareWord, popup.currentWord!.code);
        // The bare word does have an example, so the button must come back after the word that had
        // none.
        Assert.True(popup.playExButton.interactable);
        Assert.Equal(popup.currentWord.translation, popup.popupTranslation.text);
        Assert.Equal("", popup.popupPronouncing.text);
    }

    [Fact]
    public void PopupPlaysTheWordAndTheExampleOnTheVoiceChannel()
    {
        OpenPopup(0);

        _game.Click(Frame + "/Header/PlayWordButton");
        Assert.Equal(Words[0].pronouncingFile, AudioManager.Singleton.voiceChannel!.clip!.Name);
        Assert.True(AudioManager.Singleton.IsVoicePlaying());
        _game.Click(Frame + "/ExampleGroup/PlayExButton");
        // The example replaces the word's recording, as both use the one voice channel.
        Assert.Equal(Words[0].exampleFile, AudioManager.Singleton.voiceChannel!.clip!.Name);

        // Stepping to another word, or closing, stops the voice.
        _game.Click(Frame + "/Buttons/RightButton");
        Assert.False(AudioManager.Singleton.IsVoicePlaying());
    }

    [Fact]
    public void FavouriteAddedInThePopupShowsOnTheCardAndCanBeTakenOutOnlyFromTheCard()
    {
        var popup = OpenPopup(0);
        _game.Click(Frame + "/Buttons/FavoriteButton");

        Assert.Equal([Words[0].code], Favorites());
        Assert.Equal("btn-add-popup-active", popup.favoriteButtonImage.sprite!.Name);
        // The card behind the open popup changes at once, without waiting for the popup to close.
        Assert.Equal("btn-remove", LearningGame.SpriteOf(List.CardFor(0)!.addButton.gameObject));

        // The popup's button takes no more clicks: the word stays.
        _game.Click(Frame + "/Buttons/FavoriteButton");
        Assert.Equal([Words[0].code], Favorites());
        // The count is kept apart from the list of codes, so a second click that added nothing to
        // the list could still raise it; it has to stay at 1.
        Assert.Equal(1, Preferences.GetInt(DataStorage.favoritesCountKey));

        _game.Click(Frame + "/CloseButton");
        Assert.Null(_game.Find(Popup));
        // On the card the same button takes a stored word out again, and its sprite goes back to
        // the one for adding.
        _game.Host.ClickAt(TestSupport.GameFixture.Center(List.CardFor(0)!.addButton.gameObject));
        Assert.Empty(Favorites());
        Assert.Equal("btn-add", LearningGame.SpriteOf(List.CardFor(0)!.addButton.gameObject));
    }

    [Fact]
    public void AtTheLimitTheFullNoticeComesAndNothingIsStored()
    {
        // Only the count is raised to the limit and no words are stored. The refusal therefore
        // comes from the count, and the list of favourites can be expected to stay empty.
        Preferences.SetInt(DataStorage.favoritesCountKey, DataStorage.FAVORITES_LIMIT);

        _game.Host.ClickAt(TestSupport.GameFixture.Center(List.CardFor(0)!.addButton.gameObject));
        _game.Host.RunFrame();
        Assert.NotNull(_game.Find("Canvas/FullfabsPopupBox"));
        Assert.Equal("btn-add", LearningGame.SpriteOf(List.CardFor(0)!.addButton.gameObject));
        // The notice has to be closed before the next card can be clicked, and its absence lets
        // the later check show that the popup's button brings it up anew.
        _game.Click("Canvas/FullfabsPopupBox/OkButton");

        var popup = OpenPopup(1);
        _game.Click(Frame + "/Buttons/FavoriteButton");
        Assert.NotNull(_game.Find("Canvas/FullfabsPopupBox"));
        Assert.Equal("btn-add-popup", popup.favoriteButtonImage.sprite!.Name);
        Assert.Empty(Favorites());
    }

    [Fact]
    public void ClickOnTheCoverLeavesThePopupOpen()
    {
        OpenPopup(0);

        // A corner of the screen, outside the popup: the cover takes it.
        _game.Host.ClickAt(new System.Numerics.Vector2(20, 20));
        _game.Host.RunFrame();

        Assert.NotNull(_game.Find(Popup));
        // The cover has to stay as well as the popup, as it keeps clicks from the list behind.
        Assert.NotNull(_game.Find("Canvas/Modal"));
    }
}
