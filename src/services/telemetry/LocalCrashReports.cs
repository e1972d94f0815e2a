/*
 * Keeps a user id and custom keys in memory and copies them into each failure entry, while a note
 * carries its message alone. Setters and writes pass the fault switch first, so a fault thrown
 * there changes neither state nor log.
 */
using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>Writes crash reports to a log.</summary>
public sealed class LocalCrashReports(JsonLinesLog log) : ICrashReports
{
    /// <summary>
    /// Outlives each report, so Report logs a deep clone: a JSON node can have only one parent, and
    /// adding this object itself would throw the second time.
    /// </summary>
    private readonly JsonObject _keys = [];
    private string? _userId;

    public JsonLinesLog Log => log;

    public FaultSwitch Faults { get; } = new("crash reporter");

    public void SetUserId(string userId)
    {
        Faults.Pass();
        _userId = userId;
    }

    public void SetCustomKey(string key, string value)
    {
        Faults.Pass();
        _keys[key] = value;
    }

    public void Note(string message) => Append("note", new() { ["message"] = message });

    public void Report(Exception failure) =>
        Append(
            "failure",
            new()
            {
                ["type"] = failure.GetType().Name,
                ["message"] = failure.Message,
                ["user"] = _userId,
                ["keys"] = _keys.DeepClone(),
                ["stack"] = failure.StackTrace,
            }
        );

    private void Append(string kind, JsonObject entry)
    {
        Faults.Pass();
        log.Append(kind, entry);
    }
}
