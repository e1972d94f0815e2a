/*
 * Checks that stages can be started and improved, and that missions and event quests ask only for
 * what their stage offers. A world stage is put together from a stall template, a template variant
 * with upgrades and perhaps stars, and, where UseCustom is set, the world's own tables. CheckStage
 * settles which of these apply and hands the result to CheckEconomy, which the event stages share.
 * Stages of world 1 then go on to CheckMissions, and each event's rewards to CheckEventQuests. A
 * lookup that throws for a missing key or index is reported by Guard and ends the topic there.
 */
namespace Runtime.Playtest;

public sealed partial class TableLint
{
    /// <summary>
    /// The number of machines picks both the table and the entry in its Map, so a stage with 6
    /// machines reads entry 6.
    /// </summary>
    private static TemplateStageStallConfig StallsOf(StageWithTemplateConfigItem stage) =>
        Tables.Load<TemplateStallsWorldConfig>(DataConfigKeys.GetTemplateStalls(stage.GetNumberOfMachine())).Map[
            stage.GetNumberOfMachine()
        ];

    private static TemplateStageUpgradesConfigItem VariantOf(StageWithTemplateConfigItem stage) =>
        Tables.Load<TemplateUpgradesWorldConfig>(DataConfigKeys.GetTemplateUpgrades(stage.TemplateConfigId)).Data;

    /// <summary>
    /// The variant's stars count only where UseCustomStar is set; otherwise the stall template's
    /// do. CountStars uses this choice as well, so a change here also moves the star totals that
    /// the battle passes are held against.
    /// </summary>
    private static StallStarConfig[] StarsOf(StageWithTemplateConfigItem stage) =>
        VariantOf(stage) is { UseCustomStar: true } variant ? variant.Stars : StallsOf(stage).Stars;

    private void CheckWorlds()
    {
        var (defaults, check) = Open<DefaultConfig>();
        // Rows without a positive speed are dropped first, so a type listed with speed 0 is
        // treated as missing.
        check.Covers(
            defaults.Data.Speeds.Where(row => row.CharacterSpeedValue > 0).Select(row => row.CharacterSpeedType),
            Enum.GetValues<CharacterSpeedType>(),
            "speed"
        );
        check.Filled(defaults.Data.InvestorProfitFactors);
        check.Positive(defaults.Data.InvestorInterval);
        check.Positive(defaults.Data.FastUpgradeInterval);
        // The first list is what exists and the second what is needed: both pets of the unlock
        // packs must be in the pet table.
        check.Covers(
            Tables.Load<PetConfig>().Map.Keys,
            [defaults.Data.PetUnlockPackCatPetId, defaults.Data.PetUnlockPackDogPetId],
            "pet"
        );

        (var info, check) = Open<TemplateInfoWorldConfig>();
        check.Numbered(info.Data.Stages, row => row.StageId);
        // Factors are asked for well past the last world: if MaxWorld were 10, worlds 1 to 30
        // would each need one.
        check.Require(
            Enumerable.Range(1, 3 * Constants.MaxWorld).All(world => info.Data.GetWorldFactor(world) > 0),
            "stageFactors must give every world a factor above 0."
        );

        foreach (var worldId in Enumerable.Range(1, Constants.MaxWorld))
        {
            var address = DataConfigKeys.GetWorldWithTemplate(worldId);
            // World 1 is opened even when its file is absent, so its absence cannot go unnoticed.
            // A later world without a file is passed over.
            if (worldId == 1 || Content.Exists(DataConfigManager.GetPath(address)))
            {
                (var world, check) = Open<WorldWithTemplateConfig>(address);
                check.Numbered(world.Data.Stages, row => row.StageId);
                foreach (var stage in world.Data.Stages)
                {
                    CheckStage(check.At($"stage {stage.StageId}"), worldId, stage);
                }
            }
        }
    }

    /// <summary>
    /// Settles the stars, stalls, upgrades and start gold that the stage plays with, then has
    /// CheckEconomy judge them together. The upgrades chosen here are also what CheckMissions
    /// measures the quests against.
    /// </summary>
    private void CheckStage(TableCheck check, int worldId, StageWithTemplateConfigItem stage)
    {
        var count = stage.GetNumberOfMachine();
        var info = Tables.Load<TemplateInfoWorldConfig>().Data;
        var template = StallsOf(stage);
        var stars = StarsOf(stage);
        check.Numbered(stage.Stalls, row => row.StallId);
        // Both lists must be as long as the number of machines. The Zip further down stops at the
        // shorter of the two, so without this rule a surplus stall would drop out of the economy
        // check unseen.
        check.Require(
            stage.Stalls.Length == count && template.Stalls.Length == count,
            $"template {stage.TemplateConfigId} is for {count} stalls."
        );

        var upgrades = VariantOf(stage).Upgrades;
        if (stage.UseCustom)
        {
            // A custom stage takes its stalls, upgrades and start gold from three tables of its
            // world, each looked up by the stage's id. Its own upgrades replace the variant's
            // altogether.
            var custom = Tables.Load<WorldStallConfig>(DataConfigKeys.GetStageStallConfig(worldId)).Map[stage.StageId];
            upgrades = Tables
                .Load<WorldUpgradeConfig>(DataConfigKeys.GetStageUpgrade(worldId))
                .GetUpgrades(stage.StageId)
                .Upgrades;
            // CheckMissions below takes its top level from the template's stars even for a custom
            // stage, so it relies on this equality too.
            check.Require(
                custom.Stars.SequenceEqual(stars),
                "its own stars must equal its template's, from which stars are counted."
            );
            CheckEconomy(
                check,
                custom,
                upgrades,
                Tables.Load<WorldInfoConfig>(DataConfigKeys.GetStageInfo(worldId)).GetInfo(stage.StageId).StartGold
            );
        }
        else
        {
            // The completion gold is looked up by the number of stalls, not by stage, so one
            // missing entry is reported for each template stage of that size.
            check.Require(
                info.GetCompleteCost(count).CompleteStageGoldRequired > 0,
                $"there is no completion gold for {count} stalls."
            );
            // The template gives a stall its numbers and the stage gives it only its food, paired
            // by position: the second template stall gets the FoodType of the second row in
            // stage.Stalls.
            var stalls = template.Stalls.Zip(stage.Stalls, (stall, food) => new StallConfigItem(stall, food.FoodType));
            CheckEconomy(
                check,
                new StageStallConfig { Stars = stars, Stalls = [.. stalls] },
                upgrades,
                info.GetStage(stage.StageId).StartGold
            );
        }

        // Only world 1 is checked for missions, which matches the fixed 1 in the address that
        // CheckMissions opens.
        if (worldId == 1)
        {
            CheckMissions(stage, stars[^1].StarLevelRequired, upgrades);
        }
    }

    /// <summary>
    /// Checks one stage's stars, stalls, start gold and upgrades against each other. It needs at
    /// least one star and one stall, as the first of each is read directly; an empty array throws
    /// there, and Guard then ends the whole topic.
    /// </summary>
    private static void CheckEconomy(
        TableCheck check,
        StageStallConfig stage,
        StageUpgradeConfigItem[] upgrades,
        long startGold
    )
    {
        check.Numbered(stage.Stars, row => row.Star, first: 0);
        check.Rising(stage.Stars, row => row.StarLevelRequired);
        check.Require(
            stage.Stars[0] is { StarLevelRequired: 1, StarMachineNumber: 1 },
            "star 0 must be level 1 with one machine."
        );
        check.Numbered(stage.Stalls, row => row.StallId);
        check.Unique(stage.Stalls, row => row.FoodType);

        // Growth is what the profit factor adds beyond 1. A factor of 1.05 leaves about 0.05, so a
        // base profit of 1 gives 0.05 and fails the 0.1 rule below, while a base profit of 3 gives
        // 0.15 and passes.
        var growth =
            (stage.CustomFactor ? stage.CustomGoldProfitFactor : Tables.GetDefaultConfig().Data.GoldProfitFactor) - 1;
        foreach (var stall in stage.Stalls)
        {
            var row = check.At($"stall {stall.StallId}");
            row.Positive(stall.OrderProduceTime);
            row.Require(stall.FoodType != FoodType.None, "it sells nothing.");
            row.Require((double)stall.BaseGoldProfit * growth >= 0.1, "baseGoldProfit is too small ever to grow.");
            // A stall may wait only for one with a lower id, so every chain leads back to stall 1
            // and none can loop. Stall 3 may name stall 1 or 2, but not 0, 3 or 4; only stall 1
            // may name none.
            row.Require(
                stall.UnlockConditionStallId < stall.StallId
                    && (stall.UnlockConditionStallId > 0 || stall.StallId == 1),
                "it must wait for an earlier stall."
            );
        }

        var spare = startGold - stage.Stalls[0].UnlockGoldRequired;
        check.Require(spare >= 0, "startGold must buy stall 1.");
        // Only upgrades that the start gold could pay for are added up, as a dearer one cannot be
        // bought before stall 1. With 100 gold and stall 1 at 60, 40 is spare: upgrades at 10 and
        // 30 pass, 10 and 40 fail, and one at 150 is not counted. The sum is taken in long so that
        // several large costs do not overflow an int, and a negative spare, already reported
        // above, counts as 0.
        check.Require(
            upgrades.Where(row => row.GoldRequired <= startGold).Sum(row => (long)row.GoldRequired)
                <= BigInteger.Max(spare, 0),
            "upgrades can use up the gold for stall 1."
        );
        check.Unique(upgrades, row => row.UpgradeId);
        foreach (var upgrade in upgrades)
        {
            var row = check.At($"upgrade {upgrade.UpgradeId}");
            row.Positive(upgrade.UpgradeId);
            // Only the two types that work on a single stall have their Target looked at; for the
            // others it may hold anything.
            row.Require(
                upgrade.UpgradeType is not (UpgradeType.BonusProfit or UpgradeType.DecreaseProduceTime)
                    || stage.Stalls.Any(stall => stall.StallId == upgrade.Target),
                "target must be a stall."
            );
            // What counts as an improvement turns on the type. A BuffValue of 2 passes for a
            // profit upgrade and fails for a produce time, 0.5 does the reverse, and exactly 1
            // fails for both. The remaining types only must not be negative.
            row.Require(
                upgrade.UpgradeType switch
                {
                    UpgradeType.BonusProfit or UpgradeType.BonusProfitAll => upgrade.BuffValue > 1,
                    UpgradeType.DecreaseProduceTime or UpgradeType.DecreaseProduceTimeAll => upgrade.BuffValue
                        is > 0
                            and < 1,
                    _ => upgrade.BuffValue >= 0,
                },
                "buffValue is no improvement."
            );
        }
    }

    /// <summary>
    /// Checks that one stage's missions can be done there. The caller must pass the level of the
    /// last star and the upgrades that the stage really plays with, which are the custom ones where
    /// UseCustom is set.
    /// </summary>
    private void CheckMissions(StageWithTemplateConfigItem stage, int maxLevel, StageUpgradeConfigItem[] upgrades)
    {
        var (missions, file) = Open<StageMissionConfig>(DataConfigKeys.GetStageMission(1));
        var check = file.At($"stage {stage.StageId}");
        var tracks = missions.GetTracks(stage.StageId);
        // Quests that unlock or level a stall name it by a key of 10000, plus 1000 for each stage,
        // plus the stall id. On stage 3 the base is 13000, so 13002 means stall 2. SellFoodOfStall
        // holds the bare stall id instead.
        var stallKeys = 10_000 + stage.StageId * 1000;
        var hires = upgrades.Count(row =>
            row.UpgradeType is UpgradeType.BonusCashier or UpgradeType.BonusChef or UpgradeType.BonusWaiter
        );
        check.Unique(tracks, row => row.Quest.QuestId);
        // The appended 0 lets a track depend on no quest; any other DependsOnQuestId must be a
        // quest among this stage's own tracks.
        check.Covers(
            tracks.Select(row => row.Quest.QuestId).Append(0),
            tracks.Select(row => row.DependsOnQuestId),
            "quest"
        );
        check.Require(
            tracks.Count(row => row.Quest.QuestType == QuestType.MaxAllStalls) == 1,
            "it needs exactly one MaxAllStalls track."
        );
        foreach (var quest in tracks.Select(row => row.Quest))
        {
            // The last level asks for the most, because CheckQuest wants the required numbers to
            // rise.
            var most = quest.Items[^1].QuestRequireNumber;
            // HireStaff with 4 needs at least four cashier, chef or waiter upgrades on the stage.
            // A type without a case here counts as impossible, so a new quest type is reported
            // until it gets one.
            var canBeDone = quest.QuestType switch
            {
                QuestType.ServeCustomer or QuestType.MaxAllStalls => true,
                QuestType.HireStaff => most <= hires,
                QuestType.UnlockUpgrade => upgrades.Any(row => row.UpgradeId == quest.QuestTargetId),
                QuestType.UnlockStall => IsStall(quest.QuestTargetId - stallKeys) && most == 1,
                QuestType.UpgradeStallToLevel => IsStall(quest.QuestTargetId - stallKeys) && most <= maxLevel,
                QuestType.SellFoodOfStall => IsStall(quest.QuestTargetId),
                _ => false,
            };
            check.Require(canBeDone, $"quest {quest.QuestId} cannot be done on this stage.");
        }

        // A key of another stage falls outside this range: on stage 3, 12002 less 13000 is
        // negative.
        bool IsStall(int stallId) => stallId >= 1 && stallId <= stage.Stalls.Length;
    }

    private void CheckEventWorlds()
    {
        foreach (var eventId in WorldEvents)
        {
            var (setup, check) = Open<EventModeConfig>(DataConfigKeys.GetEventWorldMode(eventId));
            check.Covers(setup.Data.Modes.Where(row => row.ScaleBalance > 0).Select(row => row.Mode), Modes, "mode");
            var pass = Tables.Load<IAPConfig>().GetData(setup.Data.BattlePassProductId);
            // The link must hold both ways: the event names a product, and that product must be a
            // pass that names the same event.
            check.Require(
                pass.IsBattlePass && pass.EventId == eventId,
                "battlePassProductId is not this event's pass."
            );

            var upgrades = Tables.Load<UpgradesEventWorldConfig>(DataConfigKeys.GetEventWorldUpgrade(eventId));
            (var stalls, check) = Open<StallsEventWorldConfig>(DataConfigKeys.GetEventWorldStalls(eventId));
            check.Numbered(stalls.Items, row => row.StageId);
            // The two tables must list the same stages in the same order, although the upgrades
            // below are looked up by id.
            check.Require(
                stalls.Items.Select(row => row.StageId).SequenceEqual(upgrades.Items.Select(row => row.StageId)),
                "its stages differ from those of the upgrade table."
            );
            check.Require(
                stalls.Items.Length == 1 || eventId.IsWorldEventHaveManyStages(),
                "this event has one stage."
            );
            foreach (var stage in stalls.Items)
            {
                // The event has one StartGold for all its stages, so each stage must be startable
                // with that same amount.
                CheckEconomy(
                    check.At($"stage {stage.StageId}"),
                    stage,
                    upgrades.GetUpgrades(stage.StageId).Upgrades,
                    setup.Data.StartGold
                );
            }

            CheckEventQuests(eventId, stalls);
        }
    }

    private void CheckEventQuests(EventId eventId, StallsEventWorldConfig stalls)
    {
        var (rewards, file) = Open<RewardEventWorldConfig>(DataConfigKeys.GetEventWorldRewards(eventId));
        file.Require(
            rewards.Items.Select(row => row.EventMode).SequenceEqual(Modes),
            "it needs the four modes in order."
        );
        foreach (var list in rewards.Items)
        {
            var check = file.At($"{list.EventMode}");
            CheckSingleLevelQuests(check, list.Items.Select(row => row.Data));
            // GoalOf leaves the rewards out, so a harder mode may pay differently but must keep
            // the same quests, identities and required numbers in the same order. The first list
            // is Normal's only if the order rule above holds.
            check.Require(
                list.Items.Select(GoalOf).SequenceEqual(rewards.Items[0].Items.Select(GoalOf)),
                "its quests must be those of Normal."
            );
            check.Require(
                list.Items.Any(row => row.BadgeMileStone == EventBadge.Gold),
                "no quest awards Gold, which opens the next mode."
            );
            foreach (var quest in list.Items.Select(row => row.Data))
            {
                var level = quest.Items[0];
                // Two rewards are enough unless the second is a StaffCostume, which calls for a
                // third. Money and a pet pass, money and a StaffCostume fail, and adding a third
                // reward to those makes them pass; one reward or four always fail.
                check.Require(
                    level.Rewards is [_, { ResourceType: not ResourceType.StaffCostume }] or [_, _, _],
                    $"quest {quest.QuestId} needs a free and a premium reward, and a stand-in for an outfit."
                );
                check.Require(
                    quest.QuestType != QuestType.UpgradeStallToLevel
                        || IsWithinReach(quest.QuestTargetId, level.QuestRequireNumber),
                    $"quest {quest.QuestId} names a stall or level that the event lacks."
                );
            }
        }

        static (int, int, int) GoalOf(RewardEventWorldQuestConfigItem row) =>
            (row.Data.QuestId, row.Data.GetIdentityId(), row.Data.Items[0].QuestRequireNumber);

        // The key is the stage times 1000 plus the stall id, without the 10000 that mission keys
        // carry: 2003 is stall 3 of stage 2. The stage must be found first, since the two later
        // tests read it.
        bool IsWithinReach(int stallKey, int level) =>
            stalls.TryGetStallsMachines(stallKey / 1000, out var stage)
            && stage.Stalls.Any(stall => stall.StallId == stallKey % 1000)
            && level <= stage.Stars[^1].StarLevelRequired;
    }
}
