using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>One of the daily shop's goods, with its price and how many are left today.</summary>
public sealed class DailyRewardsMerchantItemControl : BaseControl<DailyShopSlotConfigItem>
{
    // A card stretched across a wide page shows its goods larger, no more than its caption and price can keep up with.
    private const float MostPictureGrowth = 2;

    // In a short window two rows of goods and the free tokens stand under the header at a smaller picture, whose type
    // keeps its size; where there is room it grows again.
    private const float PictureSize = 170;
    private const float ShortPictureSize = 110;

    private ResourceItemControl _card = null!;
    private Label _limitText = null!;
    private PriceButton _buyButton = null!;
    private Widget _soldOutMark = null!;
    private DailyShopSlotConfigItem _slot = new();

    private int Left => _slot.Limit - Rules.GetCurrentDailyShopBoughtTime(_slot.SlotId);

    private bool IsAffordable => Wallet.IsEnoughResource(MoneyType.DailyShop, _slot.Cost);

    public override void Initialize(DailyShopSlotConfigItem slot)
    {
        _slot = slot;
        _card.Initialize(slot.Item);
        UpdateButton();
    }

    public void UpdateButton()
    {
        _limitText.Localize("limit_with_number", $"{Left}/{_slot.Limit}");
        _soldOutMark.IsActive = _card.IsGrey = Left <= 0;
        _buyButton.SetPrice(_slot.Cost, IsAffordable && Left > 0);
        if (!_buyButton.IsInteractable)
        {
            _buyButton.Label.Color = IsAffordable ? UiColors.Muted : UiColors.Bad;
        }
    }

    protected override Widget BuildView() =>
        Kit.Card(
            Kit.Stack(
                    new GrowingPicture(new ResourceItemControl(PictureSize).As(out _card), MostPictureGrowth),
                    Kit.Tag(Tone.Red, "sold_out").Turned(10).Pinned(Anchor.Center).Hidden().As(out _soldOutMark)
                )
                .On(Skin.Tile(Tone.Teal.Pale))
                .Grown(),
            Kit.Caption().Named("limit").As(out _limitText),
            Kit.PriceButton(MoneyType.DailyShop, size: ButtonSize.Small).Wide(240).OnClick(OnBuy).As(out _buyButton)
        );

    protected override void LayOut(Canvas canvas) => _card.Resize(canvas.IsShort ? ShortPictureSize : PictureSize);

    private void OnBuy()
    {
        if (!IsAffordable)
        {
            return;
        }

        var sourceId = $"{_slot.SlotId}";
        Rules.BoughtDailyShopItem(_slot.SlotId);
        Wallet.RemoveResource(MoneyType.DailyShop, _slot.Cost, ResourceSpendSourceType.DailyShop, sourceId);
        var granted = Wallet.AddResource(_slot.Item, ResourceEarnSourceType.DailyShop, sourceId);
        Saves.Save();
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(granted)));
        UpdateButton();
    }
}
