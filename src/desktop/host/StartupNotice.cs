using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>Tells the player why the game could not start: on the error stream, and in a message box where they look.</summary>
public static unsafe class StartupNotice
{
    /// <summary>Set by tools and tests that start the game and read its error stream: they need no box to close.</summary>
    public const string QuietVariable = "SALTMARKET_NO_MESSAGE_BOX";

    /// <param name="detail">Only for the error stream: what the system said, in its own words.</param>
    public static void Show(string message, string? detail = null)
    {
        Console.Error.WriteLine(detail is null ? $"saltmarket: {message}" : $"saltmarket: {message} ({detail})");
        if (WouldBeSeen(Environment.GetEnvironmentVariable, Console.IsErrorRedirected, OperatingSystem.IsWindows()))
        {
            ShowBox("Saltmarket cannot start", Wrap(message), "Quit");
        }
    }

    /// <summary>An error box whose one button says what pressing it does: the game ends.</summary>
    private static void ShowBox(string title, string message, string button)
    {
        fixed (
            byte* titleText = Utf8(title),
                messageText = Utf8(message),
                buttonText = Utf8(button)
        )
        {
            var quit = new SDL.SDL_MessageBoxButtonData
            {
                flags =
                    SDL.SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT
                    | SDL.SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                buttonID = 0,
                text = buttonText,
            };
            var box = new SDL.SDL_MessageBoxData
            {
                flags = SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                title = titleText,
                message = messageText,
                numbuttons = 1,
                buttons = &quit,
            };
            int pressed;
            SDL_ShowMessageBox(&box, &pressed);
        }
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");

    /// <summary>Breaks a line between words, since some systems' boxes are as wide as their text.</summary>
    public static string Wrap(string text, int width = 56)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = "";
            }

            line = line.Length == 0 ? word : $"{line} {word}";
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Whether a player who started the game could miss the line: not when a tool or test asked for quiet, nor when the
    /// line goes to a terminal. On Windows the game opens no console, so there it is always missed. Where there is no
    /// display, no box could be seen either, and trying one only adds the box program's own complaints.
    /// </summary>
    public static bool WouldBeSeen(Func<string, string?> variable, bool isErrorRedirected, bool isWindows) =>
        string.IsNullOrEmpty(variable(QuietVariable))
        && (isWindows || isErrorRedirected)
        && (
            isWindows
            || OperatingSystem.IsMacOS()
            || !string.IsNullOrEmpty(variable("DISPLAY"))
            || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"))
        );
}
