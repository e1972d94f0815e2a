namespace Runtime.Services;

/// <summary>
/// Writes to a log what a phone would have scheduled and cancelled. Where the system has a notification service, each
/// reminder is also put up there when it falls due, while the game waits in the background, and taken down again when
/// the player is back.
/// </summary>
public sealed class LocalNotifications(JsonLinesLog log, TimeProvider clock, ISystemNotifier? system = null)
    : INotifications
{
    // Timers fire on the thread pool while the game's own loop sleeps; the lock keeps their lists and the log whole.
    private readonly Lock _lock = new();
    private readonly List<ITimer> _pending = [];
    private readonly List<string> _shown = [];

    // Counts the cancellations. A timer that has already fired when its reminders are cancelled may still be waiting
    // for the lock; it carries the count it was scheduled under and, finding it moved on, shows nothing.
    private int _generation;

    public JsonLinesLog Log => log;

    public FaultSwitch Faults { get; } = new("notification service");

    public bool HasPermission { get; private set; }

    public void RequestPermission()
    {
        Faults.Pass();
        HasPermission = true;
    }

    public void Schedule(Reminder reminder)
    {
        Faults.Pass();
        if (!HasPermission)
        {
            return;
        }

        lock (_lock)
        {
            log.Append(
                "schedule",
                new()
                {
                    ["title"] = reminder.Title,
                    ["body"] = reminder.Body,
                    ["due"] = clock.GetUtcNow().UtcDateTime + reminder.Delay,
                    ["smallIcon"] = reminder.SmallIcon,
                    ["largeIcon"] = reminder.LargeIcon,
                }
            );
            if (system is not null)
            {
                var due = new Due(reminder, _generation);
                _pending.Add(clock.CreateTimer(Deliver, due, reminder.Delay, Timeout.InfiniteTimeSpan));
            }
        }
    }

    public void CancelAll()
    {
        Faults.Pass();
        lock (_lock)
        {
            _generation++;
            _pending.ForEach(timer => timer.Dispose());
            _pending.Clear();
            foreach (var id in _shown)
            {
                Tell("withdraw", id, () => system!.Withdraw(id));
            }

            _shown.Clear();
            log.Append("cancel", []);
        }
    }

    private void Deliver(object? state)
    {
        var (reminder, generation) = (Due)state!;
        lock (_lock)
        {
            if (generation != _generation)
            {
                return;
            }

            string? id = null;
            Tell("show", reminder.Title, () => id = system!.Show(reminder.Title, reminder.Body));
            if (id is not null)
            {
                _shown.Add(id);
            }
        }
    }

    // A notification service that stops answering leaves the log as the only record, as on a system without one.
    private void Tell(string kind, string subject, Action call)
    {
        try
        {
            call();
            log.Append(kind, new() { ["subject"] = subject });
        }
        catch (ServiceException failure)
        {
            log.Append("unanswered", new() { ["subject"] = subject, ["reason"] = failure.Message });
        }
    }

    private sealed record Due(Reminder Reminder, int Generation);
}
