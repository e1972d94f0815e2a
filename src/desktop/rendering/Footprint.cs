namespace Runtime.Desktop;

/// <summary>The piece of the world in a camera's picture: where its four corners meet the ground and the roofs.</summary>
internal sealed class Footprint
{
    private const float RoofHeight = 5;

    // Towards the horizon the ground never ends; beyond this, shadows are too small to miss.
    private const float Reach = 95;

    private readonly Vector3[] _points = new Vector3[8];

    public ReadOnlySpan<Vector3> Points => _points;

    public void Measure(Camera camera)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = camera.ViewportToRay(new Vector2(corner % 2, corner / 2));
            var toGround = ray.HitLevel() is { } ground ? Vector3.Distance(ray.Origin, ground) : Reach;
            _points[corner] = ray.PointAt(Scalar.Clamp(toGround, camera.Near, Reach));
            var toRoofs = ray.HitLevel(RoofHeight) is { } roofs ? Vector3.Distance(ray.Origin, roofs) : 0;
            _points[corner + 4] = ray.PointAt(Scalar.Clamp(toRoofs, camera.Near, Reach));
        }
    }

    /// <summary>By how many pixels the ground shifts between two views.</summary>
    public float Shift(in View from, in View to, Vector2 size)
    {
        var most = 0f;
        foreach (var point in Points[..4])
        {
            most = Math.Max(most, ((to.Project(point) - from.Project(point)) * size).Length());
        }

        return float.IsFinite(most) ? most : float.MaxValue;
    }
}
