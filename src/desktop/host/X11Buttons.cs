using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Takes each press and release of the mouse's buttons once under X11, with or without a window manager.
/// </summary>
/// <remarks>
/// SDL asks the X server for the button events of every device, and so hears each press twice: from the device that
/// made it (a mouse, a touchpad, a test's virtual pointer) and from the master pointer that the device drives. It keeps
/// one of the two by the button's state, which works while the second copy comes before the release. A window manager
/// that takes a click to focus or raise the window (openbox and xfwm4 do, for every click) holds the master pointer's
/// copy back until it has looked at it and then lets it through, by which time a short click, a touchpad's tap or a
/// synthetic click, has been released on the device's copy: it arrives as two clicks. The devices' own copies are never
/// held back, so the buttons are taken from the devices alone, each once and at once; SDL applies the pointer's button
/// map to them, so a left-handed mouse stays left-handed. Motion, crossing and device changes are still asked of all
/// devices, as SDL asks for them.
/// </remarks>
internal sealed unsafe class X11Buttons
{
    // The extension's numbers for its devices and events.
    private const int AllDevices = 0;
    private const int SlavePointer = 3;
    private const int FloatingSlave = 5;
    private const int DeviceChanged = 1;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int Motion = 6;
    private const int Enter = 7;
    private const int Leave = 8;
    private const int HierarchyChanged = 11;
    private const int PropertyEvent = 12;

    private static readonly int[] FromAllDevices =
    [
        DeviceChanged,
        Motion,
        Enter,
        Leave,
        HierarchyChanged,
        PropertyEvent,
    ];
    private static readonly int[] FromEachDevice = [ButtonPress, ButtonRelease];

    private readonly Library _library;
    private readonly nint _display;
    private readonly nuint _window;

    private X11Buttons(Library library, nint display, nuint window) =>
        (_library, _display, _window) = (library, display, window);

    /// <summary>Null where the window is not an X11 one.</summary>
    public static X11Buttons? For(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var xWindow = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return SDL_GetCurrentVideoDriver() == "x11" && display != 0 && xWindow != 0 && Load() is { } library
            ? new X11Buttons(library, display, xWindow)
            : null;
    }

    /// <summary>Asks for the buttons of the pointing devices there are now: again whenever one is plugged in.</summary>
    public void Select()
    {
        var (library, display) = (_library, _display);
        var devices = Pointers(library, display);
        var masks = stackalloc EventMask[devices.Count + 1];
        var bits = stackalloc byte[MaskLength * (devices.Count + 1)];
        new Span<byte>(bits, MaskLength * (devices.Count + 1)).Clear();
        masks[0] = Mask(AllDevices, bits, FromAllDevices);
        for (var index = 0; index < devices.Count; index++)
        {
            masks[index + 1] = Mask(devices[index], bits + MaskLength * (index + 1), FromEachDevice);
        }

        library.SelectEvents(display, _window, masks, devices.Count + 1);
        library.Flush(display);
    }

    private const int MaskLength = 4;

    private static EventMask Mask(int device, byte* bits, int[] events)
    {
        foreach (var kind in events)
        {
            bits[kind >> 3] |= (byte)(1 << (kind & 7));
        }

        return new EventMask(device, MaskLength, bits);
    }

    // The devices that move the pointer on their own, not the master pointers that merge them.
    private static List<int> Pointers(Library library, nint display)
    {
        var devices = new List<int>();
        int count;
        var info = library.QueryDevice(display, AllDevices, &count);
        if (info is null)
        {
            return devices;
        }

        for (var index = 0; index < count; index++)
        {
            if (info[index].Use is SlavePointer or FloatingSlave)
            {
                devices.Add(info[index].DeviceId);
            }
        }

        library.FreeDeviceInfo(info);
        return devices;
    }

    private static Library? Load()
    {
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        return new Library
        {
            SelectEvents = (delegate* unmanaged[Cdecl]<nint, nuint, EventMask*, int, int>)
                NativeLibrary.GetExport(xi, "XISelectEvents"),
            QueryDevice = (delegate* unmanaged[Cdecl]<nint, int, int*, DeviceInfo*>)
                NativeLibrary.GetExport(xi, "XIQueryDevice"),
            FreeDeviceInfo = (delegate* unmanaged[Cdecl]<DeviceInfo*, void>)
                NativeLibrary.GetExport(xi, "XIFreeDeviceInfo"),
            Flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XFlush"),
        };
    }

    private sealed class Library
    {
        public required delegate* unmanaged[Cdecl]<nint, nuint, EventMask*, int, int> SelectEvents;
        public required delegate* unmanaged[Cdecl]<nint, int, int*, DeviceInfo*> QueryDevice;
        public required delegate* unmanaged[Cdecl]<DeviceInfo*, void> FreeDeviceInfo;
        public required delegate* unmanaged[Cdecl]<nint, int> Flush;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct EventMask(int deviceId, int length, byte* bits)
    {
        public readonly int DeviceId = deviceId;
        public readonly int Length = length;
        public readonly byte* Bits = bits;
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
