using System.Runtime.InteropServices;
using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>
/// Keeps a second copy of the game out of a data folder. On Windows it holds <c>game.lock</c> open unshared, which
/// nobody can delete while it is held. Elsewhere it locks the folder itself through a descriptor of its own: a file's
/// lock could be deleted or moved away with the file, and SQLite's closing of its own descriptors drops every record
/// lock of the process, but not this one. The system lets go of the lock if the game is killed.
/// </summary>
public static partial class DataFolderLock
{
    private const string LockName = "game.lock";

    /// <exception cref="StartupException">The folder cannot be written, or another copy holds it.</exception>
    public static IDisposable Take(string folder)
    {
        try
        {
            OwnerOnlyFile.CreateFolder(folder);
            File.Create(Path.Combine(folder, $"{Guid.NewGuid()}.probe"), 1, FileOptions.DeleteOnClose).Dispose();
            if (!OperatingSystem.IsWindows())
            {
                return FolderLock.Take(folder) ?? throw AlreadyRunning(folder);
            }

            // A folder in its place would keep every start out, and holds nothing of ours.
            FolderInTheWay.MoveAside(Path.Combine(folder, LockName));
            return Lock(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw StartupException.FromFolder(
                folder,
                $"Cannot write to the data folder {folder}. Check that the disk is connected and not "
                    + "write-protected, or choose another folder with --data-dir."
            );
        }
    }

    private static FileStream Lock(string folder)
    {
        try
        {
            return File.Open(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw AlreadyRunning(folder);
        }
    }

    private static StartupException AlreadyRunning(string folder) =>
        new(
            $"The game is already running with the data folder {folder}. Close it first, or choose another folder "
                + "with --data-dir."
        );

    /// <summary>An advisory lock on the folder's own descriptor, which belongs to that descriptor alone.</summary>
    private sealed partial class FolderLock(int descriptor) : IDisposable
    {
        private const int ReadOnly = 0;

        // Not handed to programs that the game starts, such as the browser for a link, which would hold the lock on.
        private static readonly int CloseOnStart = OperatingSystem.IsMacOS() ? 0x100_0000 : 0x8_0000;
        private const int Exclusive = 2;
        private const int NoWait = 4;
        private const int WouldBlock = 11;
        private const int WouldBlockOnBsd = 35;

        private int _descriptor = descriptor;

        /// <returns>Null when another descriptor holds it.</returns>
        /// <exception cref="IOException">The folder cannot be opened.</exception>
        public static FolderLock? Take(string folder)
        {
            var descriptor = Open(folder, ReadOnly | CloseOnStart);
            if (descriptor < 0)
            {
                throw new IOException($"{folder} cannot be opened (error {Marshal.GetLastPInvokeError()}).");
            }

            if (Flock(descriptor, Exclusive | NoWait) == 0)
            {
                return new FolderLock(descriptor);
            }

            var error = Marshal.GetLastPInvokeError();
            Close(descriptor);
            return error is WouldBlock or WouldBlockOnBsd
                ? null
                : throw new IOException($"{folder} cannot be locked (error {error}).");
        }

        public void Dispose()
        {
            if (_descriptor >= 0)
            {
                Close(_descriptor);
                _descriptor = -1;
            }
        }

        [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        private static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static partial int Flock(int descriptor, int operation);

        [LibraryImport("libc", EntryPoint = "close")]
        private static partial int Close(int descriptor);
    }
}
