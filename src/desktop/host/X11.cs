using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>The few X calls that Raylib leaves to us. Linux only.</summary>
internal static partial class X11
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library, EntryPoint = "XInitThreads")]
    public static partial int InitThreads();

    [LibraryImport(Library, EntryPoint = "XOpenDisplay")]
    public static partial nint OpenDisplay(nint name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    public static partial int CloseDisplay(nint display);

    /// <summary>Replaces the function that decodes one type of event, and returns the one it replaces.</summary>
    [LibraryImport(Library, EntryPoint = "XESetWireToEvent")]
    public static partial nint SetEventDecoder(nint display, EventType type, nint decoder);

    /// <summary>The connection that the game's window is on.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    public static partial nint CurrentDisplay();

    /// <summary>Gives the key symbol that an <c>XKeyEvent</c> stands for with its modifiers.</summary>
    [LibraryImport(Library, EntryPoint = "XLookupString")]
    public static unsafe partial int LookupString(
        KeyEvent* key,
        byte* text,
        int capacity,
        out nuint symbol,
        nint composing
    );

    public enum EventType
    {
        KeyPress = 2,
        KeyRelease = 3,
        ButtonPress = 4,
        ButtonRelease = 5,
        MotionNotify = 6,
    }

    /// <summary>The fields of a 64-bit <c>XButtonEvent</c> that we read; an <c>XMotionEvent</c> has its position in the same place.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct ButtonEvent
    {
        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public uint Button;
    }

    /// <summary>A 64-bit <c>XKeyEvent</c>, whole, as <see cref="LookupString"/> takes it.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 96)]
    public struct KeyEvent
    {
        [FieldOffset(0)]
        public EventType Type;

        [FieldOffset(24)]
        public nint Display;

        [FieldOffset(56)]
        public ulong Time;

        [FieldOffset(80)]
        public uint State;

        [FieldOffset(84)]
        public uint Keycode;
    }
}
