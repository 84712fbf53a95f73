namespace Talvora.Engine.Layout;

/// <summary>A layout document that cannot be loaded; the message lists every problem, one a line.</summary>
public sealed class LayoutException : Exception
{
    public LayoutException(IReadOnlyList<LayoutProblem> problems)
        : base(Describe(problems))
    {
        Problems = problems;
    }

    public IReadOnlyList<LayoutProblem> Problems { get; }

    private static string Describe(IReadOnlyList<LayoutProblem> problems) =>
        problems.Count == 1 ? problems[0].ToString() : $"{problems.Count} layout problems:\n" + string.Join("\n", problems);
}
