using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Keeps the X server's refusal of one request from ending the game. Xlib's own handler ends the process, yet a window
/// manager that frames, unframes or fills the screen with a window races the requests that name it: one that names a
/// frame that has just gone fails, and the next event about the window tells where it is.
/// </summary>
internal static unsafe class X11Errors
{
    public static void Survive()
    {
        if (
            SDL_GetCurrentVideoDriver() == "x11"
            && NativeLibrary.TryLoad("libX11.so.6", out var x11)
            && NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler)
        )
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>, nint>)setHandler)(&Report);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Report(nint display, ErrorEvent* error)
    {
        Console.Error.WriteLine(
            $"Warning: the X server refused request {error->RequestCode} (error {error->ErrorCode}) about 0x{error->ResourceId:x}."
        );
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
