namespace Runtime.Collection;

/// <summary>A kind of box, as far as opening it goes.</summary>
/// <param name="IsOwned">False for a level-up box, which is opened for an ad and never held.</param>
public sealed record GachaBox(
    int Id,
    IReadOnlyList<GachaRateConfigBox> Outcomes,
    int ItemNumber,
    int GuaranteePetFood,
    bool IsOwned
)
{
    public ResourceId Resource => new(ResourceType.GachaBox, Id);
    public NormalProductId Product => NormalProductIdExtensions.GetGachaProductId(Id);
    public bool IsPetBox => Product is NormalProductId.GachaBoxPet or NormalProductId.GachaLevelUpPet;
    public int NumberOwned => (int)Owned.Resources.GetResource(Resource);

    public static GachaBox Of(GachaRateConfigItem row) =>
        new(row.GachaBoxId, row.Boxes, row.ItemNumber, row.GuaranteePetFood, IsOwned: true);

    /// <summary>The product's box, with the odds of the level that the player has reached.</summary>
    public static GachaBox OfLevelUp(NormalProductId product)
    {
        var row = DataConfigManager.Instance.Load<ShopGachaLevelUpConfig>().GetData(product);
        var level = row.GetLevelConfig(Owned.Shop.GetGachaLevelUpData(product).GetLevel());
        return new GachaBox(row.GachaBoxId, level.Boxes, row.NumberOfItems, row.GuaranteePetFood, IsOwned: false);
    }

    /// <summary>The kind that is opened next: of those that the player holds, the one with the highest id.</summary>
    public static GachaBox? HighestOwned() =>
        DataConfigManager
            .Instance.Load<GachaRateConfig>()
            .Items.Select(Of)
            .Where(box => box.NumberOwned > 0)
            .MaxBy(box => box.Id);

    /// <summary>An outcome's share of the odds, which changes once pets are open.</summary>
    public static float WeightOf(GachaRateConfigBox outcome) =>
        Owned.Pets.IsOpenedPet() ? outcome.OpenedPetBoxRate : outcome.BoxRate;
}
