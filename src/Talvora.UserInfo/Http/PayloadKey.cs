using System.Security.Cryptography;
using System.Text;

namespace Talvora.UserInfo.Http;

/// <summary>
/// The per-run key a client sends in the "id" parameter: Base64 of 16 key bytes, the byte 0x40 and
/// 16 IV bytes. Opens the AES-128-CBC (PKCS#7) ciphertexts of that client's personal fields.
/// </summary>
internal sealed class PayloadKey : IDisposable
{
    private const int KeySize = 16;
    private const byte Separator = 0x40;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Aes _aes;
    private readonly byte[] _iv;

    private PayloadKey(byte[] key, byte[] iv)
    {
        _aes = Aes.Create();
        _aes.Key = key;
        _iv = iv;
    }

    /// <summary>Reads the key text as the query string gives it (already URL-decoded).</summary>
    public static PayloadKey Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            throw RequestException.BadRequest("id (the key text) is missing");
        // A '+' that was not percent-encoded arrives as a space.
        var bytes = FromBase64(text.Replace(' ', '+'), "id");
        if (bytes.Length != 2 * KeySize + 1)
            throw RequestException.BadRequest($"id must hold {2 * KeySize + 1} bytes, not {bytes.Length}");
        if (bytes[KeySize] != Separator)
            throw RequestException.BadRequest("id lacks the separator byte 0x40 after the key");
        return new PayloadKey(bytes[..KeySize], bytes[(KeySize + 1)..]);
    }

    /// <summary>Decrypts one Base64 ciphertext; an empty text stays empty.</summary>
    public string Decrypt(string? base64, string field)
    {
        if (string.IsNullOrEmpty(base64))
            return "";
        var cipher = FromBase64(base64.Replace(' ', '+'), field);
        if (cipher.Length == 0 || cipher.Length % 16 != 0)
            throw RequestException.BadRequest($"{field}: ciphertext length {cipher.Length} is not a multiple of 16");
        byte[] plain;
        try
        {
            plain = _aes.DecryptCbc(cipher, _iv, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            throw RequestException.BadRequest($"{field}: bad padding (wrong key or damaged ciphertext)");
        }
        try
        {
            return StrictUtf8.GetString(plain);
        }
        catch (DecoderFallbackException)
        {
            throw RequestException.BadRequest($"{field}: decrypted bytes are not UTF-8");
        }
    }

    private static byte[] FromBase64(string text, string field)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            throw RequestException.BadRequest($"{field} is not Base64");
        }
    }

    public void Dispose() => _aes.Dispose();
}
