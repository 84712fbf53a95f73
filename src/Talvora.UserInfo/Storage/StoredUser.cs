namespace Talvora.UserInfo.Storage;

/// <summary>A user row as stored.</summary>
public sealed record StoredUser(
    string Uid,
    string Fbid,
    string Name,
    string Email,
    int Stars,
    DateTimeOffset Created,
    DateTimeOffset Updated,
    DateTimeOffset StarsReachedAt);
