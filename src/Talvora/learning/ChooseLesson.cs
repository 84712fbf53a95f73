/*
 * Builds the chart of the volume whose code is in the preferences, then turns island clicks into
 * scene changes. Init sets the scale, the title and then the chart: SetupNautical gathers the
 * records, has ChartLayout.Build compute the places, and instantiates an island for each. A boss
 * click goes straight to the game scene, while other lessons open a popup whose buttons lead to
 * words, sentences or games. Each way stores its choice in the preferences and the lesson in
 * gameVolume before it moves.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Bundles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Routines;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The sea chart of one volume: an island per lesson with its sign and stars, the boss islands, the
/// lesson popup with the ways into a lesson, and the opening scroll to the lesson entered last.
/// </summary>
public class ChooseLesson : SceneScreen
{
    public const string islandTemplate = "Island";
    public const string bossTemplate = "Boss";
    public const string lessonPopupTemplate = "LessonPopupBox";
    public const string bossType = "BOSS";
    public const string sentenceButtonFormat = "Sentence{0}Button";
    public const string gameButtonFormat = "Game{0}Button";
    public const string gameNameFormat = "level{0}";

    /// <summary>
    /// Added to every island's y, and the least chart height before half the bar is added.
    /// </summary>
    public float baseHeight = 75;
    /// <summary>
    /// Null until SetupNautical loads it; UpdateGameVolume does nothing before then.
    /// </summary>
    public GameVolume? gameVolume;
    /// <summary>
    /// Scales the islands and their vertical coordinates; horizontal positions follow the canvas
    /// width instead. Init replaces the 1 before the chart is built.
    /// </summary>
    public float rate = 1;

    private static ILogger Log => EngineLog.For(nameof(ChooseLesson));

    public static SceneInfo sceneInfo => SceneTable.ChooseLesson;

    /// <summary>The chart height the last build reached (islands, base and half the bar).</summary>
    public float chartHeight { get; private set; }

    protected override SceneInfo Info => sceneInfo;

    protected override bool InitAtEndOfFirstFrame => true;

    public override IEnumerator DevPreInit()
    {
        // Asks for the volume's assetBundleDependencies, the same list ChooseVolume hands to the
        // dispatcher on the usual way in.
        yield return LearningDevelopment.PrepareSample(extraBundles: volume => volume.assetBundleDependencies);
        yield return DevelopmentStart();
    }

    public override void Init()
    {
        AudioManager.Singleton.PlayCommonMusic();
        // Must precede SetupNautical, which passes it to the layout: with a base of 75, a
        // coordinate y of 400 lands at 400 * 0.75 + 75 = 375.
        rate = 0.75f;
        SetupTitle();
        SetupNautical();
    }

    public void SetupTitle()
    {
        if (GameObject.Find("Title")?.GetComponent<Text>() is { } title)
        {
            title.text = Preferences.GetString(Infos.PlayerPrefKey.eduSystemName) + " " + Preferences.GetString(Infos.PlayerPrefKey.volumeName);
        }
    }

    public void SetupNautical()
    {
        var canvas = GameObject.Find("Canvas")?.transform ?? throw new InvalidOperationException("The chart has no Canvas.");
        var stage = GameObject.Find("NauticalStage")?.transform ?? throw new InvalidOperationException("The chart has no NauticalStage.");
        var background = GameObject.Find("NauticalBG")?.transform;
        var screen = canvas.rect.size;
        var volumeCode = Preferences.GetString(Infos.PlayerPrefKey.volumeCode);

        var volume = DataProvider.FindVolumeByCode(volumeCode);
        var nautical = DataProvider.FindNauticalByCode(volume.nautical);
        if (background?.GetComponent<Image>() is { } sea)
        {
            sea.sprite = AssetBundleLoader.LoadAsset<Sprite>(nautical.assetBundle, nautical.background);
        }

        var lessons = DataProvider.LessonItems(volumeCode);
        // Lessons may share a style, so each style is looked up once. A lesson whose style is
        // missing from the result gets no island.
        var islands = DataProvider.FindIslandsByCodes(lessons.Select(lesson => lesson.style).Distinct(StringComparer.Ordinal));
        var islandAsset = AssetBundleLoader.LoadAsset<LayoutAsset>(Infos.AssetBundlesKey.basic, islandTemplate);
        var bossAsset = AssetBundleLoader.LoadAsset<LayoutAsset>(Infos.AssetBundlesKey.basic, bossTemplate);
        // Loaded before the plan, which takes each lesson's progress from it and the lesson
        // entered last for the opening scroll.
        gameVolume = DataStorage.GameVolume(volumeCode);
        // A scene without the bar counts as height 0 and adds nothing to the chart.
        var barHeight = GameObject.Find("NavBottomBar")?.transform.rect.height ?? 0;
        var plan = ChartLayout.Build(nautical, lessons, islands, gameVolume, screen, baseHeight, rate, barHeight);
        // The plan can hold fewer places than there are lessons, since those without words are
        // left out; place.index keeps the position in the full list.
        foreach (var place in plan.islands)
        {
            var copy = LayoutLoader.Instantiate(IsBoss(place.lesson) ? bossAsset : islandAsset, stage, GameComponents.Registry);
            // Named by lesson, so a script or a test can find one island among many.
            copy.name = place.lesson.code;
            if (copy.GetComponent<Image>() is { } picture)
            {
                picture.sprite = AssetBundleLoader.LoadAsset<Sprite>(place.island.assetBundle, place.island.background);
            }

            var rect = copy.transform;
            rect.anchoredPosition = place.position;
            rect.sizeDelta = place.size;
            // The size above is unscaled, so an island 200 wide shows 150 wide at a rate of 0.75.
            rect.localScale = new Vector3(rate, rate, 1);
            rect.localZ = 0;
            copy.GetComponent<IslandUI>()?.UpdateUI(place.island, place.lesson, place.progress);
            if (copy.GetComponent<Button>() is { } button)
            {
                var lesson = place.lesson;
                var progress = place.progress;
                // The picture's name, not a code, is what a click later stores as the island
                // preference.
                var islandName = place.island.background;
                button.onClick.AddListener(() => OnIslandClick(lesson, progress, islandName));
            }
        }

        chartHeight = plan.height;
        stage.sizeDelta = new Vector2(stage.sizeDelta.X, plan.height);
        if (background is not null)
        {
            background.sizeDelta = new Vector2(background.sizeDelta.X, plan.height);
        }

        // The scroll was clamped against this same height: a chart of 1500 on a screen of 1000
        // opens somewhere from 0 to 500.
        stage.anchoredPosition = new Vector2(0, plan.scroll);
    }

    /// <summary>
    /// Decides the island's template and what a click does, and in ChartLayout.WordCount whose
    /// words are counted.
    /// </summary>
    public static bool IsBoss(LessonItem lesson) => lesson.type == bossType;

    /// <summary>The boss number of a boss island's style: what follows its first "_", or the whole style without one.</summary>
    public static string BossNo(string style)
    {
        ArgumentNullException.ThrowIfNull(style);
        // Only the first underscore splits: "boss_2" gives "2", and "a_b_c" gives "b_c".
        var underscore = style.IndexOf('_', StringComparison.Ordinal);
        return underscore < 0 ? style : style[(underscore + 1)..];
    }

    public void UpdateGameVolume(string lastGameLesson)
    {
        if (gameVolume is null)
        {
            return;
        }

        // The next chart built for this volume opens scrolled to this lesson.
        gameVolume.lastGameLesson = lastGameLesson;
        DataStorage.UpdateGameVolume(gameVolume, false);
    }

    public void OnIslandClick(LessonItem lessonItem, GameLesson gameLesson, string island)
    {
        ArgumentNullException.ThrowIfNull(lessonItem);
        ArgumentNullException.ThrowIfNull(gameLesson);
        // A boss has no ways to choose from, so it skips the popup and EnterLesson, and the music
        // is not paused here.
        if (IsBoss(lessonItem))
        {
            EventManager.ClosePopup();
            var bossno = BossNo(lessonItem.style);
            Preferences.SetString(Infos.PlayerPrefKey.lessonCode, lessonItem.code);
            Preferences.SetString(Infos.PlayerPrefKey.game, "boss");
            Preferences.SetString(Infos.PlayerPrefKey.bossno, bossno);
            Preferences.SetString(Infos.PlayerPrefKey.island, island);
            UpdateGameVolume(lessonItem.code);
            EventManager.Log("choose boss:" + bossno + "-" + lessonItem.code);
            SceneDispatcher.GoTo(GameManager.GetSceneInfo());
            return;
        }

        var popup = EventManager.ShowPopup(sceneInfo.sceneSkinKey!, lessonPopupTemplate, "Canvas", 0, 0, 0);
        if (popup.transform.Find("Title")?.GetComponent<Text>() is { } heading)
        {
            heading.text = lessonItem.display;
        }

        if (PopupButton(popup, "CloseButton") is { } close)
        {
            ButtonEx.SetButtonAction(close, EventManager.ClosePopup);
        }

        // Button names count from 1 and sentence groups from 0: Sentence1Button takes group 0, and
        // Sentence2Button group 1.
        for (var n = 1; n <= 2; n++)
        {
            if (PopupButton(popup, Format(sentenceButtonFormat, n)) is { } sentenceButton)
            {
                SetupSentenceButton(lessonItem, sentenceButton, n - 1);
            }
        }

        if (PopupButton(popup, "WordsButton") is { } words)
        {
            words.onClick.AddListener(() =>
            {
                EventManager.ClosePopup();
                EnterLesson(lessonItem.code, pauseMusic: true, "choose word:" + lessonItem.code, LessonWords.sceneInfo);
            });
        }

        // The progress record sets how many games are bound: three infos look for Game1Button to
        // Game3Button, and a button the popup lacks is skipped.
        for (var n = 1; n <= gameLesson.gameInfos.Length; n++)
        {
            if (PopupButton(popup, Format(gameButtonFormat, n)) is { } gameButton)
            {
                SetupGameButton(lessonItem, gameButton, gameLesson.gameInfos[n - 1], Format(gameNameFormat, n), island);
            }
        }
    }

    /// <summary>
    /// Any type other than "D" counts as reading, here and in the label below.
    /// </summary>
    public static string FindSentenceSprite(string type) => type == "D" ? "btn-option-dialog" : "btn-option-reading";

    public void SetupSentenceButton(LessonItem lessonItem, UIButton sentenceButton, int index)
    {
        ArgumentNullException.ThrowIfNull(lessonItem);
        ArgumentNullException.ThrowIfNull(sentenceButton);
        // A lesson with a single group loses its second button, rather than showing one that leads
        // nowhere.
        if (index >= lessonItem.sentenceGroup.Length)
        {
            Destroy(sentenceButton.gameObject);
            return;
        }

        var type = lessonItem.sentenceGroup[index].type;
        if (sentenceButton.GetComponent<Image>() is { } picture)
        {
            picture.sprite = AssetBundleLoader.LoadAsset<Sprite>(sceneInfo.sceneSkinKey!, FindSentenceSprite(type));
        }

        if (sentenceButton.transform.Find("Label")?.GetComponent<Text>() is { } label)
        {
            label.text = type == "D" ? "課文會話" : "課文閱讀";
        }

        // The scene change takes the popup with it.
        ButtonEx.SetButtonAction(sentenceButton, () =>
        {
            // Stored before EnterLesson, which ends by leaving the scene.
            Preferences.SetString(Infos.PlayerPrefKey.sentenceType, type);
            EnterLesson(lessonItem.code, pauseMusic: true, "choose sentence:" + lessonItem.code + "-" + type, LessonSentences.sceneInfo);
        });
    }

    public void SetupGameButton(LessonItem lessonItem, UIButton gameButton, GameInfo gameInfo, string game, string island)
    {
        ArgumentNullException.ThrowIfNull(lessonItem);
        ArgumentNullException.ThrowIfNull(gameButton);
        ArgumentNullException.ThrowIfNull(gameInfo);
        if (gameButton.transform.Find("Star")?.GetComponent<Image>() is { } star)
        {
            star.sprite = AssetBundleLoader.LoadStarSprite(gameInfo.completed);
        }

        // GetSceneInfo() runs as an argument, so after game and island are stored but before
        // EnterLesson stores the lesson code.
        ButtonEx.SetButtonAction(gameButton, () =>
        {
            EventManager.ClosePopup();
            Preferences.SetString(Infos.PlayerPrefKey.game, game);
            Preferences.SetString(Infos.PlayerPrefKey.island, island);
            EnterLesson(lessonItem.code, pauseMusic: false, "choose game:" + game + "-" + lessonItem.code, GameManager.GetSceneInfo());
        });
    }

    /// <summary>The common tail of every way into a lesson: its code, the chart's memory of it, music, analytics, the move.</summary>
    private void EnterLesson(string lessonCode, bool pauseMusic, string analytics, SceneInfo target)
    {
        Preferences.SetString(Infos.PlayerPrefKey.lessonCode, lessonCode);
        UpdateGameVolume(lessonCode);
        // Words and sentences pause the music, while games leave it as it is.
        if (pauseMusic)
        {
            AudioManager.Singleton.PauseMusic();
        }

        EventManager.Log(analytics);
        // The move comes last, once the preferences and the chart's memory hold the new lesson.
        SceneDispatcher.GoTo(target);
    }

    /// <summary>
    /// Null when the child or its UIButton is missing, which lets callers skip that button.
    /// </summary>
    private static UIButton? PopupButton(GameObject popup, string name) => popup.transform.Find(name)?.GetComponent<UIButton>();

    private static string Format(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);
}
