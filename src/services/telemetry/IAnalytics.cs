namespace Runtime.Services;

/// <summary>Collects events about how the game is played.</summary>
public interface IAnalytics
{
    /// <summary>Checks what the service depends on and, if all is there, starts collecting.</summary>
    /// <param name="sessionTimeout">A longer pause between two events begins a new session.</param>
    Task<AnalyticsStatus> Start(TimeSpan sessionTimeout);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, params ReadOnlySpan<(string Name, EventValue Value)> parameters);
}

public enum AnalyticsStatus
{
    Available,
    Unavailable,
}
