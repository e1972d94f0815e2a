namespace Runtime.Playtest;

/// <summary>Times the real program from the start of its process to the home screen.</summary>
public static class BootMeter
{
    // One boot is at the mercy of whatever else the machine does in those seconds: the middle of a few is the figure.
    private const int Boots = 3;

    /// <summary>The median of a few boots of a player who has played before, in one data folder.</summary>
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

            var times = new TimeSpan[Boots];
            for (var boot = 0; boot < Boots; boot++)
            {
                using var returning = BootedGame.Start(folder.FullName);
                times[boot] = returning.BootTime;
                returning.Quit();
            }

            Array.Sort(times);
            return times[Boots / 2];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
