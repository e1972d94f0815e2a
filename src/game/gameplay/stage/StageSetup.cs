namespace Runtime.Gameplay;

/// <summary>
/// The numbers one stage is played with, worked out from the tables: a shared template scaled by the world's
/// factor, the stage's own hand-made tables, or an event's tables scaled by its difficulty.
/// </summary>
public sealed partial record StageSetup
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

    /// <summary>Where the stalls are read, as "the row with stageId 2 of tables/WorldStallConfig1.json".</summary>
    public required string StallRow { get; init; }

    /// <summary>Where the upgrades are read, in the same form.</summary>
    public required string UpgradeRow { get; init; }

    /// <summary>
    /// Null when the tables give the stage its stalls whole; else an error naming the table and the row at fault. The
    /// stage is played with the stalls that it has both a row and a dish for, and whoever plays it reports this once.
    /// </summary>
    public string? Fault { get; init; }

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
        var stallsKey = DataConfigKeys.GetEventWorldStalls(eventId);
        var stalls = Tables.Load<StallsEventWorldConfig>(stallsKey);
        var stage = StageOf(stalls, stageId);
        var scale = settings.GetMode(mode).ScaleBalance;
        var startGold = (long)MathHelper.MultiplyCeil(settings.StartGold, scale);

        return new StageSetup
        {
            Stalls = stage is null ? [] : [.. stage.Stalls.Select(stall => Scale(stall, scale))],
            Stars = stage?.Stars ?? previous?.Stars ?? [],
            StallRow = Row(stallsKey, "stageId", stageId),
            UpgradeRow = Row(DataConfigKeys.GetEventWorldUpgrade(eventId), "stageId", stageId),
            Fault = stage is null
                ? Missing(stallsKey, "stageId", stageId, $"stage {stageId} of the {eventId} event")
                : null,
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
        var machines = stage.GetNumberOfMachine();
        var stallsKey = DataConfigKeys.GetTemplateStalls(machines);
        TemplateStallConfigItem[] dished =
        [
            .. (stalls?.Stalls ?? []).Where(stall => stall.StallId >= 1 && stall.StallId <= stage.Stalls.Length),
        ];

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
                .. dished.Select(stall => Scale(new StallConfigItem(stall, stage.GetFoodType(stall.StallId)), scale)),
            ],
            Stars = TemplateStars(stage) ?? previous?.Stars ?? [],
            StallRow = Row(stallsKey, "numberStation", machines),
            UpgradeRow = Row(
                DataConfigKeys.GetTemplateUpgrades(stage.TemplateConfigId),
                "templateId",
                stage.TemplateConfigId
            ),
            Fault =
                stalls is null
                    ? Missing(stallsKey, "numberStation", machines, $"stage {stageId} of world {visualWorldId}")
                : dished.Length < stalls.Stalls.Length
                    ? $"{Row(stallsKey, "numberStation", machines)} has {stalls.Stalls.Length} stalls, and stage "
                        + $"{stageId} of {DataConfigManager.GetPath(DataConfigKeys.GetWorldWithTemplate(visualWorldId))} "
                        + $"names dishes for {stage.Stalls.Length}: the stage opens with {dished.Length}."
                : null,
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
        var stallsKey = DataConfigKeys.GetStageStallConfig(visualWorldId);
        var stalls = Tables.Load<WorldStallConfig>(stallsKey);
        var infos = Tables.Load<WorldInfoConfig>(DataConfigKeys.GetStageInfo(visualWorldId));
        var stage = StageOf(stalls, stageId);
        var current = infos.GetInfo(stageId);
        var ownFactors = stage?.CustomFactor ?? false;

        return new StageSetup
        {
            Stalls = stage?.Stalls ?? [],
            Stars = stage?.Stars ?? previous?.Stars ?? [],
            StallRow = Row(stallsKey, "stageId", stageId),
            UpgradeRow = Row(DataConfigKeys.GetStageUpgrade(visualWorldId), "stageId", stageId),
            Fault = stage is null
                ? Missing(stallsKey, "stageId", stageId, $"stage {stageId} of world {visualWorldId}")
                : null,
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

    private static StageStallConfig? StageOf(WorldStallConfig table, int stageId) =>
        table.TryGetStallsMachines(stageId, out var stage) ? stage : null;

    // The stage keeps the star steps of the stage before it, but not that stage's stalls, whose ids, dishes and prices
    // are not its own: a player would level them and save them under this stage.
    private static string Row(string table, string field, int key) =>
        $"the row with {field} {key} of {DataConfigManager.GetPath(table)}";

    private static string Missing(string table, string field, int key, string stage) =>
        $"{DataConfigManager.GetPath(table)} has no row with {field} {key}: {stage} opens with no stalls.";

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
