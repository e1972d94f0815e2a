/*
 * Checks the rules that decide what a cast brings: where the gauge stands, how good a tap is, when
 * a pity step forces a catch, which rarity bites, and which fish of a batch is fought or shown.
 * Each rule is called directly with small tables built in the test, so the expected values follow
 * from the numbers beside them. Only the rarity roll is random; it is judged by its counts over
 * many rolls.
 */
namespace Runtime.Tests;

public sealed class CatchRulesTests
{
    /// <summary>
    /// At half a gauge a second the position folds back at the top: after 3 seconds the sweep has
    /// covered 1.5, which reads as 0.5 on the way down.
    /// </summary>
    [Fact]
    public void The_gauge_sweeps_up_and_back() =>
        Assert.Equal(
            [0f, 0.5f, 1f, 0.5f, 0f, 0.5f],
            Enumerable.Range(0, 6).Select(second => CastGaugeResolver.GetGaugePosition(second, 0.5f))
        );

    [Theory]
    [InlineData(0.75f, 1f, CastQuality.Perfect)]
    [InlineData(0.75f, 0f, CastQuality.Good)]
    [InlineData(0.125f, 1f, CastQuality.Good)]
    [InlineData(0.9f, 1f, CastQuality.Bad)]
    public void A_rod_widens_the_perfect_zone_and_pushes_the_good_band_out(float tap, float buff, CastQuality expected)
    {
        // The cases fit zones centred on 0.5 with their edges included. A buff of 1 doubles the
        // perfect width to 0.5, so it ends at 0.75; the good band adds 0.125 on each side, down to
        // 0.125 and up to 0.875, which leaves 0.9 bad.
        var tuning = new FishingGeneralTuningConfig { ZonePerfectWidthPct = 0.25f, ZoneGoodWidthPct = 0.25f };

        Assert.Equal(
            expected,
            CastGaugeResolver.ResolveCastQuality(tap, 0.5f, tuning, new() { PerfectZoneBuffPct = buff })
        );
    }

    [Fact]
    public void A_pity_step_waits_for_its_quality_and_holds_back_the_later_ones()
    {
        PityMilestoneConfigItem first = new()
        {
            PityIndex = 1,
            RequiredTotalWeightKg = 10,
            RequiredCastQuality = CastQuality.Perfect,
        };
        PityMilestoneConfigItem second = new()
        {
            PityIndex = 2,
            RequiredTotalWeightKg = 20,
            RequiredCastQuality = CastQuality.Good,
        };

        // At 25 kg both steps have their weight, yet the good cast gets neither: the unclaimed
        // first step wants a perfect one and blocks the second. The steps are passed in reverse,
        // so order must come from PityIndex.
        Assert.False(FishSpawnResolver.CheckPity(25, CastQuality.Good, [second, first], []).IsTriggered);
        Assert.Same(first, FishSpawnResolver.CheckPity(25, CastQuality.Perfect, [second, first], []).Milestone);
        // With index 1 claimed the second step is next in line, and its own weight of 20 kg
        // decides.
        Assert.Same(second, FishSpawnResolver.CheckPity(25, CastQuality.Good, [second, first], [1]).Milestone);
        Assert.False(FishSpawnResolver.CheckPity(19, CastQuality.Good, [second, first], [1]).IsTriggered);
    }

    [Fact]
    public void Rarities_bite_by_the_grounds_weights_times_the_casts_factors()
    {
        using var host = new BareHost();
        MapSpawnWeightConfigItem map = new()
        {
            WeightCommon = 60,
            WeightRare = 30,
            WeightEpic = 10,
        };
        // Only the row for the cast's quality may count. Common becomes 60 × 0, rare 30 × 1, epic
        // 10 × 3 and legendary 0 × 9, so rare and epic share the bites evenly, about 1000 each of
        // 2000.
        CastQualityModifierConfigItem[] factors =
        [
            new() { ModCommon = 1 },
            new()
            {
                Quality = CastQuality.Good,
                ModRare = 1,
                ModEpic = 3,
                ModLegendary = 9,
            },
        ];

        var bites = Enumerable
            .Range(0, 2000)
            .CountBy(_ => FishSpawnResolver.ResolveRarityByRng(map, CastQuality.Good, factors))
            .ToDictionary();

        Assert.Equal([RarityType.Rare, RarityType.Epic], bites.Keys.Order());
        Assert.InRange(bites[RarityType.Epic], 900, 1100);
    }

    [Fact]
    public void The_first_rarest_fish_is_fought_and_the_heaviest_rarest_is_shown()
    {
        // Rarity goes before weight, so the 3 kg rare fish loses both times; the two epics then
        // part by order for the fight and by weight for the show.
        FishBatchCatch[] landed =
        [
            new(RarityType.Rare, 1, 3f),
            new(RarityType.Epic, 2, 1.2f),
            new(RarityType.Epic, 3, 2.5f),
        ];

        Assert.Equal(2, FishBatch.GetFought(landed.Select(fish => new FishCatchRoll(fish.Rarity, fish.FishId))).FishId);
        Assert.Equal(3, FishBatch.GetBest(landed).FishId);
    }
}
