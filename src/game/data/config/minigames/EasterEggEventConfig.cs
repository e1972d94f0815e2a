/*
 * Adds dice rolls, set rewards, hidden rewards and board slots to the shared mini-game settings,
 * with star milestones as its reward tracks. Slots and rolls are found by position, which makes
 * the row order part of the data's meaning.
 */
namespace Runtime.DataConfig;

/// <summary>A dice game around a board of eggs.</summary>
public sealed class EasterEggEventConfig : SingleRowTable<EasterEggEventConfigItem>;

public sealed record EasterEggEventConfigItem : MiniGameConfigItem<MiniGameStarMilestoneConfigItem>
{
    public int CoinInGemPack { get; init; }
    public int NumberRequireMakeSet { get; init; }
    public EasterEggRollConfigItem[] Rolls { get; init; } = [];
    public MiniGameSetConfigItem[] SetRewards { get; init; } = [];
    public EasterEggHiddenConfigItem[] HiddenRewards { get; init; } = [];
    public EasterEggSlotConfigItem[] Slots { get; init; } = [];

    /// <summary>
    /// Ids count from 1 and the row's own id is not compared: slot 3 reads index 2. Id 0 or one
    /// past the last row throws.
    /// </summary>
    public EasterEggSlotConfigItem GetSlot(int slotId) => Slots[slotId - 1];

    public EasterEggRollConfigItem GetRoll(int rollId) => Rolls[rollId - 1];
}

public sealed record EasterEggRollConfigItem
{
    public int RollTypeId { get; init; }
    public int MinRoll { get; init; }
    public int MaxRoll { get; init; }
    public int CostCoin { get; init; }
}

public sealed record EasterEggHiddenConfigItem
{
    public int HiddenRewardId { get; init; }
    public float HiddenRewardRate { get; init; }
    public ResourceData Reward { get; init; }
}

public sealed record EasterEggSlotConfigItem
{
    public int SlotId { get; init; }
    public EasterEggSlotType SlotType { get; init; }
    public int SlotValue { get; init; }
}

/// <summary>
/// The type of a slot row that sets none is StartPoint, because that member is 0.
/// </summary>
public enum EasterEggSlotType
{
    StartPoint = 0,
    Set = 1,
    Empty = 2,
    Hidden = 3,
}
