namespace Talvora.UserInfo.Storage;

/// <summary>An upload that, laid over the stored record, would make it larger than a record may be.</summary>
public sealed class RecordLimitException(string message) : Exception(message);
