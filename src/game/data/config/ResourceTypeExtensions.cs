/*
 * Chooses a resource's rarity by its kind: some kinds have it fixed or derived from the id here,
 * while costumes, blueprints, staff costumes and pets take it from their row in a config table.
 */
namespace Runtime.DataConfig;

public static class ResourceTypeExtensions
{
    /// <summary>The rarity whose colour frames the resource wherever it is shown.</summary>
    public static RarityType GetRarity(this ResourceId id)
    {
        var tables = DataConfigManager.Instance;
        // A blueprint's id is looked up as a costume's. For eggs and random draws the id is itself
        // the rarity, matching the names ResourceRowConverter accepts, and the cast does not check
        // its range.
        return id.ResourceType switch
        {
            ResourceType.Money => GetRarity((MoneyType)id.Id),
            ResourceType.Costume or ResourceType.Blueprint => tables.Load<CostumeConfig>().GetData(id.Id).RarityType,
            ResourceType.GachaBox => id.Id is 0 or 1 or 9 ? RarityType.Common : RarityType.Legendary,
            ResourceType.StaffCostume => tables.Load<StaffCostumeConfig>().GetData(id.Id).RarityType,
            ResourceType.Pet => tables.Load<PetConfig>().GetData(id.Id).StartRarity,
            ResourceType.Egg or ResourceType.RandomCostume or ResourceType.RandomBlueprint => (RarityType)id.Id,
            ResourceType.BoostProfit => id.Id == (int)NormalProductId.BoostProfit1 ? RarityType.Rare : RarityType.Epic,
            _ => RarityType.Rare,
        };
    }

    /// <summary>
    /// A currency without its own case falls to Rare, so a new one needs a line here only if it
    /// differs.
    /// </summary>
    private static RarityType GetRarity(MoneyType money) =>
        money switch
        {
            MoneyType.Gem => RarityType.Epic,
            MoneyType.PetFood => RarityType.Common,
            MoneyType.BoatBreakerCoin => RarityType.Brown,
            MoneyType.SlotMachineSpin => RarityType.SlotMachineCoin,
            MoneyType.SlotMachineMilestoneCoin => RarityType.SlotMachineMilestone,
            MoneyType.EasterEggSpin => RarityType.EasterEggCoin,
            MoneyType.EasterEggMilestoneCoin => RarityType.Star,
            _ => RarityType.Rare,
        };
}
