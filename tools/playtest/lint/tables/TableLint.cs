/*
 * Drives the table lint from loading to reporting. Run loads each JSON file as the table class
 * that its name begins with and stops if any fails, then searches every table for rewards and
 * quests, and last runs the topic methods, several of which are in other parts of this class.
 * Tables come from the shared DataConfigManager.Instance, and findings go out through the one
 * report delegate, either directly or through a TableCheck that carries the table's path. Guard
 * turns a broken link into a finding, so that one table or topic does not end the run.
 */
using System.Collections;
using System.Reflection;

namespace Runtime.Playtest;

/// <summary>
/// Loads every table and checks what the game takes for granted of their ids, order, ranges and links.
/// </summary>
public sealed partial class TableLint(Requirement report)
{
    /// <summary>
    /// CheckEventWorlds visits only the events listed here, so a new event world needs an entry to
    /// be checked.
    /// </summary>
    private static readonly EventId[] WorldEvents = [EventId.Mining, EventId.Seaport, EventId.Moon, EventId.OldWest];
    /// <summary>
    /// The order is itself a rule: CheckEventQuests compares each reward table's modes with it one
    /// by one, and holds every mode's quests against those of the first.
    /// </summary>
    private static readonly EventMode[] Modes =
    [
        EventMode.Normal,
        EventMode.Hard,
        EventMode.Hell,
        EventMode.Impossible,
    ];

    private static DataConfigManager Tables => DataConfigManager.Instance;

    private static ContentFolder Content => AssetCatalog.Current.Content;

    public void Run()
    {
        var files = Content.List(DataConfigManager.Folder, "*.json");
        // ToList loads every file before the test below, so one run reports all the unreadable
        // ones and not just the first.
        var tables = files.Select(path => (Path: path, Table: TryLoad(path))).ToList();
        if (tables.Any(file => file.Table is null))
        {
            // The rules follow links between tables, so one unreadable file would be reported many times over.
            return;
        }

        foreach (var (path, table) in tables)
        {
            Guard(() => CheckSharedRows(new TableCheck(path, report), table));
        }

        // A topic method runs only if it is listed here. Each one is guarded by itself, and so is
        // LoadBootTables.
        Action[] topics =
        [
            Tables.LoadBootTables,
            CheckWorlds,
            CheckEventWorlds,
            CheckEquipment,
            CheckPets,
            CheckBoxes,
            CheckHelpers,
            CheckVaults,
            CheckShop,
            CheckDailyFeatures,
            CheckPasses,
            CheckEvents,
            CheckRankings,
            CheckFishing,
        ];
        Array.ForEach(topics, Guard);
    }

    /// <summary>
    /// Tables that exist once are found by their type; those kept per world or event need an
    /// address. The path in the check comes from that same address, so a finding names the file
    /// that was read.
    /// </summary>
    private (T Table, TableCheck Check) Open<T>(string? address = null)
        where T : ConfigTable, new()
    {
        address ??= DataConfigKeys.Of<T>();
        return (Tables.Load<T>(address), new TableCheck(DataConfigManager.GetPath(address), report));
    }

    /// <summary>
    /// Reports the three exceptions that a failed lookup is expected to throw, then lets the run go
    /// on. The rest of the failed action is skipped, so further findings in it may show only once
    /// the link is mended. Any other exception passes through and stops the run.
    /// </summary>
    private void Guard(Action rules)
    {
        try
        {
            rules();
        }
        catch (Exception error)
            when (error is MissingAssetException or KeyNotFoundException or IndexOutOfRangeException)
        {
            report(false, DataConfigManager.Folder, $"a link leads nowhere. {error.Message}");
        }
    }

    /// <summary>
    /// Gives null for a file that matches no table class, cannot be read or was read only in part.
    /// A finding has been reported by then, and Run stops on the null.
    /// </summary>
    private object? TryLoad(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        // A file name may add a suffix to the class name, and the longest class name that fits
        // wins. If Shop and ShopNormal were both table classes, a file ShopNormal2 would fit both
        // and be read as ShopNormal.
        var kind = typeof(ConfigTable)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract
                && type.IsSubclassOf(typeof(ConfigTable))
                && name.StartsWith(type.Name, StringComparison.Ordinal)
            )
            .MaxBy(type => type.Name.Length);
        if (kind is null)
        {
            report(false, path, "no kind of table has this name.");
            return null;
        }

        try
        {
            // The class is known only at run time, so the generic Load is built for it by
            // reflection.
            var load = typeof(DataConfigManager)
                .GetMethod(nameof(DataConfigManager.Load), [typeof(string)])!
                .MakeGenericMethod(kind);
            // DoNotWrapExceptions lets an InvalidDataException arrive as itself; wrapped in a
            // TargetInvocationException, it would slip past the catch below.
            var table = (ConfigTable)
                load.Invoke(Tables, BindingFlags.DoNotWrapExceptions, null, [DataConfigKeys.Prefix + name], null)!;

            // The game plays on without what a table left out, but a shipped table must have none of it.
            foreach (var dropped in table.Dropped)
            {
                report(false, path, $"left out, as it does not read: {dropped}");
            }

            return table.Dropped.Count == 0 ? table : null;
        }
        catch (InvalidDataException error)
        {
            report(false, DataConfigManager.Folder, error.Message);
            return null;
        }
    }

    /// <summary>Finds the rewards and quests anywhere in a table.</summary>
    private static void CheckSharedRows(TableCheck check, object? value)
    {
        // A return ends the search at this value, while a break goes on into its properties: a
        // quest is checked and then searched for its rewards, but a reward is not opened further.
        // A rarity slot is skipped whole.
        switch (value)
        {
            case MerchantEventRewardConfigItem { IsRaritySlot: true }:
                return;
            case ResourceData resource:
                check.Require(Exists(resource), $"there is no {resource.ResourceId}.");
                check.Require(resource.ResourceNumber >= 0, $"the amount of {resource.ResourceId} is negative.");
                check.Require(
                    !IsSingleItem(resource.ResourceType) || resource.ResourceNumber == 1,
                    $"{resource.ResourceId} is given once whatever the amount."
                );
                return;
            case QuestConfigItem quest:
                CheckQuest(check.At($"quest {quest.QuestId}"), quest);
                break;
        }

        // Arrays are walked item by item and other objects property by property. Null, value types
        // and other collections, such as strings and dictionaries, end the walk. Array must come
        // first, as it is an IEnumerable too. Nothing records what was visited, so a row must not
        // lead back to itself.
        var parts = value switch
        {
            Array rows => rows.Cast<object?>(),
            null or IEnumerable or ValueType => [],
            _ => value.GetType().GetProperties().Select(property => property.GetValue(value)),
        };
        foreach (var part in parts)
        {
            CheckSharedRows(check, part);
        }
    }

    private static void CheckQuest(TableCheck check, QuestConfigItem quest)
    {
        check.Require(quest.QuestId is > 0 and < 100, "questId must be from 1 to 99.");
        // The allowed targets run from -1 to TargetLimit - 2, which makes exactly TargetLimit
        // values.
        check.Require(
            quest.QuestTargetId is >= -1 and < QuestIdExtensions.TargetLimit - 1,
            "questTargetId is out of range."
        );
        check.Require(quest.Items.All(level => level.QuestLevel is >= 0 and < 100), "questLevel must be from 0 to 99.");
        // All is true of an empty list, so a quest without levels has to be caught by its length.
        check.Require(
            quest.Items.Length > 0 && quest.Items.All(level => level.Rewards.Length > 0),
            "it needs a level, and each level a reward."
        );
        check.Rising(quest.Items, level => level.QuestLevel);
        check.Rising(quest.Items, level => level.QuestRequireNumber);
    }

    /// <summary>For the windows that show and claim only a quest's level 0.</summary>
    private static void CheckSingleLevelQuests(TableCheck check, IEnumerable<QuestConfigItem> quests)
    {
        check.Unique(quests, quest => quest.QuestId);
        foreach (var quest in quests)
        {
            check.Require(
                quest.Items is [{ QuestLevel: 0 }],
                $"quest {quest.QuestId} must have one level, numbered 0."
            );
        }
    }

    private static bool IsSingleItem(ResourceType type) =>
        type
            is ResourceType.Costume
                or ResourceType.Blueprint
                or ResourceType.StaffCostume
                or ResourceType.Pet
                or ResourceType.Egg;

    /// <summary>
    /// The type decides what Id means and where it is looked up. For Egg, RandomCostume and
    /// RandomBlueprint it is a rarity, of which at least one thing must exist. A gacha box without
    /// boxes, or a staff costume whose row has id 0, counts as missing, and so does a type without
    /// a case here.
    /// </summary>
    private static bool Exists(ResourceData resource) =>
        resource.ResourceType switch
        {
            ResourceType.Money => resource.Id != 0 && Enum.IsDefined((MoneyType)resource.Id),
            ResourceType.Costume => Tables.Load<CostumeConfig>().Map.ContainsKey(resource.Id),
            ResourceType.Blueprint => Tables.Load<CostumeForgeConfig>().Map.ContainsKey(resource.Id),
            ResourceType.GachaBox => Tables.Load<GachaRateConfig>().GetData(resource.Id).Boxes.Length > 0,
            ResourceType.StaffCostume => Tables.Load<StaffCostumeConfig>().GetData(resource.Id).StaffCostumeId != 0,
            ResourceType.Pet => Tables.Load<PetConfig>().Map.ContainsKey(resource.Id),
            ResourceType.Egg => Tables.Load<PetConfig>().GetPets((RarityType)resource.Id).Count > 0,
            ResourceType.BoostProfit => Tables
                .Load<ShopBoostProfitConfig>()
                .Items.Any(row => (int)row.ProductId == resource.Id),
            ResourceType.RandomCostume => CostumesOf((RarityType)resource.Id).Any(),
            ResourceType.RandomBlueprint => IsForged((RarityType)resource.Id)
                && CostumesOf((RarityType)resource.Id).Any(),
            ResourceType.GivingGold => true,
            _ => false,
        };
}
