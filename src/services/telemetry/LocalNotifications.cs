namespace Runtime.Services;

/// <summary>Writes to a log what a phone would have scheduled and cancelled. Nothing appears on the desktop.</summary>
public sealed class LocalNotifications(JsonLinesLog log, TimeProvider clock) : INotifications
{
    public JsonLinesLog Log => log;

    public bool HasPermission { get; private set; }

    public void RequestPermission() => HasPermission = true;

    public void Schedule(Reminder reminder)
    {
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

    public void CancelAll() => log.Append("cancel", []);
}
