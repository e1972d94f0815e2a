using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>
/// The game is a windowed program, which on Windows opens no console of its own. Started from a console, it writes to
/// that one, so that --help and the reason it cannot start are seen there.
/// </summary>
internal static partial class ParentConsole
{
    private const uint ParentProcess = 0xFFFF_FFFF;
    private const int ErrorHandle = -12;

    public static void Attach()
    {
        // Streams handed over by whoever started the game, as a file or a pipe, are kept.
        if (OperatingSystem.IsWindows() && GetStdHandle(ErrorHandle) == 0)
        {
            AttachConsole(ParentProcess);
        }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
