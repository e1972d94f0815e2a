/*
 * Builds the address under which DataConfigManager caches a table and from which its GetPath
 * derives the file name. Since an address starts with the class's full name, renaming a table
 * class also changes the file that is read. Load casts the cached table, so an address must be
 * asked for with the type it was built from.
 */
namespace Runtime.DataConfig;

/// <summary>
/// Addresses of tables: the class's full name, followed by a world, template or event for the tables that exist once
/// for each.
/// </summary>
public static class DataConfigKeys
{
    /// <summary>
    /// GetPath strips this from an address, so it has to match the namespace of the table classes.
    /// </summary>
    public const string Prefix = "Runtime.DataConfig.";

    public static string Of<T>()
        where T : ConfigTable => typeof(T).FullName!;

    /// <summary>
    /// World 3 gives "Runtime.DataConfig.WorldWithTemplateConfig3", which is read from
    /// tables/WorldWithTemplateConfig3.json.
    /// </summary>
    public static string GetWorldWithTemplate(int worldId) => Of<WorldWithTemplateConfig>() + worldId;

    public static string GetTemplateUpgrades(int templateId) => Of<TemplateUpgradesWorldConfig>() + templateId;

    /// <summary>
    /// Keyed by the machine count, so equal counts share one table.
    /// </summary>
    public static string GetTemplateStalls(int machineCount) => Of<TemplateStallsWorldConfig>() + machineCount;

    public static string GetStageStallConfig(int worldId) => Of<WorldStallConfig>() + worldId;

    public static string GetStageUpgrade(int worldId) => Of<WorldUpgradeConfig>() + worldId;

    public static string GetStageInfo(int worldId) => Of<WorldInfoConfig>() + worldId;

    public static string GetStageMission(int worldId) => Of<StageMissionConfig>() + worldId;

    public static string GetEventWorldUpgrade(EventId eventId) => OfEvent<UpgradesEventWorldConfig>(eventId);

    public static string GetEventWorldStalls(EventId eventId) => OfEvent<StallsEventWorldConfig>(eventId);

    public static string GetEventWorldRewards(EventId eventId) => OfEvent<RewardEventWorldConfig>(eventId);

    public static string GetEventWorldMode(EventId eventId) => OfEvent<EventModeConfig>(eventId);

    private static string OfEvent<T>(EventId eventId)
        where T : ConfigTable => Of<T>() + eventId.ToString().SnakeCase();
}
