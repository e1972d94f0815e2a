namespace Runtime.Engine;

/// <summary>
/// A wall clock that moves only when told to, in either direction, and a count of the time gone by, which only goes on:
/// letting time pass moves both, setting the clock moves only the wall clock. Its timers fire, in the order they fall
/// due, on the thread that lets the time go by.
/// </summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private readonly List<Timer> _timers = [];
    private long _elapsedTicks;

    /// <summary>Setting it is setting the machine's clock: no time goes by.</summary>
    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => _elapsedTicks;

    /// <summary>Lets so much time go by. Time never runs back, so a negative span only sets the clock back.</summary>
    public void Advance(TimeSpan span)
    {
        Now += span;
        _elapsedTicks += Math.Max(span.Ticks, 0);
        while (NextDue() is { } timer)
        {
            timer.Fire();
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private Timer? NextDue()
    {
        // Time goes by every frame of a test: finding nothing due must not allocate.
        lock (_timers)
        {
            Timer? next = null;
            foreach (var timer in _timers)
            {
                next = timer.Due <= _elapsedTicks && timer.Due < (next?.Due ?? long.MaxValue) ? timer : next;
            }

            return next;
        }
    }

    private sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        private long _period;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._timers)
            {
                clock._timers.Remove(this);
                _period = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(period.Ticks, 1);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    Due = clock._elapsedTicks + Math.Max(dueTime.Ticks, 0);
                    clock._timers.Add(this);
                }
            }

            return true;
        }

        public void Fire()
        {
            lock (clock._timers)
            {
                clock._timers.Remove(this);
                if (_period > 0)
                {
                    Due += _period;
                    clock._timers.Add(this);
                }
            }

            callback(state);
        }

        public void Dispose()
        {
            lock (clock._timers)
            {
                clock._timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
