using System.Security.AccessControl;
using System.Security.Principal;

namespace Runtime.Services;

/// <summary>
/// Files and folders that only their owner may read or write, from their first byte, whatever the umask: everything the
/// game writes holds the player's progress, settings or secrets.
/// </summary>
public static class OwnerOnlyFile
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    /// <summary>Makes the file, or empties one that is there; an existing file keeps the rights it has.</summary>
    public static FileStream Create(string path) => Open(path, FileMode.Create);

    /// <summary>Makes the file, and fails if there is one.</summary>
    public static FileStream CreateNew(string path) => Open(path, FileMode.CreateNew);

    /// <summary>Adds to the end of the file, which is made if need be.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (OperatingSystem.IsWindows())
        {
            // Rights of its own cannot be asked for along with appending; the folder's, which are the owner's, hold.
            File.AppendAllBytes(path, bytes);
            return;
        }

        using var file = Open(path, FileMode.Append);
        file.Write(bytes);
    }

    /// <summary>
    /// Makes the file empty if there is none, so that a program that writes it afterwards keeps its rights. Where it
    /// cannot be made, that program finds out for itself and says so in its own way.
    /// </summary>
    public static void Reserve(string path)
    {
        try
        {
            Open(path, FileMode.CreateNew).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Makes the folder, and those above it that are missing; folders already there keep their rights.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        // The runtime gives the rights asked for to the last folder alone.
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { } parent && !Directory.Exists(parent))
        {
            CreateFolder(parent);
        }

        Directory.CreateDirectory(full, OwnerFolder);
    }

    private static FileStream Open(string path, FileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            return new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = mode,
                    Access = FileAccess.Write,
                    UnixCreateMode = OwnerFile,
                }
            );
        }

        // The user alone, and nothing inherited from the folder, which others may be allowed into.
        var rights = new FileSecurity();
        rights.SetAccessRuleProtection(isProtected: true, preserveInheritance: false);
        rights.AddAccessRule(
            new FileSystemAccessRule(
                WindowsIdentity.GetCurrent().User!,
                FileSystemRights.FullControl,
                AccessControlType.Allow
            )
        );
        return new FileInfo(path).Create(
            mode,
            FileSystemRights.FullControl,
            FileShare.None,
            4096,
            FileOptions.None,
            rights
        );
    }
}
