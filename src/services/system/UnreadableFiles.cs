namespace Runtime.Services;

/// <summary>
/// Files of the data folder, written by hand, that could not be read in full. What they could not give has its default,
/// and they are left as they are, for the player to mend.
/// </summary>
public sealed class UnreadableFiles
{
    private readonly List<(string Name, string Problem)> _reports = [];
    private readonly HashSet<string> _wholes = [];
    private readonly HashSet<string> _shipped = [];

    /// <summary>The files' names, each once, in the order they were found.</summary>
    public IEnumerable<string> Names => _reports.Select(report => report.Name).Distinct();

    /// <summary>What was wrong, one line for each report, with the file's name first.</summary>
    public IEnumerable<string> Problems => _reports.Select(report => $"{report.Name}: {report.Problem}");

    /// <summary>Whether nothing of the file could be read, so that defaults stand in for all of it.</summary>
    public bool IsWhole(string name) => _wholes.Contains(name);

    /// <summary>Whether the file came with the game, so that installing it again mends it.</summary>
    public bool IsShipped(string name) => _shipped.Contains(name);

    /// <param name="isWhole">Nothing of the file could be read, rather than part of it.</param>
    /// <param name="isShipped">The file came with the game, rather than from the player's data folder.</param>
    public void Report(string name, string problem, bool isWhole = false, bool isShipped = false)
    {
        _reports.Add((name, problem));
        if (isWhole)
        {
            _wholes.Add(name);
        }

        if (isShipped)
        {
            _shipped.Add(name);
        }

        Log.Warning($"{name}: {problem}");
    }
}
