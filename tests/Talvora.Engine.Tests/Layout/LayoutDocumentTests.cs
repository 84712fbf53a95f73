/*
 * Checks how JSON layout documents become live elements, and how faults in them are reported. The
 * first test follows the full path: a bundle zipped in memory is loaded, a scene source opens its
 * layout by name, and the host clicks through the result. The fault tests call LayoutLoader.Check
 * against a small hand-written catalog, so they need no bundle, and compare complete message
 * texts. The last test builds a template straight from text and plays an animation on a copy of
 * it.
 */
using System.Text;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.Tests.Bundles;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.Layout;

public class LayoutDocumentTests
{
    /// <summary>
    /// LoadBundle replaces each BUNDLE with the real bundle name before the text is zipped. A "ref"
    /// is a path of element names starting at the root. The screen component stands on Canvas,
    /// above the children it refers to, so its references point forward to elements that come later
    /// in the document; they can only be resolved once those elements are known.
    /// </summary>
    private const string Scene = """
    {
      "kind": "scene",
      "roots": [{
        "name": "Canvas",
        "components": [
          { "type": "Canvas" },
          { "type": "LayoutTestScreen", "fields": {
              "goButton": { "ref": "Canvas/Content/GoButton" },
              "title": { "ref": "Canvas/Title", "component": "Text" },
              "rowTemplate": { "bundle": "BUNDLE", "template": "Row" },
              "styleImage": [{ "bundle": "BUNDLE", "sprite": "Star_enabled" }],
              "style": 2,
              "speed": 3,
              "_secret": "kept"
          } }
        ],
        "children": [
          { "name": "Title", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 120] },
            "components": [{ "type": "Text", "fields": { "text": "<b>Hello</b>", "fontSize": 48, "color": "#FFCC00", "alignment": "MiddleCenter" } }] },
          { "name": "Content", "rect": { "sizeDelta": [600, 400] }, "children": [
            { "name": "GoButton", "active": true, "rect": { "anchoredPosition": [0, -50], "sizeDelta": [300, 100], "scale": [1.5, 1.5] },
              "components": [
                { "type": "Image", "fields": { "sprite": { "bundle": "BUNDLE", "sprite": "Star_enabled" }, "type": "Sliced" } },
                { "type": "Button", "fields": { "onClick": [
                    { "target": { "ref": "Canvas", "component": "LayoutTestScreen" }, "method": "OnGo" },
                    { "target": { "ref": "Canvas", "component": "LayoutTestScreen" }, "method": "Pick", "argument": 7 }
                ] } }
              ] },
            { "name": "Hidden", "active": false }
          ] }
        ]
      }]
    }
    """;

    /// <summary>
    /// A template has a single "root" instead of a scene's "roots", and its references start at
    /// that root's own name. The button on Row points at the Image of its child Back, which lets
    /// the scene test check where such an inner reference leads after copying.
    /// </summary>
    private const string Row = """
    {
      "kind": "template",
      "root": {
        "name": "Row",
        "components": [{ "type": "Button", "fields": { "targetGraphic": { "ref": "Row/Back" } } }],
        "children": [{ "name": "Back", "components": [{ "type": "Image" }] }]
      }
    }
    """;

    /// <summary>
    /// Layouts name components by type name, so the screen class of this test project has to be
    /// registered beside the engine types before a document can use "LayoutTestScreen".
    /// </summary>
    private static ComponentRegistry Registry()
    {
        var registry = ComponentRegistry.CreateWithEngineTypes();
        registry.Register<LayoutTestScreen>();
        return registry;
    }

    /// <summary>
    /// Builds the bundle in memory and loads it under the given name. The caller owns the result
    /// and must unload it.
    /// </summary>
    private static AssetBundle LoadBundle(string name, string scene)
    {
        // Layouts refer to assets by these names, not by the file names. "Menu" is also listed
        // under scenes, and the same name is what the test passes to LoadScene.
        var manifest = new BundleManifest
        {
            name = name,
            assets =
            [
                new() { name = "Star_enabled", type = BundleAssetType.Sprite, file = "star.png" },
                new() { name = "Menu", type = BundleAssetType.Layout, file = "Menu.layout.json" },
                new() { name = "Row", type = BundleAssetType.Layout, file = "Row.layout.json" },
            ],
            scenes = ["Menu"],
        };
        // Only the scene text gets the bundle name put in; Row refers to no assets and goes in
        // unchanged.
        var bytes = TestBundle.Zip(manifest,
            ("star.png", TestBundle.Png(64, 32)),
            ("Menu.layout.json", Encoding.UTF8.GetBytes(scene.Replace("BUNDLE", name))),
            ("Row.layout.json", Encoding.UTF8.GetBytes(Row)));
        return AssetBundle.LoadFromMemory(bytes, name);
    }

    [Fact]
    public void SceneFromABundleOpensWithItsFieldsReferencesAndListenersSet()
    {
        // The scene source receives only a registry, so the layout reaches its sprite and template
        // through the bundle's name. A GUID keeps that name from colliding with another bundle in
        // the same test process.
        var name = "menu-" + Guid.NewGuid().ToString("N");
        var bundle = LoadBundle(name, Scene);
        try
        {
            var host = new HeadlessHost();
            host.Scenes.AddSource(new LayoutSceneSource(Registry()));

            host.LoadScene("Menu");

            var screen = host.Get("Canvas").GetComponent<LayoutTestScreen>()!;
            // The flag is computed inside Awake from goButton and title, so it is true only if
            // both references were already set at that moment. Checking the fields afterwards
            // would not reveal a wrong order.
            Assert.True(screen.awokeWithFields, "fields are set before the screen wakes");
            Assert.Same(host.Get("Canvas/Content/GoButton").GetComponent<Button>(), screen.goButton);
            // The text was written as "<b>Hello</b>", and shownText holds it without the tags. The
            // colour was given as six digits, "#FFCC00", and reads back with full opacity as
            // "#FFCC00FF".
            Assert.Equal(("Hello", 48f, "#FFCC00FF", TextAnchor.MiddleCenter), (screen.title!.shownText, screen.title.fontSize, screen.title.color.ToHex(), screen.title.alignment));
            // Covers an int, a uint and a private field. The private one is set under its own
            // name, "_secret", and carries the LayoutField attribute.
            Assert.Equal((2, 3u, "kept"), (screen.style, screen.speed, screen.secret));
            var star = bundle.LoadAsset<Sprite>("Star_enabled");
            // Same instance, not merely an equal one: the layout and a direct LoadAsset call share
            // one sprite object.
            Assert.Same(star, Assert.Single(screen.styleImage));
            var image = host.Get("Canvas/Content/GoButton").GetComponent<Image>()!;
            Assert.Equal((star, ImageType.Sliced), (image.sprite, image.type));
            // The document gives the scale as two numbers; the third component becomes 1, not 0.
            Assert.Equal(new System.Numerics.Vector3(1.5f, 1.5f, 1), image.transform.localScale);
            Assert.False(host.IsActive("Canvas/Content/Hidden"));

            host.Click("Canvas/Content/GoButton");
            // Both listeners run in the order the document lists them, and the number 7 from
            // "argument" reaches Pick as its int parameter.
            Assert.Equal(["go", "pick 7"], screen.calls);

            // Code that rebinds the button keeps the layout's listeners and drops its own earlier ones.
            screen.goButton!.onClick.AddListener(() => screen.calls.Add("code"));
            screen.goButton.onClick.RemoveAllListeners();
            host.Click("Canvas/Content/GoButton");
            Assert.Equal(["go", "pick 7", "go", "pick 7"], screen.calls);

            // The template field holds a built element that belongs to no scene. It serves only as
            // the source for Instantiate.
            Assert.Null(screen.rowTemplate!.scene);
            var first = EngineObject.Instantiate(screen.rowTemplate, screen.transform);
            var second = EngineObject.Instantiate(screen.rowTemplate, screen.transform);
            // "Row/Back" must lead to the Back inside the same copy. If copying kept the reference
            // as it was, both buttons would point at the template's image; two copies are made to
            // show that each has its own.
            Assert.Same(first.transform.Find("Back")!.gameObject.GetComponent<Image>(), first.GetComponent<Button>()!.targetGraphic);
            Assert.Same(second.transform.Find("Back")!.gameObject.GetComponent<Image>(), second.GetComponent<Button>()!.targetGraphic);
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave the bundle loaded for
            // later tests.
            bundle.Unload(true);
        }
    }

    /// <summary>
    /// Three elements carry one mistake each: in a component type, a field name and an asset name.
    /// One call has to report all three, so checking must go on after the first fault.
    /// </summary>
    [Fact]
    public void MisspeltComponentFieldAndAssetGiveThreePreciseMessages()
    {
        const string document = """
        {
          "kind": "scene",
          "roots": [{ "name": "Canvas", "children": [
            { "name": "Star", "components": [{ "type": "Imgae" }] },
            { "name": "Logo", "components": [{ "type": "Image", "fields": { "sprte": { "bundle": "basic", "sprite": "Star_enabled" } } }] },
            { "name": "Icon", "components": [{ "type": "Image", "fields": { "sprite": { "bundle": "basic", "sprite": "Star_enabld" } } }] }
          ] }]
        }
        """;
        // Messages come in document order and start with the document name passed to Check. The
        // two misspelt identifiers get a suggestion; the asset message names the bundle and the
        // expected kind instead.
        string[] expected =
        [
            "Title: Canvas/Star: unknown component 'Imgae' (did you mean 'Image'?)",
            "Title: Canvas/Logo: Image.sprte: unknown field 'sprte' of Image (did you mean 'sprite'?)",
            "Title: Canvas/Icon: Image.sprite: names asset \"Star_enabld\", which bundle \"basic\" does not hold as a sprite",
        ];

        // The default registry is enough here because the document uses no component from the test
        // project.
        var problems = LayoutLoader.Check("Title", document, ComponentRegistry.Default, new Catalog());
        Assert.Equal(expected, problems.Select(p => p.ToString()));

        // Loading fails with the same three lines and builds nothing.
        var host = new HeadlessHost();
        var resolver = new CatalogResolver();
        // The resolver answers from the same catalog as the check above, so the build meets the
        // same faults. They arrive as one exception whose message is a count line followed by the
        // problem lines.
        var error = Assert.Throws<LayoutException>(() => LayoutLoader.BuildScene("Title", document, resolver: resolver));
        Assert.Equal("3 layout problems:\n" + string.Join("\n", expected), error.Message);
        Assert.Empty(host.Loop.GetDrawOrder());
    }

    /// <summary>
    /// Each row pairs the JSON of one component with the expected message, without the "Doc: "
    /// prefix. The component is placed on Canvas/Box, and Canvas itself has no components, which is
    /// why a reference to "Canvas" finds no Graphic. In the onClick row the target names no
    /// component, so the method is looked up on GameObject. In the padding row the path goes on
    /// into the nested value, and the suggestion comes from RectOffset's fields.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { """{ "type": "Button", "fields": { "targetGraphic": { "ref": "Canvas/GoButton" } } }""", "Canvas/Box: Button.targetGraphic: no element 'Canvas/GoButton' in the document" },
        { """{ "type": "Button", "fields": { "targetGraphic": { "ref": "Canvas" } } }""", "Canvas/Box: Button.targetGraphic: element 'Canvas' has no Graphic component" },
        { """{ "type": "Image", "fields": { "color": "yellow" } }""", "Canvas/Box: Image.color: expects a colour \"#RRGGBB\" or \"#RRGGBBAA\"" },
        { """{ "type": "Image", "fields": { "type": "Stretched" } }""", "Canvas/Box: Image.type: expects one of Simple, Sliced, Tiled, Filled" },
        { """{ "type": "Image", "fields": { "sprite": { "bundle": "nav", "sprite": "x" } } }""", "Canvas/Box: Image.sprite: names bundle \"nav\", which does not exist" },
        { """{ "type": "Image", "fields": { "sprite": { "bundle": "basic", "audio": "click" } } }""", "Canvas/Box: Image.sprite: expects a Sprite, not a audio" },
        { """{ "type": "Button", "fields": { "onClick": [{ "target": { "ref": "Canvas/Box" }, "method": "Explode" }] } }""", "Canvas/Box: Button.onClick[0]: GameObject has no public method Explode taking at most one argument" },
        { """{ "type": "HorizontalLayoutGroup", "fields": { "padding": { "left": 4, "rigth": 2 } } }""", "Canvas/Box: HorizontalLayoutGroup.padding.rigth: unknown field 'rigth' of RectOffset (did you mean 'right'?)" },
        { """{ "type": "Text", "fields": { "fontSize": "big" } }""", "Canvas/Box: Text.fontSize: expects a number" },
        { """{ "type": "LayoutTestScreen", "fields": { "speed": -1 } }""", "Canvas/Box: LayoutTestScreen.speed: expects a whole number from 0" },
        { """{ "type": "RectTransform" }""", "Canvas/Box: RectTransform is not listed among the components; give the rectangle in \"rect\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultNamesTheElementAndTheField(string component, string expected)
    {
        // With two dollar signs, single braces stay literal JSON and only the double-braced part
        // is filled in.
        var document = $$"""{ "kind": "scene", "roots": [{ "name": "Canvas", "children": [{ "name": "Box", "components": [{{component}}] }] }] }""";

        var problems = LayoutLoader.Check("Doc", document, Registry(), new Catalog());

        // Assert.Single also proves that one mistake causes no follow-up messages.
        Assert.Equal("Doc: " + expected, Assert.Single(problems).ToString());
    }

    [Fact]
    public void TemplateDocumentIsCopiedWithAnimatorClipsFromTheLayout()
    {
        // The animator controller is written inline as a field value. Idle comes first and has no
        // clip; BossCorrect has one track that moves the element from 0 to 40 in 0.8 seconds.
        const string template = """
        {
          "kind": "template",
          "root": { "name": "Boss", "components": [{ "type": "Animator", "fields": { "controller": {
            "parameters": [{ "name": "Open" }],
            "layers": [{ "name": "Base Layer", "states": [
              { "name": "Idle" },
              { "name": "BossCorrect", "clip": { "tracks": [{ "property": "AnchoredPosition", "keys": [{ "time": 0, "value": [0, 0] }, { "time": 0.8, "value": [0, 40] }] }] } }
            ] }]
          } } }] }
        }
        """;
        var host = new HeadlessHost();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = LayoutLoader.LoadTemplate("Boss", template);

        var copy = EngineObject.Instantiate(root, canvas.transform);
        var animator = copy.GetComponent<Engine.Animation.Animator>()!;
        animator.Play("BossCorrect");
        // One second is longer than the 0.8 second clip, so the position is read after the last
        // key and must hold that key's value, 40.
        host.RunFor(1);

        Assert.Equal(0.8f, animator.GetCurrentAnimatorStateInfo(0).length, 3);
        Assert.Equal(40, copy.transform.anchoredPosition.Y, 3);
        // The template stays at 0 while its copy has moved to 40, so the clip drives only the copy
        // it plays on.
        Assert.Equal(0, root.transform.anchoredPosition.Y);
        // Replacing the quoted word changes only the value of "kind". The same text declared as a
        // scene is refused by LoadTemplate.
        Assert.Throws<LayoutException>(() => LayoutLoader.LoadTemplate("Boss", template.Replace("\"template\"", "\"scene\"")));
    }

    /// <summary>
    /// Holds one bundle, "basic", with a sprite and an audio clip, so a document can fail on the
    /// bundle, the asset name or the asset type separately.
    /// </summary>
    private sealed class Catalog : ILayoutAssetCatalog
    {
        public bool HasBundle(string bundle) => bundle == "basic";

        /// <summary>
        /// An asset counts as present only under its own type. The clip "click" has to exist so
        /// that the fault row asking for it in a sprite field fails on the type and not on a
        /// missing asset. Sprite names match in any letter case, the clip name only exactly.
        /// </summary>
        public bool HasAsset(string bundle, string name, Type type) =>
            bundle == "basic" && ((type == typeof(Sprite) && name.Equals("Star_enabled", StringComparison.OrdinalIgnoreCase)) || (type == typeof(Talvora.Engine.Audio.AudioClip) && name == "click"));
    }

    /// <summary>
    /// Gives the loader the catalog's answers: a newly made sprite when the catalog has the asset,
    /// otherwise null.
    /// </summary>
    private sealed class CatalogResolver : IAssetResolver
    {
        public object? Resolve(string bundle, string name, Type type) =>
            new Catalog().HasAsset(bundle, name, type) ? new Sprite(name, Array.Empty<byte>(), 1, 1) : null;
    }
}
