/*
 * Parses the text of a bundle.json into plain lists, in the order the file gives them. Parse
 * checks only the JSON's shape; whether files, sprites and scenes exist, and whether numbers are
 * in range, is decided by CoursewareReader, which knows the bundle's assets.
 */
using System.Text.Json;

namespace Talvora.Content.Build;

/// <summary>The optional bundle.json of a bundle folder.</summary>
internal sealed class BundleSettings
{
    /// <summary>
    /// A null name keeps the included file's own name.
    /// </summary>
    public List<(string File, string? Name)> Includes { get; } = [];
    public List<(string Name, int[] Border)> Borders { get; } = [];
    public List<(string Name, float Scale)> Scales { get; } = [];
    /// <summary>
    /// Null means the setting is absent and the reader may pick the scene itself; an empty list
    /// means the bundle has none.
    /// </summary>
    public List<string>? Scenes { get; private set; }

    /// <summary>
    /// Throws JsonException for malformed text or an unknown setting, and InvalidOperationException
    /// where a value has the wrong kind; CoursewareReader catches both and reports them.
    /// </summary>
    public static BundleSettings Parse(string text)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("bundle.json must be an object");
        var settings = new BundleSettings();
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "include":
                    foreach (var item in property.Value.EnumerateArray())
                    {
                        // An item is either "a.png" or an object such as {"file": "a.png", "name":
                        // "b"}, where the name may be left out.
                        if (item.ValueKind == JsonValueKind.String)
                            settings.Includes.Add((item.GetString()!, null));
                        else
                            settings.Includes.Add((item.GetProperty("file").GetString() ?? "", item.TryGetProperty("name", out var name) ? name.GetString() : null));
                    }
                    break;
                case "sprites":
                    foreach (var sprite in property.Value.EnumerateObject())
                    {
                        if (sprite.Value.TryGetProperty("border", out var border))
                            settings.Borders.Add((sprite.Name, border.EnumerateArray().Select(b => b.GetInt32()).ToArray()));
                    }
                    break;
                case "scale":
                    foreach (var scale in property.Value.EnumerateObject())
                        settings.Scales.Add((scale.Name, scale.Value.GetSingle()));
                    break;
                case "scenes":
                    settings.Scenes = property.Value.EnumerateArray().Select(s => s.GetString() ?? "").ToList();
                    break;
                default:
                    // Failing here makes a misspelt setting show up instead of having no effect.
                    throw new JsonException($"unknown setting \"{property.Name}\" (include, sprites, scale, scenes)");
            }
        }
        return settings;
    }
}
