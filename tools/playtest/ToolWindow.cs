using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Runtime.Playtest;

/// <summary>Opens a hidden window, on a virtual display of its own where there is no other.</summary>
public static partial class ToolWindow
{
    private static readonly Lock Starting = new();
    private static bool _isDisplayHeld;

    public static GameWindow Open()
    {
        lock (Starting)
        {
            if (OperatingSystem.IsLinux() && !_isDisplayHeld)
            {
                HoldDisplay();
            }
        }

        return new GameWindow(waitsForMonitor: false);
    }

    // An X server ends with its last client, or starts afresh and turns connections away meanwhile, and windows come
    // and go: one connection is held open for as long as this process lives, so that the next window finds the display
    // there and ready, whether it was started here or given.
    private static void HoldDisplay()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var isStartedHere = string.IsNullOrEmpty(display);
        if (isStartedHere)
        {
            // .NET keeps its own copy of the environment: child processes get that, and the X libraries the other.
            display = $":{StartVirtualDisplay()}";
            Environment.SetEnvironmentVariable("DISPLAY", display);
            SetVariable("DISPLAY", display, overwrite: 1);
        }

        // A display given that cannot be opened is left for the window to say so, or to draw on through Wayland.
        _isDisplayHeld = NativeLibrary.TryLoad("libX11.so.6", out _) && OpenDisplay(display!) != 0;
        if (!_isDisplayHeld && isStartedHere)
        {
            throw new StartupException($"The virtual display {display} did not open.");
        }
    }

    // The server picks a free number, and ends by itself when its last client has gone. Its screen holds the largest
    // window the tools ask for, a 4K one: a window is kept within its monitor, so a smaller screen would shrink it.
    internal static string StartVirtualDisplay()
    {
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -nolisten tcp -screen 0 3840x2160x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var server = Process.Start(start)!;
            return server.StandardOutput.ReadLine() ?? throw new StartupException("Xvfb did not start.");
        }
        catch (Win32Exception)
        {
            throw new StartupException("There is no display, and Xvfb is not installed.");
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
