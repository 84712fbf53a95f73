/*
 * Drives the review-word list and its card popup by clicks in a headless game, comparing what is
 * shown with the favourites left in storage. A test first saves word codes per volume, then opens
 * the screen with a Selection of volumes and lessons, and may open the card from a row. Removals
 * are made from both the rows and the card, and both must change the list and the stored
 * favourites alike. Once the last word is gone, the game must return to MyWords.
 */
using Talvora.Engine.UI;
using Talvora.LibraryAndAccount.Tests.Support;
using static Talvora.LibraryAndAccount.Tests.Support.LibraryContent;

namespace Talvora.LibraryAndAccount.Tests;

public sealed class ReviewWordsTests : IAsyncLifetime
{
    private const string Rows = "Canvas/Scroll/Content";
    private const string Card = "Canvas/ReviewWordPopupBox";

    /// <summary>
    /// xUnit makes a new instance for each test and awaits InitializeAsync before the body, so a
    /// test has its own world and finds this set.
    /// </summary>
    private LibraryWorld _world = null!;

    public async Task InitializeAsync() => _world = await LibraryWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>Opens the list from the library, so that the history leads back to it.</summary>
    private ReviewWords Open(string[] volumes, string[] lessons)
    {
        _world.Open<MyWords>(MyWords.sceneInfo);
        return _world.Open<ReviewWords>(ReviewWords.sceneInfo, new Selection { MywordsVols = volumes, MywordsLessons = lessons });
    }

    /// <summary>
    /// Reads the rows in child order. A removed row may still be among the children while its
    /// destruction is pending, so those are left out.
    /// </summary>
    private string[] RowTexts(string child) =>
        [.. _world.Host.Get(Rows).transform.children.Where(row => !row.gameObject.isDestroyRequested).Select(row => row.Find("LeftItem/" + child)!.GetComponent<Text>()!.text)];

    private ReviewWordPopupBox OpenCard(int row)
    {
        _world.Click($"{Rows}/ReviewWordItem[{row}]");
        return _world.Host.Get(Card).GetComponent<ReviewWordPopupBox>()!;
    }

    [Fact]
    public void RowsComeByVolumeOfTheSelectionThenInFileOrderAndOnlyOfTheListedLessons()
    {
        // WordItems gives file order, so jUnit1 holds the earlier two words of that lesson.
        var jWords = DataProvider.WordItems("108_J_1_T");
        var jUnit1 = jWords.Where(word => word.lessonID == "108_J_1_T_U1").Take(2).ToArray();
        var jUnit2 = jWords.First(word => word.lessonID == "108_J_1_T_U2");
        // Both volumes are saved out of file order, so the expected order cannot come from the
        // saved order.
        _world.Save("108_J_1_T", [jUnit2.code, jUnit1[1].code, jUnit1[0].code]);
        _world.Save(Volume, [Ten, Sail, Book]);

        var screen = Open([Volume, "108_J_1_T"], [Unit1, Unit2, "108_J_1_T_U1"]);

        // "ten" is missing because Unit10 is not selected. Its code "108_V_2_T_U10" begins with
        // Unit1's "108_V_2_T_U1", so matching lessons by prefix would wrongly let it in.
        Assert.Equal(["book", "sail", jUnit1[0].word, jUnit1[1].word], RowTexts("Title"));
        Assert.Equal(["(n.) 書", "(v.) 航行"], RowTexts("SubTitle").Take(2));
        Assert.Equal([Book, Sail, jUnit1[0].code, jUnit1[1].code], screen.allVolWordItem.Select(word => word.code));
    }

    [Fact]
    public void TheCardShowsOneWordAndBrowsesAroundBothEnds()
    {
        _world.Save(Volume, [Book, LightNoun, LightAdjective, LookAt, Sail, Ten]);
        Open([Volume], [Unit1, Unit2, Unit10]);
        var card = OpenCard(0);

        Assert.Equal(("book", "(n.)書", "/ buk /"), (card.popupWord.text, card.popupTranslation.text, card.popupPronouncing.text));
        // The spaces in the stored translation are expected as no-break spaces on the card.
        Assert.Equal(("I read a book.", "我\u00A0讀\u00A0一本書。"), (card.popupExample.text, card.popupExampleTranslation.text));
        Assert.True(card.playExButton.interactable);

        // Six words are saved, so three steps left from index 0 wrap to 5, 4 and 3: ten, sail,
        // look at.
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            _world.Click(Card + "/LeftButton");
            seen.Add(card.popupWord.text);
        }

        Assert.Equal(["ten", "sail", "look at"], seen);
        // "look at" has neither a pronunciation text nor an example recording, so the card must
        // blank the one and disable the button of the other.
        Assert.Equal("", card.popupPronouncing.text);
        Assert.False(card.playExButton.interactable);
        Assert.Equal(0, ((Image)card.playExButton.targetGraphic!).fillAmount);
        // Two steps right go from index 3 to 5. "ten" has no part of speech, so its translation
        // stands without brackets, and one more step wraps to index 0.
        _world.Click(Card + "/RightButton");
        _world.Click(Card + "/RightButton");
        Assert.Equal("十", card.popupTranslation.text);
        _world.Click(Card + "/RightButton");
        Assert.Equal("book", card.popupWord.text);
    }

    [Fact]
    public void RemovingTheThirdOfThreeOnTheCardShowsTheNewSecondAndTheOnlyOneLeadsBackToTheLibrary()
    {
        _world.Save(Volume, [Book, LightNoun, LightAdjective]);
        var screen = Open([Volume], [Unit1]);
        var card = OpenCard(2);

        // Removing index 2 of three leaves no word at that index, so the card falls back to index
        // 1. The translation is compared too, since both removed and shown word read "light".
        _world.Click(Card + "/PopupFrame/RemoveButton");
        Assert.Equal(("light", "(n.)光"), (card.popupWord.text, card.popupTranslation.text));
        Assert.Equal([Book, LightNoun], _world.Favorites(Volume));
        Assert.Equal(["book", "light"], RowTexts("Title"));
        _world.Click(Card + "/PopupFrame/CloseButton");

        // This removal goes through the row instead of the card and leaves only "book", so
        // browsing right must come back to the same word.
        _world.Click($"{Rows}/ReviewWordItem[1]/RightItem/RemoveButton");
        card = OpenCard(0);
        // The removed words are not browsed any more.
        _world.Click(Card + "/RightButton");
        Assert.Equal("book", card.popupWord.text);
        Assert.Single(screen.allVolWordItem);

        _world.Click(Card + "/PopupFrame/RemoveButton");
        Assert.Empty(_world.Favorites(Volume));
        _world.WaitForScene("MyWords");
    }

    [Fact]
    public void AfterBrowsingToAnotherLessonTheCardPlaysAndRemovesThatWordsOwn()
    {
        var jWord = DataProvider.WordItems("108_J_1_T").First(word => word.lessonID == "108_J_1_T_U1");
        _world.Save(Volume, [Book]);
        _world.Save("108_J_1_T", [jWord.code]);
        Open([Volume, "108_J_1_T"], [Unit1, "108_J_1_T_U1"]);
        var card = OpenCard(0);
        // In the built volume a word's pronunciation clip is named by its code, so Book itself is
        // the expected name. The other volume's word is checked by its own pronouncingFile.
        _world.Click(Card + "/PopupFrame/WordGroup/PlayWordButton");
        Assert.Equal(Book, AudioManager.Singleton.voiceChannel!.clip!.Name);

        _world.Click(Card + "/RightButton");
        _world.Click(Card + "/PopupFrame/WordGroup/PlayWordButton");
        Assert.Equal(jWord.pronouncingFile, AudioManager.Singleton.voiceChannel!.clip!.Name);
        Assert.True(AudioManager.Singleton.voiceChannel.isPlaying);
        Assert.Equal("kk2", card.popupPronouncing.font);

        // The card was opened on Book, so a removal that used the opening row's word or volume
        // would empty the wrong favourites.
        _world.Click(Card + "/PopupFrame/RemoveButton");
        Assert.Empty(_world.Favorites("108_J_1_T"));
        Assert.Equal([Book], _world.Favorites(Volume));
        Assert.Equal("book", card.popupWord.text);
    }

    [Fact]
    public void RemovingOneOfTwoWordsSpelledAlikeLeavesTheOther()
    {
        _world.Save(Volume, [LightNoun, LightAdjective]);
        var screen = Open([Volume], [Unit1]);

        // Title alone cannot tell the two rows apart, so the subtitle and the codes show which one
        // went.
        _world.Click($"{Rows}/ReviewWordItem[0]/RightItem/RemoveButton");
        Assert.Equal(["(adj.) 輕的"], RowTexts("SubTitle"));
        Assert.Equal([LightAdjective], _world.Favorites(Volume));
        Assert.Equal([LightAdjective], screen.allVolWordItem.Select(word => word.code));

        // The remaining adjective has moved up to index 0, and removing it from the list also
        // leads back to the library.
        _world.Click($"{Rows}/ReviewWordItem[0]/RightItem/RemoveButton");
        _world.WaitForScene("MyWords");
    }
}
