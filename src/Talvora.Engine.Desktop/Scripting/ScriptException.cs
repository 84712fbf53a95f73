namespace Talvora.Engine.Desktop.Scripting;

/// <summary>A script that cannot be read, or a line that failed; the message names the line and what was found.</summary>
public sealed class ScriptException(string message) : Exception(message);
