namespace Runtime.Desktop;

/// <summary>
/// Keeps a second copy of the game out of a data folder. It holds <c>game.lock</c>, and a range of the store itself,
/// which nobody can delete from under it; the system lets go of both if the game is killed.
/// </summary>
public static class DataFolderLock
{
    private const string StoreName = "saves.db";

    // In the page that SQLite keeps for its own locks and never reads or writes, past the bytes it locks.
    private const long StoreRange = 0x4000_0000 + 1024;

    /// <exception cref="StartupException">The folder cannot be written, or another copy holds it.</exception>
    public static IDisposable Take(string folder)
    {
        FileStream lockFile;
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, $"{Guid.NewGuid()}.probe"), 1, FileOptions.DeleteOnClose).Dispose();
            lockFile = Lock(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to the data folder {folder}. Choose another with --data-dir.");
        }

        try
        {
            return new Held(lockFile, LockStore(folder));
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
    }

    private static FileStream Lock(string folder)
    {
        try
        {
            return File.Open(
                Path.Combine(folder, "game.lock"),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (IOException)
        {
            throw AlreadyRunning(folder);
        }
    }

    /// <returns>Null when what lies there cannot be opened as a file: the store deals with it.</returns>
    private static FileStream? LockStore(string folder)
    {
        // The system offers no range locks there; game.lock holds alone.
        if (OperatingSystem.IsMacOS())
        {
            return null;
        }

        FileStream store;
        try
        {
            // Made empty if it is not there yet, which SQLite takes for a new store.
            store = new FileStream(
                Path.Combine(folder, StoreName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.ReadWrite | FileShare.Delete
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        try
        {
            store.Lock(StoreRange, 1);
            return store;
        }
        catch (IOException)
        {
            store.Dispose();
            throw AlreadyRunning(folder);
        }
    }

    private static StartupException AlreadyRunning(string folder) =>
        new($"The game is already running with the data folder {folder}.");

    private sealed class Held(FileStream lockFile, FileStream? store) : IDisposable
    {
        public void Dispose()
        {
            store?.Dispose();
            lockFile.Dispose();
        }
    }
}
