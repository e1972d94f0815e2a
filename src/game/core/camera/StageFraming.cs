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
    // area (in units, and upward for what stands on it) must be seen too. The design's own views may let a stall run
    // under the ends of the bars. Wider than the design the bars stand over the middle of the stage instead, so there
    // the stalls and the tags before them keep clear of all of the header, with the stage's plate and missions, and of
    // the dock, with the actions over it. The bars keep their size on the canvas, so a canvas shorter than the design's
    // gives them more of the picture.
    private static readonly Margins Edges = new(Top: 0.1f, Bottom: 0.08f, Sides: 0.03f, Reach: 1);
    private static readonly Margins Bars = new(Top: 0.2f, Bottom: 0.18f, Sides: 0.03f, Reach: 2.5f);

    /// <summary>
    /// The factor for the stage's own distance and zoom limits at a shape: the design's framing scaled to this shape,
    /// and farther still if that would leave part of the play area out. Wider than the design, the camera also stands
    /// back until the play area is clear of the bars, but never farther than at the design's shape, so that nothing
    /// is drawn smaller than in a portrait window of the same height; on a canvas shorter than the design's, whose bars
    /// cover more of it, only so much farther as they are larger.
    /// </summary>
    public static float Scale(Camera camera, ICameraStage stage, Vector3 focus, CameraView view, Vector2 canvas)
    {
        var aspect = canvas.X / canvas.Y;
        if (stage.PlayArea.Count == 0 || view.Distance <= 0)
        {
            return 1;
        }

        var designed = Distance(camera, stage.PlayArea, focus, view, DesignAspect, Edges);
        var scale = Fitted(aspect);
        if (aspect <= DesignAspect)
        {
            return scale;
        }

        var shortness = Canvas.DesignHeight / canvas.Y;
        var clear = Distance(camera, stage.PlayArea, focus, view, aspect, Bars.Taller(shortness)) / view.Distance;
        return MathF.Max(scale, MathF.Min(clear, Fitted(DesignAspect) * shortness));

        float Fitted(float shape)
        {
            var fitted = Distance(camera, stage.PlayArea, focus, view, shape, Edges);
            return MathF.Max(designed > 0 ? fitted / designed : 1, fitted / view.Distance);
        }
    }

    /// <summary>The least distance at which every point of the area lies inside the clear part of the picture.</summary>
    private static float Distance(
        Camera camera,
        IReadOnlyList<Vector3> area,
        Vector3 focus,
        CameraView view,
        float aspect,
        Margins margins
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
        var (above, below, beside) = (
            high * (1 - 2 * margins.Top),
            high * (1 - 2 * margins.Bottom),
            wide * (1 - 2 * margins.Sides)
        );
        var least = 0f;
        foreach (var point in area)
        {
            foreach (var offset in margins.Around)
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

    /// <summary>
    /// What the interface covers of the picture at its top, its bottom and each side, as shares, and how far around each
    /// point must be seen.
    /// </summary>
    private sealed record Margins(float Top, float Bottom, float Sides, float Reach)
    {
        private const float Headroom = 1.8f;

        /// <summary>The same bars on a canvas that is so many times shorter.</summary>
        public Margins Taller(float factor) => this with { Top = Top * factor, Bottom = Bottom * factor };

        public Vector3[] Around { get; } =
        [
            .. from height in (float[])[0, Headroom]
            from side in (Vector2[])[new(Reach, 0), new(-Reach, 0), new(0, Reach), new(0, -Reach)]
            select new Vector3(side.X, height, side.Y),
        ];
    }
}
