/*
 * Steers a creature towards random points around the spot where it stood on its first frame.
 * Reaching a point, or the start of a panic, picks the next one. Panic raises a haste factor that
 * scales both turning and speed, and it fades back to 1 afterwards.
 */
namespace Runtime.Characters;

/// <summary>A creature that wanders about its starting place and darts off every few seconds.</summary>
public sealed class RandomMoveInCircle : Component, IFrameListener
{
    private const float ReachDistance = 0.2f;
    private const float PanicRise = 20;
    private const float PanicFall = 5;

    private Vector3 _center;
    private Vector3 _target;
    private float _speed;
    private float _haste = 1;
    private float _panicSecondsLeft;
    private double _nextPanicTime;

    public float Radius { get; init; } = 10;
    public (float Min, float Max) Speed { get; init; } = (1.5f, 2.5f);

    /// <summary>Heights, from the starting place, between which it keeps.</summary>
    public (float Min, float Max) Height { get; init; } = (-1, 0);

    public (float Min, float Max) Scale { get; init; } = (0.7f, 1.1f);
    public float RotateSpeed { get; init; } = 180;
    public float PanicSpeedMultiplier { get; init; } = 4;
    public (float Min, float Max) PanicInterval { get; init; } = (3, 5);
    public (float Min, float Max) PanicDuration { get; init; } = (0.7f, 1.3f);

    public void OnFrame(float seconds)
    {
        var time = FrameTime.Current;
        if (time.FrameNumber % 2 != 0)
        {
            return;
        }

        UpdatePanic(seconds, time.Elapsed);
        var offset = _target - Node.Position;
        // Compares squares to avoid a root: 0.2 becomes 0.04.
        if (offset.LengthSquared() < ReachDistance * ReachDistance)
        {
            PickTarget();
            return;
        }

        // Turns first, then moves along its own facing, so it curves towards the target. Haste
        // multiplies both steps, which keeps the curve equally tight at a dart and at a drift.
        Node.Rotation = Node.Rotation.TurnTowards(Rotations.Facing(offset), RotateSpeed * _haste * seconds);
        Node.Position += Node.Forward * (_speed * _haste * seconds);
    }

    protected override void OnFirstFrame()
    {
        _center = Node.Position;
        _speed = Draw(Speed);
        Node.LocalScale *= Draw(Scale);
        PickTarget();
        Node.Rotation = Rotations.Facing(_target - _center);
        _nextPanicTime = FrameTime.Current.Elapsed + Draw(PanicInterval);
    }

    private static float Draw((float Min, float Max) range) => RandomSource.Cosmetic.Range(range.Min, range.Max);

    private void UpdatePanic(float seconds, double now)
    {
        if (_panicSecondsLeft > 0)
        {
            _panicSecondsLeft -= seconds;
            // Closes a share of the gap each step: at 0.02 seconds the share is 0.4, taking haste
            // from 1 to 2.2 on the way to 4. Calming down closes only 0.1.
            _haste = Scalar.Lerp(_haste, PanicSpeedMultiplier, seconds * PanicRise);
            return;
        }

        _haste = Scalar.Lerp(_haste, 1, seconds * PanicFall);
        if (now >= _nextPanicTime)
        {
            _panicSecondsLeft = Draw(PanicDuration);
            // Counted from the start of this panic, not its end, so the calm between is the
            // interval less the duration.
            _nextPanicTime = now + Draw(PanicInterval);
            PickTarget();
        }
    }

    private void PickTarget()
    {
        var spot = RandomSource.Cosmetic.InUnitDisc() * Radius;
        _target = _center + new Vector3(spot.X, Draw(Height), spot.Y);
    }
}
