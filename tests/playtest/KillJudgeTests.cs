namespace Runtime.Tests;

/// <summary>The checks that the kill command makes of what each kill left on the disk.</summary>
public sealed class KillJudgeTests
{
    private static readonly DateTime Then = new(2030, 3, 4, 10, 0, 0, DateTimeKind.Utc);

    // Every level costs its number in tens, so that a level's price can be told from another's.
    private static readonly Func<int, int, BigInteger> PriceAfter = (_, level) => level * 10;

    private static readonly Save Before = Saved(gold: 1000, levels: new() { [1] = 2, [2] = 1 }, seconds: 0);

    public static TheoryData<string, Save, string?> Kills =>
        new()
        {
            // Levels 2 and 3 of stall 1 cost 20 and 30, and 15 was earned besides.
            { "paid", Saved(965, new() { [1] = 4, [2] = 1 }, seconds: 5), null },
            { "only earned", Saved(1200, new() { [1] = 2, [2] = 1 }, seconds: 5), null },
            { "paid, level lost", Saved(950, new() { [1] = 3, [2] = 1 }, seconds: 5), "more than the 20" },
            { "level taken back", Saved(1000, new() { [1] = 1, [2] = 1 }, seconds: 5), "went down from level 2 to 1" },
            { "nothing saved", Saved(1000, new() { [1] = 2, [2] = 1 }, seconds: 0), "nothing was saved" },
            {
                "levels saved after the gold",
                Saved(950, new() { [1] = 4, [2] = 1 }, seconds: 5) with
                {
                    GoldSavedAt = Then.AddSeconds(4),
                },
                "the gold only at 10:00:04.000"
            },
            { "debt", Saved(965, new() { [1] = 4, [2] = 1 }, seconds: 5) with { Debts = ["gems -3"] }, "gems -3" },
            {
                "record cut",
                Saved(965, new() { [1] = 4, [2] = 1 }, seconds: 5) with
                {
                    Unreadable = ["player_shop"],
                },
                "unreadable records: player_shop"
            },
        };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_save_is_faulted_exactly_when_it_lost_or_kept_half_of_a_change(
        string situation,
        Save after,
        string? problem
    )
    {
        var problems = after.ProblemsSince(Before, PriceAfter).ToList();

        if (problem is null)
        {
            Assert.True(problems.Count == 0, $"{situation}: {string.Join("; ", problems)}");
        }
        else
        {
            Assert.Contains(problem, Assert.Single(problems));
        }
    }

    private static Save Saved(BigInteger gold, Dictionary<int, int> levels, int seconds)
    {
        var at = Then.AddSeconds(seconds);
        return new Save(gold, levels, at, at, at, [], []);
    }
}
