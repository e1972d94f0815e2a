/*
 * Builds the shop sheet for boosts, gold, ad tickets and gems from config tables. The base class's
 * BuildView calls BuildShelves first, then BuildCompactShelves, then reads OpensOn; the last two
 * reuse widgets that BuildShelves left in fields, so that order must hold. Both arrangements
 * therefore place the same card instances. DidEnter then sets the scroll position and announces
 * the first entry.
 */
namespace Runtime.Shop;

/// <summary>Boosts, gold and ad tickets, with the gem packs at the bottom.</summary>
public sealed class ShopCashAndBoostProfitSheet : ShopSheet
{
    private const int Columns = 3;

    private bool _finishedScroll;
    private Widget _gift = null!;
    private Widget _heading = null!;
    private ShopCard _firstBoost = null!;
    private ShelfPart[] _rest = [];

    protected override IEnumerable<ShelfPart> BuildShelves()
    {
        Tone[] boostTones = [Tone.Blue, Tone.Plum, Tone.Red];
        var goods = Table<ShopNormalConfig>();
        var ticketsForGems = goods.Items.Where(row => row.Reward.ResourceId == MoneyType.AdsTicket);
        // Zip stops at the shorter side, so three tones yield at most three boost cards and a
        // fourth row would get none. ToList creates each card once, so that _firstBoost is the
        // very card on the shelf; an empty table would make boosts[0] throw.
        var boosts = Table<ShopBoostProfitConfig>()
            .Items.Zip(boostTones, (row, tone) => new ShopBoostProfitItemControl(row, tone))
            .ToList();
        (_gift, _heading, _firstBoost) = (
            new ShopDailyRewardItemControl(ShopDailyRewardType.Gem),
            Kit.SectionHeader("shop_section_boosts"),
            boosts[0]
        );
        _rest = [.. Shelf(Columns, boosts), .. Goods(ticketsForGems)];
        return [ShelfPart.Banner(_gift), _heading, .. _rest];
    }

    // Where the view is too short for the boosts under the day's free gems, the gift stands upright at the head of the
    // boosts' line, as wide as they are, so that the boosts and their prices are in view, whole, as the sheet opens.
    protected override IEnumerable<ShelfPart> BuildCompactShelves() =>
        [_heading, new ShelfPart(_gift, ShelfWidth(Columns), HasOwnLine: false), .. _rest];

    protected override Widget OpensOn => _firstBoost;

    /// <summary>
    /// Picture numbers start at 1 in each shelf, while i starts at 0. For gems, i of 0 to 2 gives
    /// the first line blue, and i of 3 onwards gives navy.
    /// </summary>
    private IEnumerable<ShelfPart> Goods(IEnumerable<ShopNormalConfigItem> ticketsForGems) =>
        [
            new ShopBonusAllProfitControl(),
            Kit.SectionHeader("shop_section_gold"),
            .. Table<ShopBuyGoldConfig>().Items.Select(row => ShelfPart.Banner(new ShopBuyGoldItemControl(row))),
            Kit.SectionHeader("shop_section_tickets"),
            Kit.Caption("shop_tickets_description"),
            .. Shelf(
                Columns,
                ticketsForGems.Select(
                    (row, i) => new ShopNormalItemControl(row, ShopPictures.Tickets(i + 1), Tone.Orange)
                )
            ),
            .. Shelf(
                Columns,
                PacksOf(MoneyType.AdsTicket)
                    .Select((row, i) => new ShopIAPItemControl(row, ShopPictures.Tickets(i + 1), Tone.Pink))
            ),
            Kit.SectionHeader("shop_section_gems"),
            .. Shelf(
                Columns,
                PacksOf(MoneyType.Gem)
                    .Select(
                        (row, i) =>
                            new ShopIAPItemControl(row, ShopPictures.Gems(i + 1), i < Columns ? Tone.Blue : Tone.Navy)
                    )
            ),
            Kit.Caption("shop_no_charge"),
        ];

    protected override void DidEnter()
    {
        base.DidEnter();
        // Gem packs lie at the bottom, so only a first entry made for gems scrolls there; later
        // entries return to the top. The flag must be read here before it is set below.
        ScrollToEnd(isBottom: !_finishedScroll && OpenType == ShopOpenType.BuyGem);
        if (!_finishedScroll)
        {
            _finishedScroll = true;
            WorldMessenger.Publish(new FinishedSetupShopModalMessage());
        }
    }

    /// <summary>
    /// Matches rows with exactly one reward, of the given money: a pack of gems plus tickets
    /// appears under neither heading.
    /// </summary>
    private static IEnumerable<IAPConfigItem> PacksOf(MoneyType money) =>
        Table<IAPConfig>().Items.Where(row => row.Rewards is [var only] && only.ResourceId == money);
}
