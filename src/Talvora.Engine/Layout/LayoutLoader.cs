using Talvora.Engine.Bundles;
using Talvora.Engine.Scenes;

namespace Talvora.Engine.Layout;

/// <summary>
/// Turns layout documents into elements, and checks them without building.
/// <para>
/// A document is a JSON object: <c>"kind"</c> ("scene" or "template"), an optional <c>"name"</c>, and
/// <c>"roots"</c> (a scene's root elements) or <c>"root"</c> (a template's one element). An element has
/// <c>"name"</c>, <c>"active"</c> (default true), <c>"rect"</c> (<c>anchorMin</c>, <c>anchorMax</c>,
/// <c>pivot</c>, <c>anchoredPosition</c>, <c>sizeDelta</c> as [x, y]; <c>scale</c> as [x, y] or
/// [x, y, z]; <c>rotation</c> in degrees), <c>"components"</c> (each <c>{"type": "Image", "fields":
/// {...}}</c>) and <c>"children"</c>. Field values: numbers, strings, true/false, colours
/// "#RRGGBB"/"#RRGGBBAA", vectors [x, y], enum members by name, arrays, nested objects by member
/// name; <c>{"ref": "Canvas/Content/GoButton"}</c> for an element by its path from the document's
/// roots (with <c>"component": "UIButton"</c> to pick a component; without, the field's type picks);
/// <c>{"bundle": "basic", "sprite": "btn-primary"}</c> for an asset (also "audio", "font", "text",
/// and "template", which gives a field of element type a template tree; an Animator's "controller" may name a
/// controller document of a bundle, <c>{"bundle": "level_skin", "controller": "Climber"}</c>); events as arrays of
/// <c>{"target": {"ref": ...}, "method": "OnGo", "argument": ...}</c>.
/// </para>
/// Every problem of a document is reported at once, each with the document, the element path and the field.
/// </summary>
public static class LayoutLoader
{
    /// <summary>The problems of a document, none when it would load; nothing is built.</summary>
    public static IReadOnlyList<LayoutProblem> Check(string documentName, string json, ComponentRegistry registry, ILayoutAssetCatalog assets, LayoutDocumentKind? kind = null) =>
        LayoutReader.Check(documentName, json, registry, assets, kind);

    /// <summary>The problems of an animator controller document ("*.controller.json"), none when layouts may name it; the assets its clips name are looked up in <paramref name="assets"/>.</summary>
    public static IReadOnlyList<LayoutProblem> CheckController(string documentName, string json, ComponentRegistry registry, ILayoutAssetCatalog assets) =>
        LayoutReader.CheckController(documentName, json, registry, assets);

    /// <summary>
    /// Builds a scene document's root elements into the scene being built (inside a scene source) or
    /// else the active scene. Throws <see cref="LayoutException"/> listing every problem; nothing is built then.
    /// </summary>
    public static IReadOnlyList<GameObject> BuildScene(string documentName, string json, ComponentRegistry? registry = null, IAssetResolver? resolver = null) =>
        LayoutReader.Build(documentName, json, registry ?? ComponentRegistry.Default, resolver ?? AssetResolvers.Default, LayoutDocumentKind.Scene);

    /// <summary>Builds a template document as a template tree (outside every scene; it never wakes). Copy it with <see cref="EngineObject.Instantiate(GameObject, RectTransform?)"/>.</summary>
    public static GameObject LoadTemplate(LayoutAsset asset, ComponentRegistry? registry = null, IAssetResolver? resolver = null) =>
        LoadTemplate(asset.Name, asset.Json, registry, resolver);

    public static GameObject LoadTemplate(string documentName, string json, ComponentRegistry? registry = null, IAssetResolver? resolver = null) =>
        LayoutReader.Build(documentName, json, registry ?? ComponentRegistry.Default, resolver ?? AssetResolvers.Default, LayoutDocumentKind.Template)[0];

    /// <summary>Builds the template and places a live copy as the last child of <paramref name="parent"/> (or as a root of the active scene).</summary>
    public static GameObject Instantiate(LayoutAsset asset, RectTransform? parent = null, ComponentRegistry? registry = null, IAssetResolver? resolver = null) =>
        EngineObject.Instantiate(LoadTemplate(asset, registry, resolver), parent);
}
