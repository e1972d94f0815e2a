/*
 * Binds entry points of the X11 client library at run time and puts two managed helpers on top of
 * them. Load resolves the pointers together, so an instance has the full set or is not made. It
 * holds no connection: the caller passes the display with each call. Atom turns names into the
 * numbers that Longs takes as property and type, and Longs copies what it reads into a managed
 * array, so its callers have nothing to free.
 */
using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>The few calls of the X11 client library that the window makes of its own, beside SDL.</summary>
internal sealed unsafe class X11Library
{
    /// <summary>
    /// Zero matches a property of whatever type; Longs then leaves out its own comparison of types.
    /// </summary>
    public const nuint AnyType = 0;
    /// <summary>
    /// The protocol fixes this atom's number, so it needs no lookup by name.
    /// </summary>
    public const nuint AtomType = 4;
    /// <summary>
    /// Counted in 32-bit units, as the server counts a property's length; a longer list gives its
    /// first 4096 items.
    /// </summary>
    private const int LongestList = 4096;

    public required delegate* unmanaged[Cdecl]<nint, byte*, int, nuint> InternAtom;
    public required delegate* unmanaged[Cdecl]<nint, int> DefaultScreen;
    public required delegate* unmanaged[Cdecl]<nint, nuint> DefaultRoot;
    public required delegate* unmanaged[Cdecl]<nint, nuint, nuint> SelectionOwner;
    /// <summary>
    /// The last argument is a raw buffer, in which the caller must leave room for the whole native
    /// structure.
    /// </summary>
    public required delegate* unmanaged[Cdecl]<nint, nuint, byte*, int> GetWindowAttributes;
    public required delegate* unmanaged[Cdecl]<
        nint,
        nuint,
        nuint,
        int,
        int,
        int*,
        int*,
        nuint*,
        int> TranslateCoordinates;
    /// <summary>
    /// Returns zero on success, where many other Xlib calls return zero on failure.
    /// </summary>
    public required delegate* unmanaged[Cdecl]<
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
        int> GetProperty;
    public required delegate* unmanaged[Cdecl]<void*, int> Free;
    public required delegate* unmanaged[Cdecl]<byte*, nint> OpenDisplay;
    public required delegate* unmanaged[Cdecl]<nint, int> CloseDisplay;
    /// <summary>
    /// The text belongs to the display and must not be freed.
    /// </summary>
    public required delegate* unmanaged[Cdecl]<nint, byte*> DisplayString;
    public required delegate* unmanaged[Cdecl]<nint, int> ConnectionNumber;
    /// <summary>
    /// Replaces the mask that this connection had on the window rather than adding to it.
    /// </summary>
    public required delegate* unmanaged[Cdecl]<nint, nuint, nint, int> SelectInput;
    public required delegate* unmanaged[Cdecl]<nint, int> Pending;
    /// <summary>
    /// Blocks while no event is queued, so ask Pending first where waiting is not wanted.
    /// </summary>
    public required delegate* unmanaged[Cdecl]<nint, byte*, int> NextEvent;

    public static X11Library? Load()
    {
        // A missing library gives null, but a missing export makes GetExport throw.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return null;
        }

        return new X11Library
        {
            InternAtom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nuint>)
                NativeLibrary.GetExport(x11, "XInternAtom"),
            DefaultScreen = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen"),
            DefaultRoot = (delegate* unmanaged[Cdecl]<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow"),
            SelectionOwner = (delegate* unmanaged[Cdecl]<nint, nuint, nuint>)
                NativeLibrary.GetExport(x11, "XGetSelectionOwner"),
            GetWindowAttributes = (delegate* unmanaged[Cdecl]<nint, nuint, byte*, int>)
                NativeLibrary.GetExport(x11, "XGetWindowAttributes"),
            TranslateCoordinates = (delegate* unmanaged[Cdecl]<nint, nuint, nuint, int, int, int*, int*, nuint*, int>)
                NativeLibrary.GetExport(x11, "XTranslateCoordinates"),
            GetProperty = (delegate* unmanaged[Cdecl]<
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
                NativeLibrary.GetExport(x11, "XGetWindowProperty"),
            Free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(x11, "XFree"),
            OpenDisplay = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"),
            CloseDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"),
            DisplayString = (delegate* unmanaged[Cdecl]<nint, byte*>)NativeLibrary.GetExport(x11, "XDisplayString"),
            ConnectionNumber = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XConnectionNumber"),
            SelectInput = (delegate* unmanaged[Cdecl]<nint, nuint, nint, int>)
                NativeLibrary.GetExport(x11, "XSelectInput"),
            Pending = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XPending"),
            NextEvent = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent"),
        };
    }

    /// <summary>The atom of a name, made where the server has none yet.</summary>
    public nuint Atom(nint display, string name)
    {
        // Xlib reads up to a zero byte, which a managed string does not bring along; fixed holds
        // the array still during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + "\0"))
        {
            return InternAtom(display, text, 0);
        }
    }

    /// <summary>
    /// A property of 32-bit items of a window, such as its states or a list of windows; empty where it has none, or
    /// none of <paramref name="type"/> where one is named.
    /// </summary>
    public nuint[] Longs(nint display, nuint window, nuint property, nuint type = AnyType)
    {
        // C's unsigned long is as wide as nuint here, and Xlib hands out 32-bit items as such
        // longs, so each takes eight bytes in a 64-bit process.
        nuint given,
            count,
            after;
        int format;
        nuint* data = null;
        var read = GetProperty(
            display,
            window,
            property,
            0,
            LongestList,
            0,
            type,
            &given,
            &format,
            &count,
            &after,
            &data
        );
        try
        {
            // Format 32 is what makes reading by nuint valid: text of format 8 would be read past
            // its end. Three window states, say, arrive as format 32 and count 3 and give an array
            // of three.
            return read == 0 && data is not null && format == 32 && (type == AnyType || given == type)
                ? new ReadOnlySpan<nuint>(data, (int)count).ToArray()
                : [];
        }
        finally
        {
            // Xlib allocated the buffer, which may exist even where the result is empty; ToArray
            // has copied the items by now.
            if (data is not null)
            {
                Free(data);
            }
        }
    }
}
