namespace Runtime.Gameplay;

/// <summary>
/// The numbers one stage is played with, worked out from the tables: a shared template scaled by the world's
/// factor, the stage's own hand-made tables, or an event's tables scaled by its difficulty.
/// </summary>
public sealed class StageSetup
{
    // Hand-made tables may prefix a stage's id with thousands to tell variants apart.
    private const int StageIdRange = 1000;

    public required IReadOnlyList<StallConfigItem> Stalls { get; init; }
    public required IReadOnlyList<StallStarConfig> Stars { get; init; }
    public required IReadOnlyList<StageUpgradeConfigItem> Upgrades { get; init; }
    public required IReadOnlyList<StageInfo> StagesInWorld { get; init; }
    public required long StartGold { get; init; }
    public required BigInteger CompleteGoldRequired { get; init; }
    public required bool IsFinal { get; init; }

    /// <summary>How much a dish's gold grows with each level.</summary>
    public required float ProfitFactor { get; init; }

    /// <summary>How much a level's price grows with each level.</summary>
    public required float UpgradeFactor { get; init; }

    /// <summary>0 on a stage whose tables give it no star steps.</summary>
    public int StallMaxLevel => Stars.Count == 0 ? 0 : Stars.Max(star => star.StarLevelRequired);

    private static DataConfigManager Tables => DataConfigManager.Instance;
    private static DefaultConfigItem Defaults => Tables.Load<DefaultConfig>().Data;

    /// <param name="visualWorldId">Picks the tables.</param>
    /// <param name="worldNumber">Picks the scale: it keeps growing when the worlds come round again.</param>
    /// <param name="stageId">The stage within the world.</param>
    /// <param name="previous">
    /// The stage played before, whose star steps and factors a stage keeps when its stall table has no row for it.
    /// </param>
    public static StageSetup ForWorld(int visualWorldId, int worldNumber, int stageId, StageSetup? previous = null)
    {
        var world = Tables.Load<WorldWithTemplateConfig>(DataConfigKeys.GetWorldWithTemplate(visualWorldId)).Data;
        return world.GetStage(stageId).UseCustom
            ? FromCustomTables(visualWorldId, stageId, previous)
            : FromTemplates(world, visualWorldId, worldNumber, stageId, previous);
    }

    /// <param name="previous">As for <see cref="ForWorld"/>.</param>
    public static StageSetup ForEvent(EventId eventId, EventMode mode, int stageId, StageSetup? previous = null)
    {
        var settings = Tables.Load<EventModeConfig>(DataConfigKeys.GetEventWorldMode(eventId)).Data;
        var upgrades = Tables.Load<UpgradesEventWorldConfig>(DataConfigKeys.GetEventWorldUpgrade(eventId));
        var stalls = Tables.Load<StallsEventWorldConfig>(DataConfigKeys.GetEventWorldStalls(eventId));
        var stage = StageOf(stalls, stageId);
        var scale = settings.GetMode(mode).ScaleBalance;
        var startGold = (long)MathHelper.MultiplyCeil(settings.StartGold, scale);

        return new StageSetup
        {
            Stalls = stage is null ? [] : [.. stage.Stalls.Select(stall => Scale(stall, scale))],
            Stars = stage?.Stars ?? previous?.Stars ?? [],
            Upgrades = Scale(upgrades.GetUpgrades(stageId).Upgrades, scale),
            StartGold = startGold,
            CompleteGoldRequired = 0,
            IsFinal = stageId == upgrades.Items[^1].StageId,
            ProfitFactor = Defaults.GoldProfitFactor,
            UpgradeFactor = Defaults.GoldUpgradeFactorWorldEvent,
            StagesInWorld =
            [
                .. upgrades.Items.Select(row => new StageInfo(
                    eventId.GetWorldId(),
                    row.StageId,
                    startGold,
                    Chest: 0,
                    CompleteStageGoldRequired: 0,
                    FoodsOf(stalls, row.StageId)
                )),
            ],
        };
    }

    /// <summary>The star steps of a stage's template, or none when no table has its number of stalls.</summary>
    public static IReadOnlyList<StallStarConfig>? TemplateStars(StageWithTemplateConfigItem stage)
    {
        var upgrades = Tables
            .Load<TemplateUpgradesWorldConfig>(DataConfigKeys.GetTemplateUpgrades(stage.TemplateConfigId))
            .GetUpgrades();
        return upgrades.UseCustomStar ? upgrades.Stars : TemplateStalls(stage)?.Stars;
    }

    private static StageSetup FromTemplates(
        WorldWithTemplateConfigItem world,
        int visualWorldId,
        int worldNumber,
        int stageId,
        StageSetup? previous
    )
    {
        var info = Tables.Load<TemplateInfoWorldConfig>().Data;
        var scale = info.GetWorldFactor(worldNumber);
        var stage = world.GetStage(stageId);
        var finalStageId = world.Stages[^1].StageId;
        var stalls = TemplateStalls(stage);
        if (stalls is null)
        {
            var count = stage.GetNumberOfMachine();
            ReportMissing($"{nameof(TemplateStallsWorldConfig)}{count}", $"{count} stalls", visualWorldId, stageId);
        }

        var stages = world
            .Stages.Select(entry => new StageInfo(
                visualWorldId,
                entry.StageId,
                (long)MathHelper.MultiplyCeil(info.GetStage(entry.StageId).StartGold, scale),
                entry.StageId == finalStageId ? info.LastStageRewardChest : info.GetStage(entry.StageId).Chest,
                MathHelper.MultiplyCeil(
                    info.GetCompleteCost(entry.GetNumberOfMachine()).CompleteStageGoldRequired,
                    scale
                ),
                entry.Stalls
            ))
            .ToArray();
        var current = stages.First(entry => entry.StageId == stageId);

        return new StageSetup
        {
            Stalls =
            [
                .. (stalls?.Stalls ?? []).Select(stall =>
                    Scale(new StallConfigItem(stall, stage.GetFoodType(stall.StallId)), scale)
                ),
            ],
            Stars = TemplateStars(stage) ?? previous?.Stars ?? [],
            Upgrades = Scale(
                Tables
                    .Load<TemplateUpgradesWorldConfig>(DataConfigKeys.GetTemplateUpgrades(stage.TemplateConfigId))
                    .GetUpgrades()
                    .Upgrades,
                scale
            ),
            StagesInWorld = stages,
            StartGold = current.StartGold,
            CompleteGoldRequired = current.CompleteStageGoldRequired,
            IsFinal = stageId == finalStageId,
            ProfitFactor = Defaults.GoldProfitFactor,
            UpgradeFactor = Defaults.GoldUpgradeFactor,
        };
    }

    private static StageSetup FromCustomTables(int visualWorldId, int stageId, StageSetup? previous)
    {
        var upgrades = Tables.Load<WorldUpgradeConfig>(DataConfigKeys.GetStageUpgrade(visualWorldId));
        var stalls = Tables.Load<WorldStallConfig>(DataConfigKeys.GetStageStallConfig(visualWorldId));
        var infos = Tables.Load<WorldInfoConfig>(DataConfigKeys.GetStageInfo(visualWorldId));
        var stage = StageOf(stalls, stageId);
        var current = infos.GetInfo(stageId);
        var ownFactors = stage?.CustomFactor ?? false;

        return new StageSetup
        {
            Stalls = stage?.Stalls ?? [],
            Stars = stage?.Stars ?? previous?.Stars ?? [],
            Upgrades = upgrades.GetUpgrades(stageId).Upgrades,
            StagesInWorld = [.. upgrades.Items.Select(row => Describe(row.StageId))],
            StartGold = current.StartGold,
            CompleteGoldRequired = current.CompleteStageGoldRequired,
            IsFinal = stageId == upgrades.Items[^1].StageId,
            ProfitFactor =
                ownFactors ? stage!.CustomGoldProfitFactor
                : stage is null && previous is not null ? previous.ProfitFactor
                : Defaults.GoldProfitFactor,
            UpgradeFactor =
                ownFactors ? stage!.CustomGoldUpgradeFactor
                : stage is null && previous is not null ? previous.UpgradeFactor
                : Defaults.GoldUpgradeFactor,
        };

        StageInfo Describe(int rowId)
        {
            var info = infos.GetInfo(rowId % StageIdRange);
            return new StageInfo(
                visualWorldId,
                rowId % StageIdRange,
                info.StartGold,
                info.Chest,
                info.CompleteStageGoldRequired,
                FoodsOf(stalls, rowId)
            );
        }
    }

    private static TemplateStageStallConfig? TemplateStalls(StageWithTemplateConfigItem stage)
    {
        var count = stage.GetNumberOfMachine();
        return Tables
            .Load<TemplateStallsWorldConfig>(DataConfigKeys.GetTemplateStalls(count))
            .TryGetStallsMachines(count, out var stalls)
            ? stalls
            : null;
    }

    /// <summary>The stage's row of its stall table, or none, which is reported.</summary>
    private static StageStallConfig? StageOf(WorldStallConfig table, int stageId)
    {
        if (table.TryGetStallsMachines(stageId, out var stage))
        {
            return stage;
        }

        ReportMissing(table.GetType().Name, $"stage {stageId}", worldId: null, stageId);
        return null;
    }

    // The stage keeps the star steps of the stage before it, but not that stage's stalls, whose ids, dishes and prices
    // are not its own: a player would level them and save them under this stage.
    private static void ReportMissing(string table, string row, int? worldId, int stageId) =>
        Log.Error(
            $"{table} has no row for {row}: stage {stageId}{(worldId is { } id ? $" of world {id}" : "")} gets no stalls."
        );

    private static StallWithFood[] FoodsOf(WorldStallConfig table, int stageId) =>
        table.TryGetStallsMachines(stageId, out var stage)
            ?
            [
                .. stage.Stalls.Select(stall => new StallWithFood
                {
                    StallId = stall.StallId,
                    FoodType = stall.FoodType,
                }),
            ]
            : [];

    // Only prices scale. The gold per dish stays, which is what makes later worlds slower.
    private static StallConfigItem Scale(StallConfigItem stall, float scale) =>
        stall with
        {
            UnlockGoldRequired = MathHelper.MultiplyCeil(stall.UnlockGoldRequired, scale),
            BaseGoldUpgradeRequired = MathHelper.MultiplyCeil(stall.BaseGoldUpgradeRequired, scale),
        };

    private static StageUpgradeConfigItem[] Scale(IEnumerable<StageUpgradeConfigItem> upgrades, float scale) =>
        [
            .. upgrades.Select(upgrade =>
                upgrade with
                {
                    GoldRequired = MathHelper.MultiplyCeil(upgrade.GoldRequired, scale),
                }
            ),
        ];
}
