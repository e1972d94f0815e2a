/*
 * Eases values towards a target, by a share of the remaining distance or by a damped spring, and
 * remaps or limits single numbers. The Lerp overloads all take their weight from LerpRate, so
 * equal time gives equal progress however it is cut into frames. The springs build on
 * SpringVelocity and Lerp, and keep their state in the caller's position and velocity, which must
 * be carried from one step to the next.
 */
namespace Runtime.Core;

// A rate is the share of the remaining distance that is covered every sixtieth of a second, whatever the frame rate.
public static partial class MathHelper
{
    /// <summary>The share of the distance that remains after <paramref name="seconds"/>.</summary>
    public static float LerpRate(float rate, float seconds) => MathF.Pow(1 - Scalar.Clamp01(rate), 60 * seconds);

    /// <summary>
    /// The target comes first because the weight is the share that remains: from 0 to 10 at rate
    /// 0.5 over 1/30 s, 0.25 remains, giving 7.5.
    /// </summary>
    public static float Lerp(float value, float target, float rate, float seconds) =>
        float.Lerp(target, value, LerpRate(rate, seconds));

    public static Vector2 Lerp(Vector2 value, Vector2 target, float rate, float seconds) =>
        Vector2.Lerp(target, value, LerpRate(rate, seconds));

    public static Vector3 Lerp(Vector3 value, Vector3 target, float rate, float seconds) =>
        Vector3.Lerp(target, value, LerpRate(rate, seconds));

    public static Vector4 Lerp(Vector4 value, Vector4 target, float rate, float seconds) =>
        Vector4.Lerp(target, value, LerpRate(rate, seconds));

    public static Quaternion Lerp(Quaternion value, Quaternion target, float rate, float seconds) =>
        Quaternion.Lerp(target, value, LerpRate(rate, seconds));

    /// <summary>
    /// Returns only the new velocity; the caller moves the position. Damping 1 is critical, and
    /// less overshoots.
    /// </summary>
    public static float SpringVelocity(
        float current,
        float target,
        float velocity,
        float damping,
        float frequency,
        float seconds
    )
    {
        var omega = MathF.Tau * frequency;
        return velocity + (target - current) * omega * omega * seconds - 2 * seconds * omega * damping * velocity;
    }

    /// <summary>One step of a damped spring whose velocity follows the ideal one at the rate <paramref name="speed"/>.</summary>
    public static void Spring(
        ref float current,
        float target,
        ref float velocity,
        float damping,
        float frequency,
        float speed,
        float seconds
    )
    {
        var ideal = SpringVelocity(current, target, velocity, damping, frequency, seconds);
        velocity = Lerp(velocity, ideal, speed, FrameTime.Current.Delta);
        // Moves by the velocity just updated, not the one passed in.
        current += velocity * seconds;
    }

    public static void Spring(
        ref Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float damping,
        float frequency,
        float speed,
        float seconds
    )
    {
        // Each axis springs on its own, with its own velocity.
        Spring(ref current.X, target.X, ref velocity.X, damping, frequency, speed, seconds);
        Spring(ref current.Y, target.Y, ref velocity.Y, damping, frequency, speed, seconds);
        Spring(ref current.Z, target.Z, ref velocity.Z, damping, frequency, speed, seconds);
    }

    public static float Approach(float from, float to, float amount) => Scalar.MoveTowards(from, to, amount);

    /// <summary>
    /// Does not clamp: 15 from 0..10 onto 100..200 gives 250. The two from ends must differ.
    /// </summary>
    public static float Remap(float value, float fromStart, float fromEnd, float toStart, float toEnd) =>
        (value - fromStart) / (fromEnd - fromStart) * (toEnd - toStart) + toStart;

    /// <summary>
    /// The upper limit is applied last, so max wins where min exceeds it.
    /// </summary>
    public static float Clamp(float value, float min, float max, bool clampMin, bool clampMax) =>
        MathF.Min(clampMin ? MathF.Max(value, min) : value, clampMax ? max : float.PositiveInfinity);
}
