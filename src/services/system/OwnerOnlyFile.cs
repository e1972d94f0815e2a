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
    private const UnixFileMode Others =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    /// <summary>Makes the file, or empties one that is there, which is then closed to all but its owner.</summary>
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
    /// Makes the file empty if there is none, or closes one that is there to all but its owner, so that a program that
    /// writes it afterwards keeps its rights. Where it cannot be made, that program finds out for itself and says so in
    /// its own way.
    /// </summary>
    public static void Reserve(string path)
    {
        try
        {
            Open(path, FileMode.CreateNew).Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }

        Narrow(path);
    }

    /// <summary>
    /// Takes from a file or folder that is there every right of anyone but its owner, as an earlier version or another
    /// program may have left it; the owner's own rights stay as they are. One that cannot be changed is logged, and
    /// used as it is.
    /// </summary>
    public static void Narrow(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            if (Path.Exists(path) && File.GetUnixFileMode(path) is var mode && (mode & Others) != 0)
            {
                File.SetUnixFileMode(path, mode & ~Others);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Files] {path} stays open to others, since its rights cannot be changed: {failure.Message}");
        }
    }

    /// <summary>
    /// Makes the folder, and those above it that are missing, or closes the folder itself to all but its owner where it
    /// is there; the folders above it that are there keep their rights.
    /// </summary>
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
        Narrow(full);
    }

    private static FileStream Open(string path, FileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            var file = new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = mode,
                    Access = FileAccess.Write,
                    UnixCreateMode = OwnerFile,
                }
            );
            Narrow(file, path);
            return file;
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

    /// <summary>As <see cref="Narrow(string)"/>, for a file that was there before it was opened.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Narrow(FileStream file, string path)
    {
        try
        {
            var mode = File.GetUnixFileMode(file.SafeFileHandle);
            if ((mode & Others) != 0)
            {
                File.SetUnixFileMode(file.SafeFileHandle, mode & ~Others);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Files] {path} stays open to others, since its rights cannot be changed: {failure.Message}");
        }
    }
}
