/*
 * Checks how SystemDrivers picks video and audio drivers from a session's variables and sockets,
 * and the words it uses when a display or the frame library is missing. Variables turns a row's
 * text into the lookup that stands for the environment, and lambdas or a list stand for the file
 * system, so no result hangs on the session the tests run in. The tests of Choose also pass a
 * setter, which shows the hints it gives or forbids them. Those tests return at once on anything
 * but Linux, while the tests of Report, Missing and HasPlugins have no such check.
 */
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
    [InlineData("WAYLAND_DISPLAY=/tmp/wl PIPEWIRE_REMOTE=/tmp/pw", "/tmp/wl /tmp/pw", "")]
    [InlineData("DISPLAY=:0 SDL_VIDEO_DRIVER=wayland SDL_AUDIO_DRIVER=jack", "", "")]
    public void Servers_that_the_session_lacks_are_not_probed(string variables, string sockets, string hints)
    {
        // On other systems the test passes without calling Choose, so only a run on Linux checks
        // these rows.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Hints are kept in the order they are set, and the comparison below depends on it: video
        // comes before audio.
        var set = new List<string>();
        // Path.Combine returns an absolute second part unchanged, so wayland-0 stands for
        // /run/u/wayland-0 while /tmp/wl stays /tmp/wl. The length check drops the one empty item
        // that splitting "" gives, which would otherwise make /run/u itself count as a socket.
        SystemDrivers.Choose(
            Variables(variables),
            path => sockets.Split(' ').Any(socket => socket.Length > 0 && path == Path.Combine("/run/u", socket)),
            (name, value) => set.Add($"{name}={value}")
        );

        // An empty list joins to "", so a row without hints also proves that the setter was not
        // called, as when the user has already chosen both drivers.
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

        // The setter throws another exception type, and Assert.Throws accepts only the exact type,
        // so a hint set before giving up fails the test.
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
    [InlineData(
        "WAYLAND_DISPLAY=/tmp/nope",
        "(DISPLAY is unset, and WAYLAND_DISPLAY is set to /tmp/nope, but there is no /tmp/nope)"
    )]
    public void The_line_says_which_variable_is_set_and_which_socket_is_missing(string variables, string said)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The setter does nothing here, since only the message is under test.
        var failure = Assert.Throws<StartupException>(() =>
            SystemDrivers.Choose(Variables(variables), _ => false, (_, _) => { })
        );

        // Rows hold a fragment of the message, not the whole; the third leaves out what is said of
        // DISPLAY.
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
        // The lambda gives the same answer whatever it is asked, and the list lets the lines be
        // read by index and then searched.
        var lines = SystemDrivers.Report(video, "llvmpipe | 4.5", _ => hasLibrary).ToList();

        Assert.Equal($"Info: video driver {video}, OpenGL renderer llvmpipe | 4.5", lines[0]);
        // Equality works both ways: where no warning is due, a later line that warns of
        // libdecor-0-0 fails the test, but a warning about something else does not.
        Assert.Equal(warns, lines.Skip(1).Any(line => line.StartsWith("Warning:") && line.Contains("libdecor-0-0")));
    }

    // Each row: the session's variables, the sockets that are there, and what the line says is missing when the
    // window library cannot open a display (null where each server named may yet be there).
    [Theory]
    [InlineData(
        "DISPLAY=:97",
        "",
        "DISPLAY is set to :97, but there is no /tmp/.X11-unix/X97, and WAYLAND_DISPLAY is unset"
    )]
    [InlineData("DISPLAY=:97.0", "/tmp/.X11-unix/X97", null)]
    [InlineData("DISPLAY=host:0", "", null)]
    [InlineData(
        "WAYLAND_DISPLAY=/tmp/nope",
        "",
        "DISPLAY is unset, and WAYLAND_DISPLAY is set to /tmp/nope, but there is no /tmp/nope"
    )]
    [InlineData("WAYLAND_DISPLAY=/tmp/wl", "/tmp/wl", null)]
    [InlineData("DISPLAY=:1 XDG_RUNTIME_DIR=/run/u WAYLAND_DISPLAY=wl-1", "/run/u/wl-1", null)]
    [InlineData(
        "DISPLAY=:1 XDG_RUNTIME_DIR=/run/u WAYLAND_DISPLAY=wl-1",
        "/tmp/.X11-unix/X2",
        "DISPLAY is set to :1, but there is no /tmp/.X11-unix/X1, and WAYLAND_DISPLAY is set to wl-1, but there is no /run/u/wl-1"
    )]
    public void A_display_that_cannot_be_opened_is_named_with_its_missing_socket(
        string variables,
        string sockets,
        string? said
    )
    {
        // These are full paths, compared as they stand, and "" gives an empty array, so nothing is
        // there.
        var there = sockets.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        // One server that may be there is enough for null: DISPLAY=:1 has no socket in the sixth
        // row, but /run/u/wl-1 exists. The screen number plays no part in the socket's name, so
        // :97.0 is met by X97, and host:0 gives null with no socket at all.
        Assert.Equal(said, SystemDrivers.Missing(Variables(variables), there.Contains));
    }

    // Each row: the folder the user chose for plugins, the library's file in the memory map, the one folder that has
    // a plugin, and whether the frame can be drawn.
    [Theory]
    [InlineData("", "/usr/lib/x86_64-linux-gnu/libdecor-0.so.0.100.1", "", false)]
    [InlineData(
        "",
        "/usr/lib/x86_64-linux-gnu/libdecor-0.so.0.100.1",
        "/usr/lib/x86_64-linux-gnu/libdecor/plugins-1",
        true
    )]
    [InlineData("", "/opt/lib/libdecor-0.so.0", "/usr/lib/x86_64-linux-gnu/libdecor/plugins-1", false)]
    [InlineData("/home/u/plugins", "/usr/lib/x86_64-linux-gnu/libdecor-0.so.0.100.1", "", false)]
    [InlineData("/home/u/plugins", "/usr/lib/x86_64-linux-gnu/libdecor-0.so.0.100.1", "/home/u/plugins", true)]
    public void The_frame_library_is_found_by_its_real_file_and_needs_a_plugin_beside_it(
        string chosen,
        string library,
        string withPlugin,
        bool hasPlugins
    )
    {
        // Lines in the layout of a Linux process's memory map. The first has no path, and the
        // plugin's line, which also contains "libdecor", comes before the library's, so a search
        // for that word alone would settle on the wrong file.
        var maps = new[]
        {
            "7f2a1c000000-7f2a1c021000 rw-p 00000000 00:00 0 ",
            "7f2a1d100000-7f2a1d104000 r--p 00000000 08:01 1312 /usr/lib/x86_64-linux-gnu/libdecor/plugins-1/libdecor-cairo.so",
            $"7f2a1d200000-7f2a1d204000 r--p 00000000 08:01 1313 {library}",
            "7f2a1d300000-7f2a1d304000 r-xp 00004000 08:01 1314 /usr/lib/x86_64-linux-gnu/libwayland-client.so.0.22.0",
        };

        // Just one folder has a plugin. With nothing chosen, it must be libdecor/plugins-1 beside
        // the library's own file, so a library in /opt/lib gets no help from the plugins under
        // /usr/lib.
        Assert.Equal(hasPlugins, SystemDrivers.HasPlugins(chosen, maps, folder => folder == withPlugin));
    }

    /// <summary>
    /// Builds a lookup from text such as "DISPLAY=:0 XDG_RUNTIME_DIR=/run/u". Values can hold
    /// neither a space nor "=", and a repeated name throws.
    /// </summary>
    private static Func<string, string?> Variables(string line)
    {
        var pairs = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('='));
        var table = pairs.ToDictionary(pair => pair[0], pair => pair[1]);
        // A name that is not in the row gives null, as an unset environment variable does.
        return name => table.GetValueOrDefault(name);
    }
}
