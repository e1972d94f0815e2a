using Runtime.Desktop;
using SkiaSharp;

namespace Runtime.Tests;

public sealed class ShotCheckTests
{
    // A button just past a phone's right edge, where a wide screen still has room; one as far out but in a list,
    // which scrolls it into view; and a text squeezed into a box that it fits at no size.
    private static readonly Shot Crowded = new(
        "crowded",
        player =>
        {
            var canvas = player.Host.Canvas;
            canvas.Add(new Button("beyond").Sized(100).At(Anchor.TopLeft, Canvas.Width + 20, 100));
            var row = new Widget().Sized(800, 100).With(new Button("listed").Sized(100).At(Anchor.TopLeft, 700, 0));
            canvas.Add(
                new ScrollView(row, isHorizontal: true).Sized(300, 100).At(Anchor.TopLeft, Canvas.Width - 300, 400)
            );
            canvas.Add(
                new Label(TextStyles.Body, "Far too much to say here").Sized(40, 30).At(Anchor.TopLeft, 100, 300)
            );
        }
    )
    {
        Start = setup => Player.Start(setup with { WaitsForBoot = false }),
        Delay = 0,
    };

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(2560, 1080, false)]
    public void A_button_is_found_off_the_screen_at_the_sizes_where_it_is_and_overflowing_text_at_every_size(
        int width,
        int height,
        bool isOff
    )
    {
        var take = new ShotCheck.Take(Crowded, new WindowSize(width, height), new PlayerSetup());

        var problems = ShotCheck.Run(take, smallest: 0).Problems;

        Assert.Equal(isOff, problems.Exists(problem => problem.Contains("/beyond leaves the screen")));
        Assert.DoesNotContain(problems, problem => problem.Contains("listed"));
        Assert.Contains(problems, problem => problem.Contains("\"Far too much to say here\" overflows"));
        Assert.All(problems, problem => Assert.StartsWith($"crowded at {width}x{height}: ", problem));
    }

    // Caption type, 32 units, in a window's pixels: 0.5625 of them to a unit at 1920x1080, half at 1366x768, where the
    // canvas is 1536 tall, and 0.42 at 800x600, where it keeps to 1440. Beyond its widest shape the game fills the window's height
    // between bars, whether the canvas is fitted to the whole window or, as the window fits it, to the part it fills.
    [Theory]
    [InlineData(1920, 1080, 18)]
    [InlineData(1366, 768, 16)]
    [InlineData(800, 600, 13.3f)]
    [InlineData(540, 960, 16)]
    [InlineData(3440, 1440, 24)]
    public void Text_is_measured_in_the_window_s_pixels_and_fails_under_the_least_size(
        int width,
        int height,
        float pixels
    )
    {
        var caption = new Shot(
            "caption",
            player => player.Host.Canvas.Add(Kit.Text(TextStyles.Caption).Showing("Claim").At(Anchor.Center))
        )
        {
            Start = setup => Player.Start(setup with { WaitsForBoot = false }),
            Delay = 0,
        };
        var take = new ShotCheck.Take(caption, new WindowSize(width, height), new PlayerSetup());

        var found = ShotCheck.Run(take, smallest: pixels + 0.1f);

        Assert.Equal(pixels, found.Smallest!.Size, 0.1f);
        Assert.Contains(found.Problems, problem => problem.Contains("\"Claim\" is drawn at"));
        Assert.DoesNotContain(
            ShotCheck.Run(take, smallest: pixels - 0.1f).Problems,
            problem => problem.Contains("Claim")
        );
        var asWindow = ShotCheck.Run(take, smallest: 0, (player, _) => GameRenderer.Fit(player.Host, take.Size.Canvas));
        Assert.Equal(pixels, asWindow.Smallest!.Size, 0.1f);
    }

    // Of the sizes that give the canvas one size, only the smallest is laid out and measured: its text is the smallest.
    [Fact]
    public void A_check_stands_the_smallest_of_the_sizes_that_share_a_canvas_for_them_all()
    {
        var sizes = new[] { "800x600", "1920x1080", "640x480", "1366x768", "1280x720", "3840x2160" };

        var standing = GalleryCommand.Standing(sizes.Select(WindowSize.Parse));

        Assert.Equal(["640x480", "1920x1080", "1366x768", "1280x720"], standing.Select(size => size.ToString()));
    }

    // A header across the width passes every column over the whole height, but not over the middle band. A middle
    // block of a fair contrast still counts under the guide's sheet, which narrows every spread.
    [Theory]
    [InlineData(false, 1f, 0f, 0.6f)]
    [InlineData(true, 1f, 0f, 0.8f)]
    [InlineData(true, 1 - TutorialOverlay.Darkness, 0f, 0.6f)]
    public void A_picture_is_as_flat_as_its_columns_that_keep_one_grey_over_its_height_and_over_its_middle_band(
        bool isUnderSheet,
        float light,
        float whole,
        float band
    )
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 50));
        surface.Canvas.Clear(new SKColor(40, 30, 80));
        using var bright = new SKPaint { Color = new SKColor(230, 220, 250) };
        surface.Canvas.DrawRect(30, 20, 20, 10, bright);
        using var fair = new SKPaint { Color = new SKColor(110, 100, 150) };
        surface.Canvas.DrawRect(50, 20, 20, 10, fair);
        using var faint = new SKPaint { Color = new SKColor(60, 50, 100) };
        surface.Canvas.DrawRect(70, 0, 30, 25, faint);
        surface.Canvas.DrawRect(0, 0, 100, 4, bright);
        if (isUnderSheet)
        {
            using var sheet = new SKPaint { Color = new SKColor(0, 0, 0, (byte)(255 * TutorialOverlay.Darkness)) };
            surface.Canvas.DrawRect(0, 0, 100, 50, sheet);
        }

        using var picture = surface.Snapshot();

        var flat = Flatness.Of(picture, light);

        Assert.Equal(whole, flat.Whole, 0.001f);
        Assert.Equal(band, flat.Band, 0.001f);
    }

    // The home screen with every side button, as the gallery shows it, and the same with one of the right rail's
    // buttons nudged in from the edge that its column keeps to: at a short window's size, where that rail stands in two
    // columns, and at a tall one's.
    [Theory]
    [InlineData(819, 480)]
    [InlineData(1920, 1080)]
    public void A_side_button_out_of_line_with_its_column_is_found_and_the_home_screen_has_none(int width, int height)
    {
        var home = new HomeGallery().Shots.Single(shot => shot.Name == ScreenIds.Home);
        var nudged = home with
        {
            Name = "nudged",
            Show = player =>
            {
                home.Show(player);
                var item = player
                    .Host.Canvas.Find("home/features")!
                    .FindAllBelow<HomeButtonItem>()
                    .Where(item => item.IsActiveInScene)
                    .ElementAt(1);
                item.Margin = item.Margin with { Right = item.Margin.Right + 12 };
            },
        };
        var size = new WindowSize(width, height);

        var found = ShotCheck.Run(new ShotCheck.Take(home, size, new PlayerSetup()), smallest: 0).Problems;
        var stepped = ShotCheck.Run(new ShotCheck.Take(nudged, size, new PlayerSetup()), smallest: 0).Problems;

        Assert.DoesNotContain(found, problem => problem.Contains(" rail steps "));
        Assert.Contains(stepped, problem => problem.Contains("a column of the features rail steps by"));
    }

    // Two lines of body text, 44 units tall, laid in one window 20 units apart down and 40 across, so that the second's
    // letters run into the first's; the same one under the other, as a column lays them; the second on a plate of its
    // own drawn over the first, on a plate drawn under the first, and faded out.
    public static TheoryData<string, bool> Layouts =>
        new()
        {
            { "over", true },
            { "stacked", false },
            { "on a plate", false },
            { "under", true },
            { "faded", false },
        };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_text_drawn_over_another_is_found_and_one_that_stands_clear_or_covers_it_is_not(
        string layout,
        bool isOver
    )
    {
        static Label Line(string text) => new(TextStyles.Body, text);
        var shot = new Shot(
            "texts",
            player =>
            {
                var (first, second) = (Line("Fresh from the sea"), Line("Watch to the end"));
                var window = new Widget().Sized(800, 400).At(Anchor.TopLeft, 100, 300);
                player.Host.Canvas.Add(window);
                Widget Plate(Widget text) => Kit.Stack(text).On(Skin.Well(UiColors.Sand));
                Widget[] laid = layout switch
                {
                    "stacked" => [Kit.Column(0, first, second).At(Anchor.TopLeft)],
                    "on a plate" => [first.At(Anchor.TopLeft), Plate(second).At(Anchor.TopLeft, 40, 20)],
                    "under" => [Plate(second).At(Anchor.TopLeft, 40, 20), first.At(Anchor.TopLeft)],
                    "faded" => [first.At(Anchor.TopLeft), second.Faded(0).At(Anchor.TopLeft, 40, 20)],
                    _ => [first.At(Anchor.TopLeft), second.At(Anchor.TopLeft, 40, 20)],
                };
                Array.ForEach(laid, part => window.Add(part));
            }
        )
        {
            Start = setup => Player.Start(setup with { WaitsForBoot = false }),
            Delay = 0,
        };
        var take = new ShotCheck.Take(shot, new WindowSize(1920, 1080), new PlayerSetup());

        var problems = ShotCheck.Run(take, smallest: 0).Problems;

        Assert.Equal(isOver, problems.Exists(problem => problem.Contains(" is drawn over \"")));
    }
}
