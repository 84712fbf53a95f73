using System.Text.Json.Serialization;

namespace Talvora.UserInfo.Wire;

/// <summary>Compiled JSON contracts for the wire records: compact, fields in declaration order, names as declared.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(UpdateRequest))]
[JsonSerializable(typeof(UpdateGameVolumeRequest))]
[JsonSerializable(typeof(FriendsRequest))]
[JsonSerializable(typeof(RankInfo[]))]
[JsonSerializable(typeof(GameVolume))]
public sealed partial class WireJsonContext : JsonSerializerContext;
