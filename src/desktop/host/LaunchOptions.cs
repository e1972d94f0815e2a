/*
 * Turns the command-line arguments into an immutable set of options, starting from the defaults
 * and copying the record once for each option read. Parsing stops at the first bad option with a
 * StartupException, so a caller gets a complete result or none.
 */
namespace Runtime.Desktop;

/// <summary>The game's command line.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Usage: saltmarket [options]

          --data-dir DIR  keep saves, settings and logs in DIR
          --size WxH      open the window at this size, such as 540x960
          --debug         offer the debug tools
          --help          show this text
        """;

    /// <summary>
    /// DoNotVerify yields the path even where the folder does not exist yet, so it may still have
    /// to be created.
    /// </summary>
    public string DataFolder { get; init; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Saltmarket"
        );

    /// <summary>Null to fit the monitor.</summary>
    public WindowSize? Size { get; init; }

    public bool IsDebug { get; init; }
    public bool WantsHelp { get; init; }

    /// <exception cref="StartupException">An option is unknown, or its value is missing or malformed.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        // The loop and ValueOf draw from one queue: for "--size 540x960 --debug" the loop takes
        // "--size", ValueOf takes "540x960", and the next turn sees "--debug". A repeated option
        // overwrites its earlier value.
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--data-dir" => options with { DataFolder = ValueOf(option) },
                "--size" => options with { Size = WindowSize.Parse(ValueOf(option)) },
                "--debug" => options with { IsDebug = true },
                "--help" or "-h" => options with { WantsHelp = true },
                _ => throw new StartupException($"Unknown option {option}. Try --help."),
            };
        }

        return options;

        // An empty argument counts as missing, just as the end of the queue does.
        string ValueOf(string option) =>
            rest.TryDequeue(out var value) && value.Length > 0
                ? value
                : throw new StartupException($"{option} needs a value. Try --help.");
    }
}
