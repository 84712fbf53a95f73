/*
 * Switches music and sound effects on or off from a popup. Awake reads both choices from
 * Preferences and draws them; each button then flips its flag, passes it to AudioManager, stores
 * it and redraws its own pair of images. The two switches share nothing but the helpers IsOn and
 * Show.
 */
using Talvora;
using Talvora.Engine.Graphics;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Storage;
using Talvora.Engine.UI;
using Talvora.UI;

/// <summary>The settings popup: background music and sound effects, each switched at once and remembered.</summary>
public class Setting : Component
{
    public const string templateName = "SettingPopupBox";

    [Required]
    public UIButton audioButton = null!;
    [Required]
    public UIButton effectButton = null!;
    [Required]
    public Image audioImage = null!;
    [Required]
    public Image audioText = null!;
    [Required]
    public Image effectImage = null!;
    [Required]
    public Image effectText = null!;
    [Required]
    public Sprite audioEnableSprite = null!;
    [Required]
    public Sprite audioDisableSprite = null!;
    [Required]
    public Sprite audioEnableText = null!;
    [Required]
    public Sprite audioDisableText = null!;
    [Required]
    public Sprite effectEnableSprite = null!;
    [Required]
    public Sprite effectDisableSprite = null!;
    [Required]
    public Sprite effectEnableText = null!;
    [Required]
    public Sprite effectDisableText = null!;

    public bool enableAudio = true;
    public bool enableEffects = true;

    /// <summary>A switch is on unless its stored text is exactly "false".</summary>
    public static bool IsOn(string key) => Preferences.GetString(key) != "false";

    protected override void Awake()
    {
        // The flags are read before the first drawing, since ShowAudio and ShowEffects draw from
        // them; AudioManager is called only on a press, not here.
        enableAudio = IsOn(Infos.SettingKey.audio);
        enableEffects = IsOn(Infos.SettingKey.effects);
        ShowAudio();
        ShowEffects();
        ButtonEx.SetButtonAction(audioButton, OnAudioButton);
        ButtonEx.SetButtonAction(effectButton, OnEffectButton);
    }

    public void OnAudioButton()
    {
        // Flipped first, because the sound, the stored text and the images below all take the new
        // value.
        enableAudio = !enableAudio;
        AudioManager.Singleton.SetAudioEnable(enableAudio);
        // The text must be lower case: IsOn compares with exactly "false", and bool.ToString()
        // would give "False", which reads as on.
        Preferences.SetString(Infos.SettingKey.audio, enableAudio ? "true" : "false");
        Preferences.Save();
        ShowAudio();
    }

    public void OnEffectButton()
    {
        enableEffects = !enableEffects;
        AudioManager.Singleton.SetEffectEnable(enableEffects);
        // Pressed while on, the flag becomes false and "false" is stored, so the next Awake gets
        // false from IsOn and draws the disabled sprites.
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

    private static void Show(Image image, Sprite sprite) => image.sprite = sprite;
}
