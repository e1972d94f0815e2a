namespace Runtime.Core;

/// <summary>The camera's projection at one pitch and yaw, with the focus and distance left free.</summary>
internal readonly struct StageLens(Camera camera, CameraView view, Vector2 canvas, float leastText)
{
    /// <summary>
    /// The size of the smallest type on a marker: farther off than their own distance markers shrink, but no further
    /// than the canvas's least text keeps this type.
    /// </summary>
    public const float MarkerText = 26;

    /// <summary>The distance at which markers have their own size: farther off they shrink, nearer they grow.</summary>
    public const float MarkerDistance = 35;

    /// <summary>
    /// How many times their own size markers grow at most as the camera comes nearer than <see cref="MarkerDistance"/>:
    /// a view brought near to fill a wide window draws the market large, and a bubble or a tag at the same pace would
    /// stand over half of it and hold the camera back for itself.
    /// </summary>
    public const float LargestMarker = 1.25f;

    // The stalls and places that the framing keeps in view stay this far inside the picture, as a share of its height.
    private const float Inside = 0.03f;

    private readonly (Vector3 Right, Vector3 Up, Vector3 Forward) _axes = Axes(view);
    private readonly (float High, float Wide) _half = Half(camera, canvas.X / canvas.Y);
    private readonly float _leastScale = leastText / MarkerText;

    /// <summary>The directions across the picture, up it and into it.</summary>
    public static (Vector3 Right, Vector3 Up, Vector3 Forward) Axes(CameraView view)
    {
        var rotation = Rotations.FromAngles(view.Pitch, view.Yaw);
        return (
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation)
        );
    }

    /// <summary>Half the picture's height and width at a depth of one, on a canvas of <paramref name="aspect"/>.</summary>
    public static (float High, float Wide) Half(Camera camera, float aspect)
    {
        var high =
            MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) * MathF.Max(1, camera.NarrowestAspect / aspect);
        return (high, high * aspect);
    }

    /// <summary>Whether markers are drawn larger than their own size however far the camera stands.</summary>
    public bool KeepsMarkersLarge => _leastScale >= 1;

    /// <summary>
    /// A direction of the view laid level on the ground, none where it looks straight down: moving the focus along one
    /// moves the stage across the picture or up it.
    /// </summary>
    public static Vector3 Level(Vector3 direction, CameraView view)
    {
        var level = Vector3.Transform(direction, Rotations.FromAngles(view.Pitch, view.Yaw)) with { Y = 0 };
        return level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : Vector3.Zero;
    }

    /// <summary>
    /// How far on the canvas the point of the area that moves most moves from where it was <paramref name="shown"/>;
    /// none where any point falls less than well inside the picture.
    /// </summary>
    public float? Moved(IReadOnlyList<Vector3> area, ReadOnlySpan<Vector2> shown, Vector3 focus, float distance)
    {
        var (inside, moved) = (Rect.OfSize(canvas).Inset(canvas.Y * Inside), 0f);
        for (var i = 0; i < area.Count; i++)
        {
            if (Project(area[i], focus, distance) is not { } at || !inside.Contains(at.Point))
            {
                return null;
            }

            moved = MathF.Max(moved, Vector2.Distance(at.Point, shown[i]));
        }

        return moved;
    }

    /// <summary>Whether every point of the area is drawn clear of the covers.</summary>
    /// <param name="grid">Where the covers reach, if known: a point that lies where none does is not tested against each.</param>
    public bool IsClear(
        IReadOnlyList<Vector3> area,
        Vector3 focus,
        float distance,
        ReadOnlySpan<Rect> covers,
        CoverGrid grid = default
    )
    {
        for (var i = 0; i < area.Count; i++)
        {
            if (
                Project(area[i], focus, distance) is not { } at
                || Rect.Around(at.Point, Vector2.One * 2) is var box
                    && grid.MayMeet(box)
                    && Placement.Meets(box, covers)
            )
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How wide on the canvas the area is drawn, from its leftmost point to its rightmost.</summary>
    public float Across(IReadOnlyList<Vector3> area, Vector3 focus, float distance)
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var point in area)
        {
            if (Project(point, focus, distance) is { } at)
            {
                (left, right) = (MathF.Min(left, at.Point.X), MathF.Max(right, at.Point.X));
            }
        }

        return MathF.Max(0, right - left);
    }

    /// <summary>
    /// How many of the marks lie under a cover or reach past the canvas, where no one reads them, or, a solid, stand
    /// behind one of the <paramref name="columns"/>, counted only until they are more than <paramref name="most"/>.
    /// </summary>
    /// <remarks>
    /// A search that asks of many framings in turn passes each the same <paramref name="order"/> of the marks, in which
    /// every mark found hidden moves to the front: the marks that ruled out the framings before are asked of first, for
    /// they mostly rule out the next too, and the count is the same in any order. Left empty, the marks are asked of in
    /// their own order.
    /// </remarks>
    public int Covered(
        ReadOnlySpan<StageMark> marks,
        Vector3 focus,
        float distance,
        ReadOnlySpan<Rect> covers,
        ReadOnlySpan<Rect> columns,
        int most,
        Span<int> order = default,
        CoverGrid grid = default,
        CoverGrid columnGrid = default
    )
    {
        var covered = 0;
        Span<Vector2> corners = stackalloc Vector2[8];
        for (var turn = 0; turn < marks.Length; turn++)
        {
            var index = order.IsEmpty ? turn : order[turn];
            if (!IsHidden(marks[index], focus, distance, covers, columns, corners, grid, columnGrid))
            {
                continue;
            }

            // The marks asked of already move up one; those still to ask of keep their places.
            if (!order.IsEmpty)
            {
                order[..turn].CopyTo(order[1..]);
                order[0] = index;
            }

            if (++covered > most)
            {
                break;
            }
        }

        return covered;
    }

    // Whether a mark lies under a cover or past the canvas, or, a solid, stands behind a column.
    private bool IsHidden(
        in StageMark mark,
        Vector3 focus,
        float distance,
        ReadOnlySpan<Rect> covers,
        ReadOnlySpan<Rect> columns,
        Span<Vector2> corners,
        CoverGrid grid,
        CoverGrid columnGrid
    ) =>
        Project(mark.Point, focus, distance) is { } at
        && (
            mark.Body is { } body
                ? (Reach(body, focus, distance) is not { } reach || columnGrid.MayMeet(reach))
                    && Hides(Corners(body, focus, distance, corners), columns)
                : IsUnread(Box(mark, at, focus, distance), covers, grid)
                    && (mark.Bands is not { } bands || AreBandsUnread(mark.Point, bands, focus, distance, covers, grid))
        );

    // Whether a box on the canvas reaches past it or meets a cover.
    private bool IsUnread(Rect box, ReadOnlySpan<Rect> covers, CoverGrid grid) =>
        !Rect.OfSize(canvas).Contains(box) || grid.MayMeet(box) && Placement.Meets(box, covers);

    // Whether any band of a figure reaches past the canvas or meets a cover: asked only where the box round the whole
    // figure does, which it holds.
    private bool AreBandsUnread(
        Vector3 feet,
        FigureBand[] bands,
        Vector3 focus,
        float distance,
        ReadOnlySpan<Rect> covers,
        CoverGrid grid
    )
    {
        foreach (var band in bands)
        {
            var mark = StageMark.Standing(feet + Vector3.UnitY * band.Bottom, new(band.Width, band.Top - band.Bottom));
            if (
                Project(mark.Point, focus, distance) is { } at
                && IsUnread(Box(mark, at, focus, distance), covers, grid)
            )
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a solid drawn with its corners at <paramref name="corners"/> stands behind any of the
    /// <paramref name="columns"/>. It is seen as the outline round its corners, not the box round that, whose corners
    /// are bare where a button in a corner of the picture stands; one that only runs past the picture's edge is cut by
    /// it, not hidden.
    /// </summary>
    public static bool Hides(ReadOnlySpan<Vector2> corners, ReadOnlySpan<Rect> columns)
    {
        if (corners.IsEmpty || columns.IsEmpty)
        {
            return false;
        }

        var (least, most) = (corners[0], corners[0]);
        foreach (var corner in corners)
        {
            (least, most) = (Vector2.Min(least, corner), Vector2.Max(most, corner));
        }

        var box = new Rect(least, most);
        foreach (var column in columns)
        {
            if (!column.Intersect(box).IsEmpty && (HasCornerWithin(corners, column) || !IsApart(corners, column)))
            {
                return true;
            }
        }

        return false;
    }

    // Whether a corner stands well inside the cover, so that no line can part them: the outline holds its corners.
    // "Well" is far past what rounding moves a point on the canvas, so that it never says so where the lines would not.
    private static bool HasCornerWithin(ReadOnlySpan<Vector2> corners, Rect cover)
    {
        const float Within = 0.5f;
        var inner = new Rect(cover.Min + new Vector2(Within), cover.Max - new Vector2(Within));
        foreach (var corner in corners)
        {
            if (corner.X > inner.Min.X && corner.X < inner.Max.X && corner.Y > inner.Min.Y && corner.Y < inner.Max.Y)
            {
                return true;
            }
        }

        return false;
    }

    // Whether a line through two corners has the cover wholly on one side and every corner on the other: with the
    // outline's own sides among those lines, the outline and the cover meet where none does. A line through two corners
    // with every corner on one side is a side of the outline, so only its sides are tried.
    private static bool IsApart(ReadOnlySpan<Vector2> corners, Rect cover)
    {
        Span<Vector2> outline = stackalloc Vector2[2 * corners.Length];
        var sides = Outline(corners, outline);
        for (var side = 0; side < sides; side++)
        {
            if (Parts(corners, cover, outline[side], outline[(side + 1) % sides]))
            {
                return true;
            }
        }

        return false;
    }

    // Whether the line through two points has the cover wholly on one side and every corner on the other.
    private static bool Parts(ReadOnlySpan<Vector2> corners, Rect cover, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var across = new Vector2(-along.Y, along.X);
        if (across.LengthSquared() < 1e-6f)
        {
            return false;
        }

        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var corner in corners)
        {
            var at = Vector2.Dot(corner, across);
            (low, high) = (MathF.Min(low, at), MathF.Max(high, at));
        }

        var (coverLow, coverHigh) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [cover.Min, new(cover.Max.X, cover.Min.Y), cover.Max, new(cover.Min.X, cover.Max.Y)]
        )
        {
            var at = Vector2.Dot(corner, across);
            (coverLow, coverHigh) = (MathF.Min(coverLow, at), MathF.Max(coverHigh, at));
        }

        return coverLow >= high || coverHigh <= low;
    }

    // The corners of the outline round the points, in turn round it, into a span twice their count: the lower chain
    // left to right, then the upper one back. Points on a side between its ends are left out; points on one line give
    // its two ends, each side the same line, and a single point none.
    private static int Outline(ReadOnlySpan<Vector2> points, Span<Vector2> outline)
    {
        Span<Vector2> sorted = stackalloc Vector2[points.Length];
        points.CopyTo(sorted);
        sorted.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var count = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var start = count;
            for (var i = 0; i < sorted.Length; i++)
            {
                var point = sorted[pass == 0 ? i : sorted.Length - 1 - i];
                while (count >= start + 2 && Turn(outline[count - 2], outline[count - 1], point) <= 0)
                {
                    count--;
                }

                outline[count++] = point;
            }

            // The last point of a chain is the first of the next.
            count--;
        }

        return count;
    }

    // Twice the signed area of the triangle: above zero where the three points turn left.
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // A box on the canvas that holds every corner of a solid as the lens shows it, from its centre and the reach of its
    // edges along each of the view's directions, without showing each corner; none where a corner may stand behind the
    // camera. A point at a depth within the solid's reach is drawn farthest out at its nearest or farthest depth.
    private Rect? Reach(SolidBox body, Vector3 focus, float distance)
    {
        var relative = body.Center - focus;
        var (x, y, depth) = (
            Vector3.Dot(relative, _axes.Right),
            Vector3.Dot(relative, _axes.Up),
            Vector3.Dot(relative, _axes.Forward) + distance
        );
        var (across, up, deep) = (Along(_axes.Right), Along(_axes.Up), Along(_axes.Forward));
        var (near, far) = (depth - deep, depth + deep);
        if (near <= 0.1f)
        {
            return null;
        }

        var (left, right) = (
            MathF.Min((x - across) / near, (x - across) / far),
            MathF.Max((x + across) / near, (x + across) / far)
        );
        var (low, high) = (MathF.Min((y - up) / near, (y - up) / far), MathF.Max((y + up) / near, (y + up) / far));
        return new Rect(
            new Vector2((1 + left / _half.Wide) / 2 * canvas.X, (1 - high / _half.High) / 2 * canvas.Y),
            new Vector2((1 + right / _half.Wide) / 2 * canvas.X, (1 - low / _half.High) / 2 * canvas.Y)
        );

        float Along(Vector3 axis) =>
            MathF.Abs(Vector3.Dot(body.HalfX, axis))
            + MathF.Abs(Vector3.Dot(body.HalfY, axis))
            + MathF.Abs(Vector3.Dot(body.HalfZ, axis));
    }

    // Where the lens shows a solid's corners, those in front of the camera, which fill the start of the span.
    private Span<Vector2> Corners(SolidBox body, Vector3 focus, float distance, Span<Vector2> corners)
    {
        var count = 0;
        for (var corner = 0; corner < 8; corner++)
        {
            if (Project(body.Corner(corner), focus, distance) is { } drawn)
            {
                corners[count++] = drawn.Point;
            }
        }

        return corners[..count];
    }

    // A marker stands on its pivot, drawn at its scale. A figure stands up from its feet, as wide as it is across the
    // picture: the box round the corners of its front, each where the lens shows it, so that a figure seen from above
    // is as short as it is drawn.
    private Rect Box(StageMark mark, (Vector2 Point, float Scale) at, Vector3 focus, float distance)
    {
        if (!mark.IsFigure)
        {
            var size = mark.Size * at.Scale;
            return new Rect(at.Point - size * mark.Pivot, at.Point + size * (Vector2.One - mark.Pivot));
        }

        var (low, high) = (at.Point, at.Point);
        var (side, head) = (_axes.Right * (mark.Size.X / 2), Vector3.UnitY * mark.Size.Y);
        foreach (var corner in (ReadOnlySpan<Vector3>)[side, -side, head + side, head - side])
        {
            if (Project(mark.Point + corner, focus, distance) is { } drawn)
            {
                (low, high) = (Vector2.Min(low, drawn.Point), Vector2.Max(high, drawn.Point));
            }
        }

        return new Rect(low, high);
    }

    /// <summary>
    /// Where a point falls on the canvas, from its top left, and how many times its own size a marker standing there is
    /// drawn; none behind the camera.
    /// </summary>
    public (Vector2 Point, float Scale)? Project(Vector3 point, Vector3 focus, float distance)
    {
        var relative = point - focus;
        var depth = Vector3.Dot(relative, _axes.Forward) + distance;
        if (depth <= 0.1f)
        {
            return null;
        }

        var x = Vector3.Dot(relative, _axes.Right) / (depth * _half.Wide);
        var y = Vector3.Dot(relative, _axes.Up) / (depth * _half.High);
        var scale = MathF.Max(MathF.Min(MarkerDistance / depth, LargestMarker), _leastScale);
        return (new Vector2((1 + x) / 2 * canvas.X, (1 - y) / 2 * canvas.Y), scale);
    }
}
