/*
 * Gives each world a pass with its store product and a list of milestones, each pairing a star
 * requirement with a normal and a premium reward.
 */
namespace Runtime.DataConfig;

/// <summary>Each world's pass, which advances with stall stars.</summary>
public sealed class WorldBattlePassConfig : ListTable<WorldBattlePassConfigItem>
{
    /// <summary>
    /// Searches by WorldId instead of position, so rows may be sorted freely or skip worlds.
    /// </summary>
    public WorldBattlePassConfigItem GetData(int worldId) => Items.FirstOrBlank(row => row.WorldId, worldId);
}

public sealed record WorldBattlePassConfigItem
{
    public int WorldId { get; init; }
    public IAPProductId IapProductId { get; init; }

    /// <summary>The pieces that the pass shows off.</summary>
    public int[] EquipmentIds { get; init; } = [];
    public WorldBattlePassRewardConfigItem[] Rewards { get; init; } = [];
}

public sealed record WorldBattlePassRewardConfigItem
{
    public int RewardMilestoneId { get; init; }
    public int RequiredStar { get; init; }
    public ResourceData NormalReward { get; init; }
    public ResourceData PremiumReward { get; init; }
}
