/*
 * Wires the menu strip's buttons when the component awakes. Profile, library and ranking each
 * switch to another scene, while settings opens a popup over the current one and then gives that
 * popup's close button its action.
 */
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.UI;

namespace Talvora;

/// <summary>The strip along the bottom of the menu screens: profile, gift, word library, settings, ranking.</summary>
public class NavBottomBar : Component
{
    public const string settingPopupTemplate = "SettingPopupBox";

    [Required]
    public UIButton profileButton = null!;
    [Required]
    public UIButton giftButton = null!;
    [Required]
    public UIButton mywordsButton = null!;
    [Required]
    public UIButton settingButton = null!;
    [Required]
    public UIButton rankButton = null!;

    protected override void Awake()
    {
        // The gift button is drawn but given no action.
        Bind(profileButton, OnProfileButtonClick);
        // The handlers take no arguments and read no state of the bar, so they can also be called
        // directly.
        Bind(mywordsButton, OnLibraryButtonClick);
        Bind(settingButton, OnSettingsButtonClick);
        Bind(rankButton, OnRankButtonClick);
    }

    public void OnProfileButtonClick() => SceneDispatcher.GoTo(SceneTable.Profile);

    public void OnLibraryButtonClick() => SceneDispatcher.GoTo(SceneTable.MyWordsMenu);

    public void OnRankButtonClick() => SceneDispatcher.GoTo(SceneTable.Rank);

    public void OnSettingsButtonClick()
    {
        var popup = EventManager.ShowPopup(Infos.AssetBundlesKey.basic, settingPopupTemplate, "Canvas", 0, 0, 0);
        // The close button is found by its path inside the popup, so renaming either node in the
        // template leaves the button without an action. The popup itself still opens.
        if (popup.transform.Find("Content/CloseButton")?.GetComponent<UIButton>() is { } close)
        {
            ButtonEx.SetButtonAction(close, EventManager.ClosePopup);
        }
    }

    private static void Bind(UIButton button, Action action) => ButtonEx.SetButtonAction(button, action);
}
