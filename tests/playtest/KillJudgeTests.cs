using System.Text.Json.Nodes;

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

    /// <summary>What one commit stored after the state of <see cref="Before"/>.</summary>
    public static TheoryData<string, Save, string?> Commits =>
        new()
        {
            { "bought and paid", Saved(965, new() { [1] = 4, [2] = 1 }, seconds: 2), null },
            { "earned", Saved(1015, new() { [1] = 2, [2] = 1 }, seconds: 2), null },
            { "a crate opened, the world alone written", Saved(1000, new() { [1] = 2, [2] = 1 }, seconds: 2), null },
            {
                "a level without its price",
                Saved(1000, new() { [1] = 2, [2] = 2 }, seconds: 2),
                "raised stall 2 to level 2 with the gold as it was"
            },
            { "a price without its level", Saved(980, new() { [1] = 2, [2] = 1 }, seconds: 2), "more than the 0" },
            { "level taken back", Saved(1000, new() { [1] = 1, [2] = 1 }, seconds: 2), "went down from level 2 to 1" },
        };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_save_is_faulted_exactly_when_it_lost_or_kept_half_of_a_change(
        string situation,
        Save after,
        string? problem
    ) => AssertProblem(situation, after.ProblemsSince(Before, PriceAfter), problem);

    [Theory]
    [MemberData(nameof(Commits))]
    public void A_commit_is_faulted_exactly_when_it_stored_a_level_apart_from_its_price(
        string situation,
        Save after,
        string? problem
    ) => AssertProblem(situation, after.ProblemsOfCommit(Before, PriceAfter), problem);

    /// <summary>
    /// The real game buys a stall's levels up to its second machine, whose crate the player then opens: that writes the
    /// world record alone, two seconds after the gold was last written, and a kill right after it keeps the store as it
    /// stands. Every commit and the store that a restart finds are sound. A store that then takes a level without its
    /// price, as a writer that split a frame would leave it, is faulted at that commit.
    /// </summary>
    [Fact]
    public void A_purchase_and_the_crate_it_brings_are_sound_and_a_level_stored_apart_from_its_price_is_not()
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage: 7, stallLevel: 1, withUpgrades: false);
        player.SetBalance(MoneyType.Gold, BigInteger.Pow(10, 18));
        var stage = StageSetup.ForWorld(1, 1, 7);
        BigInteger Price(int stallId, int level) =>
            stage.PriceOfNextLevel(stage.Stalls.Single(stall => stall.StallId == stallId), level);
        var collections = player.Saves.CollectionNames.ToList();
        var folder = player.DataFolder;
        player.Wait(3);
        var before = Save.ReadFolder(folder, collections);
        var since = Save.CommitsIn(folder);

        var stall = GameplayManager.Instance.CurrentStalls.First(stall => stall.StallId == 1);
        player.Tap(stall.Node);
        while (NewBox.Standing.Count == 0)
        {
            player.Tap("stall-1/buy", wait: 0);
        }

        player.Wait(2.5f);
        var paid = Save.ReadFolder(folder, collections);
        player.TapAt(NewBox.Standing[0].DrawnBox.Center);
        player.Wait(2.5f);
        var killed = Save.ReadFolder(folder, collections);

        Assert.True(paid.Levels[1] >= 10 && killed.Gold == paid.Gold, "The crate's commit should write no gold.");
        Assert.Empty(killed.ProblemsSince(before, Price));
        var commits = Save.ReadHistory(folder, collections, since);
        Assert.True(commits.Count >= 2, "The purchase and the crate should be commits of their own.");
        Assert.Empty(
            commits
                .Zip(commits.Skip(1), (earlier, later) => later.Save.ProblemsOfCommit(earlier.Save, Price))
                .SelectMany(problems => problems)
        );

        var world = JsonNode.Parse(player.Saves.ExportData("player_world"))!;
        world["2"]!["2"]!["1"] = 2;
        player.Host.Get<IDeviceStore>().Write("player_world", world.ToJsonString());
        var (last, split) = (commits[^1].Save, Save.ReadHistory(folder, collections, commits[^1].Commit));
        Assert.Contains(
            "raised stall 2 to level 2 with the gold as it was",
            Assert.Single(split[0].Save.ProblemsOfCommit(last, Price))
        );
    }

    private static void AssertProblem(string situation, IEnumerable<string> found, string? problem)
    {
        var problems = found.ToList();
        if (problem is null)
        {
            Assert.True(problems.Count == 0, $"{situation}: {string.Join("; ", problems)}");
        }
        else
        {
            Assert.Contains(problem, Assert.Single(problems));
        }
    }

    private static Save Saved(BigInteger gold, Dictionary<int, int> levels, int seconds) =>
        new(gold, levels, Then.AddSeconds(seconds), [], []);
}
