namespace Runtime.Events;

/// <summary>An event of the normal worlds that runs in a scheduled window, which excludes its end.</summary>
public abstract class ScheduledEventOperation
{
    protected abstract bool IsUnlocked { get; }

    protected abstract (DateTime Start, DateTime End) Window { get; set; }

    private static DateTime Now => TimeManager.Instance.Now;

    public bool IsCanShow() => IsUnlocked && Window.Start <= Now && Now < Window.End;

    public double GetRemainTime() => (Window.End - Now).TotalSeconds;

    /// <summary>Seconds since the window opened.</summary>
    public double GetRemainTimeToStart() => (Now - Window.Start).TotalSeconds;

    /// <summary>True when the window differs from the stored one.</summary>
    protected bool MoveWindow(DateTime start, DateTime end)
    {
        var isMoved = Window != (start, end);
        Window = (start, end);
        return isMoved;
    }
}
