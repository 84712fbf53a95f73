using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Randomness;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.Time;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The scene every move passes through: it releases the previous screen's bundles, loads the next
/// screen's with a progress bar, a travelling plane and rotating tips, then opens the next scene.
/// </summary>
public class Loading : SceneScreen
{
    public const string sceneKey = "loading";

    private static readonly string[] Tips =
    [
        "每次練習以10題為單位，該課單字全部答對過第1次就可以獲得1顆星星",
        "把不太熟的單字加到單字庫加強練習吧！",
        "總共有翻譯、聽力、拼字3種模式可以複習喔！你都去冒險過了嗎？",
        "一天一星星，高分靠近你！你今天星星了嗎？",
        "好像越來越International了呢！一起環遊世界冒險去吧(๑• . •๑)",
        "點選單字卡上的喇叭圖示就可以聽發音唷！",
        "你知道嗎？不用帶課本出門也可以複習課文內容耶！快到各個島嶼裡面看看吧！",
        "嘿！你已經在幾個國家冒險過了呀？",
        "你有發現海上有些看起來壞壞的大怪獸嗎？他們狹持了每次段考的重點考題，馬上擊敗他們吧！",
        "綁定Facebook，就算重新下載都不怕記錄不見了唷！",
    ];

    public float loadingBoxWidth = 300;
    public float loadingBox9GridWidth = 20;
    public string loadingTextFormatter = "{0}%";
    [Required]
    public Image process = null!;
    [Required]
    public Text LoadingText = null!;
    [Required]
    public Text messageText = null!;
    [Required]
    public RectTransform planeRectTransform = null!;
    [Required]
    public RectTransform endPlaneRectTransform = null!;
    [Required]
    public Image loadingImage = null!;
    [Required]
    public Sprite downloadedImage = null!;
    [Required]
    public Sprite needDownloadImage = null!;

    private float path;
    private float startPosition;
    private float time;
    private readonly float timeAmt = 5;
    private int textIndex;
    private string[] loadingText = [.. Tips];
    private ConnectionAlert? alert;
    private GameObject? notice;
    private float shownProgress;

    /// <summary>
    /// The member names, taken with nameof, are the Preferences keys, and Preloader blanks the same
    /// four at start-up. Renaming a member renames its stored key.
    /// </summary>
    public enum LoadingKey
    {
        Scene = 0,
        Wants = 1,
        PreScene = 2,
        PreWants = 3,
    }

    public static SceneInfo sceneInfo => SceneTable.Loading;

    /// <summary>The ten tips as shipped.</summary>
    public static IReadOnlyList<string> tips => Tips;

    /// <summary>The highest progress reported in this visit, 0 to 1.</summary>
    public float progress => shownProgress;

    /// <summary>The bar's current value, between the empty and the full extent.</summary>
    public float barValue { get; private set; }

    private static ILogger Log => EngineLog.For(nameof(Loading));

    private ConnectionAlert Alert => alert ??= new(() => EventManager.ShowPopup(Infos.AssetBundlesKey.basic, ConnectionAlertPopupBox.templateName, "Canvas", Vector3.Zero));

    /// <summary>Stores the target and its bundles for the loading scene, then opens the loading scene.</summary>
    public static void LoadSenceAndDependencies(string scene, string[] dependencies)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(dependencies);
        // Read the old target before overwriting it, as it becomes the scene to release: going
        // from A to B and then to C leaves Scene = C and PreScene = B.
        var previousScene = Preferences.GetString(nameof(LoadingKey.Scene));
        var previousWants = Preferences.GetString(nameof(LoadingKey.Wants));
        Preferences.SetString(nameof(LoadingKey.Scene), scene);
        // Load splits this text at commas again, so a bundle name must not contain one.
        Preferences.SetString(nameof(LoadingKey.Wants), string.Join(",", dependencies));
        Preferences.SetString(nameof(LoadingKey.PreScene), previousScene);
        Preferences.SetString(nameof(LoadingKey.PreWants), previousWants);
        Log.LogInformation("Move to {Scene} with bundles {Bundles}", scene, string.Join(",", dependencies));
        SceneManager.Current.LoadScene(AssetBundleLoader.FindSceneName(sceneKey));
    }

    protected override SceneInfo Info => sceneInfo;

    public override void Init() => StartCoroutine(Load());

    /// <summary>The visit's fresh state: shuffled tips, the tip timer, the plane's travel, an empty bar and "0%".</summary>
    protected override void Prepare()
    {
        // Whatever the last screen did with the clock (a paused game), the next one starts at normal speed.
        GameTime.timeScale = 1;
        RandomMessage();
        time = timeAmt;
        startPosition = planeRectTransform.localPosition.X;
        path = Math.Abs(endPlaneRectTransform.localPosition.X - planeRectTransform.localPosition.X);
        SetLoadingBarWidth(loadingBox9GridWidth);
        LoadingText.text = string.Format(loadingTextFormatter, 0);
    }

    protected override void Update() => ChangeMessageText();

    public IEnumerator Load()
    {
        var preScene = Preferences.GetString(nameof(LoadingKey.PreScene));
        if (preScene.Length > 0 && AssetBundleLoader.CheckSceneIsLoaded(preScene))
        {
            var name = AssetBundleLoader.FindSceneName(preScene);
            if (SceneManager.Current.GetSceneByName(name) is { isLoaded: true, isPersistent: false })
            {
                SceneManager.Current.UnloadScene(name);
            }
        }

        var preWants = Preferences.GetString(nameof(LoadingKey.PreWants));
        if (preWants.Length > 0)
        {
            AssetBundleLoader.Unload(preWants.Split(','));
        }

        var scene = Preferences.GetString(nameof(LoadingKey.Scene));
        var list = Preferences.GetString(nameof(LoadingKey.Wants)).Split(',');
        loadingImage.sprite = AssetBundleLoader.IsAllAssetBundleDownloaded(list) ? downloadedImage : needDownloadImage;

        shownProgress = 0;
        yield return LoadingSteps.LoadUntilComplete(list, OnProgress, ShowConnectionAlert, ShowContentNotice, Log, scene);

        CloseAlert();
        CloseNotice();
        SceneManager.Current.LoadScene(AssetBundleLoader.FindSceneName(scene));
    }

    /// <summary>Sets the bar's value directly, between <see cref="loadingBox9GridWidth"/> and <see cref="loadingBoxWidth"/>.</summary>
    public void SetLoadingBarWidth(float width)
    {
        barValue = width;
        LoadingSteps.ShowBar(process, width);
    }

    /// <summary>The loader's alert callback: up after about 1 s unreachable, gone after about 1 s reachable.</summary>
    public void ShowConnectionAlert(bool show) => Alert.Follow(show);

    /// <summary>
    /// The loader's content-fault callback: the notice while the bundles cannot be had with the network up.
    /// Closing it returns to the previous screen; before the first screen there is none, and the tries go on.
    /// </summary>
    public void ShowContentNotice(bool show)
    {
        if (!show)
        {
            CloseNotice();
            return;
        }

        if (AppObjects.IsAliveHere(notice) || ContentNoticePopupBox.isShown)
        {
            return;
        }

        notice = EventManager.ShowPopup(Infos.AssetBundlesKey.basic, ContentNoticePopupBox.templateName, "Canvas", Vector3.Zero);
        if (notice.GetComponent<ContentNoticePopupBox>() is { } box)
        {
            box.onClose = OnNoticeClosed;
        }
    }

    private void OnNoticeClosed()
    {
        CloseNotice();
        if (SceneHistory.HasPre())
        {
            StopAllCoroutines();
            SceneDispatcher.Back();
        }
    }

    private void CloseNotice()
    {
        if (AppObjects.IsAliveHere(notice))
        {
            EventManager.ClosePopup(notice!);
        }

        notice = null;
    }

    public void RandomMessage()
    {
        // Shuffles by sorting the tips on a newly generated id for each.
        loadingText = [.. loadingText.Select(tip => (Id: UniqueId.NewGuid(), Tip: tip)).OrderBy(pair => pair.Id).Select(pair => pair.Tip)];
    }

    public void ChangeMessageText()
    {
        // Real time: a game left while paused may have stopped the scaled clock.
        if (time > 0)
        {
            time -= GameTime.unscaledDeltaTime;
            return;
        }

        messageText.text = loadingText[textIndex];

        textIndex++;
        if (textIndex >= loadingText.Length)
        {
            RandomMessage();
            textIndex = 0;
        }

        time = timeAmt;
    }

    public static AssetBundleMapItem? FindSceneAssetBundleCode(string scene)
    {
        // Null both when the code map is not loaded and when it has no entry for the scene.
        return AssetBundleLoader.assetBundleCodeMap is { } map && map.TryGetValue(scene, out var value)
            ? new AssetBundleMapItem { key = scene, value = value }
            : null;
    }

    public static bool SceneAssetBundleDependenciesLoad(string scene, string[] assetBundleDependencies) => true;

    /// <summary>The loader's progress callback: the shown progress only grows; the plane stops at the end marker.</summary>
    public void OnProgress(float value)
    {
        shownProgress = Math.Max(shownProgress, Math.Clamp(value, 0, 1));
        SetLoadingBarWidth(LoadingSteps.BarValue(loadingBox9GridWidth, loadingBoxWidth, shownProgress));
        var x = startPosition + MathF.Floor(shownProgress * path);
        var end = endPlaneRectTransform.localPosition.X;
        x = end >= startPosition ? Math.Min(x, end) : Math.Max(x, end);
        var position = planeRectTransform.localPosition;
        planeRectTransform.localPosition = new Vector3(x, position.Y, 0);
        LoadingText.text = string.Format(loadingTextFormatter, (int)MathF.Floor(shownProgress * 100));
    }

    private void CloseAlert() => Alert.Close();
}
