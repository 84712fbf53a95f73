using System.Text.Json.Serialization;

namespace Talvora.UserInfo.Storage;

[JsonSerializable(typeof(IReadOnlyCollection<string>))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
