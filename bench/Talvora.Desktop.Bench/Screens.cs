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
    ];
}
