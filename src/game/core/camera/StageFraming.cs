namespace Runtime.Core;

/// <summary>
/// How near the camera must stand for the whole of a stage's play area to be seen, clear of the interface at the
/// picture's edges, whatever the picture's shape.
/// </summary>
public static class StageFraming
{
    /// <summary>The shape that stages' own views are made for.</summary>
    public const float DesignAspect = 9f / 16;

    /// <summary>From this shape on, the header's plate and missions stand side by side over the middle of the stage.</summary>
    public const float BarsBesideAspect = 1.5f;

    // What the interface covers along each edge, as shares of the picture, and how far around each point of the play
    // area (in units, and upward for what stands on it) must be seen too. The design's own views may let a stall run
    // under the ends of the bars. Wider than the design the bars stand over the middle of the stage instead, so there
    // the stalls and the tags before them keep clear of all of the header, with the stage's plate and missions, and of
    // the dock, with the actions over it. The bars keep their size on the canvas, so a canvas shorter than the design's
    // gives them more of the picture.
    private static readonly Margins Edges = new(Top: 0.1f, Bottom: 0.08f, Sides: 0.03f, Reach: 1);
    private static readonly Margins Bars = new(Top: 0.2f, Bottom: 0.18f, Sides: 0.03f, Reach: 2.5f);

    /// <summary>
    /// How to frame a stage at a shape: the factor for the stage's own distance and zoom limits, and the point to look
    /// at in place of the stage's own focus. The design's framing is scaled to this shape, and farther still if that
    /// would leave part of the play area out. Wider than the design, the bars stand over the middle of the stage; from
    /// <see cref="BarsBesideAspect"/> on, the focus moves along the ground until the play area sits in the middle of
    /// the part of the picture that they leave free (in squarer pictures the side buttons stand beside the stage, and
    /// a stage moved down would run under them). The camera stands back until all of it is clear of them, but never farther than at the design's
    /// shape, so that nothing is drawn smaller than in a portrait window of the same height; on a canvas shorter than
    /// the design's, whose bars cover more of it, only so much farther as they are larger.
    /// </summary>
    /// <remarks>
    /// From <see cref="TurnAspect"/> on, a stage that is longer from front to back than across, as a pier is, may be
    /// seen from its side instead, a quarter turn round: then it lies along the window rather than up it, and the
    /// camera comes so much nearer that it fills the room between the side columns. The turn is taken only where it
    /// brings the camera nearer by <see cref="TurnGain"/>, so that a stage that fills a wide window as it stands keeps
    /// its own view; of the two turns, the nearer, and the one to the left of equals.
    /// </remarks>
    /// <returns>The factor for the distance, the focus, and the yaw to look from.</returns>
    public static (float Scale, Vector3 Focus, float Yaw) Fit(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView view,
        Vector2 canvas
    )
    {
        var (scale, shifted) = FitFacing(camera, stage, focus, view, canvas);
        if (canvas.X < canvas.Y * TurnAspect)
        {
            return (scale, shifted, view.Yaw);
        }

        var best = (Scale: scale / TurnGain, Focus: shifted, view.Yaw);
        foreach (var turn in (ReadOnlySpan<float>)[-QuarterTurn, QuarterTurn])
        {
            var turned = view with { Yaw = view.Yaw + turn };
            var (nearer, moved) = FitFacing(camera, stage, focus, turned, canvas);
            if (nearer < best.Scale * (1 - Tie))
            {
                best = (nearer, moved, turned.Yaw);
            }
        }

        return best.Yaw == view.Yaw ? (scale, shifted, view.Yaw) : best;
    }

    /// <summary>From this shape on, a stage may be seen from its side; see <see cref="Fit"/>.</summary>
    public const float TurnAspect = 2;

    // How much nearer a turned view must bring the camera to be taken, and what counts as as near.
    private const float TurnGain = 1.5f;
    private const float Tie = 1e-3f;
    private const float QuarterTurn = 90;

    private static (float Scale, Vector3 Focus) FitFacing(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView view,
        Vector2 canvas
    )
    {
        var aspect = canvas.X / canvas.Y;
        if (stage.PlayArea.Count == 0 || view.Distance <= 0)
        {
            return (1, focus);
        }

        var designed = Distance(camera, stage.PlayArea, focus, view, DesignAspect, Edges);
        var scale = Fitted(aspect);
        if (aspect <= DesignAspect)
        {
            return (scale, focus);
        }

        var shortness = Canvas.DesignHeight / canvas.Y;
        var bars = Bars.Taller(shortness);
        var along = aspect >= BarsBesideAspect ? Along(view) : Vector3.Zero;
        var shift = Centred(camera, stage.PlayArea, focus, along, view, aspect, bars);
        var shifted = focus + along * shift;
        var clear = Distance(camera, stage.PlayArea, shifted, view, aspect, bars) / view.Distance;
        return (MathF.Max(scale, MathF.Min(clear, Fitted(DesignAspect) * shortness)), shifted);

        float Fitted(float shape)
        {
            var fitted = Distance(camera, stage.PlayArea, focus, view, shape, Edges);
            return MathF.Max(designed > 0 ? fitted / designed : 1, fitted / view.Distance);
        }
    }

    // The level direction in which the camera looks: moving the focus along it moves the stage up or down the picture.
    private static Vector3 Along(CameraView view)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.FromAngles(view.Pitch, view.Yaw)) with { Y = 0 };
        return forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Zero;
    }

    /// <summary>
    /// How far along <paramref name="along"/> the focus moves for the camera to stand nearest with the whole area
    /// clear of the margins. The least distance is the greatest of terms linear in the move, so it falls and then
    /// rises; of moves that do equally well, the shortest is taken.
    /// </summary>
    private static float Centred(
        Camera camera,
        IReadOnlyList<Vector3> area,
        Vector3 focus,
        Vector3 along,
        CameraView view,
        float aspect,
        Margins margins
    )
    {
        if (along == Vector3.Zero)
        {
            return 0;
        }

        const float Tiebreak = 1e-3f;
        var farthest = 0f;
        for (var i = 0; i < area.Count; i++)
        {
            farthest = MathF.Max(farthest, Vector3.Distance(area[i], focus));
        }

        var reach = farthest + view.Distance;
        var (low, high) = (-reach, reach);
        for (var step = 0; step < 80 && high - low > 1e-3f; step++)
        {
            var (a, b) = (low + (high - low) / 3, high - (high - low) / 3);
            if (Cost(a) <= Cost(b))
            {
                high = b;
            }
            else
            {
                low = a;
            }
        }

        return (low + high) / 2;

        float Cost(float shift) =>
            Distance(camera, area, focus + along * shift, view, aspect, margins) + Tiebreak * MathF.Abs(shift);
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
        for (var i = 0; i < area.Count; i++)
        {
            foreach (var around in Around)
            {
                var relative =
                    area[i] + new Vector3(around.X * margins.Reach, around.Y, around.Z * margins.Reach) - focus;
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

    // What must be seen around each point: at its foot and at a head's height over it, so far to each side as the
    // margins' reach, which scales X and Z.
    private const float Headroom = 1.8f;

    private static readonly Vector3[] Around =
    [
        .. from height in (float[])[0, Headroom]
        from side in (Vector2[])[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)]
        select new Vector3(side.X, height, side.Y),
    ];

    /// <summary>
    /// What the interface covers of the picture at its top, its bottom and each side, as shares, and how far around each
    /// point must be seen.
    /// </summary>
    private readonly record struct Margins(float Top, float Bottom, float Sides, float Reach)
    {
        /// <summary>The same bars on a canvas that is so many times shorter.</summary>
        public Margins Taller(float factor) => this with { Top = Top * factor, Bottom = Bottom * factor };
    }
}
