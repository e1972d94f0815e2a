/*
 * Holds a player's records in a dictionary keyed by their type, and hands them out through typed
 * properties. Apart from Auth, which the constructor takes out, those properties go through Get,
 * which adds a missing record. Later reads then return that same instance, so operations that
 * share a record see each other's changes.
 */
namespace Runtime.DataPlayer;

/// <summary>One player's records. A record that was never stored is created on its first read.</summary>
public sealed class PlayerData
{
    private readonly Dictionary<Type, BasePlayerComponent> _records;

    /// <param name="records">Must include the account record.</param>
    public PlayerData(params IEnumerable<BasePlayerComponent> records)
    {
        // The key is the runtime type, so two records of one type make this throw.
        _records = records.ToDictionary(record => record.GetType());
        // Throws if the account record is missing.
        Auth = (PlayerAuthData)_records[typeof(PlayerAuthData)];
    }

    public PlayerAuthData Auth { get; }
    public PlayerResourceInventoryData Resource => Get<PlayerResourceInventoryData>();
    public PlayerWorldData World => Get<PlayerWorldData>();
    public PlayerGeneralData General => Get<PlayerGeneralData>();
    public PlayerShopData Shop => Get<PlayerShopData>();
    public PlayerEventData Event => Get<PlayerEventData>();
    public PlayerMiniGameData MiniGame => Get<PlayerMiniGameData>();
    public PlayerMiningWorldEventData MiningWorldEvent => Get<PlayerMiningWorldEventData>();
    public PlayerSeaportWorldEventData SeaportWorldEvent => Get<PlayerSeaportWorldEventData>();
    public PlayerMoonWorldEventData MoonWorldEvent => Get<PlayerMoonWorldEventData>();
    public PlayerOldWestWorldEventData OldWestWorldEvent => Get<PlayerOldWestWorldEventData>();
    public PlayerDailyRewardsData DailyRewards => Get<PlayerDailyRewardsData>();
    public PlayerFishingEventData FishingEvent => Get<PlayerFishingEventData>();

    public T Get<T>()
        where T : BasePlayerComponent, new()
    {
        if (!_records.TryGetValue(typeof(T), out var record))
        {
            // The new record takes its owner's id from Auth, which is why Auth cannot itself be
            // created on demand.
            _records[typeof(T)] = record = new T { PlayerId = Auth.PlayerId };
        }

        return (T)record;
    }
}
