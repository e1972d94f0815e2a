namespace Runtime.Engine;

/// <summary>Writes to the log of the game running on this thread, or to the terminal when there is none.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) =>
        Write(new LogEntry(LogLevel.Error, message, exception));

    public static void Exception(Exception exception) => Error(exception.Message, exception);

    /// <summary>Runs somebody else's callback so that its failure is logged and goes no further.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (GameHost.CurrentOrNull is { } host)
        {
            host.Logger.Write(entry);
        }
        else
        {
            Console.Error.WriteLine(entry);
        }
    }
}
