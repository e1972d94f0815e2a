namespace Runtime.Core;

/// <summary>
/// How near the camera must stand for the whole of a stage's play area to be seen, clear of the interface at the
/// picture's edges, whatever the picture's shape.
/// </summary>
public static class StageFraming
{
    /// <summary>The shape that stages' own views are made for.</summary>
    public const float DesignAspect = 9f / 16;

    // What the interface covers along each edge, as shares of the picture, and how far around each point of the play
    // area (in units, and upward for what stands on it) must be seen too.
    private const float Top = 0.1f;
    private const float Bottom = 0.08f;
    private const float Sides = 0.03f;
    private const float Reach = 1;
    private const float Headroom = 1.8f;

    private static readonly Vector3[] Around =
    [
        .. from height in (float[])[0, Headroom]
        from side in (Vector2[])[new(Reach, 0), new(-Reach, 0), new(0, Reach), new(0, -Reach)]
        select new Vector3(side.X, height, side.Y),
    ];

    /// <summary>
    /// The factor for the stage's own distance and zoom limits at a shape: the design's framing scaled to this shape,
    /// and farther still if that would leave part of the play area out.
    /// </summary>
    public static float Scale(Camera camera, ICameraStage stage, Vector3 focus, CameraView view, float aspect)
    {
        if (stage.PlayArea.Count == 0 || view.Distance <= 0)
        {
            return 1;
        }

        var fitted = Distance(camera, stage.PlayArea, focus, view, aspect);
        var designed = Distance(camera, stage.PlayArea, focus, view, DesignAspect);
        var scale = designed > 0 ? fitted / designed : 1;
        return MathF.Max(scale, fitted / view.Distance);
    }

    /// <summary>The least distance at which every point of the area lies inside the clear part of the picture.</summary>
    public static float Distance(
        Camera camera,
        IReadOnlyList<Vector3> area,
        Vector3 focus,
        CameraView view,
        float aspect
    )
    {
        var rotation = Rotations.FromAngles(view.Pitch, view.Yaw);
        var (right, up, forward) = (
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation)
        );

        // Half the picture's height and width at a depth of one.
        var high =
            MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) * MathF.Max(1, camera.NarrowestAspect / aspect);
        var wide = high * aspect;
        var (above, below, beside) = (high * (1 - 2 * Top), high * (1 - 2 * Bottom), wide * (1 - 2 * Sides));
        var least = 0f;
        foreach (var point in area)
        {
            foreach (var offset in Around)
            {
                var relative = point + offset - focus;
                var (x, y, z) = (
                    Vector3.Dot(relative, right),
                    Vector3.Dot(relative, up),
                    Vector3.Dot(relative, forward)
                );

                // A point at depth d lies in view when |x| <= beside * d and -below * d <= y <= above * d.
                least = MathF.Max(least, MathF.Abs(x) / beside - z);
                least = MathF.Max(least, (y >= 0 ? y / above : -y / below) - z);
            }
        }

        return least;
    }
}
