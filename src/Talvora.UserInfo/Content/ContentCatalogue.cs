/*
 * Builds an in-memory table of volumes, lessons, game counts and words from a content root.
 * LoadAsync is the way in: it calls ReadAsync and turns read and parse failures into one exception
 * type. ReadAsync fetches the volume list, opens each listed zip archive in memory and hands the
 * lesson JSON files in it to ReadLessons, which merges the word lists with the words of required
 * lessons. Codes are compared ordinally throughout, so they are case-sensitive.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Talvora.UserInfo.Content;

/// <summary>
/// The volumes, lessons and words the content publishes, read from a content root (a folder or the
/// address of one) at start, so that an upload can claim only games that exist.
/// </summary>
public sealed class ContentCatalogue
{
    private const string PlatformPath = "28/production/Android/";
    private const string VolumeListFile = "AssetBundleVolumeList.json";
    private const string LessonAssetMark = "_Lesson_";
    private static readonly string[] WordLists = ["word", "wordGameWord", "translationGameWord", "spellGameWord", "bossGameWord"];

    private ContentCatalogue(IReadOnlyDictionary<string, IReadOnlyDictionary<string, CatalogueLesson>> volumes) => Volumes = volumes;

    /// <summary>Lessons by code, by volume code.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, CatalogueLesson>> Volumes { get; }

    /// <summary>
    /// Reads the catalogue of the content root at <paramref name="root"/>: a folder, or an http(s) address. A root
    /// that cannot be read, or does not hold a catalogue, is an <see cref="InvalidDataException"/> naming it and why.
    /// </summary>
    public static async Task<ContentCatalogue> LoadAsync(string root, CancellationToken cancellationToken = default)
    {
        try
        {
            return await ReadAsync(root, cancellationToken);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpRequestException or JsonException
            or KeyNotFoundException or InvalidOperationException or TaskCanceledException && !cancellationToken.IsCancellationRequested)
        {
            // An HTTP timeout ends here too, as it shows up as a TaskCanceledException while the
            // caller's token is not cancelled. Once that token is cancelled the filter matches
            // nothing, and the exception passes through unchanged.
            throw new InvalidDataException($"content root {root} cannot be read: {e.Message}", e);
        }
    }

    private static async Task<ContentCatalogue> ReadAsync(string root, CancellationToken cancellationToken)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        var remote = Uri.TryCreate(root, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
        async Task<byte[]> ReadAsync(string relative)
        {
            // Without the trailing slash, Uri would replace the root's last segment instead of
            // appending to it.
            if (remote)
                return await http.GetByteArrayAsync(new Uri(new Uri(root.TrimEnd('/') + "/"), PlatformPath + relative.TrimStart('/')), cancellationToken);
            // Path.Combine drops everything before a rooted part, so a listed path such as /a.zip
            // must lose its leading slash to be joined to the root.
            return await File.ReadAllBytesAsync(Path.Combine(root, PlatformPath, relative.TrimStart('/')), cancellationToken);
        }

        using var list = JsonDocument.Parse(await ReadAsync(VolumeListFile));
        var volumes = new Dictionary<string, IReadOnlyDictionary<string, CatalogueLesson>>(StringComparer.Ordinal);
        foreach (var item in list.RootElement.GetProperty("items").EnumerateArray())
        {
            var path = item.GetProperty("path").GetString() ?? "";
            using var archive = new ZipArchive(new MemoryStream(await ReadAsync(path)), ZipArchiveMode.Read);
            foreach (var entry in archive.Entries)
            {
                var mark = entry.Name.IndexOf(LessonAssetMark, StringComparison.Ordinal);
                if (mark < 0 || !entry.Name.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
                    continue;
                // For Android_Lesson_V01.json the mark is at index 7 and 8 characters long, so the
                // code runs from 15 up to the extension: V01.
                var code = entry.Name[(mark + LessonAssetMark.Length)..^".json".Length];
                await using var stream = entry.Open();
                using var lessons = await JsonDocument.ParseAsync(stream, cancellationToken: cancellationToken);
                // Should two entries give the same volume code, the later one replaces the
                // earlier.
                volumes[code] = ReadLessons(lessons.RootElement.GetProperty("items"));
            }
        }
        if (volumes.Count == 0)
            throw new InvalidDataException($"content root {root} lists no volume with lessons");
        return new ContentCatalogue(volumes);
    }

    private static Dictionary<string, CatalogueLesson> ReadLessons(JsonElement items)
    {
        // Lessons are gathered first and combined afterwards, since a lesson may require one that
        // comes later in the list.
        var raw = new List<(string Code, bool Boss, HashSet<string> Words, string[] Required)>();
        foreach (var lesson in items.EnumerateArray())
        {
            var words = new HashSet<string>(StringComparer.Ordinal);
            foreach (var name in WordLists)
                words.UnionWith(Strings(lesson, name));
            raw.Add((lesson.GetProperty("code").GetString() ?? "", lesson.TryGetProperty("type", out var type) && type.GetString() == "BOSS",
                words, [.. Strings(lesson, "required")]));
        }
        // Among lessons sharing a code the first wins; ToDictionary without the grouping would
        // throw on the second.
        var byCode = raw.GroupBy(lesson => lesson.Code, StringComparer.Ordinal).ToDictionary(group => group.Key, group => group.First(), StringComparer.Ordinal);
        var result = new Dictionary<string, CatalogueLesson>(StringComparer.Ordinal);
        foreach (var (code, boss, words, required) in byCode.Values)
        {
            // A boss battle asks the words of the lessons it requires.
            var all = new HashSet<string>(words, StringComparer.Ordinal);
            foreach (var other in required)
            {
                // Only the required lesson's own words are added, not those it requires in turn,
                // and an unknown code adds nothing: a lesson with {dog} that requires A with {cat}
                // and an absent Z ends with {dog, cat}.
                if (byCode.TryGetValue(other, out var lesson))
                    all.UnionWith(lesson.Words);
            }
            result[code] = new CatalogueLesson(code, boss ? 1 : 3, all);
        }
        return result;
    }

    /// <summary>
    /// A missing property, or one that is not an array, counts as empty, and elements that are not
    /// strings are skipped.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement element, string name) =>
        element.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray().Where(value => value.ValueKind == JsonValueKind.String).Select(value => value.GetString()!)
            : [];
}
