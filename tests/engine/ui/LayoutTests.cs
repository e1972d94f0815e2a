namespace Runtime.Tests;

public sealed class LayoutTests : WidgetTest
{
    // Portrait keeps its 1080 units across at every size; a wide window keeps 1920 down while its pixels allow, and a
    // shorter one is shorter, so that a unit is no less than half a pixel on a laptop's screen: down to 1440 at 4:3,
    // where it is still 1920 across, to as short as keeps it 2104 across for a page's two cards abreast, and to 1228
    // at 16:9, a half pixel to a unit in a 614 px tall window. Only below that is the canvas at its shortest, where a
    // unit is less than half a pixel.
    [Theory]
    [InlineData(540, 960, 1080, 1920, false)]
    [InlineData(1080, 2520, 1080, 2520, false)]
    [InlineData(1920, 1080, 3413.3f, 1920, false)]
    [InlineData(2560, 1440, 3413.3f, 1920, false)]
    [InlineData(1366, 768, 2732, 1536, false)]
    [InlineData(1280, 800, 2560, 1600, false)]
    [InlineData(1280, 720, 2560, 1440, false)]
    [InlineData(1092, 614, 2184, 1228, false)]
    [InlineData(1024, 600, 2104, 1232.8f, true)]
    [InlineData(960, 600, 2104, 1315, true)]
    [InlineData(900, 600, 2104, 1402.7f, true)]
    [InlineData(1024, 768, 2048, 1536, false)]
    [InlineData(800, 600, 1920, 1440, true)]
    [InlineData(600, 700, 1234.3f, 1440, true)]
    [InlineData(600, 1000, 1152, 1920, false)]
    [InlineData(450, 750, 1080, 1800, false)]
    public void A_canvas_fits_a_window_and_is_shorter_where_the_window_is_short_and_wide(
        int width,
        int height,
        float across,
        float down,
        bool isAtShortest
    )
    {
        var canvas = ScreenSizing.Instance.Fitting(new Vector2(width, height));

        Assert.Equal(across, canvas.X, 0.1f);
        Assert.Equal(down, canvas.Y, 0.1f);
        Assert.Equal((float)width / height, canvas.X / canvas.Y, 0.001f);
        Canvas.Sizing = ScreenSizing.Instance;
        Canvas.Fit(new Vector2(width, height));
        Assert.Equal(isAtShortest, Canvas.IsAtShortest);
    }

    // A canvas that its game has told nothing of short windows keeps the design's height at any size: a window too
    // short for it leaves it at its shortest, with less than half a pixel to a unit. The engine draws no text of the
    // world larger for it.
    [Theory]
    [InlineData(1366, 768, 3415, 1920, true)]
    [InlineData(800, 600, 2560, 1920, true)]
    [InlineData(1920, 1080, 3413.3f, 1920, false)]
    [InlineData(540, 960, 1080, 1920, false)]
    public void A_canvas_sized_by_the_engine_alone_keeps_the_design_height(
        int width,
        int height,
        float across,
        float down,
        bool isAtShortest
    )
    {
        Canvas.Fit(new Vector2(width, height));

        Assert.Equal(across, Canvas.Size.X, 0.1f);
        Assert.Equal(down, Canvas.Size.Y, 0.1f);
        Assert.Equal((isAtShortest, false, 0f), (Canvas.IsAtShortest, Canvas.IsShort, Canvas.LeastTextSize));
    }

    // Across a phone pane and most of another the first part takes one and the second the rest, both as tall as the room, and a poster of
    // its own height keeps to the top; narrower, one stands over the other, and a short room squeezes the first.
    [Theory]
    [InlineData(2400, 1200, null, 0, 0, 1000, 1200, 1020, 0, 1380, 1200)]
    [InlineData(2400, 1200, 300f, 0, 0, 1000, 300, 1020, 0, 1380, 1200)]
    [InlineData(1840, 1000, null, 0, 0, 1000, 1000, 1020, 0, 820, 1000)]
    [InlineData(1000, 1400, null, 0, 0, 1000, 700, 0, 720, 1000, 680)]
    [InlineData(1000, 800, null, 0, 0, 1000, 400, 0, 420, 1000, 380)]
    public void Side_by_side_parts_stand_abreast_where_a_phone_pane_and_a_list_fit_and_one_over_the_other_elsewhere(
        float width,
        float height,
        float? posterHeight,
        float leadX,
        float leadY,
        float leadWidth,
        float leadHeight,
        float restX,
        float restY,
        float restWidth,
        float restHeight
    )
    {
        var lead = new Widget().AtLeast(height: 700).Set(widget => widget.Height = posterHeight);
        var rest = new Widget();
        Show(new SideBySide(20, lead, rest).Sized(width, height));

        Assert.Equal(new Rect(leadX, leadY, leadWidth, leadHeight), lead.Bounds);
        Assert.Equal(new Rect(restX, restY, restWidth, restHeight), rest.Bounds);
    }

    [Fact]
    public void Row_gives_growers_what_is_left_and_follows_changes_at_once()
    {
        var row = Show(
            Kit.Row(
                    10,
                    Box(100, 40).As(out var first),
                    new Widget().Grown().As(out var one),
                    new Widget().Tall(80).Grown(3).As(out var three)
                )
                .Wide(560)
                .Padded(20)
        );

        Assert.Equal(new Rect(20, 40, 100, 40), first.Bounds);
        Assert.Equal(100, one.Size.X);
        Assert.Equal(new Rect(240, 20, 300, 80), three.Bounds);

        first.IsActive = false;
        three.Height = 200;

        Assert.Equal(382.5f, three.Size.X);
        Assert.Equal(new Vector2(560, 240), row.Size);
    }

    [Fact]
    public void Column_stretches_children_unless_they_are_sized_aligned_or_floating()
    {
        var column = Show(
            Kit.Column(
                    10,
                    new Widget().Tall(20).As(out var stretched),
                    Box(100, 20).As(out var centred),
                    Kit.Stack(Box(50, 20)).Aligned(Anchor.Right).As(out var aligned),
                    Box(40, 40).Pinned(Anchor.TopRight, x: -5).As(out var badge)
                )
                .Wide(300)
        );

        Assert.Equal(new Rect(0, 0, 300, 20), stretched.Bounds);
        Assert.Equal(new Rect(100, 30, 100, 20), centred.Bounds);
        Assert.Equal(new Rect(250, 60, 50, 20), aligned.Bounds);
        Assert.Equal(new Vector2(295, 0), badge.Center);
        Assert.Equal(80, column.Size.Y);
    }

    // A picture over a button: at its own size where the column has room, and drawn smaller, keeping its shape and its
    // place in the middle, where the column is short, so that the button keeps to the column's room.
    [Theory]
    [InlineData(300, 100, 0, 100, 200, 210)]
    [InlineData(160, 120, 0, 60, 120, 130)]
    [InlineData(60, 145, 0, 10, 20, 30)]
    public void A_shrinkable_picture_gives_way_so_that_what_follows_it_stays_in_a_short_column(
        float height,
        float pictureX,
        float pictureY,
        float pictureWidth,
        float pictureHeight,
        float buttonY
    )
    {
        Show(
            Kit.Column(
                    10,
                    new Shrinkable(Kit.Stack(Box(100, 200).Aligned(Anchor.Center).As(out var picture))),
                    Box(300, 30).As(out var button)
                )
                .Sized(300, height)
                .Justified(0)
        );

        var drawn = picture.Bounds;
        Assert.Equal(
            new Rect(pictureX, pictureY, pictureWidth, pictureHeight),
            new Rect(Vector2.Round(drawn.Min), Vector2.Round(drawn.Max))
        );
        Assert.Equal(new Rect(0, buttonY, 300, 30), button.Bounds);
    }

    // In a window whose least text is 20 units, what shrinks as a whole keeps its smallest shown text at that: text
    // drawn larger within it needs less, and hidden text none, so that the picture then gives way as far as its room.
    [Theory]
    [InlineData(1, true, 0.5f)]
    [InlineData(2, true, 0.25f)]
    [InlineData(1, false, 0.05f)]
    public void A_shrinkable_part_shrinks_no_further_than_its_text_still_reads(float zoom, bool isShown, float scale)
    {
        Canvas.Sizing = new CanvasSizing { LeastTextPixels = 10 };
        Canvas.Fit(new Vector2(540, 960));
        var text = new Label(new TextStyle(40, Rgb.White), "Day 3") { Scale = zoom };
        text.IsActive = isShown;
        var part = new Shrinkable(Kit.Stack(Box(100, 400), text));
        Show(Kit.Column(10, part, Box(300, 30)).Sized(300, 60).Justified(0));
        Game.Step();

        Assert.Equal(scale, part.Bounds.Height / part.Size.Y, tolerance: 0.001);
    }

    // Within what shrinks as a whole, a word too long for its room shrinks to fit only as far as the least size as it is
    // drawn: on its own it would keep 20 units, which the part's half scale would draw at 10, under the least.
    [Fact]
    public void A_word_that_shrinks_to_fit_within_a_shrinking_part_keeps_the_least_size_as_drawn()
    {
        Canvas.Sizing = new CanvasSizing { LeastTextPixels = 10 };
        Canvas.Fit(new Vector2(540, 960));
        var word = new Label(new TextStyle(40, Rgb.White), "Kembang").Wide(60);
        var part = new Shrinkable(Kit.Column(0, Box(100, 400), word));
        Show(Kit.Column(10, part, Box(300, 30)).Sized(300, 60).Justified(0));
        Game.Step();

        var drawn = part.Bounds.Height / part.Size.Y;
        Assert.Equal(0.5f, drawn, tolerance: 0.001);
        Assert.True(word.DrawnSize * drawn >= Canvas.LeastLabelSize - 0.01f, $"{word.DrawnSize} at {drawn}");
    }

    [Fact]
    public void Grid_and_flow_wrap_into_rows()
    {
        var grid = Show(
            Kit.Grid(2, 10, new Widget().Tall(30), new Widget().As(out var filler), Box(20, 50).As(out var third))
                .Wide(210)
        );
        var flow = Show(Kit.Flow(10, Box(100, 30), Box(100, 30), Box(100, 30).As(out var wrapped)).Wide(300));

        Assert.Equal(new Rect(110, 0, 100, 30), filler.Bounds);
        Assert.Equal(new Vector2(50, 65), third.Center);
        Assert.Equal(90, grid.Size.Y);
        Assert.Equal(new Rect(100, 40, 100, 30), wrapped.Bounds);
        Assert.Equal(70, flow.Size.Y);
    }

    [Theory]
    [InlineData(150, 150, 0)]
    [InlineData(1000, 400, 600)]
    public void Nested_scroll_view_fits_its_content_until_the_window_is_full(float content, float height, float range)
    {
        var view = new ScrollView(Box(100, content));
        Show(Kit.Stack(Kit.Column(0, Box(100, 100), Kit.Column(0, view))).AtMost(height: 500));

        Assert.Equal((height, range), (view.Size.Y, view.Range));
    }

    [Fact]
    public void Crowded_row_takes_room_from_its_longest_text_only()
    {
        var (brief, lengthy) = (
            Kit.Heading().Showing("Lv"),
            Kit.Heading().Showing("A name that goes on and on and on")
        );
        var briefWidth = brief.Size.X;
        Show(Kit.Row(10, Box(100, 10), brief, lengthy).Wide(600));

        Assert.Equal(briefWidth, brief.Size.X, tolerance: 0.01);
        Assert.Equal(600, lengthy.Bounds.Max.X, tolerance: 0.01);
    }

    [Fact]
    public void Pose_moves_a_widget_but_not_its_neighbours_and_survives_a_new_parent()
    {
        var row = Show(Kit.Row(0, Box(100, 40).As(out var posed), Box(100, 40).As(out var neighbour)));
        (row.Scale, posed.Angle) = (2, 90);
        posed.Center = new Vector2(500, 700);

        Assert.Equal(0, Vector2.Distance(new Vector2(500, 700), posed.Center), tolerance: 0.01);
        Assert.Equal(
            0,
            Vector2.Distance(new Vector2(500, 600), Vector2.Transform(new Vector2(100, 20), posed.ToCanvas)),
            tolerance: 0.01
        );
        Assert.Equal(new Vector2(200, 20), neighbour.Center);

        neighbour.SetParent(Canvas.Root);

        Assert.Equal(Rect.Around(Canvas.Size / 2, new Vector2(100, 40)), neighbour.Bounds);
    }

    // A part that settles in two passes, as a list that measures its rows again at a new width, reads a box of its
    // own before its first pass ends. The column that places it is not laid out again from inside that pass, which
    // would leave the rest of its pass placing what follows from the height it had measured before; the next layout
    // gives every part the settled height.
    [Fact]
    public void A_part_that_settles_while_it_is_arranged_leaves_its_column_whole()
    {
        var column = Show(
            new CountingColumn(Box(300, 50), new Settling().As(out var settling), Box(300, 50).As(out var tail)).Wide(
                300
            )
        );

        var first = tail.Bounds;
        Game.Step();

        Assert.Equal(settling.Bounds.Max.Y + 10, first.Min.Y);
        Assert.Equal(new Rect(0, 60, 300, 200), settling.Bounds);
        Assert.Equal(new Rect(0, 270, 300, 50), tail.Bounds);
        Assert.Equal(1, column.DeepestPass);
    }

    private sealed class CountingColumn : Column
    {
        private int _depth;

        public CountingColumn(params ReadOnlySpan<Widget> parts)
            : base(10)
        {
            foreach (var part in parts)
            {
                Add(part);
            }
        }

        public int DeepestPass { get; private set; }

        protected override void ArrangeContent(Rect area)
        {
            DeepestPass = Math.Max(DeepestPass, ++_depth);
            try
            {
                base.ArrangeContent(area);
            }
            finally
            {
                _depth--;
            }
        }
    }

    // 100 tall until it has been arranged at a width, 200 from then on; its first arrangement reads its badge's box.
    private sealed class Settling : Widget
    {
        private readonly Widget _badge;
        private float _settledAt = float.NaN;

        public Settling() => _badge = Add(Box(20, 20));

        protected override Vector2 MeasureContent(float widthLimit) =>
            new(widthLimit, widthLimit == _settledAt ? 200 : 100);

        protected override void ArrangeContent(Rect area)
        {
            base.ArrangeContent(area);
            if (area.Width != _settledAt)
            {
                _settledAt = area.Width;
                _badge.Height = 30;
                _ = _badge.Bounds;
            }
        }
    }

    // A single number is the same distance on every side, however it is written; only a named side stands alone.
    [Fact]
    public void Edges_from_one_number_reach_every_side()
    {
        var box = new Rect(0, 0, 100, 50);

        Assert.Equal(new Rect(-10, -10, 120, 70), box.Inset(new Edges(-10)));
        Assert.Equal(new Rect(-10, -10, 120, 70), box.Inset(-10));
        Assert.Equal(new Rect(0, 5, 100, 45), box.Inset(new Edges(Top: 5)));
        Assert.Equal(new Rect(4, 2, 92, 46), box.Inset((4, 2)));
    }
}
