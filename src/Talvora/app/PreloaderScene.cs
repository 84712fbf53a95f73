using System.Numerics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The preloader's scene, packaged with the program: built in code from plain shapes in the palette of
/// the art set, since no bundle (and so no picture) is in memory yet.
/// </summary>
public static class PreloaderScene
{
    public const string sceneName = "Preloader";

    private static readonly Color Deep = Color.ParseHex("#0B4F8A");
    private static readonly Color Sea = Color.ParseHex("#1573B8");
    private static readonly Color Mid = Color.ParseHex("#1E90D6");
    private static readonly Color Shallow = Color.ParseHex("#4CC3E6");
    private static readonly Color Foam = Color.ParseHex("#E8FBFF");
    private static readonly Color Sand = Color.ParseHex("#F6D98F");
    private static readonly Color Ink = Color.ParseHex("#17324F");
    private static readonly Color Wood = Color.ParseHex("#C4823F");
    private static readonly Color Wood3 = Color.ParseHex("#5E3715");
    private static readonly Color Gold = Color.ParseHex("#FFC93C");
    private static readonly Color Leaf = Color.ParseHex("#3FB34F");

    /// <summary>Registers the scene with the scene manager of the running loop.</summary>
    public static void Register(SceneManager scenes) => scenes.RegisterScene(sceneName, Build);

    public static void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();

        // Sea from deep (far, top) to shallow (near, bottom) in bands.
        Color[] bands = [Deep, Sea, Mid, Shallow];
        for (var i = 0; i < bands.Length; i++)
        {
            Rect(canvas, "Sea" + (i + 1), new Vector2(0, 1 - (i + 1) * 0.25f), new Vector2(1, 1 - i * 0.25f), bands[i]);
        }

        // A small island: sand, grass and a trunk, drawn as stacked rectangles.
        Box(canvas, "IslandShoal", new Vector2(540, 1060), new Vector2(520, 120), Shallow.WithAlpha(0.8f));
        Box(canvas, "IslandSand", new Vector2(540, 1060), new Vector2(420, 70), Sand);
        Box(canvas, "IslandGrass", new Vector2(540, 1100), new Vector2(260, 30), Leaf);
        Box(canvas, "PalmTrunk", new Vector2(560, 1180), new Vector2(22, 150), Wood3);
        // Leaves fan out from the top of the trunk.
        foreach (var (name, x, angle) in new[] { ("PalmLeafLeft", 515f, 25f), ("PalmLeafRight", 607f, -25f) })
        {
            Box(canvas, name, new Vector2(x, 1250), new Vector2(120, 26), Leaf).transform.rotation = angle;
        }
        for (var i = 0; i < 5; i++)
        {
            Box(canvas, "Wave" + (i + 1), new Vector2(160 + i * 190, 700 - (i % 2) * 90), new Vector2(90, 10), Foam.WithAlpha(0.6f));
        }

        // The progress bar: a wooden frame, a dark groove and the gold fill that grows from the left.
        Box(canvas, "LoadingFrame", new Vector2(540, 420), new Vector2(340, 56), Wood);
        Box(canvas, "LoadingGroove", new Vector2(540, 420), new Vector2(308, 28), Ink);
        var fill = Box(canvas, "LoadingFill", new Vector2(540 - 150, 420), new Vector2(20, 24), Gold);
        fill.transform.pivot = new Vector2(0, 0.5f);
        fill.transform.anchoredPosition = new Vector2(390 - 540, 420 - 960);

        var preloader = canvas.AddComponent<Preloader>();
        preloader.process = fill.GetComponent<Image>();
        _ = scene;
    }

    /// <summary>The connection alert before "basic" is in memory: a dark cover with a turning wheel.</summary>
    public static GameObject BuildPackagedAlert()
    {
        var canvas = GameObject.Find("Canvas") ?? new GameObject("Canvas");
        var alert = new GameObject(ConnectionAlertPopupBox.templateName, canvas);
        var cover = alert.AddComponent<Image>();
        cover.color = Color.ParseHex("#06121F").WithAlpha(0.62f);
        RectTransformAdjuster.FillParent(alert.transform);
        var wheel = new GameObject("Icon", alert);
        wheel.transform.sizeDelta = new Vector2(112, 112);
        var rim = wheel.AddComponent<Image>();
        rim.color = Wood;
        var spoke = new GameObject("Spoke", wheel);
        spoke.transform.sizeDelta = new Vector2(150, 18);
        spoke.AddComponent<Image>().color = Wood3;
        var box = alert.AddComponent<ConnectionAlertPopupBox>();
        box.icon = rim;
        return alert;
    }

    private static GameObject Rect(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var element = new GameObject(name, parent);
        element.transform.anchorMin = anchorMin;
        element.transform.anchorMax = anchorMax;
        element.transform.sizeDelta = Vector2.Zero;
        element.transform.anchoredPosition = Vector2.Zero;
        var image = element.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return element;
    }

    /// <summary>A rectangle centred at a point of the 1080×1920 canvas (y up).</summary>
    private static GameObject Box(GameObject parent, string name, Vector2 center, Vector2 size, Color color)
    {
        var element = new GameObject(name, parent);
        element.transform.sizeDelta = size;
        element.transform.anchoredPosition = center - new Vector2(540, 960);
        var image = element.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return element;
    }
}
