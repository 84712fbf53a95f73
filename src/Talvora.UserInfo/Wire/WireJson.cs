using System.Text.Encodings.Web;
using System.Text.Json;

namespace Talvora.UserInfo.Wire;

/// <summary>JSON settings of the service's wire.</summary>
internal static class WireJson
{
    /// <summary>Reading requests and keeping records: the compiled defaults, which are the fastest.</summary>
    public static WireJsonContext Context => WireJsonContext.Default;

    // The client turns every \uXXXX escape into its character before it parses a ranking answer,
    // so an escaped quote (\u0022) would break its parse: only short escapes (\" \\) may be written,
    // and other characters go out as plain UTF-8.
    public static readonly WireJsonContext Answers = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
