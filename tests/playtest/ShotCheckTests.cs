using Runtime.Desktop;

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
}
