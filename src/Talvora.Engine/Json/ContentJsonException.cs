namespace Talvora.Engine.Json;

/// <summary>A text that cannot be read as the requested record; the message names the record type and where reading stopped.</summary>
public sealed class ContentJsonException : Exception
{
    public ContentJsonException(Type recordType, long? lineNumber, long? bytePositionInLine, string? path, string message, Exception? innerException = null)
        : base(Describe(recordType, lineNumber, bytePositionInLine, path, message), innerException)
    {
        RecordType = recordType;
        LineNumber = lineNumber;
        BytePositionInLine = bytePositionInLine;
        Path = path;
    }

    public Type RecordType { get; }

    /// <summary>One-based line of the fault, when known.</summary>
    public long? LineNumber { get; }

    /// <summary>One-based byte position within the line, when known.</summary>
    public long? BytePositionInLine { get; }

    /// <summary>JSON path of the member being read, when known.</summary>
    public string? Path { get; }

    private static string Describe(Type recordType, long? line, long? position, string? path, string message)
    {
        var where = line is null ? "" : $" at line {line}, byte {position}";
        var member = string.IsNullOrEmpty(path) ? "" : $" (path {path})";
        return $"Cannot read {ContentJson.TypeName(recordType)}{where}{member}: {message}";
    }
}
