namespace Runtime.Events;

/// <summary>
/// A merchant run that a new one replaced, kept whole with the coins that it had earned, so that a clock set ahead and
/// then right again takes nothing from it.
/// </summary>
public sealed class HeldMerchantRun : IHeldRun
{
    [Saved("0")]
    public long Id { get; set; }

    [Saved("1")]
    public Dictionary<int, ResourceData> FilledRewards { get; set; } = [];

    [Saved("2")]
    public int ResetTime { get; set; }

    [Saved("3")]
    public BigInteger Coins { get; set; }

    [Saved("4")]
    public DateTime End { get; set; }
}

/// <summary>A challenge run that a new one replaced, kept whole with its quests and claims.</summary>
public sealed class HeldChallengeRun : IHeldRun
{
    [Saved("0")]
    public long Id { get; set; }

    [Saved("1")]
    public Dictionary<int, PlayerQuestData> Quests { get; set; } = [];

    [Saved("2")]
    public List<int> Claims { get; set; } = [];

    [Saved("3")]
    public DateTime End { get; set; }
}

/// <summary>A run held aside under its id, with the end of its window when it was replaced.</summary>
public interface IHeldRun
{
    long Id { get; }

    DateTime End { get; }
}

/// <summary>
/// The runs held aside, of which the few that end last are kept: a run first seen while the clock was set ahead waits
/// for its own time however many runs come between, so that what was earned and claimed in it is neither lost nor paid
/// again then.
/// </summary>
public static class HeldRuns
{
    public const int Most = 4;

    /// <summary>Holds a run in place of any held under its id.</summary>
    public static void Hold<T>(List<T> runs, T run)
        where T : IHeldRun
    {
        if (run.Id == 0)
        {
            return;
        }

        runs.RemoveAll(other => other.Id == run.Id);
        runs.Add(run);
        runs.Sort((one, other) => other.End.CompareTo(one.End));
        if (runs.Count > Most)
        {
            runs.RemoveRange(Most, runs.Count - Most);
        }
    }

    /// <summary>Takes out the run held under an id; none when there is none.</summary>
    public static T? Take<T>(List<T> runs, long id)
        where T : class, IHeldRun
    {
        var index = runs.FindIndex(run => run.Id == id);
        if (index < 0)
        {
            return null;
        }

        var run = runs[index];
        runs.RemoveAt(index);
        return run;
    }
}
