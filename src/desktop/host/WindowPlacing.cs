using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>The part of a monitor that a window may take, in the desktop's measure.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public WindowSize Size => new(Width, Height);
}

/// <summary>Where a window opens.</summary>
public static class WindowPlacing
{
    public static WindowPlacement Centred(WindowSize size, MonitorArea monitor)
    {
        var (width, height) = (Math.Min(size.Width, monitor.Width), Math.Min(size.Height, monitor.Height));
        return new WindowPlacement(
            monitor.X + (monitor.Width - width) / 2,
            monitor.Y + (monitor.Height - height) / 2,
            width,
            height
        );
    }

    /// <summary>
    /// The last place of a window, moved wholly onto the monitor that holds most of it and shrunk to fit; on the first
    /// monitor if none holds any of it, as when the one that did has gone. Where no monitor is said to be there, as for
    /// a moment while a window manager starts again, it is kept as it was. Null if it is unusable.
    /// </summary>
    public static WindowPlacement? Restore(WindowPlacement last, IReadOnlyList<MonitorArea> monitors)
    {
        if (last.Width < WindowSize.Smallest.Width || last.Height < WindowSize.Smallest.Height)
        {
            return null;
        }

        if (monitors.Count == 0)
        {
            return last;
        }

        var best = monitors.MaxBy(monitor => Overlap(last, monitor));
        if (Overlap(last, best) == 0)
        {
            return Centred(new WindowSize(last.Width, last.Height), monitors[0]) with
            {
                IsFullScreen = last.IsFullScreen,
                IsMaximised = last.IsMaximised,
            };
        }

        var (width, height) = (Math.Min(last.Width, best.Width), Math.Min(last.Height, best.Height));
        return last with
        {
            X = Scalar.Clamp(last.X, best.X, best.X + best.Width - width),
            Y = Scalar.Clamp(last.Y, best.Y, best.Y + best.Height - height),
            Width = width,
            Height = height,
        };
    }

    /// <summary>
    /// Whether a window of this size takes the whole of the monitor's room, give or take the window manager's bars and
    /// frames: a size that its desktop gave it, tiled or otherwise fitted, never one a player chose for it.
    /// </summary>
    public static bool FillsMonitor(int width, int height, MonitorArea monitor) =>
        width >= monitor.Width - FittedAllowance && height >= monitor.Height - FittedAllowance;

    // A title bar, a frame and a panel together, in the desktop's measure.
    private const int FittedAllowance = 80;

    private static long Overlap(WindowPlacement window, MonitorArea monitor)
    {
        long across = Math.Min(window.X + window.Width, monitor.X + monitor.Width) - Math.Max(window.X, monitor.X);
        long down = Math.Min(window.Y + window.Height, monitor.Y + monitor.Height) - Math.Max(window.Y, monitor.Y);
        return Math.Max(across, 0) * Math.Max(down, 0);
    }
}
