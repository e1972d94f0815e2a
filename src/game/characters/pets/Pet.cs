/*
 * Runs a pet as a state machine whose walks end in ReportArrival, where the target reached decides
 * what comes next. Deliver and the tip search start errands through RunErrand, and an errand that
 * is over leads back to following the main character. OnCreated must have built the states before
 * Initialize enters the first one. The equipped pet's config, read by LoadData, sets which errands
 * are open to it, and DeInitialize clears the tray, model and route for the next life.
 */
namespace Runtime.Characters;

/// <summary>
/// The follower on one side of the main character, showing the pet equipped there. Depending on its kind it carries
/// the main character's dishes to their guests and fetches tips.
/// </summary>
/// <param name="visual">Turns with the walk.</param>
/// <param name="modelHolder">Holds the pet's model.</param>
/// <param name="tray">Holds the dish being delivered.</param>
public sealed partial class Pet(Node visual, Node modelHolder, DishHolder tray) : Actor(visual)
{
    private const string FoodPoint = "food-point";
    private const float SpeedBehindMain = 0.5f;
    private const float HandOverDistance = 1.5f;
    private const float LongestArrivingStep = 0.3f;
    private const float TopFlyingSpeed = 10;

    private StateManager<PetStateType> _states = null!;
    private PetPositionType _position;
    /// <summary>
    /// Null when no pet is equipped on this side; the bonus and the tip cooldown then read as 0 and
    /// no dish can be delivered.
    /// </summary>
    private PetConfigItem? _abilities;
    private string? _model;
    private float _secondsSinceTip;

    public CharacterMain Main { get; private set; } = null!;
    public PetStateType CurrentState => _states.CurrentStateKey;
    public GuestProducedOrder? ProducedOrder => tray.Dish;
    public float BonusProfitWhenDeliverFood => _abilities?.DeliverFoodBonusProfit ?? 0;

    /// <summary>
    /// Half a unit slower than the main character, so the pet trails behind on a shared walk.
    /// </summary>
    public override float MoveSpeed => Main.MoveSpeed - SpeedBehindMain;

    /// <summary>It has the knack, and is waiting or has nearly caught up.</summary>
    public bool CanDeliverFood =>
        _abilities is { CanDeliverFood: true }
        && (
            CurrentState == PetStateType.IdleWaitingForMain
            || (
                CurrentState == PetStateType.WalkToMain
                && Vector3.Distance(Node.Position, Main.Node.Position) <= HandOverDistance
            )
        );

    private static StageContainer Stage => Gameplay.StageContainer!;

    public void Initialize(CharacterMain main, PetPositionType position)
    {
        Main = main;
        _position = position;
        _secondsSinceTip = 0;
        LoadData();
        BeginLife();
        _states.Initialize(PetStateType.Idle);
    }

    /// <summary>Takes on the look and the abilities of the pet that is now equipped on this side.</summary>
    public void LoadData()
    {
        // May be called again during a life: the abilities are replaced at once, while ShowModel
        // swaps the model only if its address differs.
        SaveLoadManager.Instance.PlayerPetOperation.TryGetEquippedData(_position, out var owned);
        _abilities = owned is null ? null : DataConfigManager.Instance.Load<PetConfig>().GetData(owned.PetId);
        ShowModel(owned is null ? null : PrefabKeys.GetPetVisual(owned.PetId, owned.PetRarity));
    }

    public void ChangeToState(PetStateType state) => _states.TransitionToState(state);

    public void Deliver(GuestProducedOrder dish, ProcessOrderPoint servePoint)
    {
        tray.Show(dish);
        RunErrand(servePoint, PetStateType.WalkToBringFood);
    }

    public void FinishDelivery()
    {
        tray.Show(null);
        // Idle has to come first: UpdateStateByMainState returns early while the state still
        // counts as an errand.
        ChangeToState(PetStateType.IdleWaitingForMain);
        UpdateStateByMainState();
    }

    /// <summary>Sets out for the nearest tip. False when there is none to fetch.</summary>
    public bool SearchAndGoToTipPoint()
    {
        // Needs both a tip and the serving point with the tip's id, since the pet walks to that
        // point and not to the tip itself.
        if (Stage.FindTipNear(Node.Position) is not { } tip || Stage.FindServingPoint(tip.Id) is not { } servePoint)
        {
            return false;
        }

        RunErrand(servePoint, PetStateType.WalkToCollectTip);
        return true;
    }

    /// <summary>Goes on to the next tip, or with none left back to the main character.</summary>
    public void CollectNextTip()
    {
        if (!SearchAndGoToTipPoint())
        {
            // Forced because the pet may still be in a tip-collecting state, which an unforced
            // update would leave running.
            UpdateStateByMainState(forceUpdate: true);
        }
    }

    internal override void ReportArrival()
    {
        // The target acts on the arrival, as a passage's start does by sending the pet into
        // flight. If it returns false, the pet stands idle and so is free for another errand.
        if (!Target!.ProcessWhenReach(this))
        {
            ChangeToState(PetStateType.IdleWaitingForMain);
        }
    }

    protected override void OnCreated()
    {
        var idle = new IdleState(this);
        var ride = new IdleState(this, Anim.Fly);
        var errand = new WalkState(this) { LongestArrivingStep = LongestArrivingStep };
        // The passage is looked up on each entry, so this one state serves both directions;
        // EnterPassage sets it before changing state. Flight speed is the pet's own, capped at 10.
        var flight = new GoByPath(this, () => _passage!.Path) { Animation = Anim.Fly, TopSpeed = TopFlyingSpeed };
        _states = new()
        {
            [PetStateType.Idle] = idle,
            [PetStateType.IdleWaitingForMain] = idle,
            [PetStateType.WalkToBringFood] = errand,
            [PetStateType.WalkToCollectTip] = errand,
            [PetStateType.WalkToMain] = new WalkState(this)
            {
                LongestArrivingStep = LongestArrivingStep,
                MustArrive = false,
            },
            [PetStateType.GoThroughWallToBringFood] = flight,
            [PetStateType.GoThroughWallToCollectTip] = flight,
            [PetStateType.GoThroughWallToMain] = flight,
            [PetStateType.FlyToBringFood] = ride,
            [PetStateType.FlyToCollectTip] = ride,
            [PetStateType.FlyToMain] = ride,
        };
    }

    protected override void Tick(float deltaTime)
    {
        _states.Update(deltaTime);
        TickCatchUp(deltaTime);

        var tipCooldown = _abilities?.CollectTipCooldown ?? 0;
        // The timer also runs during errands and stops once past the cooldown. If no tip is found
        // then, it isn't reset, so the search repeats each tick until one turns up. A cooldown of
        // 0 means the pet never sets out for tips from here.
        if (_secondsSinceTip <= tipCooldown)
        {
            _secondsSinceTip += deltaTime;
        }
        else if (tipCooldown > 0 && CurrentState.IsAvailable() && SearchAndGoToTipPoint())
        {
            _secondsSinceTip = 0;
        }
    }

    protected override void DeInitialize()
    {
        tray.Show(null);
        // Also clears the remembered address, so the next LoadData rents a model even for the same
        // pet.
        ShowModel(null);
        Journey.Reset();
        InServingArea = false;
        _passage = null;
        _secondsCatchingUp = null;
    }

    private void ShowModel(string? address)
    {
        // Keeps the current model when the address is unchanged, sparing a return to the pool and
        // a new rental.
        if (address == _model)
        {
            return;
        }

        _model = address;
        PoolManager.Instance.ReturnChildren(modelHolder);
        if (address is not null)
        {
            var model = PoolManager.Instance.RentUnder(address, modelHolder);
            // Models differ in where they carry food, so the tray moves to this one's own food
            // point.
            tray.Node.Position = model.GetChild(FoodPoint).Position;
        }

        RefreshAnimators();
    }
}
