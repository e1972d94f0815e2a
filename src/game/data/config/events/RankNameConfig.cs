/*
 * Groups competitor names under tiers; a lookup searches by TierId, so tiers may stand in any
 * order, and returns the tier's row with its names.
 */
namespace Runtime.DataConfig;

/// <summary>Names of the generated competitors, by tier.</summary>
public sealed class RankNameConfig : ListTable<RankTierNameConfigItem>
{
    public RankTierNameConfigItem GetData(int tierId) => Items.FirstOrBlank(row => row.TierId, tierId);
}

public sealed record RankTierNameConfigItem
{
    public int TierId { get; init; }
    public RankNameConfigItem[] Names { get; init; } = [];
}

public sealed record RankNameConfigItem
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
}
