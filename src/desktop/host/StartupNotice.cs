using static SDL.SDL3;

namespace Runtime.Desktop;

/// <summary>Tells the player why the game could not start: on the error stream, and in a message box where they look.</summary>
public static unsafe class StartupNotice
{
    /// <summary>Set by tools and tests that start the game and read its error stream: they need no box to close.</summary>
    public const string QuietVariable = "SALTMARKET_NO_MESSAGE_BOX";

    public static void Show(string message)
    {
        Console.Error.WriteLine($"saltmarket: {message}");
        if (WouldBeSeen(Environment.GetEnvironmentVariable, Console.IsErrorRedirected, OperatingSystem.IsWindows()))
        {
            var flags = SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR;
            SDL_ShowSimpleMessageBox(flags, "Saltmarket cannot start", Wrap(message), null);
        }
    }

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
    /// line goes to a terminal. On Windows the game opens no console, so there it is always missed.
    /// </summary>
    public static bool WouldBeSeen(Func<string, string?> variable, bool isErrorRedirected, bool isWindows) =>
        string.IsNullOrEmpty(variable(QuietVariable)) && (isWindows || isErrorRedirected);
}
