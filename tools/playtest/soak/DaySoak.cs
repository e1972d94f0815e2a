using System.Globalization;

namespace Runtime.Playtest;

/// <summary>
/// Plays one stage for many hours by taps, buying as the bot does, and takes the measure of every hour: what was earned
/// and served, and how much memory the process holds once the collector has run.
/// </summary>
public static class DaySoak
{
    // The first hours fill the caches and the pools; growth is measured from here on.
    private const int SettledHour = 2;

    // Allowance for the heap's own rhythm, beyond which a growth is a leak.
    private const double MostGrowth = 0.1;
    private const double MostManagedGrowthMb = 4;
    private const double MostNativeGrowthMb = 24;

    /// <param name="ManagedMb">What the managed heap holds after a full collection.</param>
    /// <param name="NativeMb">What the process holds in memory beyond the managed heap's own pages.</param>
    public sealed record Hour(int Number, BigInteger Earned, int Served, double ManagedMb, double NativeMb)
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"hour {Number, 2}: earned {Earned.GetFormatNumber(), 8}, served {Served, 5}, managed {ManagedMb, 5:0.0} MB, native {NativeMb, 6:0.0} MB"
            );
    }

    /// <param name="report">Hears of each hour as it ends.</param>
    /// <exception cref="PlaytestException">Income stopped, the bot was stuck, or memory grew.</exception>
    public static IReadOnlyList<Hour> Run(Place place, int hours, int stepsPerSecond, Action<Hour> report)
    {
        using var player = Player.At(place.World, place.Stage, setup: new PlayerSetup { ClosesAnnouncement = false });
        player.FrameSeconds = 1f / stepsPerSecond;
        var bot = new Bot(player);
        var served = 0;
        var earned = BigInteger.Zero;
        var balance = player.Gold;
        using var scope = player.Host.Enter();
        using var dishes = WorldMessenger.Subscribe<CompletedOrderMessage>(_ => served++);
        using var gold = WorldMessenger.Subscribe<UpdatedResourceMessage>(message =>
        {
            if (message.ResourceId == GameplayManager.Instance.GoldResourceId)
            {
                // Spending only ever lowers the balance, so every rise is income.
                earned += BigInteger.Max(0, message.ResourceValue - balance);
                balance = message.ResourceValue;
            }
        });

        List<Hour> log = [];
        for (var number = 1; number <= hours; number++)
        {
            (served, earned, balance) = (0, 0, player.Gold);
            bot.StayFor(TimeSpan.FromHours(1));
            var managed = ManagedMb();
            var native = (Environment.WorkingSet - GC.GetGCMemoryInfo().TotalCommittedBytes) / 1e6;
            var hour = new Hour(number, earned, served, managed, native);
            log.Add(hour);
            report(hour);
            if (hour.Earned <= 0 || hour.Served == 0)
            {
                throw new PlaytestException($"{place}: income stopped in hour {number}.");
            }

            if (Place.Current != place)
            {
                throw new PlaytestException($"{place}: the player was taken to {Place.Current} in hour {number}.");
            }
        }

        CheckMemory(log);
        return log;
    }

    private static double ManagedMb()
    {
        ResidentMemory.Collect();
        return GC.GetTotalMemory(forceFullCollection: false) / 1e6;
    }

    private static void CheckMemory(List<Hour> log)
    {
        if (log.Count <= SettledHour)
        {
            return;
        }

        var (settled, last) = (log[SettledHour - 1], log[^1]);
        if (last.ManagedMb > settled.ManagedMb * (1 + MostGrowth) + MostManagedGrowthMb)
        {
            throw new PlaytestException(Grew("managed", settled.ManagedMb, last.ManagedMb));
        }

        if (last.NativeMb > settled.NativeMb * (1 + MostGrowth) + MostNativeGrowthMb)
        {
            throw new PlaytestException(Grew("native", settled.NativeMb, last.NativeMb));
        }
    }

    private static string Grew(string kind, double from, double to) =>
        string.Create(CultureInfo.InvariantCulture, $"The {kind} memory grew from {from:0.0} MB to {to:0.0} MB.");
}
