/*
 * Turns layout JSON into a list of problems or a tree of game objects. Read parses the text,
 * records a Node per element, expands template instances on the way, resolves component types and
 * then converts every field value without a component to set. Build runs Read first, then switches
 * _building on, creates objects and components in MakeObjects, and converts the same values again
 * in FillAll, this time assigning them. Problems collect in _problems instead of stopping at the
 * first one. A reader holds the state of a single document and is not reused.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Talvora.Engine.Audio;
using Talvora.Engine.Bundles;
using Talvora.Engine.Diagnostics;
using Talvora.Engine.Graphics;
using Talvora.Engine.Scenes;
using Talvora.Engine.UI;

namespace Talvora.Engine.Layout;

/// <summary>
/// Reads one layout document. Checking and building walk the same code: a check only looks (element
/// paths, component types, member names, value shapes, assets through a catalog); a build makes the
/// elements, adds the components, sets rectangles and then fills the fields, references last-made
/// included. A build always checks first, so a faulty document leaves no half-made tree behind.
/// </summary>
internal sealed class LayoutReader
{
    /// <summary>
    /// Limits two separate nestings: instances expanded inside one document, counted by _expanding,
    /// and templates built as field values, counted by t_templateDepth.
    /// </summary>
    private const int MaxTemplateDepth = 16;

    /// <summary>
    /// Counts the Build calls now nested on this thread. Each Build makes its own reader, so an
    /// instance field could not see the outer ones; the nested call comes from ConvertAsset on the
    /// same thread.
    /// </summary>
    [ThreadStatic]
    private static int t_templateDepth;

    /// <summary>
    /// Shared by layouts, template texts and controllers, so comments and trailing commas are
    /// accepted alike in all three.
    /// </summary>
    private static readonly JsonDocumentOptions JsonOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly string[] ElementKeys = ["name", "active", "rect", "components", "children"];
    /// <summary>
    /// "components" is left out on purpose: ExpandInstance reports it with a hint to use "fields"
    /// instead.
    /// </summary>
    private static readonly string[] InstanceKeys = ["name", "template", "active", "rect", "fields", "overrides", "children"];
    private static readonly string[] RectKeys = ["anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta", "scale", "rotation", "z"];
    /// <summary>
    /// Maps the key that names an asset to the type asked of the catalog. "asset" maps to object,
    /// which ConvertAsset reads as "whatever type the field has". "controller" is listed so that
    /// the key is accepted, but ConvertAsset branches off to ConvertController before using its
    /// type.
    /// </summary>
    private static readonly Dictionary<string, Type> AssetKinds = new(StringComparer.Ordinal)
    {
        ["sprite"] = typeof(Sprite),
        ["audio"] = typeof(AudioClip),
        ["font"] = typeof(FontAsset),
        ["text"] = typeof(TextAsset),
        ["template"] = typeof(LayoutAsset),
        ["layout"] = typeof(LayoutAsset),
        ["controller"] = typeof(ControllerAsset),
        ["asset"] = typeof(object),
    };

    private readonly string _document;
    private readonly ComponentRegistry _registry;
    private readonly ILayoutAssetCatalog? _catalog;
    /// <summary>
    /// Null for a check. ConvertAsset reads it only once _building is set, and only Build sets
    /// that, after passing a resolver in.
    /// </summary>
    private readonly IAssetResolver? _resolver;
    private readonly List<LayoutProblem> _problems = [];
    /// <summary>
    /// In document order with each parent ahead of its children; MakeObjects relies on this to find
    /// the parent's object already made.
    /// </summary>
    private readonly List<Node> _nodes = [];
    private readonly List<Node> _roots = [];
    /// <summary>
    /// Holds the first element seen at a path. Later ones with the same path go into
    /// _duplicatePaths, which is a problem only when a ref names that path, since the target would
    /// be ambiguous.
    /// </summary>
    private readonly Dictionary<string, Node> _byPath = new(StringComparer.Ordinal);
    private readonly HashSet<string> _duplicatePaths = new(StringComparer.Ordinal);
    /// <summary>
    /// A stack of "bundle/template" keys for the templates whose expanded elements are being read
    /// at the moment; ExpandInstance searches it to detect a template inside itself.
    /// </summary>
    private readonly List<string> _expanding = [];
    /// <summary>
    /// False throughout Read, true while objects are made and filled. Conversions run in both
    /// states, but only the second one has live objects to hand out.
    /// </summary>
    private bool _building;

    private LayoutReader(string document, ComponentRegistry registry, ILayoutAssetCatalog? catalog, IAssetResolver? resolver)
    {
        _document = document;
        _registry = registry;
        _catalog = catalog;
        _resolver = resolver;
    }

    public LayoutDocumentKind Kind { get; private set; }

    /// <summary>
    /// Returns every problem found, or an empty list for a sound document. A null expected kind
    /// accepts either a scene or a template.
    /// </summary>
    public static IReadOnlyList<LayoutProblem> Check(string document, string json, ComponentRegistry registry, ILayoutAssetCatalog catalog, LayoutDocumentKind? expected)
    {
        var reader = new LayoutReader(document, registry, catalog, null);
        reader.Read(json, expected);
        return reader._problems;
    }

    /// <summary>Builds the document's roots: scene roots land in the scene being built (or the active scene), a template root outside every scene.</summary>
    public static IReadOnlyList<GameObject> Build(string document, string json, ComponentRegistry registry, IAssetResolver resolver, LayoutDocumentKind expected)
    {
        // The outermost Build sees 0, so the seventeenth nested one sees 16 and throws. The
        // enclosing ConvertAsset catches the exception and reports it on the field that named the
        // template. Throwing ahead of the increment keeps the count balanced with the finally
        // block.
        if (t_templateDepth >= MaxTemplateDepth)
            throw new LayoutException([new LayoutProblem(document, "", null, $"templates nest deeper than {MaxTemplateDepth} levels; a template probably refers to itself")]);
        t_templateDepth++;
        try
        {
            var reader = new LayoutReader(document, registry, new ResolverCatalog(resolver), resolver);
            reader.Read(json, expected);
            // Everything after this line may rely on the check: component types are resolved, and
            // refs have a target.
            if (reader._problems.Count > 0)
                throw new LayoutException(reader._problems);
            reader._building = true;
            reader.MakeObjects();
            reader.FillAll();
            // Filling can add problems that the check could not meet, such as a component's setter
            // that throws or a nested template that fails to build.
            if (reader._problems.Count > 0)
                throw new LayoutException(reader._problems);
            return [.. reader._roots.Select(r => r.Object!)];
        }
        finally
        {
            t_templateDepth--;
        }
    }

    private void Read(string json, LayoutDocumentKind? expected)
    {
        JsonDocument parsed;
        try
        {
            // The measurement is scoped to the try block, so it covers the parse alone and not the
            // walk that follows.
            using var _ = FrameProfile.Measure(FrameWork.JsonParse, _document);
            parsed = JsonDocument.Parse(json, JsonOptions);
        }
        catch (JsonException e)
        {
            Problem("", null, $"layout is not valid JSON: {e.Message}");
            return;
        }
        using (parsed)
        {
            // The clone owns its memory. Nodes keep pieces of it, and Build reads them again after
            // the parsed document has been disposed; without the clone those reads would throw.
            var top = parsed.RootElement.Clone();
            if (top.ValueKind != JsonValueKind.Object)
            {
                Problem("", null, "layout must be a JSON object");
                return;
            }
            foreach (var property in top.EnumerateObject())
            {
                if (property.Name is not ("kind" or "name" or "roots" or "root"))
                    Problem("", null, $"unknown key '{property.Name}' (a layout has kind, name and roots or root)");
            }
            // Reading stops here because the kind decides whether "roots" or "root" is looked for.
            if (!top.TryGetProperty("kind", out var kind) || kind.ValueKind != JsonValueKind.String || kind.GetString() is not ("scene" or "template"))
            {
                Problem("", null, "\"kind\" must be \"scene\" or \"template\"");
                return;
            }
            Kind = kind.GetString() == "scene" ? LayoutDocumentKind.Scene : LayoutDocumentKind.Template;
            // A wrong kind is reported but the reading goes on by the document's own kind, so the
            // author sees the other problems in the same run.
            if (expected is { } wanted && wanted != Kind)
                Problem("", null, $"is a {Kind.ToString().ToLowerInvariant()} document, but is used as a {wanted.ToString().ToLowerInvariant()}");
            if (Kind == LayoutDocumentKind.Scene)
            {
                if (!top.TryGetProperty("roots", out var roots) || roots.ValueKind != JsonValueKind.Array)
                {
                    Problem("", null, "a scene needs \"roots\": an array of elements");
                    return;
                }
                foreach (var root in roots.EnumerateArray())
                    ReadNode(root, null);
            }
            else
            {
                if (!top.TryGetProperty("root", out var root) || root.ValueKind != JsonValueKind.Object)
                {
                    Problem("", null, "a template needs \"root\": one element");
                    return;
                }
                ReadNode(root, null);
            }
            // Types must be resolved for all nodes before any node is filled. A ref may point to
            // an element further down the document, and ConvertReference picks the component by
            // its resolved type.
            foreach (var node in _nodes)
                ResolveComponents(node);
            foreach (var node in _nodes)
                FillNode(node);
        }
    }

    /// <summary>
    /// Validates what every element needs, then hands a plain element straight to ReadElement and
    /// an instance there after expansion. A null parent means a root. An element refused here gets
    /// no node, so its children are not read either.
    /// </summary>
    private void ReadNode(JsonElement json, Node? parent)
    {
        var where = parent?.Path ?? "";
        if (json.ValueKind != JsonValueKind.Object)
        {
            Problem(where, null, "an element must be a JSON object");
            return;
        }
        if (!json.TryGetProperty("name", out var nameValue) || nameValue.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(nameValue.GetString()))
        {
            Problem(where, null, $"an element (child {(parent is null ? _roots.Count : parent.Children.Count)}) has no \"name\"");
            return;
        }
        var name = nameValue.GetString()!;
        // Paths start at the root's own name: a root "Menu" with child "Panel" and grandchild
        // "Play" gives "Menu/Panel/Play". A slash inside a name would blur these levels, hence the
        // problem below.
        var path = parent is null ? name : parent.Path + "/" + name;
        if (name.Contains('/'))
            Problem(path, null, "an element's name must not contain '/'");
        if (json.TryGetProperty("template", out _))
        {
            if (ExpandInstance(json, path, name) is not { } expanded)
                return;
            json = expanded.Element;
            // The key stays on the stack while the expanded element and everything beneath it are
            // read, so a nested instance can see which templates surround it. The finally block
            // removes it before the next sibling is read.
            _expanding.Add(expanded.Key);
            try
            {
                ReadElement(json, parent, name, path);
            }
            finally
            {
                _expanding.RemoveAt(_expanding.Count - 1);
            }
            return;
        }
        ReadElement(json, parent, name, path);
    }

    /// <summary>
    /// Registers the node before descending, which gives the parent-first order of _nodes. For an
    /// instance, the JSON received is the merged element from ExpandInstance, so it no longer has a
    /// "template" key and is held to ElementKeys.
    /// </summary>
    private void ReadElement(JsonElement json, Node? parent, string name, string path)
    {
        var node = new Node(name, path, json, parent);
        _nodes.Add(node);
        if (parent is null)
            _roots.Add(node);
        else
            parent.Children.Add(node);
        if (!_byPath.TryAdd(path, node))
            _duplicatePaths.Add(path);

        foreach (var property in json.EnumerateObject())
        {
            if (Array.IndexOf(ElementKeys, property.Name) < 0)
                Problem(path, null, $"unknown element key '{property.Name}'" + Suggest(property.Name, ElementKeys));
        }
        // Only the shape is checked here; MakeObjects applies the value. A missing key leaves the
        // object as it was created.
        if (json.TryGetProperty("active", out var active) && active.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            Problem(path, "active", "must be true or false");
        if (json.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array)
            {
                Problem(path, null, "\"components\" must be an array");
            }
            else
            {
                foreach (var component in components.EnumerateArray())
                    ReadComponent(node, component);
            }
        }
        if (json.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array)
            {
                Problem(path, null, "\"children\" must be an array");
                return;
            }
            foreach (var child in children.EnumerateArray())
                ReadNode(child, node);
        }
    }

    private void ReadComponent(Node node, JsonElement json)
    {
        // Without a type name there is nothing to look up, so the component is dropped after the
        // report and its fields go unchecked.
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
        {
            Problem(node.Path, null, $"component {node.Components.Count} needs a \"type\" naming its component type");
            return;
        }
        var entry = new ComponentEntry(type.GetString()!, node.Components.Count);
        foreach (var property in json.EnumerateObject())
        {
            if (property.Name is "type")
                continue;
            if (property.Name is "fields")
            {
                // When "fields" is absent or malformed, entry.Fields keeps its default value,
                // whose kind is Undefined; FillNode tests the kind before enumerating.
                if (property.Value.ValueKind != JsonValueKind.Object)
                    Problem(node.Path, entry.TypeName, "\"fields\" must be an object of field values");
                else
                    entry.Fields = property.Value;
                continue;
            }
            Problem(node.Path, entry.TypeName, $"unknown component key '{property.Name}' (field values go inside \"fields\")");
        }
        node.Components.Add(entry);
    }

    private void ResolveComponents(Node node)
    {
        foreach (var entry in node.Components)
        {
            // The rectangle belongs to the object's own transform, which FillRect sets, so it is
            // refused as a component under its short and its full name alike.
            if (entry.TypeName is "RectTransform" or "Talvora.Engine.Scenes.RectTransform")
            {
                Problem(node.Path, null, "RectTransform is not listed among the components; give the rectangle in \"rect\"");
                continue;
            }
            // An unknown name leaves Type null. FillNode and ConvertReference skip such entries,
            // so one bad type name does not also produce a message for each of its fields.
            entry.Type = _registry.Find(entry.TypeName, out var error);
            if (entry.Type is null)
                Problem(node.Path, null, error!);
        }
    }

    /// <summary>
    /// A template instance: the template's root element with the instance's name, its refs moved to the
    /// instance's path, then the instance's "active", "rect", "fields" (by component type) and
    /// "overrides" (the same three by path inside the template) laid over it, and its "children" added.
    /// The result is read like any element, so it is checked as one and refs may point into it.
    /// </summary>
    private (JsonElement Element, string Key)? ExpandInstance(JsonElement json, string path, string name)
    {
        foreach (var property in json.EnumerateObject())
        {
            if (Array.IndexOf(InstanceKeys, property.Name) < 0)
                Problem(path, null, $"unknown key '{property.Name}' of a template instance" + Suggest(property.Name, InstanceKeys)
                    + (property.Name == "components" ? "; the template gives the components, \"fields\" sets their values" : ""));
        }
        var named = json.GetProperty("template");
        // Both names must be non-empty strings and no other key may stand beside them. ReadNode
        // has already seen "template", so the GetProperty call above cannot fail.
        if (named.ValueKind != JsonValueKind.Object || !TryString(named, "bundle", out var bundle) || !TryString(named, "template", out var template)
            || named.EnumerateObject().Any(p => p.Name is not ("bundle" or "template")))
        {
            Problem(path, "template", "a template instance names {\"bundle\": ..., \"template\": ...}");
            return null;
        }
        bundle = bundle.Trim();
        var key = bundle + "/" + template;
        // If A holds B and B holds A, the stack reads [A, B] when the inner A arrives, and the
        // match ends the expansion. The comparison ignores case, and chains of 16 different
        // templates are cut off under the same message.
        if (_expanding.Contains(key, StringComparer.OrdinalIgnoreCase) || _expanding.Count >= MaxTemplateDepth)
        {
            Problem(path, "template", $"template \"{template}\" of bundle \"{bundle}\" contains an instance of itself");
            return null;
        }
        if (!_catalog!.HasBundle(bundle))
        {
            Problem(path, "template", $"names bundle \"{bundle}\", which does not exist");
            return null;
        }
        if (_catalog.TemplateText(bundle, template) is not { } text)
        {
            Problem(path, "template", $"names template \"{template}\", which bundle \"{bundle}\" does not hold");
            return null;
        }
        JsonObject root;
        // GetValue<string> throws InvalidOperationException when "kind" or "name" is not a string,
        // so the filter below catches that along with malformed JSON. An absent or null name fails
        // the length pattern instead.
        try
        {
            var document = JsonNode.Parse(text, documentOptions: JsonOptions) as JsonObject;
            if (document?["kind"]?.GetValue<string>() != "template" || document["root"] is not JsonObject found || found["name"]?.GetValue<string>() is not { Length: > 0 })
            {
                Problem(path, "template", $"\"{template}\" of bundle \"{bundle}\" is not a template document");
                return null;
            }
            root = found;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Problem(path, "template", $"\"{template}\" of bundle \"{bundle}\" is not valid JSON: {e.Message}");
            return null;
        }
        var rootName = root["name"]!.GetValue<string>();
        // Must run while the root still has the template's name and before anything from the
        // instance is merged in. The instance's own refs are already written as paths of the
        // enclosing document and must not be rewritten.
        MoveRefs(root, rootName, path);
        root["name"] = name;
        var instance = JsonObject.Create(json)!;
        // The empty prefix marks the instance itself. Overlay then passes over keys such as "name"
        // and "template", which the loop at the top of this method has already checked.
        Overlay(root, instance, path, "");
        if (instance["overrides"] is { } overrides)
        {
            if (overrides is not JsonObject byPath)
            {
                Problem(path, "overrides", "must be an object of element paths inside the template");
            }
            else
            {
                // Runs before the instance's extra children are appended, so an override can reach
                // only elements that came from the template. One bad path is reported and the
                // others are still applied.
                foreach (var (relative, change) in byPath)
                {
                    var target = Descendant(root, relative);
                    if (target is null)
                        Problem(path, $"overrides.{relative}", $"no element '{relative}' in template \"{template}\"" + Suggest(relative, DescendantPaths(root, "")));
                    else if (change is not JsonObject changes)
                        Problem(path, $"overrides.{relative}", "must be an object with \"active\", \"rect\" or \"fields\"");
                    else
                        Overlay(target, changes, path, $"overrides.{relative}.");
                }
            }
        }
        if (instance["children"] is JsonArray extra)
        {
            var children = root["children"] as JsonArray ?? [];
            root["children"] = children;
            // Cloned because a JsonNode can have only one parent, and these still belong to the
            // instance object.
            foreach (var child in extra)
                children.Add(child?.DeepClone());
        }
        // Turning the merged tree back into a JsonElement lets ReadElement treat it exactly like
        // an element written out by hand. The key goes along for ReadNode to push on _expanding.
        return (JsonSerializer.SerializeToElement(root), key);
    }

    /// <summary>
    /// Lays changes over target key by key. A template rect with "pivot" and "sizeDelta", overlaid
    /// with only "sizeDelta", keeps its pivot. The merge goes no deeper than single rect keys and
    /// single fields: a list or nested object given as a field value replaces the template's value
    /// whole. labelPrefix, for example "overrides.Panel/Label.", goes in front of the field names
    /// in messages.
    /// </summary>
    private void Overlay(JsonObject target, JsonObject changes, string path, string labelPrefix)
    {
        foreach (var (key, value) in changes)
        {
            switch (key)
            {
                case "active":
                    target["active"] = value?.DeepClone();
                    break;
                case "rect" when value is JsonObject rect:
                    var merged = target["rect"] as JsonObject ?? [];
                    target["rect"] = merged;
                    foreach (var (rectKey, rectValue) in rect)
                        merged[rectKey] = rectValue?.DeepClone();
                    break;
                case "fields" when value is JsonObject byType:
                    var components = target["components"] as JsonArray;
                    foreach (var (typeName, fields) in byType)
                    {
                        // Compares the type name as text with what the template wrote, so a short
                        // name does not find a component listed by its full name. With two
                        // components of the same type, the first one receives the values.
                        var component = components?.OfType<JsonObject>().FirstOrDefault(c => c["type"]?.GetValue<string>() == typeName);
                        if (component is null)
                        {
                            Problem(path, $"{labelPrefix}fields.{typeName}", $"the element has no {typeName} component");
                            continue;
                        }
                        if (fields is not JsonObject values)
                        {
                            Problem(path, $"{labelPrefix}fields.{typeName}", "must be an object of field values");
                            continue;
                        }
                        var existing = component["fields"] as JsonObject ?? [];
                        component["fields"] = existing;
                        // A null here is stored as JSON null instead of removing the key, so it
                        // overrides the template's value; FillNode then counts a required field as
                        // not set.
                        foreach (var (field, fieldValue) in values)
                            existing[field] = fieldValue?.DeepClone();
                    }
                    break;
                case "rect" or "fields":
                    Problem(path, labelPrefix + key, "must be an object");
                    break;
                default:
                    // Only overrides complain about other keys. With an empty prefix the key has
                    // been through the InstanceKeys test already.
                    if (labelPrefix.Length > 0)
                        Problem(path, labelPrefix + key, "an override sets only \"active\", \"rect\" and \"fields\"");
                    break;
            }
        }
    }

    /// <summary>Points the template's own refs (paths from its root) at the same elements under the instance's path.</summary>
    private static void MoveRefs(JsonNode? node, string rootName, string path)
    {
        switch (node)
        {
            case JsonObject obj:
                // For a template root "Button" placed at "Menu/Play", "Button" becomes "Menu/Play"
                // and "Button/Label" becomes "Menu/Play/Label". Testing for the name plus a slash
                // keeps "Button2/Label" from matching. A ref that starts elsewhere is left as it
                // is.
                if (obj["ref"] is JsonValue value && value.TryGetValue<string>(out var target) && (target == rootName || target.StartsWith(rootName + "/", StringComparison.Ordinal)))
                    obj["ref"] = path + target[rootName.Length..];
                foreach (var (_, child) in obj.ToArray())
                    MoveRefs(child, rootName, path);
                break;
            case JsonArray array:
                foreach (var item in array)
                    MoveRefs(item, rootName, path);
                break;
        }
    }

    /// <summary>
    /// Follows child names from the root, whose own name is not part of the path: "Panel/Label"
    /// means the Label child of the Panel child. The first child with a matching name is taken at
    /// each level; null means that some level had none.
    /// </summary>
    private static JsonObject? Descendant(JsonObject root, string relative)
    {
        var current = root;
        foreach (var part in relative.Split('/'))
        {
            current = (current["children"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => c["name"]?.GetValue<string>() == part);
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>
    /// Lists paths in the same form that Descendant accepts, each element ahead of those below it,
    /// to feed the suggestion for a mistyped override.
    /// </summary>
    private static IEnumerable<string> DescendantPaths(JsonObject node, string prefix)
    {
        foreach (var child in (node["children"] as JsonArray)?.OfType<JsonObject>() ?? [])
        {
            var name = prefix + child["name"]?.GetValue<string>();
            yield return name;
            foreach (var below in DescendantPaths(child, name + "/"))
                yield return below;
        }
    }

    /// <summary>
    /// Gives false for a missing key, a value of another kind and an empty string; value is then
    /// empty, not null.
    /// </summary>
    private static bool TryString(JsonElement json, string key, out string value)
    {
        value = json.TryGetProperty(key, out var found) && found.ValueKind == JsonValueKind.String ? found.GetString()! : "";
        return value.Length > 0;
    }

    /// <summary>
    /// Creates the whole tree of objects in the first loop, and only then adds components in the
    /// second, so all elements exist before the first component does. Type is non-null for every
    /// entry because Build has thrown on any unresolved name.
    /// </summary>
    private void MakeObjects()
    {
        foreach (var node in _nodes)
        {
            node.Object = node.Parent is null
                ? (Kind == LayoutDocumentKind.Template ? GameObject.CreateTemplate(node.Name) : new GameObject(node.Name))
                : new GameObject(node.Name, node.Parent.Object!);
        }
        foreach (var node in _nodes)
        {
            // The inactive state is set before the components are added, so they join an object
            // that is already inactive.
            if (node.Json.TryGetProperty("active", out var active) && active.ValueKind == JsonValueKind.False)
                node.Object!.SetActive(false);
            foreach (var entry in node.Components)
                entry.Instance = node.Object!.AddComponent(entry.Type!);
        }
    }

    /// <summary>
    /// Must follow MakeObjects: ConvertReference hands out node objects and component instances,
    /// and both are null until then.
    /// </summary>
    private void FillAll()
    {
        foreach (var node in _nodes)
            FillNode(node);
    }

    private void FillNode(Node node)
    {
        if (node.Json.TryGetProperty("rect", out var rect))
            FillRect(node, rect);
        foreach (var entry in node.Components)
        {
            if (entry.Type is null || entry.Fields.ValueKind != JsonValueKind.Object)
                continue;
            foreach (var property in entry.Fields.EnumerateObject())
            {
                var label = $"{entry.TypeName}.{property.Name}";
                var member = LayoutMember.Find(entry.Type, property.Name);
                if (member is null)
                {
                    Problem(node.Path, label, $"unknown field '{property.Name}' of {entry.Type.Name}" + Suggest(property.Name, LayoutMember.Names(entry.Type)));
                    continue;
                }
                // The null target during a check makes Assign convert the value and report
                // problems without setting anything on a component.
                Assign(node, label, member, _building ? entry.Instance : null, property.Value);
            }
            foreach (var member in LayoutMember.Required(entry.Type))
            {
                // An explicit null counts as not set, just like a missing key.
                var set = entry.Fields.ValueKind == JsonValueKind.Object && entry.Fields.TryGetProperty(member.Name, out var value) && value.ValueKind != JsonValueKind.Null;
                if (!set)
                    Problem(node.Path, $"{entry.TypeName}.{member.Name}", "required field not set");
            }
        }
    }

    private void FillRect(Node node, JsonElement rect)
    {
        if (rect.ValueKind != JsonValueKind.Object)
        {
            Problem(node.Path, "rect", "must be an object");
            return;
        }
        // Null during a check, when no object exists yet. Values are converted all the same, so a
        // malformed rectangle is reported before anything is made.
        var transform = node.Object?.transform;
        foreach (var property in rect.EnumerateObject())
        {
            var label = "rect." + property.Name;
            switch (property.Name)
            {
                case "anchorMin" or "anchorMax" or "pivot" or "anchoredPosition" or "sizeDelta":
                    if (Convert(node, label, property.Value, typeof(Vector2), out var vector) && transform is not null)
                    {
                        // The unboxing has a value to work on: Convert refuses JSON null for a
                        // non-nullable struct such as Vector2.
                        var v = (Vector2)vector!;
                        switch (property.Name)
                        {
                            case "anchorMin": transform.anchorMin = v; break;
                            case "anchorMax": transform.anchorMax = v; break;
                            case "pivot": transform.pivot = v; break;
                            case "anchoredPosition": transform.anchoredPosition = v; break;
                            default: transform.sizeDelta = v; break;
                        }
                    }
                    break;
                case "scale":
                    // Two numbers scale x and y and leave depth at 1, so [2, 3] becomes (2, 3, 1).
                    // Any other length goes through the Vector3 conversion, which insists on
                    // exactly three.
                    if (property.Value.ValueKind == JsonValueKind.Array && property.Value.GetArrayLength() == 2)
                    {
                        if (Convert(node, label, property.Value, typeof(Vector2), out var scale2) && transform is not null)
                            transform.localScale = new Vector3((Vector2)scale2!, 1);
                    }
                    else if (Convert(node, label, property.Value, typeof(Vector3), out var scale3) && transform is not null)
                    {
                        transform.localScale = (Vector3)scale3!;
                    }
                    break;
                case "rotation" or "z":
                    if (Convert(node, label, property.Value, typeof(float), out var number) && transform is not null)
                    {
                        if (property.Name == "rotation")
                            transform.rotation = (float)number!;
                        else
                            transform.localZ = (float)number!;
                    }
                    break;
                default:
                    Problem(node.Path, label, "unknown rectangle key" + Suggest(property.Name, RectKeys));
                    break;
            }
        }
    }

    /// <summary>
    /// Converts one JSON value and puts it into member. A null target means convert only. Success
    /// is not returned; ConvertObject finds out by watching the number of problems.
    /// </summary>
    private void Assign(Node node, string label, LayoutMember member, object? target, JsonElement value)
    {
        var type = member.Type;
        if (!member.CanWrite)
        {
            // Listener lists and plain lists without a setter are filled in place.
            if (IsEvent(type))
            {
                if (ConvertCalls(node, label, value, EventArgumentType(type), out var calls) && target is not null)
                {
                    // Goes through reflection because type may be UIEvent or UIEvent<> closed over
                    // an argument type known only at run time. The calls are appended, so
                    // listeners the event already had remain.
                    var persistent = (List<PersistentCall>)type.GetProperty(nameof(UIEvent.persistentCalls))!.GetValue(member.Get(target))!;
                    persistent.AddRange(calls!);
                }
                return;
            }
            if (IsList(type, out _))
            {
                // The items are converted into a separate list first, so a bad item leaves the
                // existing contents alone. Unlike an event, the list is cleared before it is
                // refilled, so the document's items replace any defaults.
                if (Convert(node, label, value, type, out var items) && target is not null && member.Get(target) is IList existing)
                {
                    existing.Clear();
                    foreach (var item in (IList)items!)
                        existing.Add(item);
                }
                return;
            }
            Problem(node.Path, label, $"{member.Name} cannot be set");
            return;
        }
        if (Convert(node, label, value, type, out var converted) && target is not null)
        {
            try
            {
                // Reflection wraps an exception thrown by a property setter. Its inner message is
                // recorded as a problem of this field, and filling carries on with the next one.
                member.Set(target, converted);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Problem(node.Path, label, $"setting it failed: {e.InnerException.Message}");
            }
        }
    }

    /// <summary>
    /// Turns a JSON value into an instance of type. False means a problem has been recorded. True
    /// does not promise a non-null result: JSON null is accepted for reference and nullable types,
    /// and during a check references and assets succeed with null because nothing has been made or
    /// fetched for them.
    /// </summary>
    private bool Convert(Node node, string label, JsonElement value, Type type, out object? result)
    {
        result = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (!type.IsValueType || underlying is not null)
                return true;
            return Fail(node, label, $"cannot be null ({Describe(type)} expected)");
        }
        // From here on, int? is handled as int. A boxed int can be assigned to an int? member, so
        // the result needs no wrapping.
        type = underlying ?? type;

        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String ? Ok(value.GetString(), out result) : Fail(node, label, "expects a string");
        if (type == typeof(bool))
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? Ok(value.GetBoolean(), out result) : Fail(node, label, "expects true or false");
        // A fraction such as 1.5 and a number beyond the type's range both fail TryGetInt32, so
        // both get this message. The long and uint cases work the same way.
        if (type == typeof(int))
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? Ok(i, out result) : Fail(node, label, "expects a whole number");
        if (type == typeof(long))
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var l) ? Ok(l, out result) : Fail(node, label, "expects a whole number");
        if (type == typeof(uint))
            return value.ValueKind == JsonValueKind.Number && value.TryGetUInt32(out var u) ? Ok(u, out result) : Fail(node, label, "expects a whole number from 0");
        if (type == typeof(float))
            return value.ValueKind == JsonValueKind.Number ? Ok((float)value.GetDouble(), out result) : Fail(node, label, "expects a number");
        if (type == typeof(double))
            return value.ValueKind == JsonValueKind.Number ? Ok(value.GetDouble(), out result) : Fail(node, label, "expects a number");
        if (type.IsEnum)
        {
            var names = Enum.GetNames(type);
            if (value.ValueKind == JsonValueKind.String)
            {
                // The text is matched against the declared names, ignoring case, before Enum.Parse
                // runs. Parse alone would also take numbers such as "1" and comma-separated lists,
                // which are refused here.
                var match = names.FirstOrDefault(n => string.Equals(n, value.GetString(), StringComparison.OrdinalIgnoreCase));
                if (match is not null)
                    return Ok(Enum.Parse(type, match), out result);
            }
            return Fail(node, label, $"expects one of {string.Join(", ", names)}");
        }
        if (type == typeof(Color))
            return value.ValueKind == JsonValueKind.String && Color.TryParseHex(value.GetString(), out var color)
                ? Ok(color, out result)
                : Fail(node, label, "expects a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
            return ConvertVector(node, label, value, type, out result);
        // "ref" and "bundle" are recognised whatever the target type, so a mismatch gets a message
        // about the reference or asset. Both tests must come before the plain object case below,
        // which would look these keys up as members.
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("ref", out _))
            return ConvertReference(node, label, value, type, out result);
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("bundle", out _))
            return ConvertAsset(node, label, value, type, out result);
        // Values of these types come only from a ref or an asset, and a value that reaches this
        // line is neither. The message shows the form that fits; a GameObject field is offered
        // both, as it can take a template or an element.
        if (typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface || IsAssetType(type))
            return Fail(node, label, IsAssetType(type) || type == typeof(GameObject)
                ? $"expects an asset {{\"bundle\": ..., \"{AssetKindName(type)}\": ...}}" + (type == typeof(GameObject) ? " or a reference {\"ref\": \"path\"}" : "")
                : "expects a reference {\"ref\": \"path\"} (with \"component\" to pick one)");
        // Reached for an event that has a setter or stands inside a list: a new event is made to
        // carry the calls. Events without a setter are filled by Assign.
        if (IsEvent(type))
        {
            if (!ConvertCalls(node, label, value, EventArgumentType(type), out var calls))
                return false;
            var made = Activator.CreateInstance(type)!;
            ((List<PersistentCall>)type.GetProperty(nameof(UIEvent.persistentCalls))!.GetValue(made)!).AddRange(calls!);
            return Ok(made, out result);
        }
        if (type.IsArray || IsList(type, out _))
            return ConvertList(node, label, value, type, out result);
        // Last resort for data classes: an object value and a public parameterless constructor are
        // both needed. Structs not handled above, abstract classes and other shapes fall through
        // to the failure.
        if (type.IsClass && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null && value.ValueKind == JsonValueKind.Object)
            return ConvertObject(node, label, value, type, out result);
        return Fail(node, label, $"a {Describe(type)} cannot be written in a layout");
    }

    /// <summary>
    /// Vector2 and Vector3 need exactly two and three numbers. Vector4 also takes a colour string,
    /// or one to four numbers with the rest left at zero, so [5] becomes (5, 0, 0, 0).
    /// </summary>
    private bool ConvertVector(Node node, string label, JsonElement value, Type type, out object? result)
    {
        result = null;
        var wanted = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        if (type == typeof(Vector4) && value.ValueKind == JsonValueKind.String && Color.TryParseHex(value.GetString(), out var c))
            return Ok(new Vector4(c.r, c.g, c.b, c.a), out result);
        if (value.ValueKind != JsonValueKind.Array)
            return Fail(node, label, $"expects [{string.Join(", ", "xyzw".Take(wanted).Select(ch => ch.ToString()))}]");
        var numbers = new float[4];
        var count = 0;
        foreach (var item in value.EnumerateArray())
        {
            // Testing the count here stops a fifth number before it would run past the
            // four-element buffer. Three numbers for a Vector2 pass the loop and are refused by
            // the count test after it.
            if (item.ValueKind != JsonValueKind.Number || count >= 4)
                return Fail(node, label, $"expects {wanted} numbers");
            numbers[count++] = (float)item.GetDouble();
        }
        if (wanted == 4 ? count < 1 : count != wanted)
            return Fail(node, label, $"expects {wanted} numbers, not {count}");
        result = wanted switch
        {
            2 => new Vector2(numbers[0], numbers[1]),
            3 => new Vector3(numbers[0], numbers[1], numbers[2]),
            _ => (object)new Vector4(numbers[0], numbers[1], numbers[2], numbers[3]),
        };
        return true;
    }

    /// <summary>
    /// Finds the element by its exact path, then chooses what to hand out from the field's type and
    /// the optional "component" name. The same tests run in a check, but the result is then null
    /// because no object or component exists yet.
    /// </summary>
    private bool ConvertReference(Node node, string label, JsonElement value, Type type, out object? result)
    {
        result = null;
        string? componentName = null;
        foreach (var property in value.EnumerateObject())
        {
            if (property.Name == "component" && property.Value.ValueKind == JsonValueKind.String)
                componentName = property.Value.GetString();
            else if (property.Name != "ref")
                return Fail(node, label, $"a reference has only \"ref\" and \"component\", not '{property.Name}'");
        }
        var refValue = value.GetProperty("ref");
        if (refValue.ValueKind != JsonValueKind.String)
            return Fail(node, label, "\"ref\" must be an element path");
        var path = refValue.GetString()!;
        if (!_byPath.TryGetValue(path, out var target))
            return Fail(node, label, $"no element '{path}' in the document" + Suggest(path, _byPath.Keys));
        // Checked only for paths that are referred to, so elements may share a path as long as no
        // ref names it.
        if (_duplicatePaths.Contains(path))
            return Fail(node, label, $"more than one element has the path '{path}'; rename one");

        Type? componentType = null;
        if (componentName is not null)
        {
            componentType = _registry.Find(componentName, out var error);
            if (componentType is null)
                return Fail(node, label, error!);
        }
        // With no component named, a field this general receives the element's game object. To
        // store a component in an EngineObject or object field, the document has to name it in
        // "component".
        if (componentType is null && (type == typeof(GameObject) || type == typeof(EngineObject) || type == typeof(object)))
            return Ok(target.Object, out result);
        if (componentType is null && type == typeof(RectTransform))
            return Ok(target.Object?.transform, out result);
        // Without a named component, the field's own type, which may be a base class or an
        // interface, serves as the search type.
        componentType ??= type;
        if (!type.IsAssignableFrom(componentType) && !(componentType.IsAssignableTo(typeof(Component)) && type.IsInterface && componentType.IsAssignableTo(type)))
            return Fail(node, label, $"expects a {Describe(type)}, and {componentType.Name} is not one");
        // Takes the first component in the order listed whose type is or derives from the wanted
        // one. Entries with an unresolved type are passed over.
        var entry = target.Components.FirstOrDefault(e => e.Type is not null && componentType.IsAssignableFrom(e.Type));
        if (entry is null)
            return Fail(node, label, $"element '{path}' has no {componentType.Name} component");
        return Ok(entry.Instance, out result);
    }

    /// <summary>
    /// Reads {"bundle": ..., kind: name}, works out the asset type, checks it against the field and
    /// the catalog, and fetches the asset only when building. A template given to a GameObject
    /// field is built into an object on the spot.
    /// </summary>
    private bool ConvertAsset(Node node, string label, JsonElement value, Type type, out object? result)
    {
        result = null;
        string? bundle = null;
        string? kind = null;
        string? name = null;
        foreach (var property in value.EnumerateObject())
        {
            if (property.Name == "bundle" && property.Value.ValueKind == JsonValueKind.String)
                bundle = property.Value.GetString()!.Trim();
            else if (AssetKinds.ContainsKey(property.Name) && property.Value.ValueKind == JsonValueKind.String && kind is null)
                (kind, name) = (property.Name, property.Value.GetString());
            else
                return Fail(node, label, $"an asset is {{\"bundle\": ..., and one of {string.Join(", ", AssetKinds.Keys)}}}; '{property.Name}' does not belong");
        }
        if (bundle is null || kind is null || string.IsNullOrEmpty(name))
            return Fail(node, label, "an asset needs \"bundle\" and a name (\"sprite\", \"audio\", \"font\", \"text\", \"template\" or \"asset\")");
        if (kind == "controller")
            return ConvertController(node, label, bundle, name, type, out result);
        // "asset" on a Sprite field asks for a Sprite, and on a GameObject field for a
        // LayoutAsset. Any other kind fixes the type itself, whatever the field is.
        var assetType = AssetKinds[kind] == typeof(object) ? (type == typeof(GameObject) ? typeof(LayoutAsset) : type) : AssetKinds[kind];
        // A LayoutAsset cannot be assigned to a GameObject field, so this flag bypasses the type
        // test below and leads to the nested Build, whose root object fits the field.
        var makesTemplate = assetType == typeof(LayoutAsset) && type == typeof(GameObject);
        if (!makesTemplate && !type.IsAssignableFrom(assetType))
            return Fail(node, label, $"expects a {Describe(type)}, not a {kind}");
        if (!IsAssetType(assetType))
            return Fail(node, label, $"a {Describe(type)} is not an asset type");
        if (!_catalog!.HasBundle(bundle))
            return Fail(node, label, $"names bundle \"{bundle}\", which does not exist");
        if (!_catalog.HasAsset(bundle, name, assetType))
            return Fail(node, label, $"names asset \"{name}\", which bundle \"{bundle}\" does not hold as a {AssetKindName(assetType)}");
        // A check ends here with result still null; the catalog has confirmed that the name and
        // type exist.
        if (!_building)
            return true;
        var asset = _resolver!.Resolve(bundle, name, assetType);
        if (asset is null)
            return Fail(node, label, $"names asset \"{name}\", which bundle \"{bundle}\" does not hold as a {AssetKindName(assetType)}");
        if (makesTemplate)
        {
            var layout = (LayoutAsset)asset;
            try
            {
                // The nested Build has its own reader and checks the template before making it, so
                // each use gets a new object. A template document has one root, hence index 0. A
                // template that contains itself this way is stopped by the depth test at the top
                // of Build.
                result = Build(layout.Name, layout.Json, _registry, _resolver, LayoutDocumentKind.Template)[0];
            }
            catch (LayoutException e)
            {
                return Fail(node, label, $"template \"{name}\" of bundle \"{bundle}\" does not load: {e.Message}");
            }
            return true;
        }
        return Ok(asset, out result);
    }

    /// <summary>A controller document of a bundle, read as if it stood inline: checked where it is named, a fresh controller per use.</summary>
    private bool ConvertController(Node node, string label, string bundle, string name, Type type, out object? result)
    {
        result = null;
        // The field must be exactly an AnimatorController; a base type or object is refused.
        if (type != typeof(Animation.AnimatorController))
            return Fail(node, label, $"expects a {Describe(type)}, not a controller");
        if (!_catalog!.HasBundle(bundle))
            return Fail(node, label, $"names bundle \"{bundle}\", which does not exist");
        var text = _catalog.ControllerText(bundle, name);
        if (text is null)
            return Fail(node, label, $"names controller \"{name}\", which bundle \"{bundle}\" does not hold");
        JsonDocument parsed;
        try
        {
            parsed = JsonDocument.Parse(text, JsonOptions);
        }
        catch (JsonException e)
        {
            return Fail(node, label, $"controller \"{name}\" of bundle \"{bundle}\" is not valid JSON: {e.Message}");
        }
        // No clone is needed here, unlike in Read: ConvertObject is finished with the elements
        // before the document is disposed.
        using (parsed)
        {
            if (parsed.RootElement.ValueKind != JsonValueKind.Object)
                return Fail(node, label, $"controller \"{name}\" of bundle \"{bundle}\" must be a JSON object");
            // The label carries the controller's origin, as in
            // "Animator.controller(ui/menu).layers[0]", so a problem inside the controller can be
            // told from one in the layout. A ref in the controller would be looked up among the
            // elements of this layout.
            return ConvertObject(node, $"{label}({bundle}/{name})", parsed.RootElement, type, out result);
        }
    }

    /// <summary>The problems of a controller document on its own, as the content build checks each one; its clips' pictures are looked up in <paramref name="catalog"/>.</summary>
    public static IReadOnlyList<LayoutProblem> CheckController(string document, string json, ComponentRegistry registry, ILayoutAssetCatalog catalog)
    {
        var reader = new LayoutReader(document, registry, catalog, null);
        // A placeholder that gives problems an empty element path. It is not added to _nodes or
        // _byPath, so a ref inside the controller finds no element and is reported.
        var node = new Node("", "", default, null);
        try
        {
            using var parsed = JsonDocument.Parse(json, JsonOptions);
            if (parsed.RootElement.ValueKind != JsonValueKind.Object)
                reader.Problem("", null, "a controller must be a JSON object of \"parameters\" and \"layers\"");
            else
                reader.ConvertObject(node, "controller", parsed.RootElement, typeof(Animation.AnimatorController), out _);
        }
        catch (JsonException e)
        {
            reader.Problem("", null, $"controller is not valid JSON: {e.Message}");
        }
        return reader._problems;
    }

    /// <summary>
    /// Converts an array of listeners, carrying on after a bad one so that each is reported. The
    /// calls list is filled only when building; during a check a true result comes with an empty
    /// list.
    /// </summary>
    private bool ConvertCalls(Node node, string label, JsonElement value, Type? eventArgument, out List<PersistentCall>? calls)
    {
        calls = [];
        if (value.ValueKind != JsonValueKind.Array)
            return Fail(node, label, "expects an array of listeners {\"target\": {\"ref\": ...}, \"method\": ...}");
        var ok = true;
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            var itemLabel = $"{label}[{index++}]";
            if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("target", out var targetJson) || !item.TryGetProperty("method", out var methodJson) || methodJson.ValueKind != JsonValueKind.String)
            {
                ok = Fail(node, itemLabel, "a listener needs \"target\" (a reference) and \"method\"");
                continue;
            }
            // The presence of "component" decides where the method is searched for: on the named
            // component's type, or on GameObject when the key is absent.
            var wantsComponent = targetJson.ValueKind == JsonValueKind.Object && targetJson.TryGetProperty("component", out _);
            if (!Convert(node, itemLabel + ".target", targetJson, wantsComponent ? typeof(Component) : typeof(GameObject), out var target))
            {
                ok = false;
                continue;
            }
            // Find succeeds here because ConvertReference, called through the conversion above,
            // has already resolved the same name; a failure would have left the loop at that
            // point.
            var targetType = wantsComponent ? _registry.Find(targetJson.GetProperty("component").GetString()!, out _)! : typeof(GameObject);
            var methodName = methodJson.GetString()!;
            // Inherited public methods count, and overloads are all kept. The choice between them
            // is made below, by whether an argument is given.
            var methods = targetType.GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == methodName && m.GetParameters().Length <= 1).ToList();
            if (methods.Count == 0)
            {
                ok = Fail(node, itemLabel, $"{targetType.Name} has no public method {methodName} taking at most one argument"
                    + Suggest(methodName, targetType.GetMethods(BindingFlags.Instance | BindingFlags.Public).Select(m => m.Name).Distinct()));
                continue;
            }
            object? argument = null;
            if (item.TryGetProperty("argument", out var argumentJson))
            {
                // The first overload with one parameter sets the type the argument is converted
                // to.
                var withArgument = methods.FirstOrDefault(m => m.GetParameters().Length == 1);
                if (withArgument is null)
                {
                    ok = Fail(node, itemLabel, $"{targetType.Name}.{methodName} takes no argument");
                    continue;
                }
                // The argument passes through the general conversion, so it may be a number, a
                // reference, an asset or anything else a field can hold.
                if (!Convert(node, itemLabel + ".argument", argumentJson, withArgument.GetParameters()[0].ParameterType, out argument))
                {
                    ok = false;
                    continue;
                }
            }
            else if (eventArgument is null && methods.All(m => m.GetParameters().Length == 1))
            {
                ok = Fail(node, itemLabel, $"{targetType.Name}.{methodName} needs an \"argument\"");
                continue;
            }
            // During a check target is null, so no call is created. When building, the method is
            // stored by name together with the converted argument.
            if (_building)
                calls.Add(new PersistentCall((EngineObject)target!, methodName, argument));
        }
        return ok;
    }

    /// <summary>
    /// Builds a List&lt;&gt; of the element type by reflection for both lists and arrays, since the
    /// number of good items is known only at the end. All items are tried even after a failure, but
    /// one bad item fails the whole value.
    /// </summary>
    private bool ConvertList(Node node, string label, JsonElement value, Type type, out object? result)
    {
        result = null;
        if (value.ValueKind != JsonValueKind.Array)
            return Fail(node, label, "expects an array");
        var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        var ok = true;
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (Convert(node, $"{label}[{index}]", item, elementType, out var converted))
                items.Add(converted);
            else
                ok = false;
            // Counts failed items too, so the index in a label is the position in the JSON array.
            index++;
        }
        if (!ok)
            return false;
        if (type.IsArray)
        {
            // An array field cannot take the list itself, so its items are copied to an array of
            // exactly the element type.
            var array = Array.CreateInstance(elementType, items.Count);
            items.CopyTo(array, 0);
            result = array;
        }
        else
        {
            result = items;
        }
        return true;
    }

    /// <summary>
    /// Creates the object and sets its members even during a check, unlike components, so
    /// constructors and setters of data classes run then as well. Members holding references or
    /// assets are given null in that case. Members are looked up by the same LayoutMember rules as
    /// component fields.
    /// </summary>
    private bool ConvertObject(Node node, string label, JsonElement value, Type type, out object? result)
    {
        var made = Activator.CreateInstance(type)!;
        var ok = true;
        foreach (var property in value.EnumerateObject())
        {
            var member = LayoutMember.Find(type, property.Name);
            var memberLabel = $"{label}.{property.Name}";
            if (member is null)
            {
                ok = Fail(node, memberLabel, $"unknown field '{property.Name}' of {type.Name}" + Suggest(property.Name, LayoutMember.Names(type)));
                continue;
            }
            // Assign returns nothing, so a member has failed if the list of problems grew while it
            // ran. The loop continues to report problems in the remaining members.
            var before = _problems.Count;
            Assign(node, memberLabel, member, made, property.Value);
            ok &= _problems.Count == before;
        }
        result = made;
        return ok;
    }

    private static bool IsEvent(Type type) => type == typeof(UIEvent) || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(UIEvent<>));

    /// <summary>
    /// Null for a plain UIEvent, which passes no argument; ConvertCalls then demands a written one
    /// for a method that takes one.
    /// </summary>
    private static Type? EventArgumentType(Type type) => type.IsGenericType ? type.GetGenericArguments()[0] : null;

    /// <summary>
    /// Matches List&lt;&gt; itself, not types derived from it nor interfaces such as IList&lt;&gt;.
    /// </summary>
    private static bool IsList(Type type, out Type? element)
    {
        element = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
        return element is not null;
    }

    private static bool IsAssetType(Type type) =>
        type == typeof(Sprite) || type == typeof(AudioClip) || type == typeof(FontAsset) || type == typeof(TextAsset) || type == typeof(LayoutAsset);

    /// <summary>
    /// Used for messages only. GameObject is called "template" because that is the asset kind a
    /// GameObject field accepts.
    /// </summary>
    private static string AssetKindName(Type type) =>
        type == typeof(Sprite) ? "sprite" : type == typeof(AudioClip) ? "audio" : type == typeof(FontAsset) ? "font" : type == typeof(TextAsset) ? "text" : type == typeof(LayoutAsset) || type == typeof(GameObject) ? "template" : "asset";

    /// <summary>
    /// Writes generic types in source style by cutting the arity suffix and describing each
    /// argument in turn: List`1 of Sprite becomes "List&lt;Sprite&gt;".
    /// </summary>
    private static string Describe(Type type)
    {
        if (type.IsGenericType)
            return $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>";
        return type.Name;
    }

    /// <summary>
    /// Returns an empty string when nothing is close, so callers can append it without a test.
    /// "pivto" is one swap from "pivot", and the limit for five letters is max(1, 5 / 3) = 1, so it
    /// is suggested.
    /// </summary>
    private static string Suggest(string name, IEnumerable<string> candidates)
    {
        var closest = LayoutNames.Closest(name, candidates);
        return closest is null ? "" : $" (did you mean '{closest}'?)";
    }

    /// <summary>
    /// Sets the result and returns true in one expression, which lets Convert choose between
    /// success and Fail in a conditional.
    /// </summary>
    private static bool Ok(object? value, out object? result)
    {
        result = value;
        return true;
    }

    /// <summary>
    /// Returns false in every case, so a caller can record the problem and return from its
    /// conversion in one statement.
    /// </summary>
    private bool Fail(Node node, string label, string message)
    {
        Problem(node.Path, label, message);
        return false;
    }

    private void Problem(string element, string? field, string message)
    {
        // A build checks before it makes anything, so its second walk would only repeat the same problems.
        var problem = new LayoutProblem(_document, element, field, message);
        // LayoutProblem is a record, so Contains compares document, element, field and message by
        // value.
        if (!_problems.Contains(problem))
            _problems.Add(problem);
    }

    /// <summary>
    /// One element as read, after any template expansion. Json stays readable for the whole life of
    /// the reader, because it comes from a cloned or separately serialized element.
    /// </summary>
    private sealed class Node(string name, string path, JsonElement json, Node? parent)
    {
        public string Name { get; } = name;
        public string Path { get; } = path;
        public JsonElement Json { get; } = json;
        public Node? Parent { get; } = parent;
        public List<Node> Children { get; } = [];
        public List<ComponentEntry> Components { get; } = [];
        /// <summary>
        /// Null until MakeObjects runs, and so null throughout a check.
        /// </summary>
        public GameObject? Object { get; set; }
    }

    private sealed class ComponentEntry(string typeName, int index)
    {
        public string TypeName { get; } = typeName;
        public int Index { get; } = index;
        /// <summary>
        /// Set by ResolveComponents, and left null for an unknown type or a RectTransform entry.
        /// </summary>
        public Type? Type { get; set; }
        public JsonElement Fields { get; set; }
        public Component? Instance { get; set; }
    }

    /// <summary>
    /// Lets the check inside Build question the same resolver that will later supply the assets, so
    /// both passes look in one place.
    /// </summary>
    private sealed class ResolverCatalog(IAssetResolver resolver) : ILayoutAssetCatalog
    {
        /// <summary>
        /// Only the resolver for loaded bundles can be asked about a bundle as such. With any other
        /// the answer is true, and a missing bundle shows up as a missing asset instead.
        /// </summary>
        public bool HasBundle(string bundle) => resolver is not LoadedBundleAssetResolver || Bundles.AssetBundle.FindLoaded(bundle) is { IsUnloaded: false };

        /// <summary>
        /// Resolving the asset is itself the test, so each asset is resolved during the check and
        /// again when it is assigned.
        /// </summary>
        public bool HasAsset(string bundle, string name, Type type) => resolver.Resolve(bundle, name, type) is not null;

        public string? TemplateText(string bundle, string name) => (resolver.Resolve(bundle, name, typeof(LayoutAsset)) as LayoutAsset)?.Json;

        public string? ControllerText(string bundle, string name) => (resolver.Resolve(bundle, name, typeof(ControllerAsset)) as ControllerAsset)?.Json;
    }
}
