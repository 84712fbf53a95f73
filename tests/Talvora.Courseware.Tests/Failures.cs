namespace Talvora.Courseware.Tests;

/// <summary>Collects every fault of a check so one run names them all, by file and item.</summary>
internal sealed class Failures
{
    private readonly List<string> _lines = [];

    public void Add(string file, string item, string message) => _lines.Add($"{file} [{item}]: {message}");

    public void AssertNone(string what)
    {
        if (_lines.Count == 0)
        {
            return;
        }
        const int shown = 150;
        var text = string.Join("\n", _lines.Take(shown));
        if (_lines.Count > shown)
        {
            text += $"\n... and {_lines.Count - shown} more";
        }
        Assert.Fail($"{what}: {_lines.Count} fault(s)\n{text}");
    }
}
