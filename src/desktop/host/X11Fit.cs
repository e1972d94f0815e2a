using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Reads how an X11 window manager fits the window from the states it sets on it: maximised either way, as a tile to
/// half the screen is, or over the whole screen. SDL tells only of a window maximised both ways.
/// </summary>
internal sealed unsafe class X11Fit : IWindowFit
{
    private readonly X11Buttons _events;
    private readonly X11Library _library;
    private readonly nint _display;
    private readonly nuint _window;
    private readonly nuint _states;
    private readonly nuint[] _fitting;

    private X11Fit(X11Buttons events, nint display, nuint window, X11Library library)
    {
        (_events, _display, _window, _library) = (events, display, window, library);
        _states = Atom("_NET_WM_STATE");
        _fitting =
        [
            Atom("_NET_WM_STATE_MAXIMIZED_VERT"),
            Atom("_NET_WM_STATE_MAXIMIZED_HORZ"),
            Atom("_NET_WM_STATE_FULLSCREEN"),
        ];
    }

    /// <summary>
    /// Null where the window is no X11 one, or no window manager sets such states on it: there a window manager that
    /// fits the window only gives it the size.
    /// </summary>
    public static X11Fit? For(SDL_Window* window, X11Buttons? events)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var own = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (
            events is null
            || display == 0
            || own == 0
            || !X11WindowManager.IsPresent(window)
            || X11Library.Load() is not { } library
        )
        {
            return null;
        }

        var fit = new X11Fit(events, display, own, library);
        var supported = fit.Atoms(library.DefaultRoot(display), fit.Atom("_NET_SUPPORTED"));
        return supported.Contains(fit._fitting[0]) ? fit : null;
    }

    public bool? IsFitted => Atoms(_window, _states).AsSpan().ContainsAny(_fitting);

    public bool TakeChange() => _events.TakeStateChange();

    public void Dispose() { }

    private nuint Atom(string name) => _library.Atom(_display, name);

    private nuint[] Atoms(nuint window, nuint property) =>
        _library.Longs(_display, window, property, X11Library.AtomType);
}
