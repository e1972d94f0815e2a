namespace Runtime.Services;

/// <summary>Collects failures, with the keys and notes that help to explain them.</summary>
public interface ICrashReports
{
    void SetUserId(string userId);

    /// <summary>The key goes with every later report, until it is set again.</summary>
    void SetCustomKey(string key, string value);

    void Note(string message);

    /// <summary>Reports a failure that the game survived.</summary>
    void Report(Exception failure);
}
