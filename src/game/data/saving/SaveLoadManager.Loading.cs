using System.Text.Json;

namespace Runtime.DataPlayer;

public sealed partial class SaveLoadManager
{
    private const int StartingGems = 10;

    private static DeviceInfo Device => GameHost.Current.Get<DeviceInfo>();

    private string PlayerId => PlayerSettingsOperation.PlayerId;

    /// <summary>Loads the records that belong to the device. It must come before the first player load.</summary>
    public void CreateOrInitPlayer()
    {
        var settings =
            _device.LoadLocal<PlayerSettingsData>(SettingPrefKey)
            ?? new PlayerSettingsData { MusicSettings = AudioManager.MaxLevel, SoundSettings = AudioManager.MaxLevel };
        var localTest = _device.LoadLocal<PlayerLocalTestData>(LocalTestPrefKey) ?? new PlayerLocalTestData();
        PlayerSettingsOperation = new(settings, () => _device.SaveLocal(SettingPrefKey, settings));
        PlayerLocalTestOperation = new(localTest, () => _device.SaveLocal(LocalTestPrefKey, localTest));
        if (PlayerId.Length == 0)
        {
            SetUserId(Device.Id);
        }
    }

    public void SetUserId(string playerId)
    {
        PlayerSettingsOperation.SetPlayerId(playerId);
        PlayerSettingsOperation.SaveData();
    }

    /// <summary>
    /// Replaces the records and every operation, so none may be kept across this call. If the cloud's copy cannot be had
    /// whole it throws, and nothing has changed.
    /// </summary>
    public async Task LoadPlayer(bool fromDevice, bool initQuests)
    {
        var playerId = PlayerId;
        var loaded = fromDevice
            ? LoadFromDevice()
            : await Task.WhenAll(_services.Select(service => _cloud.Load(service, playerId)));
        var records = loaded.OfType<BasePlayerComponent>().ToList();
        records.ForEach(record => record.PlayerId = playerId);
        if (records.OfType<PlayerAuthData>().SingleOrDefault() is { } account)
        {
            Log.Info($"[LOAD DATA]:{playerId} DEVICE {account.DeviceId}");
            InitOperations(new PlayerData(records));
        }
        else if (fromDevice && records.Count > 0)
        {
            // Only the account's own record was lost: the progress stays with a new one.
            Log.Warning($"[LOAD DATA]:{playerId} has progress but no account record, so it gets a new one");
            var renewed = new PlayerAuthData { PlayerId = playerId };
            renewed.OnRegister(Device);
            InitOperations(new PlayerData([renewed, .. records]));
        }
        else
        {
            RegisterNewAccount();
        }

        StartPlayer(initQuests);
    }

    /// <summary>When the cloud's copy was taken. One that cannot be read counts as not found, so it can be replaced.</summary>
    public async Task<(bool Found, DateTime Time)> GetCloudSnapshotTime()
    {
        try
        {
            return await _cloud.Load(_authService, PlayerId) is { } account ? (true, account.SnapshotTime) : default;
        }
        catch (JsonException failure)
        {
            Log.Error($"[Cloud] The account document cannot be read: {failure.Message}");
            return default;
        }
    }

    /// <summary>Deletes the progress and the account, and starts a new player. The device's settings stay.</summary>
    /// <exception cref="ServiceException">Something remains. The new player has been started all the same.</exception>
    public async Task DeleteAllPlayerData()
    {
        var isSignedIn = AuthenticationManager.Instance.IsAuthenticated;
        _isDeleting = true;
        var isGoneHere = _device.DeleteAll();

        // An account outlives its documents: without it nobody could ever delete them.
        var isGoneThere = await _cloud.Delete(PlayerId) && (!isSignedIn || await DeleteAccount());
        _isDeleting = false;
        Log.Guard(AuthenticationManager.Instance.Auth.SignOut);
        SetUserId(Device.Id);
        RegisterNewAccount();
        StartPlayer(initQuests: true);
        if (!isGoneHere || (isSignedIn && !isGoneThere))
        {
            throw new ServiceException("Not all of the player's data could be deleted.");
        }
    }

    private static async Task<bool> DeleteAccount()
    {
        try
        {
            await CloudSaveService.Answer(AuthenticationManager.Instance.Auth.DeleteUser());
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"[DELETE ACCOUNT] {failure.Message}");
            return false;
        }
    }

    private BasePlayerComponent?[] LoadFromDevice() =>
        GameHost.Current.Get<AppSettings>().AllowSaveLoadDevice
            ? Array.ConvertAll(_services, service => service.LoadFromDevice(_store))
            : [];

    private void RegisterNewAccount()
    {
        Log.Info($"[NEW ACCOUNT]:{PlayerId}");
        var account = new PlayerAuthData { PlayerId = PlayerId };
        account.OnRegister(Device);
        InitOperations(new PlayerData(account));
        PlayerResourceOperation.AddResource(MoneyType.Gem, StartingGems, ResourceEarnSourceType.None);
    }

    private void StartPlayer(bool initQuests)
    {
        LoadEvents();
        if (initQuests)
        {
            QuestManager.Instance.Initialize();
        }

        // A feature registers its quests as it opens, and the quest manager forgets them all when it starts.
        UnlockFeatures();
    }

    /// <summary>An event's remote schedule, or in a debug run the tester's own.</summary>
    public EventTriggerData ScheduleOf(EventId eventId) =>
        PlayerLocalTestOperation.IsUsingCustomEventTime && GameHost.Current.Get<GameOptions>().IsDebug
            ? PlayerLocalTestOperation.GetEventTime(eventId)
            : RemoteConfigManager.Instance.GetTriggerData(eventId);

    private void LoadEvents()
    {
        var merchant = ScheduleOf(EventId.Merchant);
        PlayerMerchantEventOperation.CheckAndInitMerchantEvent(merchant.Id, merchant.StartTime, merchant.EndTime);
        var challenge = ScheduleOf(EventId.Challenge);
        PlayerChallengeEventOperation.CheckAndInitChallengeEvent(challenge.Id, challenge.StartTime, challenge.EndTime);

        var world = PlayerWorldOperation;
        var boughtStalls = world.Stalls.Values.Count(stall => stall.Level > 0);
        PlayerFishingEventOperation.CheckAndTriggerUnlock(world.CurrentWorldId, world.CurrentStageId, boughtStalls);
        foreach (var worldEvent in WorldEventOperations)
        {
            var schedule = ScheduleOf(worldEvent.EventId);
            worldEvent.CheckAndInitEvent(schedule.Id, schedule.StartTime, schedule.EndTime);
        }
    }

    private void UnlockFeatures()
    {
        if (IsPlayerLoaded)
        {
            PlayerDailyRewardsOperation.CheckAndTriggerFeatures(PlayerWorldOperation);
            PlayerSevenDaysEventOperation.CheckAndTrigger(PlayerWorldOperation);
            Save();
        }
    }
}
