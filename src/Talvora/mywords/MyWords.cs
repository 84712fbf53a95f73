/*
 * Lets the player pick lessons with saved words from one education system and then practise or
 * review them. Init binds the popups and buttons, loads the volumes and chooses a starting system;
 * ChangeVolumeMenu then creates one group per volume. ToggleVolume opens a group and builds its
 * lesson rows the first time, and ToggleLesson keeps the ticks in selectedLessons. The practice
 * and review paths both turn those ticks into preference strings through SelectionStrings before
 * they change scene. Changing system clears the ticks and must run CleanVolumeMenu before
 * ChangeVolumeMenu, which empties the map holding the old groups.
 */
using System.Collections;
using System.Globalization;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The word library: one education system at a time, its volumes as collapsible groups, lessons with saved
/// words to tick; the ticked lessons are practised in a game of saved words or listed for review.
/// </summary>
public class MyWords : SceneScreen
{
    public const string JUINOR_CODE = "J";
    public const string SENIOR_CODE = "H";
    public const string VOCATIONAL_CODE = "V";
    /// <summary>
    /// Joins volume and lesson code in a tick, as in "A###1", and ends each code in the stored
    /// selection strings. A code containing it would be split in the wrong place.
    /// </summary>
    public const string SPLITE_NOTATION = "###";
    public const string NoLessonWordsText = "這一課沒有收藏的單字";
    public const string NoSystemWordsText = "這一年段沒有收藏的單字";
    public const string skinKey = "mywords_skin";

    /// <summary>
    /// Gap used while a group is open; Collapse sets it back to 0.
    /// </summary>
    private const float OpenSpacing = 10;

    [Required]
    public UIButton jButton = null!;
    [Required]
    public UIButton hButton = null!;
    [Required]
    public UIButton vButton = null!;
    [Required]
    public Sprite jNormalImage = null!;
    [Required]
    public Sprite jDisableImage = null!;
    [Required]
    public Sprite hNormalImage = null!;
    [Required]
    public Sprite hDisableImage = null!;
    [Required]
    public Sprite vNormalImage = null!;
    [Required]
    public Sprite vDisableImage = null!;
    [Required]
    public Sprite checkImage = null!;
    [Required]
    public Sprite unCheckImage = null!;
    [Required]
    public Sprite disableCheckImage = null!;
    [Required]
    public Sprite defaultBackground = null!;
    [Required]
    public Sprite disableBackground = null!;
    [Required]
    public Sprite enableGame1 = null!;
    [Required]
    public Sprite enableGame2 = null!;
    [Required]
    public Sprite enableGame3 = null!;
    [Required]
    public Sprite disableGame1 = null!;
    [Required]
    public Sprite disableGame2 = null!;
    [Required]
    public Sprite disableGame3 = null!;
    [Required]
    public GameObject modal = null!;
    [Required]
    public GameObject noWordsPopup = null!;
    [Required]
    public GameObject changeVolumePopup = null!;
    [Required]
    public GameObject reviewPopup = null!;
    [Required]
    public GameObject choosePracticePopup = null!;
    [Required]
    public GameObject noSelectedWordsPopup = null!;
    [Required]
    public GameObject noGameWordsPopup = null!;
    [Required]
    public UIButton reviewButton = null!;
    [Required]
    public UIButton reviewWordsButton = null!;

    public VolumeItem[] allVolumes = [];
    /// <summary>
    /// Ticks in the form volume code, separator, lesson code, in the order they were made. They
    /// stay when a group is collapsed and are cleared when the player confirms a change of system.
    /// </summary>
    public List<string> selectedLessons = [];
    public string selectedEdu = "";
    /// <summary>
    /// Code of the volume opened last. It is not reset on collapse or on a change of system, so
    /// ToggleVolume looks it up in the map before using it.
    /// </summary>
    public string selectedVolume = "";
    /// <summary>
    /// The listed groups, keyed by MapKey, which puts the selected system before the volume code.
    /// </summary>
    public Dictionary<string, VolumeItemInfo> volumeItemMap = [];

    private RectTransform? _content;
    /// <summary>
    /// Both templates are made on first use and then copied for each group or row.
    /// </summary>
    private GameObject? _volumeTemplate;
    private GameObject? _lessonTemplate;

    /// <summary>
    /// Scene entry from the scene table, readable without an instance.
    /// </summary>
    public static SceneInfo sceneInfo => SceneTable.MyWords;

    /// <summary>The element of the scene that receives the volume groups.</summary>
    public RectTransform content => _content ??= ScreenStart.Element(this, "Content");

    protected override SceneInfo Info => sceneInfo;

    public override IEnumerator DevPreInit()
    {
        // The bundles come first, so that they are there when the development start runs.
        yield return ScreenStart.DevelopmentBundles();
        yield return DevelopmentStart();
    }

    protected override void OnScreenDestroyed()
    {
        // The template trees live outside every scene; they go with the screen.
        Destroy(_volumeTemplate);
        Destroy(_lessonTemplate);
    }

    public override void Init()
    {
        // Popups and buttons are bound before the volume data is loaded. Their actions read the
        // ticks and the volumes only when clicked, so this order is harmless.
        BindPopupCloser(noWordsPopup);
        BindPopupCloser(noSelectedWordsPopup);
        BindPopupCloser(noGameWordsPopup);
        InitChangeVolumePopup();
        InitReviewPopup();
        InitReviewBunton();
        InitReviewWordsBunton();
        InitVolumesBuntons();

        var storedEdu = Preferences.GetString(Infos.PlayerPrefKey.eduSystemCode);
        // Must be set before the loop below, because GetEduFavorites counts over allVolumes and
        // would return 0 for an empty array.
        allVolumes = DataProvider.VolumeItems();
        var chosen = "";
        foreach (var system in DataProvider.EduSystems())
        {
            // The first system with saved words is taken, and the stored one replaces it if it has
            // saved words too. With 3 words in J, none in H and 5 in V, a stored V gives V, while
            // a stored H gives J.
            if (GetEduFavorites(system.code) >= 1 && (chosen.Length == 0 || system.code == storedEdu))
            {
                chosen = system.code;
            }
        }

        // With no saved words in any system the code is empty; no tab matches it, so the tab
        // pictures stay as they are.
        ChangeVolumeMenu(chosen);
    }

    /// <summary>The saved words of every volume of the education system.</summary>
    public int GetEduFavorites(string eduCode)
    {
        var sum = 0;
        foreach (var volume in allVolumes)
        {
            // A volume without a progress record adds nothing, so the result is 0 for a system
            // that has not been played.
            if (volume.system == eduCode && DataStorage.TryGameVolume(volume.code, out var record))
            {
                sum += record.favorites.Length;
            }
        }

        return sum;
    }

    /// <summary>
    /// Fills the list for one system. Old groups are not destroyed here: clearing the map drops the
    /// references to them, so CleanVolumeMenu has to run first when groups are already on screen.
    /// </summary>
    public void ChangeVolumeMenu(string selectcode)
    {
        SetSystemSprites(selectcode);
        // Set before the map is filled, because MapKey builds its keys from it.
        selectedEdu = selectcode;
        volumeItemMap.Clear();
        var shown = new List<VolumeItem>();
        foreach (var volume in allVolumes)
        {
            if (volume.system != selectedEdu)
            {
                continue;
            }

            shown.Add(volume);
            volumeItemMap.TryAdd(MapKey(volume.code), new VolumeItemInfo { volumeItemCode = volume.code });
        }

        _volumeTemplate ??= ScreenStart.Template(skinKey, "VolumeItem");
        var editions = Editions();
        var width = content.rect.width;
        foreach (var volume in shown)
        {
            var info = volumeItemMap[MapKey(volume.code)];
            var copy = Instantiate(_volumeTemplate, content);
            info.mainObj = copy;
            // Inactive children are searched too, so a label hidden in the template is still
            // found.
            if (copy.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            {
                label.text = volume.name;
            }

            // Two editions may both hold a "第一冊": the edition tells them apart.
            SetChildText(copy, "Edition", editions.GetValueOrDefault(volume.version, ""));

            // Fits the copy to the width of the list, measured once before the loop.
            RectTransformAdjuster.PreserveAspectFitWidth(copy.transform, width);
            // The group's button is its plank, so the keyboard ring sits on the plank, not on the open group.
            if (copy.GetComponentInChildren<Button>(includeInactive: true) is { } button)
            {
                ButtonEx.SetButtonActionWithObject(button, info, ToggleVolume);
            }
        }
    }

    /// <summary>
    /// Destroys the groups but leaves their map entries, with mainObj set to null. ToggleVolume
    /// ignores such an entry, and a second call finds nothing left to destroy.
    /// </summary>
    public void CleanVolumeMenu()
    {
        foreach (var info in volumeItemMap.Values)
        {
            if (info.mainObj is not null)
            {
                Destroy(info.mainObj);
                info.mainObj = null;
            }
        }
    }

    /// <summary>Whether the ticked lessons hold at least one saved word that the level asks.</summary>
    public bool CheckGameQuestions(string level)
    {
        var sum = 0;
        // Keeps the word list of each volume, so several ticked lessons of one volume load it
        // once.
        var words = new Dictionary<string, WordItem[]>(StringComparer.Ordinal);
        foreach (var entry in selectedLessons)
        {
            var pieces = entry.Split(SPLITE_NOTATION, StringSplitOptions.RemoveEmptyEntries);
            // A usable tick gives two pieces: "A###1" becomes "A" and "1". Empty pieces are
            // dropped, so "###1" leaves one and is skipped.
            if (pieces.Length < 2)
            {
                continue;
            }

            var volumeCode = pieces[0];
            var lessonCode = pieces[1];
            var favorites = new HashSet<string>(DataStorage.GameVolume(volumeCode).favorites, StringComparer.Ordinal);
            if (!words.TryGetValue(volumeCode, out var volumeWords))
            {
                volumeWords = DataProvider.WordItems(volumeCode);
                words[volumeCode] = volumeWords;
            }

            // A word counts only if it is saved, belongs to the ticked lesson and is enabled for
            // this level. One such word in the whole selection makes the level playable.
            sum += volumeWords.Count(word => favorites.Contains(word.code) && word.lessonID == lessonCode && Asks(level, word));
        }

        return sum > 0;
    }

    /// <summary>
    /// Stores what a practice game is started with: the level, the review lesson's code in place of
    /// a single lesson's, and the two selection strings. Save is called before the caller changes
    /// scene.
    /// </summary>
    public void SetUpGameInfo(string level)
    {
        var (volumes, lessons) = SelectionStrings(selectedLessons);
        Preferences.SetString(Infos.PlayerPrefKey.game, level);
        Preferences.SetString(Infos.PlayerPrefKey.lessonCode, SceneTable.MywordsReviewLesson);
        Preferences.SetString(Infos.PlayerPrefKey.mywordsVols, volumes);
        Preferences.SetString(Infos.PlayerPrefKey.mywordsLessons, lessons);
        Preferences.Save();
    }

    /// <summary>
    /// "mywordsVols" and "mywordsLessons" from the ticks: each distinct code in order of first appearance,
    /// each followed by the separator.
    /// </summary>
    public static (string Volumes, string Lessons) SelectionStrings(IEnumerable<string> ticks)
    {
        var volumes = new List<string>();
        var lessons = new List<string>();
        // For the ticks "A###1", "A###2" and "B###1" the results are "A###B###" and "1###2###":
        // lesson "1" is listed once although two volumes have it ticked. No ticks give two empty
        // strings.
        foreach (var entry in ticks)
        {
            var pieces = entry.Split(SPLITE_NOTATION, StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length < 2)
            {
                continue;
            }

            if (!volumes.Contains(pieces[0], StringComparer.Ordinal))
            {
                volumes.Add(pieces[0]);
            }

            if (!lessons.Contains(pieces[1], StringComparer.Ordinal))
            {
                lessons.Add(pieces[1]);
            }
        }

        return (string.Concat(volumes.Select(code => code + SPLITE_NOTATION)), string.Concat(lessons.Select(code => code + SPLITE_NOTATION)));
    }

    public void InitVolumesBuntons()
    {
        BindSystemButton(jButton, JUINOR_CODE);
        BindSystemButton(hButton, SENIOR_CODE);
        BindSystemButton(vButton, VOCATIONAL_CODE);
    }

    /// <summary>
    /// The choice of popup is made at the click, from the ticks at that moment.
    /// </summary>
    public void InitReviewBunton()
    {
        ButtonEx.SetButtonAction(reviewButton, () => ShowPopup(selectedLessons.Count > 0 ? reviewPopup : noSelectedWordsPopup));
    }

    public void InitReviewWordsBunton()
    {
        ButtonEx.SetButtonAction(reviewWordsButton, () =>
        {
            if (selectedLessons.Count == 0)
            {
                ShowPopup(noSelectedWordsPopup);
                return;
            }

            // Review stores only the volume and lesson strings; the game level and lesson code in
            // the preferences are left as they were.
            var (volumes, lessons) = SelectionStrings(selectedLessons);
            Preferences.SetString(Infos.PlayerPrefKey.mywordsVols, volumes);
            Preferences.SetString(Infos.PlayerPrefKey.mywordsLessons, lessons);
            Preferences.Save();
            SceneDispatcher.GoTo(ReviewWords.sceneInfo);
        });
    }

    public void InitNoWordsPopup() => BindPopupCloser(noWordsPopup);

    public void InitNoSelectedWordsPopup() => BindPopupCloser(noSelectedWordsPopup);

    public void InitNoGameWordsPopup() => BindPopupCloser(noGameWordsPopup);

    /// <summary>
    /// Binds only the cancel button. The go button needs the code of the requested system, so
    /// OnSystemButton binds it when the popup is shown.
    /// </summary>
    public void InitChangeVolumePopup()
    {
        if (PopupButton(changeVolumePopup, "CancelButton") is { } cancel)
        {
            ButtonEx.SetButtonAction(cancel, () => HidePopup(changeVolumePopup));
        }
    }

    public void InitReviewPopup()
    {
        if (PopupButton(reviewPopup, "GoButton") is { } go)
        {
            ButtonEx.SetButtonAction(go, () =>
            {
                // The practice popup is prepared at this point because its three buttons depend on
                // the ticks, which may have changed since it was last shown.
                InitChoosePracticePopup();
                // The cover is already on from the review popup, so the two popups are switched
                // directly. HidePopup would turn the cover off.
                choosePracticePopup.SetActive(true);
                reviewPopup.SetActive(false);
            });
        }

        if (PopupButton(reviewPopup, "CancelButton") is { } cancel)
        {
            ButtonEx.SetButtonAction(cancel, () => HidePopup(reviewPopup));
        }
    }

    /// <summary>
    /// Works out for levels 1 to 3 whether the ticks hold a word to ask, and gives each button its
    /// picture and action to match. It must run again after the ticks change, or the buttons would
    /// show an old answer.
    /// </summary>
    public void InitChoosePracticePopup()
    {
        Sprite?[] enabledPictures = [enableGame1, enableGame2, enableGame3];
        Sprite?[] disabledPictures = [disableGame1, disableGame2, disableGame3];
        for (var k = 1; k <= 3; k++)
        {
            if (PopupButton(choosePracticePopup, "Game" + k.ToString(CultureInfo.InvariantCulture) + "Button") is not { } button)
            {
                continue;
            }

            // Gives "level1" to "level3", the names Asks tests for. It is declared inside the
            // loop, so each click action keeps its own level.
            var level = "level" + k.ToString(CultureInfo.InvariantCulture);
            var playable = CheckGameQuestions(level);
            if (button.targetGraphic is Image picture)
            {
                // k starts at 1 and the picture arrays at 0, so level 1 uses index 0.
                picture.sprite = playable ? enabledPictures[k - 1] : disabledPictures[k - 1];
            }

            if (playable)
            {
                ButtonEx.SetButtonAction(button, () =>
                {
                    // The selection is stored before the target scene is looked up and entered.
                    SetUpGameInfo(level);
                    HidePopup(choosePracticePopup);
                    SceneDispatcher.GoTo(GameManager.GetSceneInfo());
                });
            }
            else
            {
                // The button of an unplayable level stays clickable and explains itself with a
                // notice.
                ButtonEx.SetButtonAction(button, () => ShowPopup(noGameWordsPopup));
            }
        }

        if (PopupButton(choosePracticePopup, "CloseButton") is { } close)
        {
            ButtonEx.SetButtonAction(close, () => HidePopup(choosePracticePopup));
        }
    }

    /// <summary>Edition names by code, from the menu's edition list.</summary>
    internal static Dictionary<string, string> Editions()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in DataProvider.VersionItems())
        {
            // If a code occurs twice, its first name is kept.
            names.TryAdd(item.code, item.name);
        }

        return names;
    }

    /// <summary>
    /// Each level has its own flag on the word. Any other level name accepts every word, so a
    /// misspelt name would count all saved words.
    /// </summary>
    private static bool Asks(string level, WordItem word) => level switch
    {
        "level1" => word.wordGameAbled,
        "level2" => word.translationGameAbled,
        "level3" => word.spellGameAbled,
        _ => true,
    };

    /// <summary>
    /// Volume "A" under system "J" becomes "J,A". The key depends on selectedEdu, so entries can be
    /// found only while the system they were added under is selected.
    /// </summary>
    private string MapKey(string volumeCode) => selectedEdu + "," + volumeCode;

    private void BindSystemButton(UIButton button, string code) => ButtonEx.SetButtonAction(button, () => OnSystemButton(code));

    private void OnSystemButton(string code)
    {
        // Checked before the comparison with the current system, so a system without saved words
        // shows the notice and the list stays as it is.
        if (GetEduFavorites(code) == 0)
        {
            ShowNoWords(NoSystemWordsText);
            return;
        }

        if (code == selectedEdu)
        {
            return;
        }

        // Changing system throws the ticks away, so the player has to confirm first.
        ShowPopup(changeVolumePopup);
        if (PopupButton(changeVolumePopup, "GoButton") is { } go)
        {
            ButtonEx.SetButtonAction(go, () =>
            {
                // The old groups must go before ChangeVolumeMenu clears the map, and the ticks go
                // with them because their rows no longer exist.
                selectedLessons.Clear();
                CleanVolumeMenu();
                ChangeVolumeMenu(code);
                HidePopup(changeVolumePopup);
            });
        }
    }

    private void SetSystemSprites(string code) => ButtonSprites.ShowChosen(
        code,
        (JUINOR_CODE, jButton, jNormalImage, jDisableImage),
        (SENIOR_CODE, hButton, hNormalImage, hDisableImage),
        (VOCATIONAL_CODE, vButton, vNormalImage, vDisableImage));

    /// <summary>
    /// Opens or closes one group. Opening one closes the group opened before it, so at most one is
    /// open.
    /// </summary>
    private void ToggleVolume(VolumeItemInfo info)
    {
        if (info.mainObj is null)
        {
            return;
        }

        if (info.selected)
        {
            Collapse(info);
            return;
        }

        // The lookup fails when nothing in the current list has the remembered code, for example
        // after a change of system; there is then nothing to close.
        if (selectedVolume.Length > 0 && volumeItemMap.TryGetValue(MapKey(selectedVolume), out var open) && open != info)
        {
            Collapse(open);
        }

        selectedVolume = info.volumeItemCode;
        SetGroupSpacing(info.mainObj, OpenSpacing);
        // Rows built earlier are only shown again, which keeps their ticks. A group without rows,
        // such as one with only "BOSS" lessons, goes through BuildLessons again at each opening.
        if (info.lessonItemMap.Count > 0)
        {
            foreach (var lesson in info.lessonItemMap.Values)
            {
                lesson.mainObj?.SetActive(true);
            }
        }
        else
        {
            BuildLessons(info);
        }

        info.selected = true;
    }

    /// <summary>
    /// Hides the rows without destroying them, and leaves their selected flags and selectedLessons
    /// alone. Ticks in a closed group therefore still count for practice and review.
    /// </summary>
    private void Collapse(VolumeItemInfo info)
    {
        if (info.mainObj is not null)
        {
            SetGroupSpacing(info.mainObj, 0);
        }

        foreach (var lesson in info.lessonItemMap.Values)
        {
            lesson.mainObj?.SetActive(false);
        }

        info.selected = false;
    }

    /// <summary>
    /// Sets the gap in the group itself and, if it has a "LessonList", the gap and bottom padding
    /// there. A value of 10 opens the group and 0 removes the space that hidden rows would leave.
    /// </summary>
    private static void SetGroupSpacing(GameObject volumeItem, float value)
    {
        if (volumeItem.GetComponent<VerticalLayoutGroup>() is { } own)
        {
            own.spacing = value;
        }

        if (volumeItem.transform.Find("LessonList")?.GetComponent<VerticalLayoutGroup>() is { } list)
        {
            list.spacing = value;
            list.padding.bottom = (int)value;
        }
    }

    /// <summary>
    /// Creates the lesson rows of a group on its first opening. The group object must exist, which
    /// ToggleVolume checks before calling.
    /// </summary>
    private void BuildLessons(VolumeItemInfo info)
    {
        // Rows go straight into the group when its layout has no separate list.
        var list = info.mainObj!.transform.Find("LessonList") ?? info.mainObj.transform;
        var lessons = DataProvider.LessonItems(info.volumeItemCode);
        var favorites = new HashSet<string>(DataStorage.GameVolume(info.volumeItemCode).favorites, StringComparer.Ordinal);
        _lessonTemplate ??= ScreenStart.Template(skinKey, "LessonItem");
        var width = list.rect.width;
        foreach (var lesson in lessons)
        {
            // Boss lessons get no row, and a repeated lesson code keeps its first one.
            if (lesson.type == "BOSS" || info.lessonItemMap.ContainsKey(lesson.code))
            {
                continue;
            }

            var copy = Instantiate(_lessonTemplate, list);
            if (copy.GetComponentInChildren<Text>(includeInactive: true) is { } first)
            {
                first.text = lesson.name;
            }

            RectTransformAdjuster.PreserveAspectFitWidth(copy.transform, width);
            // The row's click action and the group's map share this object, so a tick made by a
            // click is seen from both.
            var lessonInfo = new LessonItemInfo { mainObj = copy, volumeItemCode = info.volumeItemCode, lessonItemCode = lesson.code };
            info.lessonItemMap[lesson.code] = lessonInfo;

            // Counts the lesson's word codes that are among the saved ones; 3 saved out of 20 is
            // shown as "3/20".
            var saved = lesson.word.Count(favorites.Contains);
            SetChildText(copy, "LessonName", lesson.name);
            SetChildText(copy, "LessonWords", saved.ToString(CultureInfo.InvariantCulture) + "/" + lesson.word.Length.ToString(CultureInfo.InvariantCulture));
            var background = copy.GetComponent<Image>();
            var button = copy.GetComponent<Button>();
            if (saved > 0)
            {
                if (background is not null && defaultBackground is not null)
                {
                    background.sprite = defaultBackground;
                }

                if (button is not null)
                {
                    // Only rows with saved words can be ticked. The others get a notice as their
                    // action, so they do not enter selectedLessons.
                    ButtonEx.SetButtonActionWithObject(button, lessonInfo, ToggleLesson);
                }
            }
            else
            {
                if (background is not null && disableBackground is not null)
                {
                    background.sprite = disableBackground;
                }

                SetCheckImage(copy, disableCheckImage);
                if (button is not null)
                {
                    ButtonEx.SetButtonAction(button, () => ShowNoWords(NoLessonWordsText));
                }
            }
        }
    }

    private void ToggleLesson(LessonItemInfo info)
    {
        // Built the same way for adding and removing, so Remove finds the exact string that Add
        // stored.
        var key = info.volumeItemCode + SPLITE_NOTATION + info.lessonItemCode;
        if (info.selected)
        {
            SetCheckImage(info.mainObj, unCheckImage);
            info.selected = false;
            selectedLessons.Remove(key);
        }
        else
        {
            SetCheckImage(info.mainObj, checkImage);
            info.selected = true;
            selectedLessons.Add(key);
        }
    }

    /// <summary>
    /// Does nothing when the row, its "CheckImage" element or the sprite is missing.
    /// </summary>
    private static void SetCheckImage(GameObject? item, Sprite? sprite)
    {
        if (item?.transform.FindDeep("CheckImage")?.GetComponent<Image>() is { } check && sprite is not null)
        {
            check.sprite = sprite;
        }
    }

    /// <summary>
    /// Searches the whole tree below the item by name; a template without that element is left
    /// unchanged.
    /// </summary>
    private static void SetChildText(GameObject item, string name, string value)
    {
        if (item.transform.FindDeep(name)?.GetComponent<Text>() is { } text)
        {
            text.text = value;
        }
    }

    /// <summary>
    /// One popup serves both notices, for a lesson and for a system, so its first text is rewritten
    /// before it is shown.
    /// </summary>
    private void ShowNoWords(string message)
    {
        if (noWordsPopup.GetComponentInChildren<Text>(includeInactive: true) is { } text)
        {
            text.text = message;
        }

        ShowPopup(noWordsPopup);
    }

    private void ShowPopup(GameObject popup)
    {
        modal.SetActive(true);
        popup.SetActive(true);
        // The last shown popup sits on top, over the practice popup it may cover.
        popup.transform.SetAsLastSibling();
    }

    private void HidePopup(GameObject popup)
    {
        modal.SetActive(false);
        popup.SetActive(false);
    }

    /// <summary>
    /// Uses the first button in the popup, inactive ones included, because the popup may still be
    /// hidden when it is bound.
    /// </summary>
    private void BindPopupCloser(GameObject popup)
    {
        if (popup.GetComponentInChildren<Button>(includeInactive: true) is { } button)
        {
            ButtonEx.SetButtonAction(button, () => HidePopup(popup));
        }
    }

    private static Button? PopupButton(GameObject popup, string name) =>
        popup.transform.FindDeep(name)?.GetComponent<Button>();

    /// <summary>One listed volume group.</summary>
    public sealed class VolumeItemInfo
    {
        public GameObject? mainObj;
        public string volumeItemCode = "";
        /// <summary>
        /// True while the group is open; it says nothing about ticked lessons.
        /// </summary>
        public bool selected;
        /// <summary>
        /// Rows by lesson code, empty until the group is first opened.
        /// </summary>
        public Dictionary<string, LessonItemInfo> lessonItemMap = [];
    }

    /// <summary>One lesson row of an opened group.</summary>
    public sealed class LessonItemInfo
    {
        public GameObject? mainObj;
        public string volumeItemCode = "";
        public string lessonItemCode = "";
        /// <summary>
        /// True while the lesson is ticked; ToggleLesson changes it together with the entry in
        /// selectedLessons.
        /// </summary>
        public bool selected;
    }
}
