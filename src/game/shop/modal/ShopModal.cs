/*
 * Hosts the shop's four sheets behind a tab bar. BaseInitialize stores why the shop was opened,
 * sets up the tabs, and has SelectTab turn that reason into a tab index, which the Changed handler
 * passes on to load the sheet. A later request to show the shop while it is open goes through the
 * same SelectTab with a new reason.
 */
namespace Runtime.Shop;

/// <summary>The shop: offers, boxes, and currencies with boosts, each on a sheet of its own.</summary>
public sealed class ShopModal : SheetContainerModal<ShopModal.Data>
{
    /// <summary>
    /// These indices address both the tabs in BuildView and the entries of SheetDictionary, so all
    /// three must keep the same order.
    /// </summary>
    private const int PermanentOfferSheetIndex = 0;
    private const int EventSheetIndex = 1;
    private const int GachaSheetIndex = 2;
    private const int CashBoostProfitSheetIndex = 3;

    private Button _closeButton = null!;
    private Widget _headerContainer = null!;
    private TabBar _tabs = null!;
    private ShopOpenType _openType;

    /// <summary>
    /// Built anew on each read, so the entries carry whatever _openType holds at that moment.
    /// </summary>
    protected override IReadOnlyList<SheetEntry> SheetDictionary =>
        [
            new(SheetIds.ShopPermanentOffer, new ShopSheet.Data(_openType)),
            new(SheetIds.ShopEventOffer, new ShopSheet.Data(_openType)),
            new(SheetIds.ShopGacha, new ShopSheet.Data(_openType)),
            new(SheetIds.ShopCashBoostProfit, new ShopSheet.Data(_openType)),
        ];

    private static PlayerShopOperation Shop => SaveLoadManager.Instance.PlayerShopOperation;

    protected override Widget BuildView() =>
        Kit.WidePage(
            "shop",
            Tone.Red,
            out _closeButton,
            new Widget(Kit.PageHeaderName).Tall(HomeHeaderControl.BarHeight).As(out _headerContainer),
            Container.Grown(),
            Kit.Tabs(
                    new Tab("shop_tab_offers", IconIds.Gift),
                    new Tab("shop_tab_event", IconIds.Flag),
                    new Tab("shop_tab_boxes", IconIds.Chest),
                    new Tab("shop_tab_gems", UISpriteKeys.GetSpriteMoney(MoneyType.Gem))
                )
                .As(out _tabs)
        );

    protected override void BaseInitialize(Data data)
    {
        // Stored before the base call and SelectTab, since SheetDictionary and SelectTab both read
        // it.
        _openType = data.ShopOpenType;
        base.BaseInitialize(data);
        _closeButton.SetClickListener(Close);
        // Event offers count here too, because the permanent offer sheet lists them among its own
        // packs.
        _tabs.Tabs[PermanentOfferSheetIndex].IsActive = CheckPermanentOffers() || CheckEventOffers();
        _tabs.Tabs[EventSheetIndex].IsActive = false;
        _tabs
            .Tabs[GachaSheetIndex]
            .WithNotification(NotificationType.CanClaimFreeShopGachaInDay, NotificationType.CanWatchAdsShopGachaInDay);
        _tabs
            .Tabs[CashBoostProfitSheetIndex]
            .WithNotification(NotificationType.CanClaimFreeShopGemInDay, NotificationType.CanWatchAdsShopGemInDay);
        // Attached before SelectTab, so that a change raised by the first selection also loads its
        // sheet.
        _tabs.Changed += index => LoadSheetByIndex(index);
        SelectTab();
        this.Listen<ShowModalMessage>(OnModalRequested);
        WorldMessenger.Publish(new ShowHeaderMessage(_headerContainer));
    }

    /// <summary>
    /// Gems, gold and boosts share the last tab; every other reason, None included, falls to the
    /// boxes. GachaPet lands there as well, and the sheet itself scrolls down to the pets.
    /// </summary>
    private void SelectTab() =>
        _tabs.Selected = _openType is ShopOpenType.BuyGem or ShopOpenType.BuyGold or ShopOpenType.OpenBoostProfit
            ? CashBoostProfitSheetIndex
            : GachaSheetIndex;

    // The header's counters lead to the shop even while they are in it.
    private void OnModalRequested(ShowModalMessage request)
    {
        // Requests for other modals carry other argument types and are ignored.
        if (request.Args is Data data)
        {
            _openType = data.ShopOpenType;
            SelectTab();
        }
    }

    private static bool CheckPermanentOffers() =>
        Shop.CanShowOfferConsideringExpiry(IAPProductId.IncreaseAllProfit.Row())
        || Shop.CanShowOfferConsideringExpiry(IAPProductId.PremiumStarterPack.Row());

    /// <summary>
    /// True only while the event can be shown and at least one row belongs to it, is no battle
    /// pass, and passes the purchase count and unlock check. The event is tested first, so the
    /// table is not loaded when there is nothing to show.
    /// </summary>
    private static bool CheckEventOffers()
    {
        var tracked = GameplayManager.Instance.WorldEventOperation;
        return tracked.IsCanShow()
            && DataConfigManager
                .Instance.Load<IAPConfig>()
                .Items.Any(row =>
                    !row.IsBattlePass
                    && row.EventId == tracked.EventId
                    && Shop.CanShowOfferBasedOnBuyTimeAndUnlockCondition(row)
                );
    }

    public sealed record Data(ShopOpenType ShopOpenType) : IModalData;
}
