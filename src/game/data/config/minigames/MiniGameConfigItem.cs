/*
 * Forms the common base of the mini-game settings in two layers. The plain record holds the unlock
 * point, coins, quests and limits, and can be used without knowing the milestone type. The generic
 * record adds the reward tracks, and each game supplies its own milestone record for them.
 */
namespace Runtime.DataConfig;

/// <summary>
/// What the coin-driven mini-games share: where they open, their coin economy, quests and purchase limits.
/// </summary>
public abstract record MiniGameConfigItem
{
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }
    public int UnlockStallId { get; init; }
    public int TimeResetDaily { get; init; }
    public int StartCoinNumber { get; init; }
    public int DailyFreeCoin { get; init; }
    public int DailyLimitAds { get; init; }
    public int DailyBuyGem { get; init; }
    public int AdsCoin { get; init; }
    public int GemPrice { get; init; }
    public QuestConfigItem[] Quests { get; init; } = [];
    public BoughtIAPProductIdEventLimit[] IapBuyLimits { get; init; } = [];
}

/// <summary>A mini-game with reward tracks, of which the player's world picks one.</summary>
public abstract record MiniGameConfigItem<TMilestone> : MiniGameConfigItem
{
    /// <summary>
    /// The position in this array is the type that GetMileStone takes: type 1 returns the
    /// milestones of the second row. MileStoneType is not compared, so rows must stand in type
    /// order from 0, and a type outside the array throws.
    /// </summary>
    public MiniGameMilestoneTypeConfigItem<TMilestone>[] MilestoneTypes { get; init; } = [];

    /// <summary>Types count from 0.</summary>
    public TMilestone[] GetMileStone(int milestoneType) => MilestoneTypes[milestoneType].Milestones;
}

public sealed record MiniGameMilestoneTypeConfigItem<TMilestone>
{
    public int MileStoneUnlockWorldId { get; init; }
    public int MileStoneType { get; init; }
    public TMilestone[] Milestones { get; init; } = [];
}

public sealed record MiniGameStarMilestoneConfigItem
{
    public int MileStoneId { get; init; }
    public int MileStoneStarRequired { get; init; }
    public ResourceData Reward { get; init; }
}

public sealed record MiniGameSetConfigItem
{
    public int SetRequired { get; init; }
    public ResourceData Reward { get; init; }
}

public sealed record BoughtIAPProductIdEventLimit
{
    public IAPProductId IapProductId { get; init; }
    public int LimitBuyProductId { get; init; }
}
