#:property InvariantGlobalization=true

// Whether a compositing manager draws the X display's screen: one that does owns the selection that says so.
// Usage: dotnet run x11-composited.cs; it ends with 0 where one does, 1 where none does, and 2 with no display.
using System.Runtime.InteropServices;

var display = X.XOpenDisplay(null);
if (display == 0)
{
    return 2;
}

var selection = X.XInternAtom(display, $"_NET_WM_CM_S{X.XDefaultScreen(display)}", 0);
return X.XGetSelectionOwner(display, selection) != 0 ? 0 : 1;

internal static class X
{
    [DllImport("libX11.so.6")]
    public static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    public static extern int XDefaultScreen(nint display);

    [DllImport("libX11.so.6")]
    public static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    public static extern nuint XGetSelectionOwner(nint display, nuint selection);
}
