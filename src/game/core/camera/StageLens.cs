namespace Runtime.Core;

/// <summary>The camera's projection at one pitch and yaw, with the focus and distance left free.</summary>
internal readonly struct StageLens
{
    // Markers have their own size at this distance; farther off they shrink, but no further than the canvas's least
    // text allows, which the smallest type on a marker is drawn at.
    private const float NaturalDistance = 35;
    private const float MarkerText = 26;

    // The stalls and places that the framing keeps in view stay this far inside the picture, as a share of its height.
    private const float Inside = 0.03f;

    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _forward;
    private readonly float _high;
    private readonly float _wide;
    private readonly Vector2 _canvas;
    private readonly float _leastScale;

    public StageLens(Camera camera, CameraView view, Vector2 canvas, float leastText)
    {
        var rotation = Rotations.FromAngles(view.Pitch, view.Yaw);
        (_right, _up, _forward) = (
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation)
        );
        var aspect = canvas.X / canvas.Y;
        _high =
            MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) * MathF.Max(1, camera.NarrowestAspect / aspect);
        _wide = _high * aspect;
        _canvas = canvas;
        _leastScale = leastText / MarkerText;
    }

    /// <summary>Whether markers are drawn larger than their own size however far the camera stands.</summary>
    public bool KeepsMarkersLarge => _leastScale >= 1;

    /// <summary>Level directions across the picture and into it: sliding along them moves the stage sideways and up.</summary>
    public (Vector3 Right, Vector3 Ahead) Level => (Flat(_right) ?? Vector3.UnitX, Flat(_forward) ?? Vector3.Zero);

    /// <summary>
    /// Where a marker's point falls on the canvas, and how many times its own size it is drawn there; none behind the
    /// camera.
    /// </summary>
    public (Vector2 Point, float Scale)? Marker(StageMark mark, Vector3 focus, float distance) =>
        Project(mark.Point, focus, distance) is { } at
            ? (at.Point, MathF.Max(NaturalDistance / at.Depth, _leastScale))
            : null;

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
