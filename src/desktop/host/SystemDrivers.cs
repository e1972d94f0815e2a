using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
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
                throw new StartupException(
                    $"There is no display to open a window on ({Missing(variable, exists) ?? "none is set"})."
                );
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

    /// <summary>
    /// Starts the window library on the display that the session names. An X server whose last client has just gone
    /// starts afresh, and turns connections away until it has: on a busy machine for most of a second. So while the
    /// display's socket is there, a refusal is taken for a passing one, and the display is asked again for a while.
    /// </summary>
    /// <returns>False, with the library's reason in its error, where the display cannot be opened.</returns>
    public static bool StartVideo()
    {
        var since = Stopwatch.GetTimestamp();
        while (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            var mayBeResetting = (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && Unreachable() is null;
            if (!mayBeResetting || Stopwatch.GetElapsedTime(since) > DisplayPatience)
            {
                return false;
            }

            Thread.Sleep(BetweenTries);
        }

        return true;
    }

    private static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan BetweenTries = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// What the session names that is not there, when the window library could not open a display: a variable that is
    /// set names a socket that is missing. Null where each server it names may yet be there, and the library's own
    /// reason says more.
    /// </summary>
    public static string? Unreachable() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? Missing(Environment.GetEnvironmentVariable, File.Exists)
            : null;

    internal static string? Missing(Func<string, string?> variable, Func<string, bool> exists)
    {
        var display = variable("DISPLAY");
        var socket = variable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(socket))
        {
            return "DISPLAY and WAYLAND_DISPLAY are unset";
        }

        var x11 = X11Socket(display);
        if (
            (!string.IsNullOrEmpty(display) && (x11 is null || exists(x11)))
            || HasSocket(variable, exists, "WAYLAND_DISPLAY", "wayland-0")
        )
        {
            return null;
        }

        var folder = variable("XDG_RUNTIME_DIR");
        var onX11 = string.IsNullOrEmpty(display)
            ? "DISPLAY is unset"
            : $"DISPLAY is set to {display}, but there is no {x11}";
        var onWayland =
            string.IsNullOrEmpty(socket) ? "WAYLAND_DISPLAY is unset"
            : Path.IsPathRooted(socket) ? $"WAYLAND_DISPLAY is set to {socket}, but there is no {socket}"
            : string.IsNullOrEmpty(folder)
                ? $"WAYLAND_DISPLAY is set to {socket}, but XDG_RUNTIME_DIR, its folder, is unset"
            : $"WAYLAND_DISPLAY is set to {socket}, but there is no {Path.Combine(folder, socket)}";
        return $"{onX11}, and {onWayland}";
    }

    // A display on this machine, ":0" or ":0.1", is served at a socket named by its number; one elsewhere cannot be
    // looked for.
    private static string? X11Socket(string? display)
    {
        var number = display is [':', .. var rest] ? rest.Split('.')[0] : "";
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? $"/tmp/.X11-unix/X{number}" : null;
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
    public static bool HasFrameLibrary(string library) =>
        NativeLibrary.TryLoad(library, out _)
        && HasPlugins(
            Environment.GetEnvironmentVariable("LIBDECOR_PLUGIN_DIR"),
            // A system without /proc, as a BSD may be, can't say where the library came from: its own folder is looked in.
            File.Exists("/proc/self/maps")
                ? File.ReadLines("/proc/self/maps")
                : [],
            folder => Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.so").Any()
        );

    /// <summary>
    /// Whether the loaded frame library has a plugin: in the folder the user chose, or else beside the library itself,
    /// wherever the system keeps it. The process's memory map names the library's real file, whose name goes on to its
    /// full version. Where the library's folder cannot be told, it is taken to have its plugins.
    /// </summary>
    internal static bool HasPlugins(string? chosen, IEnumerable<string> maps, Func<string, bool> hasPlugin)
    {
        var folder = chosen;
        if (string.IsNullOrEmpty(folder))
        {
            var loaded = maps.Select(line => line[(line.IndexOf('/') is var at and >= 0 ? at : line.Length)..])
                .FirstOrDefault(path => Path.GetFileName(path).StartsWith(FrameLibraryFile, StringComparison.Ordinal));
            folder = loaded is null ? null : Path.Combine(Path.GetDirectoryName(loaded)!, "libdecor", "plugins-1");
        }

        return folder is null || hasPlugin(folder);
    }

    private const string FrameLibraryFile = "libdecor-0.so";

    // A client library finds its server by a name in the session's runtime folder, or by a full path in its variable.
    private static bool HasSocket(Func<string, string?> variable, Func<string, bool> exists, string name, string usual)
    {
        var socket = variable(name);
        if (!string.IsNullOrEmpty(socket) && Path.IsPathRooted(socket))
        {
            return exists(socket);
        }

        var folder = variable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(folder)
            && exists(Path.Combine(folder, string.IsNullOrEmpty(socket) ? usual : socket));
    }
}
