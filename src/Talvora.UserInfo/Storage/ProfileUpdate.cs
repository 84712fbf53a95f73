namespace Talvora.UserInfo.Storage;

/// <summary>Identity fields of a profile upload, decrypted; an empty value leaves the stored one as it is.</summary>
public sealed record ProfileUpdate(string Uid, string Fbid, string Name, string Email);
