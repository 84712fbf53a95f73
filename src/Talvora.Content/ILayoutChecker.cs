namespace Talvora.Content;

/// <summary>
/// Checks one layout document of a bundle. The game plugs in a checker that knows its component
/// types; problems are added to <paramref name="problems"/> and stop the build.
/// </summary>
public interface ILayoutChecker
{
    void Check(LayoutDocument document, IContentIndex content, ICollection<BuildProblem> problems);

    /// <summary>Checks an animator controller document of a bundle on its own (layouts that name it check it again in place).</summary>
    void CheckController(LayoutDocument document, IContentIndex content, ICollection<BuildProblem> problems)
    {
    }
}
