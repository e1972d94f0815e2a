/*
 * Moves a helicopter along one leg per order, driven by ticks that SpawnAt subscribes to and
 * Despawn ends. FlyToLandingPoint starts an approach, which UpdateTime turns into a descent and
 * then a touchdown; AscendAndFlyTo starts a departure, which keeps its leg to the end. When place
 * and height are both reached the leg becomes None, and IsFlying turns false.
 */
namespace Runtime.Characters;

/// <summary>
/// Flies one leg at a time. The helicopter's own node travels from point to point on the ground; its height is the
/// model's, which sinks near a landing and climbs on the way out.
/// </summary>
public sealed class HelicopterController(Node model) : Component, IUpdateTime, IStageBound
{
    private const string CruiseClip = "ForwardLoop";
    private const string BrakeClip = "Stop";
    private const string TouchDownClip = "StopToIdle";
    private const string TakeOffClip = "Forward";

    private Vector3 _destination;
    private float _speed;
    private Leg _leg;

    /// <summary>
    /// Descent and TouchDown move alike and differ only in clip; both still travel towards the
    /// landing point while sinking.
    /// </summary>
    private enum Leg
    {
        None,
        Approach,
        Descent,
        TouchDown,
        Departure,
    }

    public bool IsFlying => _leg != Leg.None;

    private float Height
    {
        get => model.LocalPosition.Y;
        set => model.LocalPosition = model.LocalPosition with { Y = value };
    }

    public void SpawnAt(Vector3 position)
    {
        Node.Position = position;
        // The node goes back to a pool, so the height an earlier flight ended at must be
        // overwritten.
        Height = Constants.VipHelicopterHoverHeight;
        TimeManager.Instance.RegisterUpdateTime(this);
    }

    public void FlyToLandingPoint(Vector3 position, float speed) => Fly(position, speed, Leg.Approach, CruiseClip);

    public void AscendAndFlyTo(Vector3 position, float speed) => Fly(position, speed, Leg.Departure, TakeOffClip);

    public void Despawn()
    {
        // Without this, a reused helicopter would resume its old leg at the first tick.
        _leg = Leg.None;
        TimeManager.Instance.UnRegisterUpdateTime(this);
        PoolManager.Instance.Return(Node);
    }

    public void UpdateTime(float deltaTime)
    {
        if (!IsFlying)
        {
            return;
        }

        Node.Position = Node.Position.MoveTowards(_destination, _speed * deltaTime);
        var distance = Vector3.Distance(Node.Position, _destination);
        if (_leg == Leg.Approach && distance <= Constants.VipHelicopterStopAnimDistance)
        {
            Enter(Leg.Descent, BrakeClip);
        }

        var (high, low) = (Constants.VipHelicopterHoverHeight, Constants.VipHelicopterLandedHeight);
        // Chosen after the switch to Descent, so sinking begins in the same tick as braking.
        var wantedHeight = _leg is Leg.Descent or Leg.TouchDown ? low : high;
        Height = Scalar.MoveTowards(Height, wantedHeight, Constants.VipHelicopterVerticalSpeed * deltaTime);
        // Progress runs from 0 at hover height to 1 at landed height, so halfway down is 0.5.
        if (_leg == Leg.Descent && Scalar.InverseLerp(high, low, Height) >= Constants.VipHelicopterStopToIdleProgress)
        {
            Enter(Leg.TouchDown, TouchDownClip);
        }

        // The larger gap decides, so a departure to the spot it stands on still lasts until the
        // climb is done.
        if (MathF.Max(distance, MathF.Abs(Height - wantedHeight)) <= Constants.VipHelicopterArriveThreshold)
        {
            _leg = Leg.None;
        }
    }

    private void Fly(Vector3 destination, float speed, Leg leg, string clip)
    {
        _destination = destination;
        _speed = speed;
        // A zero direction has no heading to face, so the present rotation stays.
        if ((destination - Node.Position).Direction() is var heading && heading != Vector3.Zero)
        {
            Node.Rotation = Rotations.Facing(heading);
        }

        Enter(leg, clip);
    }

    private void Enter(Leg leg, string clip)
    {
        _leg = leg;
        model.FindBelow<Animator>()?.PlayIfKnown(clip, 1);
    }
}
