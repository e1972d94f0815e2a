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
}
