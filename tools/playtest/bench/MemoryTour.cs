using Runtime.Events;

namespace Runtime.Playtest;

/// <summary>
/// What a player keeps resident who has played the busiest stage in the standard window, visited a full screen and
/// come back, and then gone through the worlds as a player does: each world in turn from the first, into the running
/// event's world and home again, and then round twice more.
/// </summary>
public static class MemoryTour
{
    // Twelve seconds of play on each stage come to.
    private const int StageFrames = 240;

    /// <summary>The changes made after the first round, that rss_after_20_mb is read after.</summary>
    private const int Changes = 20;

    // A change that has not ended in a minute of frames waits for something that the tour does not do.
    private const int MostChangeFrames = 1200;

    private static readonly Stop[] Round =
    [
        .. Enumerable.Range(1, Constants.MaxWorld).Select(world => new Stop(world, 1)),
        Stop.IntoEvent,
        Stop.HomeFromEvent,
    ];

    /// <summary>Prints the figures, in a game and a renderer of their own, so that nothing else drawn stays in them.</summary>
    public static void Measure(GameWindow window, int world, int stage)
    {
        // As the game's own program has it in its runtime configuration.
        AppContext.SetSwitch(StageLeftovers.Switch, isEnabled: true);
        using var renderer = new GameRenderer(isInteractive: true);
        using var player = BenchCommand.Trading(window, world, stage);
        player.FrameSeconds = BenchCommand.FrameSeconds;
        var meter = new FrameMeter(window, renderer, player);
        meter.Measure(BenchCommand.TimedFrames);
        meter.MedianAt(new WindowSize(1920, 1080), BenchCommand.TimedFrames);
        player.FrameSeconds = 0.05f;

        // The stages differ in size, and what is resident swings by several megabytes with how much garbage the
        // collector has let pile up, so growth is read between whole rounds, each the mean of a sample after every
        // change, taken once the garbage is collected: the first round after the one that loaded every world against
        // the last round.
        var (longest, longestAfter, firstRound, lastRound) = (0.0, 0.0, 0.0, 0.0);
        var last = Round.Length + Changes;
        for (var change = 1; change <= last; change++)
        {
            longest = Math.Max(longest, Travel(player, meter, Round[(change - 1) % Round.Length]));
            longestAfter = Math.Max(longestAfter, meter.Longest(StageFrames));
            var resident = Environment.WorkingSet / 1e6;
            if (change == 5)
            {
                BenchCommand.Print("rss_mb", resident);
                PrintResident(ResidentMemory.Now());
            }
            else if (change == Round.Length)
            {
                BenchCommand.Print("rss_after_worlds_mb", resident);
            }
            else if (change == last)
            {
                BenchCommand.Print($"rss_after_{Changes}_mb", resident);
                PrintResident(ResidentMemory.Now(), $"rss_after_{Changes}");
            }

            if (change > Round.Length && change <= 2 * Round.Length)
            {
                firstRound += Retained() / Round.Length;
            }
            else if (change > last - Round.Length)
            {
                lastRound += Retained() / Round.Length;
            }
        }

        BenchCommand.Print("rss_growth_mb", lastRound - firstRound);
        BenchCommand.Print("stage_change_ms", longest);
        BenchCommand.Print("stage_after_change_ms", longestAfter);
    }

    /// <summary>Goes on to the stop as the player's taps would, and gives the longest frame of the change.</summary>
    private static double Travel(Player player, FrameMeter meter, Stop stop)
    {
        var gameplay = GameplayManager.Instance;
        if (stop == Stop.IntoEvent)
        {
            if (!gameplay.WorldEventOperation.IsCanShow())
            {
                throw new PlaytestException("No event's world is open to visit.");
            }

            var isStarted = gameplay.WorldEventOperation.CurrentEventMode != EventMode.None;
            WorldEventTravel.Enter(isStarted ? EventMode.None : EventMode.Normal);
        }
        else if (stop == Stop.HomeFromEvent)
        {
            WorldEventTravel.Exit();
        }
        else
        {
            var from = gameplay.CurrentVisualWorldId;
            var change = new ChangeStageMessage(from, stop.World, stop.Stage, stop.World != from, true);
            WorldMessenger.Publish(change);
        }

        var (longest, isContinued) = (0.0, false);
        for (var frame = 0; gameplay.IsChangingStage; frame++)
        {
            if (frame == MostChangeFrames)
            {
                throw new PlaytestException($"The change to {stop} did not end.");
            }

            // A new world is shown before its stage until the player goes on.
            if (!isContinued && player.CanTap("next-world/continue"))
            {
                player.Host.Input.Tap(player.Find("next-world/continue").Center);
                isContinued = true;
            }

            longest = Math.Max(longest, meter.Longest(1));
        }

        // A stage that starts afresh is announced, and play begins when the announcement is closed.
        if (player.CanTap("new-stage/start"))
        {
            player.Tap("new-stage/start");
        }

        if (player.TopModal is { } modal)
        {
            throw new PlaytestException($"The change to {stop} left {modal} open.");
        }

        return longest;
    }

    // Resident once the collector has gathered what is garbage and handed back what it holds free.
    private static double Retained()
    {
        ResidentMemory.Collect();
        return Environment.WorkingSet / 1e6;
    }

    private static void PrintResident(ResidentMemory resident, string name = "rss")
    {
        BenchCommand.Print($"{name}_managed_mb", resident.Managed);
        BenchCommand.Print($"{name}_native_mb", resident.NativeInUse);
        BenchCommand.Print($"{name}_textures_mb", GameRenderer.TextureBytes / 1e6);
        BenchCommand.Print($"{name}_native_kept_free_mb", resident.NativeFree);
        BenchCommand.Print($"{name}_native_free_resident_mb", resident.NativeFreeResident);
        BenchCommand.Print($"{name}_native_arenas", resident.Arenas);
        BenchCommand.Print($"{name}_files_mb", resident.Files);
        BenchCommand.Print($"{name}_other_mb", resident.Other);
    }

    /// <summary>A stage of a world, or the event's world, which is entered and left as its own stops.</summary>
    private readonly record struct Stop(int World, int Stage)
    {
        public static readonly Stop IntoEvent = new(0, 0);
        public static readonly Stop HomeFromEvent = new(0, 1);

        public override string ToString() =>
            this == IntoEvent ? "the event's world"
            : this == HomeFromEvent ? "home from the event"
            : $"{World}-{Stage}";
    }
}
