using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Hears what a Wayland compositor says of how it fits the window: maximised, over the whole output, or tiled against
/// one of its edges or its neighbours. SDL hears it too but tells only of the first two, so the window's handlers of its
/// toplevel's events are put behind one of ours, which reads the states and passes every event on unchanged, as the
/// window procedure is on Windows.
/// </summary>
internal sealed unsafe class WaylandFit : IWindowFit
{
    private const int Maximised = 1;
    private const int FullScreen = 2;
    private const int FirstTiled = 5;
    private const int LastTiled = 8;
    private const int Unheard = -1;

    // The handlers are called with the toplevel but with the window library's own data: this is how they find us.
    private static readonly ConcurrentDictionary<nint, WaylandFit> Hooked = new();

    private readonly SDL_Window* _window;
    private readonly nint _toplevel;
    private readonly nint _handlers;
    private readonly nint* _ours;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, WaylandArray*, void> _configure;
    private volatile int _fitted = Unheard;
    private int _changes;

    private WaylandFit(SDL_Window* window, nint toplevel, nint handlers, nint* ours)
    {
        _window = window;
        (_toplevel, _handlers) = (toplevel, handlers);
        _ours = ours;
        _configure = (delegate* unmanaged[Cdecl]<nint, nint, int, int, WaylandArray*, void>)ours[0];
        delegate* unmanaged[Cdecl]<nint, nint, int, int, WaylandArray*, void> configure = &Configure;
        ours[0] = (nint)configure;
    }

    public bool? IsFitted => _fitted == Unheard ? null : _fitted == 1;

    public bool TakeChange() => Interlocked.Exchange(ref _changes, 0) != 0;

    /// <summary>
    /// Null where the window is no Wayland toplevel, or its events do not reach it the way this knows: the window then
    /// goes on as before, and only the size it is given says how it is fitted.
    /// </summary>
    public static WaylandFit? For(SDL_Window* window)
    {
        var toplevel = ToplevelOf(window);
        if (
            SDL_GetCurrentVideoDriver() != "wayland"
            || toplevel == 0
            || !NativeLibrary.TryLoad("libwayland-client.so.0", out var library)
            || !NativeLibrary.TryGetExport(library, "wl_proxy_get_listener", out var getListener)
        )
        {
            return null;
        }

        // A proxy begins as every object of the library does: its interface, then the table its events are sent to.
        // The table is swapped only where that is where the library itself says it is, and the interface is the one
        // whose first event is the configuration.
        var handlers = ((delegate* unmanaged[Cdecl]<nint, nint>)getListener)(toplevel);
        var slot = (nint*)toplevel + 1;
        var kind = *(WaylandInterface**)toplevel;
        if (
            handlers == 0
            || *slot != handlers
            || kind is null
            || Marshal.PtrToStringUTF8(kind->Name) != "xdg_toplevel"
            || kind->EventCount < 1
        )
        {
            return null;
        }

        var ours = (nint*)NativeMemory.Alloc((nuint)kind->EventCount, (nuint)sizeof(nint));
        new ReadOnlySpan<nint>((void*)handlers, kind->EventCount).CopyTo(new Span<nint>(ours, kind->EventCount));
        var fit = new WaylandFit(window, toplevel, handlers, ours);
        Hooked[toplevel] = fit;
        *slot = (nint)ours;
        return fit;
    }

    /// <summary>Whether states of these numbers leave the window's size to the compositor.</summary>
    public static bool Fits(ReadOnlySpan<uint> states)
    {
        foreach (var state in states)
        {
            if (state is Maximised or FullScreen or (>= FirstTiled and <= LastTiled))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Gives the window back its own handlers; before the window goes.</summary>
    public void Dispose()
    {
        if (!Hooked.TryRemove(KeyValuePair.Create(_toplevel, this)))
        {
            return;
        }

        // The toplevel is written to only while it is still the window's: one that went, with its table, is no more.
        if (ToplevelOf(_window) == _toplevel)
        {
            *((nint*)_toplevel + 1) = _handlers;
        }

        NativeMemory.Free(_ours);
    }

    private static nint ToplevelOf(SDL_Window* window) =>
        SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_WAYLAND_XDG_TOPLEVEL_POINTER, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Configure(nint data, nint toplevel, int width, int height, WaylandArray* states)
    {
        if (!Hooked.TryGetValue(toplevel, out var fit))
        {
            return;
        }

        var fitted =
            states is not null && Fits(new ReadOnlySpan<uint>(states->Data, (int)(states->Size / sizeof(uint))))
                ? 1
                : 0;
        if (Interlocked.Exchange(ref fit._fitted, fitted) != fitted)
        {
            Interlocked.Exchange(ref fit._changes, 1);
        }

        fit._configure(data, toplevel, width, height, states);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct WaylandArray
    {
        public readonly nuint Size;
        public readonly nuint Allocated;
        public readonly void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct WaylandInterface
    {
        public readonly nint Name;
        public readonly int Version;
        public readonly int MethodCount;
        public readonly nint Methods;
        public readonly int EventCount;
        public readonly nint Events;
    }
}
