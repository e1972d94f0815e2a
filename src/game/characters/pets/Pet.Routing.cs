namespace Runtime.Characters;

// Finding the way: after the main character, across the stage's areas, and over its wall if it has one.
public sealed partial class Pet : ITraveller
{
    // Keeps a pet from setting off anew for every passing state of a busy main character.
    private const float DelayTimeToCatchUpMain = 0.4f;

    private PetStateType _errand;
    private ThroughWallPath? _passage;
    private float? _secondsCatchingUp;

    public Journey Journey { get; } = new();

    /// <summary>On the guests' side of the stage's wall.</summary>
    public bool InServingArea { get; private set; }

    public void UpdateStateWhenMainChangeState(bool atOnce)
    {
        if (atOnce)
        {
            UpdateStateByMainState();
        }
        else
        {
            _secondsCatchingUp = 0;
        }
    }

    /// <summary>Follows the main character. Unless forced, a pet on an errand carries on with that.</summary>
    public void UpdateStateByMainState(bool forceUpdate = false)
    {
        if (!forceUpdate && !CurrentState.IsAvailable())
        {
            return;
        }

        if (ChooseWayToMain() is { } target)
        {
            SetTarget(target);
            ChangeToState(_errand = PetStateType.WalkToMain);
        }
        else
        {
            ChangeToState(PetStateType.IdleWaitingForMain);
        }
    }

    /// <summary>A pet that is only following rides no path that the main character has not taken.</summary>
    public bool WantsToRide(StaffTravelPath path) =>
        CurrentState != PetStateType.WalkToMain
        || (path.IsBackPath ? !Main.Journey.HasPassed(path.OppositePathIndex) : Main.Journey.HasPassed(path.PathIndex));

    public void EnterPassage(ThroughWallPath passage)
    {
        _passage = passage;
        InServingArea = !passage.IsBackPath;
        SetTarget(passage.EndPoint);
        ChangeToState(
            _errand switch
            {
                PetStateType.WalkToBringFood => PetStateType.GoThroughWallToBringFood,
                PetStateType.WalkToCollectTip => PetStateType.GoThroughWallToCollectTip,
                _ => PetStateType.GoThroughWallToMain,
            }
        );
    }

    public void LeavePassage()
    {
        if (_errand == PetStateType.WalkToCollectTip)
        {
            CollectNextTip();
        }
        else
        {
            Resume();
        }
    }

    void ITraveller.BeginRide() =>
        ChangeToState(
            _errand switch
            {
                PetStateType.WalkToBringFood => PetStateType.FlyToBringFood,
                PetStateType.WalkToCollectTip => PetStateType.FlyToCollectTip,
                _ => PetStateType.FlyToMain,
            }
        );

    void ITraveller.EndRide() => Resume();

    private void Resume()
    {
        if (_errand == PetStateType.WalkToMain)
        {
            UpdateStateByMainState(forceUpdate: true);
        }
        else
        {
            RunErrand(Journey.Destination!, _errand);
        }
    }

    /// <summary>Every errand ends at a counter: first the rides home, then over the wall, then on foot.</summary>
    private void RunErrand(ITarget servePoint, PetStateType errand)
    {
        Journey.Destination = servePoint;
        ITarget? ride = Journey.NextPathTo([], Stage)?.StartPoint;
        SetTarget(ride ?? (InServingArea ? null : Stage.Wall?.GoPath.StartPoint) ?? servePoint);
        ChangeToState(_errand = errand);
    }

    private ITarget? ChooseWayToMain()
    {
        if (InServingArea)
        {
            return Stage.Wall!.BackPath.StartPoint;
        }

        if (Journey.NextPathTo(Main.Journey.PassedPaths, Stage) is { } path)
        {
            return path.StartPoint;
        }

        var state = Main.CurrentState;
        return state.IsStandByState() ? Main.GetPetPositionTarget(_position, Node.Position, keepToSide: false)
            : state.IsWalkState() ? Main.Target
            : null;
    }

    private void TickCatchUp(float deltaTime)
    {
        if (_secondsCatchingUp > DelayTimeToCatchUpMain)
        {
            _secondsCatchingUp = null;
            UpdateStateByMainState();
        }
        else
        {
            _secondsCatchingUp += deltaTime;
        }
    }
}
