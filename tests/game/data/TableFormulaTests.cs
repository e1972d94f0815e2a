/*
 * Checks the arithmetic of the config tables: buffs, experience, prices, world factors and reward
 * merging. Apart from the first test, which loads the shipped tables through a host, rows are
 * built in memory, so the expected numbers follow from the values in the test alone.
 */
namespace Runtime.Tests;

public sealed class TableFormulaTests
{
    [Fact]
    public void The_shipped_boot_tables_load()
    {
        using var host = new BareHost();

        DataConfigManager.Instance.LoadBootTables();

        Assert.Equal(RarityType.Common, new ResourceId(ResourceType.Costume, 1001).GetRarity());
    }

    /// <summary>
    /// The unrounded value is start × step^(level − 1), so 0.1 × 1.5² = 0.225 and the tie goes to
    /// the even 0.22. A step of 1 would stay flat, yet level 3 must give 1.02, a hundredth more per
    /// level.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 3, 1.02f)]
    [InlineData(0.1f, 1.5f, 1, 0.1f)]
    [InlineData(0.1f, 1.5f, 2, 0.15f)]
    [InlineData(0.1f, 1.5f, 3, 0.22f)]
    public void Profit_buffs_round_to_even_at_every_level_and_always_grow(
        float start,
        float step,
        int level,
        float expected
    ) =>
        Assert.Equal(
            expected,
            new PetRarityConfigItem { BaseBuffProfit = start, BuffProfitStep = step }.GetBuffProfit(level),
            4
        );

    [Fact]
    public void Hatching_costs_experience_that_does_not_count_towards_levels()
    {
        var pet = new PetRarityConfigItem
        {
            BaseExp = 10,
            ExpStep = 1.5f,
            ExpRequiredUnlock = 40,
        };

        Assert.Equal(40, pet.GetRequiredExpUpgradeToNext(0));
        Assert.Equal(0, new CostumeRarityConfigItem { BaseExp = 10 }.GetRequiredExpUpgradeToNext(0));
        // Sums levels 1 to 3 as 10, 15 and 22.5 cut to 22; the 40 for hatching at level 0 stays
        // out.
        Assert.Equal(10 + 15 + 22, pet.GetPreviousMileStoneUpgrade(4));
    }

    /// <summary>
    /// The square is quartered in whole numbers before the factor applies: level 3 gives 9 / 4 = 2,
    /// then 2 × 5 = 10, not 11.
    /// </summary>
    [Fact]
    public void Vault_levels_cost_a_quarter_of_their_square() =>
        Assert.Equal(
            [0, 5, 10, 20, 30, 45],
            Enumerable.Range(1, 6).Select(new VaultConfigItems { UpgradePriceFactor = 5 }.GetUpgradePrice)
        );

    /// <summary>
    /// World 0 lies below the first row and gets 0. Steps are counted from world 1, not from the
    /// row's own minimum: 1 + 0.5 × (3 − 1) = 2 and 1 + 2 × (7 − 1) = 13.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 2f)]
    [InlineData(7, 13f)]
    public void A_world_takes_the_last_factor_row_that_it_has_reached(int world, float expected)
    {
        var info = new TemplateInfoWorldConfigItem
        {
            StageFactors =
            [
                new()
                {
                    WorldMinApply = 1,
                    StageFactor = 0.5f,
                    StageMultiply = 1,
                },
                new()
                {
                    WorldMinApply = 5,
                    StageFactor = 2,
                    StageMultiply = 1,
                },
            ],
        };

        Assert.Equal(expected, info.GetWorldFactor(world));
    }

    [Fact]
    public void Rewards_merge_in_order_and_scale_in_single_precision()
    {
        ResourceData[][] lists =
        [
            [new(MoneyType.Gold, 5)],
            [new(MoneyType.Gem, 3), new(MoneyType.Gold, 3)],
        ];

        // Gold sums to 8 and becomes 12; gems go from 4.5 down to 4. Gold stays first because it
        // was met first.
        Assert.Equal([new(MoneyType.Gold, 12), new(MoneyType.Gem, 4)], lists.MergeRewards().Multiply(1.5f));
        // A float has 24 bits of precision, so 2^24 + 1 cannot be held and comes back as 2^24.
        Assert.Equal(16_777_216, (new ResourceData(MoneyType.Gem, 16_777_217) * 1f).ResourceNumber);
    }
}
