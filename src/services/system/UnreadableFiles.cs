namespace Runtime.Services;

/// <summary>
/// Files of the data folder, written by hand, that could not be read in full. What they could not give has its default,
/// and they are left as they are, for the player to mend.
/// </summary>
public sealed class UnreadableFiles
{
    private readonly List<(string Name, string Problem)> _reports = [];

    /// <summary>The files' names, each once, in the order they were found.</summary>
    public IEnumerable<string> Names => _reports.Select(report => report.Name).Distinct();

    /// <summary>What was wrong, one line for each report, with the file's name first.</summary>
    public IEnumerable<string> Problems => _reports.Select(report => $"{report.Name}: {report.Problem}");

    public void Report(string name, string problem)
    {
        _reports.Add((name, problem));
        Log.Warning($"{name}: {problem}");
    }
}
