using System.Security.Cryptography;
using System.Text;

namespace Runtime.DataPlayer;

/// <summary>
/// Fingerprints a record's text, to tell whether it changed since it was stored: the SHA-256 of its UTF-8, in lower-case
/// hexadecimal.
/// </summary>
public static class HashService
{
    private const int DigestBytes = 256 / 8;

    public static string Hash(string text) => Hash(Encoding.UTF8.GetBytes(text));

    public static string Hash(ReadOnlySpan<byte> utf8)
    {
        Span<byte> digest = stackalloc byte[DigestBytes];
        SHA256.HashData(utf8, digest);
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>Whether the text has the fingerprint, worked out without allocating.</summary>
    public static bool Matches(ReadOnlySpan<byte> utf8, string? hash)
    {
        Span<byte> digest = stackalloc byte[DigestBytes];
        Span<char> hex = stackalloc char[2 * DigestBytes];
        SHA256.HashData(utf8, digest);
        return Convert.TryToHexStringLower(digest, hex, out _) && hex.SequenceEqual(hash);
    }
}
