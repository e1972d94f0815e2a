using Runtime.Desktop;

namespace Runtime.Tests;

/// <summary>
/// Each frame takes its input and steps the game before it draws, and draws in the shape the game was stepped in;
/// frames that drawing bounds step the next frame before showing this one.
/// </summary>
public sealed class FrameOrderTests
{
    private static readonly WindowSize Tall = new(540, 960);
    private static readonly WindowSize Wide = new(1920, 1080);

    public static TheoryData<bool, string> Orders =>
        new()
        {
            { false, "step 540 | draw 540 | show | step 540 | draw 540 | show | step 1920 | draw 1920 | show" },
            // The step ahead was taken in the old shape, and the window has changed since: it is stepped again.
            {
                true,
                "step 540 | draw 540 | step 540 | show | draw 540 | step 540 | show | step 1920 | draw 1920 | step 1920 | show"
            },
        };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Each_frame_is_drawn_from_a_step_taken_in_its_shape(bool isDrawingBound, string expected)
    {
        var (shape, done) = (Tall, new List<string>());
        var frames = new DesktopGame.FrameOrder(
            () => shape,
            () =>
            {
                done.Add($"step {shape.Width}");
                return shape;
            },
            size => done.Add($"draw {size.Width}"),
            () => done.Add("show"),
            () => false
        )
        {
            IsDrawingBound = isDrawingBound,
        };

        Assert.Equal(Tall, frames.Run());
        Assert.Equal(Tall, frames.Run());
        shape = Wide;
        Assert.Equal(Wide, frames.Run());
        Assert.Equal(expected, string.Join(" | ", done));
    }

    [Fact]
    public void A_closed_window_is_not_stepped_ahead()
    {
        var (steps, isClosed) = (0, false);
        var frames = new DesktopGame.FrameOrder(
            () => Tall,
            () =>
            {
                steps++;
                return Tall;
            },
            _ => isClosed = true,
            () => { },
            () => isClosed
        )
        {
            IsDrawingBound = true,
        };

        frames.Run();
        Assert.Equal(1, steps);
    }
}
