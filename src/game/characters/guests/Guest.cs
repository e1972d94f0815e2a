namespace Runtime.Characters;

/// <param name="Id">The guest's number on this stage.</param>
/// <param name="Main">Whose stats speed up every guest.</param>
/// <param name="DefaultMoveSpeed">The speed of the guest's class.</param>
/// <param name="Vehicle">The shared vehicle the guest came in, if any.</param>
public readonly record struct GuestData(int Id, BaseCharacter Main, float DefaultMoveSpeed, GuestVehicle? Vehicle);

/// <summary>
/// A customer. The guest keeps their orders and their look; the points they reach and the order flow decide where
/// they go next.
/// </summary>
public partial class Guest(Node visual, GuestUI ui) : BaseCharacter(visual)
{
    private readonly List<GuestOrder> _orders = [];
    private StateManager<GuestStateType> _states = null!;
    private GuestData _data;
    private bool _isSelectedToProcess;

    public GuestUI UI => ui;
    public FishingMan? FishingMan { get; init; }

    /// <summary>The catch in the hand of an angler on the way home.</summary>
    public GuestHaveFish? HaveFish { get; init; }

    /// <summary>Has cast a line on this visit.</summary>
    public bool HasFished { get; set; }
    public CharacterSpeedType CharacterSpeedType { get; init; } = CharacterSpeedType.Guest;

    public int Id => _data.Id;
    public GuestVehicle? Vehicle => _data.Vehicle;
    public GuestStateType CurrentState => _states.CurrentStateKey;

    /// <summary>The dishes still owed.</summary>
    public IReadOnlyList<GuestOrder> Orders => _orders;

    public bool IsGolden { get; private set; }

    /// <summary>The accepted special order that this guest has come for.</summary>
    public long? VIPOrderId { get; set; }

    public bool IsVIP => VIPOrderId is not null;

    /// <summary>Where the guest orders; none while they are still in the queue for it.</summary>
    public ReceiveOrderPoint? OrderPoint { get; set; }

    /// <summary>The place the guest holds or is heading for, which is freed when they leave.</summary>
    public GuestPlace? Place { get; set; }

    public int ReceiveOrderId => OrderPoint?.Id ?? -1;

    /// <summary>Ready to order, with nobody on the way to them yet.</summary>
    public bool CanReachToProcess => !_isSelectedToProcess && CurrentState == GuestStateType.IdleForOrder;

    public bool WaitingForServeFood =>
        CurrentState is GuestStateType.IdleForReceiveFood or GuestStateType.WalkForwardWhenIdleForReceiveFood;

    public override float MoveSpeed =>
        _data.Main.GetTotalStatValue(StatType.GuestMoveSpeedMultiplier) * GetTotalStatValue(StatType.MoveSpeed);

    public void Initialize(GuestData data)
    {
        _data = data;
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = Vector3.One;
        InitStats((StatType.MoveSpeed, data.DefaultMoveSpeed));
        BeginLife();
        _states.Initialize(GuestStateType.Idle);
    }

    public void ChangeToState(GuestStateType state) => _states.TransitionToState(state);

    /// <summary>A worker is on the way to take the order, so no other needs to come.</summary>
    public void SetSelectedToProcess() => _isSelectedToProcess = true;

    public void AddOrders(List<GuestOrder> orders)
    {
        _orders.AddRange(orders);
        _lastOrderQuantity = _orders.Count;
        UI.ShowOrders(_orders);
    }

    public void RemoveGuestOrder(GuestOrder order)
    {
        _orders.Remove(order);
        UI.ShowOrders(_orders);
    }

    public bool IsWaitingFor(FoodType food) => _orders.Exists(order => order.Type == food);

    public void ChangeToGolden()
    {
        IsGolden = true;
        Visual.SetCoat(Coat.Gold);
    }

    /// <summary>Heads for the way out and frees the guest's place for the next in line.</summary>
    public void Leave(ITarget exit)
    {
        var place = Place;
        Place = null;
        SetTarget(exit);
        ChangeToState(GuestStateType.WalkAway);
        place?.Clean();
    }

    protected virtual StateManager<GuestStateType> CreateStates()
    {
        var idle = new GuestIdleState(this);
        var walk = new GuestWalkState(this);

        // Stepping up a row is too short a walk to pack a rod for.
        var stepForward = new WalkState(this);
        return new()
        {
            [GuestStateType.Idle] = idle,
            [GuestStateType.IdleForOrder] = new GuestIdleForOrder(this),
            [GuestStateType.IdleForReceiveFood] = idle,
            [GuestStateType.IdleInWaitingOrder] = idle,
            [GuestStateType.IdleWaitToRemove] = idle,
            [GuestStateType.WalkToWaitingOrder] = walk,
            [GuestStateType.WalkToOrder] = walk,
            [GuestStateType.WalkAway] = new GuestWalkAwayState(this),
            [GuestStateType.WalkForwardWhenIdleForOrder] = stepForward,
            [GuestStateType.WalkForwardWhenIdleForReceiveFood] = stepForward,
        };
    }

    protected override void OnCreated() => _states = CreateStates();

    protected override void Tick(float deltaTime)
    {
        _states.Update(deltaTime);
        TickStay(deltaTime);
    }

    protected override void DeInitialize()
    {
        _orders.Clear();
        UI.ShowOrders(_orders);
        UI.IsCalling = false;
        FishingMan?.EndFishing();
        HaveFish?.HideFish();
        HasFished = false;
        if (IsGolden)
        {
            Visual.SetCoat(Coat.None);
        }

        IsGolden = false;
        VIPOrderId = null;
        OrderPoint = null;
        Place = null;
        _isSelectedToProcess = false;
        _stay = Stay.None;
    }
}
