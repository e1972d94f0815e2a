/*
 * Carries a traveller seated on it from a path's boarding place to its end point. Depart seats the
 * traveller and subscribes to ticks, UpdateTime follows the road, and at its end Despawn releases
 * the traveller before EndRide resumes the errand. Traveller is set only during a ride, and both
 * UpdateTime and Despawn do nothing without it.
 */
namespace Runtime.Characters;

/// <summary>A vehicle rented for one ride of one worker or pet.</summary>
/// <param name="visual">The body, turned along the road.</param>
/// <param name="seat">Where the traveller stands or sits.</param>
/// <param name="moveSpeed">Units per second before upgrades.</param>
public sealed class TravelTool(Node visual, Node seat, float moveSpeed) : Component, IUpdateTime, IStageBound
{
    private readonly RoadRide _ride = new();
    private StaffTravelPath _path = null!;
    private float _speed;

    public Actor? Traveller { get; private set; }

    /// <summary>The speed is fixed for the ride.</summary>
    public void Depart<T>(T traveller, StaffTravelPath path)
        where T : Actor, ITraveller
    {
        // The constraint on T guarantees that the cast to ITraveller at the ride's end succeeds.
        Traveller = traveller;
        _path = path;
        _speed = moveSpeed * GameplayManager.Instance.TravelSpeedFactor;
        Node.Position = path.Node.Position;
        _ride.Begin(path.Path, Node.Position, path.EndPoint.Position);

        traveller.Node.SetParent(seat);
        traveller.Node.LocalPosition = Vector3.Zero;
        // Reads the ride's facing, so it must follow Begin.
        FaceAlongRoad(traveller);
        TimeManager.Instance.RegisterUpdateTime(this);
    }

    public void UpdateTime(float deltaTime)
    {
        if (Traveller is not { } traveller)
        {
            return;
        }

        if (_ride.Advance(Node, _speed * deltaTime))
        {
            FaceAlongRoad(traveller);
            return;
        }

        // Comes first because it unseats the traveller, whose position is then set free of the
        // seat; the local variable outlives the cleared property.
        Despawn();
        traveller.Node.Position = _path.EndPoint.Position;
        ((ITraveller)traveller).EndRide();
    }

    public void Despawn()
    {
        if (Traveller is not { } traveller)
        {
            return;
        }

        // Cleared at once, so a second call cannot return the node to the pool twice.
        Traveller = null;
        // A traveller already moved to another parent keeps its pose.
        if (traveller.Node.Parent == seat)
        {
            // Saved before the node's rotation is reset, then restored, so the body keeps its
            // heading.
            var heading = traveller.Visual.Yaw;
            traveller.Node.SetParent(null);
            traveller.Node.Rotation = Quaternion.Identity;
            traveller.Visual.Yaw = heading;
        }

        TimeManager.Instance.UnRegisterUpdateTime(this);
        PoolManager.Instance.Return(Node);
    }

    private void FaceAlongRoad(Actor traveller)
    {
        visual.Rotation = _ride.Facing;
        traveller.Visual.Rotation = visual.Rotation;
    }
}
