using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>Whether an X11 display has a window manager, which is what grants a window the whole screen there.</summary>
internal static unsafe class X11WindowManager
{
    /// <summary>False only on an X11 display that no window manager looks after; true anywhere else.</summary>
    public static bool IsPresent(SDL_Window* window)
    {
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (SDL_GetCurrentVideoDriver() != "x11" || display == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return true;
        }

        // A window manager owns the selection named after its screen, as the conventions between X clients ask.
        var defaultScreen = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var internAtom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nuint>)
            NativeLibrary.GetExport(x11, "XInternAtom");
        var owner = (delegate* unmanaged[Cdecl]<nint, nuint, nuint>)NativeLibrary.GetExport(x11, "XGetSelectionOwner");
        var name = System.Text.Encoding.ASCII.GetBytes($"WM_S{defaultScreen(display)}\0");
        fixed (byte* text = name)
        {
            return owner(display, internAtom(display, text, 0)) != 0;
        }
    }
}
