namespace Runtime.Characters;

/// <summary>Walks to the actor's target, turns to face as it does, and reports the arrival once.</summary>
public class WalkState(Actor actor) : BaseState
{
    private const float FacingTolerance = 5;
    private const float TinyOffsetSquared = 1e-10f;

    private bool _hasReportedArrival;
    private float _secondsToWait;
    private Vector3 _offset;

    public string Animation { get; init; } = Anim.Walk;
    public float ArrivalRadius { get; init; } = 0.1f;

    /// <summary>A step that covers the remaining distance counts as arriving, unless it is longer than this.</summary>
    public float LongestArrivingStep { get; init; } = float.MaxValue;

    public bool TurnsOnArrival { get; init; } = true;

    /// <summary>Whether to head straight for a target with no way to it, so that the errand is never left undone.</summary>
    public bool MustArrive { get; init; } = true;

    /// <summary>Where to stand instead of on the target's place, relative to it, asked afresh on each entry.</summary>
    /// <remarks>A place that no route reaches is given up for the target's own.</remarks>
    public Func<Vector3>? Standing { get; init; }

    /// <summary>Seconds to stand still before setting off, asked afresh on each entry.</summary>
    public Func<float>? Hesitation { get; init; }

    public override void EnterState()
    {
        _hasReportedArrival = false;
        var destination = actor.Target!.Transform.Position;
        _offset = Standing?.Invoke() ?? Vector3.Zero;
        if (_offset != Vector3.Zero && !actor.Route.TryPlan(actor.Node.Position, destination + _offset))
        {
            _offset = Vector3.Zero;
        }

        if (_offset == Vector3.Zero && !actor.Route.TryPlan(actor.Node.Position, destination) && MustArrive)
        {
            actor.Route.GoStraightTo(destination);
        }

        // One who waits holds the first pose of the walk: standing, and still carrying whatever it carries.
        _secondsToWait = Hesitation?.Invoke() ?? 0;
        if (_secondsToWait > 0)
        {
            actor.SetAnimation(Animation, speed: 0, forceUpdate: true);
        }
        else
        {
            actor.SetAnimation(Animation, actor.MoveSpeed);
        }
    }

    public override void UpdateState(float deltaTime)
    {
        if (_hasReportedArrival || actor.Target?.Transform is not { } destination)
        {
            return;
        }

        if (_secondsToWait > 0)
        {
            if ((_secondsToWait -= deltaTime) > 0)
            {
                return;
            }

            actor.SetAnimation(Animation, actor.MoveSpeed, forceUpdate: true);
        }

        var step = actor.MoveSpeed * deltaTime;
        var turn = Constants.RotateSpeed * deltaTime;
        var distance = Vector3.Distance(actor.Node.Position, destination.Position + _offset);
        if (distance > ArrivalRadius && (distance > step || step > LongestArrivingStep))
        {
            Step(step, turn);
        }
        else if (TurnsOnArrival && destination.Forward.AngleTo(actor.Visual.Forward) > FacingTolerance)
        {
            Face(destination.Forward, turn);
        }
        else
        {
            _hasReportedArrival = true;
            actor.ReportArrival();
        }
    }

    private void Step(float step, float turn)
    {
        var position = actor.Node.Position;
        var offset = actor.Route.Current - position;
        actor.Node.Position = position.MoveTowards(actor.Route.Current, step);
        if (offset.Flat().LengthSquared() >= TinyOffsetSquared)
        {
            Face(offset.Flat(), turn);
        }

        if (step >= offset.Length())
        {
            actor.Route.Advance();
        }
    }

    private void Face(Vector3 direction, float maxDegrees) =>
        actor.Visual.Rotation = actor.Visual.Rotation.TurnTowards(Rotations.Facing(direction), maxDegrees);
}
