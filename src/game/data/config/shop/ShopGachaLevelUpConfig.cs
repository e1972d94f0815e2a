/*
 * Describes gacha boxes with their limits and waiting times, and for each box a ladder of levels
 * with its own rates. A caller first finds the box by product and then picks the level by
 * position.
 */
namespace Runtime.DataConfig;

/// <summary>Boxes opened for ads, whose odds improve with the ads watched.</summary>
public sealed class ShopGachaLevelUpConfig : ListTable<ShopGachaLevelUpConfigItem>
{
    public ShopGachaLevelUpConfigItem GetData(NormalProductId productId) =>
        Items.FirstOrBlank(row => row.ProductId, productId);
}

public sealed record ShopGachaLevelUpConfigItem
{
    public NormalProductId ProductId { get; init; }
    public int GachaBoxId { get; init; }
    public int UnlockWorldId { get; init; }
    public int UnlockStageId { get; init; }
    public int DailyLimit { get; init; }
    public int NumberOfItems { get; init; }
    public int WaitingTimeInterval { get; init; }
    public int ResetInterval { get; init; }
    public int GuaranteePetFood { get; init; }
    /// <summary>
    /// Rows must stand in level order from 0, since GetLevelConfig uses the index and does not
    /// compare the Level field. A level at or past the array's length throws, so callers have to
    /// stop at the last one.
    /// </summary>
    public ShopGachaLevelUpLevelConfigItem[] Levels { get; init; } = [];

    /// <summary>Levels count from 0.</summary>
    public ShopGachaLevelUpLevelConfigItem GetLevelConfig(int level) => Levels[level];
}

public sealed record ShopGachaLevelUpLevelConfigItem
{
    public int Level { get; init; }
    public int AdsRequiredToNext { get; init; }
    public GachaRateConfigBox[] Boxes { get; init; } = [];
}
