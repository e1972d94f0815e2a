using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>The daily shop: the day's goods for market tokens, and the day's free tokens.</summary>
public sealed class DailyRewardsMerchantSheet : DailySheet, IDailyShopUI
{
    private const int SlotCount = 6;

    private readonly DailyRewardsMerchantItemControl[] _items =
    [
        .. Enumerable.Range(1, SlotCount).Select(slot => new DailyRewardsMerchantItemControl().Named($"slot-{slot}")),
    ];

    private Widget _freeOffer = null!;
    private Label _numberOfFreeText = null!;
    private CommonButton _claimFreeButton = null!;

    private static DailyShopConfigItem Config => DataConfigManager.Instance.Load<DailyShopConfig>().Data;

    public void SetupDailyShop()
    {
        if (!ShowIfOpen(Rules.IsTriggeredDailyShop, Config))
        {
            return;
        }

        _freeOffer.IsActive = Rules.CanClaimFreeDailyShop();
        foreach (var (item, slot) in _items.Zip(Rules.GetCurrentDailyShopItems()))
        {
            item.Initialize(slot);
        }
    }

    public void UpdateCurrentDailyShopToReset(double seconds) => ShowCountdown(LocalizeKeys.ResetIn, seconds);

    public void UpdateCurrentDailyShopToWatchAds(double seconds) { }

    protected override Widget BuildView() =>
        Layout(
            Tone.Teal,
            DailyArt.Barrow,
            "daily_shop",
            new MoneyDisplayControl(MoneyType.DailyShop, 260).WithNotification(NotificationType.CanWatchAdsDailyShop),
            Kit.Column(
                22,
                // In a short window the shelves give way, so that the free offer stays above the tabs.
                new Shrinkable(Kit.Column(22, Shelf(..3), Shelf(3..))).Grown(),
                Kit.ListRow(
                        Kit.Icon(MoneyType.DailyShop, 110).Moving(IdleMotion.Wiggle),
                        Kit.Heading("daily_shop_free").AlignedStart(),
                        Kit.Outlined(size: 60).As(out _numberOfFreeText),
                        Kit.Button("free").Shining().As(out _claimFreeButton)
                    )
                    .On(Skin.Card(Tone.Orange))
                    .As(out _freeOffer)
            )
        );

    protected override void BaseInitialize(EmptySheetData data)
    {
        _claimFreeButton.SetClickListener(OnClaimFree);
        _numberOfFreeText.Text = $"+{Config.FreeKey}";
        this.Watch(MoneyType.DailyShop, () => Array.ForEach(_items, item => item.UpdateButton()));
        this.Follow(GameManager.Instance.DailyShopTimer, this);
    }

    private Row Shelf(Range slots) => Kit.Row(22, [.. _items[slots].Select(item => item.Grown().Stretched())]).Grown();

    private void OnClaimFree()
    {
        if (!Rules.CanClaimFreeDailyShop())
        {
            return;
        }

        var tokens = new ResourceData(MoneyType.DailyShop, Config.FreeKey);
        Rules.ClaimFreeDailyShop();
        Wallet.AddResource(tokens, ResourceEarnSourceType.DailyShopFree);
        Saves.Save();
        DataUtils.DisplayRewards([tokens], _claimFreeButton.Center);
        SetupDailyShop();
    }
}
