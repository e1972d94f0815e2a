namespace Runtime.Shop;

/// <summary>The boxes of equipment, with those of pets at the bottom.</summary>
public sealed class ShopGachaSheet : ShopSheet
{
    private Widget _petHeader = null!;
    private ShopCard _petBox = null!;
    private ShopCard _petLevelUpBox = null!;
    private bool _finishedScroll;

    protected override Widget[] BuildShelves()
    {
        var (goods, ladders) = (Table<ShopNormalConfig>(), Table<ShopGachaLevelUpConfig>());
        var equipment = goods
            .Items.Where(row =>
                row.Reward.ResourceType == ResourceType.GachaBox && row.ProductId != NormalProductId.GachaBoxPet
            )
            .OrderBy(row => row.Cost.ResourceNumber);
        return
        [
            new ShopDailyRewardItemControl(ShopDailyRewardType.Gacha),
            Kit.SectionHeader("shop_section_equipment"),
            new ShopGachaLevelUpItemControl(ladders.GetData(NormalProductId.GachaLevelUp)),
            Kit.Flow(Gap, [.. equipment.Select(Box)]),
            _petHeader = Kit.SectionHeader("shop_section_pets"),
            _petBox = Box(goods.GetData(NormalProductId.GachaBoxPet)).Wide(1000),
            _petLevelUpBox = new ShopGachaLevelUpItemControl(ladders.GetData(NormalProductId.GachaLevelUpPet)),
        ];

        static ShopCard Box(ShopNormalConfigItem row) => new ShopGachaItemControl(row).Wide(488);
    }

    protected override void BaseInitialize(Data data)
    {
        base.BaseInitialize(data);
        _petHeader.IsActive = _petBox.IsActive || _petLevelUpBox.IsActive;
        WorldMessenger.Publish(new InitializedShopPetSheetMessage());
    }

    protected override void DidEnter()
    {
        base.DidEnter();
        ScrollToEnd(isBottom: OpenType == ShopOpenType.GachaPet);
        if (!_finishedScroll)
        {
            _finishedScroll = true;
            WorldMessenger.Publish(new FinishedSetupShopModalMessage());
        }
    }
}
