/*
 * Describes the shop as a single row that takes its unlock point, reset period and ad currency
 * from DailyCurrencyConfigItem. Below it, each line-up has an id and its slots, and each slot
 * pairs an item with a cost and a limit.
 */
namespace Runtime.DataConfig;

/// <summary>The daily shop and the line-ups it rotates through.</summary>
public sealed class DailyShopConfig : SingleRowTable<DailyShopConfigItem>;

public sealed record DailyShopConfigItem : DailyCurrencyConfigItem
{
    /// <summary>Ads per period.</summary>
    public int NumberOfFree { get; init; }
    public DailyShopLoopConfigItem[] Items { get; init; } = [];
}

public sealed record DailyShopLoopConfigItem
{
    public int Id { get; init; }
    public DailyShopSlotConfigItem[] Slots { get; init; } = [];
}

public sealed record DailyShopSlotConfigItem
{
    public int SlotId { get; init; }
    public ResourceData Item { get; init; }
    public int Cost { get; init; }
    public int Limit { get; init; }
}
