namespace Runtime.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Finds running colliders. A stage has a few dozen, so each query simply asks them all.</summary>
public static class SceneQueries
{
    /// <summary>The nearest collider along a ray.</summary>
    public static RayHit? CastRay(this Scene scene, Ray ray, float maxDistance, Layers layers)
    {
        RayHit? nearest = null;
        foreach (var collider in scene.Running<Collider>())
        {
            if ((collider.Node.Layer & layers) != 0 && collider.DistanceAlong(ray) is { } at && at < maxDistance)
            {
                maxDistance = at;
                nearest = new RayHit(collider, ray.PointAt(at), at);
            }
        }

        return nearest;
    }

    /// <summary>Replaces the contents of <paramref name="found"/> with the colliders that touch a sphere.</summary>
    public static void Overlap(this Scene scene, Vector3 center, float radius, Layers layers, List<Collider> found)
    {
        found.Clear();
        foreach (var collider in scene.Running<Collider>())
        {
            if (
                (collider.Node.Layer & layers) != 0
                && Vector3.Distance(collider.ClosestPoint(center), center) <= radius
            )
            {
                found.Add(collider);
            }
        }
    }
}
