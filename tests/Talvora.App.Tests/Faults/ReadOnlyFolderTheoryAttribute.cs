namespace Talvora.App.Tests.Faults;

/// <summary>A theory that needs a data folder the game cannot write; skipped with the reason where none can be made.</summary>
public sealed class ReadOnlyFolderTheoryAttribute : TheoryAttribute
{
    public ReadOnlyFolderTheoryAttribute()
    {
        if (GameProcess.ReadOnlySkipReason is { } reason)
            Skip = reason;
    }
}
