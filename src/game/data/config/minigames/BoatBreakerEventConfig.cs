/*
 * Adds the boat board's own rewards and milestones to the shared mini-game settings. The milestone
 * record is passed as the type argument of the base, so the inherited reward tracks hold boat
 * counts instead of stars.
 */
namespace Runtime.DataConfig;

/// <summary>A board of hidden boats.</summary>
public sealed class BoatBreakerEventConfig : SingleRowTable<BoatBreakerEventConfigItem>;

public sealed record BoatBreakerEventConfigItem : MiniGameConfigItem<BoatBreakerEventMilestoneConfigItem>
{
    public int CoinNumberInPack { get; init; }
    public int FindingCorrectTileGemReward { get; init; }
    public int FindingBoatCoinReward { get; init; }
    public ResourceData[] CompleteBoardRewards { get; init; } = [];
}

public sealed record BoatBreakerEventMilestoneConfigItem
{
    public int MileStoneId { get; init; }
    public int MileStoneBoatRequired { get; init; }
    public ResourceData Reward { get; init; }
}
