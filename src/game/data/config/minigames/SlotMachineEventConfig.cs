/*
 * Adds the slot machine's match rewards, gem payouts and set rewards to the shared mini-game
 * settings, with star milestones as its reward tracks. Match rewards are found by their values and
 * not by position, so their rows may stand in any order.
 */
namespace Runtime.DataConfig;

/// <summary>A slot machine of dishes.</summary>
public sealed class SlotMachineEventConfig : SingleRowTable<SlotMachineEventConfigItem>;

public sealed record SlotMachineEventConfigItem : MiniGameConfigItem<MiniGameStarMilestoneConfigItem>
{
    public int CoinInGemPack { get; init; }
    public int NumberRequireMakeSet { get; init; }
    public ResourceData[] CompleteAllSetRewards { get; init; } = [];
    public MiniGameSetConfigItem[] SetRewards { get; init; } = [];
    public SlotMachineMatchTypeConfigItem[] MatchTypeItems { get; init; } = [];
    public SlotMachineGemPayoutConfigItem[] GemPayoutItems { get; init; } = [];

    /// <summary>
    /// Number and level are compared together as one tuple key: (3, 2) skips a row with (3, 1). If
    /// two rows share a pair, the first one is used and the later one is never reached.
    /// </summary>
    public SlotMachineMatchTypeConfigItem GetMatchTypeConfig(int requireNumber, int level) =>
        MatchTypeItems.FirstOrBlank(
            row => (row.MatchTypeRequireNumber, row.MatchTypeRequireLevel),
            (requireNumber, level)
        );
}

public sealed record SlotMachineMatchTypeConfigItem
{
    public int MatchingTypeId { get; init; }
    public int MatchTypeRequireNumber { get; init; }
    public int MatchTypeRequireLevel { get; init; }
    public ResourceData Reward { get; init; }
}

public sealed record SlotMachineGemPayoutConfigItem
{
    public int GemPayoutId { get; init; }
    public int GemPayoutMatchTwoRequire { get; init; }
    public int GemPayoutMatchThreeRequire { get; init; }
    public ResourceData Reward { get; init; }
}
