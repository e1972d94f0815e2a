namespace Runtime.Playtest;

public sealed class BotCommand : ICommand
{
    // The most boxes that the guide's hit tests may try in one frame: a few hundred points against the screen's
    // takers of the pointer, and against the boxes and triangles of the models near a crate, well under a
    // millisecond; its search over a grid of points, or a look through every triangle of a shore, took ten times more.
    // Its dearest frame from a new save to the end of the last world tries about 19,000, so a guide that came to try
    // half as many again fails.
    private const long GuideBudget = 28_000;

    public string Name => "bot";

    public string Usage =>
        """
            bot --until W-S [--from W-S] [--seed N]
              Plays by taps, spending no money, from a new save or the start of a stage until it reaches another, and
              prints the minutes that each stage took, then the hours played and how many times faster than a player
              the CPU played them, the most hit tests that the guide made in a frame and the models it built in its
              frames; fails where the first is over its budget or it built any. An event goes by its name: --from moon-1 --until moon-2.
            """;

    public bool Run(Arguments arguments)
    {
        var until = Place.Parse(
            arguments.Option("--until") ?? throw new PlaytestException("The bot needs --until W-S.")
        );
        Place? from = arguments.Option("--from") is { } text ? Place.Parse(text) : null;
        var setup = new PlayerSetup { Seed = arguments.Option("--seed", 1), ClosesAnnouncement = false };
        arguments.Finish();

        using var player = from switch
        {
            null => Player.Start(setup),
            var (world, stage) when world.IsWorldEventId() => StageShortcuts.StartInEvent(world, stage, setup),
            var (world, stage) => Player.At(world, stage, setup: setup),
        };
        var bot = new Bot(player);
        var scene = player.Host.Scene;
        scene.Watched = player.Tutorial.Guide;
        var (played, cpu) = (TimeSpan.Zero, Environment.CpuUsage.TotalTime);
        while (Place.Current is var place && place.IsBefore(until))
        {
            var took = bot.FinishStage();
            played += took;
            Console.WriteLine(FormattableString.Invariant($"{place} {took.TotalMinutes:0.0}"));
            if (Place.Current == place)
            {
                ReportWin(player);
                break;
            }
        }

        // How much faster than a player the game runs, the guide's searches and all.
        var seconds = (Environment.CpuUsage.TotalTime - cpu).TotalSeconds;
        Console.WriteLine(
            FormattableString.Invariant(
                $"played {played.TotalHours:0.0} h in {seconds:0.0} s of CPU: {played.TotalSeconds / seconds:0}x"
            )
        );
        // The guide's work in its dearest frame, counted rather than timed, so that it fails alike on every machine.
        // A model that it measures is built while its stage loads: one built in its frame stalls that frame.
        Console.WriteLine($"guide: at most {scene.WatchedMostHitTests} hit tests in a frame, of {GuideBudget}");
        Console.WriteLine($"guide: {scene.WatchedRecipes} models built in its frames, of 0");
        return scene.WatchedMostHitTests <= GuideBudget && scene.WatchedRecipes == 0;
    }

    /// <summary>Claims a won event's quests at its gate, and prints the badge and the place that the run earned.</summary>
    private static void ReportWin(Player player)
    {
        var worldEvent = GameplayManager.Instance.WorldEventOperation;
        player.DismissPopups();
        player.Tap("home/world-event");
        player.Tap($"quest-{worldEvent.GetQuests().Keys.Max()}/free/claim");
        player.DismissAbove(ModalIds.WorldEventGate);
        player.Saves.PlayerGeneralOperation.TryGetBadge(worldEvent.EventId, worldEvent.CurrentEventMode, out var badge);
        var rank =
            1
            + worldEvent
                .GetCurrentBotStates()
                .Count(rival => rival.TimeToFinishedInSecond <= worldEvent.PlayerTimeToFinishedEvent);
        Console.WriteLine(
            $"badge {badge}, place {rank} in {worldEvent.PlayerTimeToFinishedEvent.GetFormattedTimeFull()}"
        );
    }
}
