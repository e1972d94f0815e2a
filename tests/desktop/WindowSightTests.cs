using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class WindowSightTests
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    // Each row: how long the pictures shown in turn waited, in frames, and whether the window is then out of sight.
    [Theory]
    [InlineData("3 3 3", true)]
    [InlineData("3 3", false)]
    [InlineData("3 3 1 3 3", false)]
    [InlineData("1 2 2 2 2 2 2", false)]
    [InlineData("3 3 3 3 3 3 3 3", true)]
    [InlineData("3 3 3 3 3 0.2", false)]
    [InlineData("3 3 3 3 0.2 3 3", false)]
    public void Only_pictures_held_back_several_in_a_row_mean_the_window_is_out_of_sight(string waits, bool isWithheld)
    {
        var sight = new WindowSight();
        foreach (var frames in waits.Split(' ').Select(double.Parse))
        {
            sight.NoteWait(Frame * frames, Frame);
        }

        Assert.Equal(isWithheld, sight.IsWithheld);
    }

    [Fact]
    public void The_wait_is_measured_in_the_monitors_own_frames()
    {
        var sight = new WindowSight();
        var fast = TimeSpan.FromSeconds(1.0 / 144);
        for (var index = 0; index < 3; index++)
        {
            // Three frames' time at 144 Hz is well within one at 60.
            sight.NoteWait(fast * 3, fast);
        }

        Assert.True(sight.IsWithheld);
        sight.NoteWait(fast * 3, Frame);
        Assert.False(sight.IsWithheld);
    }
}
