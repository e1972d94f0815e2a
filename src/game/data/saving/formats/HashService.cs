using System.Security.Cryptography;
using System.Text;

namespace Runtime.DataPlayer;

/// <summary>Fingerprints a record's text, to tell whether it changed since it was stored.</summary>
public static class HashService
{
    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
