using Raylib_cs;

namespace Runtime.Desktop;

/// <summary>The process's one window, and the graphics context that comes with it.</summary>
public sealed class GameWindow : IDisposable
{
    private const string Title = "Saltmarket";

    private readonly nint _connection;

    /// <param name="size">Null to fit the monitor.</param>
    /// <param name="isForTools">Hides the window and does not wait for the monitor between frames.</param>
    /// <exception cref="StartupException">There is no display, or it cannot do OpenGL 3.3.</exception>
    public GameWindow(WindowSize? size, bool isForTools = false)
    {
        NativeAllocator.KeepFreedMemory();
        _connection = OperatingSystem.IsLinux() ? Connect() : 0;

        // Raylib would otherwise block while minimised, and no signal could end the game.
        var flags = ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.ResizableWindow;
        flags |= isForTools ? 0 : ConfigFlags.VSyncHint;

        // Only macOS measures windows in points; elsewhere a window already has all the monitor's pixels.
        flags |= OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        var (width, height) = size ?? WindowSize.Standard;
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new StartupException("Cannot open a window: the graphics driver must support OpenGL 3.3.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        if (!isForTools)
        {
            Show(size);
        }
    }

    /// <summary>In pixels.</summary>
    public WindowSize Size => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool WasClosed => Raylib.WindowShouldClose();

    /// <summary>Shows what has been drawn, and takes in the system's events.</summary>
    public void Present()
    {
        Raylib.SwapScreenBuffer();
        PollEvents();
    }

    public void PollEvents() => Raylib.PollInputEvents();

    public void Dispose()
    {
        Raylib.CloseWindow();
        if (_connection != 0)
        {
            X11.CloseDisplay(_connection);
        }
    }

    // Raylib crashes without a display, so we ask first. The connection stays open because a server that loses its
    // last client resets.
    private static nint Connect()
    {
        try
        {
            X11.InitThreads();
            var connection = X11.OpenDisplay(name: 0);
            return connection != 0
                ? connection
                : throw new StartupException("There is no display to open a window on. Is DISPLAY set?");
        }
        catch (DllNotFoundException)
        {
            throw new StartupException("The X11 libraries are missing. Install libx11-6 and libgl1.");
        }
    }

    private static void Show(WindowSize? wanted)
    {
        var index = Raylib.GetCurrentMonitor();
        var monitor = new WindowSize(Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
        if (monitor.Height > 0)
        {
            var size = wanted ?? WindowSize.Fitting(monitor);
            var room = new Vector2(monitor.Width - size.Width, monitor.Height - size.Height);
            var corner = Raylib.GetMonitorPosition(index) + Vector2.Max(room / 2, Vector2.Zero);
            Raylib.SetWindowSize(size.Width, size.Height);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }
}
