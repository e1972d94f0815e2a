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
    private const nuint AtomType = 4;
    private const int LongestList = 1024;

    private readonly X11Buttons _events;
    private readonly nint _display;
    private readonly nuint _window;
    private readonly nuint _states;
    private readonly nuint[] _fitting;
    private readonly delegate* unmanaged[Cdecl]<
        nint,
        nuint,
        nuint,
        nint,
        nint,
        int,
        nuint,
        nuint*,
        int*,
        nuint*,
        nuint*,
        nuint**,
        int> _getProperty;
    private readonly delegate* unmanaged[Cdecl]<void*, int> _free;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int, nuint> _internAtom;

    private X11Fit(X11Buttons events, nint display, nuint window, nint library)
    {
        (_events, _display, _window) = (events, display, window);
        _internAtom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nuint>)
            NativeLibrary.GetExport(library, "XInternAtom");
        _getProperty = (delegate* unmanaged[Cdecl]<
            nint,
            nuint,
            nuint,
            nint,
            nint,
            int,
            nuint,
            nuint*,
            int*,
            nuint*,
            nuint*,
            nuint**,
            int>)
            NativeLibrary.GetExport(library, "XGetWindowProperty");
        _free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(library, "XFree");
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
            || !NativeLibrary.TryLoad("libX11.so.6", out var library)
        )
        {
            return null;
        }

        var fit = new X11Fit(events, display, own, library);
        var root = ((delegate* unmanaged[Cdecl]<nint, nuint>)NativeLibrary.GetExport(library, "XDefaultRootWindow"))(
            display
        );
        var supported = fit.Atoms(root, fit.Atom("_NET_SUPPORTED"));
        return supported.Contains(fit._fitting[0]) ? fit : null;
    }

    public bool? IsFitted => Atoms(_window, _states).AsSpan().ContainsAny(_fitting);

    public bool TakeChange() => _events.TakeStateChange();

    public void Dispose() { }

    private nuint Atom(string name)
    {
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + "\0"))
        {
            return _internAtom(_display, text, 0);
        }
    }

    private nuint[] Atoms(nuint window, nuint property)
    {
        nuint type,
            count,
            after;
        int format;
        nuint* data = null;
        var read = _getProperty(
            _display,
            window,
            property,
            0,
            LongestList,
            0,
            AtomType,
            &type,
            &format,
            &count,
            &after,
            &data
        );
        try
        {
            return read == 0 && data is not null && type == AtomType && format == 32
                ? new ReadOnlySpan<nuint>(data, (int)count).ToArray()
                : [];
        }
        finally
        {
            if (data is not null)
            {
                _free(data);
            }
        }
    }
}
