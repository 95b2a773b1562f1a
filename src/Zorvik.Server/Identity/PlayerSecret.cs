using System.Security.Cryptography;

namespace Zorvik.Server.Identity;

/// <summary>
/// The secret that binds a device identifier: 32 random bytes, sent as 64 lower-case hexadecimal digits. The store
/// keeps only its SHA-256 digest, so a copy of the database proves nobody's identity.
/// </summary>
public static class PlayerSecret
{
    public const int MaxTextLength = 64;

    public static string Create() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public static byte[] Digest(string secret) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(secret));

    public static bool Matches(string? secret, byte[] storedDigest) =>
        secret is { Length: > 0 and <= MaxTextLength } && CryptographicOperations.FixedTimeEquals(Digest(secret), storedDigest);
}
