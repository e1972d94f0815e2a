/*
 * Runs one theory case per stage file beside the executable, with its stalls started at the
 * highest level, and passes once servings have covered the order lines and stalls and the gold
 * balance has grown.
 */
namespace Runtime.Tests;

public sealed class EveryStageJourneys
{
    public static TheoryData<int, int> Stages =>
        [.. StagePack.Files(ContentFolder.BesideExecutable).Select(file => (file.WorldId, file.StageId))];

    [Theory]
    [MemberData(nameof(Stages))]
    public void Fully_upgraded_each_line_and_each_stall_pays(int world, int stage)
    {
        using var player = StageShortcuts.StartTrading(world, stage, stallLevel: int.MaxValue);
        var gameplay = GameplayManager.Instance;
        var (trade, before) = (new Trade(player), player.Balance(gameplay.GoldResourceId));
        var lines = gameplay.StageContainer!.ReceiveOrderPoints.Select(point => point.Id).ToHashSet();
        var stalls = gameplay.CurrentStalls.ToHashSet();

        // Both sets were captured before this wait, and one serving counts towards its line and
        // its stall at once.
        player.WaitUntil(
            () =>
                lines.IsSubsetOf(trade.Served.Select(serving => serving.LineId))
                && stalls.IsSubsetOf(trade.Served.Select(serving => serving.Dish.GuestOrder.Stall)),
            timeout: 600
        );

        Assert.True(player.Balance(gameplay.GoldResourceId) > before);
    }
}
