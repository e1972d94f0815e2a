namespace Runtime.Engine;

/// <summary>Angles are degrees. Yaw turns +Z towards +X; a positive pitch looks down.</summary>
public static class Rotations
{
    public static Quaternion FromYaw(float yaw) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yaw));

    /// <summary>Rolls about Z, then pitches about X, then yaws about Y.</summary>
    public static Quaternion FromAngles(float pitch = 0, float yaw = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            float.DegreesToRadians(pitch),
            float.DegreesToRadians(roll)
        );

    /// <summary>X is the pitch, Y the yaw and Z the roll.</summary>
    public static Quaternion FromAngles(Vector3 angles) => FromAngles(angles.X, angles.Y, angles.Z);

    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    public static float PitchOf(Vector3 direction) =>
        float.RadiansToDegrees(MathF.Atan2(-direction.Y, direction.Flat().Length()));

    /// <summary>Faces a direction with the head up. No direction gives no rotation.</summary>
    public static Quaternion Facing(Vector3 direction) => FromAngles(PitchOf(direction), YawOf(direction));

    public static float AngleTo(this Quaternion from, Quaternion to) =>
        float.RadiansToDegrees(2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)));

    /// <summary>Turns towards a target by the shortest way and never past it.</summary>
    public static Quaternion TurnTowards(this Quaternion rotation, Quaternion target, float maxDegrees)
    {
        var angle = rotation.AngleTo(target);
        return angle <= maxDegrees
            ? target
            : Quaternion.Normalize(Quaternion.Slerp(rotation, target, maxDegrees / angle));
    }
}
