using System.Collections;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Net;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The packaged start scene: catalogues, the configuration of the code map, the bundles that stay
/// loaded and those of the loading scene, the music and the managers; then the move to the title.
/// </summary>
public class Preloader : Component
{
    public float loadingBoxWidth = 300;
    public float loadingBox9GridWidth = 20;
    public Image? process;

    private readonly string[] prepareABs =
    [
        Loading.sceneKey, "loading_skin", Infos.AssetBundlesKey.basic, Infos.AssetBundlesKey.fonts,
        Infos.AssetBundlesKey.commonsound, Infos.AssetBundlesKey.music, Infos.AssetBundlesKey.audio,
    ];

    private bool needDownloads;
    private ConnectionAlert? alert;
    private GameObject? notice;
    private bool cataloguesWanted;
    private float shownProgress;

    /// <summary>The start-up bundle list, in loading order.</summary>
    public IReadOnlyList<string> startupBundles => prepareABs;

    public float barValue { get; private set; }

    /// <summary>Whether the alert is up now.</summary>
    public bool isAlertShown => Alert.isShown;

    /// <summary>Whether the content notice is up now.</summary>
    public bool isNoticeShown => AppObjects.IsAliveHere(notice);

    private static ILogger Log => EngineLog.For(nameof(Preloader));

    private ConnectionAlert Alert => alert ??= new(() => AssetBundleLoader.CheckSceneIsLoaded(Infos.AssetBundlesKey.basic)
        ? EventManager.ShowPopup(Infos.AssetBundlesKey.basic, ConnectionAlertPopupBox.templateName, "Canvas", Vector3.Zero)
        : PreloaderScene.BuildPackagedAlert());

    protected override void Start()
    {
        SetLoadingBarWidth(loadingBox9GridWidth);
        StartCoroutine(Init());
    }

    protected override void Update()
    {
        ShowConnectionAlert(needDownloads && !Reachability.IsReachable);
        if (cataloguesWanted)
        {
            // The catalogues keep failing: with the network up that is the content server, not the pupil's network.
            ShowContentNotice(Reachability.IsReachable);
        }
    }

    public IEnumerator Init()
    {
        if (Infos.IsEditor())
        {
            Infos.envIsDevMode = "false";
        }

        Preferences.SetString(nameof(Loading.LoadingKey.Scene), "");
        Preferences.SetString(nameof(Loading.LoadingKey.PreScene), "");
        Preferences.SetString(nameof(Loading.LoadingKey.Wants), "");
        Preferences.SetString(nameof(Loading.LoadingKey.PreWants), "");

        needDownloads = !AssetBundleLoader.IsInitFileIsDownloaded();
        yield return AssetBundleLoader.Init(null, wanted => cataloguesWanted = wanted);
        cataloguesWanted = false;
        ShowContentNotice(false);
        needDownloads = !AssetBundleLoader.IsAllAssetBundleDownloaded(prepareABs);
        CopyCodeMap();

        shownProgress = 0;
        yield return LoadingSteps.LoadUntilComplete(prepareABs, OnProgress, ShowConnectionAlert, ShowContentNotice, Log, "start-up");

        needDownloads = false;
        CloseAlert();
        AudioManager.Singleton.PlayCommonMusic();
        EventManager.Singleton.StartListening();
        StartAccountLayer();
        SceneDispatcher.GoTo(Title.sceneInfo);
    }

    public void SetLoadingBarWidth(float width)
    {
        barValue = width;
        LoadingSteps.ShowBar(process, width);
    }

    /// <summary>
    /// The alert on the loading scene's model: up after about 1 s without network while something must be
    /// downloaded, gone about 1 s after it returns. Before "basic" is in memory the packaged alert stands in.
    /// </summary>
    public void ShowConnectionAlert(bool show) => Alert.Follow(show);

    /// <summary>The content notice of the start: packaged, since "basic" may be what cannot be had; it has no close button.</summary>
    public void ShowContentNotice(bool show)
    {
        if (show && !AppObjects.IsAliveHere(notice))
        {
            notice = PreloaderScene.BuildPackagedNotice();
        }
        else if (!show && AppObjects.IsAliveHere(notice))
        {
            Destroy(notice);
            notice = null;
        }
    }

    private void CloseAlert() => Alert.Close();

    private void OnProgress(float value)
    {
        shownProgress = Math.Max(shownProgress, Math.Clamp(value, 0, 1));
        SetLoadingBarWidth(LoadingSteps.BarValue(loadingBox9GridWidth, loadingBoxWidth, shownProgress));
    }

    /// <summary>Copies the code map's configuration into <see cref="Infos"/>; a missing entry keeps the built-in value and is logged.</summary>
    private static void CopyCodeMap()
    {
        var map = AssetBundleLoader.assetBundleCodeMap;
        string Entry(string key, string fallback)
        {
            if (map is not null && map.TryGetValue(key, out var value))
            {
                return value;
            }

            Log.LogError("AssetBundlesMap has no entry {Key}; keeping {Value}", key, fallback);
            return fallback;
        }

        Infos.year = Entry("year", Infos.year);
        Infos.version = Entry("version", Infos.version);
        Infos.useBuildInAssetBundle = Entry("buildInAssetBundleVersion", "") == Infos.buildInAssetBundleVersion;
        Infos.ad1 = Entry("ad1", Infos.ad1);
        Infos.ad1URL = Entry("ad1url", Infos.ad1URL);
        Infos.ad2 = Entry("ad2", Infos.ad2);
        Infos.ad2URL = Entry("ad2url", Infos.ad2URL);
        // Descriptors built before now would carry the old year in their menu key.
        SceneTable.Reset();
    }

    // The account layer then announces the device to the user-info service.
    private static void StartAccountLayer() => UserManager.StartListening();
}
