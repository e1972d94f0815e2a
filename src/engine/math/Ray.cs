namespace Runtime.Engine;

/// <param name="Direction">A unit vector.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets a level plane, if it points towards it.</summary>
    public Vector3? HitLevel(float height = 0)
    {
        var distance = (height - Origin.Y) / Direction.Y;
        return float.IsFinite(distance) && distance >= 0 ? PointAt(distance) with { Y = height } : null;
    }
}
