namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    private const string ContainerName = "Stage-Container";

    private readonly List<Character> _characters = [];
    private readonly List<Guest> _guests = [];
    private Node? _mapContainer;

    /// <summary>The stage on screen. There is none during a change of stage or the fishing game.</summary>
    public StageContainer? StageContainer { get; private set; }

    /// <summary>
    /// Carries the player's buffs. While no map stands it is the last map's, whose stats can still be read.
    /// </summary>
    public CharacterMain CharacterMain { get; private set; } = null!;

    /// <summary>The workers, in the order they are offered work.</summary>
    public IReadOnlyList<Character> CurrentCharacters => _characters;

    /// <summary>The guests who have yet to be served, oldest first.</summary>
    public IReadOnlyList<Guest> CurrentGuests => _guests;

    public IReadOnlyList<Stall> CurrentStalls => StageContainer?.Stalls ?? [];

    private static ICrashReports CrashReports => GameHost.Current.Get<ICrashReports>();

    private StageContainer Stage => StageContainer ?? throw new InvalidOperationException("No stage is standing.");

    /// <param name="staff">A worker who joins a stage that is already running.</param>
    /// <param name="priority">Whether they are offered work before the others.</param>
    public void AddCharacter(Character staff, bool priority)
    {
        _characters.Insert(priority ? 0 : _characters.Count, staff);
        ApplyUpgradesTo(staff);
    }

    public void AddGuest(Guest guest) => _guests.Add(guest);

    public void RemoveGuest(Guest guest) => _guests.Remove(guest);

    public StaffData GetStaffData(
        int id,
        StaffType staffType,
        StaffVisualType visualType,
        CharacterSpeedType speedType
    ) =>
        new(
            id,
            visualType,
            staffType.IsSameRoleAsMain() ? Stage.MainAbilities : Stage.WaiterAbilities,
            DefaultConfig.GetSpeed(speedType),
            CharacterMain
        );

    private async Task GenerateMap(bool shouldApplyStartData, bool isResuming)
    {
        DeInitializeCurrentMap();
        _stageLifetime = new CancellationTokenSource();
        var token = StageToken;

        var stage = PlaceStage();
        if (stage.Stalls.Count < _setup.Stalls.Count)
        {
            // The stage file has no place for the last rows, as its builder has said: nobody could buy or level them.
            _setup = _setup with
            {
                Stalls = [.. _setup.Stalls.Take(stage.Stalls.Count)],
            };
        }

        await Wait.NextFrame(token);

        MapManager.Instance.Initialize(stage);
        InputManager.Instance.SetupCamera(stage);
        CameraManager.Instance.SetupCamera();
        // To the framing's own point, which a window not of a phone's shape moves off the stage's: a scripted pan to
        // the stage's point would hold the camera there through every later framing.
        InputManager.Instance.BackCameraToOrigin(force: true);

        CheckAndAddStalls();
        foreach (var config in _setup.Stalls)
        {
            CalculateProfitAndUpgradeGoldRequired(config);
            Calculate(config);
        }

        ResetVIPCycle(isResuming);
        TimeManager.Instance.RegisterUpdateTime(this);

        SpawnWorkers(stage);
        await CharacterMain.UpdateAfterInitStaffs(token);

        if (shouldApplyStartData)
        {
            var startingCash = (long)CharacterMain.GetTotalStatValue(StatType.StartingCash);
            Saves.PlayerResourceOperation.SetResource(
                GoldResourceId,
                (BigInteger)_setup.StartGold + startingCash,
                fireEvent: false
            );
            Saves.Save();
        }

        OrderProcessManager.Instance.SetStageData(stage);
        var stalls = InitializeStalls(stage);
        stage.Initialize();
        BuildModelsAhead(stage, stalls);
        ApplyDataFromUpgrades();

        var gold = Saves.PlayerResourceOperation.GetResource(GoldResourceId);
        WorldMessenger.Publish(new UpdatedResourceMessage(GoldResourceId, gold, IsAdded: false, IsRemoved: false));
    }

    /// <summary>
    /// Builds, while the stage loads, the models that a frame measures on the canvas, as the guide does to keep its
    /// words off them: every stall's, the machine that it opens later and the marks of its machines' places among
    /// them, and the counters'. A frame then only measures them, and never runs a recipe to.
    /// </summary>
    private static void BuildModelsAhead(StageContainer stage, IEnumerable<Stall> stalls)
    {
        var models = new List<MeshView>();
        foreach (var stall in stalls)
        {
            Build(stall.Node);
            var machine = PoolManager.Instance.Rent(PrefabKeys.GetMachine(stall.FoodType), isActive: false);
            Build(machine);
            PoolManager.Instance.Return(machine);
            foreach (var slot in stall.IsCustom ? [StageArt.OpenMachineSlot, StageArt.LockedMachineSlot] : (string[])[])
            {
                var art = StageArt.Create(slot);
                Build(art);
                art.Destroy();
            }
        }

        foreach (var counter in stage.Furniture())
        {
            Build(counter);
        }

        void Build(Node node)
        {
            node.CollectBelow(models, includeInactive: true);
            foreach (var model in models)
            {
                model.Mesh?.BuildOnce();
            }

            models.Clear();
        }
    }

    private StageContainer PlaceStage()
    {
        var key = PrefabKeys.GetStage(CurrentVisualWorldId, CurrentStageId);
        CrashReports.SetCustomKey("HasCurrentWorldOperation", "yes");
        CrashReports.SetCustomKey("StageId", $"{CurrentStageId}");
        CrashReports.SetCustomKey("WorldId", $"{CurrentVisualWorldId}");
        CrashReports.SetCustomKey("StageKey", key);

        _mapContainer ??= Scene.Current.Add(new Node(ContainerName));
        var stage = PoolManager.Instance.Rent<StageContainer>(key, _mapContainer);
        stage.BuildIndex();
        _guestId = 1;
        return StageContainer = stage;
    }

    private void SpawnWorkers(StageContainer stage)
    {
        CharacterMain = PoolManager.Instance.Rent<CharacterMain>(PrefabKeys.MainCharacter);
        CharacterMain.PlaceAt(stage.MainSpawnPoint.Node);
        CharacterMain.Initialize(stage.MainAbilities, DefaultConfig.GetSpeed(CharacterSpeedType.Normal));
        CharacterMain.SetTarget(stage.MainSpawnPoint);
        _characters.Add(CharacterMain);

        CheckAndDisplayHelper(fromInit: true);

        foreach (var point in stage.StaffSpawnPoints)
        {
            if (point.HireIfBought() is { } staff)
            {
                _characters.Add(staff);
            }
        }
    }

    private List<Stall> InitializeStalls(StageContainer stage)
    {
        var initialized = new List<Stall>();
        foreach (var stall in stage.Stalls)
        {
            if (GetStallConfig(stall.StallId) is { } config && TryGetStallData(stall.StallId, out var data))
            {
                stall.Initialize(data, config);
                initialized.Add(stall);
                continue;
            }

            CrashReports.SetCustomKey("MissingStallId", $"{stall.StallId}");
            CrashReports.Note(
                $"[GenerateMap] No PlayerStallData for stallId={stall.StallId} (resolved config stallId=0) "
                    + $"worldId={CurrentWorldId} stageId={CurrentStageId} prefabKey={stage.Node.Name}"
            );
        }

        return initialized;
    }

    private void DeInitializeCurrentMap()
    {
        if (StageContainer is not { } stage)
        {
            return;
        }

        TutorialManager.Instance.TurnOffTutorial();
        _stageLifetime.Cancel();
        AudioManager.Instance.StopMusic();
        InputManager.Instance.ClearCameraTarget();

        // Searched for in the scene: departing guests, vehicles and crates are on nobody's list.
        foreach (var rented in Scene.Current.Root.FindAllBelow<IStageBound>())
        {
            rented.Despawn();
        }

        _characters.Clear();
        _guests.Clear();
        _helicopters.Clear();
        CharacterHelper = null;

        stage.DeInitialize();
        stage.Node.Destroy();
        StageContainer = null;
    }
}
