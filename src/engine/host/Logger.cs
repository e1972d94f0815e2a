namespace Runtime.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>One game's log. It keeps nothing: the terminal, the debug console and the tests listen to it.</summary>
public sealed class Logger
{
    public event Action<LogEntry>? Written;

    public void Write(LogEntry entry) => Written?.Invoke(entry);
}
