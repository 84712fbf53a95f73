using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>
/// Told when content cannot be had while the network is up ("內容更新中，請稍後再試。"): the bundles are being
/// tried again meanwhile. Its close button, where it has one, hands the pupil back to the previous screen.
/// </summary>
public class ContentNoticePopupBox : Component
{
    public const string templateName = "ContentNoticePopupBox";

    /// <summary>Set while a notice exists; the scene that destroys it clears it.</summary>
    public static bool isShown;

    public Text? messageText;
    public UIButton? closeButton;

    /// <summary>What closing the notice does; the loading scene sets it.</summary>
    public Action? onClose;

    protected override void Awake()
    {
        isShown = true;
        if (messageText is not null)
        {
            messageText.text = LoadingSteps.ContentNotice;
        }

        if (closeButton is not null)
        {
            ButtonEx.SetButtonAction(closeButton, Close);
        }
    }

    protected override void OnDestroy() => isShown = false;

    public void Close()
    {
        isShown = false;
        onClose?.Invoke();
    }
}
