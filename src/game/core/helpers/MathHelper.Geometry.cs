namespace Runtime.Core;

// Angles are in degrees.
public static partial class MathHelper
{
    public static Vector2 Vector3ToVector2(Vector3 v) => new(v.X, v.Y);

    public static Vector3 Vector2ToVector3(Vector2 v, float z = 0) => new(v, z);

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 RotateVector2(Vector2 v, float angle) =>
        Vector2.Transform(v, Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));

    /// <summary>Turns in the x-y plane; the result has no depth.</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, float angle) =>
        new(Vector3ToVector2(pivot) + RotateVector2(Vector3ToVector2(point - pivot), angle), 0);

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 eulerAngles) =>
        RotatePointAroundPivot(point, pivot, Rotations.FromAngles(eulerAngles));

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        pivot + Vector3.Transform(point - pivot, rotation);

    /// <summary>The clockwise angle from <paramref name="a"/> to <paramref name="b"/>, from 0 up to 360.</summary>
    public static float AngleBetween(Vector2 a, Vector2 b)
    {
        if (a.Length() * b.Length() < 1e-15f)
        {
            return 0;
        }

        var cross = a.X * b.Y - a.Y * b.X;
        var angle = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(cross), Vector2.Dot(a, b)));
        return cross > 0 ? 360 - angle : angle;
    }

    /// <summary>The sign tells on which side of <paramref name="forward"/> the target lies.</summary>
    public static float AngleDirection(Vector3 forward, Vector3 targetDirection, Vector3 up) =>
        Vector3.Dot(Vector3.Cross(forward, targetDirection), up);

    /// <summary>The point of the segment that is nearest to <paramref name="point"/>.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 point, Vector3 start, Vector3 end)
    {
        var length = Vector3.Distance(start, end);
        var direction = length > 1e-6f ? (end - start) / length : end - start;
        return start + direction * Scalar.Clamp(Vector3.Dot(point - start, direction), 0, length);
    }

    public static float DistanceBetweenPointAndLine(Vector3 point, Vector3 start, Vector3 end) =>
        Vector3.Distance(point, ProjectPointOnLine(point, start, end));

    /// <summary>A heading on the ground.</summary>
    public static Vector3 DirectionFromAngle(float angle, float extra = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle + extra));
        return new Vector3(sin, 0, cos);
    }

    public static Vector3 DirectionFromAngle2D(float angle, float extra = 0) =>
        new(RotateVector2(Vector2.UnitX, angle + extra), 0);
}
