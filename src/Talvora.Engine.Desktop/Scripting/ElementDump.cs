/*
 * Walks the scene trees depth first and writes each element before its children, so the
 * indentation alone shows which parent an element has. Write makes one builder for the whole dump;
 * WriteElement appends to it and calls itself one level deeper for each child.
 */
using System.Globalization;
using System.Text;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using EngineText = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Desktop.Scripting;

/// <summary>
/// The element tree of the open scenes as indented text, one element a line: name, active,
/// interactable (for buttons and other controls), shown text, sprite and canvas rectangle.
/// Inactive elements are listed too, with their subtrees.
/// </summary>
public static class ElementDump
{
    public static string Write(EngineLoop loop)
    {
        var builder = new StringBuilder();
        foreach (var scene in loop.Scenes.openScenes.Append(loop.Scenes.persistentScene))
        {
            // An empty persistent scene is left out, while an ordinary scene without roots still
            // gets its header line.
            if (scene.rootCount == 0 && scene.isPersistent)
                continue;
            builder.Append("scene ").Append(scene.name).Append('\n');
            foreach (var root in scene.rootObjects)
                WriteElement(builder, root, 1);
        }
        return builder.ToString();
    }

    private static void WriteElement(StringBuilder builder, GameObject element, int depth)
    {
        builder.Append(' ', depth * 2).Append(element.name);
        builder.Append(" active=").Append(element.activeInHierarchy ? "yes" : "no");
        if (element.GetComponent<Selectable>() is { } control)
            builder.Append(" interactable=").Append(control.IsInteractable() ? "yes" : "no");
        if (element.GetComponent<EngineText>() is { } text)
            builder.Append(" text=\"").Append(Escape(text.shownText)).Append('"');
        // Matches only an Image whose sprite is set, so an image without one gets no sprite field.
        if (element.GetComponent<Image>() is { sprite: { } sprite })
            builder.Append(" sprite=").Append(sprite.Name);
        var r = element.transform.GetCanvasRect();
        // The invariant culture keeps the decimal point the same on each machine; 12.5 is written
        // "12.5" and 12 is written "12".
        builder.Append(CultureInfo.InvariantCulture, $" rect=({r.x:0.#}, {r.y:0.#}, {r.width:0.#}, {r.height:0.#})");
        builder.Append('\n');
        foreach (var child in element.transform.children)
            WriteElement(builder, child.gameObject, depth + 1);
    }

    /// <summary>
    /// Backslashes go first, or those added for quotes and newlines would be doubled too.
    /// </summary>
    private static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n");
}
