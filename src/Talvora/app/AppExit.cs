namespace Talvora;

/// <summary>
/// Quitting the app. The engine has no quit of its own, so the game asks here and the host (window or
/// headless run) ends its loop when it sees the request.
/// </summary>
public static class AppExit
{
    public static bool quitRequested { get; private set; }

    /// <summary>Raised once, when the first quit is asked for.</summary>
    public static event Action? Requested;

    public static void Quit()
    {
        if (quitRequested)
        {
            return;
        }

        quitRequested = true;
        Requested?.Invoke();
    }

    /// <summary>Forgets an earlier request; for a host that starts the game again in the same process.</summary>
    public static void Reset()
    {
        quitRequested = false;
        Requested = null;
    }
}
