using System.Diagnostics;

namespace Runtime.Playtest;

/// <summary>Times the real program from the start of its process to the home screen.</summary>
public static class BootMeter
{
    public static TimeSpan ReturningPlayer()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-");
        try
        {
            Boot(folder.FullName);
            return Boot(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static TimeSpan Boot(string dataFolder)
    {
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--debug", "--data-dir", dataFolder];
        var start = Stopwatch.GetTimestamp();
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        try
        {
            while (game.StandardError.ReadLine() is { } line)
            {
                if (line.EndsWith(GameManager.BootedLogLine, StringComparison.Ordinal))
                {
                    return Stopwatch.GetElapsedTime(start);
                }

                if (line.StartsWith(nameof(LogLevel.Error), StringComparison.Ordinal))
                {
                    throw new PlaytestException(line);
                }
            }

            throw new PlaytestException("The game ended before it showed the home screen.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }
}
