namespace Runtime.Shop;

/// <summary>The boxes of equipment, with those of pets at the bottom.</summary>
public sealed class ShopGachaSheet : ShopSheet
{
    private Widget _heading = null!;
    private Widget _gift = null!;
    private Widget _ladder = null!;
    private ShopCard _firstBox = null!;
    private ShelfPart[] _rest = [];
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
        _gift = new ShopDailyRewardItemControl(ShopDailyRewardType.Gacha);
        _heading = Kit.SectionHeader("shop_section_equipment");
        _ladder = new ShopGachaLevelUpItemControl(ladders.GetData(NormalProductId.GachaLevelUp));
        var boxes = equipment.Select(row => new ShopGachaItemControl(row)).ToList();
        _firstBox = boxes[0];
        _rest =
        [
            .. Shelf(2, boxes),
            _petHeader = Kit.SectionHeader("shop_section_pets"),
            _petBox = new ShopGachaItemControl(goods.GetData(NormalProductId.GachaBoxPet)),
            _petLevelUpBox = new ShopGachaLevelUpItemControl(ladders.GetData(NormalProductId.GachaLevelUpPet)),
        ];
        return [ShelfPart.Banner(_gift), _heading, ShelfPart.Banner(_ladder), .. _rest];
    }

    // Where the view is too short for a line of boxes under the day's free box and the ladder, those two stand one
    // over the other at a phone's width, under the heading and beside the first boxes, so that the boxes themselves
    // are in view, whole, as the sheet opens.
    protected override IEnumerable<ShelfPart> BuildCompactShelves() =>
        [
            _heading,
            new ShelfPart(_gift, Page.PhoneContentWidth, HasOwnLine: false),
            new ShelfPart(_ladder, Page.PhoneContentWidth, HasOwnLine: false, IsUnder: true),
            .. _rest,
        ];

    // Before the ladder is shown the free box has nothing to stand over: alone at a phone's width beside the boxes it
    // would stand as tall as they are, so it takes a box's width at the head of their line, and stands as they do.
    private IEnumerable<ShelfPart> CompactWithoutLadder() =>
        [_heading, new ShelfPart(_gift, ShelfWidth(2), HasOwnLine: false), .. _rest];

    // A pane wide enough for two cards that read along a line, each a line's width, stands the day's free box beside
    // the ladder under the heading, sharing out the width, rather than each alone across the whole page with its words
    // in the middle.
    private IEnumerable<ShelfPart> WideShelves() =>
        _ladder.IsActive
            ?
            [
                _heading,
                new ShelfPart(_gift, Page.PhoneContentWidth, HasOwnLine: false, SharesLine: true),
                new ShelfPart(_ladder, Page.PhoneContentWidth, HasOwnLine: false, EndsLine: true, SharesLine: true),
                .. _rest,
            ]
            : [];

    protected override Widget OpensOn => _firstBox;

    protected override void BaseInitialize(Data data)
    {
        base.BaseInitialize(data);
        _petHeader.IsActive = _petBox.IsActive || _petLevelUpBox.IsActive;

        Shelves.MayCompact = _gift.IsActive;
        if (!_ladder.IsActive)
        {
            Shelves.Compact = CompactWithoutLadder();
        }

        (Shelves.Wide, Shelves.LeastWideWidth) = (WideShelves(), 2 * Page.MostLineWidth + Gap);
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
