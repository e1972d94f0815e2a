/*
 * Holds the current player's records and the operations through which the game works on them.
 * LoadPlayer and RegisterNewAccount gather or create the records and pass them to InitOperations,
 * which builds a new set of operations over that one PlayerData. Several operations share a
 * record, so a change made through one is seen by the others. The properties are declared non-null
 * but hold null until they are first set, so CreateOrInitPlayer and then a load must come before
 * their use.
 */
namespace Runtime.DataPlayer;

public sealed partial class SaveLoadManager
{
    public PlayerData PlayerData { get; private set; } = null!;

    /// <summary>The stage in play, which says so itself. Null until the first one is prepared.</summary>
    public IPlayedStage? PlayedStage { get; set; }

    /// <summary>
    /// This and the local test operation are set by CreateOrInitPlayer, not InitOperations, because
    /// they belong to the device and stay when the player is replaced. PlayerId is read through
    /// this one, so it must exist before any load.
    /// </summary>
    public PlayerSettingsOperation PlayerSettingsOperation { get; private set; } = null!;
    public PlayerLocalTestOperation PlayerLocalTestOperation { get; private set; } = null!;
    public PlayerAuthOperation PlayerAuthOperation { get; private set; } = null!;
    public PlayerCostumeOperation PlayerCostumeOperation { get; private set; } = null!;
    public PlayerPetOperation PlayerPetOperation { get; private set; } = null!;
    public PlayerShopOperation PlayerShopOperation { get; private set; } = null!;
    public PlayerResourceOperation PlayerResourceOperation { get; private set; } = null!;
    public PlayerDailyRewardsOperation PlayerDailyRewardsOperation { get; private set; } = null!;
    public PlayerWorldOperation PlayerWorldOperation { get; private set; } = null!;
    public PlayerVaultOperation PlayerVaultOperation { get; private set; } = null!;
    public PlayerGeneralOperation PlayerGeneralOperation { get; private set; } = null!;
    public PlayerHelperOperation PlayerHelperOperation { get; private set; } = null!;
    public PlayerTrackingOperation PlayerTrackingOperation { get; private set; } = null!;
    public PlayerChallengeEventOperation PlayerChallengeEventOperation { get; private set; } = null!;
    public PlayerSevenDaysEventOperation PlayerSevenDaysEventOperation { get; private set; } = null!;
    public PlayerStageMissionOperation PlayerStageMissionOperation { get; private set; } = null!;
    public PlayerMerchantEventOperation PlayerMerchantEventOperation { get; private set; } = null!;
    public PlayerFishingEventOperation PlayerFishingEventOperation { get; private set; } = null!;

    /// <summary>
    /// Indexed by an event's distance from EventId.Mining, so Mining is at 0. Empty until a player
    /// is loaded, when looking up a world event throws instead of giving null.
    /// </summary>
    public IReadOnlyList<PlayerWorldEventOperation> WorldEventOperations { get; private set; } = [];
    public PlayerWorldEventOperation PlayerMiningWorldEventOperation => GetWorldEventOperation(EventId.Mining)!;
    public PlayerWorldEventOperation PlayerSeaportWorldEventOperation => GetWorldEventOperation(EventId.Seaport)!;
    public PlayerWorldEventOperation PlayerMoonWorldEventOperation => GetWorldEventOperation(EventId.Moon)!;
    public PlayerWorldEventOperation PlayerOldWestWorldEventOperation => GetWorldEventOperation(EventId.OldWest)!;

    /// <summary>Null for an event that has no world of its own.</summary>
    public PlayerWorldEventOperation? GetWorldEventOperation(EventId eventId) =>
        eventId is >= EventId.Mining and <= EventId.OldWest ? WorldEventOperations[eventId - EventId.Mining] : null;

    /// <summary>
    /// Both constructors run before either property is assigned, so a throw from the second leaves
    /// the old pair in place.
    /// </summary>
    private void InitOperations(PlayerData player)
    {
        // These two reject an item that the tables do not know, and must do so before anything is replaced.
        (PlayerCostumeOperation, PlayerPetOperation) = (
            new(player.Resource, player.World),
            new(player.Resource, player.World)
        );
        PlayerData = player;
        PlayerAuthOperation = new(player.Auth);
        PlayerShopOperation = new(player.Shop, player.World);
        // Takes operations, not just records, so the costume, pet and shop ones must already be
        // the new player's.
        PlayerResourceOperation = new(player.Resource, PlayerCostumeOperation, PlayerPetOperation, PlayerShopOperation);
        PlayerDailyRewardsOperation = new(player.DailyRewards, player.World);
        // The order must follow EventId from Mining to OldWest, or GetWorldEventOperation returns
        // another event's operation.
        WorldEventOperations =
        [
            Over(player.MiningWorldEvent),
            Over(player.SeaportWorldEvent),
            Over(player.MoonWorldEvent),
            Over(player.OldWestWorldEvent),
        ];
        PlayerWorldOperation = new(player.World, player.Resource);
        PlayerVaultOperation = new(player.World);
        PlayerGeneralOperation = new(player.General, player.Shop);
        PlayerHelperOperation = new(player.General, player.World);
        PlayerTrackingOperation = new(player.General);
        PlayerChallengeEventOperation = new(player.Event, player.World);
        PlayerSevenDaysEventOperation = new(player.Event);
        PlayerStageMissionOperation = new(player.Event, player.World);
        PlayerMerchantEventOperation = new(player.Event, player.World);
        // Needs the resource operation built above.
        PlayerFishingEventOperation = new(player.FishingEvent, PlayerResourceOperation);
        // Set last, since it lets saves write PlayerData: a first load that throws earlier leaves
        // nothing to be written.
        IsPlayerLoaded = true;

        PlayerWorldEventOperation Over(PlayerWorldEventData record) =>
            new(record, player.Shop, player.World, player.General, player.Resource);
    }
}
