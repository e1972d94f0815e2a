namespace Runtime.DataPlayer;

/// <summary>What the player bought or claimed in the shop, and when.</summary>
public sealed class PlayerShopData : BasePlayerComponent
{
    [Saved("0")]
    public Dictionary<NormalProductId, DateTime> BoostProfitEndTime { get; set; } = [];

    [Saved("1")]
    public Dictionary<IAPProductId, int> IAPBought { get; set; } = [];

    [Saved("2")]
    public Dictionary<NormalProductId, int> NormalFreeBought { get; set; } = [];

    [Saved("3")]
    public Dictionary<NormalProductId, int> NormalAdsBought { get; set; } = [];

    [Saved("4")]
    public Dictionary<NormalProductId, int> NormalBought { get; set; } = [];

    [Saved("5")]
    public Dictionary<NormalProductId, DateTime> LastTimeNormalReset { get; set; } = [];

    [Saved("6")]
    public PlayerPiggyBankData PiggyBankData { get; set; } = new();

    /// <summary>When each timed offer was first seen.</summary>
    [Saved("10")]
    public Dictionary<IAPProductId, DateTime> TriggeredIAPPackageMilestone { get; set; } = [];

    /// <summary>The runs of each event whose pass was bought.</summary>
    [Saved("11")]
    public Dictionary<EventId, List<long>> WorldEventBattlePassBought { get; set; } = [];

    [Saved("12")]
    public Dictionary<NormalProductId, DateTime> BoostProfitEndTimeWorldEvent { get; set; } = [];

    /// <summary>The runs of each event in which each boost was bought.</summary>
    [Saved("13")]
    public Dictionary<EventId, Dictionary<NormalProductId, List<long>>> WorldEventBoostProfitBought { get; set; } = [];

    [Saved("14")]
    public Dictionary<NormalProductId, PlayerShopGachaLevelUpData> GachaLevelUp { get; set; } = [];

    [Saved("15")]
    public Dictionary<ShopDailyRewardType, DateTime> NextTimeClaimShopDailyRewards { get; set; } = [];

    [Saved("16")]
    public Dictionary<ShopDailyRewardType, int> CurrentWatchAdsDailyRewards { get; set; } = [];

    [Saved("17")]
    public bool IsTriggeredDailyRewards { get; set; }

    [Saved("18")]
    public DateTime EndTimeSkipAds { get; set; }

    [Saved("19")]
    public bool IsPetUnlockPackDogChosen { get; set; }

    /// <summary>Transactions whose goods are in this save, though the store may not have heard so yet.</summary>
    [Saved("GrantedOrders", DeviceOnly = true)]
    public List<string> GrantedOrders { get; set; } = [];
}
