using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>Writes crash reports to a log.</summary>
public sealed class LocalCrashReports(JsonLinesLog log) : ICrashReports
{
    private readonly JsonObject _keys = [];
    private string? _userId;

    public JsonLinesLog Log => log;

    public void SetUserId(string userId) => _userId = userId;

    public void SetCustomKey(string key, string value) => _keys[key] = value;

    public void Note(string message) => log.Append("note", new() { ["message"] = message });

    public void Report(Exception failure) =>
        log.Append(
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
}
