namespace Runtime.DataPlayer;

/// <summary>
/// How a notice names the files of the saves: each by its bare name, and the data folder once, in a line of its own.
/// Each is held apart from its sentence, so that it reads left to right in every language and breaks only after a
/// slash; a long home folder would otherwise be repeated for every file and shrink the notice past reading.
/// </summary>
public static class NoticePaths
{
    public static string Isolated(string text) => $"\u2066{text}\u2069";

    public static string Name(string path) => Isolated(Path.GetFileName(path));

    public static string Folder(string folder) =>
        LocalizationManager.Format("saves_in_folder", Isolated(Path.GetFullPath(folder)));
}
