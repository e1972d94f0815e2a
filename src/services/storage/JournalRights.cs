using System.Runtime.InteropServices;

namespace Runtime.Services;

/// <summary>
/// The files that SQLite keeps beside a store. One that was made read-only, with the store or by a tool, keeps every
/// write out though the store itself can be written; SQLite never mends it, so the game does where it may. The store
/// itself, and its folder, the player made read-only, so they are only named.
/// </summary>
internal static class JournalRights
{
    // What access(2) is asked, on Linux and macOS: whether the file may be written.
    private const int WriteAccess = 2;

    private static readonly string[] Suffixes = ["-shm", "-wal", "-journal"];

    /// <summary>Gives the owner back the right to write each of them.</summary>
    /// <returns>The first that still cannot be written, or null when all can.</returns>
    public static string? Mend(string storePath)
    {
        // SQLite makes them with the rights of the store: beside a store that cannot be written they are read-only
        // again at each try, and no cause of anything.
        if (File.Exists(storePath) && IsMarkedReadOnly(storePath))
        {
            return null;
        }

        foreach (var suffix in Suffixes)
        {
            var path = storePath + suffix;
            if (!File.Exists(path) || (!IsMarkedReadOnly(path) && IsWritable(path)))
            {
                continue;
            }

            try
            {
                if (OperatingSystem.IsWindows())
                {
                    File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
                }
                else
                {
                    File.SetUnixFileMode(
                        path,
                        File.GetUnixFileMode(path) | UnixFileMode.UserRead | UnixFileMode.UserWrite
                    );
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Another user's file: it is named to the player instead.
            }

            if (IsMarkedReadOnly(path) || !IsWritable(path))
            {
                return path;
            }

            Log.Warning($"[SaveLoad] {path} could not be written and was made writable again.");
        }

        return null;
    }

    /// <summary>Mends what it may, then finds what keeps a write out: a file beside the store, the store, or its folder.</summary>
    /// <returns>Its full path, or null when everything can be written, and what failed lies elsewhere.</returns>
    public static string? FindBlocking(string storePath)
    {
        try
        {
            if (Mend(storePath) is { } journal)
            {
                return journal;
            }

            if (File.Exists(storePath) && (IsMarkedReadOnly(storePath) || !IsWritable(storePath)))
            {
                return storePath;
            }

            var folder = Path.GetDirectoryName(Path.GetFullPath(storePath))!;
            return CanCreateIn(folder) ? null : folder;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The disk itself is gone: nothing the player can mend by a file's rights.
            return null;
        }
    }

    /// <summary>Whether a journal could be made in the folder. A full disk still lets an empty file be made.</summary>
    private static bool CanCreateIn(string folder)
    {
        try
        {
            File.Create(Path.Combine(folder, $"{Guid.NewGuid()}.probe"), 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsMarkedReadOnly(string path) =>
        OperatingSystem.IsWindows()
            ? File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly)
            : !File.GetUnixFileMode(path).HasFlag(UnixFileMode.UserWrite);

    /// <summary>
    /// Whether this user may write the file, as the system would let it be opened for writing. On Linux and macOS it is
    /// asked without opening the file: a handle closed on the store would drop every lock this process holds on it,
    /// the connection's among them, and let another program in to fold the log into the store and remove it while the
    /// game goes on writing to the log it has open.
    /// </summary>
    private static bool IsWritable(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            return Access(path, WriteAccess) == 0;
        }

        try
        {
            using var file = new FileStream(
                path,
                FileMode.Open,
                FileAccess.ReadWrite,
                FileShare.ReadWrite | FileShare.Delete
            );
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "access")]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
