using System.ComponentModel;
using System.Diagnostics;

namespace Runtime.Playtest;

/// <summary>
/// Measures what the real program spends while its window is minimised. Only a window manager can minimise a window,
/// so the game runs on a virtual display of its own with a small one.
/// </summary>
public static class MinimisedMeter
{
    // A player minimises a game that has been played for a while, when the runtime has done compiling the boot's code.
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    // The server's own font, because the display has no others. A window is placed without asking.
    private const string Configuration = """
        RandomPlacement
        NoGrabServer
        TitleFont "fixed"
        ResizeFont "fixed"
        MenuFont "fixed"
        IconFont "fixed"
        IconManagerFont "fixed"
        """;

    /// <summary>The processor time it takes, as a share of one core, in percent.</summary>
    public static double CpuPercent()
    {
        var folder = Directory.CreateTempSubdirectory("saltmarket-");
        try
        {
            var display = $":{ToolWindow.StartVirtualDisplay()}";
            using var manager = StartWindowManager(display, Path.Combine(folder.FullName, "twmrc"));
            try
            {
                using var game = BootedGame.Start(Path.Combine(folder.FullName, "data"), display);
                Thread.Sleep(Playing);
                Minimise(game.Process, display);
                Thread.Sleep(Settling);
                game.Process.Refresh();
                var (spent, start) = (game.Process.TotalProcessorTime, Stopwatch.GetTimestamp());
                Thread.Sleep(Measured);
                game.Process.Refresh();
                game.ThrowIfFailed();
                return (game.Process.TotalProcessorTime - spent) / Stopwatch.GetElapsedTime(start) * 100;
            }
            finally
            {
                manager.Kill();
                manager.WaitForExit();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Process StartWindowManager(string display, string configuration)
    {
        File.WriteAllText(configuration, Configuration);
        var start = new ProcessStartInfo("twm", ["-display", display, "-f", configuration])
        {
            RedirectStandardError = true,
            Environment = { ["LC_ALL"] = "C" },
        };
        try
        {
            var manager = Process.Start(start)!;
            manager.ErrorDataReceived += (_, _) => { };
            manager.BeginErrorReadLine();
            return manager;
        }
        catch (Win32Exception)
        {
            throw new PlaytestException("Measuring a minimised game needs the window manager twm.");
        }
    }

    // Asks as a user's click would, and waits until the window manager has done it.
    private static void Minimise(Process game, string display)
    {
        string[] arguments =
        [
            "search",
            "--sync",
            "--pid",
            game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--name",
            "^Saltmarket$",
            "windowminimize",
            "--sync",
        ];
        var start = new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = display } };
        try
        {
            using var xdotool = Process.Start(start)!;
            if (!xdotool.WaitForExit(TimeSpan.FromSeconds(30)) || xdotool.ExitCode != 0)
            {
                xdotool.Kill();
                throw new PlaytestException("The game's window could not be minimised.");
            }
        }
        catch (Win32Exception)
        {
            throw new PlaytestException("Measuring a minimised game needs xdotool.");
        }
    }
}
