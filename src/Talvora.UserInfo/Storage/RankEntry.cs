namespace Talvora.UserInfo.Storage;

/// <summary>One user as a ranking lists it.</summary>
public sealed record RankEntry(string Uid, string Fbid, string Name, int Stars);
