/*
 * Runs the game's time service inside a host whose clock the tests control, checking its ticks,
 * its day and interval sums and its answer to a changed clock. Every test gets a new host, and the
 * service is reached through its shared instance. Registered tickers run only after
 * StartUpdateTime, and then once for each frame stepped.
 */
namespace Runtime.Tests;

public sealed class TimeManagerTests : IDisposable
{
    private readonly BareHost _game = new();

    private static TimeManager Time => TimeManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Registrations_take_effect_at_the_next_tick_and_a_failure_stops_no_other()
    {
        var ticks = "";
        var late = new Ticker(_ => ticks += "L");
        var once = new Ticker(self =>
        {
            ticks += "O";
            Time.UnRegisterUpdateTime(self);
            Time.RegisterUpdateTime(late);
            Time.RegisterUpdateTime(late);
        });
        Time.RegisterUpdateTime(new Ticker(_ => throw new InvalidOperationException("broken")));
        Time.RegisterUpdateTime(once);

        _game.Step();
        Assert.Equal("", ticks);

        Time.StartUpdateTime();
        _game.Step(3);
        // Frame one runs O, which removes itself and adds the late ticker twice; frames two and
        // three run L once each, so a change waits for the next tick and a duplicate counts once.
        // The broken ticker comes first and fails in all three frames, hence three errors.
        Assert.Equal("OLL", ticks);
        Assert.Equal(3, _game.TakeErrors().Length);
    }

    [Fact]
    public void Midnight_begins_a_new_interval_and_is_announced_once()
    {
        var midnight = new DateTime(2030, 3, 5, 0, 0, 0, DateTimeKind.Utc);
        var announced = 0;
        WorldMessenger.Subscribe<NewDayMessage>(_ => announced++);
        Time.StartUpdateTime();
        var today = Time.NowInDay;

        _game.Clock.Advance(midnight.AddSeconds(-1) - _game.Clock.Now);
        _game.Step();
        Assert.Equal((today, 1, 0), (Time.NowInDay, Time.RemainTimeToNextInterval(86_400), announced));
        // One frame of 1/60 second has passed, so the time is just under a second short of
        // midnight, which still reads as interval 0.
        Assert.Equal(0, Time.NowInIntervalWithStartPoint(86_400, midnight));

        _game.Clock.Advance(midnight - _game.Clock.Now);
        _game.Step(2);
        Assert.Equal((today + 1, 86_400, 1), (Time.NowInDay, Time.RemainTimeToNextInterval(86_400), announced));
        Assert.Equal(-2, Time.NowInIntervalWithStartPoint(86_400, midnight.AddDays(2)));
        Assert.True(Time.GetTimeInInterval(DateTime.MinValue, 86_400) < 0);
    }

    [Fact]
    public void A_clock_set_while_playing_counts_from_the_next_return_and_time_still_goes_by()
    {
        var start = Time.Now;
        _game.Clock.Now += TimeSpan.FromDays(400);
        _game.Step(60);
        Assert.Equal(start.AddSeconds(1), Time.Now, TimeSpan.FromMilliseconds(1));

        _game.Clock.Now -= TimeSpan.FromDays(800);
        Assert.Equal(start.AddSeconds(1), Time.Now, TimeSpan.FromMilliseconds(1));

        _game.Host.SetFocus(false);
        Assert.Equal(start.AddSeconds(1), Time.Now, TimeSpan.FromMilliseconds(1));
        _game.Host.SetFocus(true);
        // 400 days forward and 800 back leave the clock 400 days behind, and only the return of
        // focus takes that up.
        Assert.Equal(_game.Clock.Now.UtcDateTime, Time.Now);
        _game.Step(60);
        Assert.Equal(start.AddDays(-400).AddSeconds(2), Time.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void A_tick_that_publishes_allocates_nothing()
    {
        var heard = 0;
        WorldMessenger.Subscribe<UpdatedStallLevelMessage>(message => heard += message.Level);
        Time.RegisterUpdateTime(new Ticker(_ => WorldMessenger.Publish(new UpdatedStallLevelMessage(1, 1))));
        Time.StartUpdateTime();
        // These frames pay the one-time costs before allocation is measured.
        _game.Step(5);

        Assert.Equal(5, heard);
        Assert.Equal(0, Allocation.Of(() => _game.Step(100)));
    }

    private sealed class Ticker(Action<Ticker> tick) : IUpdateTime
    {
        public void UpdateTime(float deltaTime) => tick(this);
    }
}
