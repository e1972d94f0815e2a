namespace Runtime.Services;

/// <summary>Writes to a log what a phone would have scheduled and cancelled. Nothing appears on the desktop.</summary>
public sealed class LocalNotifications(JsonLinesLog log, TimeProvider clock) : INotifications
{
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
    }

    public void CancelAll()
    {
        Faults.Pass();
        log.Append("cancel", []);
    }
}
