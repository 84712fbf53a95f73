using Talvora.Engine.Hosting;

namespace Talvora.Engine.Scenes;

/// <summary>
/// Element paths: names separated by "/", each matched among the children of the previous one
/// (the first among the scene roots). "Name[n]" takes the n-th sibling of that name, from 0. A
/// leading "//" finds the first active element of the first name anywhere, depth first in draw
/// order, and the rest of the path continues from it.
/// </summary>
public static class ElementPath
{
    public static GameObject? FindFromRoots(EngineLoop loop, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var roots = new List<GameObject>();
        var scenes = new List<Scene>();
        loop.Scenes.CollectLoadedScenes(scenes);
        foreach (var scene in scenes)
            roots.AddRange(scene.Roots);

        if (path.StartsWith("//", StringComparison.Ordinal))
        {
            var rest = path[2..];
            var slash = rest.IndexOf('/');
            var (name, _) = ParseSegment(slash < 0 ? rest : rest[..slash]);
            foreach (var root in roots)
            {
                var found = FindActiveAnywhere(root, name);
                if (found is not null)
                    return slash < 0 ? found : FindBelow(found.transform, rest[(slash + 1)..]);
            }
            return null;
        }

        var segments = path.Split('/');
        var (first, index) = ParseSegment(segments[0]);
        var start = NthByName(roots, first, index);
        if (start is null)
            return null;
        return segments.Length == 1 ? start : FindBelow(start.transform, string.Join('/', segments, 1, segments.Length - 1));
    }

    public static GameObject? FindBelow(RectTransform from, string path)
    {
        var current = from;
        foreach (var segment in path.Split('/'))
        {
            if (segment.Length == 0)
                continue;
            var (name, index) = ParseSegment(segment);
            RectTransform? next = null;
            var seen = 0;
            foreach (var child in current.Children)
            {
                if (child.gameObject.name == name && seen++ == index)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current.gameObject;
    }

    private static GameObject? NthByName(List<GameObject> candidates, string name, int index)
    {
        var seen = 0;
        foreach (var candidate in candidates)
        {
            if (candidate.name == name && seen++ == index)
                return candidate;
        }
        return null;
    }

    private static GameObject? FindActiveAnywhere(GameObject element, string name)
    {
        if (!element.activeSelf)
            return null;
        if (element.name == name)
            return element;
        foreach (var child in element.transform.Children)
        {
            var found = FindActiveAnywhere(child.gameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Splits "Item[2]" into ("Item", 2); a name without a trailing index has index 0.</summary>
    internal static (string Name, int Index) ParseSegment(string segment)
    {
        if (segment.EndsWith(']'))
        {
            var open = segment.LastIndexOf('[');
            if (open > 0 && int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), out var index) && index >= 0)
                return (segment[..open], index);
        }
        return (segment, 0);
    }
}
