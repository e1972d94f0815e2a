/*
 * Checks the fight with a hooked fish, first one tick by exact numbers, then whole fights by how
 * often they are won. ReelingSimulator makes each state from the last one, so a fight is a loop
 * that feeds ApplyTick its own result until the fish is landed, the line snaps or the fish
 * escapes. The tick uses round numbers set here, the whole fights the game's own configuration.
 */
namespace Runtime.Tests;

public sealed class ReelingTests
{
    /// <summary>
    /// Speeds are signed by what they do to the distance: holding is negative and draws the fish
    /// in, releasing is positive and lets it run.
    /// </summary>
    private static readonly FishingGeneralTuningConfig Tuning = new()
    {
        DistanceCaughtThresholdMeters = 1,
        DistanceEscapedThresholdMeters = 30,
        TensionFailThreshold = 100,
        NormalTensionIncreasePerSecondOnHold = 20,
        TensionDecreasePerSecondOnRelease = 30,
        NormalHoldSpeedMetersPerSecond = -4,
        NormalReleaseSpeedMetersPerSecond = 3,
    };

    [Theory]
    [InlineData(true, false, 2, 7.5f, 60)]
    [InlineData(false, true, 2, 14.5f, 20)]
    [InlineData(false, false, 2, 14.5f, 50)]
    [InlineData(true, true, 0, 5, 60)]
    public void A_second_of_the_fight_weighs_the_fish_against_the_rod(
        bool holds,
        bool hasHeld,
        float force,
        float distance,
        float tension
    )
    {
        // Holding against force 2 moves the fish by -4 × 1.25 / 2 = -2.5 metres, and tension rises
        // by 20 × 0.5 = 10 whatever the force. Letting go gives 3 × 2 × 0.75 = 4.5 metres. Tension
        // falls by 30 only if the line has been held before, and force 0 must not divide by zero.
        var next = ReelingSimulator.ApplyTick(
            new ReelingState(10, 50, FishBehaviorState.Normal, 5, 1, hasHeld),
            seconds: 1,
            holds,
            new() { FishForceMultiplier = force },
            new() { ReelingPowerPct = 0.25f, TensionResistPct = 0.5f },
            Tuning
        );

        Assert.Equal(new ReelingState(distance, tension, FishBehaviorState.Normal, 4, 1, holds || hasHeld), next);
    }

    [Theory]
    [InlineData(RarityType.Common, true, 0.98, 1)]
    [InlineData(RarityType.Legendary, true, 0.35, 0.65)]
    [InlineData(RarityType.Rare, false, 0, 0.05)]
    [InlineData(RarityType.Legendary, false, 0, 0)]
    public void The_shipped_tuning_rewards_watching_the_gauge(
        RarityType rarity,
        bool watches,
        double least,
        double most
    )
    {
        using var player = Player.Start();
        var config = player.Saves.PlayerFishingEventOperation.Config;

        var landed = Enumerable.Range(0, 400).Average(_ => Lands(config, rarity, watches) ? 1 : 0);

        Assert.InRange(landed, least, most);
    }

    /// <summary>One who watches lets go at red and pulls again at green, each a quarter of a second late.</summary>
    private static bool Lands(FishingEventConfigItem config, RarityType rarity, bool watches)
    {
        var (fish, rod, tuning) = (config.GetDifficulty(rarity), config.GetRod(1), config.GeneralTuning);
        var fight = ReelingSimulator.Begin(fish, tuning);
        // Fifteen readings at 60 ticks a second make the quarter second of delay; one goes in and
        // one comes out each tick, so the length stays the same.
        var seen = new Queue<float>(Enumerable.Repeat(fight.Tension, 15));
        var holds = true;
        while (!ReelingSimulator.IsWin(fight, tuning))
        {
            if (ReelingSimulator.IsSnappedLine(fight, tuning) || ReelingSimulator.IsFishEscaped(fight, tuning))
            {
                return false;
            }

            seen.Enqueue(fight.Tension);
            // The limit depends on the hand: a holder lets go at the danger mark, and one who let
            // go waits until tension is under the warning mark. Who does not watch holds
            // throughout.
            holds =
                seen.Dequeue() < (holds ? tuning.JuicinessDangerTensionPct : tuning.JuicinessWarningTensionPct)
                || !watches;
            fight = ReelingSimulator.ApplyTick(fight, 1f / 60, holds, fish, rod, tuning);
        }

        return true;
    }
}
