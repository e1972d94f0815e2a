namespace Runtime.Characters;

/// <summary>
/// A worker: takes orders, makes dishes and carries them. The order flow hands out each task; the point or machine
/// that the worker reaches decides the next step.
/// </summary>
public abstract partial class Character(WorkerRig rig) : BaseCharacter(rig.Visual)
{
    private const float CounterReach = 1;
    private const float TwinDistance = 0.25f;
    private const float SecondsBehindTwin = 0.3f;
    private const float SideBySide = 0.6f;

    /// <summary>
    /// How far apart two workers stand to be seen as two, shoulder to shoulder: one closer than this to another is
    /// drawn inside them, and steps aside to a rest point of its own where there is one free.
    /// </summary>
    public const float OwnRoom = SideBySide;

    private StateManager<CharacterStateType> _everyState = null!;
    private StateManager<CharacterStateType> _states = new();
    private int _sideSlot;

    public WorkerRig Rig { get; } = rig;
    public WorkerAbilities Abilities { get; private set; } = new();
    public StaffType StaffType => Abilities.StaffType;
    public CharacterStateType CurrentState => _states.CurrentStateKey;

    /// <summary>Whether the worker can be given a task.</summary>
    public virtual bool IsAvailable => CurrentState.IsAvailable();

    /// <summary>The guest whose order is being taken or made.</summary>
    public Guest? Guest { get; private set; }

    public GuestOrder? GuestOrder { get; private set; }

    /// <summary>The dish in hand.</summary>
    public GuestProducedOrder? ProducedOrder => Rig.Hand.Dish;

    public IShouldProcess? ProcessTarget { get; private set; }

    public virtual void ChangeToState(CharacterStateType state) => _states.TransitionToState(state);

    public void SetGuest(Guest guest)
    {
        Guest = guest;
        guest.SetSelectedToProcess();
    }

    public void SetGuestOrder(GuestOrder order)
    {
        GuestOrder = order;
        Guest = order.Guest;
        order.InCharge = this;
    }

    public void SetGuestProduced(GuestProducedOrder dish) => Rig.Hand.Show(dish);

    /// <summary>Starts timed work at the place the worker has reached.</summary>
    public void WorkAt(IShouldProcess place, CharacterStateType state)
    {
        ProcessTarget = place;
        ChangeToState(state);
        MakeRoom();
    }

    /// <summary>Ends the order in hand, once its dish has been served or put down.</summary>
    public void Clean()
    {
        Rig.Hand.Show(null);
        Target = null;
        ProcessTarget = null;
        Guest = null;
        GuestOrder = null;
    }

    /// <summary>Starts the worker's life on a stage. Stats and look come first.</summary>
    protected void BeginWork(WorkerAbilities abilities)
    {
        Abilities = abilities;
        Rig.SleepEffect.IsActive = false;
        Rig.UI.SetEnableProgress(false);
        BeginLife();
        _states = _everyState.Only(state => IsInRole(state, abilities));
        _states.Initialize(CharacterStateType.Idle);
    }

    /// <summary>Whether the worker's part has the state: the order pipeline sends nobody to work they cannot do.</summary>
    public bool HasState(CharacterStateType state) => _states.Has(state);

    private static bool IsInRole(CharacterStateType state, WorkerAbilities abilities) =>
        state switch
        {
            CharacterStateType.ProcessOrder
            or CharacterStateType.WalkToProcessOrder
            or CharacterStateType.WalkToReceiveFood
            or CharacterStateType.WalkToServeFood => abilities.CanOrderAndServe,
            CharacterStateType.WalkToPlaceFood => !abilities.CanOrderAndServe,
            CharacterStateType.ProduceFood or CharacterStateType.WalkToProduceFood => abilities.CanProduceAll
                || abilities.FoodsCanProduce.Length > 0
                || abilities.FoodsCantProduce.Length > 0,
            _ => true,
        };

    /// <summary>Grants an item's or a pet's bonus to all profit, and its further buffs.</summary>
    protected void BuffByItem(
        (EntityBuffSourceType Main, EntityBuffSourceType Sub) source,
        int sourceId,
        float profit,
        StatBuffItem[] buffs
    )
    {
        const int subStatsPerItem = 10;
        BuffStat(StatType.AllProfitMultiplier, profit, StatModifyType.BaseBonus, source.Main, sourceId);
        foreach (var (row, buff) in buffs.Index())
        {
            BuffStat(
                buff.StatType,
                buff.StatBuffValue,
                buff.StatModifyType,
                source.Sub,
                sourceId * subStatsPerItem + row
            );
        }
    }

    protected void BuffByEquipment(int sourceId, int costumeId, int level)
    {
        var tables = DataConfigManager.Instance;
        var costume = tables.Load<CostumeConfig>().GetData(costumeId);
        var profit = tables.Load<CostumeRarityConfig>().GetData(costume.RarityType).GetBuffProfit(level);
        BuffByItem(
            (EntityBuffSourceType.CostumeMainStat, EntityBuffSourceType.CostumeSubStat),
            sourceId,
            profit,
            costume.Buffs
        );
    }

    protected override void OnCreated()
    {
        var walk = new WalkState(this) { Hesitation = SecondsToLetTwinAhead };
        var ride = new IdleState(this, Anim.IdleForTravel);
        _everyState = new()
        {
            [CharacterStateType.Idle] = new CharacterIdleDefaultState(this),
            [CharacterStateType.ProcessOrder] = new CharacterProcessOrderState(this),
            [CharacterStateType.ProduceFood] = new CharacterProcessState(this),
            [CharacterStateType.WalkToProcessOrder] = new WalkState(this)
            {
                Hesitation = SecondsToLetTwinAhead,
                Standing = StandBesideTeammates,
            },
            [CharacterStateType.WalkToProduceFood] = walk,
            [CharacterStateType.WalkToServeFood] = new WalkState(this)
            {
                Animation = Anim.WalkBringFood,
                Hesitation = SecondsToLetTwinAhead,
                Standing = StandBesideTeammates,
            },
            [CharacterStateType.WalkToIdle] = new WalkState(this)
            {
                TurnsOnArrival = false,
                Hesitation = SecondsToLetTwinAhead,
            },
            [CharacterStateType.WalkToReceiveFood] = WalkToCounter(Anim.Walk),
            [CharacterStateType.WalkToPlaceFood] = WalkToCounter(Anim.WalkBringFood),
            [CharacterStateType.IdleGoProduceFoodOnTravel] = ride,
            [CharacterStateType.IdleGoServeFoodOnTravel] = ride,
            [CharacterStateType.IdleGoPlaceFoodOnTravel] = ride,
            [CharacterStateType.IdleGoProcessOrderOnTravel] = ride,
        };
        _handRestPosition = Rig.Hand.Node.LocalPosition;
    }

    protected override void Tick(float deltaTime) => _states.Update(deltaTime);

    protected override void DeInitialize()
    {
        Target?.UnSelect();
        Clean();
        Journey.Reset();
        Dismount();
    }

    /// <summary>
    /// Two workers sent off from one spot at the same moment would walk as one figure from then on, so the later of
    /// them in the team lets the other go first.
    /// </summary>
    private float SecondsToLetTwinAhead()
    {
        var team = Gameplay.CurrentCharacters;
        for (var index = 0; index < team.Count && team[index] is var other && other != this; index++)
        {
            if (Vector3.Distance(other.Node.Position, Node.Position) < TwinDistance)
            {
                return SecondsBehindTwin;
            }
        }

        return 0;
    }

    /// <summary>
    /// At a till where teammates already take an order or hand over a dish, such as a boat's whose guests are all
    /// served at one place, a worker stands beside them, by turns to the right and to the left. Only one place on
    /// each side is used, since the next line's till may stand beyond it.
    /// </summary>
    private Vector3 StandBesideTeammates()
    {
        if (Target is not IShouldProcess)
        {
            _sideSlot = 0;
            return Vector3.Zero;
        }

        var taken = 0u;
        var team = Gameplay.CurrentCharacters;
        for (var index = 0; index < team.Count; index++)
        {
            if (team[index] is var other && other != this && other.Target == Target && IsAtTill(other.CurrentState))
            {
                taken |= 1u << Math.Min(other._sideSlot, 31);
            }
        }

        _sideSlot = System.Numerics.BitOperations.TrailingZeroCount(~taken);
        var side =
            _sideSlot == 0 ? 0
            : _sideSlot % 2 == 1 ? 1
            : -1;
        return Target!.Transform.Right * (side * SideBySide);
    }

    private static bool IsAtTill(CharacterStateType state) =>
        state
            is CharacterStateType.WalkToProcessOrder
                or CharacterStateType.ProcessOrder
                or CharacterStateType.WalkToServeFood;

    /// <summary>A teammate who stayed idle where this worker has come to work steps aside to a rest point.</summary>
    private void MakeRoom()
    {
        var team = Gameplay.CurrentCharacters;
        for (var index = 0; index < team.Count; index++)
        {
            if (
                team[index] is var other
                && other != this
                && other.CurrentState == CharacterStateType.Idle
                && Vector3.Distance(other.Node.Position, Node.Position) < OwnRoom
                && Gameplay.FindRestPoint(other) is { } restPoint
            )
            {
                other.SetTarget(restPoint);
                other.ChangeToState(CharacterStateType.WalkToIdle);
            }
        }
    }

    private WalkState WalkToCounter(string animation) =>
        new(this)
        {
            Animation = animation,
            ArrivalRadius = CounterReach,
            TurnsOnArrival = false,
            Hesitation = SecondsToLetTwinAhead,
        };
}
