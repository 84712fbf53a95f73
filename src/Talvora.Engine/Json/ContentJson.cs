using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Talvora.Engine.Diagnostics;

namespace Talvora.Engine.Json;

/// <summary>
/// Reader and writer of content records: classes with public fields whose names are the member names.
/// A missing or null string reads as "", a missing array or list as empty, a missing nested record as a
/// fresh one; unknown members are ignored; output is compact with every field in declaration order;
/// enums are integers. Per-type metadata is built once and cached.
/// </summary>
public static class ContentJson
{
    private static readonly JsonSerializerOptions Compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions Indented = CreateOptions(indented: true);
    private static readonly ConcurrentDictionary<Type, Func<object?>?> Factories = new();

    public static T FromJson<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var measure = FrameProfile.Measure(FrameWork.JsonParse, typeof(T).Name);
        try
        {
            return Complete(JsonSerializer.Deserialize<T>(text, Compact), typeof(T));
        }
        catch (JsonException exception)
        {
            throw Wrap(exception, typeof(T));
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            throw new ContentJsonException(typeof(T), null, null, null, exception.Message, exception);
        }
    }

    /// <summary>Reads UTF-8 bytes, such as a text asset of a bundle, without making a string first.</summary>
    public static T FromJson<T>(ReadOnlySpan<byte> utf8)
    {
        // A byte-order mark is legal in files but not in the reader's input.
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        using var measure = FrameProfile.Measure(FrameWork.JsonParse, typeof(T).Name);
        try
        {
            return Complete(JsonSerializer.Deserialize<T>(utf8, Compact), typeof(T));
        }
        catch (JsonException exception)
        {
            throw Wrap(exception, typeof(T));
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            throw new ContentJsonException(typeof(T), null, null, null, exception.Message, exception);
        }
    }

    public static object FromJson(string text, Type type)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(type);
        using var measure = FrameProfile.Measure(FrameWork.JsonParse, type.Name);
        try
        {
            return Complete(JsonSerializer.Deserialize(text, type, Compact), type);
        }
        catch (JsonException exception)
        {
            throw Wrap(exception, type);
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            throw new ContentJsonException(type, null, null, null, exception.Message, exception);
        }
    }

    public static string ToJson<T>(T value, bool prettyPrint = false)
    {
        return JsonSerializer.Serialize(value, prettyPrint ? Indented : Compact);
    }

    public static string ToJson(object value, Type type, bool prettyPrint = false)
    {
        return JsonSerializer.Serialize(value, type, prettyPrint ? Indented : Compact);
    }

    public static byte[] ToUtf8Bytes<T>(T value, bool prettyPrint = false)
    {
        return JsonSerializer.SerializeToUtf8Bytes(value, prettyPrint ? Indented : Compact);
    }

    /// <summary>A readable type name for messages: <c>ItemsWrapper&lt;WordItem&gt;</c> rather than <c>ItemsWrapper`1</c>.</summary>
    internal static string TypeName(Type type)
    {
        if (type.IsArray)
        {
            return TypeName(type.GetElementType()!) + "[]";
        }

        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name;
        var tick = name.IndexOf('`');
        if (tick >= 0)
        {
            name = name[..tick];
        }

        return name + "<" + string.Join(", ", type.GetGenericArguments().Select(TypeName)) + ">";
    }

    private static T Complete<T>(T? value, Type type)
    {
        if (value is null)
        {
            // A bare "null" text: answer an empty record rather than null, as for a missing nested record.
            if (CreateDefault(type) is T fresh)
            {
                return fresh;
            }

            throw new ContentJsonException(type, null, null, null, "the text is null");
        }

        return value;
    }

    private static ContentJsonException Wrap(JsonException exception, Type type)
    {
        long? line = exception.LineNumber is { } l ? l + 1 : null;
        long? position = exception.BytePositionInLine is { } p ? p + 1 : null;
        var message = exception.InnerException?.Message ?? exception.Message;

        // The serializer appends its own position text; ours is already in front.
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut > 0)
        {
            message = message[..cut];
        }

        return new ContentJsonException(type, line, position, exception.Path, message, exception);
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(ShapeRecord);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            PropertyNameCaseInsensitive = false,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            NumberHandling = JsonNumberHandling.Strict,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
        options.Converters.Add(EmptyStringConverter.Instance);
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Keeps only public instance fields, in declaration order, and fills nulls with empty values both ways.</summary>
    private static void ShapeRecord(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || !IsRecordType(typeInfo.Type))
        {
            return;
        }

        var fields = typeInfo.Type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        var order = fields.OrderBy(field => field.MetadataToken).Select((field, index) => (field, index))
            .ToDictionary(pair => pair.field.Name, pair => pair.index, StringComparer.Ordinal);

        for (var i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            var property = typeInfo.Properties[i];
            if (property.AttributeProvider is not FieldInfo field || !order.TryGetValue(field.Name, out var index))
            {
                typeInfo.Properties.RemoveAt(i);
                continue;
            }

            property.Order = index;
            var factory = DefaultFactory(property.PropertyType);
            if (factory is not null && property.Get is { } get && property.Set is { } set)
            {
                property.Get = owner => get(owner) ?? factory();
                property.Set = (owner, value) => set(owner, value ?? factory());
            }
        }

        var fillers = typeInfo.Properties
            .Where(property => property.Get is not null && property.Set is not null && DefaultFactory(property.PropertyType) is not null)
            .Select(property => (get: property.Get!, set: property.Set!, factory: DefaultFactory(property.PropertyType)!))
            .ToArray();
        if (fillers.Length > 0)
        {
            // The getters above already turn null into empty, so reading one back and storing it fills a missing member.
            typeInfo.OnDeserialized = owner =>
            {
                foreach (var (get, set, _) in fillers)
                {
                    set(owner, get(owner));
                }
            };
        }
    }

    private static bool IsRecordType(Type type)
    {
        return type.IsClass && !type.IsAbstract && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type)
            && type.GetConstructor(Type.EmptyTypes) is not null;
    }

    private static Func<object?>? DefaultFactory(Type type)
    {
        return Factories.GetOrAdd(type, static type =>
        {
            if (type == typeof(string))
            {
                return static () => "";
            }

            if (type.IsArray && type.GetArrayRank() == 1)
            {
                var empty = Array.CreateInstance(type.GetElementType()!, 0);
                return () => empty;
            }

            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                return () => Activator.CreateInstance(type)!;
            }

            if (IsRecordType(type))
            {
                return () => CreateDefault(type);
            }

            return null;
        });
    }

    /// <summary>A fresh record whose strings, arrays, lists and nested records are empty rather than null.</summary>
    private static object? CreateDefault(Type type)
    {
        if (!IsRecordType(type))
        {
            return null;
        }

        // A record that holds its own type would otherwise be filled without end; the inner one stays null.
        var creating = _creating ??= [];
        if (!creating.Add(type))
        {
            return null;
        }

        try
        {
            // Going through the reader applies the same filling rules, including for nested records.
            return JsonSerializer.Deserialize("{}", type, Compact);
        }
        finally
        {
            creating.Remove(type);
        }
    }

    [ThreadStatic]
    private static HashSet<Type>? _creating;

    /// <summary>Strings never come out null and never go out as null.</summary>
    private sealed class EmptyStringConverter : JsonConverter<string>
    {
        public static readonly EmptyStringConverter Instance = new();

        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
            {
                return "";
            }

            if (reader.TokenType != JsonTokenType.String)
            {
                throw new JsonException($"expected a string, found {reader.TokenType}");
            }

            return reader.GetString() ?? "";
        }

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options)
        {
            writer.WriteStringValue(value ?? "");
        }
    }
}
