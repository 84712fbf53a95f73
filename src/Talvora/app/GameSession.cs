using Talvora.Engine.Storage;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The game's process-wide state in one place. <see cref="Boot"/> is how the launcher, the test fixtures and
/// the benchmarks start the game; <see cref="Reset"/> puts every static value of the game library back to the
/// state of a fresh process, so a second start in the same process sees nothing of the first. A static that
/// the game keeps is reset here, one line per owner.
/// </summary>
public static class GameSession
{
    /// <summary>A fresh game: everything reset, then the host's settings, preference store and analytics.</summary>
    public static void Boot(AppSettings settings, PreferenceStore? preferences = null, IAnalyticsService? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Reset();
        Infos.Configure(settings);
        if (preferences is not null)
        {
            Preferences.Store = preferences;
        }

        if (analytics is not null)
        {
            Analytics.Service = analytics;
        }
    }

    public static void Reset()
    {
        // Infos.Configure also empties the bundle loader and its catalogues.
        Infos.Configure(new AppSettings());
        SceneTable.Reset();
        SceneHistory.Clear();
        EventManager.Reset();
        AudioManager.Reset();
        UserManager.ResetForTests();
        UserInfoSettings.baseUrlOverride = null;
        Analytics.Reset();
        AppExit.Reset();
        DeviceClock.Reset();
        DataStorage.Reset();
        ReviewWords.allMap.Clear();
        ConnectionAlertPopupBox.isShown = false;
        ExitGamePopupBox.isShown = false;
        ContentNoticePopupBox.isShown = false;
        GameManager.ResetStatics();
        QuestionManager.ResetStatics();
        UIManager.ResetStatics();
    }
}
