using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Hosting;

/// <summary>
/// What is on screen, asked the way a pupil sees it: the text or picture at an element path, the button
/// showing a text, the point of a link in a text. The headless host and the script runner both ask here,
/// so a test and a script find the same things and fail with the same messages
/// (<see cref="InvalidOperationException"/>, naming what was found instead).
/// </summary>
public static class ScreenQueries
{
    /// <summary>The element at <paramref name="path"/>; a missing one names the deepest part of the path that exists.</summary>
    public static GameObject Existing(EngineLoop loop, string path) =>
        ElementPath.FindFromRoots(loop, path) ?? throw new InvalidOperationException($"no element at '{path}'{NearestHint(loop, path)}");

    /// <summary>The middle of an active element's canvas rectangle.</summary>
    public static Vector2 ActiveCenter(EngineLoop loop, string path)
    {
        var element = Existing(loop, path);
        if (!element.activeInHierarchy)
            throw new InvalidOperationException($"'{path}' is inactive");
        return element.transform.GetCanvasRect().center;
    }

    /// <summary>The text shown by the element, or by its first text below it (rich-text tags left out).</summary>
    public static string TextAt(EngineLoop loop, string path)
    {
        var element = Existing(loop, path);
        var text = element.GetComponent<Text>() ?? element.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{path}' has no text");
        return text.shownText;
    }

    /// <summary>The name of the sprite the element's picture shows; null when it shows none.</summary>
    public static string? SpriteAt(EngineLoop loop, string path)
    {
        var image = Existing(loop, path).GetComponent<Image>() ?? throw new InvalidOperationException($"'{path}' has no picture");
        return image.sprite?.Name;
    }

    /// <summary>The topmost active, interactable button one of whose texts contains <paramref name="wanted"/>, in drawing order.</summary>
    public static GameObject ButtonWithText(EngineLoop loop, string wanted)
    {
        var seen = new List<string>();
        foreach (var element in loop.GetDrawOrder())
        {
            if (element.GetComponent<Button>() is not { } button || !button.isActiveAndEnabled || !button.IsInteractable())
                continue;
            foreach (var text in element.GetComponentsInChildren<Text>())
            {
                var shown = text.shownText;
                if (shown.Contains(wanted, StringComparison.Ordinal))
                    return element;
                seen.Add(shown);
            }
        }
        var list = seen.Count == 0 ? "no active, interactable button has a text" : "button texts: " + string.Join(", ", seen.Distinct().Take(12).Select(s => $"\"{s}\""));
        throw new InvalidOperationException($"no active, interactable button with text containing \"{wanted}\" ({list})");
    }

    /// <summary>The canvas point in the middle of the first box of link <paramref name="id"/> of the text at <paramref name="path"/>, as laid out now.</summary>
    public static Vector2 LinkPoint(EngineLoop loop, string path, string id)
    {
        var element = Existing(loop, path);
        if (!element.activeInHierarchy)
            throw new InvalidOperationException($"'{path}' is inactive");
        var text = element.GetComponent<Text>() ?? throw new InvalidOperationException($"'{path}' has no text");
        var layout = text.GetLayout();
        var link = layout.Links.FirstOrDefault(l => l.Id == id)
            ?? throw new InvalidOperationException($"no link '{id}' in the text at '{path}' (links: {string.Join(", ", layout.Links.Select(l => l.Id))})");
        var box = link.Boxes[0];
        return text.TextBoxToCanvas(new Vector2(box.X + box.Width / 2, box.Top + box.Height / 2));
    }

    /// <summary>Names the deepest part of the path that does exist, so a typo is quick to find.</summary>
    public static string NearestHint(EngineLoop loop, string path)
    {
        if (path.StartsWith("//", StringComparison.Ordinal) || !path.Contains('/'))
            return "";
        var parts = path.Split('/');
        for (var length = parts.Length - 1; length > 0; length--)
        {
            var prefix = string.Join('/', parts, 0, length);
            if (ElementPath.FindFromRoots(loop, prefix) is { } found)
            {
                var children = found.transform.children.Select(c => c.gameObject.name).Distinct().Take(12);
                return $" ('{prefix}' exists; its children: {string.Join(", ", children)})";
            }
        }
        return "";
    }

    /// <summary>The open scenes by name, for messages of a wait that ran out.</summary>
    public static string OpenScenes(EngineLoop loop) => string.Join(", ", loop.Scenes.openScenes.Select(s => s.name));
}
