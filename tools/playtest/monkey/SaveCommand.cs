namespace Runtime.Playtest;

/// <summary>Writes one of the monkey's saves into a data folder, for starting the real game from.</summary>
public sealed class SaveCommand : ICommand
{
    public string Name => "save";

    public string Usage =>
        $"""
            save DIR [--from {string.Join('|', MonkeyCommand.Saves.Select(save => save.Name))} | --stage W-S]
              Writes a save into the data folder DIR (made if missing), dated now, to start the real game from:
              dotnet Saltmarket.dll --data-dir DIR. The default is the mid-game save; --stage trades on that stage,
              every stall bought, as the gallery shows it.
            """;

    public bool Run(Arguments arguments)
    {
        var stage = arguments.Option("--stage") is { } place ? Place.Parse(place) : (Place?)null;
        var from = arguments.Option("--from") ?? (stage is null ? "mid-game" : $"{stage}");
        var folder = arguments.Word("DIR");
        arguments.Finish();

        var start = stage is (var world, var stageId)
            ? setup => StageShortcuts.StartTrading(world, stageId, stallLevel: 50, setup: setup)
            : MonkeyCommand.Saves.FirstOrDefault(save => save.Name == from).Start;
        if (start is null)
        {
            Console.Error.WriteLine($"No save is called {from}.");
            return false;
        }

        Directory.CreateDirectory(folder);
        var savedAt = DateTimeOffset.UtcNow;
        using var player = start(new PlayerSetup { Now = savedAt });

        // The offers that it has seen today are noted in the settings, which are written only when asked.
        player.Saves.PlayerSettingsOperation.SaveData();
        player.Restart(whileClosed: () =>
        {
            foreach (var path in Directory.GetFiles(player.DataFolder))
            {
                if (Path.GetFileName(path) != "game.lock")
                {
                    File.Copy(path, Path.Combine(folder, Path.GetFileName(path)), overwrite: true);
                }
            }

            savedAt = player.Clock.GetUtcNow();
        });

        // The save was played faster than time passes; its stamps must not lie in the real game's future.
        if (savedAt - DateTimeOffset.UtcNow is { Ticks: > 0 } ahead)
        {
            Thread.Sleep(ahead);
        }

        Console.WriteLine($"{from} save written to {folder}");
        return true;
    }
}
