namespace Talvora.Desktop.Bench;

/// <summary>
/// The screens measured by <c>--screens</c>, each by the bundle key of its scene (as for
/// <c>talvora --scene KEY</c>). One line per screen; the scene must open from its key alone with its
/// development-mode sample choice.
/// </summary>
internal static class Screens
{
    public static readonly string[] Keys =
    [
        "title",
        "level1",
        "level2",
        "level3",
        "boss",
        "mywords_menu",
        "review_words",
        "profile",
        "chooseedusystem",
        "choosevolume",
        "chooselesson",
        "lessonwords",
        "lessonsentences",
        "lessonsentencedetail",
    ];

    /// <summary>
    /// What a screen does once it is open, so that it is measured in use rather than waiting (a game started);
    /// called every frame until it answers true.
    /// </summary>
    public static readonly Dictionary<string, Func<bool>> InUse = new(StringComparer.Ordinal)
    {
        ["level1"] = StartGame,
        ["level2"] = StartGame,
        ["level3"] = StartGame,
        ["boss"] = StartGame,
    };

    private static bool StartGame()
    {
        if (GameManager.Singleton is not { GameInitial: true } game)
            return false;
        game.StartGame();
        return true;
    }
}
