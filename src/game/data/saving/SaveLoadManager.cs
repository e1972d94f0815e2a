namespace Runtime.DataPlayer;

/// <summary>
/// Owns the player's records and the operations over them. A feature changes a record through its operation and then
/// calls <see cref="Save"/>, which is cheap: what changed is written as a frame ends, at most every two seconds, all of
/// it in one commit, so that the store always holds the game as some frame left it.
/// </summary>
public sealed partial class SaveLoadManager : IUpdateTime
{
    public const string SettingPrefKey = "player_settings";
    public const string LocalTestPrefKey = "player_local_test";

    private readonly SaveLoadService<PlayerAuthData> _authService = new("player_auth");
    private readonly SaveLoadService<PlayerGeneralData> _generalService = new("player_general");
    private readonly GameHost _host = GameHost.Current;
    private readonly IDeviceStore _store = GameHost.Current.Get<IDeviceStore>();
    private readonly List<IDisposable> _subscriptions = [];
    private readonly SaveLoadService[] _services;
    private readonly DeviceSaveService _device;
    private readonly CloudSaveService _cloud;

    // While the old player is being deleted, a write would bring part of them back.
    private bool _isDeleting;

    public SaveLoadManager()
    {
        _services =
        [
            _authService,
            new SaveLoadService<PlayerResourceInventoryData>("player_resource"),
            new SaveLoadService<PlayerWorldData>("player_world"),
            _generalService,
            new SaveLoadService<PlayerShopData>("player_shop"),
            new SaveLoadService<PlayerEventData>("player_events"),
            new SaveLoadService<PlayerMiniGameData>("player_mini_game"),
            new SaveLoadService<PlayerMiningWorldEventData>("player_mining_events"),
            new SaveLoadService<PlayerSeaportWorldEventData>("player_seaport_events"),
            new SaveLoadService<PlayerMoonWorldEventData>("player_moon_events"),
            new SaveLoadService<PlayerOldWestWorldEventData>("player_old_west_events"),
            new SaveLoadService<PlayerDailyRewardsData>("player_daily_rewards"),
            new SaveLoadService<PlayerFishingEventData>("player_fishing_event"),
        ];
        _device = new DeviceSaveService(
            _store,
            GameHost.Current.Get<AppSettings>(),
            _services,
            // A stand-in disk of the host's answers at once; the system's is asked away from the frame.
            static folder =>
                GameHost.Current.Find<DiskRoom.Probe>() is { } standIn
                    ? standIn(folder)
                    : GameHost.Current.GetOrCreate<DiskRoomWatch>().IsFull(folder)
        );
        _cloud = new CloudSaveService(GameHost.Current.Get<ICloudStore>(), _services);
    }

    public static SaveLoadManager Instance => GameHost.Current.GetOrCreate<SaveLoadManager>();

    /// <summary>Until this is true there are no records and no operations over them.</summary>
    public bool IsPlayerLoaded { get; private set; }

    public IEnumerable<string> CollectionNames => _services.Select(service => service.CollectionName);

    private bool CanWrite => IsPlayerLoaded && !_isDeleting;

    public void Initialize()
    {
        TimeManager.Instance.RegisterUpdateTime(this);

        // Not in the tick: whatever the frame does after it, in a tween, a task or a late update, would reach the store
        // a commit later than what it did before, and a crash between the two would keep half of the frame.
        _host.StepEnded += FlushAtFrameEnd;
        _host.GetOrCreateInScene<SaveOnLeave>();
        WorldMessenger.Subscribe<StartStageMessage>(_ => UnlockFeatures()).AddTo(_subscriptions);
        WorldMessenger.Subscribe<UpdatedStallLevelMessage>(_ => UnlockFeatures()).AddTo(_subscriptions);
    }

    /// <summary>Writes whatever has changed.</summary>
    public void DeInitialize()
    {
        _subscriptions.DisposeAll();
        _host.StepEnded -= FlushAtFrameEnd;
        Save(forceSave: true);
    }

    /// <summary>Marks every record for the next write.</summary>
    /// <param name="forceSave">Writes them now.</param>
    /// <param name="toCloud">Also sends them to the cloud if the player is signed in, without waiting.</param>
    public void Save(bool forceSave = false, bool toCloud = false)
    {
        foreach (var service in _services)
        {
            service.IsNeedSave = true;
        }

        if (toCloud && AuthenticationManager.Instance.IsAuthenticated)
        {
            SaveToCloud().Forget();
        }
        else if (forceSave && CanWrite)
        {
            _device.Save(PlayerData);
        }
    }

    /// <summary>
    /// Like <see cref="Save"/>, but waits up to 15 s for the cloud. False when a write that was attempted failed.
    /// </summary>
    public async Task<bool> SaveAsync(bool forceSave, bool toCloud)
    {
        Save();
        if (toCloud && AuthenticationManager.Instance.IsAuthenticated)
        {
            return await SaveToCloud();
        }

        return !forceSave || (CanWrite && _device.Save(PlayerData));
    }

    /// <summary>Tells the player of any store or copy kept under a name of its own, where it is and how it comes back.</summary>
    public void TellKeptAside() => _device.TellKeptAside();

    public void SaveGeneralOnly() => _generalService.IsNeedSave = true;

    /// <summary>Looks at the disk's room. The writes themselves wait for the frame's end.</summary>
    public void UpdateTime(float deltaTime)
    {
        if (CanWrite)
        {
            _device.WatchRoom();
        }
    }

    /// <summary>Writes the marked records that changed, if a write is due.</summary>
    public void Flush()
    {
        if (CanWrite && _device.IsDue())
        {
            _device.Save(PlayerData);
        }
    }

    /// <summary>A collection's text as the device holds it.</summary>
    public string ExportData(string collectionName) => _store.Read(collectionName) ?? "";

    /// <summary>Stores the text unread, for the next load. What is pending is written first, so it cannot undo that.</summary>
    public void ImportData(string collectionName, string text)
    {
        Save(forceSave: true);
        _store.Write(collectionName, text);
    }

    // As the tick would, a failure is logged and the frame goes on; the write stays waiting for the next.
    private void FlushAtFrameEnd()
    {
        try
        {
            Flush();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private async Task<bool> SaveToCloud()
    {
        if (!CanWrite)
        {
            return false;
        }

        _device.Save(PlayerData, ignoreCheckHash: true);
        return await _cloud.Save(PlayerData, PlayerId);
    }
}
