namespace Runtime.Engine.Modeling;

/// <summary>Y is up and models face +Z. Rotations are in degrees; a parameter named "angle" is in radians.</summary>
public static class Geometry
{
    /// <summary>Stepping by this angle scatters things evenly with no visible rows.</summary>
    public const float GoldenAngle = 2.4f;

    public const float FifthTurn = MathF.Tau / 5;
    public const float SixthTurn = MathF.Tau / 6;

    /// <summary>The signs for building both halves of something symmetrical.</summary>
    public static IReadOnlyList<int> BothSides { get; } = [-1, 1];

    public static float ToRadians(float degrees) => degrees * MathF.PI / 180;

    public static Matrix4x4 Transform(
        Vector3 at = default,
        float yaw = 0,
        float pitch = 0,
        float roll = 0,
        float scale = 1
    ) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromYawPitchRoll(ToRadians(yaw), ToRadians(pitch), ToRadians(roll))
        * Matrix4x4.CreateTranslation(at);

    public static Vector3 Up(float height) => new(0, height, 0);

    /// <summary>A point on a level circle around the Y axis.</summary>
    public static Vector3 OnRing(float radius, float angle, float y = 0) =>
        new(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));

    /// <summary>A point on an upright ellipsoid around the origin.</summary>
    public static Vector3 OnDome(float radius, float height, float angle, float angleFromTop) =>
        OnRing(radius * MathF.Sin(angleFromTop), angle, y: height * MathF.Cos(angleFromTop));

    /// <summary>A smooth curve through the points, for <see cref="Sweeps.Tube"/>.</summary>
    public static Vector3[] Curve(IReadOnlyList<Vector3> through, int stepsPerSpan = 4)
    {
        var last = through.Count - 1;
        var curve = new Vector3[last * stepsPerSpan + 1];
        for (var index = 0; index < curve.Length; index++)
        {
            var (span, step) = Math.DivRem(index, stepsPerSpan);
            var (before, from, to, after) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
            var t = (float)step / stepsPerSpan;
            var cubic = 3 * (from - to) + after - before;
            var square = 2 * before - 5 * from + 4 * to - after;
            curve[index] = from + t / 2 * (to - before + t * (square + t * cubic));
        }

        return curve;

        Vector3 Point(int index) => through[Scalar.Clamp(index, 0, last)];
    }

    /// <summary>The direction of <paramref name="vector"/>, or <paramref name="fallback"/> if it has none.</summary>
    internal static Vector3 DirectionOr(Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : fallback;
}
