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
                    "There is no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset)."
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
