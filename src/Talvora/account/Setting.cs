using Talvora;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

/// <summary>The settings popup: background music and sound effects, each switched at once and remembered.</summary>
public class Setting : Component
{
    public const string templateName = "SettingPopupBox";

    public UIButton? audioButton;
    public UIButton? effectButton;
    public Image? audioImage;
    public Image? audioText;
    public Image? effectImage;
    public Image? effectText;
    public Sprite? audioEnableSprite;
    public Sprite? audioDisableSprite;
    public Sprite? audioEnableText;
    public Sprite? audioDisableText;
    public Sprite? effectEnableSprite;
    public Sprite? effectDisableSprite;
    public Sprite? effectEnableText;
    public Sprite? effectDisableText;

    public bool enableAudio = true;
    public bool enableEffects = true;

    /// <summary>A switch is on unless its stored text is exactly "false".</summary>
    public static bool IsOn(string key) => Preferences.GetString(key) != "false";

    protected override void Awake()
    {
        enableAudio = IsOn(Infos.SettingKey.audio);
        enableEffects = IsOn(Infos.SettingKey.effects);
        ShowAudio();
        ShowEffects();
        if (audioButton is not null)
        {
            ButtonEx.SetButtonAction(audioButton, OnAudioButton);
        }

        if (effectButton is not null)
        {
            ButtonEx.SetButtonAction(effectButton, OnEffectButton);
        }
    }

    public void OnAudioButton()
    {
        enableAudio = !enableAudio;
        AudioManager.Singleton.SetAudioEnable(enableAudio);
        Preferences.SetString(Infos.SettingKey.audio, enableAudio ? "true" : "false");
        Preferences.Save();
        ShowAudio();
    }

    public void OnEffectButton()
    {
        enableEffects = !enableEffects;
        AudioManager.Singleton.SetEffectEnable(enableEffects);
        Preferences.SetString(Infos.SettingKey.effects, enableEffects ? "true" : "false");
        Preferences.Save();
        ShowEffects();
    }

    private void ShowAudio()
    {
        Show(audioImage, enableAudio ? audioEnableSprite : audioDisableSprite);
        Show(audioText, enableAudio ? audioEnableText : audioDisableText);
    }

    private void ShowEffects()
    {
        Show(effectImage, enableEffects ? effectEnableSprite : effectDisableSprite);
        Show(effectText, enableEffects ? effectEnableText : effectDisableText);
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null)
        {
            image.sprite = sprite;
        }
    }
}
