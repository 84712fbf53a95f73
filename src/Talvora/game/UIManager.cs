/*
 * Keeps one screen in front by closing the others whenever one opens, except that the in-game
 * screen stays open beneath the pause screen. The question manager's events drive it: OnInitial
 * opens the start screen, and OnExit destroys this component, whose OnDestroy then drops both
 * subscriptions and gives up the singleton.
 */
using Talvora.Engine.Scenes;
using Talvora.UI;

/// <summary>Holds a game scene's screens and opens one at a time (the pause screen over the in-game screen).</summary>
public class UIManager : Component
{
    public List<UIScreen> screens = [];

    public UIScreen? activeScreen { get; private set; }

    public static UIManager? Singleton { get; private set; }

    public IReadOnlyList<UIScreen> UISCREENS => screens;

    protected override void Awake()
    {
        Singleton = this;
        QuestionManager.OnInitial += OpenStartScreen;
        QuestionManager.OnExit += DestroySelf;
    }

    protected override void OnDestroy()
    {
        QuestionManager.OnInitial -= OpenStartScreen;
        QuestionManager.OnExit -= DestroySelf;
        // Only the current holder clears the reference, so a manager destroyed after a newer one's
        // Awake leaves the newer one in place.
        if (Singleton == this)
        {
            Singleton = null;
        }
    }

    public UIScreen? GetUIScreen(UIScreenInfo screenInfo) => screens.FirstOrDefault(s => s.screenInfo == screenInfo);

    public void OpenScreen(UIScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        CloseAllScreens(screen);
        screen.UpdateScreenStatus(true);
        activeScreen = screen;
    }

    public void CloseScreen(UIScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        // Closing the pause screen leaves activeScreen null, even though the in-game screen kept
        // beneath it is still open.
        if (activeScreen == screen)
        {
            activeScreen = null;
        }

        screen.UpdateScreenStatus(false);
    }

    public void CloseAllScreens(UIScreen? exceptScreen)
    {
        foreach (var screen in screens)
        {
            var keptUnderPause = exceptScreen is { screenInfo: UIScreenInfo.PAUSE_SCREEN } && screen.screenInfo == UIScreenInfo.IN_GAME_SCREEN;
            if (screen != exceptScreen && !keptUnderPause)
            {
                CloseScreen(screen);
            }
        }
    }

    private void OpenStartScreen()
    {
        // Without a start screen in the list nothing opens and no screen is closed.
        if (GetUIScreen(UIScreenInfo.START_SCREEN) is { } start)
        {
            OpenScreen(start);
        }
    }

    private void DestroySelf() => Destroy(this);

    /// <summary>Back to a fresh process; <see cref="GameSession.Reset"/> calls it.</summary>
    internal static void ResetStatics() => Singleton = null;
}
