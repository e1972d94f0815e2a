namespace Runtime.Engine;

/// <summary>The shipped data files. Paths are relative and use forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    public static ContentFolder BesideExecutable => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string FullPath(string path) => Path.Combine(root, path);

    public bool Exists(string path) => File.Exists(FullPath(path));

    public string ReadText(string path) => File.ReadAllText(ExistingPath(path));

    public byte[] ReadBytes(string path) => File.ReadAllBytes(ExistingPath(path));

    /// <summary>The matching files in a folder and below it, in the same order on every system.</summary>
    public IReadOnlyList<string> List(string folder, string pattern = "*") =>
        Directory.Exists(FullPath(folder))
            ?
            [
                .. Directory
                    .EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    private string ExistingPath(string path) =>
        Exists(path) ? FullPath(path) : throw new MissingAssetException("content file", path);
}
