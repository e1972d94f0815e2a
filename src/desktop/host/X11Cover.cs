using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Whether other windows cover the window wholly on an X11 desktop whose compositing manager draws the screen. The X
/// server then draws every window apart, so it never says that one is covered: this looks at the windows that the
/// window manager stacks above this one, each time one of the desktop's windows is mapped, moved, restacked or
/// unmapped, or the desktop changes. A window that may let this one show through, translucent or of a depth with an
/// alpha channel, covers nothing.
/// </summary>
/// <remarks>
/// Looking asks the X server of each window above in turn, and waits for each answer: that is done on a thread of its
/// own, over a connection of its own, so that the window's frames never wait for it. The frames only read the answer.
/// </remarks>
internal sealed unsafe partial class X11Cover : IDisposable
{
    // The desktop changes in bursts, as a window manager moves a frame and restacks it: one look after the burst.
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(50);

    // What no event on the desktop tells, such as a window's opacity set afresh, is looked at this often all the same.
    private static readonly TimeSpan LookAnyway = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Listening = TimeSpan.FromMilliseconds(250);

    private const int Viewable = 2;
    private const int DepthWithAlpha = 32;
    private const uint Opaque = 0xFFFFFFFF;
    private const uint OnEveryDesktop = 0xFFFFFFFF;
    private const nint SubstructureNotifyMask = 1 << 19;
    private const nint PropertyChangeMask = 1 << 22;
    private const int EventLength = 192;
    private const short ReadyToRead = 1;

    // Where the fields of a window's attributes lie.
    private const int AttributesLength = 136;
    private const int DepthOffset = 20;
    private const int MapStateOffset = 92;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly nuint _root;
    private readonly X11Library _library;
    private readonly nuint _stacking;
    private readonly nuint _states;
    private readonly nuint _hidden;
    private readonly nuint _desktop;
    private readonly nuint _opacity;
    private readonly List<CoverRect> _above = [];
    private volatile bool _isCovered;
    private volatile bool _isEnded;

    private X11Cover(nint display, nuint window, X11Library library)
    {
        (_display, _window, _library) = (display, window, library);
        _root = library.DefaultRoot(display);
        _stacking = Atom("_NET_CLIENT_LIST_STACKING");
        _states = Atom("_NET_WM_STATE");
        _hidden = Atom("_NET_WM_STATE_HIDDEN");
        _desktop = Atom("_NET_WM_DESKTOP");
        _opacity = Atom("_NET_WM_WINDOW_OPACITY");
    }

    /// <summary>Null where the window is no X11 one, or no compositing manager draws its screen.</summary>
    public static X11Cover? For(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var own = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (SDL_GetCurrentVideoDriver() != "x11" || display == 0 || own == 0 || X11Library.Load() is not { } library)
        {
            return null;
        }

        var manager = library.Atom(display, $"_NET_WM_CM_S{library.DefaultScreen(display)}");
        if (library.SelectionOwner(display, manager) == 0)
        {
            return null;
        }

        var watching = library.OpenDisplay(library.DisplayString(display));
        if (watching == 0)
        {
            return null;
        }

        var cover = new X11Cover(watching, own, library);
        new Thread(cover.Watch) { IsBackground = true, Name = "Window cover" }.Start();
        return cover;
    }

    /// <summary>As last looked, once the desktop settled after its last change.</summary>
    public bool IsCovered => _isCovered;

    /// <summary>Ends the looking, and its connection with it, within a moment.</summary>
    public void Dispose() => _isEnded = true;

    /// <summary>Whether the rectangles together cover the whole of the area; a rectangle may reach beyond it.</summary>
    public static bool Covers(CoverRect area, IReadOnlyList<CoverRect> above)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return true;
        }

        // The edges of the rectangles cut the area into cells, each covered by one rectangle or by none.
        var across = Edges(area.X, area.X + area.Width, above, rect => (rect.X, rect.X + rect.Width));
        var down = Edges(area.Y, area.Y + area.Height, above, rect => (rect.Y, rect.Y + rect.Height));
        for (var column = 0; column + 1 < across.Count; column++)
        {
            for (var row = 0; row + 1 < down.Count; row++)
            {
                var (x, y) = (across[column], down[row]);
                if (!above.Any(rect => rect.Holds(x, y)))
                {
                    return false;
                }
            }
        }

        return true;

        static List<long> Edges(long from, long to, IReadOnlyList<CoverRect> above, Func<CoverRect, (long, long)> span)
        {
            var edges = new SortedSet<long> { from, to };
            foreach (var (start, end) in above.Select(span))
            {
                edges.Add(Math.Min(Math.Max(start, from), to));
                edges.Add(Math.Min(Math.Max(end, from), to));
            }

            return [.. edges];
        }
    }

    private void Watch()
    {
        var happened = stackalloc byte[EventLength];
        try
        {
            _library.SelectInput(_display, _root, SubstructureNotifyMask | PropertyChangeMask);
            var connection = new PollEntry { Handle = _library.ConnectionNumber(_display), Events = ReadyToRead };
            while (!_isEnded)
            {
                _isCovered = Look();
                var lookedAt = Stopwatch.GetTimestamp();
                var isChanged = false;
                while (!_isEnded && !isChanged && Stopwatch.GetElapsedTime(lookedAt) < LookAnyway)
                {
                    isChanged =
                        Drain(happened)
                        || (Poll(&connection, 1, (int)Listening.TotalMilliseconds) > 0 && Drain(happened));
                }

                Thread.Sleep(Settling);
                Drain(happened);
            }
        }
        finally
        {
            _library.CloseDisplay(_display);
        }
    }

    // Whether anything happened on the desktop since it was last asked; what, does not matter.
    private bool Drain(byte* happened)
    {
        var any = false;
        while (_library.Pending(_display) > 0)
        {
            _library.NextEvent(_display, happened);
            any = true;
        }

        return any;
    }

    private bool Look()
    {
        if (Area(_window) is not { } own)
        {
            return false;
        }

        var stack = Cardinals(_root, _stacking);
        var index = Array.IndexOf(stack, _window);
        if (index < 0)
        {
            return false;
        }

        var desktop = Cardinals(_window, _desktop) is [var ours, ..] ? ours : OnEveryDesktop;
        _above.Clear();
        foreach (var other in stack.AsSpan(index + 1))
        {
            if (Covering(other, desktop) && Area(other) is { } area)
            {
                _above.Add(area);
            }
        }

        return _above.Count > 0 && Covers(own, _above);
    }

    private bool Covering(nuint other, nuint desktop)
    {
        var attributes = stackalloc byte[AttributesLength];
        if (_library.GetWindowAttributes(_display, other, attributes) == 0)
        {
            return false;
        }

        var onDesktop =
            Cardinals(other, _desktop) is not [var theirs, ..]
            || theirs == desktop
            || (uint)theirs == OnEveryDesktop
            || (uint)desktop == OnEveryDesktop;
        return *(int*)(attributes + MapStateOffset) == Viewable
            && *(int*)(attributes + DepthOffset) != DepthWithAlpha
            && onDesktop
            && !Cardinals(other, _states).Contains(_hidden)
            && (Cardinals(other, _opacity) is not [var opacity, ..] || (uint)opacity == Opaque);
    }

    // Where a window lies on the screen, its frame and border left out.
    private CoverRect? Area(nuint window)
    {
        var attributes = stackalloc byte[AttributesLength];
        int x,
            y;
        nuint child;
        if (
            _library.GetWindowAttributes(_display, window, attributes) == 0
            || _library.TranslateCoordinates(_display, window, _root, 0, 0, &x, &y, &child) == 0
        )
        {
            return null;
        }

        var size = (int*)attributes;
        return new CoverRect(x, y, size[2], size[3]);
    }

    private nuint[] Cardinals(nuint window, nuint property) => _library.Longs(_display, window, property);

    private nuint Atom(string name) => _library.Atom(_display, name);

    [StructLayout(LayoutKind.Sequential)]
    private struct PollEntry
    {
        public int Handle;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(PollEntry* entries, nuint count, int timeout);
}

/// <summary>A rectangle of the screen, in pixels.</summary>
internal readonly record struct CoverRect(long X, long Y, long Width, long Height)
{
    public bool Holds(long x, long y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
