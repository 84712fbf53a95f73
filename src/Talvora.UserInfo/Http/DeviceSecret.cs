using System.Security.Cryptography;
using System.Text;
using Microsoft.Extensions.Primitives;

namespace Talvora.UserInfo.Http;

/// <summary>
/// The secret a device sends with every write, beside the wire protocol. Only its SHA-256 is kept;
/// the secret itself is never logged or stored.
/// </summary>
internal static class DeviceSecret
{
    public const string Header = "X-Talvora-Secret";
    public const int MinLength = 16;
    public const int MaxLength = 128;

    /// <summary>The hash of the header's secret, or null when none was sent; a malformed one is refused.</summary>
    public static string? HashOf(StringValues header)
    {
        if (header.Count == 0)
            return null;
        var secret = header.Count == 1 ? header[0] ?? "" : "";
        if (secret.Length is < MinLength or > MaxLength || !secret.All(c => c is > ' ' and <= '~'))
            throw RequestException.BadRequest($"{Header} must be one value of {MinLength} to {MaxLength} printable ASCII characters");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(secret)));
    }
}
