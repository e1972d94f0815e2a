using SkiaSharp;

namespace Runtime.Tests;

public sealed class DrawListTests : WidgetTest, IModelPhotographer
{
    SKImage IModelPhotographer.Photograph(ModelShot shot, int pixels) =>
        throw new InvalidOperationException("No models here.");

    [Theory]
    [InlineData(FillDirection.Right, 0.25f, 25, 100)]
    [InlineData(FillDirection.Up, 0.25f, 100, 175)]
    [InlineData(FillDirection.Clockwise, 0.25f, 150, 50)]
    [InlineData(FillDirection.Clockwise, 0.75f, 116.7f, 116.7f)]
    public void Fill_draws_its_share_in_the_right_place(FillDirection direction, float fill, float x, float y)
    {
        Show(new Image(Sprite.Solid) { FillDirection = direction, FillAmount = fill }.Sized(200));

        var (area, middle) = Coverage();

        Assert.Equal(200 * 200 * fill, area, tolerance: 1);
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), middle), tolerance: 0.1);
    }

    [Fact]
    public void Clipping_cuts_children_off_unless_they_are_lifted()
    {
        var child = new Image(Sprite.Solid).Sized(100).At(Anchor.TopLeft, x: 60);
        Show(Box(100, 100).Clipped().With(child));
        Assert.Equal(40 * 100, Coverage().Area, tolerance: 1);

        child.LiftOrder = 1;
        Assert.Equal(100 * 100, Coverage().Area, tolerance: 1);
    }

    // A view's padding shows what stands out of its content at rest, such as a badge over its first card; scrolled
    // away from an end, the content is cut at its own edge there, so that nothing that has scrolled past still shows.
    [Theory]
    [InlineData(0, 100 * 100 + 20 * 20)]
    [InlineData(150, 100 * 100)]
    [InlineData(300, 100 * 100)]
    public void A_scrolled_view_shows_its_content_no_further_than_its_edge(float distance, float area)
    {
        var badge = new Image(Sprite.Solid).Sized(20, 20).At(Anchor.TopLeft, y: -10);
        var content = new Widget().Sized(100, 400).With(new Image(Sprite.Solid).Stretched(), badge);
        var view = Show(new ScrollView(content).Padded(new Edges(Top: 20, Bottom: 20)).Sized(100, 140));

        view.Distance = distance;

        Assert.Equal(area, Coverage().Area, tolerance: 1);
    }

    [Fact]
    public void Arabic_runs_from_the_right_while_its_numbers_and_latin_words_do_not()
    {
        const string Text =
            "<color=#010000>ربح</color> <color=#020000>+</color><color=#030000>25</color> <color=#040000>و</color> <color=#050000>VIP</color> <color=#060000>Club</color>";
        Show(new Label(new TextStyle(40, Rgb.White), Text));

        var leftToRight = Draw()
            .Vertices.ToArray()
            .GroupBy(vertex => vertex.R)
            .OrderBy(part => part.Average(vertex => vertex.Position.X));

        Assert.Equal([5, 6, 4, 2, 3, 1], leftToRight.Select(part => (int)part.Key));
    }

    [Theory]
    [InlineData(
        "ar",
        "<color=#010000>1</color> <color=#020000>ي</color> <color=#030000>23</color> <color=#040000>س</color>",
        new[] { 4, 3, 2, 1 }
    )]
    [InlineData("ar", "<color=#010000>+5</color> <color=#020000>دقيقة</color>", new[] { 2, 1 })]
    [InlineData("ar", "<color=#010000>15:04</color> <color=#020000>م</color>", new[] { 2, 1 })]
    [InlineData("en", "<color=#010000>1d</color> <color=#020000>23h</color>", new[] { 1, 2 })]
    public void A_countdown_reads_from_its_largest_unit_in_the_direction_of_its_language(
        string locale,
        string text,
        int[] order
    )
    {
        Canvas.Locale = locale;
        Show(new Label(new TextStyle(40, Rgb.White), text));

        var leftToRight = Draw()
            .Vertices.ToArray()
            .GroupBy(vertex => vertex.R)
            .OrderBy(part => part.Average(vertex => vertex.Position.X));

        Assert.Equal(order, leftToRight.Select(part => (int)part.Key));
    }

    [Fact]
    public void A_mirrored_layout_starts_rows_at_the_right_moves_corner_badges_and_turns_arrows()
    {
        (float First, float Second, float Badge, float LeftEdgeUv) Lay(string locale)
        {
            Canvas.Locale = locale;
            var (first, second, badge) = (Box(50, 50), Box(50, 50), Box(20, 20).Pinned(Anchor.TopRight));
            var row = Show(new Row(10).With(first, second, badge).Wide(400));
            var arrow = Show(new Image(IconIds.ChevronLeft).Sized(60));
            var leftEdge = Draw().Vertices.ToArray().MinBy(vertex => vertex.Position.X);
            var start = row.Bounds.Min.X;
            (row.IsActive, arrow.IsActive) = (false, false);
            return (first.Center.X - start, second.Center.X - start, badge.Center.X - start, leftEdge.Uv.X);
        }

        var (leftToRight, rightToLeft) = (Lay("en"), Lay("ar"));

        Assert.Equal(400 - leftToRight.First, rightToLeft.First, tolerance: 0.01);
        Assert.Equal(400 - leftToRight.Second, rightToLeft.Second, tolerance: 0.01);
        Assert.Equal((400f, 0f), (leftToRight.Badge, rightToLeft.Badge));
        Assert.True(rightToLeft.LeftEdgeUv > leftToRight.LeftEdgeUv);
    }

    [Fact]
    public void Running_counter_in_a_dialog_neither_allocates_nor_rasterises()
    {
        string[] counts = ["1,234", "56.78K", "90"];
        var counter = Kit.Outlined();
        Canvas.Add(
            Kit.Dialog(
                "shop",
                out _,
                Kit.Scroll(Kit.Grid(2, 10, counter, Kit.Button("buy").Shining())),
                Kit.ProgressBar()
            )
        );
        Input.Move(counter.Center);

        // As the graphics card takes them: each page whole the first time, then what was painted on it since.
        HashSet<AtlasPage> copied = [];
        int PlayAndCountPaintings()
        {
            var paintings = 0;
            for (var frame = 0; frame < 200; frame++)
            {
                counter.Text = counts[frame % counts.Length];
                Game.Step();
                foreach (var batch in Draw().Batches)
                {
                    var page = batch.Page!;
                    paintings += page.TakePainted(static (_, _) => { }, isWhole: copied.Add(page)) ? 1 : 0;
                }
            }

            return paintings;
        }

        Assert.True(PlayAndCountPaintings() > 0);
        var paintings = 0;
        var bytes = Allocation.Of(() => paintings += PlayAndCountPaintings());

        Assert.Equal((0, 0), (paintings, bytes));
    }

    [Fact]
    public void Pages_that_fall_out_of_use_are_retired_and_what_was_on_them_comes_back()
    {
        var panel = Show(Box(1000, 1000).On(Skin.Pill(Rgb.White)));
        var firstPage = Draw().Batches[0].Page;
        List<AtlasPage> retired = [];
        for (var step = 1; step < 30; step++)
        {
            panel.Height = 1000 + step;
            retired.AddRange(Draw().RetiredPages);
        }

        panel.Height = 1000;

        Assert.Same(firstPage, retired[0]);
        Assert.DoesNotContain(Draw().Batches[0].Page, retired);
    }

    // A window of another shape paints everything again at new sizes, and what it painted before is never drawn again:
    // its pages must go although the budget still has room, while a page that every frame draws stays however old. A
    // page of small pictures goes after ten seconds; a page of one large picture, as dear to keep as a small screen's
    // shared page and cheap to paint again, such as a backdrop of a change of stage, after two.
    [Theory]
    [InlineData(100, 600)]
    [InlineData(1000, 120)]
    public void A_page_that_no_frame_draws_is_retired_in_its_time_and_one_drawn_every_frame_is_kept(
        float side,
        int idleFrames
    )
    {
        var left = Show(Box(side, side).On(Skin.Pill(Rgb.White)));
        Show(Box(900, 900).On(Skin.Pill(Rgb.Black)));
        var pages = Draw().Batches.ToArray().Select(batch => batch.Page!).Distinct().ToList();
        left.IsActive = false;
        List<(AtlasPage Page, int Frame)> retired = [];
        for (var frame = 1; frame <= 650; frame++)
        {
            retired.AddRange(Draw().RetiredPages.ToArray().Select(page => (page, frame)));
        }

        Assert.Equal(2, pages.Count);
        Assert.Equal([pages[0]], retired.Select(entry => entry.Page));
        Assert.InRange(retired[0].Frame, idleFrames - 1, idleFrames + 1);
        Assert.Same(pages[1], Draw().Batches[0].Page);
    }

    // Each change of page along the interface is another run of triangles. A screen of more pixels than a page paints
    // its text larger, and on a small screen's pages it would pass from page to page at nearly every word; its pages
    // are larger, and a window that was small for a while paints its text on them again rather than on the old ones.
    [Theory]
    [InlineData(new[] { 1f })]
    [InlineData(new[] { 0.5f, 1f })]
    public void A_large_screen_draws_its_text_from_one_page_whatever_the_window_was_before(float[] scales)
    {
        ShowLetters();

        DrawList? list = null;
        foreach (var scale in scales)
        {
            list = Canvas.Draw(scale, this);
        }

        Assert.Single(list!.Batches.ToArray().Select(batch => batch.Page).Distinct());
    }

    // Some of the sizes that a small screen paints, a large one paints too, on its own pages. A window that goes back to
    // its small shape finds them where it painted them, rather than painting them once more beside the rest.
    [Fact]
    public void A_window_back_in_its_shape_paints_nothing_again()
    {
        ShowLetters();
        HashSet<AtlasPage> copied = [];
        bool Paints(float scale)
        {
            var isAny = false;
            foreach (var batch in Canvas.Draw(scale, this).Batches)
            {
                var page = batch.Page!;
                isAny |= page.TakePainted(static (_, _) => { }, isWhole: copied.Add(page));
            }

            return isAny;
        }

        Assert.Equal((true, true, false), (Paints(0.5f), Paints(1), Paints(0.5f)));
    }

    // A shelf 40.5 tall at the foot of a 300 tall canvas crosses a row with its top edge, which is smoothed into the
    // next: the 39 below those are hidden. At twice the pixels the edge lies between rows, and only the first of its
    // 81 is smoothed. Anything that lets a pixel of what is behind show hides none.
    [Theory]
    [InlineData("solid", 39, 80)]
    [InlineData("not solid", 0, 0)]
    [InlineData("faded", 0, 0)]
    [InlineData("narrower than the canvas", 0, 0)]
    [InlineData("short of the foot", 0, 0)]
    [InlineData("turned", 0, 0)]
    public void A_solid_shelf_across_the_foot_hides_the_rows_it_covers_whole(string shelf, int rows, int finerRows)
    {
        Canvas.Fit(new Vector2(400, 300));
        var bar = new Widget().Tall(40.5f).At(Anchor.Bottom, y: shelf == "short of the foot" ? -4 : 0);
        _ = shelf == "not solid" ? bar.On(Sprite.Solid) : bar.OnSolid(Sprite.Solid);
        _ = shelf == "narrower than the canvas" ? bar.Wide(399) : bar.Stretched(Axes.X);
        bar.Alpha = shelf == "faded" ? 0.99f : 1;
        bar.Angle = shelf == "turned" ? 1 : 0;
        Canvas.Add(new Image(Sprite.Solid).Sized(400, 300).At(Anchor.TopLeft));
        Canvas.Add(bar);

        Assert.Equal(rows, Draw().HiddenRows);
        Assert.Equal(finerRows, Canvas.Draw(pixelsPerUnit: 2, this).HiddenRows);
    }

    // A picture's clear pixels around its ink change nothing but cost a blend each, so once it is painted its quad is
    // cut to the ink and a pixel more, where a smoothed read still picks some up. Until then the whole is drawn. The
    // picture is 128 pixels for its 128 units, so the ink lies on whole pixels.
    [Theory]
    [InlineData("inside", 40, 30, 80, 70, 39, 29, 81, 71)]
    [InlineData("touching two edges", 0, 30, 80, 128, 0, 29, 81, 128)]
    [InlineData("everywhere", 0, 0, 128, 128, 0, 0, 128, 128)]
    [InlineData("nowhere", 0, 0, 0, 0, 0, 0, 0, 0)]
    public void A_painted_picture_is_drawn_over_its_ink_alone_with_the_same_pixels_under_it(
        string ink,
        float left,
        float top,
        float right,
        float bottom,
        float drawnLeft,
        float drawnTop,
        float drawnRight,
        float drawnBottom
    )
    {
        using var release = new ManualResetEventSlim();
        var picture = Sprite.Picture(
            128,
            128,
            (canvas, _) =>
            {
                release.Wait();
                using var paint = new SKPaint { Color = SKColors.Red, IsAntialias = false };
                canvas.DrawRect(SKRect.Create(left, top, right - left, bottom - top), paint);
            }
        );
        Canvas.Add(new Image(picture).Sized(128).At(Anchor.TopLeft, x: 10, y: 20));

        var whole = Draw().Vertices.ToArray();
        release.Set();
        Draw().FinishPainting();
        var inked = Draw().Vertices.ToArray();

        Assert.Equal(new Rect(10, 20, 128, 128), Bounds(whole));
        if (ink == "nowhere")
        {
            Assert.Empty(inked);
            return;
        }

        Assert.Equal(
            new Rect(new(10 + drawnLeft, 20 + drawnTop), new(10 + drawnRight, 20 + drawnBottom)),
            Bounds(inked)
        );

        // Each pixel reads the page where the whole quad would have had it read.
        var (from, to) = (whole.MinBy(Corner), whole.MaxBy(Corner));
        foreach (var vertex in inked)
        {
            var share = (vertex.Position - from.Position) / (to.Position - from.Position);
            var uv = Vector2.Lerp(from.Uv, to.Uv, share);
            Assert.Equal(0, Vector2.Distance(uv, vertex.Uv), tolerance: 1e-6);
        }

        static float Corner(UiVertex vertex) => vertex.Position.X + vertex.Position.Y;
        static Rect Bounds(UiVertex[] vertices) =>
            new(
                new Vector2(vertices.Min(vertex => vertex.Position.X), vertices.Min(vertex => vertex.Position.Y)),
                new Vector2(vertices.Max(vertex => vertex.Position.X), vertices.Max(vertex => vertex.Position.Y))
            );
    }

    // A sliced skin keeps room round its box for an outline or a shadow; one that paints neither has its outer cells cut
    // to its box and a pixel more, and every other line where it was, each cell reading the page as before.
    [Fact]
    public void A_sliced_skin_is_cut_to_its_ink_along_its_outer_lines_alone()
    {
        var skin = Sprite.Sliced(
            "bare",
            new Edges(20),
            margin: 10,
            (canvas, box) =>
            {
                using var paint = new SKPaint { Color = SKColors.Blue, IsAntialias = false };
                canvas.DrawRect(box, paint);
            }
        );
        Canvas.Add(new Image(skin).Sized(200, 100).At(Anchor.TopLeft, x: 50, y: 40));

        var whole = Draw().Vertices.ToArray();
        Draw().FinishPainting();
        var inked = Draw().Vertices.ToArray();

        Assert.Equal([40, 70, 230, 260], Lines(whole, vertex => vertex.Position.X));
        Assert.Equal([49, 70, 230, 251], Lines(inked, vertex => vertex.Position.X));
        Assert.Equal([39, 60, 120, 141], Lines(inked, vertex => vertex.Position.Y));
        foreach (var vertex in inked)
        {
            var uv = new Vector2(
                Along(whole, vertex.Position.X, corner => corner.Position.X, corner => corner.Uv.X),
                Along(whole, vertex.Position.Y, corner => corner.Position.Y, corner => corner.Uv.Y)
            );
            Assert.Equal(0, Vector2.Distance(uv, vertex.Uv), tolerance: 1e-6);
        }

        static float[] Lines(UiVertex[] vertices, Func<UiVertex, float> along) =>
            [.. vertices.Select(vertex => MathF.Round(along(vertex), 3)).Distinct().Order()];

        // The page as the whole skin reads it at a point along one axis, cell by cell.
        static float Along(UiVertex[] vertices, float at, Func<UiVertex, float> position, Func<UiVertex, float> uv)
        {
            var lines = vertices.DistinctBy(position).OrderBy(position).ToArray();
            var cell = Math.Clamp(Array.FindLastIndex(lines, line => position(line) <= at), 0, lines.Length - 2);
            var (from, to) = (lines[cell], lines[cell + 1]);
            return float.Lerp(uv(from), uv(to), (at - position(from)) / (position(to) - position(from)));
        }
    }

    private DrawList Draw() => Canvas.Draw(pixelsPerUnit: 1, this);

    // Every letter in four sizes, too many to fit on one page of a small screen's at the larger scales.
    private void ShowLetters()
    {
        const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        var y = 0f;
        foreach (var size in new[] { 70f, 90f, 115f, 145f })
        {
            foreach (var line in Letters.Chunk(8))
            {
                Canvas.Add(new Label(new TextStyle(size, Rgb.White), new string(line)).At(Anchor.TopLeft, y: y));
                y += size * 0.4f;
            }
        }
    }

    private (float Area, Vector2 Middle) Coverage()
    {
        var (area, moment) = (0f, Vector2.Zero);
        foreach (var corners in Draw().Vertices.ToArray().Select(vertex => vertex.Position).Chunk(3))
        {
            var share = Math.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])) / 2;
            (area, moment) = (area + share, moment + share * (corners[0] + corners[1] + corners[2]) / 3);
        }

        return (area, moment / area);
    }
}
