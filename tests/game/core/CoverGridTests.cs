namespace Runtime.Tests;

/// <summary>
/// The camera's searches ask thousands of times a framing whether a box on the canvas meets the interface or a stall's
/// outline stands behind a column, and answer most of it from a coarse grid and from the outline's own sides. Either
/// shortcut may only ever spare the exact test, never change its answer, or the framing would move with it.
/// </summary>
public sealed class CoverGridTests : IDisposable
{
    private static readonly Vector2 Size = new(2560, 1080);

    private readonly BareHost _game = new();

    public CoverGridTests()
    {
        CameraManager.Instance.Initialize();
        InputManager.Instance.Initialize();
        Canvas.Current.Fit(16f / 9);
    }

    public void Dispose() => _game.Dispose();

    // Boxes of every kind against covers of every kind: touching a cell's edge, past the canvas, empty, thin as a line.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_box_that_meets_a_cover_is_never_said_to_meet_none(int seed)
    {
        var random = new Random(seed);
        Span<ulong> rows = stackalloc ulong[CoverGrid.Rows];
        for (var round = 0; round < 200; round++)
        {
            Rect[] covers = [.. Enumerable.Range(0, random.Next(0, 12)).Select(_ => Any(random))];
            var grid = new CoverGrid(covers, Size, rows);
            for (var probe = 0; probe < 200; probe++)
            {
                var box = Any(random);
                if (Placement.Meets(box, covers))
                {
                    Assert.True(grid.MayMeet(box), $"{box} meets one of {string.Join(", ", covers)}");
                }
            }
        }
    }

    [Fact]
    public void A_box_far_from_every_cover_is_answered_without_them()
    {
        Span<ulong> rows = stackalloc ulong[CoverGrid.Rows];
        Rect[] columns = [new(0, 100, 120, 800), new(2440, 100, 120, 800), new(0, 1000, 2560, 80)];
        var grid = new CoverGrid(columns, Size, rows);

        Assert.False(grid.MayMeet(new Rect(1200, 500, 40, 40)));
        Assert.True(grid.MayMeet(new Rect(100, 500, 40, 40)));
        Assert.True(grid.MayMeet(new Rect(new Vector2(float.NaN), new Vector2(float.NaN))));
    }

    // A stall's outline, eight corners on the canvas, stands behind a column exactly where the two shapes share a
    // point, whichever corners lie on its outline and in whatever order they come.
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_model_stands_behind_a_column_exactly_where_its_outline_meets_it(int seed)
    {
        var random = new Random(seed);
        Span<Vector2> corners = stackalloc Vector2[8];
        for (var round = 0; round < 3000; round++)
        {
            var centre = new Vector2(random.NextSingle() * 600, random.NextSingle() * 600);
            for (var i = 0; i < corners.Length; i++)
            {
                corners[i] = centre + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 300;
            }

            var at = new Vector2(random.NextSingle(), random.NextSingle()) * 700 - new Vector2(50);
            var column = new Rect(at, at + new Vector2(1 + random.NextSingle() * 200, 1 + random.NextSingle() * 200));
            InputManager.Instance.KeepMarksClearOf([column], [column]);

            Assert.Equal(Meet(corners, column), InputManager.Instance.HidesSolid(corners));
        }
    }

    // The outline and the box share a point where a corner of either lies in the other or two of their sides cross.
    private static bool Meet(ReadOnlySpan<Vector2> corners, Rect box)
    {
        ReadOnlySpan<Vector2> square = [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)];
        var outline = Outline(corners);
        foreach (var corner in corners)
        {
            if (box.Contains(corner))
            {
                return true;
            }
        }

        foreach (var corner in square)
        {
            if (Inside(outline, corner))
            {
                return true;
            }
        }

        for (var a = 0; a < outline.Length; a++)
        {
            for (var b = 0; b < 4; b++)
            {
                if (Cross(outline[a], outline[(a + 1) % outline.Length], square[b], square[(b + 1) % 4]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The outline by gift wrapping, each next corner the one that leaves every other to its left.
    private static Vector2[] Outline(ReadOnlySpan<Vector2> points)
    {
        var all = points.ToArray();
        var start = all.MinBy(point => (point.X, point.Y));
        List<Vector2> outline = [];
        var at = start;
        do
        {
            outline.Add(at);
            var next = all[0] == at ? all[1] : all[0];
            foreach (var point in all)
            {
                if (point != at && Side(at, next, point) < 0)
                {
                    next = point;
                }
            }

            at = next;
        } while (at != start && outline.Count <= all.Length);

        return [.. outline];
    }

    private static bool Inside(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            if (Side(outline[i], outline[(i + 1) % outline.Length], point) < 0)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;

    private static float Side(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Rect Any(Random random)
    {
        var at = new Vector2(random.NextSingle() * 1.2f - 0.1f, random.NextSingle() * 1.2f - 0.1f) * Size;
        var extent = random.Next(5) switch
        {
            0 => Vector2.Zero,
            1 => new Vector2(random.NextSingle() * 3, 0),
            2 => new Vector2(-10, 20),
            _ => new Vector2(random.NextSingle(), random.NextSingle()) * Size / 4,
        };

        // Whole cells' edges come up often, as the interface's boxes stand on round numbers.
        return random.Next(4) == 0
            ? new Rect(MathF.Round(at.X / 40) * 40, MathF.Round(at.Y / 33.75f) * 33.75f, extent.X, extent.Y)
            : new Rect(at, at + extent);
    }
}
