namespace Runtime.Events;

/// <summary>An event of the normal worlds that runs in a scheduled window, which excludes its end.</summary>
public abstract class ScheduledEventOperation
{
    private readonly TrustedClock _clock;

    protected ScheduledEventOperation() => _clock = new TrustedClock(() => Reading);

    protected abstract bool IsUnlocked { get; }

    protected abstract (DateTime Start, DateTime End) Window { get; set; }

    /// <summary>What the event's clock has seen, kept in the event's record.</summary>
    protected abstract ClockReading Reading { get; }

    private DateTime Now => _clock.Now;

    public bool IsCanShow() => IsUnlocked && Window.Start <= Now && Now < Window.End;

    public double GetRemainTime() => (Window.End - Now).TotalSeconds;

    /// <summary>Seconds since the window opened.</summary>
    public double GetRemainTimeToStart() => (Now - Window.Start).TotalSeconds;

    /// <summary>
    /// Weighs this start's clock. False when it is in question: the schedule, reckoned by it, is then not followed,
    /// and the run that the player is in goes on in its own window.
    /// </summary>
    protected bool BelievesClock(DateTime lastSaved)
    {
        _clock.Judge(lastSaved);
        return !_clock.IsInQuestion;
    }

    /// <summary>True when the window differs from the stored one.</summary>
    protected bool MoveWindow(DateTime start, DateTime end)
    {
        var isMoved = Window != (start, end);
        Window = (start, end);
        return isMoved;
    }
}
