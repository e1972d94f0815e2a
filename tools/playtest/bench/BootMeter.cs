namespace Runtime.Playtest;

/// <summary>Times the real program from the start of its process to the home screen.</summary>
public static class BootMeter
{
    public static TimeSpan ReturningPlayer()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-");
        try
        {
            using (BootedGame.Start(folder.FullName)) { }

            using var returning = BootedGame.Start(folder.FullName);
            return returning.BootTime;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
