namespace Runtime.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder. The system lets go of it if the game is killed.</summary>
public static class DataFolderLock
{
    /// <exception cref="StartupException">The folder cannot be written, or another copy holds it.</exception>
    public static IDisposable Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, $"{Guid.NewGuid()}.probe"), 1, FileOptions.DeleteOnClose).Dispose();
            return Lock(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot write to the data folder {folder}. Choose another with --data-dir.");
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
            throw new StartupException($"The game is already running with the data folder {folder}.");
        }
    }
}
