/*
 * Plays the game at random over a range of seeds and reports which seeds fail and which windows
 * were opened. Run reads the options and calls Play once per seed; Play picks a starting save,
 * lets a Monkey loose on a fresh Player, and turns a PlaytestException into a failed seed. The
 * table of saves is also read by SaveCommand, which looks entries up by name.
 */
namespace Runtime.Playtest;

public sealed class MonkeyCommand : ICommand
{
    /// <summary>
    /// Order matters: the seed picks the entry by its remainder, so moving or adding one changes
    /// what a known seed replays.
    /// </summary>
    internal static readonly (string Name, Func<PlayerSetup, Player> Start)[] Saves =
    [
        ("new", Player.Start),
        ("mid-game", setup => Enrich(HomeShortcuts.StartWithEverything(world: 1, stage: 6, setup), "50M")),
        ("late-game", setup => Enrich(StageShortcuts.StartTrading(7, 7, stallLevel: 1000, setup: setup), "1az")),
        ("in-event", setup => Enrich(StageShortcuts.StartTrading(EventId.Mining.GetWorldId(), 1, setup: setup), "1B")),
    ];

    public string Name => "monkey";

    public string Usage =>
        """
            monkey [--steps N] [--seed N] [--seeds N] [--size WxH]
              Taps, drags, escapes, leaves and restarts at random, for so many steps with each seed; the seeds take turns
              with a new, a mid-game, a late-game and an in-event save. Fails on an error, a debt or a trap.
              --size plays on a screen of that shape, 540x960 unless given.
            """;

    public bool Run(Arguments arguments)
    {
        var steps = arguments.Option("--steps", 10_000);
        var firstSeed = arguments.Option("--seed", 0);
        var seeds = arguments.Option("--seeds", 20);
        var size = arguments.Option("--size") is { } text ? WindowSize.Parse(text) : WindowSize.Standard;
        arguments.Finish();

        SortedSet<string> visited = [];
        // The cast avoids integer division: 540x960 gives 0.5625, not 0.
        var aspect = (float)size.Width / size.Height;
        // Count runs through the whole range, so one failing seed does not stop the later ones.
        var failures = Enumerable.Range(firstSeed, seeds).Count(seed => !Play(seed, steps, aspect, visited));
        Console.WriteLine($"{visited.Count} windows opened: {string.Join(' ', visited)}");
        return failures == 0;
    }

    private static bool Play(int seed, int steps, float aspect, SortedSet<string> visited)
    {
        // With four saves, seed 6 gives index 2, the late-game one.
        var (name, start) = Saves[seed % Saves.Length];
        try
        {
            // Disposal happens inside the try, so errors the game logged fail the seed too.
            using var player = start(
                new PlayerSetup
                {
                    Seed = seed,
                    Aspect = aspect,
                    SeesPopups = true,
                    ClosesAnnouncement = false,
                }
            );
            var monkey = new Monkey(player, seed);
            monkey.Play(steps);
            // Reached only when all steps were played; a seed that fails earlier adds no windows.
            visited.UnionWith(monkey.Visited);
            Console.WriteLine($"seed {seed}, {name}: ok, at {Place.Current}");
            return true;
        }
        catch (PlaytestException failure)
        {
            Console.WriteLine($"seed {seed}, {name}: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// Needs a started player, since the running game is asked which resource is its gold.
    /// </summary>
    private static Player Enrich(Player player, string gold)
    {
        player.SetBalance(GameplayManager.Instance.GoldResourceId, gold.ParseToBigInteger());
        player.SetBalance(MoneyType.Gem, 20_000);
        return player;
    }
}
