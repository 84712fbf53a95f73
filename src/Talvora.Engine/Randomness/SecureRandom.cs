using System.Security.Cryptography;

namespace Talvora.Engine.Randomness;

/// <summary>The cryptographically strong random source, for keys and initialisation vectors.</summary>
public static class SecureRandom
{
    public static byte[] GetBytes(int count) => RandomNumberGenerator.GetBytes(count);

    public static void Fill(Span<byte> destination) => RandomNumberGenerator.Fill(destination);

    /// <summary>A whole number from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>, without bias.</summary>
    public static int GetInt32(int minInclusive, int maxExclusive) => RandomNumberGenerator.GetInt32(minInclusive, maxExclusive);

    /// <summary><paramref name="length"/> lower-case hexadecimal digits.</summary>
    public static string GetHexString(int length) => RandomNumberGenerator.GetHexString(length, lowercase: true);
}
