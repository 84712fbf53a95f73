/*
 * Turns the text of a {"items": [...]} source file into typed records for the build's checks.
 * SourceJson.ReadItems deserializes into ItemsFile with one shared set of options, whose two
 * converters turn a JSON null into an empty string or list. The records' field names are the JSON
 * property names, matched case-sensitively, so renaming a field silently stops it from being
 * filled. Properties without a matching field are ignored.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Talvora.Content.Sources;

// The members of the content records that the build checks; everything else in a source file is
// carried into the bundles untouched.

internal sealed class ItemsFile<T>
{
    public List<T> items = [];
}

internal sealed class CodeMapSource
{
    public string key = "";
    public string value = "";
}

internal sealed class EduSystemSource
{
    public string code = "";
    public string background = "";
}

internal sealed class VolumeSource
{
    public string system = "";
    public string version = "";
    public string code = "";
    public string nautical = "";
    public List<string> assetBundleDependencies = [];
}

internal sealed class NauticalSource
{
    public string code = "";
    public string assetBundle = "";
    public string background = "";
    /// <summary>
    /// Kept as raw elements, so entries of any JSON shape get through parsing and their form is
    /// left to the reader of this list.
    /// </summary>
    public List<JsonElement> coordinates = [];
}

internal sealed class IslandSource
{
    public string code = "";
    public string assetBundle = "";
    public string background = "";
}

internal sealed class LessonSource
{
    public string type = "";
    public string style = "";
    public string code = "";
    /// <summary>
    /// An absent list keeps this initial value and a null one is converted to empty, so the two
    /// look the same as a list written as [].
    /// </summary>
    public List<string> word = [];
    public List<string> wordGameWord = [];
    public List<string> translationGameWord = [];
    public List<string> spellGameWord = [];
    public List<string> bossGameWord = [];
    public List<string> required = [];

    /// <summary>
    /// The comparison is exact: "boss" or a missing type counts as an ordinary lesson.
    /// </summary>
    public bool IsBoss => type == "BOSS";
}

internal sealed class WordSource
{
    public string code = "";
    public string word = "";
    public string lessonID = "";
    public string pronouncingFile = "";
    public string exampleFile = "";
    public List<string> wordOptions = [];
    public string translationCorrectOption = "";
    public List<string> translationOptions = [];
    public string bossQuestion = "";
    public string bossCorrectOption = "";
    public List<string> bossOptions = [];
}

internal sealed class SentenceSource
{
    public string code = "";
    public string lessonID = "";
    public string type = "";
    public string file = "";
}

internal static class SourceJson
{
    /// <summary>
    /// IncludeFields is essential, because the records expose fields and the serializer otherwise
    /// fills only properties. The options are shared since the serializer caches type information
    /// in them; they can't be changed after first use.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new NullAsEmptyStringConverter(), new NullAsEmptyListConverter() },
    };

    /// <summary>Parses a {"items": [...]} file; the error names the line and the JSON path.</summary>
    public static List<T> ReadItems<T>(string text)
    {
        var file = JsonSerializer.Deserialize<ItemsFile<T>>(text, Options)
            ?? throw new JsonException("the file is null, expected {\"items\": [...]}");
        // A file without "items" keeps the field's empty list; the fallback is for an explicit
        // "items": null, which the converters don't cover for lists of records.
        return file.items ?? [];
    }

    private sealed class NullAsEmptyStringConverter : JsonConverter<string>
    {
        /// <summary>
        /// Without this the serializer would assign null itself and never call Read for it.
        /// </summary>
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => "",
                JsonTokenType.String => reader.GetString() ?? "",
                _ => throw new JsonException($"expected a string, found {reader.TokenType}"),
            };

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
    }

    private sealed class NullAsEmptyListConverter : JsonConverter<List<string>>
    {
        public override bool HandleNull => true;

        public override List<string> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
                return [];
            if (reader.TokenType != JsonTokenType.StartArray)
                throw new JsonException($"expected an array of strings, found {reader.TokenType}");
            var list = new List<string>();
            // Elements are read here directly, not through the string converter, so its null rule
            // is repeated: ["a", null] gives "a" and "", keeping positions. The loop must stop on
            // the closing bracket, where the serializer expects a converter to leave the reader.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                list.Add(reader.TokenType switch
                {
                    JsonTokenType.Null => "",
                    JsonTokenType.String => reader.GetString() ?? "",
                    _ => throw new JsonException($"expected a string in the array, found {reader.TokenType}"),
                });
            }
            return list;
        }

        public override void Write(Utf8JsonWriter writer, List<string> value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var item in value)
                writer.WriteStringValue(item);
            writer.WriteEndArray();
        }
    }
}
