using System.Security.Cryptography;
using System.Text;

namespace Lumbra.Server.Storage;

/// <summary>Ids that work as credentials: minted from a cryptographic source, kept only as hashes.</summary>
public static class Secrets
{
    const string HexDigits = "0123456789abcdef";

    /// <summary>A new secret of 32 hex digits (128 bits).</summary>
    public static string Mint() => RandomNumberGenerator.GetString(HexDigits, 32);

    /// <summary>A random code of decimal digits, for codes a player types.</summary>
    public static string Digits(int count) => RandomNumberGenerator.GetString("0123456789", count);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool SameHash(string secret, string hash) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(secret)), Encoding.ASCII.GetBytes(hash));
}
