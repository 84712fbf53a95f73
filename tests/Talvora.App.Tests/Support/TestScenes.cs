using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.App.Tests.Support;

/// <summary>Names of the courseware's scenes the app tests move to, and a picture element made by code.</summary>
public static class TestScenes
{
    public const string ChooseEduSystemScene = "ChooseEduSystem";

    public static GameObject Child(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent);
        element.transform.anchoredPosition = position;
        element.transform.sizeDelta = size;
        element.AddComponent<Image>();
        return element;
    }
}
