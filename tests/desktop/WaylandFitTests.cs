using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class WaylandFitTests
{
    // Each row: the states a compositor configures the window with, by their numbers, and whether its size is then the
    // compositor's: 1 maximised, 2 full screen, 3 being resized, 4 active, 5 to 8 tiled left, right, top and bottom,
    // 9 suspended, 10 to 13 held against an edge.
    [Theory]
    // Floating: however near the output's its size comes, it is the window's own, active, being resized or not.
    [InlineData("", false)]
    [InlineData("4", false)]
    [InlineData("3 4", false)]
    [InlineData("9", false)]
    [InlineData("10 11 12 13", false)]
    // Maximised, full screen, and tiled on one edge, as to half the output, or on all four.
    [InlineData("1", true)]
    [InlineData("4 2", true)]
    [InlineData("6", true)]
    [InlineData("3 4 8", true)]
    [InlineData("5 6 7 8 4", true)]
    // A state newer than any known here leaves the size the window's.
    [InlineData("14 99", false)]
    public void Only_maximised_full_screen_or_tiled_states_leave_the_size_to_the_compositor(
        string states,
        bool isFitted
    )
    {
        var numbers = states.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse).ToArray();

        Assert.Equal(isFitted, WaylandFit.Fits(numbers));
    }
}
