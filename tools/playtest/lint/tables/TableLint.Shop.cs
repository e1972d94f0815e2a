/*
 * Holds the lint rules for the shop, the daily features and the battle passes. Run calls each of
 * the three topic methods through Guard, so a broken link ends that topic and the next one still
 * runs. Within a method, Open gives a table together with a check bound to that table's path, and
 * the rules that follow report against that path until the next Open reassigns check. CheckPasses
 * also draws on the stars of the world tables, through CountStars, to see whether a pass can be
 * finished.
 */
namespace Runtime.Playtest;

public sealed partial class TableLint
{
    private void CheckShop()
    {
        var (store, check) = Open<IAPConfig>();
        check.Unique(store.Items, row => row.ProductId);
        check.Unique(store.Items, row => row.AndroidBundleId);
        check.Covers(store.Items.Select(row => row.ProductId), Enum.GetValues<IAPProductId>(), "product");
        foreach (var product in store.Items)
        {
            var row = check.At($"{product.ProductId}");
            row.Positive(product.Cost);
            // A negative sale fails too, though the message names only the upper bound: 0 and 0.99
            // pass, 1 and -0.1 do not.
            row.Require(product.Sale is >= 0 and < 1, "sale must be below 1.");
            // The products are picked by their place in the enum, both ends included, so a product
            // added between these two names falls under the rule as well.
            row.Require(
                product.ProductId
                    is not (>= IAPProductId.WorldEventOfferSeaport and <= IAPProductId.WorldEventOfferWestern2)
                    || product.Limit > 0,
                "an event offer without a limit is never shown."
            );
        }

        (var items, check) = Open<ShopNormalConfig>();
        check.Unique(items.Items, row => row.ProductId);
        // A row without a positive ResetInterval passes only if its three limits add up to 0:
        // limits of 0, 0 and 0 pass, while 0, 1 and 0 fail.
        check.Require(
            items.Items.All(row => row.ResetInterval > 0 || row.Limit + row.FreeLimit + row.AdsLimit == 0),
            "a limit needs a resetInterval."
        );

        (var boosts, check) = Open<ShopBoostProfitConfig>();
        check.Require(
            boosts
                .Items.Select(row => row.ProductId)
                .SequenceEqual([
                    NormalProductId.BoostProfit1,
                    NormalProductId.BoostProfit2,
                    NormalProductId.BoostProfit3,
                ]),
            "it needs the three boosts in order."
        );

        (var gifts, check) = Open<ShopIntervalRewardsConfig>();
        check.Require(
            gifts.Items.Select(row => row.Id).SequenceEqual([ShopDailyRewardType.Gacha, ShopDailyRewardType.Gem]),
            "it needs Gacha, then Gem."
        );

        (var bank, check) = Open<PiggyBankConfig>();
        check.Positive(bank.Data.TimeResetHours);
        // A bank that opens at exactly as many gems as it can hold still passes.
        check.Require(bank.Data.AvailableGemMilestone <= bank.Data.MaxGemMilestone, "it can never be bought.");

        (var subscription, check) = Open<Subscription7DayPackConfig>();
        check.Positive(subscription.Data.TotalDays);
        check.Positive(subscription.Data.ClaimIntervalSeconds);
    }

    private void CheckDailyFeatures()
    {
        var (streak, check) = Open<OnlineStreakRewardsConfig>();
        check.Positive(streak.Data.StreakInterval);
        check.Numbered(streak.Data.Days, row => row.DayStreakRequired);

        (var wheel, check) = Open<LuckyDrawConfig>();
        check.Positive(wheel.Data.IntervalTime);
        check.Require(wheel.Data.Slots.Length == 10, "the wheel has ten slots.");
        check.SumsToOne(wheel.Data.Slots, row => row.Rate);

        (var spin, check) = Open<DailySpinConfig>();
        check.Positive(spin.Data.IntervalTimeReset);
        check.Numbered(spin.Data.Slots, row => row.SlotId);
        check.Numbered(spin.Data.Rates, row => (int)row.RarityType);
        check.SumsToOne(spin.Data.Rates, row => row.Rate);
        Array.ForEach(spin.Data.Rates, rate => check.Numbered(rate.Rewards, row => row.RewardId));

        (var shop, check) = Open<DailyShopConfig>();
        check.Positive(shop.Data.IntervalTimeReset);
        // DistinctBy keeps one line-up for each slot count, so sizes 6 and 6 give 1 and pass,
        // sizes 6 and 5 give 2, and an empty table gives 0.
        check.Require(
            shop.Data.Items.DistinctBy(row => row.Slots.Length).Count() == 1,
            "it needs line-ups, all of one size."
        );
        Array.ForEach(shop.Data.Items, lineUp => check.Numbered(lineUp.Slots, row => row.SlotId));
    }

    private void CheckPasses()
    {
        var (daily, check) = Open<LoopBattlePassConfig>();
        check.Positive(daily.Data.IntervalTimeReset);
        check.Positive(daily.Data.IntervalTimeQuestReset);
        check.Numbered(daily.Data.Milestones, row => row.MileStoneId);
        check.Rising(daily.Data.Milestones, row => row.Required);
        check.Require(
            daily.Data.Milestones.All(row => row.Rewards.Length == 3),
            "a milestone has a normal, a pro and an elite reward."
        );
        CheckSingleLevelQuests(check, daily.Data.Quests);

        (var worlds, check) = Open<WorldBattlePassConfig>();
        // A pass is asked for each world from 1 to MaxWorld, even one whose stage table is not in
        // the content. For such a world CountStars gives null, and the star rule below lets the
        // pass through.
        check.Covers(worlds.Items.Select(row => row.WorldId), Enumerable.Range(1, Constants.MaxWorld), "world");
        check.Unique(worlds.Items, row => row.IapProductId);
        foreach (var pass in worlds.Items)
        {
            var world = check.At($"world {pass.WorldId}");
            world.Numbered(pass.Rewards, row => row.RewardMilestoneId);
            world.Rising(pass.Rewards, row => row.RequiredStar);
            world.Require(
                pass.Rewards.Length < 100 && pass.EquipmentIds.Length <= 3,
                "it holds at most 99 milestones and shows at most three pieces."
            );
            world.Covers(CostumeIds, pass.EquipmentIds, "costume");
            // The last milestone stands for them all, because the Rising rule above asks for
            // ascending stars. In a world with 240 stars, a last milestone of 240 passes and one
            // of 241 fails.
            world.Require(
                CountStars(pass.WorldId) is not { } stars || pass.Rewards[^1].RequiredStar <= stars,
                "it asks for more stars than the world has."
            );
        }
    }

    /// <summary>
    /// Multiplies each stage's number of stalls by the Star of its last star row and adds up the
    /// stages: 5 stalls with stars up to 3 give 15. Null marks a world that has no table, which a
    /// sum of 0 could not be told from.
    /// </summary>
    private static int? CountStars(int worldId)
    {
        var address = DataConfigKeys.GetWorldWithTemplate(worldId);
        return Content.Exists(DataConfigManager.GetPath(address))
            ? Tables
                .Load<WorldWithTemplateConfig>(address)
                .Data.Stages.Sum(stage => stage.Stalls.Length * StarsOf(stage)[^1].Star)
            : null;
    }
}
