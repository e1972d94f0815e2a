namespace Runtime.Core;

/// <summary>
/// Slides the camera, or stands it back, until no marker that the player must read (what a guest asks for, a stall's
/// level) opens under the interface or runs off the picture. The framing's margins are shares of the picture, which each
/// layout of the interface fits only roughly; this takes the boxes that it really covers.
/// </summary>
public static class MarkClearance
{
    // Markers have their own size at this distance; farther off they shrink, but no further than the canvas's least
    // text allows, which the smallest type on a marker is drawn at.
    private const float NaturalDistance = 35;
    private const float MarkerText = 26;

    // How much farther back the camera may stand than the framing's own choice, and how far it may slide, as a share
    // of its distance.
    private const float Step = 1.03f;
    private const float Farthest = 1.4f;
    private const float SlideStep = 0.03f;
    private const int Slides = 4;

    // The stalls and places that the framing keeps in view stay this far inside the picture, as a share of its height.
    private const float Inside = 0.03f;

    private static readonly Vector2[] Moves =
    [
        .. from across in Enumerable.Range(-Slides, 2 * Slides + 1)
        from along in Enumerable.Range(-Slides, 2 * Slides + 1)
        let move = new Vector2(across, along) * SlideStep
        orderby move.LengthSquared(), Math.Abs(move.X)
        select move,
    ];

    /// <summary>
    /// The factor for the view's distance and the point to look at for none of <paramref name="marks"/> to lie under
    /// any of <paramref name="covers"/>, boxes on the canvas, nor reach past the canvas's edges: of the framings that leave the fewest covered, none where
    /// it can, the one that moves the stage's play area least on the screen, so that the stage keeps its composition;
    /// but where the least text keeps every marker larger than its own size, the nearest distance at which one leaves
    /// none covered.
    /// It allocates nothing, so that the camera can follow an interface that changes often.
    /// </summary>
    public static (float Factor, Vector3 Focus) Fit(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView view,
        Vector2 canvas,
        float leastText,
        ReadOnlySpan<StageMark> marks,
        ReadOnlySpan<Rect> covers
    )
    {
        if (covers.IsEmpty || view.Distance <= 0 || marks.IsEmpty)
        {
            return (1, focus);
        }

        var lens = new Lens(camera, view, canvas, leastText);
        if (lens.Covered(marks, focus, view.Distance, covers, most: 0) == 0)
        {
            return (1, focus);
        }

        var (right, ahead) = lens.Level;
        var area = stage.PlayArea;
        Span<Vector2> framed = area.Count <= 256 ? stackalloc Vector2[area.Count] : new Vector2[area.Count];
        lens.Show(area, focus, view.Distance, framed);
        var best = (Covered: int.MaxValue, Moved: float.PositiveInfinity, Factor: 1f, Focus: focus);
        for (var factor = 1f; factor <= Farthest * 1.001f; factor *= Step)
        {
            var distance = view.Distance * factor;
            foreach (var move in Moves)
            {
                var at = focus + (right * move.X + ahead * move.Y) * distance;
                if (
                    stage.BoundMap?.Clamp(at) is { } kept && kept != at
                    || !lens.KeepsInside(area, framed, at, distance, out var moved)
                )
                {
                    continue;
                }

                // Counting the covered marks is the dear part: it stops as soon as the framing can no longer win, and
                // one that moves the stage no less than the best so far wins only by leaving fewer covered.
                var most = moved < best.Moved ? best.Covered : best.Covered - 1;
                if (most < 0)
                {
                    continue;
                }

                var covered = lens.Covered(marks, at, distance, covers, most);
                if (covered <= most)
                {
                    best = (covered, moved, factor, at);
                }
            }

            // Where the canvas's least text draws markers larger than their own size at any distance, standing back
            // gains them no room and only crowds them onto a smaller stage: the nearest distance that clears them wins.
            if (best.Covered == 0 && lens.KeepsMarkersLarge)
            {
                break;
            }
        }

        return (best.Factor, best.Focus);
    }

    /// <summary>The camera's projection at one pitch and yaw, with the focus and distance left free.</summary>
    private readonly struct Lens
    {
        private readonly Vector3 _right;
        private readonly Vector3 _up;
        private readonly Vector3 _forward;
        private readonly float _high;
        private readonly float _wide;
        private readonly Vector2 _canvas;
        private readonly float _leastScale;

        public Lens(Camera camera, CameraView view, Vector2 canvas, float leastText)
        {
            var rotation = Rotations.FromAngles(view.Pitch, view.Yaw);
            (_right, _up, _forward) = (
                Vector3.Transform(Vector3.UnitX, rotation),
                Vector3.Transform(Vector3.UnitY, rotation),
                Vector3.Transform(Vector3.UnitZ, rotation)
            );
            var aspect = canvas.X / canvas.Y;
            _high =
                MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2)
                * MathF.Max(1, camera.NarrowestAspect / aspect);
            _wide = _high * aspect;
            _canvas = canvas;
            _leastScale = leastText / MarkerText;
        }

        /// <summary>Whether markers are drawn larger than their own size however far the camera stands.</summary>
        public bool KeepsMarkersLarge => _leastScale >= 1;

        /// <summary>Level directions across the picture and into it: sliding along them moves the stage sideways and up.</summary>
        public (Vector3 Right, Vector3 Ahead) Level => (Flat(_right) ?? Vector3.UnitX, Flat(_forward) ?? Vector3.Zero);

        /// <summary>Where the points fall on the canvas.</summary>
        public void Show(IReadOnlyList<Vector3> area, Vector3 focus, float distance, Span<Vector2> shown)
        {
            for (var i = 0; i < area.Count; i++)
            {
                shown[i] = Project(area[i], focus, distance)?.Point ?? _canvas / 2;
            }
        }

        /// <summary>
        /// Whether every point of the area falls well inside the picture, and how far on the canvas the one that moves
        /// most moves from where it was shown.
        /// </summary>
        public bool KeepsInside(
            IReadOnlyList<Vector3> area,
            ReadOnlySpan<Vector2> shown,
            Vector3 focus,
            float distance,
            out float moved
        )
        {
            var inside = Rect.OfSize(_canvas).Inset(_canvas.Y * Inside);
            moved = 0;
            for (var i = 0; i < area.Count; i++)
            {
                if (Project(area[i], focus, distance) is not { } at || !inside.Contains(at.Point))
                {
                    return false;
                }

                moved = MathF.Max(moved, Vector2.Distance(at.Point, shown[i]));
            }

            return true;
        }

        /// <summary>
        /// How many of the marks lie under a cover or reach past the canvas, where no one reads them, counted only until
        /// they are more than <paramref name="most"/>.
        /// </summary>
        public int Covered(
            ReadOnlySpan<StageMark> marks,
            Vector3 focus,
            float distance,
            ReadOnlySpan<Rect> covers,
            int most
        )
        {
            var (covered, canvas) = (0, Rect.OfSize(_canvas));
            foreach (var mark in marks)
            {
                if (Project(mark.Point, focus, distance) is not { } at)
                {
                    continue;
                }

                var box = mark.IsFigure ? Figure(mark, at.Point, focus, distance) : Marker(mark, at);
                if ((!canvas.Contains(box) || Placement.Meets(box, covers)) && ++covered > most)
                {
                    break;
                }
            }

            return covered;
        }

        private Rect Marker(StageMark mark, (Vector2 Point, float Depth) at)
        {
            var size = mark.Size * MathF.Max(NaturalDistance / at.Depth, _leastScale);
            return new Rect(at.Point - size * mark.Pivot, at.Point + size * (Vector2.One - mark.Pivot));
        }

        // A figure stands up from its feet, as wide as it is across the picture: the box round the corners of its
        // front, each where the lens shows it, so that a figure seen from above is as short as it is drawn.
        private Rect Figure(StageMark mark, Vector2 feet, Vector3 focus, float distance)
        {
            var (low, high) = (feet, feet);
            var side = _right * (mark.Size.X / 2);
            var head = Vector3.UnitY * mark.Size.Y;
            foreach (var corner in (ReadOnlySpan<Vector3>)[side, -side, head + side, head - side])
            {
                if (Project(mark.Point + corner, focus, distance) is { } at)
                {
                    (low, high) = (Vector2.Min(low, at.Point), Vector2.Max(high, at.Point));
                }
            }

            return new Rect(low, high);
        }

        private static Vector3? Flat(Vector3 direction) =>
            (direction with { Y = 0 }) is var level && level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : null;

        /// <summary>Where a point falls on the canvas, from its top left, and how deep it lies; none behind the camera.</summary>
        private (Vector2 Point, float Depth)? Project(Vector3 point, Vector3 focus, float distance)
        {
            var relative = point - focus;
            var depth = Vector3.Dot(relative, _forward) + distance;
            if (depth <= 0.1f)
            {
                return null;
            }

            var x = Vector3.Dot(relative, _right) / (depth * _wide);
            var y = Vector3.Dot(relative, _up) / (depth * _high);
            return (new Vector2((1 + x) / 2 * _canvas.X, (1 - y) / 2 * _canvas.Y), depth);
        }
    }
}
