using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>
/// Steers the window and sound libraries past the servers that this session has none of. Probing a Wayland or
/// PipeWire server that is not there fills the terminal with the client libraries' own complaints, and with no display
/// at all the player should read one line saying so. A choice the user made through the libraries' own variables stands.
/// </summary>
internal static class SystemDrivers
{
    private const string VideoHint = "SDL_VIDEO_DRIVER";
    private const string AudioHint = "SDL_AUDIO_DRIVER";

    /// <exception cref="StartupException">There is neither an X display nor a Wayland server to open a window on.</exception>
    public static void Choose() =>
        Choose(Environment.GetEnvironmentVariable, File.Exists, (name, value) => SDL_SetHint(name, value));

    internal static void Choose(Func<string, string?> variable, Func<string, bool> exists, Action<string, string> hint)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return;
        }

        var wayland = HasSocket(variable, exists, "WAYLAND_DISPLAY", "wayland-0");
        var x11 = !string.IsNullOrEmpty(variable("DISPLAY"));
        if (string.IsNullOrEmpty(variable(VideoHint)))
        {
            if (!wayland && !x11)
            {
                throw new StartupException($"There is no display to open a window on ({Missing(variable)}).");
            }

            if (!wayland)
            {
                hint(VideoHint, "x11");
            }
        }

        if (string.IsNullOrEmpty(variable(AudioHint)) && !HasSocket(variable, exists, "PIPEWIRE_REMOTE", "pipewire-0"))
        {
            hint(AudioHint, "pulseaudio,alsa");
        }
    }

    // What the session names that is not there: a variable that is set names a socket that is missing.
    private static string Missing(Func<string, string?> variable)
    {
        var socket = variable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(socket))
        {
            return "DISPLAY and WAYLAND_DISPLAY are unset";
        }

        var folder = variable("XDG_RUNTIME_DIR");
        return string.IsNullOrEmpty(folder)
            ? $"DISPLAY is unset, and WAYLAND_DISPLAY is set to {socket}, but XDG_RUNTIME_DIR, its folder, is unset"
            : $"DISPLAY is unset, and WAYLAND_DISPLAY is set to {socket}, but there is no {Path.Combine(folder, socket)}";
    }

    /// <summary>
    /// The lines that start the game's log: which window system and which OpenGL renderer it drew with, and what the
    /// window lacks there. On Wayland a window's frame is drawn by the compositor, or else by the program through
    /// libdecor and one of its plugins: without them, on a desktop that leaves it to programs, there is none.
    /// </summary>
    public static IEnumerable<string> Report(string video, string renderer, Func<string, bool> hasFrameLibrary)
    {
        yield return $"Info: video driver {video}, OpenGL renderer {renderer}";
        if (video == "wayland" && !hasFrameLibrary(FrameLibrary))
        {
            yield return $"Warning: {FrameLibrary} or its plugins are missing: where the desktop leaves window frames "
                + "to programs, as GNOME does, the window has no title bar or buttons. Install libdecor and a plugin "
                + "(on Debian, libdecor-0-0 and libdecor-0-plugin-1-cairo).";
        }
    }

    private const string FrameLibrary = "libdecor-0.so.0";

    /// <summary>Whether the library loads and has a plugin to draw frames with, in the folder it looks in.</summary>
    public static bool HasFrameLibrary(string library)
    {
        if (!NativeLibrary.TryLoad(library, out _))
        {
            return false;
        }

        var folder = Environment.GetEnvironmentVariable("LIBDECOR_PLUGIN_DIR");
        if (string.IsNullOrEmpty(folder))
        {
            // Beside the library itself, wherever the system keeps it.
            var loaded = File.ReadLines("/proc/self/maps")
                .Select(line => line[(line.IndexOf('/') is var at and >= 0 ? at : line.Length)..])
                .FirstOrDefault(path => Path.GetFileName(path) == library);
            folder = loaded is null ? null : Path.Combine(Path.GetDirectoryName(loaded)!, "libdecor", "plugins-1");
        }

        return folder is null || (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.so").Any());
    }

    // A client library finds its server by a name in the session's runtime folder, or by a full path in its variable.
    private static bool HasSocket(Func<string, string?> variable, Func<string, bool> exists, string name, string usual)
    {
        var socket = variable(name);
        if (!string.IsNullOrEmpty(socket) && Path.IsPathRooted(socket))
        {
            return true;
        }

        var folder = variable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(folder)
            && exists(Path.Combine(folder, string.IsNullOrEmpty(socket) ? usual : socket));
    }
}
