using System.Security.Cryptography;
using System.Text;

namespace Runtime.Core;

public static partial class StringExtensions
{
    // Sixty-four characters; the capital W is the one left out.
    private const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    /// <summary>An unguessable text for a sign-in request.</summary>
    public static string GenerateRandomString(int length) =>
        length > 0
            ? RandomNumberGenerator.GetString(NonceCharacters, length)
            : throw new ArgumentException("Expected nonce to have positive length");

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}
