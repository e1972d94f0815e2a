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

    public int StallMaxLevel => Stars.Max(star => star.StarLevelRequired);

    private static DataConfigManager Tables => DataConfigManager.Instance;
    private static DefaultConfigItem Defaults => Tables.Load<DefaultConfig>().Data;

    /// <param name="visualWorldId">Picks the tables.</param>
    /// <param name="worldNumber">Picks the scale: it keeps growing when the worlds come round again.</param>
    /// <param name="stageId">The stage within the world.</param>
    public static StageSetup ForWorld(int visualWorldId, int worldNumber, int stageId)
    {
        var world = Tables.Load<WorldWithTemplateConfig>(DataConfigKeys.GetWorldWithTemplate(visualWorldId)).Data;
        return world.GetStage(stageId).UseCustom
            ? FromCustomTables(visualWorldId, stageId)
            : FromTemplates(world, visualWorldId, worldNumber, stageId);
    }

    public static StageSetup ForEvent(EventId eventId, EventMode mode, int stageId)
    {
        var settings = Tables.Load<EventModeConfig>(DataConfigKeys.GetEventWorldMode(eventId)).Data;
        var upgrades = Tables.Load<UpgradesEventWorldConfig>(DataConfigKeys.GetEventWorldUpgrade(eventId));
        var stalls = Tables.Load<StallsEventWorldConfig>(DataConfigKeys.GetEventWorldStalls(eventId));
        var stage = RequireStage(stalls, stageId);
        var scale = settings.GetMode(mode).ScaleBalance;
        var startGold = (long)MathHelper.MultiplyCeil(settings.StartGold, scale);

        return new StageSetup
        {
            Stalls = [.. stage.Stalls.Select(stall => Scale(stall, scale))],
            Stars = stage.Stars,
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
        int stageId
    )
    {
        var info = Tables.Load<TemplateInfoWorldConfig>().Data;
        var scale = info.GetWorldFactor(worldNumber);
        var stage = world.GetStage(stageId);
        var finalStageId = world.Stages[^1].StageId;
        var stalls =
            TemplateStalls(stage)
            ?? throw new InvalidDataException($"No stall template has {stage.GetNumberOfMachine()} stalls.");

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
                .. stalls.Stalls.Select(stall =>
                    Scale(new StallConfigItem(stall, stage.GetFoodType(stall.StallId)), scale)
                ),
            ],
            Stars = TemplateStars(stage)!,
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

    private static StageSetup FromCustomTables(int visualWorldId, int stageId)
    {
        var upgrades = Tables.Load<WorldUpgradeConfig>(DataConfigKeys.GetStageUpgrade(visualWorldId));
        var stalls = Tables.Load<WorldStallConfig>(DataConfigKeys.GetStageStallConfig(visualWorldId));
        var infos = Tables.Load<WorldInfoConfig>(DataConfigKeys.GetStageInfo(visualWorldId));
        var stage = RequireStage(stalls, stageId);
        var current = infos.GetInfo(stageId);

        return new StageSetup
        {
            Stalls = stage.Stalls,
            Stars = stage.Stars,
            Upgrades = upgrades.GetUpgrades(stageId).Upgrades,
            StagesInWorld = [.. upgrades.Items.Select(row => Describe(row.StageId))],
            StartGold = current.StartGold,
            CompleteGoldRequired = current.CompleteStageGoldRequired,
            IsFinal = stageId == upgrades.Items[^1].StageId,
            ProfitFactor = stage.CustomFactor ? stage.CustomGoldProfitFactor : Defaults.GoldProfitFactor,
            UpgradeFactor = stage.CustomFactor ? stage.CustomGoldUpgradeFactor : Defaults.GoldUpgradeFactor,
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

    private static StageStallConfig RequireStage(WorldStallConfig table, int stageId) =>
        table.TryGetStallsMachines(stageId, out var stage)
            ? stage
            : throw new InvalidDataException($"{table.GetType().Name} has no stalls for stage {stageId}.");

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
