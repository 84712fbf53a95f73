namespace Talvora.Engine.Desktop.Scripting;

/// <summary>How a script ended: exit code 0 when every line passed (or "quit" was reached), 1 with the failing line otherwise.</summary>
public sealed record ScriptResult(int ExitCode, string Message, ScriptLine? FailedLine = null)
{
    public bool Succeeded => ExitCode == 0;

    public override string ToString() => Message;
}
