namespace Runtime.Gameplay;

/// <summary>
/// One food station: a plot for sale at first, then a row of machines that grows with its stars. Its machines are
/// those below its node; its tag, panel and plot it builds itself.
/// </summary>
public sealed class Stall : Component, IClickable, IStagePart
{
    private const float Height = 1.6f;
    private const float PlotWidth = 1.8f;
    private const float TapSquash = 0.85f;

    private readonly List<IDisposable> _subscriptions = [];
    private readonly Node _building = new("building");
    private List<StallMachine> _machines = [];
    private BoxCollider _collider = null!;
    private Node _plot = null!;

    public required int StallId { get; init; }

    /// <summary>The ground it covers, along its own X and Z.</summary>
    public Vector2 Size { get; init; } = new(2, 2);

    /// <summary>Its furnishings, shown once it has been bought.</summary>
    public Node? Pedestal { get; init; }

    /// <summary>Where its level is shown, if not at the edge nearest the camera.</summary>
    public Node? TagSpot { get; init; }

    /// <summary>It is one building, whose machines are only places in front of it.</summary>
    public bool IsCustom { get; init; }

    /// <summary>Its machines breathe gently while nobody works them.</summary>
    public bool PlayAnimIdle { get; init; }

    public PlayerStallData PlayerData { get; private set; } = new();
    public StallConfigItem ConfigData { get; private set; } = new();
    public StallUI UI { get; private set; } = null!;
    public StallTag Tag { get; private set; } = null!;

    /// <summary>The box the stall is drawn in on the canvas: the box it stands in, corner to corner.</summary>
    public Rect BoxOnCanvas(Canvas canvas)
    {
        var (half, least, most) = (
            _collider.Size / 2,
            new Vector2(float.PositiveInfinity),
            new Vector2(float.NegativeInfinity)
        );
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner >> 1 & 2) - 1);
            var point = canvas.FromWorld(Node.ToWorld(_collider.Center + half * sign));
            (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
        }

        return new Rect(least, most);
    }

    public IReadOnlyList<StallMachine> Machines => _machines;
    public FoodType FoodType => ConfigData.FoodType;

    /// <summary>Bought.</summary>
    public bool IsUnlocked => PlayerData is { IsUnlocked: true, Level: > 0 };

    /// <summary>Guests may order from it: it has a machine out of its crate, or is one building.</summary>
    public bool IsAvailable => IsUnlocked && (IsCustom || _machines.Exists(static machine => machine.IsRealActive));

    /// <summary>On offer. The first stall is not until a guest has asked for its dish.</summary>
    public bool IsForSale =>
        PlayerData is { IsUnlocked: true, Level: 0 }
        && (StallId != 1 || OrderProcessManager.Instance.IsFirstOrderProcessed);

    /// <summary>The price of the stall itself, or once it is bought of its next level.</summary>
    public BigInteger NextPrice => IsUnlocked ? PlayerData.GetGoldUpgrade() : ConfigData.UnlockGoldRequired;

    public bool IsMaxed => IsUnlocked && PlayerData.Star >= Stars[^1].Star;

    public bool CanAffordNextStep =>
        PlayerData.IsUnlocked
        && !IsMaxed
        && SaveLoadManager.Instance.PlayerResourceOperation.IsEnoughResource(
            GameplayManager.Instance.GoldResourceId,
            NextPrice
        );

    /// <summary>How far the level has come from the last star towards the next, from 0 to 1.</summary>
    public float StarProgress =>
        IsMaxed
            ? 1
            : Scalar.InverseLerp(LevelOfStar(PlayerData.Star), LevelOfStar(PlayerData.Star + 1), PlayerData.Level);

    private static IReadOnlyList<StallStarConfig> Stars => GameplayManager.Instance.CurrentStarsConfig;

    public void Initialize(PlayerStallData data, StallConfigItem config)
    {
        PlayerData = data;
        ConfigData = config;

        _machines = Node.FindAllBelow<StallMachine>(includeInactive: true);
        foreach (var (index, machine) in _machines.Index())
        {
            machine.Initialize(this, index);
        }

        _plot = Node.Add(StageArt.Create(StageArt.StallPlot));
        _collider = Node.Add(
            BoxCollider.Standing(new Vector3(MathF.Max(Size.X, PlotWidth), Height, MathF.Max(Size.Y, PlotWidth)))
        );
        Node.Add(_building);

        Tag = new StallTag(this);
        var tagSpot = TagSpot ?? Node.Add(new Node("tag-spot"));
        if (TagSpot is null)
        {
            tagSpot.Position = Node.Position with { Z = _collider.Corners.Min(corner => corner.Z) };
        }

        tagSpot.Add(StageWidgets.Pin(0, Tag, MarkerOrder.Ground)).Pivot = Anchor.Center;
        UI = new StallUI(this);
        Node.Add(StageWidgets.PinOnScreen(Height, UI, MarkerOrder.Panel, StallUI.LeastText));
        JoinTutorial();

        _subscriptions.AddRange([
            WorldMessenger.Subscribe<AddedStallMessage>(message =>
                RefreshIf(message.PlayerStallData.StallId == StallId)
            ),
            WorldMessenger.Subscribe<UpdatedStallLevelMessage>(message => RefreshIf(message.StallId == StallId)),
            WorldMessenger.Subscribe<FinishedProcessFirstOrderMessage>(_ => RefreshIf(StallId == 1)),
            WorldMessenger.Subscribe<UpdatedResourceMessage>(OnResourceChanged),
            WorldMessenger.Subscribe<UpdatedUpgradeMessage>(_ => UI.ApplyDataToVisual()),
        ]);
        ApplyDataToVisual();
    }

    /// <summary>The manager sets a stall up with its record, before the other parts start.</summary>
    void IStagePart.Initialize() { }

    public void DeInitialize()
    {
        _subscriptions.DisposeAll();
        _machines.ForEach(machine => machine.DeInitialize());
        PoolManager.Instance.ReturnChildren(_building);
    }

    public StallMachine? FindFreeMachine() => _machines.Find(static machine => machine.IsAvailable);

    public void Click()
    {
        if (!IsUnlocked && !IsForSale)
        {
            return;
        }

        WorldMessenger.Publish(new StallClickMessage(this));
        UI.Show();
        AudioManager.Instance.PlayClick();
        if (!IsUnlocked)
        {
            _plot.SpringIn(TapSquash);
        }
    }

    public void UnClick() => UI.Hide();

    private static int LevelOfStar(int star) => Stars.FirstOrDefault(step => step.Star == star)?.StarLevelRequired ?? 0;

    private void JoinTutorial()
    {
        TutorialManager.Instance.DefineButton(new ButtonKey(TutorialKey.StallUnlockButton, StallId), UI.UpgradeButton);
        TutorialManager.Instance.DefineButton(new ButtonKey(TutorialKey.StallCoinDisplay, StallId), UI.CoinDisplay);

        var plotText = StallId == 1 ? "tutorial_tap_plot" : "tutorial_tap_next_plot";
        Tag.PointedAtEarlyOn(Hand(HandRank.Stage, plotText, () => !IsUnlocked && Tag.IsNotifying))
            .PointedAtOnFirstStage(Hand(HandRank.Routine, "tutorial_tap_stall", () => Tag.IsNotifying));
        UI.UpgradeButton.PointedAtEarlyOn(Hand(HandRank.Stage, "tutorial_open_stall", () => !IsUnlocked))
            .PointedAtOnFirstStage(
                Hand(HandRank.Routine, LocalizeKeys.TutorialUpgradeStall, () => IsUnlocked && !UI.IsGuidedFromBeside)
            )
            .PointedAtOnFirstStage(
                Hand(
                    HandRank.Routine,
                    LocalizeKeys.TutorialUpgradeStall,
                    () => IsUnlocked && UI.IsGuidedFromBeside,
                    PositionType.Right
                )
            );

        // From below, so as not to cover the stall or its panel; from beside the panel's button where it stands on a
        // wide stage, or where the dock leaves no room under it.
        static TutorialHand Hand(
            HandRank rank,
            string textKey,
            Func<bool> when,
            PositionType side = PositionType.Bottom
        ) => new(rank, textKey) { Side = side, When = when };
    }

    private void OnResourceChanged(UpdatedResourceMessage message)
    {
        if (message.ResourceId == GameplayManager.Instance.GoldResourceId)
        {
            Tag.CheckDisplayNoti();
            UI.UpdateButtons();
        }
    }

    private void RefreshIf(bool isConcerned)
    {
        if (isConcerned)
        {
            ApplyDataToVisual();
        }
    }

    private void ApplyDataToVisual()
    {
        _plot.IsActive = IsForSale;
        _collider.IsEnabled = IsUnlocked || IsForSale;
        Pedestal?.IsActive = IsUnlocked;
        Tag.Refresh();
        if (!IsUnlocked)
        {
            return;
        }

        if (IsCustom && _building.Children.IsEmpty)
        {
            PoolManager.Instance.RentUnder(PrefabKeys.GetMachine(FoodType), _building);
            _machines.ForEach(machine => machine.ShowSlot());
        }

        foreach (var machine in _machines.Take(PlayerData.MachineNumber))
        {
            machine.Show();
        }
    }
}
