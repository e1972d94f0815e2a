namespace Runtime.Tests;

/// <summary>
/// A small market seen from above with one guest's bubble standing high over it, near the top of a short wide picture,
/// as the back row's bubbles stand under a late stage's title: the camera brings the bubble into view, clear of the
/// interface, and stands back no further than that takes.
/// </summary>
public sealed class MarkClearanceTests
{
    private static readonly Vector2 Canvas = new(2000, 1000);
    private static readonly CameraView View = new(Yaw: 0, Pitch: 50, Distance: 40);
    private static readonly Vector2 BubbleSize = new(200, 120);
    private static readonly Vector2 OverHead = new(0.5f, 1);

    // Covers the top band of the picture but for its corners, as the header's plate and title do.
    private static readonly Rect Title = new(new Vector2(300, 0), new Vector2(1700, 300));

    // A button in a corner, far from the market, which covers nothing of it.
    private static readonly Rect Corner = new(new Vector2(1900, 900), Canvas);

    // So high that it reaches past the picture's top, where no button covers it but no one reads it either.
    [Fact]
    public void A_bubble_past_the_top_of_the_picture_is_brought_into_it()
    {
        var stage = new Stage();
        var bubble = new StageMark(new Vector3(0, 12, 0), BubbleSize, OverHead);
        Rect[] covers = [Corner];

        var (factor, focus) = Fit(stage, Vector3.Zero, View, 0, bubble, covers);

        Assert.True((factor, focus) != (1, Vector3.Zero), "The bubble is left past the picture's top.");
        AssertHolds(stage, (factor, focus), 0, bubble, covers);
    }

    // Under the title, a bubble is cleared by a slide down into the room over the dock or by standing back, which also
    // brings it down. Where the least text keeps markers larger than their own size, standing back would only draw the
    // market smaller under a bubble of the same size, and in a window so wide that the framing brings the market near
    // to fill it, standing back would undo that: there the camera keeps its distance and slides. Elsewhere, where
    // markers still shrink as it stands back, it keeps the market where it was on the screen and stands back.
    [Theory]
    [InlineData(0f, 1600, false)]
    [InlineData(20f, 1600, false)]
    [InlineData(26f, 1600, true)]
    [InlineData(32f, 1600, true)]
    [InlineData(0f, 2000, true)]
    [InlineData(20f, 2400, true)]
    public void A_bubble_under_the_title_is_cleared_by_a_slide_where_standing_back_gains_nothing(
        float leastText,
        float width,
        bool slides
    )
    {
        var stage = new Stage();
        var bubble = new StageMark(new Vector3(0, 5, 0), BubbleSize, OverHead);
        var canvas = Canvas with { X = width };
        Rect[] covers = [Title, Corner];

        var (factor, focus) = Fit(stage, Vector3.Zero, View, leastText, bubble, covers, canvas);

        Assert.Equal(slides, factor == 1);
        Assert.NotEqual((1f, Vector3.Zero), (factor, focus));
        AssertHolds(stage, (factor, focus), leastText, bubble, covers, canvas);
    }

    // Where the stage may not be panned, no slide can clear the bubble: the camera stands back, which brings what stands
    // high over the market down toward the picture's middle, and no further than clears it.
    [Fact]
    public void A_bubble_that_no_slide_clears_is_cleared_by_standing_back_no_further_than_it_takes()
    {
        var stage = new Stage { BoundMap = new PanBounds(Vector3.Zero, Vector2.Zero) };
        var bubble = new StageMark(new Vector3(0, 5, 0), BubbleSize, OverHead);
        Rect[] covers = [Title, Corner];

        var (factor, focus) = Fit(stage, Vector3.Zero, View, 0, bubble, covers);

        Assert.Equal(Vector3.Zero, focus);
        Assert.InRange(factor, 1.01f, 1.41f);
        var farther = View with { Distance = View.Distance * factor };
        Assert.Equal(1, Fit(stage, focus, farther, 0, bubble, covers).Factor);
        var nearer = View with { Distance = View.Distance * factor / 1.03f };
        Assert.NotEqual(1, Fit(stage, focus, nearer, 0, bubble, covers).Factor);
    }

    // A figure that stands on the stage, as a guest in a queue does, is as tall on the screen as the lens draws a body
    // of its height, whatever the markers' least size: one of a guest's height in the middle of the market is clear of
    // the title, while one so tall that its head would stand under the title is brought clear of it.
    [Theory]
    [InlineData(1.9f, 0f, false)]
    [InlineData(1.9f, 32f, false)]
    [InlineData(9f, 0f, true)]
    [InlineData(9f, 32f, true)]
    public void A_figure_is_kept_clear_of_the_interface_as_tall_as_it_stands(float height, float leastText, bool moves)
    {
        var stage = new Stage();
        var figure = StageMark.Standing(Vector3.Zero, new Vector2(0.8f, height));
        Rect[] covers = [Title, Corner];

        var (factor, focus) = Fit(stage, Vector3.Zero, View, leastText, figure, covers);

        Assert.Equal(moves, (factor, focus) != (1, Vector3.Zero));
        AssertHolds(stage, (factor, focus), leastText, figure, covers);
    }

    // A guest is kept clear as wide as it is drawn at each height: a button beside its legs, under the brim of its hat,
    // leaves the camera where it is, though it stands in the box round the whole figure, which would move it; one that
    // the brim reaches moves it as that box does.
    [Theory]
    [InlineData(1060, 470, false)]
    [InlineData(1060, 430, true)]
    public void A_guest_is_kept_clear_by_its_shape_not_the_box_round_it(float left, float top, bool moves)
    {
        var stage = new Stage();
        var guest = StageMark.Figure(Vector3.Zero, [new(0, 1, 0.4f), new(1, 2, 8)]);
        var box = StageMark.Standing(Vector3.Zero, guest.Size);
        Rect[] covers = [new(new Vector2(left, top), new Vector2(left + 40, top + 25)), Corner];

        var fitted = Fit(stage, Vector3.Zero, View, 0, guest, covers);

        Assert.Equal(moves, fitted != (1, Vector3.Zero));
        Assert.NotEqual((1f, Vector3.Zero), Fit(stage, Vector3.Zero, View, 0, box, covers));
        AssertHolds(stage, fitted, 0, guest, covers);
    }

    // A camera brought near, as a wide window's framing brings it, draws the market large but its markers only a little
    // larger than their own size: a bubble that clears a band over it at that size leaves the camera where it is, and
    // is counted as drawn larger only where the least text holds it so, and then is cleared.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(65f, true)]
    public void A_bubble_near_the_camera_is_kept_clear_at_the_size_it_is_drawn(float leastText, bool moves)
    {
        var stage = new Stage();
        var near = View with { Distance = 14 };
        var bubble = new StageMark(new Vector3(0, 2, 0), BubbleSize, OverHead);
        Rect[] covers = [new(new Vector2(300, 0), new Vector2(1700, 100)), Corner];

        var (factor, focus) = MarkClearance.Fit(
            new Camera(),
            stage,
            Vector3.Zero,
            near,
            Canvas,
            leastText,
            [bubble],
            covers
        );

        Assert.Equal(moves, (factor, focus) != (1, Vector3.Zero));
    }

    // A stall's model is kept clear of a side column or the row over the dock that stands over it, but the header and
    // the dock, which it may run under as it may past the picture's edge, do not draw the market smaller for it.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_stall_model_is_cleared_of_a_column_but_not_of_the_other_covers(bool isColumn, bool moves)
    {
        var stage = new Stage();
        var body = StageMark.Solid(
            new SolidBox(new Vector3(0, 1, 0), Vector3.UnitX * 1.5f, Vector3.UnitY, Vector3.UnitZ * 1.5f)
        );
        Rect[] covers = [new(new Vector2(900, 420), new Vector2(1100, 520)), Corner];
        Rect[] columns = isColumn ? covers : [];

        var (factor, focus) = Fit(stage, Vector3.Zero, View, 0, body, covers, columns: columns);

        Assert.Equal(moves, (factor, focus) != (1, Vector3.Zero));
        var moved = View with { Distance = View.Distance * factor };
        Assert.Equal((1f, focus), Fit(stage, focus, moved, 0, body, covers, columns: columns));
    }

    // In a window so wide that the framing brings the market near to fill it, a stall's model behind the row of buttons
    // over the dock in the middle of the picture, which standing back, towards the middle, never clears, is cleared by
    // sliding the market up the picture: the camera keeps its distance, and the model stands over the row.
    [Fact]
    public void A_filling_market_rises_clear_of_the_row_over_the_dock_rather_than_stand_back()
    {
        var stage = new Stage();
        var canvas = Canvas with { X = 2400 };
        var body = StageMark.Solid(
            new SolidBox(new Vector3(0, 1, 0), Vector3.UnitX * 1.5f, Vector3.UnitY, Vector3.UnitZ * 1.5f)
        );
        Rect[] row = [new(new Vector2(800, 530), new Vector2(1600, 700))];

        var (factor, focus) = Fit(stage, Vector3.Zero, View, 0, body, row, canvas, row);

        Assert.Equal(1, factor);
        Assert.NotEqual(Vector3.Zero, focus);
        Assert.Equal((1f, focus), Fit(stage, focus, View, 0, body, row, canvas, row));
    }

    // The search asks first of the mark that ruled out the framing before, but counts every mark once: a mark that
    // stands clear in every framing it tries changes nothing, wherever it comes among the others, and a second mark
    // that a framing leaves hidden still rules it out, wherever it comes.
    [Fact]
    public void Every_mark_counts_once_wherever_it_comes_among_the_others()
    {
        var stage = new Stage();
        var bubble = new StageMark(new Vector3(0, 5, 0), BubbleSize, OverHead);
        var clear = new StageMark(new Vector3(0, 0, 0), new Vector2(4, 4), OverHead);
        var body = StageMark.Solid(
            new SolidBox(new Vector3(0, 1, 0), Vector3.UnitX * 1.5f, Vector3.UnitY, Vector3.UnitZ * 1.5f)
        );
        Rect[] covers = [Title, new(new Vector2(900, 420), new Vector2(1100, 520))];
        Rect[] columns = [covers[1]];
        var alone = FitAll([bubble, body]);

        Assert.NotEqual((1f, Vector3.Zero), alone);
        var framed = View with { Distance = View.Distance * alone.Factor };
        Assert.Equal((1f, alone.Focus), Fit(stage, alone.Focus, framed, 0, bubble, covers, columns: columns));
        Assert.Equal((1f, alone.Focus), Fit(stage, alone.Focus, framed, 0, body, covers, columns: columns));
        foreach (
            StageMark[] marks in (StageMark[][])
                [
                    [body, bubble],
                    [clear, bubble, body],
                    [bubble, clear, body],
                    [body, clear, bubble, clear],
                ]
        )
        {
            Assert.Equal(alone, FitAll(marks));
        }

        (float Factor, Vector3 Focus) FitAll(StageMark[] marks) =>
            MarkClearance.Fit(new Camera(), stage, Vector3.Zero, View, Canvas, 0, marks, covers, columns);
    }

    // In a window so wide that the framing brings the market near to fill it, the camera comes nearer still where the
    // interface's boxes leave the market and its marks clear, by no more than a fifth; a guest standing in the middle
    // of the market comes with it, one so tall that nearer would stand its head under the title holds it back where the
    // stage may not be panned to slide it clear, and a narrower window, or a fit not asked to come nearer, keeps the
    // framing's distance.
    [Theory]
    [InlineData(2400, 1.9f, true, true)]
    [InlineData(2400, 9f, true, false)]
    [InlineData(2400, 1.9f, false, false)]
    [InlineData(1600, 1.9f, true, false)]
    public void A_filling_market_comes_nearer_where_the_interface_leaves_it_room(
        float width,
        float height,
        bool comesNearer,
        bool nearer
    )
    {
        var stage = new Stage { BoundMap = new PanBounds(Vector3.Zero, Vector2.Zero) };
        var canvas = Canvas with { X = width };
        var figure = StageMark.Standing(Vector3.Zero, new Vector2(0.8f, height));
        Rect[] covers = [Title, Corner];

        var (factor, focus) = MarkClearance.Fit(
            new Camera(),
            stage,
            Vector3.Zero,
            View,
            canvas,
            0,
            [figure],
            covers,
            comesNearer: comesNearer
        );

        Assert.Equal(nearer, factor < 1);
        Assert.InRange(factor, 0.79f, nearer ? 0.99f : 1.8f);
        var moved = View with { Distance = View.Distance * factor };
        Assert.Equal((1f, focus), Fit(stage, focus, moved, 0, figure, covers, canvas));
    }

    private static (float Factor, Vector3 Focus) Fit(
        Stage stage,
        Vector3 focus,
        CameraView view,
        float leastText,
        StageMark mark,
        Rect[] covers,
        Vector2? canvas = null,
        Rect[]? columns = null
    ) => MarkClearance.Fit(new Camera(), stage, focus, view, canvas ?? Canvas, leastText, [mark], covers, columns);

    // The view that a fit gives needs no more: fitted again from there, it stays as it is.
    private static void AssertHolds(
        Stage stage,
        (float Factor, Vector3 Focus) fitted,
        float leastText,
        StageMark mark,
        Rect[] covers,
        Vector2? canvas = null
    )
    {
        var moved = View with { Distance = View.Distance * fitted.Factor };
        Assert.Equal((1f, fitted.Focus), Fit(stage, fitted.Focus, moved, leastText, mark, covers, canvas));
    }

    private sealed class Stage : ICameraStage
    {
        public Node CenterViewPoint { get; } = new();

        public PanBounds? BoundMap { get; init; }

        public bool AllowRotate => false;

        public CameraView? StartView => null;

        public IReadOnlyList<Vector3> PlayArea { get; } = [new(-2, 0, -2), new(2, 0, -2), new(-2, 0, 2), new(2, 0, 2)];
    }
}
