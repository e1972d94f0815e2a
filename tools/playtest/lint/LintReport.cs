namespace Runtime.Playtest;

/// <summary>What one rule finds.</summary>
public sealed class LintReport(Player player)
{
    private readonly List<string> _problems = [];

    public Player Player => player;
    public AssetCatalog Assets => player.Host.Assets;
    public IReadOnlyList<string> Problems => _problems;
    public int CheckCount { get; private set; }

    public void Require(bool isSound, string subject, string problem)
    {
        CheckCount++;
        if (!isSound)
        {
            _problems.Add($"{subject}: {problem}");
        }
    }

    /// <summary>Runs a check. What it throws, and what the game logs meanwhile, are problems of the subject.</summary>
    public void Try(string subject, Action check)
    {
        CheckCount++;
        try
        {
            check();
        }
        catch (Exception failure)
        {
            _problems.Add($"{subject}: {failure.Message}");
        }

        _problems.AddRange(player.TakeErrors().Select(error => $"{subject}: {error}"));
    }
}
