namespace Runtime.Tests;

/// <summary>
/// Whether a landscape window sees a market from its side is judged from the market's own layout: one that runs far
/// from front to back turns, one about as wide as deep or too small to fill the picture either way keeps its view.
/// </summary>
public sealed class StageFramingTests
{
    private static readonly CameraView Own = new(Yaw: 0, Pitch: 50, Distance: 40);
    private static readonly Vector2 Landscape = new(1920, 1080);

    [Theory]
    // A long pier, and a wide one as deep again.
    [InlineData(6, 40, true)]
    [InlineData(12, 40, true)]
    // A square market, and one wider than deep.
    [InlineData(24, 24, false)]
    [InlineData(40, 12, false)]
    // One stall and its counter.
    [InlineData(3, 6, false)]
    public void A_landscape_window_turns_a_market_only_if_it_runs_far_from_front_to_back(
        float across,
        float deep,
        bool turns
    )
    {
        var (camera, stage) = (new Camera(), new Stage { PlayArea = Grid(across, deep) });

        var (facing, turned) = StageFraming.Lengthwise(camera, stage, Vector3.Zero, Own);
        Assert.True(
            turns == StageFraming.LiesAlong(camera, stage, Vector3.Zero, Own),
            $"The market spans {facing:P0} of the width, {turned:P0} turned."
        );
        Assert.Equal(turns ? 90 : 0, MathF.Abs(YawAt(camera, stage, Landscape)), 0.01f);
        // Portrait and square pictures keep the stage's own view; a 4:3 one sees a long market nearly from its side,
        // where framed as it is made it would stand up the middle with bare ground beside it, and a 16:10 one wholly.
        Assert.Equal(0, YawAt(camera, stage, new Vector2(1080, 1920)), 0.01f);
        Assert.Equal(0, YawAt(camera, stage, new Vector2(1200, 1200)), 0.01f);
        Assert.InRange(MathF.Abs(YawAt(camera, stage, new Vector2(640, 480))), turns ? 75 : 0, turns ? 85 : 0);
        Assert.Equal(turns ? 90 : 0, MathF.Abs(YawAt(camera, stage, new Vector2(1280, 800))), 0.01f);
    }

    // The judgement holds for the stage as it stands: the same stage laid out anew is judged anew.
    [Fact]
    public void A_stage_whose_market_is_laid_out_anew_is_judged_anew()
    {
        var (camera, stage) = (new Camera(), new Stage { PlayArea = Grid(6, 40) });
        Assert.Equal(90, MathF.Abs(YawAt(camera, stage, Landscape)), 0.01f);

        stage.PlayArea = Grid(24, 24);
        Assert.Equal(0, YawAt(camera, stage, Landscape), 0.01f);

        stage.PlayArea = Grid(6, 40);
        Assert.Equal(90, MathF.Abs(YawAt(camera, stage, Landscape)), 0.01f);
    }

    // A market that stands off the stage's own focus, framed in a wide window: whichever way it stands off, the
    // framing brings it to the middle between the picture's sides, its leftmost point as far in from the left edge as
    // its rightmost from the right, as the perspective has them.
    [Theory]
    [InlineData(2560, 1080, 30, 0, 20, 10)]
    [InlineData(2560, 1080, -25, 15, 20, 10)]
    [InlineData(3440, 1440, 10, -30, 14, 14)]
    [InlineData(2200, 1000, -40, -10, 30, 8)]
    public void A_wide_window_centres_a_market_that_stands_off_its_focus(
        float width,
        float height,
        float offX,
        float offZ,
        float across,
        float deep
    )
    {
        var off = new Vector3(offX, 0, offZ);
        var (camera, stage) = (new Camera(), new Stage { PlayArea = [.. Grid(across, deep).Select(p => p + off)] });
        var canvas = new Vector2(width, height);
        var (scale, focus, yaw, pitch) = StageFraming.Fit(camera, stage, Vector3.Zero, Own, canvas, out _, out _);
        var rotation = Rotations.FromAngles(pitch, yaw);
        var (right, forward) = (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        var shown =
            from point in stage.PlayArea
            let relative = point - focus
            select Vector3.Dot(relative, right) / (Vector3.Dot(relative, forward) + Own.Distance * scale);
        var (left, rightmost) = (shown.Min(), shown.Max());
        Assert.True(
            MathF.Abs(left + rightmost) < 0.01f * (rightmost - left),
            $"The market spans {left:F3} to {rightmost:F3} of the view's half-width from its middle."
        );
    }

    // A market still opening, its crates to come, spans the ground that it will fill once open, but little of it stands
    // yet: a window much wider than a screen's usual shape draws one not begun no more than a quarter larger than that
    // shape of the same height draws the same view, and each crate opened brings it a step nearer, the last no more than
    // the others, to the framing of the market all open. It is seen from the side that the market all open is, at every
    // share, so that opening a crate never turns it; a long pier from its side, the others turned along the window.
    [Theory]
    [InlineData(3, 6, 2560, 1080, false)]
    [InlineData(3, 8, 2000, 1000, false)]
    [InlineData(3, 7, 3440, 1440, false)]
    [InlineData(6, 40, 2560, 1080, true)]
    public void A_wide_window_brings_a_market_nearer_step_by_step_as_its_crates_open(
        float across,
        float deep,
        float width,
        float height,
        bool liesAlong
    )
    {
        var camera = new Camera();
        var (canvas, usual) = (new Vector2(width, height), new Vector2(height * 16 / 9, height));
        var area = Grid(across, deep);
        var opened = StageFraming.Fit(camera, new Stage { PlayArea = area }, Vector3.Zero, Own, canvas, out _, out _);
        var shares = new[] { 1, 0.75f, 0.5f, 0.25f, 0 };
        var scales = shares
            .Select(share =>
            {
                var stage = new Stage { PlayArea = area, ShareToCome = share };
                var fit = StageFraming.Fit(camera, stage, Vector3.Zero, Own, canvas, out _, out _);
                Assert.Equal(opened.Yaw, fit.Yaw, 0.01f);
                return fit.Scale;
            })
            .ToList();

        var turned = Scalar.DeltaAngle(Own.Yaw, opened.Yaw);
        Assert.Equal(90, MathF.Abs(turned), 0.01f);
        var atUsual = StageFraming.Fit(
            camera,
            new Stage { PlayArea = area, ShareToCome = 1 },
            Vector3.Zero,
            Own,
            usual,
            out _,
            out _,
            turn: liesAlong ? 0 : turned
        );
        Assert.Equal(opened.Yaw, atUsual.Yaw, 0.01f);
        Assert.True(
            scales[0] >= atUsual.Scale * 0.8f * 0.999f && opened.Scale < atUsual.Scale * 0.8f,
            $"Not begun at {scales[0]:F3} of its distance, all open at {opened.Scale:F3}, the usual shape at {atUsual.Scale:F3}."
        );
        Assert.Equal(opened.Scale, scales[^1], 0.001f);
        // A quarter of the crates opened at a time comes no nearer than by a quarter of the distance not begun.
        var steps = scales.Zip(scales.Skip(1), (before, after) => before - after).ToList();
        Assert.All(steps, step => Assert.InRange(step, -1e-4f, scales[0] * 0.2501f));
    }

    // A laptop's window over a square market, its bars as laid out: the header's plate over the middle, the dock's
    // buttons under it, and the actions standing taller over the dock's right-hand end than the share kept for the
    // dock on a canvas of the design's height or near it. No point of the market, nor a corner of its deck that the
    // picture shows, stands under a box, the camera standing back for the actions where they stand taller than the
    // share; a short canvas, whose shares are larger, already keeps clear of them. A deck's corner off the picture's
    // foot holds nothing.
    [Theory]
    [InlineData(3072, 1728, true)]
    [InlineData(2184, 1228, false)]
    [InlineData(3413, 1920, true)]
    public void A_market_and_its_deck_stand_clear_of_the_bars_boxes(float width, float height, bool standsBack)
    {
        var canvas = new Vector2(width, height);
        Rect[] boxes =
        [
            new(new Vector2(0.37f, 0.01f) * canvas, new Vector2(0.63f, 0.07f) * canvas),
            new(new Vector2(0.33f, 0.88f) * canvas, new Vector2(0.67f, 1) * canvas),
            new(new Vector2(0.6f, 0.74f) * canvas, new Vector2(0.94f, 0.86f) * canvas),
        ];
        var bars = new BarCover(boxes, canvas);
        var camera = new Camera();
        var deck = Grid(24, 24).Select(point => point * 1.3f).ToList();
        var stage = new Stage { PlayArea = Grid(24, 24), FloorCorners = deck };

        var told = StageFraming.Fit(camera, stage, Vector3.Zero, Own, canvas, out _, out _, bars: bars);
        var bare = StageFraming.Fit(
            camera,
            new Stage { PlayArea = Grid(24, 24) },
            Vector3.Zero,
            Own,
            canvas,
            out _,
            out _
        );

        Assert.True(
            standsBack ? told.Scale > bare.Scale * 1.01f : told.Scale == bare.Scale,
            $"{told.Scale:F3} clear of the actions, {bare.Scale:F3} without them"
        );
        foreach (
            var (point, what) in stage.PlayArea.Select(p => (p, "play area")).Concat(deck.Select(p => (p, "deck")))
        )
        {
            var at = Shown(camera, canvas, told, point);
            var under = boxes.Where(box => box.Inset(new Edges(1, 1, 1, 1)).Contains(at)).ToList();
            Assert.True(under.Count == 0, $"The {what}'s {point} is drawn at {at}, under {string.Join(", ", under)}.");
        }

        // A jetty run far out in front, past the picture's foot, holds the camera no farther than the market does.
        var jetty = new Stage
        {
            PlayArea = Grid(24, 24),
            FloorCorners = [new Vector3(10, 0, -200), new Vector3(-10, 0, -200)],
        };
        var market = new Stage { PlayArea = Grid(24, 24) };
        Assert.Equal(
            StageFraming.Fit(camera, market, Vector3.Zero, Own, canvas, out _, out _, bars: bars).Scale,
            StageFraming.Fit(camera, jetty, Vector3.Zero, Own, canvas, out _, out _, bars: bars).Scale,
            1e-4f
        );
    }

    // Where a point of the ground is drawn on the canvas, framed so.
    private static Vector2 Shown(
        Camera camera,
        Vector2 canvas,
        (float Scale, Vector3 Focus, float Yaw, float Pitch) framed,
        Vector3 point
    )
    {
        var rotation = Rotations.FromAngles(framed.Pitch, framed.Yaw);
        var (right, up, forward) = (
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation)
        );
        var relative = point - framed.Focus;
        var depth = Vector3.Dot(relative, forward) + Own.Distance * framed.Scale;
        var aspect = canvas.X / canvas.Y;
        var high =
            MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) * MathF.Max(1, camera.NarrowestAspect / aspect);
        var wide = high * aspect;
        return new Vector2(
            (0.5f + 0.5f * Vector3.Dot(relative, right) / (depth * wide)) * canvas.X,
            (0.5f - 0.5f * Vector3.Dot(relative, up) / (depth * high)) * canvas.Y
        );
    }

    private static float YawAt(Camera camera, ICameraStage stage, Vector2 canvas) =>
        Scalar.DeltaAngle(Own.Yaw, StageFraming.Fit(camera, stage, Vector3.Zero, Own, canvas, out _, out _).Yaw);

    // Points over a level rectangle centred on the focus, so many units across and from front to back.
    private static List<Vector3> Grid(float across, float deep) =>
        [
            .. from x in (float[])[-0.5f, 0, 0.5f]
            from z in (float[])[-0.5f, -0.25f, 0, 0.25f, 0.5f]
            select new Vector3(x * across, 0, z * deep),
        ];

    private sealed class Stage : ICameraStage
    {
        public Node CenterViewPoint { get; } = new();

        public PanBounds? BoundMap => null;

        public bool AllowRotate => true;

        public CameraView? StartView => Own;

        public IReadOnlyList<Vector3> PlayArea { get; set; } = [];

        public IReadOnlyList<Vector3> FloorCorners { get; init; } = [];

        public float ShareToCome { get; init; }
    }
}
