using Talvora.Engine.Scenes;
using Talvora.Engine.Time;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The connection alert of the preloader and the loading scene: up once the network has been reported
/// unreachable for about a second, gone about a second after it is reachable again. Where it is placed is the
/// owner's choice (before "basic" is in memory the preloader places its packaged one).
/// </summary>
internal sealed class ConnectionAlert(Func<GameObject> place)
{
    private GameObject? _popup;
    private float _disconnectTime = 1;

    public bool isShown => AppObjects.IsAliveHere(_popup);

    /// <summary>Called every frame a transfer waits, with whether the network is unreachable.</summary>
    public void Follow(bool unreachable)
    {
        if (!LoadingSteps.AlertDelayElapsed(ref _disconnectTime, unreachable, GameTime.unscaledDeltaTime))
        {
            return;
        }

        if (isShown && !unreachable)
        {
            Close();
        }
        else if (unreachable && !ConnectionAlertPopupBox.isShown)
        {
            _popup = place();
        }
    }

    public void Close()
    {
        if (isShown)
        {
            EventManager.ClosePopup(_popup!);
            ConnectionAlertPopupBox.isShown = false;
        }

        _popup = null;
    }
}
