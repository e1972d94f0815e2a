using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class SystemDriversTests
{
    // Each row: the session's variables, the sockets in its runtime folder, and the hints that follow ("" for none).
    [Theory]
    [InlineData("DISPLAY=:0", "", "SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=pulseaudio,alsa")]
    [InlineData("DISPLAY=:0 XDG_RUNTIME_DIR=/run/u", "wayland-0 pipewire-0", "")]
    [InlineData("XDG_RUNTIME_DIR=/run/u WAYLAND_DISPLAY=wl-1", "wl-1", "SDL_AUDIO_DRIVER=pulseaudio,alsa")]
    [InlineData(
        "DISPLAY=:0 XDG_RUNTIME_DIR=/run/u WAYLAND_DISPLAY=wl-1",
        "wayland-0",
        "SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=pulseaudio,alsa"
    )]
    [InlineData("WAYLAND_DISPLAY=/tmp/wl PIPEWIRE_REMOTE=/tmp/pw", "", "")]
    [InlineData("DISPLAY=:0 SDL_VIDEO_DRIVER=wayland SDL_AUDIO_DRIVER=jack", "", "")]
    public void Servers_that_the_session_lacks_are_not_probed(string variables, string sockets, string hints)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var set = new List<string>();
        SystemDrivers.Choose(
            Variables(variables),
            path => sockets.Split(' ').Any(socket => socket.Length > 0 && path == $"/run/u/{socket}"),
            (name, value) => set.Add($"{name}={value}")
        );

        Assert.Equal(hints, string.Join(' ', set));
    }

    [Theory]
    [InlineData("")]
    [InlineData("XDG_RUNTIME_DIR=/run/u")]
    [InlineData("XDG_RUNTIME_DIR=/run/u WAYLAND_DISPLAY=wl-1")]
    public void With_no_display_at_all_the_game_says_so_without_probing(string variables)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var failure = Assert.Throws<StartupException>(() =>
            SystemDrivers.Choose(Variables(variables), _ => false, (_, _) => throw new InvalidOperationException())
        );

        Assert.Contains("no display", failure.Message);
    }

    // Each row: the session's variables, none of whose sockets is there, and what the one line says is missing.
    [Theory]
    [InlineData("", "(DISPLAY and WAYLAND_DISPLAY are unset)")]
    [InlineData(
        "XDG_RUNTIME_DIR=/run/u WAYLAND_DISPLAY=wl-9",
        "(DISPLAY is unset, and WAYLAND_DISPLAY is set to wl-9, but there is no /run/u/wl-9)"
    )]
    [InlineData("WAYLAND_DISPLAY=wl-9", "WAYLAND_DISPLAY is set to wl-9, but XDG_RUNTIME_DIR, its folder, is unset")]
    public void The_line_says_which_variable_is_set_and_which_socket_is_missing(string variables, string said)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var failure = Assert.Throws<StartupException>(() =>
            SystemDrivers.Choose(Variables(variables), _ => false, (_, _) => { })
        );

        Assert.Contains(said, failure.Message);
    }

    // Each row: the window system, whether libdecor and a plugin are there, and whether the log warns of the frame.
    [Theory]
    [InlineData("wayland", false, true)]
    [InlineData("wayland", true, false)]
    [InlineData("x11", false, false)]
    public void The_log_names_the_drivers_and_warns_of_a_window_without_its_frame(
        string video,
        bool hasLibrary,
        bool warns
    )
    {
        var lines = SystemDrivers.Report(video, "llvmpipe | 4.5", _ => hasLibrary).ToList();

        Assert.Equal($"Info: video driver {video}, OpenGL renderer llvmpipe | 4.5", lines[0]);
        Assert.Equal(warns, lines.Skip(1).Any(line => line.StartsWith("Warning:") && line.Contains("libdecor-0-0")));
    }

    private static Func<string, string?> Variables(string line)
    {
        var pairs = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='));
        var table = pairs.ToDictionary(pair => pair[0], pair => pair[1]);
        return name => table.GetValueOrDefault(name);
    }
}
