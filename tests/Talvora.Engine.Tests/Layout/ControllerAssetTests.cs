using Talvora.Engine.Animation;
using Talvora.Engine.Bundles;
using Talvora.Engine.Hosting;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Tests.Layout;

public class ControllerAssetTests
{
    // One character's states, written once and named by each scene that shows the character.
    private const string Climber = """
    {
      "parameters": [{ "name": "Open" }],
      "layers": [{ "name": "Base Layer", "defaultState": "L3Normal", "states": [
        { "name": "L3Normal" },
        { "name": "L3MoveUp", "clip": { "tracks": [{ "property": "AnchoredPosition", "keys": [{ "time": 0, "value": [0, 0] }, { "time": 0.5, "value": [0, 80] }] }] } }
      ] }]
    }
    """;

    private static string Scene(string controller) => $$"""
    { "kind": "scene", "roots": [
      { "name": "Climber", "components": [{ "type": "Animator", "fields": { "controller": {{controller}} } }] },
      { "name": "Second", "components": [{ "type": "Animator", "fields": { "controller": {{controller}} } }] }
    ] }
    """;

    [Fact]
    public void LayoutsNamingOneControllerDocumentEachGetItsStatesAndAnimatorOfTheirOwn()
    {
        var host = new HeadlessHost();
        var catalog = new Catalog(Climber);

        LayoutLoader.BuildScene("Level3", Scene("""{ "bundle": "level_skin", "controller": "Climber" }"""), ComponentRegistry.CreateWithEngineTypes(), catalog);
        var first = host.Get("Climber").GetComponent<Animator>()!;
        var second = host.Get("Second").GetComponent<Animator>()!;
        first.Play("L3MoveUp");
        host.RunFor(0.6);

        Assert.Equal(80, host.Get("Climber").transform.anchoredPosition.Y, 3);
        Assert.Equal(0, host.Get("Second").transform.anchoredPosition.Y, 3);
        Assert.NotSame(first.controller, second.controller);
        Assert.Equal(["L3Normal", "L3MoveUp"], second.controller!.layers[0].states.Select(state => state.name));
    }

    public static TheoryData<string, string, string> Faults => new()
    {
        { """{ "bundle": "level_skin", "controller": "Climbr" }""", Climber, "Level3: Climber: Animator.controller: names controller \"Climbr\", which bundle \"level_skin\" does not hold" },
        { """{ "bundle": "level", "controller": "Climber" }""", Climber, "Level3: Climber: Animator.controller: names bundle \"level\", which does not exist" },
        // A fault inside the controller document is named where the layout uses it.
        { """{ "bundle": "level_skin", "controller": "Climber" }""", Climber.Replace("\"defaultState\"", "\"defaultStat\""),
            "Level3: Climber: Animator.controller(level_skin/Climber).layers[0].defaultStat: unknown field 'defaultStat' of AnimatorLayer (did you mean 'defaultState'?)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultyControllerReferenceOrDocumentIsNamedInTheLayoutCheck(string reference, string controller, string expected)
    {
        var problems = LayoutLoader.Check("Level3", Scene(reference), ComponentRegistry.CreateWithEngineTypes(), new Catalog(controller));

        Assert.Contains(expected, problems.Select(problem => problem.ToString()));
    }

    [Fact]
    public void ControllerDocumentIsCheckedOnItsOwn()
    {
        var registry = ComponentRegistry.CreateWithEngineTypes();

        Assert.Empty(LayoutLoader.CheckController("Climber", Climber, registry));
        var problem = Assert.Single(LayoutLoader.CheckController("Climber", Climber.Replace("\"time\": 0.5", "\"time\": \"late\""), registry));
        Assert.Equal("Climber: controller.layers[0].states[1].clip.tracks[0].keys[1].time: expects a number", problem.ToString());
        Assert.Single(LayoutLoader.CheckController("Climber", "[1, 2]", registry));
    }

    private sealed class Catalog(string controller) : ILayoutAssetCatalog, IAssetResolver
    {
        public bool HasBundle(string bundle) => bundle == "level_skin";

        public bool HasAsset(string bundle, string name, Type type) => ControllerText(bundle, name) is not null && type == typeof(ControllerAsset);

        public string? ControllerText(string bundle, string name) => bundle == "level_skin" && name == "Climber" ? controller : null;

        public object? Resolve(string bundle, string name, Type type) =>
            type == typeof(ControllerAsset) && ControllerText(bundle, name) is { } text ? new ControllerAsset(name, text) : null;
    }
}
