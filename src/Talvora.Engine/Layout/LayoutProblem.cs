namespace Talvora.Engine.Layout;

/// <param name="Document">The document's name (its asset name or source file).</param>
/// <param name="Element">The element's path in the document ("" for the document itself).</param>
/// <param name="Field">"Component.field" (with ".member" or "[index]" for nested values), or null.</param>
public sealed record LayoutProblem(string Document, string Element, string? Field, string Message)
{
    public override string ToString()
    {
        var where = Element.Length == 0 ? Document : $"{Document}: {Element}";
        return Field is null ? $"{where}: {Message}" : $"{where}: {Field}: {Message}";
    }
}
