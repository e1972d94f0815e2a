namespace Runtime.Engine;

public static class Vectors
{
    private const float TinyLength = 1e-5f;

    /// <summary>Steps towards a target and never past it.</summary>
    public static Vector3 MoveTowards(this Vector3 position, Vector3 target, float maxStep)
    {
        var gap = target - position;
        var distance = gap.Length();
        return distance <= maxStep || distance == 0 ? target : position + gap * (maxStep / distance);
    }

    /// <summary>The unit vector, or zero where there is no direction to speak of.</summary>
    public static Vector3 Direction(this Vector3 vector)
    {
        var length = vector.Length();
        return length > TinyLength ? vector / length : Vector3.Zero;
    }

    /// <summary>The angle in degrees; 0 if either vector is zero.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        return lengths < TinyLength * TinyLength
            ? 0
            : float.RadiansToDegrees(MathF.Acos(Scalar.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)));
    }

    /// <summary>The same place or direction at height 0.</summary>
    public static Vector3 Flat(this Vector3 vector) => vector with { Y = 0 };
}
