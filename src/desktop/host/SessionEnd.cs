using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Hears Windows end the session, at log-off or shutdown. A process with a window is told through the window alone, and
/// may be ended as soon as the window has answered, so whatever has to be kept is kept before it answers.
/// </summary>
internal static unsafe partial class SessionEnd
{
    private const int WindowProcedure = -4;
    private const uint EndSessionMessage = 0x0016;

    // The system calls the window's procedure with nothing of ours beside the message, and there is one window.
    private static nint _previous;
    private static Action? _ending;

    /// <param name="ending">Runs once, on the window's thread, while the session waits for it.</param>
    public static void Follow(SDL_Window* window, Action ending)
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }

        var handle = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0);
        if (handle != 0)
        {
            _ending = ending;
            delegate* unmanaged<nint, uint, nuint, nint, nint> procedure = &Answer;
            _previous = SetWindowLongPtrW(handle, WindowProcedure, (nint)procedure);
        }
    }

    [UnmanagedCallersOnly]
    private static nint Answer(nint window, uint message, nuint isEnding, nint detail)
    {
        if (message == EndSessionMessage && isEnding != 0 && Interlocked.Exchange(ref _ending, null) is { } ending)
        {
            try
            {
                ending();
            }
            catch (Exception failure)
            {
                // Nothing may cross back into the system; the session ends either way.
                Console.Error.WriteLine($"saltmarket: {failure}");
            }

            return 0;
        }

        return CallWindowProcW(_previous, window, message, isEnding, detail);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nuint first, nint second);
}
