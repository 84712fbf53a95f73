/*
 * Finds the courseware folder and gives the tests lenient access to its JSON. ReadItems returns an
 * error text for a bad file, while Items wraps it and throws, for tests that can't go on without
 * the data. The extension methods never throw on a missing or wrongly typed member but return "",
 * an empty array, false or NaN, so the tests can report the fault by file and item.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Talvora.Courseware.Tests;

/// <summary>Reads the courseware sources of the repository the tests were built from.</summary>
internal static class CoursewareFiles
{
    /// <summary>
    /// The prefix of the sheet file names.
    /// </summary>
    public const string Year = "108";

    /// <summary>
    /// The search runs once, on first use; a failed search is remembered and thrown again on each
    /// later access.
    /// </summary>
    private static readonly Lazy<string> RootPath = new(FindRoot);

    /// <summary>The courseware/ folder.</summary>
    public static string Root => RootPath.Value;

    /// <summary>
    /// Forward slashes on every system, so results can be compared with literal paths.
    /// </summary>
    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    /// <summary>
    /// The folder holding Talvora.slnx marks the repository root; whether courseware exists beneath
    /// it is not checked here.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Talvora.slnx")))
            {
                return Path.Combine(dir.FullName, "courseware");
            }
        }
        throw new InvalidOperationException($"no Talvora.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>The items of a {"items":[...]} file; null with an error text when it is not one.</summary>
    public static List<JsonObject>? ReadItems(string path, out string? error)
    {
        error = null;
        if (!File.Exists(path))
        {
            error = "file is missing";
            return null;
        }
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            error = $"not JSON: {e.Message}";
            return null;
        }
        // A second member beside "items" is an error too, as is a file holding just null.
        if (node is not JsonObject obj || obj.Count != 1 || obj["items"] is not JsonArray array)
        {
            error = "not an object with the single member \"items\" holding an array";
            return null;
        }
        var items = new List<JsonObject>();
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i] is not JsonObject item)
            {
                error = $"items[{i}] is not an object";
                return null;
            }
            items.Add(item);
        }
        return items;
    }

    public static List<JsonObject> Items(string relativePath)
    {
        var items = ReadItems(Path.Combine(Root, relativePath), out var error);
        return items ?? throw new InvalidDataException($"{relativePath}: {error}");
    }

    /// <summary>
    /// A number or null gives "" as well, the same as a missing member.
    /// </summary>
    public static string Str(this JsonObject item, string name) =>
        item[name] is JsonValue v && v.TryGetValue<string>(out var s) ? s : "";

    /// <summary>
    /// An entry that is not a string stays as "", so the count and the positions match the file.
    /// </summary>
    public static string[] Strings(this JsonObject item, string name) =>
        item[name] is JsonArray a
            ? a.Select(n => n is JsonValue v && v.TryGetValue<string>(out var s) ? s : "").ToArray()
            : [];

    public static bool Bool(this JsonObject item, string name) =>
        item[name] is JsonValue v && v.TryGetValue<bool>(out var b) && b;

    /// <summary>
    /// Comparisons with NaN are false, so a caller must test for the good range and negate it, not
    /// test for the bad one.
    /// </summary>
    public static double Number(this JsonObject item, string name) =>
        item[name] is JsonValue v && v.TryGetValue<double>(out var d) ? d : double.NaN;

    /// <summary>Volume codes of the volume list; the test tables run once per volume.</summary>
    public static TheoryData<string> VolumeCodes()
    {
        var data = new TheoryData<string>();
        // Items throws if the list can't be read, so the theories fed from here then have no rows.
        foreach (var v in Items("menu/VolumeList.json"))
        {
            data.Add(v.Str("code"));
        }
        return data;
    }
}
