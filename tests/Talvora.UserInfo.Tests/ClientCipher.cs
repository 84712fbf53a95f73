using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Talvora.UserInfo.Tests;

/// <summary>The client's side of the envelope: a fresh key and IV, encryption as the account layer does it.</summary>
public sealed class ClientCipher
{
    public byte[] Key { get; } = RandomNumberGenerator.GetBytes(16);

    public byte[] IV { get; } = RandomNumberGenerator.GetBytes(16);

    /// <summary>The value of the "id" parameter: URL-encoded Base64 of key, 0x40, IV.</summary>
    public string KeyText => WebUtility.UrlEncode(Convert.ToBase64String([.. Key, 0x40, .. IV]));

    public byte[] EncryptBytes(string plainText)
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), IV, PaddingMode.PKCS7);
    }

    /// <summary>A JSON body value: Base64, not URL-encoded.</summary>
    public string Encrypt(string plainText) => Convert.ToBase64String(EncryptBytes(plainText));

    /// <summary>A query value: URL-encoded Base64.</summary>
    public string EncryptQuery(string plainText) => WebUtility.UrlEncode(Encrypt(plainText));

    /// <summary>Ciphertext whose last block decrypts to a byte no PKCS#7 padding ends in.</summary>
    public string EncryptWithBrokenPadding()
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        var block = new byte[16];
        block[15] = 0x00;
        return Convert.ToBase64String(aes.EncryptCbc(block, IV, PaddingMode.None));
    }
}
