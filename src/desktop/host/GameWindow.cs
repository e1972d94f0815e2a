using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Runtime.Desktop;

/// <summary>The process's one window, and the graphics context that comes with it.</summary>
public sealed class GameWindow : IDisposable
{
    private const string Title = "Saltmarket";

    private readonly nint _connection;

    /// <summary>Opens the window hidden.</summary>
    /// <param name="waitsForMonitor">Whether frames are shown in step with the monitor.</param>
    /// <exception cref="StartupException">There is no display, or it cannot do OpenGL 3.3.</exception>
    public GameWindow(bool waitsForMonitor)
    {
        NativeAllocator.KeepFreedMemory();
        _connection = OperatingSystem.IsLinux() ? Connect() : 0;

        // Raylib would otherwise block while minimised, and no signal could end the game.
        var flags = ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.ResizableWindow;
        flags |= waitsForMonitor ? ConfigFlags.VSyncHint : 0;

        // Only macOS measures windows in points; elsewhere a window already has all the monitor's pixels.
        flags |= OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(WindowSize.Standard.Width, WindowSize.Standard.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new StartupException("Cannot open a window: the graphics driver must support OpenGL 3.3.");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
    }

    /// <summary>In pixels.</summary>
    public WindowSize Size => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool WasClosed => Raylib.WindowShouldClose();

    /// <summary>Puts the window in the middle of the monitor.</summary>
    /// <param name="wanted">Null to fit the monitor.</param>
    public void Show(WindowSize? wanted)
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

    /// <summary>Draws the window's icon, on any thread: it needs no window.</summary>
    /// <exception cref="InvalidDataException">The picture is not valid SVG.</exception>
    public static WindowIcon DrawIcon(string svgText)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The window's icon is not valid SVG.");
        using var bitmap = new SKBitmap(WindowIcon.Side, WindowIcon.Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(WindowIcon.Side / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return new WindowIcon(bitmap.Bytes);
    }

    public unsafe void SetIcon(WindowIcon icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = WindowIcon.Side,
                    Height = WindowIcon.Side,
                    Mipmaps = 1,
                    Format = Gl.Rgba,
                }
            );
        }
    }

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
}

/// <summary>A square picture, in rows of RGBA bytes.</summary>
public sealed record WindowIcon(byte[] Pixels)
{
    public const int Side = 128;
}
