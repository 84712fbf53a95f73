using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.Time;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>The title: the content release, a blinking start prompt, the privacy link; a click anywhere starts.</summary>
public class Title : SceneScreen
{
    [Required]
    public GameObject startButton = null!;
    [Required]
    public UIButton BG = null!;
    [Required]
    public UIButton clearButton = null!;
    [Required]
    public Text versionText = null!;
    [Required]
    public UIButton privacyTextButton = null!;
    /// <summary>
    /// One blink lasts 2 / blinkingSpeed seconds; at 0 the prompt stays transparent.
    /// </summary>
    public uint blinkingSpeed = 1;

    private Graphic[] _prompt = [];

    public static SceneInfo sceneInfo => SceneTable.Title;

    protected override SceneInfo Info => sceneInfo;

    /// <summary>
    /// The label's alpha when its plate has faded out: the label still reads against the sky (3:1 or more)
    /// at every moment of the blink.
    /// </summary>
    public const float faintestLabelAlpha = 0.6f;

    /// <summary>The label's alpha for the plate's: the same blink, from <see cref="faintestLabelAlpha"/> up.</summary>
    public static float LabelAlpha(float pictureAlpha) => faintestLabelAlpha + (1 - faintestLabelAlpha) * pictureAlpha;

    // The prompt's picture and its label blink together.
    protected override void Prepare() => _prompt = startButton.GetComponentsInChildren<Graphic>(includeInactive: true);

    protected override void Update()
    {
        if (_prompt.Length == 0 || startButton.isDestroyed)
        {
            return;
        }

        var t = GameTime.realtimeSinceStartup * blinkingSpeed;
        var r = Math.Clamp(t - 2 * MathF.Floor(t / 2), 0, 2);
        var alpha = 1 - Math.Abs(r - 1);
        foreach (var graphic in _prompt)
        {
            graphic.SetAlpha(graphic is Text ? LabelAlpha(alpha) : alpha);
        }
    }

    public override void Init()
    {
        ButtonEx.SetButtonAction(BG, OnStartButtonClick);
        ButtonEx.SetButtonAction(privacyTextButton, OnPrivacyTextClick);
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
            clearButton.gameObject.SetActive(false);
        }

        versionText.text = Infos.assetBundleVersion + "版";
        TellProgressRestored();
    }

    /// <summary>The notice shown on the title, once a run, when the progress file was found damaged at start.</summary>
    public static string? ProgressNotice(PreferenceLoadOutcome outcome) => outcome switch
    {
        PreferenceLoadOutcome.Restored => "學習進度檔案損壞了，已從備份還原。",
        PreferenceLoadOutcome.Lost => "學習進度檔案損壞了，無法還原，學習紀錄將從頭開始。",
        _ => null,
    };

    private static void TellProgressRestored()
    {
        if (!Preferences.IsSet || Preferences.Store.LoadOutcomeTold || ProgressNotice(Preferences.Store.LoadOutcome) is not { } text)
        {
            return;
        }

        Preferences.Store.LoadOutcomeTold = true;
        GameObject popup;
        try
        {
            popup = EventManager.ShowPopup(Infos.AssetBundlesKey.basic, ContentNoticePopupBox.templateName, "Canvas", 0, 0, 0);
        }
        catch (Talvora.Engine.Bundles.BundleException exception)
        {
            // A basic bundle from before the notice existed: the log and the console have said it.
            Microsoft.Extensions.Logging.LoggerExtensions.LogWarning(Talvora.Engine.Diagnostics.EngineLog.For(nameof(Title)), "{Notice} not shown: {Error}", text, exception.Message);
            return;
        }

        if (popup.GetComponent<ContentNoticePopupBox>() is { } box)
        {
            if (box.messageText is not null)
            {
                box.messageText.text = text;
            }

            box.onClose = () => Destroy(popup);
        }
    }

    /// <summary>The clear button belongs to test builds only.</summary>
    public static bool IsTestBuild() => Infos.appStatus == Infos.AppStatusKey.test;

    public void OnStartButtonClick() => SceneDispatcher.GoTo(SceneTable.ChooseEduSystem);

    public void OnPrivacyTextClick() => EventManager.ShowPopup(Infos.AssetBundlesKey.basic, PrivacyPopupBox.templateName, "Canvas", 0, 0, 0);
}
