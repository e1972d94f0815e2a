/*
 * Lists outfits with their rarity, profit buff and ad terms. Rows are searched by StaffCostumeId,
 * so their order in the table carries no meaning as long as ids are unique.
 */
namespace Runtime.DataConfig;

/// <summary>Outfits for the whole staff.</summary>
public sealed class StaffCostumeConfig : ListTable<StaffCostumeConfigItem>
{
    public StaffCostumeConfigItem GetData(int costumeId) => Items.FirstOrBlank(row => row.StaffCostumeId, costumeId);
}

public sealed record StaffCostumeConfigItem
{
    public int StaffCostumeId { get; init; }
    public RarityType RarityType { get; init; }
    public float AllProfitBuffValue { get; init; }
    public bool CanReceivedByAds { get; init; }
    public int NumberAdsRequired { get; init; }
    public int DelayBetweenWatchAds { get; init; }
}
