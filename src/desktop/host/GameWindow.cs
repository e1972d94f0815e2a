using System.Diagnostics;
using System.Runtime.InteropServices;
using Runtime.Services;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>The process's one window, the graphics context that comes with it, and the system's events for it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const string Title = "Saltmarket";

    // Any of these, and the player cannot see the window.
    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    // How long a window takes to appear and be fitted by the desktop.
    private static readonly TimeSpan Appearing = TimeSpan.FromSeconds(1);

    private const SDL_WindowFlags Kind =
        SDL_WindowFlags.SDL_WINDOW_OPENGL
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly int _swapInterval;
    private readonly List<WindowInput> _inputs = [];
    private readonly SDL_Cursor* _arrow;
    private readonly SDL_Cursor* _hand;
    private readonly X11Buttons? _buttons;
    private readonly X11Cover? _cover;
    private readonly bool _isWayland;
    private WaylandFrames? _frames;
    private IWindowFit? _fit;
    private long _shownAt;
    private bool _isAppearing;
    private TextFieldArea? _textField;
    private WindowIcon? _icon;
    private InputMethodKeys.Handler? _handle;
    private KeptPlacement _kept = new(new(0, 0, WindowSize.Standard.Width, WindowSize.Standard.Height));

    /// <summary>Opens the window hidden, with its OpenGL context current on this thread.</summary>
    /// <param name="waitsForMonitor">Whether frames are shown in step with the monitor.</param>
    /// <exception cref="StartupException">There is no display, or it cannot do OpenGL 3.3.</exception>
    public GameWindow(bool waitsForMonitor)
    {
        NativeAllocator.KeepFreedMemory();

        // A click that brings the window to the front is a tap too, as a touch would be; the game hears the system's
        // requests to end itself on its own, so that it can save first.
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        SDL_SetHint("SDL_APP_NAME", Title);
        SDL_SetHint("SDL_APP_ID", "example.saltmarket");

        // The field shows what an input method composes, where it is typed; the input method's own window still lists
        // the candidates, beside the field. Without this, nothing shows until the text is committed.
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");
        SystemDrivers.Choose();
        if (!SystemDrivers.StartVideo())
        {
            throw new StartupException(
                $"There is no display to open a window on ({SystemDrivers.Unreachable() ?? SDL_GetError()})."
            );
        }

        X11Errors.Survive();

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        _window = SDL_CreateWindow(Title, WindowSize.Standard.Width, WindowSize.Standard.Height, Kind);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new StartupException(
                $"Cannot open a window: the graphics driver must support OpenGL 3.3 ({reason})."
            );
        }

        Gl.Load(name => SDL_GL_GetProcAddress(name));
        foreach (
            var line in SystemDrivers.Report(
                SDL_GetCurrentVideoDriver() ?? "",
                Gl.Driver(),
                SystemDrivers.HasFrameLibrary
            )
        )
        {
            Console.Error.WriteLine(line);
        }

        _swapInterval = waitsForMonitor ? 1 : 0;
        SDL_GL_SetSwapInterval(_swapInterval);

        _isWayland = SDL_GetCurrentVideoDriver() == "wayland";
        SDL_SetWindowMinimumSize(_window, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        _arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        _buttons = X11Buttons.For(_window);
        _cover = X11Cover.For(_window);
        SessionEnd.Follow(
            _window,
            () =>
            {
                WasClosed = true;
                SessionEnding?.Invoke();
            }
        );
    }

    /// <summary>In pixels.</summary>
    public WindowSize Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new WindowSize(width, height);
        }
    }

    /// <summary>Pixels per unit of the window's own measure, in which the pointer's position comes.</summary>
    public float PixelDensity => Math.Max(SDL_GetWindowPixelDensity(_window), 0.01f);

    /// <summary>
    /// Raised when the system ends the session, on Windows, where the process may be ended as soon as this returns: the
    /// handler finishes the game there and then.
    /// </summary>
    public event Action? SessionEnding;

    /// <summary>
    /// Whether the player cannot see the window: minimised, hidden, covered where the system says so, or on a Wayland
    /// desktop that has stopped asking it for frames, or wholly under other windows on an X11 one, composited or not.
    /// </summary>
    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(_window) & OutOfSight) != 0
        || _frames is { IsWithheld: true }
        || _buttons is { IsCovered: true }
        || _cover is { IsCovered: true };
    public bool WasClosed { get; private set; }

    /// <summary>
    /// Where the window is, at its last size and place as a window even while it fills the screen or is maximised.
    /// </summary>
    public WindowPlacement Placement => _kept.Current with { IsFullScreen = IsFullScreen, IsMaximised = IsMaximised };

    /// <summary>Whether the player asked for the whole screen, which the system may grant only later.</summary>
    private bool IsFullScreen { get; set; }

    /// <summary>
    /// Whether the window manager has maximised the window, as it last said. Minimised from maximised, it still is: it
    /// comes back maximised.
    /// </summary>
    private bool IsMaximised { get; set; }

    /// <summary>Shows the window where it was last, if that is still on a monitor, or else in the middle of one.</summary>
    /// <param name="wanted">The size at a display scale of 100%; null to fit the monitor.</param>
    /// <param name="last">Where the window was when the game last closed, if it was.</param>
    public void Show(WindowSize? wanted, WindowPlacement? last = null)
    {
        var monitors = Monitors();
        WindowPlacement placement;
        if (wanted is null && last is { } earlier && WindowPlacing.Restore(earlier, monitors) is { } restored)
        {
            placement = restored;
        }
        else if (monitors.Length > 0)
        {
            // The primary monitor comes first. A size asked for looks the same on a display scaled up.
            var scale = SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay());
            var size = wanted is { } asked
                ? new WindowSize(Scaled(asked.Width, scale), Scaled(asked.Height, scale))
                : WindowSize.Fitting(monitors[0].Size);
            placement = WindowPlacing.Centred(size, monitors[0]);
        }
        else
        {
            placement = new WindowPlacement(0, 0, WindowSize.Standard.Width, WindowSize.Standard.Height);
        }

        _kept = new KeptPlacement(placement with { IsFullScreen = false, IsMaximised = false });
        SDL_SetWindowSize(_window, placement.Width, placement.Height);
        SDL_SetWindowPosition(_window, placement.X, placement.Y);
        SDL_SyncWindow(_window);
        TakeSize();
        SDL_ShowWindow(_window);
        FollowDesktop();

        // Maximised by the window manager on the monitor the window stands on, from the place it goes back to.
        if (placement.IsMaximised)
        {
            SDL_SyncWindow(_window);
            SDL_MaximizeWindow(_window);
        }

        if (placement.IsFullScreen)
        {
            SetFullScreen(true);
        }

        SDL_SyncWindow(_window);

        static int Scaled(int length, float scale) => (int)MathF.Round(length * (scale > 0 ? scale : 1));
    }

    // Some drivers size the picture being drawn only when one is shown: without a picture shown while the window is
    // still hidden, the first frame would be drawn at the size it was created with, and show shifted. Nothing waits
    // for the monitor then, since a hidden window may never be given a turn.
    private void TakeSize()
    {
        SDL_GL_SetSwapInterval(0);
        SDL_GL_SwapWindow(_window);
        SDL_GL_SetSwapInterval(_swapInterval);
    }

    /// <summary>Draws the window's icon, on any thread: it needs no window.</summary>
    /// <exception cref="InvalidDataException">The picture is not valid SVG.</exception>
    public static WindowIcon DrawIcon(string svgText, int side = WindowIcon.StandardSide)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The window's icon is not valid SVG.");
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return new WindowIcon(bitmap.Bytes, side);
    }

    public void SetIcon(WindowIcon icon)
    {
        _icon = icon;
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Side,
                icon.Side,
                SDL_PIXELFORMAT_RGBA32,
                (nint)pixels,
                icon.Side * 4
            );
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>
    /// Takes text while a field has the keys, and tells an input method where that field is so that its list of
    /// candidates opens beside it. Without a field, keys are only keys: an input method would otherwise catch them.
    /// </summary>
    public void FollowTextField(TextFieldArea? field)
    {
        if (field == _textField)
        {
            return;
        }

        _textField = field;
        if (field is { } at)
        {
            var area = new SDL_Rect
            {
                x = at.X,
                y = at.Y,
                w = at.Width,
                h = at.Height,
            };
            SDL_SetTextInputArea(_window, &area, at.Caret);
            if (!SDL_TextInputActive(_window))
            {
                SDL_StartTextInput(_window);
            }
        }
        else
        {
            SDL_StopTextInput(_window);
        }
    }

    public void ShowHand(bool isHand) => SDL_SetCursor(isHand ? _hand : _arrow);

    /// <summary>Shows what has been drawn, and takes in the system's events.</summary>
    public void Present()
    {
        Swap();
        PollEvents();
        FollowScale();
    }

    /// <summary>
    /// Waits while the window is out of sight, taking in the system's events. Nothing is shown meanwhile: the first
    /// picture shown on the way back is drawn afresh.
    /// </summary>
    public void Rest(TimeSpan poll)
    {
        Thread.Sleep(poll);
        PollEvents();
        _frames?.KeepAsking();
    }

    private void Swap()
    {
        _frames?.Ask();
        SDL_GL_SwapWindow(_window);
    }

    // What the desktop says of the window, heard from the window it has now: once it is shown, since a Wayland window
    // has no surface of its own to hear from until then.
    private void FollowDesktop()
    {
        (_shownAt, _isAppearing) = (Stopwatch.GetTimestamp(), true);
        ForgetDesktop();
        _frames = WaylandFrames.For(_window);
        _fit = WaylandFit.For(_window) ?? (IWindowFit?)X11Fit.For(_window, _buttons);
    }

    private void ForgetDesktop()
    {
        _frames?.Dispose();
        _fit?.Dispose();
        (_frames, _fit) = (null, null);
    }

    /// <summary>
    /// Takes in the system's events, with what an input method answers to the keys among them: the window's own are
    /// handled here, the player's kept in order.
    /// </summary>
    public void PollEvents()
    {
        InputMethodKeys.Take(_window, _handle ??= Handle);

        // A window manager may give the window its fitted size before it says that it fits it. What it says is read
        // from the display as it stands now, which may be ahead of the events taken in: the fitted size may be among
        // what came since, and is taken in before the size the window stands at is compared with the last one seen.
        if (_fit is not null && _fit.TakeChange() && _fit.IsFitted == true)
        {
            InputMethodKeys.Take(_window, _handle);
            KeepPlaceBeforeFitting();
        }
    }

    /// <summary>The pointer's and the keyboard's events since the last call, oldest first, in the window's measure.</summary>
    public List<WindowInput> TakeInputs(List<WindowInput> into)
    {
        into.Clear();
        into.AddRange(_inputs);
        _inputs.Clear();
        return into;
    }

    public void Dispose()
    {
        if (_hand is not null)
        {
            SDL_DestroyCursor(_hand);
            SDL_DestroyCursor(_arrow);
        }

        if (_context is not null)
        {
            SDL_GL_DestroyContext(_context);
        }

        ForgetDesktop();
        if (_window is not null)
        {
            SDL_DestroyWindow(_window);
        }

        _buttons?.Dispose();
        _cover?.Dispose();
        SDL_Quit();
    }

    private static MonitorArea[] Monitors()
    {
        using var displays = SDL_GetDisplays();
        if (displays is null)
        {
            return [];
        }

        var primary = SDL_GetPrimaryDisplay();
        var monitors = new List<MonitorArea>();
        for (var index = 0; index < displays.Count; index++)
        {
            SDL_Rect bounds;
            if (SDL_GetDisplayUsableBounds(displays[index], &bounds) && bounds.w > 0 && bounds.h > 0)
            {
                monitors.Insert(
                    displays[index] == primary ? 0 : monitors.Count,
                    new MonitorArea(bounds.x, bounds.y, bounds.w, bounds.h)
                );
            }
        }

        return [.. monitors];
    }

    private void Handle(in SDL_Event happened)
    {
        var time = happened.common.timestamp;
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_TERMINATING:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                WasClosed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
                NotePlacement();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                _frames?.NoteShown();
                NotePlacement();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED
            or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                _frames?.NoteShown();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                IsFullScreen = happened.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                IsMaximised = true;
                KeepPlaceBeforeFitting();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                // Minimised, a window is said to be no longer maximised, and back from there it may be again.
                var windowFlags = SDL_GetWindowFlags(_window);
                if ((windowFlags & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0)
                {
                    IsMaximised = (windowFlags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _inputs.Add(WindowInput.Move(time, new(happened.motion.x, happened.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                _frames?.NoteShown();
                var button = happened.button;
                if (button.button is SDL_BUTTON_LEFT or SDL_BUTTON_RIGHT)
                {
                    var pointer = button.button == SDL_BUTTON_LEFT ? PointerButton.Left : PointerButton.Right;
                    _inputs.Add(WindowInput.Pressed(time, new(button.x, button.y), pointer, button.down));
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = happened.wheel;
                var flip = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                _inputs.Add(WindowInput.Wheel(time, wheel.y * flip));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _inputs.Add(new WindowInput(WindowInput.Kinds.Leave, time));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(happened.key, time);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                _inputs.Add(WindowInput.Typed(time, Marshal.PtrToStringUTF8((nint)happened.text.text) ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                var edit = happened.edit;
                var composed = Marshal.PtrToStringUTF8((nint)edit.text) ?? "";
                _inputs.Add(WindowInput.Composing(time, Composition.FromCodePoints(composed, edit.start, edit.length)));
                break;
        }
    }

    private void Press(in SDL_KeyboardEvent key, ulong time)
    {
        switch (KeyStroke.FromKey((uint)key.key, key.mod, key.repeat))
        {
            case { Kind: KeyStroke.Kinds.FullScreen }:
                SetFullScreen(!IsFullScreen);
                break;
            case { } stroke:
                _inputs.Add(WindowInput.Struck(time, stroke));
                break;
        }
    }

    // Borderless, at the desktop's own resolution. Where no window manager could grant that, the window takes the whole
    // of its monitor itself, without a border, and goes back to its place as a window after.
    private void SetFullScreen(bool isFullScreen)
    {
        IsFullScreen = isFullScreen;
        if (X11WindowManager.IsPresent(_window))
        {
            SDL_SetWindowFullscreen(_window, isFullScreen);
            return;
        }

        SDL_Rect area;
        if (!isFullScreen || !SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &area))
        {
            var placement = _kept.Current;
            area = new SDL_Rect
            {
                x = placement.X,
                y = placement.Y,
                w = placement.Width,
                h = placement.Height,
            };
        }

        SDL_SetWindowBordered(_window, !isFullScreen);
        SDL_SetWindowPosition(_window, area.x, area.y);
        SDL_SetWindowSize(_window, area.w, area.h);
        SDL_SyncWindow(_window);
    }

    // The size and place as a window are what is kept; a full screen's, a maximised or tiled window's are the desktop's.
    // Where the desktop does not say how it fits the window, a size that fills the monitor counts as the desktop's too.
    private void NotePlacement()
    {
        var windowFlags = SDL_GetWindowFlags(_window);
        var ignored =
            SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED
            | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (IsFullScreen || (windowFlags & ignored) != 0 || _fit is { IsFitted: true })
        {
            return;
        }

        int x,
            y,
            width,
            height;
        SDL_GetWindowPosition(_window, &x, &y);
        SDL_GetWindowSize(_window, &width, &height);

        // No player resizes a window in the moment it appears, nor before the desktop has said how it fits it: the size
        // it is given then, if not the one asked for, is the desktop's, as when it tiles a window or shrinks one to its
        // output.
        if ((width, height) != (_kept.Current.Width, _kept.Current.Height))
        {
            var isAppearing = _isAppearing && Stopwatch.GetElapsedTime(_shownAt) < Appearing;
            _isAppearing = false;
            if (isAppearing || _fit is { IsFitted: null })
            {
                return;
            }
        }

        SDL_Rect room;
        if (
            _fit is null
            && SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &room)
            && WindowPlacing.FillsMonitor(width, height, new MonitorArea(room.x, room.y, room.w, room.h))
        )
        {
            return;
        }

        _kept.Seen(new WindowPlacement(x, y, width, height));
    }

    // A window manager may resize the window before it says that it maximised or tiled it: the size noted then is the
    // fitted one, and the place to go back to is the one before it.
    private void KeepPlaceBeforeFitting()
    {
        int x,
            y,
            width,
            height;
        SDL_GetWindowPosition(_window, &x, &y);
        SDL_GetWindowSize(_window, &width, &height);
        _kept.Fitted(new WindowPlacement(x, y, width, height));
    }
}

/// <summary>A square picture, in rows of RGBA bytes.</summary>
public sealed record WindowIcon(byte[] Pixels, int Side = WindowIcon.StandardSide)
{
    public const int StandardSide = 128;
}
