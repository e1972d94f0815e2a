namespace Runtime.Services;

/// <summary>Reminders that the device shows while the game is away.</summary>
public interface INotifications
{
    bool HasPermission { get; }

    void RequestPermission();

    /// <summary>Has no effect without permission.</summary>
    void Schedule(Reminder reminder);

    void CancelAll();
}

public sealed record Reminder(string Title, string Body, TimeSpan Delay, string SmallIcon, string LargeIcon);
