/*
 * Builds the small scene that UI tests start from: a host, a canvas, and boxes placed by plain
 * numbers.
 */
using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.UI;

/// <summary>A host with a canvas, and elements placed by their lower-left corner.</summary>
public static class Ui
{
    public static (HeadlessHost Host, GameObject Canvas) NewCanvas()
    {
        var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return (host, canvas);
    }

    public static GameObject Box(string name, GameObject parent, float x, float y, float width, float height)
    {
        var element = new GameObject(name, parent);
        // With anchors and pivot at zero, anchoredPosition is the offset between the lower-left
        // corners of box and parent, and sizeDelta is the full size.
        element.transform.anchorMin = element.transform.anchorMax = element.transform.pivot = Vector2.Zero;
        element.transform.anchoredPosition = new Vector2(x, y);
        element.transform.sizeDelta = new Vector2(width, height);
        return element;
    }
}
