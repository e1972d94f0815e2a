namespace Runtime.Engine;

/// <summary>A file of the game that does not read as it must. The player is told the file and the line; the reason is for the log.</summary>
public static class DamagedFile
{
    private const string PlaceKey = "damaged-file-place";

    /// <param name="where">Where in the file it gives way, as "line 12".</param>
    public static InvalidDataException Failure(string path, string where, string reason, Exception? cause = null) =>
        new($"{path}, {where}: {reason}", cause) { Data = { [PlaceKey] = $"{path}, {where}" } };

    /// <summary>The file, and where in it, in words the player can pass on; null when the failure says neither.</summary>
    public static string? PlaceOf(Exception failure) => failure.Data[PlaceKey] as string;
}
