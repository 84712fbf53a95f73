/*
 * Exercises controller documents, the JSON texts of animator states that a layout names by bundle
 * and name. Two tests build a scene in a headless host, let time run and look at what the
 * animators did; the others only collect the problems LayoutLoader reports and compare their
 * texts. Catalog stands behind both routes: it holds a single controller text, given by the test,
 * under level_skin/Climber, and answers the checker's questions as well as the loader's requests
 * for assets.
 */
using Talvora.Engine.Animation;
using Talvora.Engine.Bundles;
using Talvora.Engine.Graphics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Layout;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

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

    // A hurt flash: the state swaps the character's picture for one of the bundle.
    private const string Hurt = """
    {
      "parameters": [],
      "layers": [{ "name": "Base Layer", "defaultState": "Hurt", "states": [
        { "name": "Hurt", "clip": { "tracks": [{ "property": "Sprite", "keys": [{ "time": 0, "sprite": { "bundle": "level_skin", "sprite": "climber-hurt" } }] }] } }
      ] }]
    }
    """;

    /// <summary>
    /// Puts the same reference on two objects. The argument is inserted as raw JSON, without
    /// quotes, so it must be a complete JSON value such as an object.
    /// </summary>
    private static string Scene(string controller) => $$"""
    { "kind": "scene", "roots": [
      { "name": "Climber", "components": [{ "type": "Animator", "fields": { "controller": {{controller}} } }] },
      { "name": "Second", "components": [{ "type": "Animator", "fields": { "controller": {{controller}} } }] }
    ] }
    """;

    [Fact]
    public void LayoutsNamingOneControllerDocumentEachGetItsStatesAndAnimatorOfTheirOwn()
    {
        // BuildScene is not handed the host, yet the built objects are looked up through it, so
        // the host is created first.
        var host = new HeadlessHost();
        var catalog = new Catalog(Climber);

        LayoutLoader.BuildScene("Level3", Scene("""{ "bundle": "level_skin", "controller": "Climber" }"""), ComponentRegistry.CreateWithEngineTypes(), catalog);
        var first = host.Get("Climber").GetComponent<Animator>()!;
        var second = host.Get("Second").GetComponent<Animator>()!;
        first.Play("L3MoveUp");
        // Runs past the last key at 0.5 s, so the position has settled on that key's value of 80
        // instead of lying between 0 and 80.
        host.RunFor(0.6);

        Assert.Equal(80, host.Get("Climber").transform.anchoredPosition.Y, 3);
        // Only the first animator was told to play; a state shared between the two would have
        // moved this object as well.
        Assert.Equal(0, host.Get("Second").transform.anchoredPosition.Y, 3);
        Assert.NotSame(first.controller, second.controller);
        Assert.Equal(["L3Normal", "L3MoveUp"], second.controller!.layers[0].states.Select(state => state.name));
    }

    [Fact]
    public void PictureNamedInAControllerDocumentIsShownByItsState()
    {
        var host = new HeadlessHost();
        var layout = """
        { "kind": "scene", "roots": [
          { "name": "Climber", "components": [{ "type": "Image" }, { "type": "Animator", "fields": { "controller": { "bundle": "level_skin", "controller": "Climber" } } }] }
        ] }
        """;

        // Hurt is the default state and its only key is at time 0, so the picture changes without
        // a call to Play.
        LayoutLoader.BuildScene("Level3", layout, ComponentRegistry.CreateWithEngineTypes(), new Catalog(Hurt));
        host.RunFor(0.1);

        Assert.Equal("climber-hurt", host.Get("Climber").GetComponent<Image>()!.sprite?.Name);
    }

    /// <summary>
    /// Each row gives the reference in the layout, the controller text the catalog holds, and one
    /// expected message. The first two rows break the reference and leave the document intact; the
    /// last two do the reverse, and their messages carry the path on into the document after the
    /// bundle and controller name.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { """{ "bundle": "level_skin", "controller": "Climbr" }""", Climber, "Level3: Climber: Animator.controller: names controller \"Climbr\", which bundle \"level_skin\" does not hold" },
        { """{ "bundle": "level", "controller": "Climber" }""", Climber, "Level3: Climber: Animator.controller: names bundle \"level\", which does not exist" },
        // A fault inside the controller document is named where the layout uses it.
        { """{ "bundle": "level_skin", "controller": "Climber" }""", Climber.Replace("\"defaultState\"", "\"defaultStat\""),
            "Level3: Climber: Animator.controller(level_skin/Climber).layers[0].defaultStat: unknown field 'defaultStat' of AnimatorLayer (did you mean 'defaultState'?)" },
        { """{ "bundle": "level_skin", "controller": "Climber" }""", Hurt.Replace("climber-hurt", "climber-hrt"),
            "Level3: Climber: Animator.controller(level_skin/Climber).layers[0].states[0].clip.tracks[0].keys[0].sprite: names asset \"climber-hrt\", which bundle \"level_skin\" does not hold as a sprite" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FaultyControllerReferenceOrDocumentIsNamedInTheLayoutCheck(string reference, string controller, string expected)
    {
        var problems = LayoutLoader.Check("Level3", Scene(reference), ComponentRegistry.CreateWithEngineTypes(), new Catalog(controller));

        // Scene uses the reference on Climber and on Second, so the list may hold more than the
        // one message looked for here.
        Assert.Contains(expected, problems.Select(problem => problem.ToString()));
    }

    /// <summary>
    /// Path of the first key in the first state, which is where Hurt names its sprite.
    /// </summary>
    private const string Keys = "controller.layers[0].states[0].clip.tracks[0].keys[0]";

    /// <summary>
    /// Each row pairs a document with its complete list of messages, empty where it is accepted.
    /// The upper-case sprite name is accepted because Catalog compares sprite names without regard
    /// to case. The "late" row replaces the time of the second key of L3MoveUp, the second state,
    /// hence states[1] and keys[1] in its path.
    /// </summary>
    public static TheoryData<string, string[]> OwnChecks => new()
    {
        { Climber, [] },
        { Hurt, [] },
        { Hurt.Replace("climber-hurt", "CLIMBER-HURT"), [] },
        { Hurt.Replace("climber-hurt", "climber-hrt"), [$"Character: {Keys}.sprite: names asset \"climber-hrt\", which bundle \"level_skin\" does not hold as a sprite"] },
        { Hurt.Replace("\"bundle\": \"level_skin\"", "\"bundle\": \"level\""), [$"Character: {Keys}.sprite: names bundle \"level\", which does not exist"] },
        { Climber.Replace("\"time\": 0.5", "\"time\": \"late\""), ["Character: controller.layers[0].states[1].clip.tracks[0].keys[1].time: expects a number"] },
        { "[1, 2]", ["Character: a controller must be a JSON object of \"parameters\" and \"layers\""] },
    };

    [Theory]
    [MemberData(nameof(OwnChecks))]
    public void ControllerDocumentIsCheckedOnItsOwnWithThePicturesItNames(string controller, string[] expected)
    {
        var problems = LayoutLoader.CheckController("Character", controller, ComponentRegistry.CreateWithEngineTypes(), new Catalog(controller));

        // Compares the whole list in order, so an extra message fails the test too.
        Assert.Equal(expected, problems.Select(problem => problem.ToString()));
    }

    private sealed class Catalog(string controller) : ILayoutAssetCatalog, IAssetResolver
    {
        public bool HasBundle(string bundle) => bundle == "level_skin";

        /// <summary>
        /// Sprite names ignore case, but a controller must match "Climber" exactly, so "Climbr"
        /// counts as absent from a bundle that exists.
        /// </summary>
        public bool HasAsset(string bundle, string name, Type type) =>
            type == typeof(Sprite) ? bundle == "level_skin" && string.Equals(name, "climber-hurt", StringComparison.OrdinalIgnoreCase)
            : ControllerText(bundle, name) is not null && type == typeof(ControllerAsset);

        public string? ControllerText(string bundle, string name) => bundle == "level_skin" && name == "Climber" ? controller : null;

        /// <summary>
        /// Gives null for whatever HasAsset would deny. The sprite has no picture bytes and takes
        /// the name as requested, which is enough for a test that compares the name alone.
        /// </summary>
        public object? Resolve(string bundle, string name, Type type) =>
            type == typeof(Sprite) && HasAsset(bundle, name, type) ? new Sprite(name, Array.Empty<byte>(), 1, 1)
            : type == typeof(ControllerAsset) && ControllerText(bundle, name) is { } text ? new ControllerAsset(name, text) : null;
    }
}
