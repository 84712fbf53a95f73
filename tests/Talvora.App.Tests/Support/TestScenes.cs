using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora.App.Tests.Support;

/// <summary>
/// Code-built stand-ins for the scenes of the fixture bundles: the same components with their fields
/// set as a layout would set them. Code scenes are asked first, so these win over the bundle documents.
/// </summary>
public static class TestScenes
{
    public const string LoadingScene = "Loading";
    public const string TitleScene = "Title";
    public const string ChooseEduSystemScene = "ChooseEduSystem";
    public const float PlaneStart = -300;
    public const float PlaneEnd = 300;

    public static void Register(SceneManager scenes)
    {
        PreloaderScene.Register(scenes);
        scenes.RegisterScene(LoadingScene, _ => BuildLoading());
        scenes.RegisterScene(TitleScene, _ => BuildTitle());
        scenes.RegisterScene(ChooseEduSystemScene, _ => Canvas());
    }

    public static GameObject Canvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    private static void BuildLoading()
    {
        var canvas = Canvas();
        var bar = Child(canvas, "Bar", new Vector2(0, -300), new Vector2(20, 40));
        bar.transform.pivot = new Vector2(0, 0.5f);
        var plane = Child(canvas, "Plane", new Vector2(PlaneStart, -200), new Vector2(80, 80));
        var end = Child(canvas, "EndPlane", new Vector2(PlaneEnd, -200), new Vector2(10, 10));
        var percent = new GameObject("Percent", canvas).AddComponent<Text>();
        var message = new GameObject("Message", canvas).AddComponent<Text>();
        var picture = Child(canvas, "LoadingImage", new Vector2(0, 200), new Vector2(100, 100));
        var loading = canvas.AddComponent<Loading>();
        loading.process = bar.GetComponent<Image>();
        loading.planeRectTransform = plane.transform;
        loading.endPlaneRectTransform = end.transform;
        loading.LoadingText = percent;
        loading.messageText = message;
        loading.loadingImage = picture.GetComponent<Image>();
    }

    private static void BuildTitle()
    {
        var canvas = Canvas();
        var background = Child(canvas, "BG", Vector2.Zero, new Vector2(1080, 1920));
        var startButton = background.AddComponent<UIButton>();
        var prompt = Child(canvas, "StartPrompt", new Vector2(0, -500), new Vector2(400, 100));
        prompt.GetComponent<Image>()!.raycastTarget = false;
        var version = new GameObject("Version", canvas).AddComponent<Text>();
        var privacy = Child(canvas, "Privacy", new Vector2(0, -800), new Vector2(300, 80)).AddComponent<UIButton>();
        var clear = Child(canvas, "Clear", new Vector2(400, 800), new Vector2(100, 100)).AddComponent<UIButton>();
        var title = canvas.AddComponent<Title>();
        title.BG = startButton;
        title.startButton = prompt;
        title.versionText = version;
        title.privacyTextButton = privacy;
        title.clearButton = clear;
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
