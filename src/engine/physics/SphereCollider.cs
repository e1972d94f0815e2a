/*
 * Solves the ray and nearest-point questions of Collider for a ball, in the node's own space.
 */
namespace Runtime.Engine;

public sealed class SphereCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    protected override Vector3 HalfSize => new(Radius);

    protected override float? Enter(Vector3 origin, Vector3 direction)
    {
        // The direction may not be of unit length, hence the divisions by its squared length:
        // radius 1 from 5 away gives nearest 5, halfChord 1, entry 4.
        var nearest = -Vector3.Dot(origin, direction) / direction.LengthSquared();
        var depthSquared = Radius * Radius - (origin + direction * nearest).LengthSquared();
        if (depthSquared < 0)
        {
            return null;
        }

        var halfChord = MathF.Sqrt(depthSquared / direction.LengthSquared());
        return nearest + halfChord >= 0 ? MathF.Max(0, nearest - halfChord) : null;
    }

    protected override Vector3 Confine(Vector3 fromCenter) => Vector3.Zero.MoveTowards(fromCenter, Radius);
}
