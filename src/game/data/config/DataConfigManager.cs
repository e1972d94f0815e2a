namespace Runtime.DataConfig;

/// <summary>
/// Hands out the balance tables. A table is parsed on first request and is the same object from then on.
/// </summary>
public sealed class DataConfigManager
{
    public const string Folder = "tables";

    private readonly Dictionary<string, ConfigTable> _cachedData = [];

    public static DataConfigManager Instance => GameHost.Current.GetOrCreate<DataConfigManager>();

    /// <summary>
    /// Loads the tables that the player's operations read, so that a broken one stops the boot and not a later click.
    /// </summary>
    public void LoadBootTables()
    {
        Load<DefaultConfig>();
        Load<TemplateInfoWorldConfig>();
        Load<HelperConfig>();
        Load<DummyHelperConfig>();
        Load<CostumeConfig>();
        Load<CostumeRarityConfig>();
        Load<CostumeForgeConfig>();
        Load<StaffCostumeConfig>();
        Load<PetConfig>();
        Load<PetRarityConfig>();
        Load<IAPConfig>();
        Load<ShopNormalConfig>();
        Load<ShopBoostProfitConfig>();
        Load<ShopBuyGoldConfig>();
        Load<ShopGachaLevelUpConfig>();
        Load<ShopIntervalRewardsConfig>();
        Load<PiggyBankConfig>();
        Load<Subscription7DayPackConfig>();
        Load<OnlineStreakRewardsConfig>();
        Load<LuckyDrawConfig>();
        Load<DailyShopConfig>();
        Load<DailySpinConfig>();
        Load<LoopBattlePassConfig>();
        Load<SevenDaysConfig>();
        Load<SevenDaysProgressConfig>();
        Load<MerchantEventConfig>();
        Load<ChallengeEventConfig>();
        Load<FishingEventConfig>();
        Load<BingoConfig>();
        Load<BoatBreakerEventConfig>();
        Load<SlotMachineEventConfig>();
        Load<EasterEggEventConfig>();
    }

    /// <summary>The table of a kind that exists once.</summary>
    /// <exception cref="MissingAssetException">There is no such file.</exception>
    /// <exception cref="InvalidDataException">The file is broken; the message names it and the field.</exception>
    public T Load<T>()
        where T : ConfigTable, new() => Load<T>(DataConfigKeys.Of<T>());

    /// <summary>The table at an address from <see cref="DataConfigKeys"/>.</summary>
    /// <inheritdoc cref="Load{T}()" path="/exception"/>
    public T Load<T>(string address)
        where T : ConfigTable, new() => (T)(_cachedData.GetValueOrDefault(address) ?? Fetch<T>(address));

    /// <summary>The same as <see cref="Load{T}()"/>: a load never has to wait.</summary>
    public T GetData<T>()
        where T : ConfigTable, new() => Load<T>();

    public DefaultConfig GetDefaultConfig() => Load<DefaultConfig>();

    public HelperConfig GetHelperConfig() => Load<HelperConfig>();

    /// <summary>The content file behind an address.</summary>
    public static string GetPath(string address) => $"{Folder}/{address.Replace(DataConfigKeys.Prefix, "")}.json";

    private T Fetch<T>(string address)
        where T : ConfigTable, new()
    {
        var assets = AssetCatalog.Current;
        var table = assets.Cached(address, () => Read<T>(assets.Content, GetPath(address)));
        _cachedData[address] = table;
        return table;
    }

    private static T Read<T>(ContentFolder content, string path)
        where T : ConfigTable, new()
    {
        var table = new T();
        table.Read(path, content.ReadText(path));
        return table;
    }
}
