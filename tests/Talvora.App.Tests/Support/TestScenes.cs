using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.App.Tests.Support;

/// <summary>
/// The scenes of a test game: the packaged preloader, the documents of the loaded bundles (loading and
/// title are the courseware's own), and a bare stand-in for the education-system screen, whose screen
/// is not part of this fixture.
/// </summary>
public static class TestScenes
{
    public const string LoadingScene = "Loading";
    public const string TitleScene = "Title";
    public const string ChooseEduSystemScene = "ChooseEduSystem";

    public static void Register(SceneManager scenes)
    {
        PreloaderScene.Register(scenes);
        scenes.RegisterScene(ChooseEduSystemScene, _ => Canvas());
        scenes.AddSource(GameComponents.CreateSceneSource());
    }

    public static GameObject Canvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public static GameObject Child(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = new GameObject(name, parent);
        element.transform.anchoredPosition = position;
        element.transform.sizeDelta = size;
        element.AddComponent<Image>();
        return element;
    }
}
