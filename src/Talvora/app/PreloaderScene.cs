using System.Buffers.Binary;
using System.Numerics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using Talvora.UI;

namespace Talvora;

/// <summary>
/// The preloader's scene, packaged with the program: no bundle is in memory yet, so its pictures are
/// resources of this assembly (app/Packaged, rendered from courseware/art/preloader). It is laid out
/// like the loading scene, on the same backdrop and bar, so the hand-over does not jump.
/// </summary>
public static class PreloaderScene
{
    public const string sceneName = "Preloader";

    // The loading scene's bar, from the file its layout is generated from: centre, size, the fill's inset and height.
    private static readonly LoadingBar Bar = LoadingBar.Packaged();
    private static readonly Vector2 BarCenter = Bar.Center;
    private static readonly Vector2 BarSize = Bar.Size;
    private static readonly float FillInset = Bar.fillInset;
    private static readonly float FillHeight = Bar.fillHeight;

    // Made once: the backend uploads a sprite's picture on first draw and keeps it with the sprite.
    private static readonly Lazy<Sprite> Backdrop = new(() => Packaged("preloader-bg", default));
    private static readonly Lazy<Sprite> BarBack = new(() => Packaged("preloader-bar-bg", new BorderInsets(32, 32, 32, 32)));
    private static readonly Lazy<Sprite> BarFill = new(() => Packaged("preloader-bar-fill", new BorderInsets(20, 20, 20, 20)));
    private static readonly Lazy<Sprite> Wheel = new(() => Packaged("preloader-wheel", default));
    private static readonly Lazy<Sprite> Notice = new(() => Packaged("preloader-notice", default));

    /// <summary>Registers the scene with the scene manager of the running loop.</summary>
    public static void Register(SceneManager scenes) => scenes.RegisterScene(sceneName, Build);

    public static void Build(Scene scene)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();

        var background = Picture(canvas, "Background", Backdrop.Value, ImageType.Simple);
        RectTransformAdjuster.FillParent(background.transform);

        var frame = Picture(canvas, "LoadingFrame", BarBack.Value, ImageType.Sliced);
        frame.transform.sizeDelta = BarSize;
        frame.transform.anchoredPosition = BarCenter;

        // Grows from the left edge of the groove; the preloader sets its width.
        var fill = Picture(canvas, "LoadingFill", BarFill.Value, ImageType.Sliced);
        fill.transform.pivot = new Vector2(0, 0.5f);
        fill.transform.sizeDelta = new Vector2(FillHeight, FillHeight);
        fill.transform.anchoredPosition = BarCenter + new Vector2(-BarSize.X / 2 + FillInset, 0);

        var preloader = canvas.AddComponent<Preloader>();
        preloader.loadingBoxWidth = BarSize.X - 2 * FillInset;
        preloader.loadingBox9GridWidth = FillHeight;
        preloader.process = fill.GetComponent<Image>();
        _ = scene;
    }

    /// <summary>The connection alert before "basic" is in memory: a dark cover with the turning ship's wheel.</summary>
    public static GameObject BuildPackagedAlert()
    {
        var alert = Cover(ConnectionAlertPopupBox.templateName);
        var wheel = Picture(alert, "Icon", Wheel.Value, ImageType.Simple);
        wheel.transform.sizeDelta = new Vector2(Wheel.Value.Width, Wheel.Value.Height);
        // Above the bar, which stays visible under the cover.
        wheel.transform.anchoredPosition = BarCenter + new Vector2(0, 170);
        var box = alert.AddComponent<ConnectionAlertPopupBox>();
        box.icon = wheel.GetComponent<Image>();
        return alert;
    }

    /// <summary>
    /// The content notice before "basic" and the fonts are in memory: the cover and a picture of the message
    /// (the text element beside it carries the same words for what reads the screen).
    /// </summary>
    public static GameObject BuildPackagedNotice()
    {
        var root = Cover(ContentNoticePopupBox.templateName);
        var board = Picture(root, "Board", Notice.Value, ImageType.Simple);
        board.transform.sizeDelta = new Vector2(Notice.Value.Width, Notice.Value.Height);
        board.transform.anchoredPosition = BarCenter + new Vector2(0, 260);
        var message = new GameObject("Message", board);
        var text = message.AddComponent<Text>();
        text.text = LoadingSteps.ContentNotice;
        // Drawn by the picture; the fonts may not be in memory yet.
        text.color = text.color.WithAlpha(0);
        text.raycastTarget = false;
        root.AddComponent<ContentNoticePopupBox>().messageText = text;
        return root;
    }

    /// <summary>A dark cover over the whole canvas; the bar stays visible under it.</summary>
    private static GameObject Cover(string name)
    {
        var canvas = GameObject.Find("Canvas") ?? new GameObject("Canvas");
        var cover = new GameObject(name, canvas);
        cover.AddComponent<Image>().color = Color.ParseHex("#06121F").WithAlpha(0.62f);
        RectTransformAdjuster.FillParent(cover.transform);
        return cover;
    }

    private static GameObject Picture(GameObject parent, string name, Sprite sprite, ImageType type)
    {
        var element = new GameObject(name, parent);
        var image = element.AddComponent<Image>();
        image.sprite = sprite;
        image.type = type;
        image.raycastTarget = false;
        return element;
    }

    /// <summary>A picture of app/Packaged; its size is the PNG's own (they are rendered at reference size).</summary>
    private static Sprite Packaged(string name, BorderInsets border)
    {
        var resource = "Talvora.Packaged." + name + ".png";
        using var stream = typeof(PreloaderScene).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The program is missing its packaged picture {resource}.");
        var png = new byte[stream.Length];
        stream.ReadExactly(png);
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidOperationException($"The packaged picture {resource} is not a PNG.");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        return new Sprite(name, png, width, height, border);
    }
}
