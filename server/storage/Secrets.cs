using System.Security.Cryptography;
using System.Text;

namespace Dominoes.Server.Storage;

static class Secrets
{
    /// <summary>Hexadecimal, so that an id never holds the ":" and "," that clients split at.</summary>
    public static string NewId() => RandomNumberGenerator.GetHexString(16, lowercase: true);

    public static string NewToken() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    public static string Hash(string token) => Convert.ToHexStringLower(Digest(token));

    /// <summary>Compares in constant time. Nothing matches a key that is not set.</summary>
    public static bool Matches(string key, string? given) =>
        key.Length > 0 && CryptographicOperations.FixedTimeEquals(Digest(key), Digest(given ?? ""));

    static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
