namespace Runtime.Characters;

/// <summary>Progress along a one-way road towards the point of it that is nearest a destination.</summary>
public sealed class RoadRide
{
    private const float ArrivalRadius = 0.2f;
    private const float LongestArrivingStep = 0.3f;

    private BezierPath _road = null!;
    private float _distance;
    private float _goalDistance;
    private Vector3 _goal;

    /// <summary>Looks along the road where the ride now is.</summary>
    public Quaternion Facing => Rotations.Facing(_road.DirectionAt(_distance));

    public void Begin(BezierPath road, Vector3 from, Vector3 to)
    {
        _road = road;
        _distance = road.ClosestDistance(from);
        _goalDistance = road.ClosestDistance(to);
        _goal = road.PointAt(_goalDistance);
    }

    /// <summary>Moves a node one step along the road.</summary>
    /// <returns>False, without moving it, once it has arrived.</returns>
    public bool Advance(Node node, float step)
    {
        var gap = Vector3.Distance(node.Position, _goal);
        if (gap <= ArrivalRadius || (gap <= step && step <= LongestArrivingStep))
        {
            return false;
        }

        // A long step ends on the goal: jumping over it would mean another lap of the road.
        var goal = _goalDistance < _distance ? _goalDistance + _road.Length : _goalDistance;
        var next = _distance + step;
        _distance =
            next >= goal ? _goalDistance
            : next > _road.Length ? next - _road.Length
            : next;
        node.Position = _road.PointAt(_distance);
        return true;
    }
}
