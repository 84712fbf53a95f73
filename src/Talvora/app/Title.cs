/*
 * Runs the title screen: Start collects the prompt's graphics and ends in Init, which wires the
 * buttons and shows the release. In dev mode DevPreInit first prepares the loader, takes over year
 * and version and loads this scene's bundles, so the buttons get their actions only after that.
 * Update blinks the prompt independently of this.
 */
using System.Collections;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.Time;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>The title: the content release, a blinking start prompt, the privacy link; a click anywhere starts.</summary>
public class Title : Component
{
    public GameObject? startButton;
    public UIButton? BG;
    public UIButton? clearButton;
    public Text? versionText;
    public UIButton? privacyTextButton;
    /// <summary>
    /// One blink lasts 2 / blinkingSpeed seconds; at 0 the prompt stays transparent.
    /// </summary>
    public uint blinkingSpeed = 1;

    private Graphic[] _prompt = [];

    public static SceneInfo sceneInfo => SceneTable.Title;

    protected override void Start()
    {
        // The prompt's picture and its label blink together.
        _prompt = startButton?.GetComponentsInChildren<Graphic>(includeInactive: true) ?? [];
        if (Infos.IsDevMode())
        {
            StartCoroutine(DevPreInit());
        }
        else
        {
            Init();
        }
    }

    protected override void Update()
    {
        // The graphics were collected once in Start, so they must not be touched after the prompt
        // is destroyed.
        if (_prompt.Length == 0 || startButton is null || startButton.isDestroyed)
        {
            return;
        }

        var t = GameTime.realtimeSinceStartup * blinkingSpeed;
        // Folds t into 0 to 2, which the next line turns into a triangle wave: t = 5.5 gives r =
        // 1.5 and alpha 0.5; t = 5 gives r = 1 and full alpha.
        var r = Math.Clamp(t - 2 * MathF.Floor(t / 2), 0, 2);
        var alpha = 1 - Math.Abs(r - 1);
        foreach (var graphic in _prompt)
        {
            graphic.SetAlpha(alpha);
        }
    }

    public IEnumerator DevPreInit()
    {
        yield return AssetBundleLoader.Init();
        if (AssetBundleLoader.assetBundleCodeMap is { } map)
        {
            // A key missing from the map leaves the present value. This must precede the first use
            // of a menu key, which SceneTable then keeps.
            Infos.year = map.TryGetValue("year", out var year) ? year : Infos.year;
            Infos.version = map.TryGetValue("version", out var version) ? version : Infos.version;
        }

        yield return AssetBundleLoader.Load(sceneInfo.BuildAssetBundleDependencies(null));
        Init();
    }

    public void Init()
    {
        if (BG is not null)
        {
            ButtonEx.SetButtonAction(BG, OnStartButtonClick);
        }

        if (privacyTextButton is not null)
        {
            ButtonEx.SetButtonAction(privacyTextButton, OnPrivacyTextClick);
        }

        if (clearButton is not null)
        {
            if (IsTestBuild())
            {
                ButtonEx.SetButtonAction(clearButton, () =>
                {
                    Preferences.DeleteAll();
                    Preferences.Save();
                });
            }
            else
            {
                // Outside test builds the button is hidden, so the stored preferences cannot be
                // wiped from here.
                clearButton.gameObject.SetActive(false);
            }
        }

        if (versionText is not null)
        {
            versionText.text = Infos.assetBundleVersion + "版";
        }
    }

    /// <summary>The clear button belongs to test builds only.</summary>
    public static bool IsTestBuild() => Infos.appStatus == Infos.AppStatusKey.test;

    public void OnStartButtonClick() => SceneDispatcher.GoTo(SceneTable.ChooseEduSystem);

    public void OnPrivacyTextClick() => EventManager.ShowPopup(Infos.AssetBundlesKey.basic, PrivacyPopupBox.templateName, "Canvas", 0, 0, 0);
}
