/*
 * Checks the library screen, which lists saved words by volume and lesson: which system it shows,
 * how lessons are ticked, and what it hands on to the review list or the review game. A test saves
 * words, calls Open and clicks rows at the paths built by Group and LessonRow. It then reads the
 * outcome from the screen's selectedEdu and selectedLessons, from popups and sprites, or from the
 * preferences written for the next scene. The order of clicks matters, since ticks are kept in the
 * order they were made.
 */
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.LibraryAndAccount.Tests.Support;
using static Talvora.LibraryAndAccount.Tests.Support.LibraryContent;

namespace Talvora.LibraryAndAccount.Tests;

public sealed class MyWordsTests : IAsyncLifetime
{
    /// <summary>
    /// Volume rows are siblings sharing this path, told apart by the index that Group appends.
    /// </summary>
    private const string Groups = "Canvas/Scroll/Content/VolumeItem";

    private LibraryWorld _world = null!;

    public async Task InitializeAsync() => _world = await LibraryWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    private static string Group(int index) => $"{Groups}[{index}]";

    /// <summary>
    /// Both indexes start at 0: the group counts the volumes of the shown system, the lesson counts
    /// the rows inside that group.
    /// </summary>
    private static string LessonRow(int group, int lesson) => $"{Group(group)}/LessonList/LessonItem[{lesson}]";

    /// <summary>
    /// The system code is stored before the screen opens, because the screen chooses its system
    /// while opening.
    /// </summary>
    private MyWords Open(string storedSystem = "J")
    {
        Preferences.SetString(Infos.PlayerPrefKey.eduSystemCode, storedSystem);
        return _world.Open<MyWords>(MyWords.sceneInfo);
    }

    /// <summary>
    /// With H stored but words only in J and V, the screen falls back to J and its eight volumes.
    /// With no system stored and words in V and H, it picks H although V was saved first, so the
    /// fallback follows the order of the systems and not that of saving.
    /// </summary>
    [Theory]
    [InlineData("H", "108_J_1_T 108_H_1_T", "H", 2)]
    [InlineData("H", "108_J_1_T 108_V_1_T", "J", 8)]
    [InlineData("V", "108_J_1_T 108_V_2_T", "V", 2)]
    [InlineData("", "108_V_1_T 108_H_1_T", "H", 2)]
    public void TheStoredSystemIsShownWhenItHasSavedWordsElseTheFirstThatHas(string stored, string volumesWithWords, string shown, int groups)
    {
        foreach (var volume in volumesWithWords.Split(' '))
        {
            _world.Save(volume, LibraryWorld.Words(volume, 2));
        }

        var library = Open(stored);

        Assert.Equal(shown, library.selectedEdu);
        Assert.Equal(groups, _world.Host.Get("Canvas/Scroll/Content").transform.childCount);
        Assert.Equal("tab-" + shown.ToLowerInvariant() + "-on", _world.SpriteOf("Canvas/" + shown + "Button"));
        // Every volume of the system is listed, also one without saved words.
        Assert.Equal(DataProvider.VolumeItems().Where(volume => volume.system == shown).Select(volume => volume.name), library.volumeItemMap.Values.Select(info => info.mainObj!.transform.Find("Header/Name")!.GetComponent<Text>()!.text));
    }

    [Fact]
    public void WithoutSavedWordsNoSystemIsShownAndASystemButtonSaysSo()
    {
        var library = Open();

        Assert.Equal("", library.selectedEdu);
        Assert.Equal(0, _world.Host.Get("Canvas/Scroll/Content").transform.childCount);
        // With nothing saved, a system button explains itself in a popup; closing that popup must
        // also take away the modal layer behind it.
        _world.Click("Canvas/HButton");
        Assert.True(_world.Host.IsActive("Canvas/NoWordsPopup"));
        Assert.Equal(MyWords.NoSystemWordsText, _world.Text("Canvas/NoWordsPopup/Message"));
        _world.Click("Canvas/NoWordsPopup/OkButton");
        Assert.False(_world.Host.IsActive("Canvas/NoWordsPopup"));
        Assert.False(_world.Host.IsActive("Canvas/Modal"));
    }

    [Fact]
    public void TicksOfTwoVolumesAddUpInTickOrderAndTheReviewListGetsThemAlone()
    {
        // The indexes match the rows clicked below: lesson 0 of the first volume is LessonRow(0,
        // 0), and lesson 1 of the second is LessonRow(1, 1).
        var first = DataProvider.LessonItems("108_J_1_T")[0];
        var second = DataProvider.LessonItems("108_J_2_T")[1];
        _world.Save("108_J_1_T", first.word.Take(3));
        _world.Save("108_J_2_T", second.word.Take(2));
        // These two values are planted so that the test can show that going to the review list
        // leaves the stored game and lesson alone.
        Preferences.SetString(Infos.PlayerPrefKey.game, "level2");
        Preferences.SetString(Infos.PlayerPrefKey.lessonCode, "108_J_1_T_U3");
        var library = Open();

        _world.Click(Group(1) + "/Header");
        // The row shows saved words over all words of the lesson, so the two saved here come
        // first.
        Assert.Equal("2/" + second.word.Length, _world.Text(LessonRow(1, 1) + "/LessonWords"));
        _world.Click(LessonRow(1, 1));
        _world.Click(Group(0) + "/Header");
        // Only one group is open; the other keeps its ticks while closed.
        Assert.False(_world.Host.IsActive(LessonRow(1, 1)));
        _world.Click(LessonRow(0, 0));
        // The second volume leads because its lesson was ticked first; catalogue order plays no
        // part.
        Assert.Equal(["108_J_2_T###" + second.code, "108_J_1_T###" + first.code], library.selectedLessons);
        _world.Click(Group(1) + "/Header");
        Assert.Equal("check-on", _world.SpriteOf(LessonRow(1, 1) + "/CheckImage"));

        _world.Click("Canvas/ReviewWordsButton");
        // Volumes and lessons go into two separate strings, both in tick order and with ### after
        // each code, the last one included.
        Assert.Equal("108_J_2_T###108_J_1_T###", _world.Preference(Infos.PlayerPrefKey.mywordsVols));
        Assert.Equal(second.code + "###" + first.code + "###", _world.Preference(Infos.PlayerPrefKey.mywordsLessons));
        Assert.Equal(("level2", "108_J_1_T_U3"), (_world.Preference(Infos.PlayerPrefKey.game), _world.Preference(Infos.PlayerPrefKey.lessonCode)));
        _world.WaitForScene("ReviewWords");
    }

    [Fact]
    public void ALessonWithoutSavedWordsCannotBeTicked()
    {
        // The one saved word belongs to another lesson, which leaves lesson row 1 with 0 of its 2
        // words.
        _world.Save(Volume, [Book]);
        var library = Open("V");
        _world.Click(Group(1) + "/Header");

        Assert.Equal("lesson-row-disabled", _world.SpriteOf(LessonRow(1, 1)));
        Assert.Equal("check-disabled", _world.SpriteOf(LessonRow(1, 1) + "/CheckImage"));
        Assert.Equal("0/2", _world.Text(LessonRow(1, 1) + "/LessonWords"));
        // The disabled row still takes the click, but answers with a popup instead of a tick.
        _world.Click(LessonRow(1, 1));
        Assert.Empty(library.selectedLessons);
        Assert.Equal(MyWords.NoLessonWordsText, _world.Text("Canvas/NoWordsPopup/Message"));
        Assert.True(_world.Host.IsActive("Canvas/Modal"));

        // The boss lesson has no row.
        Assert.Equal(3, _world.Host.Get(Group(1) + "/LessonList").transform.childCount);
    }

    [Fact]
    public void AChangeOfSystemIsAskedFirstAndOnlyGoDropsTheTicks()
    {
        _world.Save("108_J_1_T", LibraryWorld.Words("108_J_1_T", 2));
        _world.Save(Volume, [Book]);
        var library = Open();
        _world.Click(Group(0) + "/Header");
        _world.Click(LessonRow(0, 0));

        // J is already shown, so its button has nothing to ask; V would drop the tick and
        // therefore asks first.
        _world.Click("Canvas/JButton");
        Assert.False(_world.Host.IsActive("Canvas/ChangeVolumePopup"));
        _world.Click("Canvas/VButton");
        Assert.True(_world.Host.IsActive("Canvas/ChangeVolumePopup"));
        _world.Click("Canvas/ChangeVolumePopup/CancelButton");
        // Cancel leaves both the shown system and the one tick untouched.
        Assert.Equal(("J", 1), (library.selectedEdu, library.selectedLessons.Count));
        Assert.False(_world.Host.IsActive("Canvas/Modal"));

        _world.Click("Canvas/VButton");
        _world.Click("Canvas/ChangeVolumePopup/GoButton");
        // Go switches the system, empties the selection and rebuilds the list with the two V
        // volumes.
        Assert.Equal("V", library.selectedEdu);
        Assert.Empty(library.selectedLessons);
        Assert.Equal(["tab-j-off", "tab-h-off", "tab-v-on"], new[] { "J", "H", "V" }.Select(code => _world.SpriteOf($"Canvas/{code}Button")));
        Assert.Equal(2, _world.Host.Get("Canvas/Scroll/Content").transform.childCount);
    }

    [Fact]
    public void LessonsWhoseCodesDifferByATrailingDigitAreBothListedAndAnUntickedLessonComesBackLast()
    {
        _world.Save(Volume, [Book, Ten]);
        var library = Open("V");
        _world.Click(Group(1) + "/Header");

        // Row 2 is ticked before row 0, so Unit10 comes ahead of Unit1. Unticking row 2 must
        // remove Unit10 alone, which needs whole codes to be compared, and ticking it again
        // appends it after Unit1.
        _world.Click(LessonRow(1, 2));
        _world.Click(LessonRow(1, 0));
        Assert.Equal(Unit10 + "###" + Unit1 + "###", MyWords.SelectionStrings(library.selectedLessons).Lessons);
        _world.Click(LessonRow(1, 2));
        Assert.Equal("check-off", _world.SpriteOf(LessonRow(1, 2) + "/CheckImage"));
        Assert.Equal([Volume + "###" + Unit1], library.selectedLessons);
        _world.Click(LessonRow(1, 2));
        Assert.Equal(Unit1 + "###" + Unit10 + "###", MyWords.SelectionStrings(library.selectedLessons).Lessons);
        // Two ticked lessons of the same volume give its code once, not twice.
        Assert.Equal(Volume + "###", MyWords.SelectionStrings(library.selectedLessons).Volumes);
    }

    [Fact]
    public void NothingTickedAsksForATickBeforePractiseOrReview()
    {
        _world.Save(Volume, [Book]);
        Open("V");

        // Both buttons lead to the same prompt. It is closed in each round, so the second button
        // is clicked with no modal layer left over from the first.
        foreach (var button in new[] { "Canvas/ReviewButton", "Canvas/ReviewWordsButton" })
        {
            _world.Click(button);
            Assert.True(_world.Host.IsActive("Canvas/NoSelectedWordsPopup"));
            _world.Click("Canvas/NoSelectedWordsPopup/OkButton");
            Assert.False(_world.Host.IsActive("Canvas/Modal"));
        }

        Assert.Equal("MyWords", _world.Game.ActiveScene);
    }

    [Fact]
    public void ALevelWithoutAskableSavedWordsIsDisabledAndAnotherStartsTheReviewGame()
    {
        // This single saved word can be asked in the first two games but not in the third, which
        // gives the test a disabled level beside enabled ones.
        _world.Save(Volume, [LookAt]);
        Open("V");
        _world.Click(Group(1) + "/Header");
        _world.Click(LessonRow(1, 1));
        _world.Click("Canvas/ReviewButton");
        _world.Click("Canvas/ReviewPopup/GoButton");

        Assert.True(_world.Host.IsActive("Canvas/ChoosePracticePopup"));
        Assert.False(_world.Host.IsActive("Canvas/ReviewPopup"));
        Assert.Equal(["game1", "game2", "game3-disabled"], Enumerable.Range(1, 3).Select(k => _world.SpriteOf($"Canvas/ChoosePracticePopup/Game{k}Button")));
        // The disabled level explains itself in a popup, and no game may be stored by that click.
        _world.Click("Canvas/ChoosePracticePopup/Game3Button");
        Assert.True(_world.Host.IsActive("Canvas/NoGameWordsPopup"));
        _world.Click("Canvas/NoGameWordsPopup/OkButton");
        Assert.Equal("", _world.Preference(Infos.PlayerPrefKey.game));

        _world.Click("Canvas/ReviewButton");
        _world.Click("Canvas/ReviewPopup/GoButton");
        // From here on a component error does not fail the host; the checks below read just the
        // stored choice and the scene history.
        _world.Host.FailOnComponentError = false;
        _world.Click("Canvas/ChoosePracticePopup/Game1Button");
        Assert.Equal("level1", _world.Preference(Infos.PlayerPrefKey.game));
        // The lesson code holds a fixed marker for a library review, while the ticked volume and
        // lesson travel in their own two preferences.
        Assert.Equal(SceneTable.MywordsReviewLesson, _world.Preference(Infos.PlayerPrefKey.lessonCode));
        Assert.Equal((Volume + "###", Unit2 + "###"), (_world.Preference(Infos.PlayerPrefKey.mywordsVols), _world.Preference(Infos.PlayerPrefKey.mywordsLessons)));
        // The scene key in the history equals the stored game, level1.
        Assert.Equal("level1", SceneHistory.Current()!.info.sceneKey);
    }
}
