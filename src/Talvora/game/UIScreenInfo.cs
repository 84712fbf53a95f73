/// <summary>The kind of a game scene's screen.</summary>
public enum UIScreenInfo
{
    START_SCREEN = 0,
    END_SCREEN = 1,
    FINISH_SCREEN = 2,
    PAUSE_SCREEN = 3,
    IN_GAME_SCREEN = 4,
}
