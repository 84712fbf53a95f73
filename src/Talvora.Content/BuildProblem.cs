namespace Talvora.Content;

/// <summary>One thing wrong with the courseware: the source file (relative to the courseware folder), the item in it, and what is wrong.</summary>
public sealed record BuildProblem(string File, string Item, string Message)
{
    public override string ToString() => Item.Length == 0 ? $"{File}: {Message}" : $"{File}: {Item}: {Message}";
}
