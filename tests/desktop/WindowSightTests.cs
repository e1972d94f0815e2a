using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class WindowSightTests
{
    // Each row: what happened when, in milliseconds, and whether the window is out of sight at the moment looked at.
    [Theory]
    // A request not yet long unanswered; one left so; a second request that does not restart the wait.
    [InlineData("ask 0", 400, false)]
    [InlineData("ask 0", 500, true)]
    [InlineData("ask 0, ask 300", 600, true)]
    // A compositor drawing two frames a second still shows the window.
    [InlineData("ask 0, answer 450, ask 460, answer 910, ask 920", 1300, false)]
    // The first answer after a long wait brings the window back; nothing asked, nothing withheld.
    [InlineData("ask 0, answer 5000", 5000, false)]
    [InlineData("", 10_000, false)]
    public void Only_a_request_for_a_frame_long_unanswered_means_the_window_is_out_of_sight(
        string happened,
        int lookedAt,
        bool isWithheld
    )
    {
        var sight = new WindowSight();
        foreach (var step in happened.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            var (what, at) = (step.Split(' ')[0], TimeSpan.FromMilliseconds(int.Parse(step.Split(' ')[1])));
            if (what == "ask")
            {
                sight.NoteAsked(at);
            }
            else
            {
                sight.NoteAnswered();
            }
        }

        Assert.Equal(isWithheld, sight.IsWithheld(TimeSpan.FromMilliseconds(lookedAt)));
    }

    [Fact]
    public void A_slow_compositor_never_puts_a_window_it_shows_to_rest()
    {
        // Twenty frames a second: each answered 50 ms after it is asked for, and looked at just before its answer.
        var sight = new WindowSight();
        for (var at = TimeSpan.Zero; at < TimeSpan.FromSeconds(10); at += TimeSpan.FromMilliseconds(50))
        {
            sight.NoteAsked(at);
            Assert.False(sight.IsWithheld(at + TimeSpan.FromMilliseconds(49)), $"at {at}");
            sight.NoteAnswered();
        }
    }

    // Each row: what happened when, in milliseconds, looked at every 100 ms up to the end, and when the resting window
    // made its request again on a commit of its own.
    [Theory]
    // Withheld at 500 ms, then again 1, 2, 4 and 8 seconds on.
    [InlineData("ask 0", 16_000, "500 1500 3500 7500 15500")]
    // An answer ends the rest, and the next wait starts from the first gap again.
    [InlineData("ask 0, answer 2000, ask 2050", 6_000, "500 1500 2600 3600 5600")]
    // A window in sight, answered within the wait, never asks again; nor does one that never asked.
    [InlineData("ask 0, answer 400, ask 450, answer 850, ask 900, answer 1300", 3_000, "")]
    [InlineData("", 3_000, "")]
    public void A_resting_window_asks_again_soon_and_then_more_and_more_seldom(string happened, int end, string asked)
    {
        var sight = new WindowSight();
        var steps = happened
            .Split(", ", StringSplitOptions.RemoveEmptyEntries)
            .Select(step => (What: step.Split(' ')[0], At: int.Parse(step.Split(' ')[1])))
            .ToList();
        var again = new List<int>();
        for (var at = 0; at <= end; at += 50)
        {
            foreach (var step in steps.Where(step => step.At == at))
            {
                if (step.What == "ask")
                {
                    sight.NoteAsked(TimeSpan.FromMilliseconds(at));
                }
                else
                {
                    sight.NoteAnswered();
                }
            }

            if (at % 100 == 0 && sight.TakeAskingAgain(TimeSpan.FromMilliseconds(at)))
            {
                again.Add(at);
            }
        }

        Assert.Equal(asked, string.Join(' ', again));
    }

    [Fact]
    public void A_window_resting_for_hours_still_asks_again_within_the_longest_gap()
    {
        var sight = new WindowSight();
        sight.NoteAsked(TimeSpan.Zero);
        var last = TimeSpan.Zero;
        for (var at = TimeSpan.Zero; at < TimeSpan.FromHours(3); at += TimeSpan.FromMilliseconds(100))
        {
            if (sight.TakeAskingAgain(at))
            {
                last = at;
            }

            Assert.True(
                at - last <= WindowSight.LongestGap + WindowSight.Unanswered,
                $"nothing asked from {last} to {at}"
            );
        }
    }

    // Each row: the rectangles above a window at 100,100 of 400x300, as "X Y W H" each, and whether they hide it.
    [Theory]
    [InlineData("0 0 1280 1024", true)]
    [InlineData("100 100 400 300", true)]
    // Two halves that meet; two that leave a column of one pixel between them; one that falls a pixel short.
    [InlineData("100 100 200 300; 300 100 200 300", true)]
    [InlineData("100 100 200 300; 301 100 199 300", false)]
    [InlineData("101 100 400 300", false)]
    // Four that overlap each other around the middle, and the same with a hole in the middle.
    [InlineData("0 0 320 260; 290 0 900 260; 0 240 320 900; 300 240 900 900", true)]
    [InlineData("0 0 300 250; 301 0 900 250; 0 251 300 900; 301 251 900 900", false)]
    // Others beside it, and none.
    [InlineData("600 100 400 300; 0 500 1280 100", false)]
    [InlineData("", false)]
    public void A_window_is_covered_only_where_the_windows_above_leave_none_of_it(string above, bool isCovered)
    {
        var rects = above
            .Split("; ", StringSplitOptions.RemoveEmptyEntries)
            .Select(text => text.Split(' ').Select(long.Parse).ToArray())
            .Select(edges => new CoverRect(edges[0], edges[1], edges[2], edges[3]))
            .ToList();

        Assert.Equal(isCovered, X11Cover.Covers(new CoverRect(100, 100, 400, 300), rects));
    }
}
