/*
 * Declares the messages that report changed player data, tied together by DataScope, an empty
 * struct that serves only as the type argument of IMessage. Some carry what changed; those without
 * fields only signal that something did, so a receiver must read the new state elsewhere.
 */
namespace Runtime.Core;

/// <summary>Changes to the player's records.</summary>
public readonly struct DataScope;

/// <summary>
/// The two flags are independent, so the type itself allows both or neither to be set.
/// </summary>
public readonly record struct UpdatedResourceMessage(
    ResourceId ResourceId,
    BigInteger ResourceValue,
    bool IsAdded,
    bool IsRemoved
) : IMessage<DataScope>;

/// <summary>A stall was unlocked or levelled.</summary>
public readonly record struct UpdatedStallLevelMessage(int StallId, int Level) : IMessage<DataScope>;

/// <summary>A stall's panel was closed for the first time since its unlock.</summary>
public readonly record struct StallFirstOpenedAfterUnlockMessage(int StallId) : IMessage<DataScope>;

public readonly record struct UpdatedShopDailyRewardMessage(ShopDailyRewardType Id) : IMessage<DataScope>;

public readonly record struct TriggeredFeatureMessage(BonusFeatureType FeatureType) : IMessage<DataScope>;

/// <summary>
/// With no fields, any two of these compare equal and cannot be told apart.
/// </summary>
public readonly record struct UpdatedOnlineStreakMessage : IMessage<DataScope>;

public readonly record struct UpdatedLuckyDrawSpinTimeMessage : IMessage<DataScope>;

public readonly record struct UpdatedDailyShopMessage : IMessage<DataScope>;

public readonly record struct UpdatedDailySpinMessage : IMessage<DataScope>;

public readonly record struct UpdatedDailyBattlePassMessage : IMessage<DataScope>;

public readonly record struct UpdatedSubscription7DayPackMessage : IMessage<DataScope>;

public readonly record struct AddedStallMessage(PlayerStallData PlayerStallData) : IMessage<DataScope>;

/// <summary>
/// Identifies the upgrade by its config item, with no separate field for a level.
/// </summary>
public readonly record struct UpdatedUpgradeMessage(StageUpgradeConfigItem Upgrade) : IMessage<DataScope>;
