namespace Runtime.Services;

/// <summary>
/// A folder where the game keeps a file of its own, put there by hand or by a tool. It holds nothing the game wrote, so
/// it is moved aside, whole, rather than leave every start to fail on it.
/// </summary>
public static class FolderInTheWay
{
    /// <returns>Where the folder now lies, or null when none stood at <paramref name="path"/>.</returns>
    /// <exception cref="IOException">The folder cannot be moved.</exception>
    public static string? MoveAside(string path)
    {
        if (!Directory.Exists(path))
        {
            return null;
        }

        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{path}.folder-{n}")
            .First(name => !Path.Exists(name));
        Directory.Move(path, aside);
        return aside;
    }
}
