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

    private static Func<string, string?> Variables(string line)
    {
        var pairs = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='));
        var table = pairs.ToDictionary(pair => pair[0], pair => pair[1]);
        return name => table.GetValueOrDefault(name);
    }
}
