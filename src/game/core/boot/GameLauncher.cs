using System.Reflection;

namespace Runtime.Core;

/// <summary>Puts a game together from the local services of one data folder. Every way of running it starts here.</summary>
public static class GameLauncher
{
    private static readonly Assembly[] Packs = [typeof(Palette).Assembly, typeof(GameLauncher).Assembly];

    /// <summary>
    /// Every address of the game, shared by all the games in the process. Its packs register on the first look for an
    /// address, or ahead on a spare core.
    /// </summary>
    public static AssetCatalog ShippedAssets { get; } =
        AssetCatalog.WithPacksLater(ContentFolder.BesideExecutable, Packs);

    /// <summary>Every address of the game, over the given data files.</summary>
    public static AssetCatalog CreateAssets(ContentFolder content) => AssetCatalog.FromPacks(content, Packs);

    /// <summary>
    /// What every start repeats and that needs no game, as pieces of work that may run on any threads, at once: the
    /// shipped catalogue's packs, the libraries and formats of the first services, the boot's tables parsed into the
    /// catalogue and the save formats. The desktop spreads them over spare cores while its window opens, in this order,
    /// which is the order in which the boot needs them.
    /// </summary>
    public static IReadOnlyList<Action> Preparations() =>
        [
            ShippedAssets.RegisterPacks,
            AppSettings.Prepare,
            LocalDeviceStore.Prepare,
            .. DataConfigManager.Prepare(ShippedAssets),
            () =>
                JsonService.Prepare(
                    typeof(BasePlayerComponent)
                        .Assembly.GetTypes()
                        .Where(type => type.IsSubclassOf(typeof(BasePlayerComponent)) && !type.IsAbstract)
                ),
        ];

    /// <summary>Begins the boot, which goes on as the host is stepped. Disposing the host saves and quits.</summary>
    /// <exception cref="IOException">The data folder cannot be used.</exception>
    public static GameHost Launch(GameOptions options)
    {
        var host = new GameHost(options.Assets ?? ShippedAssets, options.Clock, options.Seed);
        host.Canvas.Sizing = ScreenSizing.Instance;
        try
        {
            using var scope = host.Enter();
            host.Logger.Written += options.LogListener;
            ProvideServices(host, options);
            options.BeforeBoot?.Invoke(host);
            GameManager.Instance.Launch();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private static void ProvideServices(GameHost host, GameOptions options)
    {
        var (folder, clock, _) = options;
        OwnerOnlyFile.CreateFolder(folder);
        host.Provide(options);
        var unreadable = host.Provide(new UnreadableFiles());
        var settings = host.Provide(AppSettings.Load(folder, unreadable));
        host.Provide(options.App);
        host.Provide(options.Links);
        host.Provide(options.Clipboard);
        host.Provide(options.Haptics);
        Offer<IAnalytics, LocalAnalytics>(new(OpenLog("analytics"), clock));
        host.Provide<IAttribution>(new QuietAttribution(host.Provide(new LocalAttribution(OpenLog("attribution")))));
        host.Provide<ICrashReports>(new QuietCrashReports(host.Provide(new LocalCrashReports(OpenLog("crashes")))));
        host.Provide<INotifications>(
            new QuietNotifications(
                host.Provide(new LocalNotifications(OpenLog("notifications"), clock, options.Notifier))
            )
        );

        var cloudPath = Path.Combine(folder, settings.CloudPath);
        Offer<IDeviceStore, LocalDeviceStore>(new(folder));
        host.Provide(options.Device ?? DeviceInfo.Detect(host.Get<IDeviceStore>()));
        Offer<ICloudStore, LocalCloudStore>(new(cloudPath));
        Offer<IAuthService, LocalAuthService>(new(cloudPath, host.Get<IDeviceStore>()));
        Offer<IRemoteConfig, LocalRemoteConfig>(
            new(host.Assets.Content, folder, clock, unreadable)
            {
                KnownNames = RemoteConfigConstants.Names,
                Kinds = RemoteConfigConstants.Kinds,
            }
        );
        Offer<IAdService, LocalAdService>(new(HouseAd.Play));
        var sheet = host.Provide<IPaymentSheet>(new PaymentSheet());
        Offer<IStore, LocalStore>(new(host.Get<IDeviceStore>(), sheet, settings.StoreCurrency));
        host.Provide<IPaymentOrders>(
            settings.PaymentEndpoint.Length > 0
                ? new HttpPaymentOrders(settings.PaymentEndpoint, settings.PaymentApiKey)
                : host.Provide(new LocalPaymentOrders())
        );
        if (settings.GiftCodeEndpoint.Length > 0)
        {
            host.Provide<IGiftCodeService>(new HttpGiftCodeService(settings.GiftCodeEndpoint));
        }
        else
        {
            Offer<IGiftCodeService, LocalGiftCodeService>(new(host.Assets.Content, folder, cloudPath));
        }

        JsonLinesLog OpenLog(string name) => new(Path.Combine(folder, "logs", $"{name}.jsonl"), clock);

        // The game asks for the interface; tests and tools ask for the class, to read it or to make it fail.
        void Offer<TService, TLocal>(TLocal local)
            where TService : class
            where TLocal : class, TService => host.Provide<TService>(host.Provide(local));
    }
}
