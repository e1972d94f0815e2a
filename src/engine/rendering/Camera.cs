namespace Runtime.Engine;

/// <summary>Looks along its node's +Z. Viewport coordinates run from 0 to 1, from the bottom left.</summary>
public sealed class Camera : Component
{
    /// <summary>The running camera that draws the world, if there is one.</summary>
    public static Camera? Main => MainOf(Scene.Current);

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    /// <summary>When set, there is no perspective and the picture is this many units tall.</summary>
    public float? OrthographicHeight { get; set; }

    /// <summary>Width over height. Whoever shows the picture keeps it up to date.</summary>
    public float Aspect { get; set; } = 9f / 16;

    /// <summary>A picture narrower than this shows more above and below, instead of less at the sides.</summary>
    public float NarrowestAspect { get; init; }

    /// <summary>
    /// Rises at each cut: a camera stood somewhere new at once, as when the picture is framed anew for a window of
    /// another shape, shows a new picture there, where one that glides is on the move.
    /// </summary>
    public int Cuts { get; private set; }

    public float Near { get; set; } = 1;
    public float Far { get; set; } = 400;
    public Layers Sees { get; set; } = Layers.World;

    /// <summary>The node's scale has no effect on the picture.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up)
        * (
            OrthographicHeight is { } height
                ? Matrix4x4.CreateOrthographicLeftHanded(height * Aspect, height, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                    2 * MathF.Atan(HeightAt(depth: 1) / 2),
                    Aspect,
                    Near,
                    Far
                )
        );

    public static Camera? MainOf(Scene scene)
    {
        foreach (var camera in scene.Running<Camera>())
        {
            if ((camera.Sees & Layers.Default) != 0)
            {
                return camera;
            }
        }

        return null;
    }

    /// <summary>Stands the camera <paramref name="distance"/> from a target; a positive pitch looks down.</summary>
    public void Orbit(Vector3 target, float yaw, float pitch, float distance)
    {
        Node.Rotation = Rotations.FromAngles(pitch, yaw);
        Node.Position = target - Node.Forward * distance;
    }

    /// <summary>Tells whoever draws the camera's pictures that it has been stood where it is now at once.</summary>
    public void Cut() => Cuts++;

    /// <summary>How far in front of the camera a point lies; negative behind it.</summary>
    public float DepthOf(Vector3 world) => Vector3.Dot(world - Node.Position, Node.Forward);

    /// <summary>How many world units the picture is tall at a depth.</summary>
    public float HeightAt(float depth) =>
        OrthographicHeight
        ?? 2 * depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * Math.Max(1, NarrowestAspect / Aspect);

    /// <summary>A point behind the camera comes out far off the picture, on the side where it lies.</summary>
    public Vector2 WorldToViewport(Vector3 world) => Lens.ToViewport(world);

    /// <summary>
    /// How the camera shows the world as it stands now, for a search that places many points: it asks the node for
    /// its place in the world once, not at every point.
    /// </summary>
    public CameraLens Lens =>
        new(Node.Position, Quaternion.Conjugate(Node.Rotation), OrthographicHeight, HeightAt(depth: 1), Aspect);

    public Ray ViewportToRay(Vector2 viewport)
    {
        var offset = (Node.Right * (viewport.X - 0.5f) * Aspect + Node.Up * (viewport.Y - 0.5f)) * HeightAt(depth: 1);
        return OrthographicHeight is null
            ? new Ray(Node.Position, Vector3.Normalize(Node.Forward + offset))
            : new Ray(Node.Position + offset, Node.Forward);
    }
}

/// <summary>A camera's view of the world at one moment: see <see cref="Camera.Lens"/>.</summary>
public readonly record struct CameraLens(
    Vector3 Position,
    Quaternion ToLocal,
    float? OrthographicHeight,
    float HeightPerDepth,
    float Aspect
)
{
    /// <summary>How far in front of the camera a point lies; negative behind it.</summary>
    public float DepthOf(Vector3 world) => Vector3.Transform(world - Position, ToLocal).Z;

    /// <summary>As <see cref="Camera.WorldToViewport"/>.</summary>
    public Vector2 ToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, ToLocal);
        var height = OrthographicHeight ?? HeightPerDepth * Math.Max(local.Z, 0.001f);
        return new Vector2(local.X / (height * Aspect) + 0.5f, local.Y / height + 0.5f);
    }
}
