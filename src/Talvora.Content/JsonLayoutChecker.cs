/*
 * Parses a layout's text and turns broken asset references into build problems. Check reports
 * unparsable text or a root that is not an object as a single problem and stops there; otherwise
 * Walk descends recursively through the tree and asks the content index about each reference.
 * Problems go into the caller's collection and no state is kept between calls.
 */
using System.Text.Json;

namespace Talvora.Content;

/// <summary>
/// The checker used until the game's component registry is plugged in: the document must be a JSON
/// object, and every object that names both a "bundle" and an "asset" must name an asset that exists.
/// </summary>
public sealed class JsonLayoutChecker : ILayoutChecker
{
    public void Check(LayoutDocument document, IContentIndex content, ICollection<BuildProblem> problems)
    {
        JsonDocument parsed;
        try
        {
            // Comments and trailing commas are tolerated, so hand-edited layouts that strict JSON
            // would refuse still parse.
            parsed = JsonDocument.Parse(document.Text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            problems.Add(new BuildProblem(document.SourceFile, document.Name, $"layout is not valid JSON: {e.Message}"));
            return;
        }
        using (parsed)
        {
            if (parsed.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add(new BuildProblem(document.SourceFile, document.Name, "layout must be a JSON object"));
                return;
            }
            Walk(parsed.RootElement, "$", document, content, problems);
        }
    }

    private static void Walk(JsonElement element, string path, LayoutDocument document, IContentIndex content, ICollection<BuildProblem> problems)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                // Both values must be strings to count as a reference. An object with only one of
                // them, or with a number or null, is not reported, but its children are still
                // walked.
                if (element.TryGetProperty("bundle", out var bundle) && bundle.ValueKind == JsonValueKind.String
                    && element.TryGetProperty("asset", out var asset) && asset.ValueKind == JsonValueKind.String)
                {
                    // The bundle key is trimmed before lookup while the asset name is passed on
                    // exactly as written.
                    var key = bundle.GetString()!.Trim();
                    var name = asset.GetString()!;
                    if (!content.HasBundle(key))
                        problems.Add(new BuildProblem(document.SourceFile, path, $"names bundle \"{key}\", which does not exist"));
                    else if (!content.HasAsset(key, name))
                        problems.Add(new BuildProblem(document.SourceFile, path, $"names asset \"{name}\", which bundle \"{key}\" does not hold"));
                }
                // Runs for reference objects too, so references nested inside them are found. The
                // path grows with each step: the third item of "items" under the root is reported
                // as $.items[2].
                foreach (var property in element.EnumerateObject())
                    Walk(property.Value, $"{path}.{property.Name}", document, content, problems);
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                    Walk(item, $"{path}[{index++}]", document, content, problems);
                break;
        }
    }
}
