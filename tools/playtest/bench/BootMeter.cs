namespace Runtime.Playtest;

/// <summary>Times the real program from the start of its process to the home screen.</summary>
public static class BootMeter
{
    public static TimeSpan ReturningPlayer()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-");
        try
        {
            // A returning player closed the game last time, and so left it what it keeps between starts.
            using (var first = BootedGame.Start(folder.FullName))
            {
                first.Quit();
            }

            using var returning = BootedGame.Start(folder.FullName);
            return returning.BootTime;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
