/*
 * Describes the spin as a single row with two separate lists: slots with their unlock points, and
 * rarities with their rates and rewards. A reward is reached in two steps, first the rarity's row
 * and then the reward's id within it.
 */
namespace Runtime.DataConfig;

/// <summary>The daily spin: its slots and what they can reveal.</summary>
public sealed class DailySpinConfig : SingleRowTable<DailySpinConfigItem>;

public sealed record DailySpinConfigItem : DailyCurrencyConfigItem
{
    /// <summary>Ads per period.</summary>
    public int NumberOfFree { get; init; }
    public DailySpinSlotConfigItem[] Slots { get; init; } = [];
    public DailySpinRateConfigItem[] Rates { get; init; } = [];

    /// <summary>
    /// The rarity's number less one is the index, so Rates needs a row for each rarity in enum
    /// order.
    /// </summary>
    public DailySpinRateConfigItem GetRarityItem(RarityType rarity) => Rates[(int)rarity - 1];
}

public sealed record DailySpinSlotConfigItem
{
    public int SlotId { get; init; }
    public int SlotUnlockWorldId { get; init; }
    public int SlotUnlockStageId { get; init; }
}

public sealed record DailySpinRateConfigItem
{
    public RarityType RarityType { get; init; }
    public float Rate { get; init; }
    public DailySpinSlotRewardConfigItem[] Rewards { get; init; } = [];

    /// <summary>
    /// Reward ids count from 1 within their own rarity, so the same id means different rewards in
    /// different rows.
    /// </summary>
    public DailySpinSlotRewardConfigItem GetReward(int rewardId) => Rewards[rewardId - 1];
}

public sealed record DailySpinSlotRewardConfigItem
{
    public int RewardId { get; init; }
    public ResourceData Reward { get; init; }
}
