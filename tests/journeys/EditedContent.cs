using System.Text.Json.Nodes;

namespace Runtime.Tests;

/// <summary>The shipped content with one file rewritten; the rest is linked, not copied. Disposing deletes it.</summary>
public sealed class EditedContent : IDisposable
{
    private EditedContent(string path, Func<string, string> edit)
        : this(path, (shipped, target) => File.WriteAllText(target, edit(shipped.ReadText(path)))) { }

    private EditedContent(string path, Action<ContentFolder, string> write)
    {
        var shipped = ContentFolder.BesideExecutable;
        Root = Directory.CreateTempSubdirectory("saltmarket-content-").FullName;
        var folder = Path.GetDirectoryName(path)!;
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped.FullPath("")))
        {
            var name = Path.GetFileName(entry);
            if (name == folder)
            {
                Directory.CreateDirectory(Path.Combine(Root, name));
                foreach (var file in Directory.EnumerateFiles(entry))
                {
                    File.CreateSymbolicLink(Path.Combine(Root, name, Path.GetFileName(file)), file);
                }
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(Path.Combine(Root, name), entry);
            }
            else
            {
                File.CreateSymbolicLink(Path.Combine(Root, name), entry);
            }
        }

        File.Delete(Path.Combine(Root, path));
        write(shipped, Path.Combine(Root, path));
    }

    public string Root { get; }

    /// <summary>A fresh catalogue over the content, as the game makes at start.</summary>
    public AssetCatalog Assets => GameLauncher.CreateAssets(new ContentFolder(Root));

    /// <param name="path">Such as "tables/DefaultConfig.json".</param>
    /// <param name="edit">Gets the shipped text and gives the text to write.</param>
    public static EditedContent With(string path, Func<string, string> edit) => new(path, edit);

    /// <summary>One file cut to its first half, byte for byte.</summary>
    public static EditedContent CutInHalf(string path) =>
        new(
            path,
            (shipped, target) =>
            {
                var bytes = File.ReadAllBytes(shipped.FullPath(path));
                File.WriteAllBytes(target, bytes[..(bytes.Length / 2)]);
            }
        );

    /// <summary>Rewrites one table: <paramref name="edit"/> changes its rows, or its one row, in place.</summary>
    public static EditedContent WithTable(string address, Action<JsonNode> edit) =>
        new(
            DataConfigManager.GetPath(address),
            text =>
            {
                var table = JsonNode.Parse(text)!;
                edit(table);
                return table.ToJsonString();
            }
        );

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
