using System.Net;
using System.Security.Cryptography;
using System.Text;

/// <summary>
/// Encrypts the personal values the account layer sends (AES-128, CBC, PKCS#7). Key and IV are random,
/// made on first use and kept for this run only; the service receives them with each request in the
/// "id" parameter. Neither is ever stored or logged.
/// </summary>
public static class EncryptionHelper
{
    private const int KeySize = 16;
    private const byte Separator = 0x40;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static byte[]? key;
    private static byte[]? iv;

    /// <summary>A copy of the run's key, so that no caller can change the one in use.</summary>
    public static byte[] getKey() => (byte[])RunKey.Clone();

    public static byte[] getIV() => (byte[])RunIV.Clone();

    public static byte[] GenerateRandomKey(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        return RandomNumberGenerator.GetBytes(size);
    }

    /// <summary>Key, the byte 0x40 and IV (33 bytes) as Base64, URL-encoded for a query string.</summary>
    public static string getKeyAndIVCombined()
    {
        var combined = new byte[2 * KeySize + 1];
        RunKey.CopyTo(combined, 0);
        combined[KeySize] = Separator;
        RunIV.CopyTo(combined, KeySize + 1);
        return WebUtility.UrlEncode(Convert.ToBase64String(combined));
    }

    public static byte[] EncryptStringToBytes_Aes(string plainText) => Encrypt(plainText, RunKey, RunIV);

    /// <summary>Base64 of the ciphertext, URL-encoded for a query string.</summary>
    public static string EncryptAes(string plainText) =>
        WebUtility.UrlEncode(Convert.ToBase64String(EncryptStringToBytes_Aes(plainText)));

    public static string DecryptStringFromBytes_Aes(byte[] cipherText) => Decrypt(cipherText, RunKey, RunIV);

    private static byte[] RunKey => key ??= GenerateRandomKey(KeySize);

    private static byte[] RunIV => iv ??= GenerateRandomKey(KeySize);

    private static byte[] Encrypt(string plainText, byte[] Key, byte[] IV)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        Require(Key, nameof(Key));
        Require(IV, nameof(IV));

        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(Utf8.GetBytes(plainText), IV, PaddingMode.PKCS7);
    }

    private static string Decrypt(byte[] cipherText, byte[] Key, byte[] IV)
    {
        Require(cipherText, nameof(cipherText));
        Require(Key, nameof(Key));
        Require(IV, nameof(IV));

        using var aes = Aes.Create();
        aes.Key = Key;
        return Utf8.GetString(aes.DecryptCbc(cipherText, IV, PaddingMode.PKCS7));
    }

    private static void Require(byte[]? value, string name)
    {
        ArgumentNullException.ThrowIfNull(value, name);
        if (value.Length == 0)
        {
            throw new ArgumentException("Value cannot be empty.", name);
        }
    }
}
