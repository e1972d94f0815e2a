/*
 * Reads the gold out of a save by starting the game on a copy of the folder and asking the running
 * player for it, so no save format is parsed here. The folder is checked first, then its files are
 * copied while the player is being set up, and the balance is printed without a step being played
 * in between. A folder that does not exist gives a message on the error stream and a failed run.
 */
namespace Runtime.Playtest;

/// <summary>Reads what a data folder's save holds, as the game would find it at its next start.</summary>
public sealed class BalanceCommand : ICommand
{
    public string Name => "balance";

    public string Usage =>
        """
            balance DIR
              Starts the game headless on a copy of the data folder DIR, on today's clock, and prints the gold that its
              save holds (gold: N) before anything is played; DIR itself is not touched.
            """;

    public bool Run(Arguments arguments)
    {
        var folder = arguments.Word("DIR");
        arguments.Finish();
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"There is no data folder {folder}.");
            return false;
        }

        using var player = Player.Start(
            new PlayerSetup
            {
                Now = DateTimeOffset.UtcNow,
                PrepareFolder = copy =>
                {
                    foreach (var path in Directory.GetFiles(folder))
                    {
                        // The lock file is left out, so that the copy does not start with the
                        // source folder's lock. Only files directly in the folder are copied.
                        if (Path.GetFileName(path) != "game.lock")
                        {
                            File.Copy(path, Path.Combine(copy, Path.GetFileName(path)), overwrite: true);
                        }
                    }
                },
            }
        );
        Console.WriteLine($"gold: {player.Gold}");
        return true;
    }
}
