using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>Why the game cannot start, in words for the player, who sees them in a message box and on the error stream.</summary>
/// <param name="detail">What the system or a parser said, for whoever reads the error stream; not for the box.</param>
public sealed class StartupException(string message, string? detail = null) : Exception(message)
{
    public string? Detail => detail;

    /// <summary>The failure to use the data folder, or a full disk, which is the cause whatever the failure said.</summary>
    public static StartupException FromFolder(string folder, string failure) =>
        new(
            DiskRoom.IsFull(folder)
                ? $"The disk is full. The game needs a little room in {folder} to keep your progress: free some "
                    + "space, then start it again."
                : failure
        );
}
