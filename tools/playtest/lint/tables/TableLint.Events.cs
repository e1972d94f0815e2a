/*
 * Checks the tables of the challenge, merchant and seven-day events, of the rankings and of
 * fishing. Most demands concern one table, but several join two: merchant slots are counted
 * against the costumes, star milestones against the stars that quests give, and competitors
 * against the names available. CheckRankings keeps two files open at once and goes through them
 * event by event, while the other methods work on one file at a time and point check at the next
 * as they go. Within fishing, the progression milestones are matched with the maps and rods they
 * unlock.
 */
namespace Runtime.Playtest;

public sealed partial class TableLint
{
    private void CheckEvents()
    {
        var (challenge, check) = Open<ChallengeEventConfig>();
        check.Unique(challenge.Data.Quests, row => row.QuestId);
        // Levels start at 0 within each quest, and a quest without any levels fails as well.
        Array.ForEach(challenge.Data.Quests, quest => check.Numbered(quest.Items, row => row.QuestLevel, first: 0));

        (var merchant, check) = Open<MerchantEventConfig>();
        check.Unique(merchant.Data.Rewards, row => row.Id);
        // For a rarity slot, Data.Id holds a rarity and not an item's id. Three slots with the id
        // of Epic therefore need at least three Epic costumes.
        foreach (
            var (rarity, slots) in merchant
                .Data.Rewards.Where(row => row.IsRaritySlot)
                .CountBy(row => (RarityType)row.Data.Id)
        )
        {
            check.Require(CostumesOf(rarity).Count() >= slots, $"there are fewer {rarity} costumes than slots.");
        }

        (var week, check) = Open<SevenDaysConfig>();
        check.Positive(week.Data.DayDuration);
        check.Numbered(week.Data.Days, row => row.DayId);
        foreach (var day in week.Data.Days)
        {
            CheckSingleLevelQuests(check.At($"day {day.DayId}"), day.Quests.Select(row => row.Data));
            // The pattern describes the forbidden case, a Login quest with another target, so
            // quests of other types pass whatever their target.
            check.Require(
                day.Quests.All(row => row.Data is not { QuestType: QuestType.Login, QuestTargetId: not 1 }),
                "a Login quest has target 1."
            );
        }

        (var progress, check) = Open<SevenDaysProgressConfig>();
        check.Rising(progress.Items, row => row.StarMilestone);
        // Milestones must rise, so the last is the highest and the only one to compare. If the
        // quests give 30 stars in all, a last milestone of 30 passes and 31 does not.
        check.Require(
            progress.Items[^1].StarMilestone <= week.Data.Days.SelectMany(day => day.Quests).Sum(row => row.StarBonus),
            "it asks for more stars than the quests give."
        );
    }

    private void CheckRankings()
    {
        var names = Tables.Load<RankNameConfig>();
        var (paces, paceFile) = Open<RankPaceConfig>();
        var (rewards, rewardFile) = Open<RankRewardConfig>();
        foreach (var eventId in WorldEvents)
        {
            var check = paceFile.At($"{eventId}");
            var tiers = paces.GetData(eventId).Items;
            // The limit is strict: 10 competitors over all tiers fail, 11 pass.
            check.Require(
                tiers.Sum(tier => tier.NumberOfUsers) > 10,
                "ten competitors or fewer are drawn anew at every start."
            );
            foreach (var tier in tiers)
            {
                // The length is tested first because Min throws on an empty array.
                check.Require(
                    tier.Hours.Length > 0 && tier.Hours.Min() > 0,
                    $"tier {tier.TierId} needs hours above 0."
                );
                // Names belong to a tier id and not to an event, so the same list must be long
                // enough for that tier in every event.
                check.Require(
                    names.GetData(tier.TierId).Names.Length >= tier.NumberOfUsers,
                    $"tier {tier.TierId} has more competitors than names."
                );
            }

            // From here on findings are filed under the reward table instead of the pace table.
            check = rewardFile.At($"{eventId}");
            var bands = rewards.GetData(eventId).Ranges;
            // A gap gives a rank no band and an overlap gives it two, and both fail: with bands 1
            // to 3 and 3 to 10, rank 3 is counted twice.
            check.Require(
                Enumerable.Range(1, Constants.NumberInRank).All(rank => bands.Count(band => band.Covers(rank)) == 1),
                "each rank must be in exactly one band."
            );
            Array.ForEach(
                bands,
                band => check.Covers(band.Modes.Select(row => row.EventMode), Modes, $"in band {band.Id}, mode")
            );
        }
    }

    private void CheckFishing()
    {
        RarityType[] rarities = [RarityType.Common, RarityType.Rare, RarityType.Epic, RarityType.Legendary];
        var (table, check) = Open<FishingEventConfig>();
        var fishing = table.Data;
        var tuning = fishing.GeneralTuning;
        check.Positive(fishing.OfflineSchedule.DurationDays);
        check.Positive(tuning.GaugePingPongSpeed);
        // Whatever distance is drawn between the initial minimum and maximum, the fight is not
        // over at once: with caught at 2 and escaped at 50, a start from 10 to 30 passes.
        check.Require(
            tuning.DistanceCaughtThresholdMeters < tuning.DistanceInitialMinMeters
                && tuning.DistanceInitialMaxMeters < tuning.DistanceEscapedThresholdMeters,
            "a fight must start between caught and escaped."
        );
        check.Unique(fishing.FishSpecies, row => row.FishId);
        // Only species with an id above 0 count, so a rarity found solely on other rows is
        // reported as missing.
        check.Covers(
            fishing.FishSpecies.Where(row => row.FishId > 0).Select(row => row.Rarity),
            rarities,
            "a species that is"
        );
        check.Covers(fishing.FishDifficulties.Select(row => row.Rarity), rarities, "the difficulty of");
        // The lists are the other way round here: a pity step may only name one of the four
        // rarities, but not all four need a step.
        check.Covers(rarities, fishing.PityMilestones.Select(row => row.ScriptedRarity), "for a pity step, rarity");
        // A new CastQuality value fails here until the table has a modifier for it.
        check.Covers(
            fishing.CastQualityModifiers.Select(row => row.Quality),
            Enum.GetValues<CastQuality>(),
            "the modifier of"
        );
        check.Numbered(fishing.MapSpawnWeights, row => row.MapId);
        check.Numbered(fishing.Rods, row => row.RodId);
        check.Covers(fishing.MapSpawnWeights.Select(row => row.MapId), Unlocks(ProgressionUnlockType.Map), "map");
        check.Covers(fishing.Rods.Select(row => row.RodId), Unlocks(ProgressionUnlockType.Rod), "rod");
        // The first row is level 2, so the table holds only levels that are reached and has no row
        // for the starting one.
        check.Numbered(fishing.ProgressionMilestones, row => row.Level, first: 2);
        check.Rising(fishing.ProgressionMilestones, row => row.RequiredTotalWeightKg);
        check.Unique(fishing.MilestoneRewards, row => row.RewardMilestoneId);
        check.Rising(fishing.MilestoneRewards, row => row.RequiredTotalWeightKg);
        check.Require(
            fishing.EventPassProductId == IAPProductId.FishingEventPass,
            "only FishingEventPass opens the premium track."
        );

        // UnlockId is a map's id or a rod's depending on UnlockType, so the rows are filtered by
        // type before their ids are compared with either table.
        IEnumerable<int> Unlocks(ProgressionUnlockType type) =>
            fishing.ProgressionMilestones.Where(row => row.UnlockType == type).Select(row => row.UnlockId);
    }
}
