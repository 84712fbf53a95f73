namespace Talvora.Engine.Input;

/// <summary>
/// Key names used by the input queries; names match regardless of letter case. Letters and digits
/// are their own character ("A", "7").
/// </summary>
public static class KeyNames
{
    /// <summary>The back key: Escape on the desktop.</summary>
    public const string Escape = "Escape";
    public const string Return = "Return";
    public const string Backspace = "Backspace";
    public const string Tab = "Tab";
    public const string Space = "Space";
    public const string Delete = "Delete";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string PageUp = "PageUp";
    public const string PageDown = "PageDown";
}
