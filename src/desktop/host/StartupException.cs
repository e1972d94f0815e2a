namespace Runtime.Desktop;

/// <summary>Why the game cannot start, in words for the player, who sees them in a message box and on the error stream.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    // Less than this is no room for a commit of the saves, whatever the system or SQLite called the failure.
    private const long Room = 256 * 1024;

    /// <summary>The failure to use the data folder, or a full disk, which is the cause whatever the failure said.</summary>
    public static StartupException FromFolder(string folder, string failure) =>
        new(
            IsFull(folder)
                ? $"The disk is full. The game needs a little room in {folder} to keep your progress: free some "
                    + "space, then start it again."
                : failure
        );

    private static bool IsFull(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < Room;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
