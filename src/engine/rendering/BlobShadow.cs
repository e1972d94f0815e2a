using Runtime.Engine.Modeling;

namespace Runtime.Engine;

/// <summary>The shadow of something that moves. It stays level and points away from the sun however its node turns.</summary>
public sealed class BlobShadow(float radius = 0.55f) : Visual
{
    // Just above the highest paving, so that it never flickers against it.
    private const float Lift = 0.04f;

    // One blob under the feet and a fainter one away from the sun pass for a cast shadow.
    private static readonly Mesh Blobs = new(mesh =>
    {
        mesh.BlobShadow(Vector3.Zero, softness: 1, alpha: 85);
        mesh.BlobShadow(new Vector3(0, 0, 0.85f), softness: 1, width: 0.35f, depth: 0.7f, alpha: 62);
    });

    public float Radius { get; set; } = radius;

    /// <summary>The world height of the ground, for a node that is not itself on it.</summary>
    public float? GroundHeight { get; set; }

    protected internal override void Submit(RenderQueue queue)
    {
        var position = Node.Position with { Y = (GroundHeight ?? Node.Position.Y) + Lift };
        var size = Radius * Node.WorldMatrix.X.AsVector3().Length();
        var transform = Geometry.Transform(position, yaw: Rotations.YawOf(-queue.Lighting.TowardSun), scale: size);
        queue.AddMoving(new MeshDraw(Blobs, transform, Material.Plain));
    }
}
