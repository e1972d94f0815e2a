namespace Runtime.DataConfig;

/// <summary>
/// Hands out the balance tables. A table is parsed on first request and is the same object from then on.
/// </summary>
public sealed class DataConfigManager
{
    public const string Folder = "tables";

    private readonly Dictionary<string, ConfigTable> _cachedData = [];

    private static readonly Func<AssetCatalog, (string Address, ConfigTable Table)>[] BootTables =
    [
        Prepare<DefaultConfig>,
        Prepare<TemplateInfoWorldConfig>,
        Prepare<HelperConfig>,
        Prepare<DummyHelperConfig>,
        Prepare<CostumeConfig>,
        Prepare<CostumeRarityConfig>,
        Prepare<CostumeForgeConfig>,
        Prepare<StaffCostumeConfig>,
        Prepare<PetConfig>,
        Prepare<PetRarityConfig>,
        Prepare<IAPConfig>,
        Prepare<ShopNormalConfig>,
        Prepare<ShopBoostProfitConfig>,
        Prepare<ShopBuyGoldConfig>,
        Prepare<ShopGachaLevelUpConfig>,
        Prepare<ShopIntervalRewardsConfig>,
        Prepare<PiggyBankConfig>,
        Prepare<Subscription7DayPackConfig>,
        Prepare<OnlineStreakRewardsConfig>,
        Prepare<LuckyDrawConfig>,
        Prepare<DailyShopConfig>,
        Prepare<DailySpinConfig>,
        Prepare<LoopBattlePassConfig>,
        Prepare<SevenDaysConfig>,
        Prepare<SevenDaysProgressConfig>,
        Prepare<MerchantEventConfig>,
        Prepare<ChallengeEventConfig>,
        Prepare<FishingEventConfig>,
        Prepare<BingoConfig>,
        Prepare<BoatBreakerEventConfig>,
        Prepare<SlotMachineEventConfig>,
        Prepare<EasterEggEventConfig>,
    ];

    public static DataConfigManager Instance => GameHost.Current.GetOrCreate<DataConfigManager>();

    /// <summary>
    /// Loads the tables that the player's operations read, so that a broken one stops the boot and not a later click.
    /// </summary>
    public void LoadBootTables()
    {
        foreach (var table in BootTables)
        {
            var (address, read) = table(AssetCatalog.Current);
            _cachedData[address] = Told(address, read);
        }
    }

    /// <summary>
    /// Tells of what a table left out, once, as it is handed out: the rest of the table holds, and the file came with
    /// the game, so installing it again mends it.
    /// </summary>
    private static ConfigTable Told(string address, ConfigTable table)
    {
        if (table.Dropped.Count > 0 && GameHost.Current.Find<UnreadableFiles>() is { } unreadable)
        {
            unreadable.Report(
                GetPath(address),
                $"left out, as they do not read: {string.Join("; ", table.Dropped)}",
                isShipped: true
            );
        }
        else if (table.Dropped.Count > 0)
        {
            Log.Warning($"{GetPath(address)}: left out, as they do not read: {string.Join("; ", table.Dropped)}");
        }

        return table;
    }

    /// <summary>
    /// Parses the boot's tables into a catalogue ahead of the boot, a piece of work for each. They touch no game, so
    /// they may run on any threads, at once. A file that fails is passed over: the catalogue keeps the failure, and the
    /// boot meets it when it reads the file.
    /// </summary>
    public static IEnumerable<Action> Prepare(AssetCatalog assets) =>
        BootTables.Select(table => (Action)(() => PrepareAhead(table, assets)));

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
        var table = Cached<T>(AssetCatalog.Current, address);
        _cachedData[address] = Told(address, table);
        return table;
    }

    // The catalogue parses a file once, whichever thread asks first, and keeps a failure as it keeps a table.
    private static T Cached<T>(AssetCatalog assets, string address)
        where T : ConfigTable, new() => assets.Cached(address, () => Read<T>(assets.Content, GetPath(address)));

    private static (string, ConfigTable) Prepare<T>(AssetCatalog assets)
        where T : ConfigTable, new()
    {
        var address = DataConfigKeys.Of<T>();
        return (address, Cached<T>(assets, address));
    }

    private static void PrepareAhead(Func<AssetCatalog, (string, ConfigTable)> table, AssetCatalog assets)
    {
        try
        {
            table(assets);
        }
        catch (Exception failure) when (failure is InvalidDataException or MissingAssetException or IOException)
        {
            // Met again by the boot.
        }
    }

    private static T Read<T>(ContentFolder content, string path)
        where T : ConfigTable, new()
    {
        var table = new T();
        table.Read(path, content.ReadText(path));
        return table;
    }
}
