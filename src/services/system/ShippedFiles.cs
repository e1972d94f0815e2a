using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Runtime.Services;

/// <summary>
/// The fingerprints of files that come with the game, as the build found them. A shipped file that differs was changed
/// on its way, by a broken download or copy or a failing disk, however well it still reads: a flipped digit reads as
/// well as the right one.
/// </summary>
public static class ShippedFiles
{
    private const string Prefix = "shipped:";

    private static readonly Dictionary<string, string> Fingerprints = typeof(ShippedFiles)
        .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Where(attribute => attribute.Key.StartsWith(Prefix, StringComparison.Ordinal) && attribute.Value is not null)
        .ToDictionary(attribute => attribute.Key[Prefix.Length..], attribute => attribute.Value!);

    /// <summary>Whether the text of the file is what was built; true for a file that has no fingerprint.</summary>
    /// <param name="name">The file's name in the content folder, such as "remote.json".</param>
    public static bool IsAsBuilt(string name, string text) =>
        !Fingerprints.TryGetValue(name, out var fingerprint)
        || string.Equals(
            fingerprint,
            Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))),
            StringComparison.OrdinalIgnoreCase
        );
}
