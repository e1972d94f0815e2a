using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Passes each press and release of the mouse's buttons on to SDL once under X11, with or without a window manager;
/// and, since it hears the window's events before SDL does, tells whether other windows cover the window wholly, and
/// when the window manager changes the states it sets on it, which SDL does not say.
/// </summary>
/// <remarks>
/// <para>
/// The X server sends the window two copies of a press: the device's own (a mouse's, a touchpad's, a test's virtual
/// pointer's) and the master pointer's, which the device drives. Each alone loses clicks. A window manager that takes
/// clicks to focus or raise windows holds the master's copy back until it has looked at it, so a short click has ended
/// on the device's copy before the master's begins, and both together make two clicks. The click that brings the
/// window to the front, and a release outside the window, which the pointer's grab brings back to it, may come from
/// the master alone. SDL, for its part, takes a button's device copy only in the window that has the keyboard.
/// </para>
/// <para>
/// The two copies of one press carry the same server time, the master's names the device it came from, and its button
/// is the device's through the pointer's map (the one a left-handed player sets). So the first copy to arrive is
/// passed on and its twin dropped when it comes; a copy with no twin is passed on as it stands. A device's copy goes on
/// as the master's would have come, which SDL takes in any window. A wheel's turns pass as they come: SDL takes those
/// from the device's copy alone.
/// </para>
/// </remarks>
internal sealed unsafe class X11Buttons : IDisposable
{
    private const int GenericEvent = 35;
    private const int MappingNotify = 34;
    private const int PointerMapping = 2;
    private const int HierarchyChanged = 11;
    private const int SlavePointer = 3;
    private const int FirstWheelButton = 4;
    private const int LastWheelButton = 7;
    private const int VisibilityNotify = 15;
    private const int PropertyNotify = 28;
    private const int FullyObscured = 2;
    private const nint VisibilityChangeMask = 1 << 16;

    // Where the mask of events that this client asked for lies in the window's attributes, and their whole length.
    private const int OwnMaskOffset = 104;
    private const int AttributesLength = 136;

    private readonly ButtonCopies _copies = new();
    private readonly Library _library;
    private readonly nint _display;
    private readonly nuint _window;
    private readonly int _extension;
    private readonly Dictionary<int, int> _masters = [];
    private readonly byte[] _map = new byte[256];
    private readonly nuint _statesAtom;
    private int _mapped;
    private int _stateChanges;
    private GCHandle _self;

    private X11Buttons(Library library, nint display, nuint window, int extension)
    {
        (_library, _display, _window, _extension) = (library, display, window, extension);
        ReadMap();
        HearVisibility();
        fixed (byte* name = "_NET_WM_STATE\0"u8)
        {
            _statesAtom = library.InternAtom(display, name, 0);
        }

        _self = GCHandle.Alloc(this);
        SDL_SetX11EventHook(&Filter, GCHandle.ToIntPtr(_self));
    }

    /// <summary>Null where the window is not an X11 one or its server has no input extension.</summary>
    public static X11Buttons? For(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var own = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (SDL_GetCurrentVideoDriver() != "x11" || display == 0 || own == 0 || Library.Load() is not { } library)
        {
            return null;
        }

        int extension,
            firstEvent,
            firstError,
            found;
        fixed (byte* name = "XInputExtension"u8)
        {
            found = library.QueryExtension(display, name, &extension, &firstEvent, &firstError);
        }

        return found != 0 ? new X11Buttons(library, display, own, extension) : null;
    }

    /// <summary>
    /// Whether the window is wholly under other windows, as the X server last said. Where a compositing manager draws
    /// the screen, nothing is ever said to be covered.
    /// </summary>
    public bool IsCovered { get; private set; }

    /// <summary>Whether the window manager has changed the states it sets on the window since this was last asked.</summary>
    public bool TakeStateChange() => Interlocked.Exchange(ref _stateChanges, 0) != 0;

    public void Dispose()
    {
        if (_self.IsAllocated)
        {
            SDL_SetX11EventHook(null, 0);
            _self.Free();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Filter(nint self, nint happened) =>
        ((X11Buttons)GCHandle.FromIntPtr(self).Target!).Take((Cookie*)happened);

    private bool Take(Cookie* cookie)
    {
        if (cookie->Head.Type == MappingNotify && ((MappingEvent*)cookie)->Request == PointerMapping)
        {
            ReadMap();
        }

        // A visibility event has the mapping event's shape, its state where the mapping event has its request.
        if (cookie->Head.Type == VisibilityNotify && ((MappingEvent*)cookie)->Window == _window)
        {
            IsCovered = ((MappingEvent*)cookie)->Request == FullyObscured;
        }

        if (
            cookie->Head.Type == PropertyNotify
            && ((PropertyEvent*)cookie)->Window == _window
            && ((PropertyEvent*)cookie)->Atom == _statesAtom
        )
        {
            _stateChanges = 1;
        }

        if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != _extension || cookie->Data is null)
        {
            return true;
        }

        if (cookie->Head.Kind == HierarchyChanged)
        {
            _masters.Clear();
        }

        if (cookie->Head.Kind is not (ButtonCopy.Press or ButtonCopy.Release))
        {
            return true;
        }

        var device = cookie->Data;
        var isMasters = device->DeviceId != device->SourceId;
        var button = isMasters || device->Button >= _mapped ? device->Button : _map[device->Button];
        if (button is >= FirstWheelButton and <= LastWheelButton)
        {
            return true;
        }

        if (!_copies.Take(new ButtonCopy(cookie->Head.Kind, button, device->Time, device->SourceId, isMasters)))
        {
            return false;
        }

        if (!isMasters && MasterOf(device->SourceId) is { } master)
        {
            device->DeviceId = master;
            device->Button = button;
        }

        return true;
    }

    // Button n of a device is button map[n] of the pointer; a button the map turns off is 0.
    private void ReadMap()
    {
        fixed (byte* map = _map)
        {
            _mapped = Scalar.Clamp(_library.GetPointerMapping(_display, map + 1, _map.Length - 1) + 1, 1, _map.Length);
        }
    }

    // Added to the events that SDL asked for, which stand.
    private void HearVisibility()
    {
        var attributes = stackalloc byte[AttributesLength];
        if (_library.GetWindowAttributes(_display, _window, attributes) != 0)
        {
            var asked = *(nint*)(attributes + OwnMaskOffset);
            _library.SelectInput(_display, _window, asked | VisibilityChangeMask);
        }
    }

    // Null for a device that drives no pointer of its own, floating free of the master pointers.
    private int? MasterOf(int device)
    {
        if (!_masters.TryGetValue(device, out var master))
        {
            int count;
            var info = _library.QueryDevice(_display, device, &count);
            master = info is not null && count == 1 && info->Use == SlavePointer ? info->Attachment : 0;
            if (info is not null)
            {
                _library.FreeDeviceInfo(info);
            }

            _masters[device] = master;
        }

        return master != 0 ? master : null;
    }

    private sealed class Library
    {
        public required delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int> QueryExtension;
        public required delegate* unmanaged[Cdecl]<nint, byte*, int, int> GetPointerMapping;
        public required delegate* unmanaged[Cdecl]<nint, int, int*, DeviceInfo*> QueryDevice;
        public required delegate* unmanaged[Cdecl]<DeviceInfo*, void> FreeDeviceInfo;
        public required delegate* unmanaged[Cdecl]<nint, nuint, byte*, int> GetWindowAttributes;
        public required delegate* unmanaged[Cdecl]<nint, nuint, nint, int> SelectInput;
        public required delegate* unmanaged[Cdecl]<nint, byte*, int, nuint> InternAtom;

        public static Library? Load()
        {
            if (!NativeLibrary.TryLoad("libXi.so.6", out var xi) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            {
                return null;
            }

            return new Library
            {
                QueryExtension = (delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)
                    NativeLibrary.GetExport(x11, "XQueryExtension"),
                GetPointerMapping = (delegate* unmanaged[Cdecl]<nint, byte*, int, int>)
                    NativeLibrary.GetExport(x11, "XGetPointerMapping"),
                QueryDevice = (delegate* unmanaged[Cdecl]<nint, int, int*, DeviceInfo*>)
                    NativeLibrary.GetExport(xi, "XIQueryDevice"),
                FreeDeviceInfo = (delegate* unmanaged[Cdecl]<DeviceInfo*, void>)
                    NativeLibrary.GetExport(xi, "XIFreeDeviceInfo"),
                GetWindowAttributes = (delegate* unmanaged[Cdecl]<nint, nuint, byte*, int>)
                    NativeLibrary.GetExport(x11, "XGetWindowAttributes"),
                SelectInput = (delegate* unmanaged[Cdecl]<nint, nuint, nint, int>)
                    NativeLibrary.GetExport(x11, "XSelectInput"),
                InternAtom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nuint>)
                    NativeLibrary.GetExport(x11, "XInternAtom"),
            };
        }
    }

    // The head that every generic event shares; its cookie names the device event that a button's points to.
    [StructLayout(LayoutKind.Sequential)]
    private struct Head
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int Kind;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public Head Head;
        public uint Number;
        public DeviceEvent* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public Head Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Button;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MappingEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public int Request;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PropertyEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint Atom;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct DeviceInfo
    {
        public readonly int DeviceId;
        public readonly nint Name;
        public readonly int Use;
        public readonly int Attachment;
        public readonly int Enabled;
        public readonly int ClassCount;
        public readonly nint Classes;
    }
}

/// <summary>A press or release as one device or its master pointer reports it.</summary>
/// <param name="Kind">The input extension's number for a press or a release.</param>
/// <param name="Button">The pointer's button, after its map.</param>
/// <param name="Time">The X server's, in milliseconds.</param>
/// <param name="Source">The device that made it.</param>
/// <param name="IsMasters">Whether this is the master pointer's copy rather than the device's own.</param>
internal readonly record struct ButtonCopy(int Kind, int Button, nuint Time, int Source, bool IsMasters)
{
    public const int Press = 4;
    public const int Release = 5;

    public bool IsTwinOf(ButtonCopy other) =>
        (Kind, Button, Time, Source) == (other.Kind, other.Button, other.Time, other.Source)
        && IsMasters != other.IsMasters;
}

/// <summary>Keeps the first copy of each press and release and drops its twin.</summary>
internal sealed class ButtonCopies
{
    // Copies whose twins have not come, newest last. A copy may never have one: a floating device's, or the master's
    // of a click that a window manager took to focus the window. The oldest are let go, since a twin comes at once or
    // once a window manager lets a held click through, well before a few dozen presses more.
    private const int Remembered = 64;
    private readonly List<ButtonCopy> _waiting = new(Remembered);

    /// <summary>Whether the copy is the first of its event, to be passed on.</summary>
    public bool Take(ButtonCopy copy)
    {
        for (var index = 0; index < _waiting.Count; index++)
        {
            if (_waiting[index].IsTwinOf(copy))
            {
                _waiting.RemoveAt(index);
                return false;
            }
        }

        if (_waiting.Count == Remembered)
        {
            _waiting.RemoveAt(0);
        }

        _waiting.Add(copy);
        return true;
    }
}
