/*
 * Turns analytics calls into log lines. The identity and property setters only change state held
 * in memory, and LogEvent writes that state out with the next event. Start supplies the gap after
 * which LogEvent opens a new session.
 */
using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>Writes events to a log. Each carries the user properties that changed since the event before it.</summary>
public sealed class LocalAnalytics(JsonLinesLog log, TimeProvider clock) : IAnalytics
{
    private readonly Dictionary<string, string> _properties = [];
    private JsonObject _changedProperties = [];
    private TimeSpan _sessionTimeout = TimeSpan.MaxValue;
    private DateTimeOffset? _lastEventTime;
    private string? _userId;

    public JsonLinesLog Log => log;

    public FaultSwitch Faults { get; } = new("analytics service");

    /// <summary>What the start-up check will answer.</summary>
    public AnalyticsStatus Status { get; set; }

    public async Task<AnalyticsStatus> Start(TimeSpan sessionTimeout)
    {
        await Faults.PassAsync();
        _sessionTimeout = sessionTimeout;
        return Status;
    }

    public void SetUserId(string userId) => _userId = userId;

    public void SetUserProperty(string name, string value)
    {
        if (_properties.GetValueOrDefault(name) != value)
        {
            _properties[name] = value;
            _changedProperties[name] = value;
        }
    }

    public void LogEvent(string name, params ReadOnlySpan<(string Name, EventValue Value)> parameters)
    {
        var now = clock.GetUtcNow();
        // The first event opens a session, and so does one after a gap longer than the timeout:
        // with 30 minutes, events at 10:00, 10:30 and 11:01 open sessions at 10:00 and 11:01.
        if (_lastEventTime is not { } last || now - last > _sessionTimeout)
        {
            log.Append("session", []);
        }

        _lastEventTime = now;
        log.Append(
            "event",
            new()
            {
                ["name"] = name,
                ["user"] = _userId,
                ["parameters"] = EventValue.ToJson(parameters),
                ["properties"] = _changedProperties,
            }
        );
        // The old object now belongs to the logged entry, and a JSON node can have only one
        // parent, so the next event needs a new one.
        _changedProperties = [];
    }
}
