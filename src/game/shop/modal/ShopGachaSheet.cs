namespace Runtime.Shop;

/// <summary>The boxes of equipment, with those of pets at the bottom.</summary>
public sealed class ShopGachaSheet : ShopSheet
{
    private Widget _petHeader = null!;
    private ShopCard _petBox = null!;
    private ShopCard _petLevelUpBox = null!;
    private bool _finishedScroll;

    protected override IEnumerable<ShelfPart> BuildShelves()
    {
        var (goods, ladders) = (Table<ShopNormalConfig>(), Table<ShopGachaLevelUpConfig>());
        var equipment = goods
            .Items.Where(row =>
                row.Reward.ResourceType == ResourceType.GachaBox && row.ProductId != NormalProductId.GachaBoxPet
            )
            .OrderBy(row => row.Cost.ResourceNumber);
        var gift = new ShopDailyRewardItemControl(ShopDailyRewardType.Gacha);
        var ladder = new ShopGachaLevelUpItemControl(ladders.GetData(NormalProductId.GachaLevelUp));

        // In a short window the day's free box and the boxes' ladder share a line under the heading, at a phone's
        // width each, so that the boxes themselves are in view as the sheet opens.
        ShelfPart[] top = Canvas.Current.IsShort
            ?
            [
                Kit.SectionHeader("shop_section_equipment"),
                new ShelfPart(gift, Page.PhoneContentWidth, HasOwnLine: false),
                new ShelfPart(ladder, Page.PhoneContentWidth, HasOwnLine: false),
            ]
            : [ShelfPart.Banner(gift), Kit.SectionHeader("shop_section_equipment"), ShelfPart.Banner(ladder)];
        return
        [
            .. top,
            .. Shelf(2, equipment.Select(row => new ShopGachaItemControl(row))),
            _petHeader = Kit.SectionHeader("shop_section_pets"),
            _petBox = new ShopGachaItemControl(goods.GetData(NormalProductId.GachaBoxPet)),
            _petLevelUpBox = new ShopGachaLevelUpItemControl(ladders.GetData(NormalProductId.GachaLevelUpPet)),
        ];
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
