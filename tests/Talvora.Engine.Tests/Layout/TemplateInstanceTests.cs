/*
 * Exercises template instances, the layout elements that take their content from a template in a
 * bundle and lay their own values over it, and fields marked as required. SceneWith wraps an
 * instance in a Canvas whose RequiredScreen refers to it, and LayoutLoader then checks or builds
 * that document. Catalog supplies the template texts: Bar for ordinary use and Loop for a template
 * that contains itself. The build tests read the result back from a headless host, while the fault
 * tests compare message texts.
 */
using Talvora.Engine.Hosting;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Tests.Layout;

public class TemplateInstanceTests
{
    // A bar as a shared bundle would hold it: its button refers to its own child by the template's path.
    private const string Bar = """
    {
      "kind": "template",
      "root": {
        "name": "Bar",
        "rect": { "sizeDelta": [540, 120], "anchoredPosition": [0, 0] },
        "components": [{ "type": "Button", "fields": { "targetGraphic": { "ref": "Bar/Back", "component": "Image" } } }],
        "children": [
          { "name": "Back", "components": [{ "type": "Image" }] },
          { "name": "Label", "components": [{ "type": "Text", "fields": { "text": "title", "fontSize": 30 } }] }
        ]
      }
    }
    """;

    /// <summary>
    /// RequiredScreen belongs to the tests and is not among the engine types, so it has to be
    /// registered before a layout can name it.
    /// </summary>
    private static ComponentRegistry Registry()
    {
        var registry = ComponentRegistry.CreateWithEngineTypes();
        registry.Register<RequiredScreen>();
        return registry;
    }

    /// <summary>
    /// The default fields point BG at Canvas/Top, so an instance passed without its own
    /// screenFields should be named Top and bring a Button on its root for that reference to hold.
    /// </summary>
    private static string SceneWith(string instance, string screenFields = """{ "BG": { "ref": "Canvas/Top" } }""") => $$"""
    {
      "kind": "scene",
      "roots": [{ "name": "Canvas",
        "components": [{ "type": "RequiredScreen", "fields": {{screenFields}} }],
        "children": [{{instance}}] }]
    }
    """;

    [Fact]
    public void InstanceTakesItsNameRectFieldsAndOverridesAndIsReachableByPath()
    {
        // Covers each way an instance can differ from Bar: another name, part of the rect, a field
        // of a descendant, a descendant switched off, and an added child.
        const string instance = """
        { "name": "Top", "template": { "bundle": "nav", "template": "Bar" },
          "rect": { "anchoredPosition": [0, 400] },
          "overrides": { "Label": { "fields": { "Text": { "text": "國中" } } }, "Back": { "active": false } },
          "children": [{ "name": "Extra" }] }
        """;
        var document = SceneWith(instance, """{ "BG": { "ref": "Canvas/Top" }, "optional": 1 }""");
        Assert.Empty(LayoutLoader.Check("Menu", document, Registry(), new Catalog()));

        var host = new HeadlessHost();
        LayoutLoader.BuildScene("Menu", document, Registry(), new Catalog());

        var top = host.Get("Canvas/Top");
        var screen = host.Get("Canvas").GetComponent<RequiredScreen>()!;
        // The reference names only the element; the Button is picked to suit the type of the BG
        // field.
        Assert.Same(top.GetComponent<Button>(), screen.BG);
        // The template's own reference now points into this copy.
        Assert.Same(host.Get("Canvas/Top/Back").GetComponent<Image>(), screen.BG.targetGraphic);
        // Overrides merge field by field: the text comes from the instance, while the font size of
        // 30 stays as the template set it.
        Assert.Equal(("國中", 30f), (host.Get("Canvas/Top/Label").GetComponent<Text>()!.text, host.Get("Canvas/Top/Label").GetComponent<Text>()!.fontSize));
        // The rect merges by key as well. The instance gives only anchoredPosition, so sizeDelta
        // keeps the template's 540 by 120.
        Assert.Equal(new System.Numerics.Vector2(540, 120), top.transform.sizeDelta);
        Assert.Equal(400, top.transform.anchoredPosition.Y);
        Assert.False(host.IsActive("Canvas/Top/Back"));
        Assert.NotNull(host.Get("Canvas/Top/Extra"));
    }

    /// <summary>
    /// Each row pairs a faulty instance with the message expected for it. Faults in the instance's
    /// own keys are reported at Canvas/Top, a bad value at the element it is laid over, and the
    /// endless template at the nested element that names it again. The Image row fails because
    /// Bar's root carries only a Button; the Image sits on its child Back.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        {
            """{ "name": "Top", "template": { "bundle": "nav", "template": "Bra" } }""",
            "Menu: Canvas/Top: template: names template \"Bra\", which bundle \"nav\" does not hold"
        },
        {
            """{ "name": "Top", "template": { "bundle": "navi", "template": "Bar" } }""",
            "Menu: Canvas/Top: template: names bundle \"navi\", which does not exist"
        },
        {
            """{ "name": "Top", "template": { "bundle": "nav", "template": "Bar" }, "overrides": { "Lable": { "active": false } } }""",
            "Menu: Canvas/Top: overrides.Lable: no element 'Lable' in template \"Bar\" (did you mean 'Label'?)"
        },
        {
            """{ "name": "Top", "template": { "bundle": "nav", "template": "Bar" }, "fields": { "Image": { "color": "#FFFFFF" } } }""",
            "Menu: Canvas/Top: fields.Image: the element has no Image component"
        },
        {
            // A value laid over the template is checked where it lands.
            """{ "name": "Top", "template": { "bundle": "nav", "template": "Bar" }, "overrides": { "Label": { "fields": { "Text": { "fontSize": "big" } } } } }""",
            "Menu: Canvas/Top/Label: Text.fontSize: expects a number"
        },
        {
            """{ "name": "Top", "template": { "bundle": "nav", "template": "Bar" }, "components": [] }""",
            "Menu: Canvas/Top: unknown key 'components' of a template instance; the template gives the components, \"fields\" sets their values"
        },
        {
            """{ "name": "Top", "template": { "bundle": "nav", "template": "Loop" } }""",
            "Menu: Canvas/Top/Inner: template: template \"Loop\" of bundle \"nav\" contains an instance of itself"
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultyInstanceIsNamedByElementAndKey(string instance, string expected)
    {
        var problems = LayoutLoader.Check("Menu", SceneWith(instance), Registry(), new Catalog());

        // One fault can bring others with it, such as a BG reference that finds no Button, so only
        // the expected message is looked for.
        Assert.Contains(expected, problems.Select(p => p.ToString()));
    }

    [Fact]
    public void RequiredFieldLeftUnsetIsRefusedByTheCheckAndTheLoader()
    {
        // Top is a plain element here, without a template, and the screen sets only its optional
        // field, which leaves BG as the one thing missing.
        var document = SceneWith("""{ "name": "Top" }""", """{ "optional": 2 }""");
        const string expected = "Title: Canvas: RequiredScreen.BG: required field not set";

        Assert.Equal(expected, Assert.Single(LayoutLoader.Check("Title", document, Registry(), new Catalog())).ToString());
        // An explicit null counts as unset, just like leaving the key out.
        Assert.Equal(expected, Assert.Single(LayoutLoader.Check("Title", SceneWith("""{ "name": "Top" }""", """{ "BG": null }"""), Registry(), new Catalog())).ToString());
        var host = new HeadlessHost();
        var error = Assert.Throws<LayoutException>(() => LayoutLoader.BuildScene("Title", document, Registry(), new Catalog()));
        Assert.Contains(expected, error.Message);
        // The refused build must leave nothing behind to be drawn.
        Assert.Empty(host.Loop.GetDrawOrder());
    }

    private sealed class Catalog : ILayoutAssetCatalog, IAssetResolver
    {
        /// <summary>
        /// Expanding Top with this template yields a child Inner that asks for Loop again, so the
        /// check has to notice the repeat instead of expanding without end.
        /// </summary>
        private const string Loop = """
        { "kind": "template", "root": { "name": "Loop", "children": [{ "name": "Inner", "template": { "bundle": "nav", "template": "Loop" } }] } }
        """;

        public bool HasBundle(string bundle) => bundle == "nav";

        public bool HasAsset(string bundle, string name, Type type) => TemplateText(bundle, name) is not null && type == typeof(Talvora.Engine.Bundles.LayoutAsset);

        /// <summary>
        /// Null means the bundle does not hold the template. Names match exactly, so "Bra" falls
        /// through to it, and HasAsset and Resolve both build on this answer.
        /// </summary>
        public string? TemplateText(string bundle, string name) => (bundle, name) switch
        {
            ("nav", "Bar") => Bar,
            ("nav", "Loop") => Loop,
            _ => null,
        };

        public object? Resolve(string bundle, string name, Type type) =>
            type == typeof(Talvora.Engine.Bundles.LayoutAsset) && TemplateText(bundle, name) is { } text ? new Talvora.Engine.Bundles.LayoutAsset(name, text, false) : null;
    }
}
