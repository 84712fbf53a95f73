using System.Globalization;
using System.IO.Hashing;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Talvora.Engine.Diagnostics;

namespace Talvora.Engine.Storage;

/// <summary>
/// String and integer values by key, kept in memory and written to one file by <see cref="Save"/>.
/// The file is replaced atomically (temporary file in the same folder, flushed to disk, renamed over
/// the old one), so a crash leaves either the previous or the new save. Each save is written first to a
/// last good copy beside the file (".last"). At start a file whose check line does not match but whose body
/// still reads as values (a hand edit) is taken with a warning; a damaged one is moved aside and the last
/// good copy is read instead (<see cref="LoadOutcome"/> says which).
/// </summary>
public sealed class PreferenceStore
{
    // First line: magic, CRC-32 of the body in hex and the body length; then the body, a JSON object in
    // which a string value is a JSON string and an integer value a JSON number.
    private const string Magic = "talvora-preferences/1";

    private readonly ILogger _log = EngineLog.For<PreferenceStore>();
    private readonly Lock _lock = new();
    // Saves one at a time: they share the temporary file.
    private readonly Lock _saveLock = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private long _changes;

    public PreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    /// <summary>The last good copy, written before every replace of <see cref="FilePath"/>.</summary>
    public string LastGoodFilePath => FilePath + ".last";

    /// <summary>How the file was found at start.</summary>
    public PreferenceLoadOutcome LoadOutcome { get; private set; } = PreferenceLoadOutcome.New;

    /// <summary>Set once the player was told of a <see cref="LoadOutcome"/> worth telling, so it is told once.</summary>
    public bool LoadOutcomeTold { get; set; }

    /// <summary>Whether values changed since the last successful save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Where a corrupt file found at start was moved, if one was.</summary>
    public string? QuarantinedFilePath { get; private set; }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_lock)
            {
                return [.. _values.Keys];
            }
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            return _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            return _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, value ?? "");
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (_values.Remove(key))
            {
                Changed();
            }
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            if (_values.Count > 0)
            {
                _values.Clear();
                Changed();
            }
        }
    }

    /// <summary>
    /// Writes every value to the file. On failure (a full disk, a read-only folder) the previous file stays
    /// as it was, the values stay in memory for the next try, the error is logged and false is answered.
    /// </summary>
    public bool Save()
    {
        lock (_saveLock)
        {
            return SaveOnce();
        }
    }

    private bool SaveOnce()
    {
        byte[] content;
        long changesSaved;
        lock (_lock)
        {
            content = Encode(_values);
            changesSaved = _changes;
        }

        try
        {
            // The copy is checked whenever it is read, so it needs no flush of its own.
            AtomicFile.Write(LastGoodFilePath, content, flushToDisk: false);
            AtomicFile.Write(FilePath, content);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.LogError(exception, "Preference store save to {Path} failed ({Bytes} bytes); the previous file is kept", FilePath, content.Length);
            return false;
        }

        lock (_lock)
        {
            // A value set while the file was being written is not in it.
            IsDirty = _changes != changesSaved;
        }

        return true;
    }

    private void Set(string key, object value)
    {
        lock (_lock)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            _values[key] = value;
            Changed();
        }
    }

    private void Changed()
    {
        _changes++;
        IsDirty = true;
    }

    private void Load()
    {
        // A temporary file left by a crash mid-save is never the store.
        AtomicFile.TryDelete(FilePath + ".tmp");
        AtomicFile.TryDelete(LastGoodFilePath + ".tmp");

        var content = TryRead(FilePath);
        if (content is null)
        {
            // A first save cut between its two writes leaves only the copy.
            if (TryRead(LastGoodFilePath) is { } copy && TryDecode(copy, _values, out _))
            {
                LoadOutcome = PreferenceLoadOutcome.Restored;
                _log.LogWarning("Preference store {Path} is missing; read its last good copy {Copy}", FilePath, LastGoodFilePath);
            }

            return;
        }

        if (TryDecode(content, _values, out var problem))
        {
            LoadOutcome = PreferenceLoadOutcome.Read;
            return;
        }

        _values.Clear();
        if (TryDecodeHandEdit(content, _values))
        {
            LoadOutcome = PreferenceLoadOutcome.HandEdited;
            _log.LogWarning("Preference store {Path} was changed outside the game ({Problem}); its values were read as they stand", FilePath, problem);
            return;
        }

        _values.Clear();
        MoveAside(content, problem);
        if (TryRead(LastGoodFilePath) is { } last && (TryDecode(last, _values, out _) || Reset(_values) && TryDecodeHandEdit(last, _values)))
        {
            LoadOutcome = PreferenceLoadOutcome.Restored;
            _log.LogWarning("Preference store {Path} was damaged; read its last good copy {Copy}", FilePath, LastGoodFilePath);
            return;
        }

        _values.Clear();
        LoadOutcome = PreferenceLoadOutcome.Lost;
        _log.LogError("Preference store {Path} was damaged and has no good copy; started empty", FilePath);
    }

    private static bool Reset(Dictionary<string, object> values)
    {
        values.Clear();
        return true;
    }

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private void MoveAside(byte[] content, string problem)
    {
        var aside = $"{FilePath}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(FilePath, aside, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Starting matters more than keeping the damaged copy; a later save may still fail and say so.
            _log.LogWarning("Preference store {Path} is unreadable ({Problem}, {Bytes} bytes) and cannot be moved aside ({Error})", FilePath, problem, content.Length, exception.Message);
            return;
        }

        QuarantinedFilePath = aside;
        _log.LogWarning("Preference store {Path} is unreadable ({Problem}, {Bytes} bytes); moved it to {Aside}", FilePath, problem, content.Length, aside);
    }

    /// <summary>A file whose check line is missing or stale but whose body is still an object of values.</summary>
    internal static bool TryDecodeHandEdit(ReadOnlySpan<byte> content, Dictionary<string, object> values)
    {
        if (content.StartsWith(Encoding.UTF8.Preamble))
        {
            content = content[Encoding.UTF8.Preamble.Length..];
        }

        if (content.StartsWith(Encoding.ASCII.GetBytes(Magic)))
        {
            var newline = content.IndexOf((byte)'\n');
            if (newline < 0)
            {
                return false;
            }

            content = content[(newline + 1)..];
        }

        return TryDecodeBody(content, values, out _);
    }

    internal static byte[] Encode(IReadOnlyDictionary<string, object> values)
    {
        var body = new MemoryStream();
        using (var writer = new Utf8JsonWriter(body, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                {
                    writer.WriteNumber(key, number);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        var bodyBytes = body.ToArray();
        var header = Encoding.ASCII.GetBytes($"{Magic} {Crc32.HashToUInt32(bodyBytes):x8} {bodyBytes.Length}\n");
        return [.. header, .. bodyBytes];
    }

    internal static bool TryDecode(ReadOnlySpan<byte> content, Dictionary<string, object> values, out string problem)
    {
        var newline = content.IndexOf((byte)'\n');
        if (newline < 0)
        {
            problem = "no header line";
            return false;
        }

        var header = Encoding.ASCII.GetString(content[..newline]).Split(' ');
        var body = content[(newline + 1)..];
        if (header.Length != 3 || header[0] != Magic
            || !uint.TryParse(header[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var crc)
            || !int.TryParse(header[2], NumberStyles.None, CultureInfo.InvariantCulture, out var length))
        {
            problem = "bad header";
            return false;
        }

        if (body.Length != length)
        {
            problem = $"body is {body.Length} bytes, header says {length}";
            return false;
        }

        if (Crc32.HashToUInt32(body) != crc)
        {
            problem = "checksum mismatch";
            return false;
        }

        return TryDecodeBody(body, values, out problem);
    }

    private static bool TryDecodeBody(ReadOnlySpan<byte> body, Dictionary<string, object> values, out string problem)
    {
        try
        {
            var reader = new Utf8JsonReader(body);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problem = "body is not an object";
                return false;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        values[key] = reader.GetString()!;
                        break;
                    case JsonTokenType.Number when reader.TryGetInt32(out var number):
                        values[key] = number;
                        break;
                    default:
                        problem = $"value of '{key}' is neither a string nor an integer";
                        return false;
                }
            }

            // Only whitespace may follow the object.
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                problem = "body is not one object";
                return false;
            }
        }
        catch (JsonException exception)
        {
            problem = exception.Message;
            return false;
        }

        problem = "";
        return true;
    }
}
