using System.Text.Encodings.Web;
using System.Text.Json;

namespace Talvora.UserInfo.Wire;

/// <summary>The one JSON setting of the service's wire.</summary>
internal static class WireJson
{
    // The client turns every \uXXXX escape into its character before it parses a ranking answer,
    // so an escaped quote (\u0022) would break its parse: only short escapes (\" \\) may be written,
    // and other characters go out as plain UTF-8.
    public static readonly WireJsonContext Context = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
