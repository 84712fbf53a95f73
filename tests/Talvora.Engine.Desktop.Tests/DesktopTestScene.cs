using System.IO.Compression;
using System.Numerics;
using System.Text;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Json;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;
using EngineText = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Desktop.Tests;

/// <summary>
/// The scene the backend is tried on, the layout document Scenes/DesktopTest.layout.json: pictures,
/// a nine-slice frame, a radial fill, a scroll area whose content runs past its viewport, a two-line
/// rich-text sentence in Chinese, English and KK symbols with two links, a button that counts clicks
/// and a line that shows typed letters. The document and its pictures are packed into the bundle
/// "desktoptest" in memory, loaded once per process, and the scene opens through a layout scene source.
/// Positions are canvas pixels from the bottom-left corner.
/// </summary>
public static class DesktopTestScene
{
    public const string Name = "DesktopTest";
    public const string BundleName = "desktoptest";
    public const string FontName = "Noto";

    /// <summary>The background's colour in the document.</summary>
    public static readonly Color Sea = Color.ParseHex("#1A5999");
    public static readonly Vector2 RedCenter = new(270, 1650);
    public static readonly Vector2 ScrollCenter = new(540, 900);
    public static readonly Vector2 ScrollSize = new(800, 500);

    private const string ResourcePrefix = "DesktopTest/";

    private static readonly BundleManifest Manifest = new()
    {
        name = BundleName,
        assets =
        [
            new() { name = "Red", type = BundleAssetType.Sprite, file = "Red.png" },
            new() { name = "Frame", type = BundleAssetType.Sprite, file = "Frame.png", border = [12, 12, 12, 12] },
            new() { name = Name, type = BundleAssetType.Layout, file = "DesktopTest.layout.json" },
        ],
        scenes = [Name],
    };

    private static readonly Lazy<AssetBundle> LoadedBundle = new(LoadBundle);

    /// <summary>The engine's components and this assembly's probes, which the document names.</summary>
    public static ComponentRegistry Registry { get; } = CreateRegistry();

    /// <summary>The scene's bundle, loaded on first use and kept for the process, so its sprites are uploaded once per device.</summary>
    public static AssetBundle Bundle => LoadedBundle.Value;

    public static Sprite Red => Bundle.LoadAsset<Sprite>("Red");

    public static Sprite FrameSprite => Bundle.LoadAsset<Sprite>("Frame");

    /// <summary>Lets <paramref name="scenes"/> open the scene from the document; the benchmark asks for extra pictures and texts on top, made in code.</summary>
    public static void Register(SceneManager scenes, int extraPictures = 0, int extraTexts = 0)
    {
        _ = Bundle;
        var source = new LayoutSceneSource(Registry);
        scenes.AddSource(extraPictures == 0 && extraTexts == 0 ? source : new WithExtras(source, extraPictures, extraTexts));
    }

    /// <summary>The bundle archive: manifest, document and pictures (embedded in this assembly).</summary>
    public static byte[] PackBundle()
    {
        var assembly = typeof(DesktopTestScene).Assembly;
        var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(archive, BundleManifest.EntryName, Encoding.UTF8.GetBytes(ContentJson.ToJson(Manifest)));
            foreach (var asset in Manifest.assets)
            {
                using var resource = assembly.GetManifestResourceStream(ResourcePrefix + asset.file)
                    ?? throw new InvalidOperationException($"{asset.file} is not embedded in {assembly.GetName().Name}; see Scenes/ in the test project.");
                using var bytes = new MemoryStream();
                resource.CopyTo(bytes);
                Write(archive, asset.file, bytes.ToArray());
            }
        }
        return memory.ToArray();
    }

    private static AssetBundle LoadBundle()
    {
        var bundle = AssetBundle.LoadFromMemory(PackBundle(), BundleName);
        // Everything is made now, while one thread has it: tests open the scene from several threads
        // at once, and after this they only read what is made.
        foreach (var asset in bundle.GetAllAssetNames())
            bundle.LoadAsset(asset, typeof(object));
        return bundle;
    }

    private static ComponentRegistry CreateRegistry()
    {
        var registry = ComponentRegistry.CreateWithEngineTypes();
        registry.RegisterAssembly(typeof(DesktopTestScene).Assembly);
        return registry;
    }

    private static void Write(ZipArchive archive, string name, byte[] bytes)
    {
        using var stream = archive.CreateEntry(name, CompressionLevel.Fastest).Open();
        stream.Write(bytes);
    }

    private static void AddExtras(GameObject canvas, int extraPictures, int extraTexts)
    {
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
    }

    private static GameObject Child(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var element = new GameObject(name, parent);
        var t = element.transform;
        // Anchored at the parent's bottom-left corner, so positions read as canvas pixels.
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.Zero;
        t.sizeDelta = size;
        t.anchoredPosition = center;
        return element;
    }

    /// <summary>The document's scene with the benchmark's extras drawn over it.</summary>
    private sealed class WithExtras(LayoutSceneSource document, int extraPictures, int extraTexts) : ISceneSource
    {
        public bool CanBuild(string sceneName) => document.CanBuild(sceneName);

        public void Build(Scene scene)
        {
            document.Build(scene);
            if (string.Equals(scene.name, Name, StringComparison.OrdinalIgnoreCase))
                AddExtras(scene.rootObjects[0], extraPictures, extraTexts);
        }
    }
}
