/*
 * Pins down the output of EncryptionHelper: the combined key text, the AES ciphertext and the
 * errors for empty input. The key and IV belong to the process and stay the same for its whole
 * run, so the tests fetch them through getKey and getIV and compute the expected bytes with the
 * platform's own Aes class.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Talvora.Account.Tests;

public sealed class EncryptionHelperTests
{
    [Fact]
    public void CombinedKeyTextIsKeyAtSignAndIvAsUrlEncodedBase64AndStaysTheSameWithinARun()
    {
        var text = EncryptionHelper.getKeyAndIVCombined();
        var bytes = Convert.FromBase64String(WebUtility.UrlDecode(text));

        // 16 key bytes, one "@" (0x40) and 16 IV bytes make 33. As 33 divides by 3, the Base64
        // form is 44 characters with no "=" padding.
        Assert.Equal(33, bytes.Length);
        Assert.Equal(0x40, bytes[16]);
        Assert.Equal(EncryptionHelper.getKey(), bytes[..16]);
        Assert.Equal(EncryptionHelper.getIV(), bytes[17..]);
        Assert.Equal(text, EncryptionHelper.getKeyAndIVCombined());
        // Form encoding leaves no Base64 character that a query string would misread.
        Assert.DoesNotMatch("[+/=]", text);
    }

    [Fact]
    public void ChangingAReturnedKeyDoesNotChangeTheKeyInUse()
    {
        var before = EncryptionHelper.getKeyAndIVCombined();
        var key = EncryptionHelper.getKey();
        // XOR with 0xFF changes the byte whatever its value, so the comparison cannot pass by
        // chance.
        key[0] ^= 0xFF;

        Assert.Equal(before, EncryptionHelper.getKeyAndIVCombined());
    }

    [Theory]
    [InlineData("小明的英文單字")]
    [InlineData("ming@example.org")]
    [InlineData("fbid=")]
    [InlineData("a")]
    public void DecryptionGivesBackTheText(string text)
    {
        var cipher = EncryptionHelper.EncryptStringToBytes_Aes(text);

        Assert.Equal(text, EncryptionHelper.DecryptStringFromBytes_Aes(cipher));
        // Key and IV are fixed within the run, so equal text gives equal ciphertext.
        Assert.Equal(cipher, EncryptionHelper.EncryptStringToBytes_Aes(text));
    }

    [Fact]
    public void CiphertextIsAes128CbcWithPkcs7UnderTheRunKey()
    {
        var text = "國中 第一冊";
        using var aes = Aes.Create();
        aes.Key = EncryptionHelper.getKey();
        // The text is encrypted as UTF-8; another encoding would give different bytes here.
        var expected = aes.EncryptCbc(Encoding.UTF8.GetBytes(text), EncryptionHelper.getIV(), PaddingMode.PKCS7);

        Assert.Equal(expected, EncryptionHelper.EncryptStringToBytes_Aes(text));
        Assert.Equal(WebUtility.UrlEncode(Convert.ToBase64String(expected)), EncryptionHelper.EncryptAes(text));
    }

    /// <summary>
    /// PKCS#7 adds 1 to 16 bytes, so a full last block gains a whole block more: the length is (n /
    /// 16 + 1) * 16, which gives 16 for 15 bytes and 32 for 16.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    [InlineData(31, 32)]
    [InlineData(32, 48)]
    public void CiphertextLengthIsTheUtf8LengthPaddedToWholeBlocks(int utf8Bytes, int cipherBytes)
    {
        Assert.Equal(cipherBytes, EncryptionHelper.EncryptStringToBytes_Aes(new string('x', utf8Bytes)).Length);
    }

    /// <summary>
    /// Each of these characters takes three UTF-8 bytes, so five make 15 and fit one block with one
    /// pad byte. The "!" makes 16, which needs a second block.
    /// </summary>
    [Fact]
    public void FiveChineseCharactersAreFifteenBytesAndFitOneBlock()
    {
        Assert.Equal(16, EncryptionHelper.EncryptStringToBytes_Aes("我愛學英文").Length);
        Assert.Equal(32, EncryptionHelper.EncryptStringToBytes_Aes("我愛學英文!").Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyPlainTextIsAnArgumentErrorNamingIt(string? text)
    {
        // ThrowsAny also accepts subclasses such as ArgumentNullException, so null and "" may
        // raise different types as long as both name plainText.
        var error = Assert.ThrowsAny<ArgumentException>(() => EncryptionHelper.EncryptStringToBytes_Aes(text!));
        Assert.Equal("plainText", error.ParamName);
        Assert.Equal("plainText", Assert.ThrowsAny<ArgumentException>(() => EncryptionHelper.EncryptAes(text!)).ParamName);
    }

    [Fact]
    public void EmptyCiphertextIsAnArgumentErrorAndDamagedPaddingFails()
    {
        Assert.Equal("cipherText", Assert.ThrowsAny<ArgumentException>(() => EncryptionHelper.DecryptStringFromBytes_Aes([])).ParamName);

        // A block that decrypts to zeros ends in the pad byte 0, which PKCS#7 never writes.
        using var aes = Aes.Create();
        aes.Key = EncryptionHelper.getKey();
        // PaddingMode.None keeps the zeros as the only block; PKCS#7 would append a valid padding
        // block and decryption would succeed.
        var zeros = aes.EncryptCbc(new byte[16], EncryptionHelper.getIV(), PaddingMode.None);
        Assert.ThrowsAny<CryptographicException>(() => EncryptionHelper.DecryptStringFromBytes_Aes(zeros));
    }
}
