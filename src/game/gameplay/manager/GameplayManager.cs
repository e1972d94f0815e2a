using System.Diagnostics.CodeAnalysis;

namespace Runtime.Gameplay;

/// <summary>
/// Owns the stage the player is on: its configuration, its map, everyone on it, and the change to the next one.
/// The manager lives for the whole run; whatever it builds for one stage is discarded with that stage.
/// </summary>
public sealed partial class GameplayManager : IUpdateTime, IPlayedStage
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly Dictionary<EventId, WorldEventTimer> _worldEventTimers = [];
    private CancellationTokenSource _stageLifetime = new();

    public static GameplayManager Instance => GameHost.Current.GetOrCreate<GameplayManager>();

    public BoostAdsTimer BoostAdsTimer { get; private set; } = null!;
    public InviteHelperTimer InviteHelperTimer { get; private set; } = null!;
    public SelectFavoriteFoodTimer SelectFavoriteFoodTimer { get; private set; } = null!;

    public DefaultConfigItem DefaultConfig { get; private set; } = null!;
    public TemplateInfoWorldConfigItem TemplateInfoWorldConfig { get; private set; } = null!;

    /// <summary>The world being played: the player's own, or the event's while they are in it.</summary>
    public IWorldOperation CurrentWorldOperation { get; private set; } = null!;

    /// <summary>The one world event this run shows, chosen when the first stage is loaded.</summary>
    public PlayerWorldEventOperation WorldEventOperation { get; private set; } = null!;

    public int CurrentVisualWorldId => CurrentWorldOperation.VisualWorldId;
    public int CurrentWorldId => CurrentWorldOperation.CurrentWorldId;
    public int CurrentStageId => CurrentWorldOperation.CurrentStageId;
    public bool IsInEventWorld => CurrentWorldOperation is { } world && world.VisualWorldId.IsWorldEventId();

    /// <summary>The money this world earns and spends.</summary>
    public MoneyType GoldType => IsInEventWorld ? MoneyType.GoldWorldEvent : MoneyType.Gold;

    public ResourceId GoldResourceId => new(GoldType);

    /// <summary>Cancelled when the map is torn down. Every wait that belongs to the stage takes it.</summary>
    public CancellationToken StageToken => _stageLifetime.Token;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;
    private static DataConfigManager Tables => DataConfigManager.Instance;

    /// <summary>Builds the first stage. Play on it starts with <see cref="StartStageMessage"/>.</summary>
    /// <returns>Whether the stage is being announced, in which case closing the announcement starts it.</returns>
    public async Task<bool> Initialize()
    {
        CreateTimers();
        Subscribe();
        OrderProcessManager.Instance.Initialize(this);

        DefaultConfig = Tables.Load<DefaultConfig>().Data;
        TemplateInfoWorldConfig = Tables.Load<TemplateInfoWorldConfig>().Data;

        var world = Saves.PlayerWorldOperation;
        CurrentWorldOperation = world;
        var isNewPlayer = world.IsNew;
        if (isNewPlayer)
        {
            world.SetStageId(1, 1);
            Saves.Save();
        }

        WorldEventOperation = ChooseWorldEvent();
        var isNewStage = await PrepareStage(shouldApplyStartData: isNewPlayer, isResuming: false);

        BoostAdsTimer.CheckAndInitialize();
        InviteHelperTimer.CheckAndInitialize();
        SelectFavoriteFoodTimer.CheckAndInitialize();
        foreach (var timer in _worldEventTimers.Values)
        {
            timer.CheckAndInitialize();
        }

        return isNewStage;
    }

    /// <summary>Takes everything down. <see cref="Initialize"/> may follow, as it does after a cloud load.</summary>
    public void Dispose()
    {
        _subscriptions.DisposeAll();
        Saves.PlayedStage = null;
        BoostAdsTimer?.DeInitialize();
        InviteHelperTimer?.DeInitialize();
        SelectFavoriteFoodTimer?.DeInitialize();
        foreach (var timer in _worldEventTimers.Values)
        {
            timer.DeInitialize();
        }

        OrderProcessManager.Instance.DeInitialize();
        AbandonStageChanges();
        DeInitializeCurrentMap();
    }

    public bool TryGetWorldEventTimer(EventId eventId, [NotNullWhen(true)] out WorldEventTimer? timer) =>
        _worldEventTimers.TryGetValue(eventId, out timer);

    /// <summary>Takes the map down to make room for the fishing game. False when there is none.</summary>
    public bool SuspendCurrentMap()
    {
        if (StageContainer is null)
        {
            return false;
        }

        DeInitializeCurrentMap();
        return true;
    }

    /// <summary>Builds the suspended map again and starts play on it.</summary>
    public async Task ResumeCurrentMapAsync()
    {
        await GenerateMap(shouldApplyStartData: false, isResuming: true);
        WorldMessenger.Publish(new StartStageMessage());
    }

    private async Task<bool> PrepareStage(bool shouldApplyStartData, bool isResuming)
    {
        Saves.PlayerWorldOperation.SetStar(WorldStars.Count(Saves.PlayerWorldOperation));
        LoadStageData();
        Saves.PlayedStage = this;

        shouldApplyStartData = shouldApplyStartData || CurrentWorldOperation.ShouldApplyStartData(_setup.StartGold);
        await GenerateMap(shouldApplyStartData, isResuming);

        var isNewStage =
            shouldApplyStartData || !Saves.PlayerTrackingOperation.IsCompletedSoftTutorialId(TutorialSoftId.OpenNewMap);
        if (isNewStage)
        {
            // A request made during a transition is dropped, and the stage would then never start.
            await UIManager.Instance.WaitUntilIdle(StageToken);
            var announcement = new NewStageModal.Data(CurrentVisualWorldId, CurrentStageId);
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.NewStage, announcement));
        }

        WorldMessenger.Publish(new FinishedPrepareStageMessage());
        return isNewStage;
    }

    private void CreateTimers()
    {
        BoostAdsTimer = new BoostAdsTimer();
        InviteHelperTimer = new InviteHelperTimer();
        SelectFavoriteFoodTimer = new SelectFavoriteFoodTimer();
        foreach (var worldEvent in Saves.WorldEventOperations)
        {
            _worldEventTimers[worldEvent.EventId] = new WorldEventTimer(worldEvent);
        }
    }

    private void Subscribe() =>
        _subscriptions.AddRange([
            WorldMessenger.Subscribe<ChangeStageMessage>(ChangeStage),
            WorldMessenger.Subscribe<StartStageMessage>(_ => StartGameplay().Forget()),
            WorldMessenger.Subscribe<UpdateSelectFavoriteFoodMessage>(_ =>
                SelectFavoriteFoodTimer.CheckAndInitialize()
            ),
            WorldMessenger.Subscribe<FinishedPrepareStageMessage>(_ => SelectFavoriteFoodTimer.CheckAndInitialize()),
            WorldMessenger.Subscribe<UpdatedUpgradeMessage>(message => OnUpgradeBought(message.Upgrade)),
            WorldMessenger.Subscribe<UpdateBoostAdsMessage>(_ => BoostAdsTimer.CheckAndInitialize()),
            WorldMessenger.Subscribe<TriggeredInviteHelperMessage>(_ => InviteHelperTimer.CheckAndInitialize()),
            WorldMessenger.Subscribe<InviteHelperStartInviteMessage>(_ => OnHelperInvited()),
            WorldMessenger.Subscribe<InviteHelperStartExtendInviteMessage>(_ => InviteHelperTimer.CheckAndInitialize()),
            WorldMessenger.Subscribe<InviteHelperDeclineExtendInviteMessage>(_ =>
                InviteHelperTimer.CheckAndInitialize()
            ),
            WorldMessenger.Subscribe<RemoveHelperMessage>(_ => RemoveHelperAsync().Forget()),
        ]);
}
