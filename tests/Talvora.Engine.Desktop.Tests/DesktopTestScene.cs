using System.Numerics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using EngineText = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>
/// The scene the backend is tried on: pictures, a nine-slice frame, a radial fill, a scroll area
/// whose content runs past its viewport, a two-line rich-text sentence in Chinese, English and KK
/// symbols with two links, a button that counts clicks and a line that shows typed letters.
/// Positions are canvas pixels from the bottom-left corner.
/// </summary>
public static class DesktopTestScene
{
    public const string Name = "DesktopTest";
    public const string FontName = "Noto";

    public static readonly Color Sea = new(0.1f, 0.35f, 0.6f);
    public static readonly Vector2 RedCenter = new(270, 1650);
    public static readonly Vector2 ScrollCenter = new(540, 900);
    public static readonly Vector2 ScrollSize = new(800, 500);

    public const string SentenceMarkup =
        "我們的<color=#FFD700>小船</color> sails to the <link=\"island\"><u>island</u></link>\n" +
        "KK [ˈaɪlənd] ŋ ə ʃ ʌ ʒ，<link=\"boat\"><u>boat</u></link> 很好";

    /// <summary>Sprites shared by every copy of the scene (uploaded once).</summary>
    public static readonly Sprite Red = TestPng.Solid("Red", 32, 32, 220, 30, 30);

    public static readonly Sprite FrameSprite = new(
        "Frame",
        TestPng.Make(48, 48, (x, y) => x < 12 || y < 12 || x >= 36 || y >= 36 ? ((byte)110, (byte)70, (byte)30, (byte)255) : ((byte)240, (byte)220, (byte)170, (byte)255)),
        48, 48, new BorderInsets(12, 12, 12, 12));

    public static void Register(SceneManager scenes, int extraPictures = 0, int extraTexts = 0) =>
        scenes.RegisterScene(Name, _ => Build(extraPictures, extraTexts));

    public static GameObject Build(int extraPictures = 0, int extraTexts = 0)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var background = Child(canvas, "Background", Vector2.Zero, Vector2.Zero, stretch: true);
        background.AddComponent<Image>().color = Sea;

        var red = Child(canvas, "RedSquare", RedCenter, new Vector2(200, 200));
        red.AddComponent<Image>().sprite = Red;

        var frame = Child(canvas, "Frame", new Vector2(760, 1650), new Vector2(480, 260));
        var frameImage = frame.AddComponent<Image>();
        frameImage.sprite = FrameSprite;
        frameImage.type = ImageType.Sliced;

        var radial = Child(canvas, "Radial", new Vector2(540, 1330), new Vector2(220, 220));
        var radialImage = radial.AddComponent<Image>();
        radialImage.color = new Color(1, 0.85f, 0.1f);
        radialImage.type = ImageType.Filled;
        radialImage.fillMethod = FillMethod.Radial360;
        radialImage.fillAmount = 0.65f;

        BuildScroll(canvas);

        var sentence = Child(canvas, "Sentence", new Vector2(540, 420), new Vector2(1000, 200));
        var text = sentence.AddComponent<EngineText>();
        text.font = FontName;
        text.fontSize = 56;
        text.text = SentenceMarkup;
        sentence.AddComponent<LinkProbe>();

        var button = Child(canvas, "GoButton", new Vector2(540, 190), new Vector2(420, 140));
        var buttonImage = button.AddComponent<Image>();
        buttonImage.sprite = FrameSprite;
        buttonImage.type = ImageType.Sliced;
        var go = button.AddComponent<Button>();
        go.targetGraphic = buttonImage;
        var label = Child(button, "Label", Vector2.Zero, Vector2.Zero, stretch: true);
        var labelText = label.AddComponent<EngineText>();
        labelText.font = FontName;
        labelText.fontSize = 56;
        labelText.alignment = TextAnchor.MiddleCenter;
        labelText.color = new Color(0.25f, 0.15f, 0.05f);
        labelText.text = "出發 Go";

        var status = Child(canvas, "Status", new Vector2(540, 60), new Vector2(1000, 70));
        var statusText = status.AddComponent<EngineText>();
        statusText.font = FontName;
        statusText.fontSize = 44;
        statusText.alignment = TextAnchor.MiddleCenter;
        statusText.text = "clicks: 0";
        var clicks = 0;
        go.onClick.AddListener(() => statusText.text = $"clicks: {++clicks}");

        var typed = Child(canvas, "Typed", new Vector2(540, 1130), new Vector2(1000, 80));
        var typedText = typed.AddComponent<EngineText>();
        typedText.font = FontName;
        typedText.fontSize = 56;
        typedText.alignment = TextAnchor.MiddleCenter;
        typed.AddComponent<TypingProbe>();

        for (var i = 0; i < extraPictures; i++)
        {
            var picture = Child(canvas, "Extra", new Vector2(60 + (i * 97) % 960, 100 + (i * 53) % 1700), new Vector2(90, 90));
            var image = picture.AddComponent<Image>();
            image.sprite = i % 3 == 0 ? FrameSprite : Red;
            image.type = i % 3 == 0 ? ImageType.Sliced : ImageType.Simple;
            image.color = new Color(1, 1, 1, 0.8f);
            picture.transform.rotation = i % 7 * 5;
        }
        for (var i = 0; i < extraTexts; i++)
        {
            var line = Child(canvas, "ExtraText", new Vector2(540, 80 + (i * 37) % 1760), new Vector2(900, 60));
            var lineText = line.AddComponent<EngineText>();
            lineText.font = FontName;
            lineText.fontSize = 36;
            lineText.text = i % 2 == 0 ? $"第 {i} 課 lesson <color=#FFEE88>word</color> ˈwɝd" : $"Sentence {i}: 我們 sail <link=\"l{i}\">away</link>";
        }
        return canvas;
    }

    private static void BuildScroll(GameObject canvas)
    {
        var scroll = Child(canvas, "Scroll", ScrollCenter, ScrollSize);
        var area = scroll.AddComponent<ScrollArea>();
        var viewport = Child(scroll, "Viewport", Vector2.Zero, Vector2.Zero, stretch: true);
        viewport.AddComponent<Image>().color = new Color(1, 1, 1, 0.25f);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport);
        var t = content.transform;
        t.anchorMin = new Vector2(0, 1);
        t.anchorMax = new Vector2(1, 1);
        t.pivot = new Vector2(0.5f, 1);
        t.sizeDelta = new Vector2(0, 1200);
        t.anchoredPosition = Vector2.Zero;
        for (var i = 0; i < 6; i++)
        {
            var item = new GameObject("Item", content);
            var r = item.transform;
            r.anchorMin = new Vector2(0, 1);
            r.anchorMax = new Vector2(1, 1);
            r.pivot = new Vector2(0.5f, 1);
            r.sizeDelta = new Vector2(-40, 180);
            r.anchoredPosition = new Vector2(0, -20 - i * 200);
            item.AddComponent<Image>().color = i % 2 == 0 ? new Color(0.2f, 0.75f, 0.35f) : new Color(0.95f, 0.55f, 0.15f);
        }
        area.viewport = viewport.transform;
        area.content = t;
        area.horizontal = false;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 center, Vector2 size, bool stretch = false)
    {
        var element = new GameObject(name, parent);
        var t = element.transform;
        if (stretch)
        {
            t.anchorMin = Vector2.Zero;
            t.anchorMax = Vector2.One;
            t.sizeDelta = Vector2.Zero;
            t.anchoredPosition = Vector2.Zero;
            return element;
        }
        // Anchored at the parent's bottom-left corner, so positions read as canvas pixels.
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.Zero;
        t.sizeDelta = size;
        t.anchoredPosition = center;
        return element;
    }
}
