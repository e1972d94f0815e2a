namespace Runtime.Core;

/// <summary>The root of the game: it starts every manager in order, owns the feature timers and shuts all down.</summary>
public sealed partial class GameManager
{
    public const string BootedLogLine = "The home screen is up.";

    private readonly List<IDisposable> _subscriptions = [];

    // What was started, newest on top. A boot that ended early thus shuts down only what it reached.
    private readonly Stack<Action> _shutdown = [];

    /// <summary>Raised on quitting while everything still runs: the last moment to pay what the player is owed.</summary>
    public event Action? ShuttingDown;

    public static GameManager Instance => GameHost.Current.GetOrCreate<GameManager>();

    /// <summary>True once the last step has run. A failed boot never gets there.</summary>
    public bool IsBooted { get; private set; }

    /// <summary>What ended the boot, if anything did. There is no retry.</summary>
    public Exception? BootFailure { get; private set; }

    internal void Launch()
    {
        GameHost.Current.Quitting += ShutDown;
        SplashScreen.SetUp();
        LaunchGame().Forget();
    }

    private async Task LaunchGame()
    {
        var boot = new BootWatchdog(GameHost.Current.Get<ICrashReports>());
        try
        {
            if (LocalizationManager.EnglishFailure is { } unreadable)
            {
                throw unreadable;
            }

            await StartServices(boot);
            await LoadPlayer(boot);
            await StartPlay(boot);
            IsBooted = true;
            Log.Info(BootedLogLine);
        }
        catch (Exception failure)
        {
            BootFailure = failure;
            boot.ReportFailure(failure);
            Log.Guard(() => BootFailureScreen.Show(failure));
        }
    }

    private async Task StartServices(BootWatchdog boot)
    {
        WorldMessenger.Subscribe<DisplayedInterstitialAds>(DisplayRewardsAsync).AddTo(_subscriptions);
        CameraManager.Instance.Initialize();
        _shutdown.Push(CameraManager.Instance.DeInitialize);
        TimeManager.Instance.StartUpdateTime();
        boot.Run("UIManager.Initialize", UIManager.Instance.Initialize);
        _shutdown.Push(UIManager.Instance.Dispose);
        await Wait.NextFrame();
        await WorldMessenger.PublishAsync(new ShowActivityMessage(ActivityIds.Loading, PlayAnimation: false));
        SplashScreen.Instance.HidePicture();
        await boot.RunAsync("FirebaseManager.Initialize", FirebaseManager.Instance.Initialize);
        await boot.RunAsync("RemoteConfigManager.Initialize", RemoteConfigManager.Instance.Initialize);
        boot.Run("GameManager.LoadConfigs", DataConfigManager.Instance.LoadBootTables);
        await Wait.NextFrame();
        PromptForUpdate();
        UIProcessing.Initialize();
    }

    private async Task LoadPlayer(BootWatchdog boot)
    {
        var saves = SaveLoadManager.Instance;
        boot.Run("SaveLoadManager.Initialize", saves.Initialize);
        _shutdown.Push(saves.DeInitialize);
        boot.Run("SaveLoadManager.CreateOrInitPlayer", saves.CreateOrInitPlayer);

        // The cloud service starts with its first call, and sign-in has nothing to set up before the load.
        boot.Mark("FirestoreSaveLoadService.Initialize");
        boot.Mark("AuthenticationManager.Initialize");
        await boot.RunAsync(
            "AuthenticationManager.LoadPlayer",
            () => AuthenticationManager.Instance.LoadPlayer(fromDevice: true, initQuests: false)
        );
        await Wait.NextFrame();
        var settings = saves.PlayerSettingsOperation;
        LocalizationManager.InitSelectedLocale();
        settings.SetGraphicQuality(settings.GraphicQuality);
        boot.Run("PushNotificationManager.Initialize", PushNotificationManager.Instance.Initialize);
        await Wait.NextFrame();
        boot.Run("IAAManager.Initialize", () => IAAManager.Instance.Initialize(settings.PlayerId));

        // The regional payment route needs nothing until a purchase takes it.
        boot.Mark("YandexPurchaseService.Initialize");
        await Wait.NextFrame();
    }

    private async Task StartPlay(BootWatchdog boot)
    {
        boot.Run("InputManager.Initialize", InputManager.Instance.Initialize);
        _shutdown.Push(InputManager.Instance.DeInitialize);
        _shutdown.Push(GameplayManager.Instance.Dispose);
        var isNewStage = false;
        await boot.RunAsync(
            "GameplayManager.Initialize",
            async () => isNewStage = await GameplayManager.Instance.Initialize()
        );
        boot.Run("QuestManager.Initialize", QuestManager.Instance.Initialize);
        _shutdown.Push(QuestManager.Instance.DeInitialize);
        boot.Run("GameManager.InitTimers", InitTimers);
        boot.Run("TutorialManager.Initialize", TutorialManager.Instance.Initialize);
        _shutdown.Push(TutorialManager.Instance.DeInitialize);

        // After the stage and the quests, because an order left over from the last run is granted at once.
        boot.Run("IAPManager.LoadAsync", IAPManager.Instance.Load);
        await Wait.NextFrame();
        boot.Run("FlyIconManager.Initialize", FlyIconManager.Instance.Initialize);
        _shutdown.Push(FlyIconManager.Instance.Deinitialize);
        boot.Run("ToastManager.Initialize", ToastManager.Instance.Initialize);
        _shutdown.Push(ToastManager.Instance.Deinitialize);
        UIManager.Instance.BuildHomeScreenAhead().Forget();
        await Wait.Seconds(0.5f);
        await boot.RunAsync("UIManager.LoadHomeScreen", UIManager.Instance.LoadHomeScreen);
        _shutdown.Push(OfflineRewardModal.PayIfOpen);
        await Wait.NextFrame();
        WorldMessenger.Publish(new HideActivityMessage(ActivityIds.Loading, PlayAnimation: true));
        if (!isNewStage)
        {
            WorldMessenger.Publish(new StartStageMessage());
        }

        FirebaseManager.Instance.LogEvent("start_game");
        if (GameHost.Current.Get<GameOptions>().IsDebug)
        {
            DebugManager.ToggleCheat();
        }

        var store = GameHost.Current.Get<IDeviceStore>();
        if (store.ResetKeys.Count > 0 || store.RestoredKeys.Count > 0)
        {
            await ResetRecordsNotice.Tell(store.ResetKeys, store.RestoredKeys);
        }
        else if (store.IsStartedAfresh)
        {
            ConfirmActionModal.Inform(SetAsideText(store.SetAsidePath));
        }

        SaveLoadManager.Instance.TellKeptAside();

        var unreadable = GameHost.Current.Get<UnreadableFiles>();
        foreach (var name in unreadable.Names)
        {
            ConfirmActionModal.Inform(
                LocalizationManager.TellUnreadable(name, unreadable.IsWhole(name), unreadable.IsShipped(name))
            );
        }
    }

    /// <summary>That a new game has begun, and where the old one is kept and how it comes back.</summary>
    public static string SetAsideText(string? aside)
    {
        var text = LocalizationManager.GetLocalize("saves_set_aside");
        if (aside is null)
        {
            return text;
        }

        var folder = Path.GetDirectoryName(aside)!;
        var store = Path.Combine(folder, LocalDeviceStore.FileName);
        string[] suffixes = ["", ".key", ".good"];
        var kept = suffixes.Where(suffix => File.Exists(aside + suffix)).ToList();
        var how =
            kept.Count == suffixes.Length
                ? LocalizationManager.Format(
                    "saves_set_aside_kept",
                    NoticePaths.Name(aside),
                    NoticePaths.Name(store),
                    NoticePaths.Name($"{aside}.key"),
                    NoticePaths.Name($"{aside}.good"),
                    NoticePaths.Name($"{store}.key"),
                    NoticePaths.Name($"{store}.good")
                )
                // A key that was removed, or a good copy that was never made, is not there to keep: only what is, is
                // named.
                : LocalizationManager.Format(
                    "saves_set_aside_files",
                    string.Join(", ", Names(aside, kept)),
                    string.Join(", ", Names(store, kept)),
                    NoticePaths.Name($"{store}.key")
                );
        return $"{text}\n\n{how}\n\n{NoticePaths.Folder(folder)}";
    }

    private static IEnumerable<string> Names(string path, IEnumerable<string> suffixes) =>
        suffixes.Select(suffix => NoticePaths.Name(path + suffix));

    private static void PromptForUpdate()
    {
        var remote = RemoteConfigManager.Instance;
        var installed = GameHost.Current.Get<AppInfo>().Version;
        var (isOptional, isForced) = VersionCheck.CheckVersion(
            installed,
            remote.GetGameNewestVersion(),
            remote.GetGameLowestVersion()
        );
        SplashScreen.Instance.Initialize(isOptional, isForced);
    }

    private void ShutDown()
    {
        Log.Guard(() => ShuttingDown?.Invoke());
        while (_shutdown.TryPop(out var stop))
        {
            Log.Guard(stop);
        }

        _subscriptions.DisposeAll();
    }
}
