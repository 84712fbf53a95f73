using Talvora.Engine.Graphics;
using Talvora.Engine.Input;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>Names the lesson and starts the game; Enter presses the start button on the desktop.</summary>
public class StartScreen : UIScreen
{
    public UIButton? startButton;
    public Image? picture;
    public Text? volumeText;
    public Text? unitText;
    public Text? levelText;

    /// <summary>Shown instead of the start button when the game has no question to ask.</summary>
    public Text? emptyText;

    protected override void OnInit()
    {
        if (startButton is not null)
        {
            ButtonEx.SetButtonAction(startButton, () => GameManager.Singleton?.StartGame());
        }

        if (!FrameScreenTexts.IsReview)
        {
            if (picture is not null)
            {
                picture.sprite = AssetBundleLoader.LoadAsset<Sprite>(Infos.AssetBundlesKey.level, Preferences.GetString(Infos.PlayerPrefKey.island));
            }

            SetText(volumeText, FrameScreenTexts.EduSystemName + " " + FrameScreenTexts.VolumeName);
            SetText(unitText, FrameScreenTexts.LessonTitle());
        }
        else if (picture is not null)
        {
            picture.fillAmount = 0;
            SetText(volumeText, FrameScreenTexts.myWordsTitle);
            SetText(unitText, "");
        }

        // An empty pool still opens the game; the pupil learns why it ends at once.
        SetText(emptyText, QuestionManager.allNum == 0 ? FrameScreenTexts.noWordsText : "");
    }

    protected override void Update()
    {
        if (EnterPressesMainButton && startButton is { interactable: true })
        {
            startButton.onClick.Invoke();
        }
    }

    internal static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.text = value;
        }
    }
}
