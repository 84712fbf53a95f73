using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.UI;

/// <summary>Shown while the network is unreachable: a spinning ship's wheel and the message of the template.</summary>
public class ConnectionAlertPopupBox : Component
{
    public const string templateName = "ConnectionAlertPopupBox";

    /// <summary>Set while an alert exists; the scene that destroys the alert clears it.</summary>
    public static bool isShown;

    public Image? icon;

    protected override void Awake() => isShown = true;

    protected override void Update()
    {
        if (icon is not null)
        {
            // Engine rotation is counter-clockwise positive about the axis out of the screen.
            icon.transform.rotation += 15;
        }
    }
}
