namespace Runtime.Services;

/// <summary>Whether the disk that holds a folder has room left to keep the player's progress.</summary>
public static class DiskRoom
{
    // Less than this is no room for a commit of the saves, whatever the system or SQLite called the failure.
    private const long Room = 256 * 1024;

    /// <summary>Whether the disk that holds a folder is full. A host may hold one of its own, as a test of a disk does.</summary>
    public delegate bool Probe(string folder);

    /// <summary>True only when the system says so: a folder that cannot be asked about counts as not full.</summary>
    public static bool IsFull(string folder)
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
