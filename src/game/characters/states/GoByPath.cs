namespace Runtime.Characters;

/// <summary>Follows a fixed road to the point of it nearest the actor's target, and reports the arrival once.</summary>
/// <param name="chooseRoad">
/// Null when there is none, and then the ride of the last entry goes on; without any, the actor is put at its target.
/// </param>
public sealed class GoByPath(Actor actor, Func<BezierPath?> chooseRoad) : BaseState
{
    private readonly RoadRide _ride = new();
    private bool _hasRoad;
    private bool _hasReportedArrival;

    public string Animation { get; init; } = Anim.Walk;
    public float TopSpeed { get; init; } = float.MaxValue;

    private float Speed => MathF.Min(actor.MoveSpeed, TopSpeed);

    public override void EnterState()
    {
        _hasReportedArrival = false;
        if (chooseRoad() is { } road)
        {
            _hasRoad = true;
            _ride.Begin(road, actor.Node.Position, actor.Target!.Transform.Position);
        }

        actor.SetAnimation(Animation, Speed);
    }

    public override void UpdateState(float deltaTime)
    {
        if (_hasReportedArrival)
        {
            return;
        }

        if (!_hasRoad)
        {
            actor.Node.Position = actor.Target!.Transform.Position;
        }
        else if (_ride.Advance(actor.Node, Speed * deltaTime))
        {
            actor.Visual.Rotation = _ride.Facing;
            return;
        }

        _hasReportedArrival = true;
        actor.ReportArrival();
    }
}
