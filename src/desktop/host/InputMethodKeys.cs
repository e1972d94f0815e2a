using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Keys on their way through an input method. Under X, a key typed into a field goes to the input method, which answers
/// some milliseconds later with text, or with what it is composing, and only then does the key behind it go. A frame
/// that took in only what had come when it started would take a key each, however fast the player types and however
/// slow frames are; so a frame that finds keys waiting, or answers to them, stays for the answers while they keep
/// coming, so that every key waiting when it starts is taken in it, a little while at most.
/// </summary>
internal static unsafe class InputMethodKeys
{
    private const int KeyPress = 2;

    // An input method that has sent nothing for this long holds no key, since some keys have no answer that shows, as a
    // modifier has none; on a busy machine it may take some milliseconds over each message of an answer.
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(8);

    // However slow the input method is, a frame waits no longer for it: a key that it keeps without a word, as it may a
    // modifier, costs a frame no more than this.
    private static readonly TimeSpan MostWait = TimeSpan.FromMilliseconds(50);

    private static nint _x11;
    private static delegate* unmanaged[Cdecl]<nint, int> _pending;
    private static delegate* unmanaged[Cdecl]<
        nint,
        nint,
        delegate* unmanaged[Cdecl]<nint, nint, nint, int>,
        nint,
        int> _checkIf;
    private static int _keysQueued;

    public delegate void Handler(in SDL_Event happened);

    /// <summary>
    /// Takes in the system's events, each given to <paramref name="handle"/>; when keys typed into a field wait among
    /// them, also what the input method answers to them.
    /// </summary>
    public static void Take(SDL_Window* window, Handler handle)
    {
        var display = SDL_TextInputActive(window) && HasInputMethod ? Display(window) : 0;
        if (display == 0)
        {
            Drain(handle);
            return;
        }

        // Keys go to the input method one at a time, each once the answer to the one before has been taken in: a frame
        // that answered or sent one stays while more come, as they do while the player types.
        var (keys, answers) = (KeysQueued(display), Drain(handle));
        var (start, heard) = (Stopwatch.GetTimestamp(), Stopwatch.GetTimestamp());
        while (
            (keys > 0 || answers > 0)
            && (answers < keys || Stopwatch.GetElapsedTime(heard) < Quiet)
            && Stopwatch.GetElapsedTime(start) < MostWait
            && SDL_TextInputActive(window)
        )
        {
            if (_pending(display) > 0)
            {
                keys += KeysQueued(display);
                answers += Drain(handle);
                heard = Stopwatch.GetTimestamp();
            }
            else
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <returns>
    /// How many answers of an input method came: what is being composed, text committed, or a key that it gave back
    /// as it came, as a backspace, an arrow or Enter, which have no text.
    /// </returns>
    private static int Drain(Handler handle)
    {
        var answers = 0;
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            answers += happened.Type
                is SDL_EventType.SDL_EVENT_TEXT_EDITING
                    or SDL_EventType.SDL_EVENT_TEXT_INPUT
                    or SDL_EventType.SDL_EVENT_KEY_DOWN
                ? 1
                : 0;
            handle(happened);
        }

        return answers;
    }

    // Whether keys under X go to an input method of their own: without one, Xlib answers each key as it is taken, and
    // there is nothing to wait for.
    private static bool HasInputMethod { get; } =
        Environment.GetEnvironmentVariable("XMODIFIERS") is { } modifiers
        && modifiers.Contains("@im=", StringComparison.Ordinal)
        && !modifiers.Contains("@im=none", StringComparison.Ordinal);

    // The display's connection under X; 0 elsewhere, where keys reach an input method otherwise.
    private static nint Display(SDL_Window* window)
    {
        if (_x11 == 0)
        {
            if (
                SDL_GetCurrentVideoDriver() != "x11"
                || !NativeLibrary.TryLoad("libX11.so.6", out _x11)
                || !NativeLibrary.TryGetExport(_x11, "XPending", out var pending)
                || !NativeLibrary.TryGetExport(_x11, "XCheckIfEvent", out var checkIf)
            )
            {
                _x11 = -1;
                return 0;
            }

            _pending = (delegate* unmanaged[Cdecl]<nint, int>)pending;
            _checkIf = (delegate* unmanaged[Cdecl]<
                nint,
                nint,
                delegate* unmanaged[Cdecl]<nint, nint, nint, int>,
                nint,
                int>)checkIf;
        }

        return _x11 == -1
            ? 0
            : SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
    }

    // Looks through what the display has sent without taking any of it: Xlib's search takes only what matches.
    private static int KeysQueued(nint display)
    {
        // An event of X is at most 24 longs.
        var found = stackalloc nint[24];
        _keysQueued = 0;
        _checkIf(display, (nint)found, &Sees, 0);
        return _keysQueued;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Sees(nint display, nint xEvent, nint data)
    {
        _keysQueued += *(int*)xEvent == KeyPress ? 1 : 0;
        return 0;
    }
}
