using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Asks the window's Wayland surface to be told when the compositor wants its next frame, with the picture about to be
/// shown, so that <see cref="WindowSight"/> hears when it stops wanting them. The answer comes among the window's other
/// events, and nothing waits for it. While the window rests, the request is made again on a bare commit, which keeps
/// the picture shown and takes with it only what the window library has left pending since it was shown: the window
/// wakes for any change of its own, so that is nothing.
/// </summary>
internal sealed unsafe class WaylandFrames : IDisposable
{
    private const int FrameRequest = 3;
    private const int CommitRequest = 6;

    // The handler of a frame's answer, the one event of a callback.
    private static readonly nint* Listener = MakeListener();

    private readonly Library _library;
    private readonly nint _surface;
    private readonly WindowSight _sight = new();
    private GCHandle _self;

    // The requests not yet answered: more than one after a commit of the window's own, or a press that woke it.
    private readonly List<nint> _waiting = [];

    private WaylandFrames(Library library, nint surface)
    {
        (_library, _surface) = (library, surface);
        _self = GCHandle.Alloc(this);
    }

    /// <summary>Null where the window is no Wayland one.</summary>
    public static WaylandFrames? For(SDL_Window* window)
    {
        var surface = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window),
            SDL_PROP_WINDOW_WAYLAND_SURFACE_POINTER,
            0
        );
        return SDL_GetCurrentVideoDriver() == "wayland" && surface != 0 && Library.Load() is { } library
            ? new WaylandFrames(library, surface)
            : null;
    }

    /// <summary>
    /// A press reaches only a window that the compositor shows: it is in sight, whatever became of the last request. A
    /// change of the window's size or scale is drawn whether or not it is, and wakes it for that.
    /// </summary>
    public void NoteShown() => _sight.NoteAnswered();

    /// <summary>Whether the compositor has long left a frame unasked for.</summary>
    public bool IsWithheld => _sight.IsWithheld(Stopwatch.GetElapsedTime(0));

    /// <summary>Before the picture is shown, to which the request is attached.</summary>
    public void Ask()
    {
        if (!_sight.IsAsking && Request())
        {
            _sight.NoteAsked(Stopwatch.GetElapsedTime(0));
        }
    }

    /// <summary>
    /// While the window rests: makes the request again now and then, committed on its own, so that one is surely with
    /// the compositor to answer once the window is back in sight.
    /// </summary>
    public void KeepAsking()
    {
        if (_sight.TakeAskingAgain(Stopwatch.GetElapsedTime(0)) && Request())
        {
            var none = stackalloc nint[1];
            _library.MarshalArrayFlags(_surface, CommitRequest, 0, _library.GetVersion(_surface), 0, none);
        }
    }

    private bool Request()
    {
        // The callback takes the surface's queue, which the window library reads with the window's other events.
        var none = stackalloc nint[1];
        var callback = _library.MarshalArrayFlags(
            _surface,
            FrameRequest,
            _library.CallbackInterface,
            _library.GetVersion(_surface),
            0,
            none
        );
        if (callback == 0)
        {
            return false;
        }

        if (_library.AddListener(callback, Listener, GCHandle.ToIntPtr(_self)) != 0)
        {
            _library.Destroy(callback);
            return false;
        }

        lock (_waiting)
        {
            _waiting.Add(callback);
        }

        return true;
    }

    public void Dispose()
    {
        if (_self.IsAllocated)
        {
            lock (_waiting)
            {
                foreach (var callback in _waiting)
                {
                    _library.Destroy(callback);
                }

                _waiting.Clear();
            }

            _self.Free();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Done(nint self, nint callback, uint time)
    {
        var frames = (WaylandFrames)GCHandle.FromIntPtr(self).Target!;
        lock (frames._waiting)
        {
            if (frames._waiting.Remove(callback))
            {
                frames._library.Destroy(callback);
            }
        }

        frames._sight.NoteAnswered();
    }

    private static nint* MakeListener()
    {
        var listener = (nint*)NativeMemory.Alloc((nuint)sizeof(nint));
        delegate* unmanaged[Cdecl]<nint, nint, uint, void> done = &Done;
        *listener = (nint)done;
        return listener;
    }

    private sealed class Library
    {
        public required delegate* unmanaged[Cdecl]<nint, uint, nint, uint, uint, nint*, nint> MarshalArrayFlags;
        public required delegate* unmanaged[Cdecl]<nint, nint*, nint, int> AddListener;
        public required delegate* unmanaged[Cdecl]<nint, uint> GetVersion;
        public required delegate* unmanaged[Cdecl]<nint, void> Destroy;
        public required nint CallbackInterface;

        public static Library? Load()
        {
            if (
                !NativeLibrary.TryLoad("libwayland-client.so.0", out var wayland)
                || !NativeLibrary.TryGetExport(wayland, "wl_proxy_marshal_array_flags", out var marshal)
                || !NativeLibrary.TryGetExport(wayland, "wl_callback_interface", out var callbackInterface)
            )
            {
                return null;
            }

            return new Library
            {
                MarshalArrayFlags = (delegate* unmanaged[Cdecl]<nint, uint, nint, uint, uint, nint*, nint>)marshal,
                AddListener = (delegate* unmanaged[Cdecl]<nint, nint*, nint, int>)
                    NativeLibrary.GetExport(wayland, "wl_proxy_add_listener"),
                GetVersion = (delegate* unmanaged[Cdecl]<nint, uint>)
                    NativeLibrary.GetExport(wayland, "wl_proxy_get_version"),
                Destroy = (delegate* unmanaged[Cdecl]<nint, void>)NativeLibrary.GetExport(wayland, "wl_proxy_destroy"),
                CallbackInterface = callbackInterface,
            };
        }
    }
}
