namespace Talvora.Engine.Desktop.Scripting;

/// <summary>One command of a script: its line number (from 1), the command word and its arguments.</summary>
public sealed record ScriptLine(int Number, string Command, IReadOnlyList<string> Arguments)
{
    public override string ToString() =>
        Arguments.Count == 0 ? Command : Command + " " + string.Join(' ', Arguments.Select(a => a.Contains(' ') || a.Length == 0 ? $"\"{a}\"" : a));
}
